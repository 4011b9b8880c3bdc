using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.Tests.Battle;

namespace Platform.Tests.Game;

/// <summary>
/// A stage of the shipped content in the real window, entered through the scene switch of the composed scene
/// "Main": the field with the stronghold and its wall, monsters walking up and hitting the wall under their
/// printed damage, the HUD over it, and then the pause popup opened by a tap on the HUD's pause button. Both
/// pictures are kept under TestResults/screens/battle-stage.png and battle-pause.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattleWindowTests(WindowFixture window)
{
    const string StageKey = "ST01";
    /// <summary>Enough frames for the cover, the camera's move and the first monsters' walk to the wall.</summary>
    const int MaxFrames = 3600;

    [WindowFact]
    public void A_stage_shows_the_field_monsters_hitting_the_wall_their_prints_the_hud_and_then_the_pause_popup()
    {
        using var game = new WindowGame();
        var (engine, main, battle) = (game.engine, game.main, game.battle);
        using var outgame = new FakeOutgame();
        game.EnterStage(window, StageKey);
        Assert.True(RunUntil(engine, () => !main.sceneTransition.IsTransitioning), "the cover never lifted");
        var stronghold = battle.stronghold;
        Assert.True(RunUntil(engine, () => stronghold.GetCurrentHp < stronghold.GetMaxHp && ActivePrints(engine).Count > 0),
            "no monster hit the wall");
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-stage");

        var camera = main.camera;
        var hud = battle.hud;
        // The ground reaches both edges of the window, over the field's middle.
        int strip = 6, top = shot.Height * 35 / 100, bottom = shot.Height * 65 / 100;
        foreach (int x0 in new[] { 0, shot.Width - strip })
        {
            int grass = ScreenPixels.Drawn(shot, x0, top, x0 + strip, bottom, IsGrass);
            Assert.True(grass > strip * (bottom - top) * 9 / 10, $"the field's edge at x {x0} shows {grass} grass pixels");
        }
        var attacker = battle.monsterSystem.GetActiveMonsterList.OfType<Monster_Script>().First(m => m.IsInAttackRange);
        int body = ScreenPixels.Around(shot, camera, attacker.GetPos + BodyOffset, 16, IsOutline);
        int bare = ScreenPixels.Around(shot, camera, attacker.GetPos + BodyOffset + new Vector3(-3f, 0f, 0f), 16, IsOutline);
        Assert.True(body > 2 * bare + 10, $"the attacking monster shows {body} outline pixels, the grass beside it {bare}");
        var print = ActivePrints(engine)[0].text!;
        int ink = ScreenPixels.Around(shot, camera, print.Transform.Position, 20, IsPrintRed);
        Assert.True(ink > 40, $"the wall's damage print '{print.Text}' shows {ink} red pixels");
        var hpFill = hud.hpGC.twnGaugeSFImg!;
        int band = ScreenPixels.InBox(shot, hpFill.RectTransform!, c => ScreenPixels.Distance(c, hpFill.Color) < 60);
        Assert.True(band > ScreenPixels.Area(hpFill.RectTransform!) / 2, $"the wall's health gauge shows {band} pixels of its band colour {hpFill.Color}");
        var pause = hud.ingamePauseUI!;
        var pauseButton = hud.groupObj!.Transform.Find("Pause")!.SceneObject.GetComponentInChildren<global::UI_Button_Script>()!;
        using (var pointer = new FakePointer())
        {
            pointer.Tap(ScreenPixels.Centre((RectTransform)pauseButton.Transform));
            Assert.True(RunUntil(engine, () => pause.IsActivate && !pause.IsActivating), "the pause popup did not open");
        }
        window.Host.Run(engine, 2);
        var paused = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(paused, "battle-pause");
        Assert.True(battle.ingame.IsPaused);
        var panel = pause.groupObj!.Transform.Find("Window")!.SceneObject.GetComponent<Image>()!;
        var (px0, py0, px1, py1) = ScreenPixels.ScreenBox(panel.RectTransform!);
        // Inside the frame, left of the buttons.
        var panelColor = paused.GetPixel(px0 + (px1 - px0) / 12, (py0 + py1) / 2);
        int panelInk = ScreenPixels.InBox(paused, panel.RectTransform!, c => ScreenPixels.Distance(c, panelColor) < 30);
        Assert.True(ScreenPixels.Distance(panelColor, ScreenPixels.SpriteCentre(panel.Sprite!)) < 40, $"the pause panel shows {panelColor}");
        Assert.True(panelInk > ScreenPixels.Area(panel.RectTransform!) / 4, $"the pause panel shows {panelInk} pixels of its colour");
    }

    bool RunUntil(Engine _engine, Func<bool> _done)
    {
        for (int i = 0; i < MaxFrames && !_done(); i++)
        {
            ChoicePlayer.Answer();
            window.Host.Run(_engine, 1);
        }
        return _done();
    }

    static List<DmgPrint_Script> ActivePrints(Engine _engine) => _engine.FindAll<DmgPrint_Script>();

    /// <summary>Where a monster's body is drawn, over its feet.</summary>
    static readonly Vector3 BodyOffset = new(0f, 0.5f, 0f);

    static bool IsGrass(Color _c) => _c.G > _c.R && _c.G > _c.B;

    /// <summary>The dark outline of the monster art; the ground has none so dark.</summary>
    static bool IsOutline(Color _c) => _c.R + _c.G + _c.B < 0.45f;

    static bool IsPrintRed(Color _c) => _c.R > 0.75f && _c.G < 0.45f && _c.B < 0.45f;
}
