using System.Numerics;
using Platform.Tests.Game;
using Platform.Tests.Window;
using Velmora;
using Velmora.FrameWork;
using Velmora.Tests.Battle;

namespace Platform.Tests.Shell;

/// <summary>
/// A stage played in the real window from the lobby's battle tab to the result and back, by a player who has cleared
/// the stages before the first with an elite, a behaviour monster and the result's ad, and has built the stronghold
/// with what they paid. The tower is aimed with the window's pointer held on an elite, else on the monster nearest the
/// stronghold; every choice is answered. Kept under
/// TestResults/screens/: the HUD with an elite's gauge (battle-path-elite-gauge.png), a three-choice
/// (battle-path-three-choice.png), a five-choice mid-draw (battle-path-five-choice.png), the first sighting of a
/// monster (battle-path-unlock.png) and the result with its doubled cells (battle-path-result-x2.png).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattlePathWindowTests(WindowFixture window)
{
    const int StageOrder = 5;
    const int Seed = 5;
    const int StrongholdLevelUps = 4;
    // Far more frames than the stage lasts.
    const int MaxStageFrames = 60 * 200;

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    sealed class Shots
    {
        public bool gauge, three, five, unlock;
    }

    [WindowFact]
    public void A_stage_from_the_battle_tab_shows_the_elite_gauge_the_choices_the_unlock_and_the_doubled_result()
    {
        using var engine = new Engine();
        engine.Random = new SeededRandom(Seed);
        using var run = new ShellRun(engine, LanguageCodeTable.English);
        Assert.True(RunUntil(engine, () => run.IsInLobby, 600), "the lobby never opened");
        // The frames step at 1/60 s whatever the wall clock says: the window need not wait for the display.
        (engine.Application.TargetFrameRate, engine.Application.VSyncCount) = (0, 0);
        var stages = global::DataBase_Manager.Instance!.GetStage!;
        Users.stage.OnStageClear_Func(stages.GeDataByOrderID_Func(StageOrder - 1)!.Key);
        BuildStronghold(engine);

        using var pointer = new FakePointer();
        run.EnterBattle();
        Assert.True(RunUntil(engine, () => run.Transition.IsTransitioning, 120), "the switch never began");
        Assert.True(RunUntil(engine, () => !run.Transition.IsTransitioning, 600), "the battle never opened");
        Assert.Equal(stages.GeDataByOrderID_Func(StageOrder)!.Key, run.Battle.GetCurrentStageKey);

        var shots = PlayStage(engine, run, pointer);
        Assert.True(shots.gauge, "no elite's gauge was seen");
        Assert.True(shots.three, "no three-choice opened");
        Assert.True(shots.five, "no five-choice was drawn");
        Assert.True(shots.unlock, "no monster was sighted first");
        Assert.False(global::StrongholdSystem_Manager.Instance!.IsDefeated, "the stage was lost");

        DoubleRewards(engine, run, pointer);
        run.ResultClose.OnPointerClickForced_Func();
        Assert.True(RunUntil(engine, () => run.IsInLobby, 600), "the lobby never came back");
        Assert.Equal(StageOrder, Users.stage.GetHighestClearStageOrder_Func());
        Assert.Empty(run.Log.Errors);
    }

    // What the earlier stages paid spent on the stronghold's first levels (the Archer, the tower's attack, a hero
    // slot), each unlock's popup confirmed in the lobby.
    void BuildStronghold(Engine _engine)
    {
        var stronghold = global::StrongholdOutgameSystem_Manager.Instance!;
        Users.wealth.SetQuantity_Func(WealthType.Gold, 1000, false, false);
        Users.wealth.SetQuantity_Func(WealthType.BuildMaterial, 100, false, false);
        for (int i = 0; i < StrongholdLevelUps; i++)
        {
            Assert.True(stronghold.TryLevelUp_Func(), "the stronghold did not level up");
            for (int n = 0; n < 120; n++)
            {
                ChoicePlayer.Answer();
                window.Host.Run(_engine, 1);
            }
        }
        Assert.Equal(1 + StrongholdLevelUps, Users.stronghold.GetCurrentLv);
        Assert.False(UI_PopUp_Unlock_Script.Instance!.IsActivate, "an unlock popup is still open in the lobby");
    }

    // Until the stage's end: the pointer held on the target while the battle runs, following it even below the window
    // as a dragged mouse does, and let go while a popup pauses it; each picture is taken the first time what it shows
    // is up, then the choice is answered.
    Shots PlayStage(Engine _engine, ShellRun _run, FakePointer _pointer)
    {
        var shots = new Shots();
        var stage = _run.Battle;
        var monsters = global::MonsterSystem_Manager.Instance!;
        var stronghold = global::StrongholdSystem_Manager.Instance!;
        var camera = global::CameraSystem_Manager.Instance!.GetCamera!;
        bool isHeld = false;
        int revealFrames = 0;
        for (int frame = 0; frame < MaxStageFrames && !_run.Hud.IsIngameEnded; frame++)
        {
            // Elites come up from below the screen: the gauge is taken once it is over the field.
            if (!shots.gauge && EliteGauge(monsters) is { } gauge && IsOverField(_engine, gauge))
                shots.gauge = ShootGauge(gauge);
            if (!shots.unlock && UI_PopUp_Unlock_Script.Instance is { IsActivate: true, IsActivating: false } unlock)
                shots.unlock = ShootUnlock(_engine, unlock);
            if (!shots.three && UI_ThreeChoice_Manager.Instance is { IsActivate: true, IsActivating: false } three
                && three.choiceElemArr.All(c => c.IsActivate))
                shots.three = ShootThree(_engine, three);
            // The first card once its appearance has played, in the pause before the draw goes on.
            if (!shots.five && UI_Choice5_Manager.Instance is { IsActivate: true } five
                && five.choiceElemArr[0].currentState == EliteFiveCardState.Revealing
                && ++revealFrames == AppearFrames(five.choiceElemArr[0]) + 6)
                shots.five = ShootFive(_engine, five);
            ChoicePlayer.Answer(true);

            var target = stage.IsPaused ? null : ShellRun.AimTarget(monsters.GetActiveMonsterList, stronghold.Transform.Position, true);
            if (target != null) _pointer.MoveTo(camera.WorldToScreen(new Vector3(target.GetPosition.X, target.GetPosition.Y, 0f)));
            if ((target != null) != isHeld)
            {
                if (target != null) _pointer.Press();
                else _pointer.Release();
                isHeld = target != null;
            }
            window.Host.Run(_engine, 1);
        }
        if (isHeld) _pointer.Release();
        window.Host.Run(_engine, 1);
        Assert.True(_run.Hud.IsIngameEnded, "the stage never ended");
        return shots;
    }

    static global::UI_MonsterGauge_Script? EliteGauge(global::MonsterSystem_Manager _monsters)
    {
        foreach (var monster in _monsters.GetActiveMonsterList)
            if (monster is global::Monster_Script { IsElite: true } elite
                && global::MonsterGaugeSystem_Manager.Instance!.GetGauge_Func(elite) is { IsActivate: true } gauge)
                return gauge;
        return null;
    }

    static bool IsOverField(Engine _engine, global::UI_MonsterGauge_Script _gauge)
    {
        var (_, y0, _, y1) = ScreenPixels.ScreenBox(_gauge.GetRtrf!);
        return y0 > _engine.Screen.Height / 5 && y1 < _engine.Screen.Height * 3 / 4;
    }

    // The elite's gauge: its bar in the colour of the segment it is on and the count of segments left beside it.
    bool ShootGauge(global::UI_MonsterGauge_Script _gauge)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-elite-gauge");
        Assert.Equal(10, _gauge.GetSegmentMaxCount);
        Assert.Matches(@"^x([1-9]|10)$", _gauge.stageText!.Text);
        var bar = _gauge.foregroundGauge.previewGaugeSFImg!;
        int barInk = ScreenPixels.InBox(shot, _gauge.foregroundGaugeRectTrf!, c => ScreenPixels.Distance(c, bar.Color) < 90);
        Assert.True(barInk > ScreenPixels.Area(_gauge.foregroundGaugeRectTrf!) * bar.FillAmount / 3,
            $"the elite's bar shows {barInk} pixels of its colour {bar.Color} at fill {bar.FillAmount}");
        // The counter is small beside the bar: a few of its pixels are enough.
        int counterInk = ScreenPixels.InBox(shot, (RectTransform)_gauge.stageText.Transform, c => c.R + c.G + c.B > 2.4f);
        Assert.True(counterInk > 6, $"the counter '{_gauge.stageText.Text}' shows {counterInk} bright pixels");
        return true;
    }

    // The first sighting: the window over the paused battle, the monster's figure over the pattern, its name and text.
    bool ShootUnlock(Engine _engine, UI_PopUp_Unlock_Script _popup)
    {
        window.Host.Run(_engine, 2);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-unlock");
        Assert.True(global::UI_Ingame_Manager.Instance!.Stage!.IsPaused, "the battle runs on under the popup");
        Assert.True(_popup.skeletonRoot!.ActiveSelf);
        var pattern = _popup.patternImg!;
        var figure = (RectTransform)_popup.skeletonRoot.Transform;
        int patternInk = ScreenPixels.InBox(shot, figure, c => ScreenPixels.Distance(c, pattern.Color) < 120);
        Assert.True(patternInk > ScreenPixels.Area(figure) / 4, $"the pattern shows {patternInk} pixels near its tint {pattern.Color}");
        // The figure's outlines are far darker than the light pattern behind it.
        int figureInk = ScreenPixels.InBox(shot, figure, c => c.R + c.G + c.B < 1.2f);
        Assert.True(figureInk > 300, $"the monster's figure shows {figureInk} dark pixels");
        foreach (var text in new[] { _popup.titleTxt!, _popup.nameTxt!, _popup.descTxt! })
        {
            Assert.NotEqual("", text.Text);
            Assert.True(Ink(shot, text) > 100, $"'{text.Text}' is not written");
        }
        return true;
    }

    // The three cards over the dimmed battle, each in its tinted background.
    bool ShootThree(Engine _engine, UI_ThreeChoice_Manager _panel)
    {
        window.Host.Run(_engine, 2);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-three-choice");
        Assert.Equal(3, _panel.choiceElemArr.Length);
        foreach (var card in _panel.choiceElemArr) AssertCardShows(shot, card.bgImg!, card.optionKey);
        return true;
    }

    // Mid-draw: the first card revealed in its colour, the later slots still empty, neither draw nor confirm offered.
    bool ShootFive(Engine _engine, UI_Choice5_Manager _panel)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-five-choice");
        Assert.False(_panel.drawBtnObj!.ActiveSelf || _panel.confirmBtnObj!.ActiveSelf || _panel.centerConfirmBtnObj!.ActiveSelf,
            "the draw had already ended");
        var card = _panel.choiceElemArr[0].GetChoiceElemClass!;
        AssertCardShows(shot, card.bgImg!, card.optionKey);
        Assert.Contains(_panel.starParticleObjectArr, s => !s.SceneObject.ActiveSelf);
        foreach (var star in _panel.starParticleObjectArr.Where(s => s.SceneObject.ActiveSelf))
            Assert.True(ScreenPixels.InBox(shot, star, IsGold) > ScreenPixels.Area(star) / 8, "a star left in the tray does not show");
        var last = _panel.choiceElemArr[^1];
        Assert.Equal(EliteFiveCardState.Hidden, last.currentState);
        int lastInk = ScreenPixels.InBox(shot, (RectTransform)last.Transform, c => ScreenPixels.Distance(c, card.bgImg!.Color) < 60);
        Assert.True(lastInk < ScreenPixels.Area((RectTransform)last.Transform) / 20, $"the empty last slot shows {lastInk} pixels of a card");
        return true;
    }

    static int AppearFrames(UI_Choice5Elem_Script _slot) =>
        (int)MathF.Ceiling((_slot.GetChoiceElemClass!.GetAppearAniClip_Func()?.Length ?? 0f) * 60f);

    static void AssertCardShows(Texture _shot, Image _bg, string? _name)
    {
        var expected = Tint(ScreenPixels.SpriteCentre(_bg.Sprite!), _bg.Color);
        int ink = ScreenPixels.InBox(_shot, _bg.RectTransform!, c => ScreenPixels.Distance(c, expected) < 45);
        Assert.True(ink > ScreenPixels.Area(_bg.RectTransform!) / 4, $"{_name}: {ink} pixels of its background {expected}");
    }

    // Once every cell has appeared, the ad button is pressed with the pointer and the simulated ad watched out.
    void DoubleRewards(Engine _engine, ShellRun _run, FakePointer _pointer)
    {
        var result = _run.Result;
        Assert.True(RunUntil(_engine, () => _run.IsResultOpen, 600), "the result never opened");
        int count = _run.Battle.GetStageRewardList!.Count;
        Assert.True(RunUntil(_engine, () => result.GetRewardElemList.Count == count, 600), "the reward cells never all appeared");
        Assert.True(result.adRewardBtnObj!.ActiveSelf, "the ad button does not show");
        var ad = ShellRun.Touch(result, "Group/Window/Ad");
        _pointer.Tap(ShellRun.Centre(ad), Vector2.Zero);
        AdShow.WatchOut(_engine, () => window.Host.Run(_engine, 1), _at => _pointer.Tap(_at, Vector2.Zero));
        Assert.True(RunUntil(_engine, () => result.GetRewardElemList.Count > count, 120), "no bonus cell appeared");
        window.Host.Run(_engine, 60);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-result-x2");

        // Each reward but the runes again, marked with its x2 icon; the first cells keep no icon.
        var cells = result.GetRewardElemList;
        var first = cells.Take(count).ToArray();
        var bonus = cells.Skip(count).ToArray();
        Assert.All(bonus, c => Assert.True(c.IsAdReward));
        Assert.Equal(first.Where(c => c.GetCurrentRewardData!.Value.rewardType != RewardType.Rune).Select(c => c.quantityText!.Text),
            bonus.Select(c => c.quantityText!.Text));
        foreach (var cell in cells)
        {
            AssertCardShows(shot, cell.bgImg!, cell.quantityText!.Text);
            Assert.True(Ink(shot, cell.quantityText) > 20, $"the quantity '{cell.quantityText.Text}' is not written");
            var icon = cell.iconX2Img!;
            int gold = ScreenPixels.InBox(shot, icon.RectTransform!, IsGold);
            if (cell.IsAdReward) Assert.True(gold > ScreenPixels.Area(icon.RectTransform!) / 6, $"a bonus cell's x2 icon shows {gold} gold pixels");
            else Assert.False(icon.SceneObject.ActiveSelf, "a first cell shows the x2 icon");
        }
    }

    // The pixels of a text's box in its own colour.
    static int Ink(Texture _shot, UIText _text) =>
        ScreenPixels.InBox(_shot, (RectTransform)_text.Transform, c => ScreenPixels.Distance(c, _text.Color) < 90);

    static bool IsGold(Color _c) => _c.R > 0.7f && _c.G > 0.5f && _c.B < 0.5f;

    static Color Tint(Color _a, Color _b) => new(_a.R * _b.R, _a.G * _b.G, _a.B * _b.B, 1f);

    bool RunUntil(Engine _engine, Func<bool> _done, int _maxFrames)
    {
        for (int n = 0; n < _maxFrames && !_done(); n++) window.Host.Run(_engine, 1);
        return _done();
    }
}
