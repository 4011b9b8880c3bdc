using System.Numerics;
using Platform.Tests.Game;
using Platform.Tests.Window;
using Velmora;
using Velmora.FrameWork;
using Velmora.Tests.Battle;

namespace Platform.Tests.Shell;

/// <summary>
/// A stage played in the real window from the lobby's battle tab to the result and back, by a player who has cleared
/// the stages before the first with an elite, a behaviour monster and the result's ad. The tower is aimed with the
/// window's pointer held on the monster nearest the stronghold; every choice is answered. Kept under
/// TestResults/screens/: the HUD with an elite's gauge (battle-path-elite-gauge.png), a three-choice
/// (battle-path-three-choice.png), a five-choice mid-draw (battle-path-five-choice.png), the first sighting of a
/// monster (battle-path-unlock.png) and the result with its doubled cells (battle-path-result-x2.png).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BattlePathWindowTests(WindowFixture window)
{
    const int StageOrder = 5;
    const int Seed = 5;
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
        window.Host.Run(engine, 30);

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

    // Until the stage's end: the pointer held on the monster nearest the stronghold while the battle runs and let go
    // while a popup pauses it; each picture is taken the first time what it shows is up, then the choice is answered.
    Shots PlayStage(Engine _engine, ShellRun _run, FakePointer _pointer)
    {
        var shots = new Shots();
        var stage = _run.Battle;
        var monsters = global::MonsterSystem_Manager.Instance!;
        var stronghold = global::StrongholdSystem_Manager.Instance!;
        var camera = global::CameraSystem_Manager.Instance!.GetCamera!;
        bool isHeld = false;
        for (int frame = 0; frame < MaxStageFrames && !_run.Hud.IsIngameEnded; frame++)
        {
            if (!shots.gauge && EliteGauge(monsters) is { } gauge && frame % 30 == 0)
                shots.gauge = ShootGauge(gauge);
            if (!shots.unlock && UI_PopUp_Unlock_Script.Instance is { IsActivate: true, IsActivating: false } unlock)
                shots.unlock = ShootUnlock(_engine, unlock);
            if (!shots.three && UI_ThreeChoice_Manager.Instance is { IsActivate: true, IsActivating: false } three
                && three.choiceElemArr.All(c => c.IsActivate))
                shots.three = ShootThree(_engine, three);
            if (!shots.five && UI_Choice5_Manager.Instance is { IsActivate: true } five && !five.drawBtnObj!.ActiveSelf
                && !five.confirmBtnObj!.ActiveSelf && !five.centerConfirmBtnObj!.ActiveSelf)
                shots.five = ShootFive(_engine, five);
            ChoicePlayer.Answer(true);

            var target = stage.IsPaused ? null : Nearest(monsters.GetActiveMonsterList, stronghold.Transform.Position);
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

    bool ShootGauge(global::UI_MonsterGauge_Script _gauge)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-elite-gauge");
        return true;
    }

    bool ShootUnlock(Engine _engine, UI_PopUp_Unlock_Script _popup)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-unlock");
        return true;
    }

    bool ShootThree(Engine _engine, UI_ThreeChoice_Manager _panel)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-three-choice");
        return true;
    }

    bool ShootFive(Engine _engine, UI_Choice5_Manager _panel)
    {
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "battle-path-five-choice");
        return true;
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
    }

    static global::IBattleMonster? Nearest(IReadOnlyList<global::IBattleMonster> _monsters, Vector3 _from)
    {
        global::IBattleMonster? nearest = null;
        float best = float.MaxValue;
        foreach (var monster in _monsters)
        {
            float distance = Vector2.Distance(new Vector2(monster.GetPosition.X, monster.GetPosition.Y), new Vector2(_from.X, _from.Y));
            if (distance < best) (nearest, best) = (monster, distance);
        }
        return nearest;
    }

    bool RunUntil(Engine _engine, Func<bool> _done, int _maxFrames)
    {
        for (int n = 0; n < _maxFrames && !_done(); n++) window.Host.Run(_engine, 1);
        return _done();
    }
}
