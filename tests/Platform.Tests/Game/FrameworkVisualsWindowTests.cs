/*
 * Composes one scene from an explosion effect, a hero looping its hit animation under a red flash,
 * and two labels of the same text key, then counts coloured pixels where each should appear. The
 * services start before anything uses them, and the objects are created after two warm-up frames.
 * World positions go through the camera and label boxes through their rectangles to find the
 * pixels to inspect. Resources and the game's statics are shared by the process, so both are put
 * back at the end.
 */
using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.Effect;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.FrameWork;

namespace Platform.Tests.Game;

/// <summary>
/// The framework's own visuals in the real window, with the game's start-up services running: an explosion
/// effect from its pool, a hero flashing red on a hit, and one text key shown in Korean and in English side by
/// side, each in its language's font. Kept under TestResults/screens/framework-visuals.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameworkVisualsWindowTests(WindowFixture window)
{
    /// <summary>
    /// Dark enough to fail the colour tests below: red plus green is about 0.21, against the 0.9
    /// asked of the explosion.
    /// </summary>
    static readonly Color Background = Color.FromBytes(24, 30, 46);
    static readonly Color Flash = new(1f, 0.1f, 0.1f);

    /// <summary>
    /// The two labels sit 540 units apart and are 500 wide, which leaves a gap of 40, so the ink
    /// counted in one box cannot come from the other's.
    /// </summary>
    static UIText Label(Transform canvas, string name, float x)
    {
        var rt = Velmora.UI.UI_Builder.Rect_Func(name, canvas, new Vector2(0.5f, 0.8f), new Vector2(x, 0), new Vector2(500, 160));
        return Velmora.UI.UI_Builder.Text_Func(rt.SceneObject, 90, Color.White);
    }

    [WindowFact]
    public void An_effect_a_hit_flash_and_korean_and_english_texts_are_drawn_together()
    {
        // The store is a process-wide static; it is remembered here so the finally block can
        // restore it even when an assertion fails.
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            var camera = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.BackgroundColor = Background;
            camera.OrthographicSize = 2.4f;
            GameComposition.Start_Func(engine);
            // The user's language is fixed to English, so the Korean label can only get its text
            // from the language passed explicitly for it.
            Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FixedLanguage(LanguageCodeTable.English);
            window.Host.Run(engine, 2);

            var hero = new SceneObject("Hero", engine: engine);
            hero.Transform.Position = new Vector3(-0.6f, -1.4f, 0);
            hero.AddComponent<SkeletonAnimator>().SortingOrder = 1;
            var controller = hero.AddComponent<SkeletonController_Ingame>();
            controller.Init_Func();
            controller.Activate_Func(SkeletonData.Load(Resources.Current, "Skeletons/Humanoid"), true);
            // The hit animation plays in a loop, so the hero is still in it when the picture is
            // taken, whatever the frame count.
            controller.PlayAni_Func("Hit", true);
            controller.OnHitFlash_Func(Flash, 10f);

            var effect = Effect_Script.Activate_Func(EffectKey.Explosion, new Vector2(0.7f, -0.6f));
            Assert.NotNull(effect);

            var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
            var korean = Label(canvasObject.Transform, "Korean", -270);
            var english = Label(canvasObject.Transform, "English", 270);
            Velmora.Extension_C.SetLcz_Func(korean, "Lo_Lobby_Loading", TrueOrFalse.True, LanguageCodeTable.Korean);
            Velmora.Extension_C.SetLcz_Func(english, "Lo_Lobby_Loading", TrueOrFalse.True, LanguageCodeTable.English);
            // Checking the strings first ties the later ink counts to the right language; pixels
            // alone would not tell a Korean text from an English one.
            Assert.Equal("성채로 돌아가는 중...", korean.Text);
            Assert.Equal("Returning to the stronghold...", english.Text);
            Assert.NotNull(korean.Font);

            // A few frames in: the explosion is mid-way through its frames and the flash still holds.
            window.Host.Run(engine, 6);
            // The effect must still be in the active list at capture time; had it already
            // finished, the pixel count below would fail without saying why.
            Assert.Contains(effect, Effect_Script.EffectClassList);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "framework-visuals");

            var heroOnScreen = camera.WorldToScreen(hero.Transform.Position + new Vector3(0, 0.5f, 0));
            var effectOnScreen = camera.WorldToScreen(new Vector3(0.7f, -0.6f, 0));
            var koreanBox = ScreenPixels.ScreenBox(korean.RectTransform!);
            var englishBox = ScreenPixels.ScreenBox(english.RectTransform!);
            // Looks in a box 120 pixels wide and 240 high around a point half a unit above the
            // hero's position. The flash colour (1, 0.1, 0.1) passes the test, while white text
            // and the dark background do not.
            int red = ScreenPixels.Drawn(shot, (int)heroOnScreen.X - 60, (int)heroOnScreen.Y - 120, (int)heroOnScreen.X + 60, (int)heroOnScreen.Y + 120,
                c => c.R > 0.7f && c.G < 0.35f && c.B < 0.35f);
            int fire = ScreenPixels.Drawn(shot, (int)effectOnScreen.X - 80, (int)effectOnScreen.Y - 80, (int)effectOnScreen.X + 80, (int)effectOnScreen.Y + 80,
                c => c.R + c.G > 0.9f);
            // Both red and blue must be high, which accepts the white lettering and rejects the
            // red flash and the background.
            int koreanInk = ScreenPixels.Drawn(shot, koreanBox.x0, koreanBox.y0, koreanBox.x1, koreanBox.y1, c => c.R > 0.8f && c.B > 0.8f);
            int englishInk = ScreenPixels.Drawn(shot, englishBox.x0, englishBox.y0, englishBox.x1, englishBox.y1, c => c.R > 0.8f && c.B > 0.8f);
            Assert.True(red > 500, $"the flashing hero shows {red} red pixels");
            Assert.True(fire > 300, $"the explosion shows {fire} bright pixels");
            Assert.True(koreanInk > 200, $"the Korean text shows {koreanInk} pixels");
            Assert.True(englishInk > 200, $"the English text shows {englishInk} pixels");
        }
        finally
        {
            // The engine's using scope ends with the try block, so the engine is disposed before
            // the statics are forgotten and the earlier store returns.
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }
}
