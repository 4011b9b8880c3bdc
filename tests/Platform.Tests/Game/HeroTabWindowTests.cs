/*
 * Walks from the hero list to one hero's detail and checks a captured picture of each. Hero pieces
 * are granted before the page is activated, so the grid opens with the Warrior and Mage held and
 * the Archer locked. Every check pairs a page element's rectangle with a colour predicate and a
 * minimum pixel count, so it finds elements that exist but are not drawn. A forced click on the
 * Warrior's card opens the detail used in the second half. The resource store and game statics are
 * restored whatever the outcome.
 */
using Platform.Tests.Window;
using Velmora;

namespace Platform.Tests.Game;

/// <summary>
/// The lobby's hero tab in the real window over the game's start-up services and the main scene: the card grid
/// of a player holding the Warrior and the Mage, then the Warrior's detail. The pictures are kept under
/// TestResults/screens/hero_list.png and hero_detail.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroTabWindowTests(WindowFixture window)
{
    /// <summary>
    /// Each channel may differ by just under 0.03 from the scene's background, which absorbs small
    /// rounding in the captured picture.
    /// </summary>
    static bool IsBackground(Color _c) =>
        MathF.Abs(_c.R - MainComposition.BackgroundColor.R) < 0.03f && MathF.Abs(_c.G - MainComposition.BackgroundColor.G) < 0.03f
        && MathF.Abs(_c.B - MainComposition.BackgroundColor.B) < 0.03f;

    static bool IsWhite(Color _c) => _c.R > 0.85f && _c.G > 0.85f && _c.B > 0.85f;

    /// <summary>
    /// The gap between red and blue separates gold from white: (0.9, 0.75, 0.4) passes with a gap
    /// of 0.5, while white fails on its blue.
    /// </summary>
    static bool IsGold(Color _c) => _c.R > 0.75f && _c.G > 0.6f && _c.B < 0.55f && _c.R - _c.B > 0.3f;

    /// <summary>
    /// Averages the sum of the three channels, so the result runs from 0 for black to 3 for white.
    /// Every second pixel is read in both directions: a box of 100 by 40 gives 50 × 20 = 1000
    /// samples.
    /// </summary>
    static float Brightness(Texture _shot, RectTransform _rtrf)
    {
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(_rtrf);
        float sum = 0f;
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var c = _shot.GetPixel(x, y);
                sum += c.R + c.G + c.B;
                n++;
            }
        // An empty box yields 0 rather than a division by zero.
        return sum / Math.Max(1, n);
    }

    [WindowFact]
    public void The_hero_list_and_a_hero_detail_are_drawn()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            GameComposition.Start_Func(engine);
            var main = MainComposition.Create_Func(engine);
            main.StartLobby_Func(new IdleBattle());
            // The page takes the scene layer as its parent and must go through layers 0, 1 and 2
            // before it is activated.
            var page = UI_LobbyTabContent_Hero_Script.Create_Func(main.sceneLayerRtrf, null);
            for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
            var users = global::UserSystem_Manager.Instance!;
            users.hero.AddHeroPiece_Func(HeroType.Mage, 3, false, true);
            users.hero.AddHeroPiece_Func(HeroType.Warrior, 2, false, true);

            page.Activate_Func();
            window.Host.Run(engine, 3);
            var list = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(list, "hero_list");

            // Covers locked and unlocked cards alike: more than four fifths of a card's area must
            // differ from the background.
            foreach (var card in page.heroCardDic.Values)
            {
                var rtrf = (RectTransform)card.Transform;
                Assert.True(ScreenPixels.InBox(list, rtrf, c => !IsBackground(c)) > ScreenPixels.Area(rtrf) * 0.8f, $"the {card.heroType} card is not drawn");
            }
            var warrior = page.heroCardDic[HeroType.Warrior];
            // The object's active state is checked before its pixels, which separates a dot left
            // switched off from one that is on but not drawn.
            Assert.True(warrior.levelUpRedDot!.ActiveSelf);
            Assert.True(ScreenPixels.InBox(list, (RectTransform)warrior.levelUpRedDot.Transform, c => c.R > 0.7f && c.G < 0.35f) > 100, "the red dot is not drawn");
            Assert.True(ScreenPixels.InBox(list, warrior.levelText!.RectTransform!, c => c.R < 0.6f && c.G < 0.45f && c.B < 0.3f) > 15, "the level is not written");
            Assert.True(ScreenPixels.InBox(list, (RectTransform)warrior.gaugeC!.Transform, c => c.G > 0.5f && c.R < 0.5f) > 500, "the full piece gauge is not drawn");
            // The locked card is shaded below the unlocked one.
            Assert.True(Brightness(list, (RectTransform)page.heroCardDic[HeroType.Archer].Transform) < Brightness(list, (RectTransform)warrior.Transform));
            Assert.True(ScreenPixels.InBox(list, page.totalCritDmgText!.RectTransform!, IsGold) > 30, "the critical bonus is not written");

            ((global::UI_Button_Script)warrior.SceneObject.GetComponentInChildren<global::UI_Button_Script>()!).OnPointerClickForced_Func();
            // Gives the detail 30 frames to open and settle before its state and picture are read.
            window.Host.Run(engine, 30);
            var detail = page.heroDetailManager!;
            Assert.True(detail.IsActivate);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "hero_detail");

            Assert.True(ScreenPixels.InBox(shot, detail.nameText!.RectTransform!, IsWhite) > 40, "the name is not written");
            Assert.True(ScreenPixels.InBox(shot, (RectTransform)detail.heroImg!.Transform, c => !IsBackground(c)) > 400, "the hero is not drawn");
            // Inactive stat rows are skipped, since they draw nothing and would fail the count.
            foreach (var stat in detail.statElemArr.Where(s => s.SceneObject.ActiveSelf))
                Assert.True(ScreenPixels.InBox(shot, stat.valueText!.RectTransform!, IsGold) > 15, $"the value of '{stat.nameText!.Text}' is not written");
            var button = detail.lvUpBtnClass!;
            Assert.True(button.redDotObj!.ActiveSelf);
            Assert.True(ScreenPixels.InBox(shot, button.titleText!.RectTransform!, IsWhite) > 40, "the level-up title is not written");
            // Behind the detail's window no card shows through.
            Assert.True(ScreenPixels.InBox(shot, (RectTransform)page.heroCardDic[HeroType.None].Transform, IsWhite) < 50);
        }
        finally
        {
            // Runs after the engine has been disposed at the end of the try block, so later tests
            // do not inherit this test's users or resources.
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }
}
