using System.Numerics;
using Velmora;
using Velmora.FrameWork;
using Velmora.Tests.Battle;

namespace Platform.Tests.Shell;

/// <summary>
/// Whole stages through the real game headless at 1/60 s, with a seeded random source, a fixed device clock and the
/// save in a storage file: a scripted player enters from the lobby's battle tab, aims the tower by holding the pointer
/// on the monster nearest the stronghold, answers every choice (a new hero's card first), doubles a won stage's rewards with the result's ad where it is
/// offered and closes the result back to the lobby.
/// </summary>
public sealed class StageRunTests
{
    static readonly DateTime StartTime = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    // Far more frames than the longest stage of the shipped table lasts.
    const int MaxStageFrames = 60 * 400;

    sealed record Played(List<string> Trace, string Record);

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    /// <summary>
    /// A new player (with the stages up to <paramref name="_clearedOrder"/> cleared) plays the next
    /// <paramref name="_stageCount"/> stages in turn; the trace and the saved record of the run come back.
    /// </summary>
    static Played Play(int _seed, int _stageCount, int _clearedOrder = 0)
    {
        using var folder = new TempFolder();
        var clock = new ManualDeviceClock(StartTime, TimeSpan.Zero);
        using var storage = new SqliteStorage(folder.File("storage.db"), clock);
        using var host = new HeadlessHost();
        host.Engine.Random = new SeededRandom(_seed);
        host.Engine.DeviceClock = clock;
        // The game's own clock starts at the same instant and runs with the frames.
        host.Engine.SteadyClock = new SteadyClock(() => StartTime, () => TimeSpan.FromSeconds(host.Engine.Time.UnscaledTime));
        host.Engine.Storage = storage;
        using var run = new ShellRun(host.Engine, LanguageCodeTable.English);
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        if (_clearedOrder > 0) Users.stage.OnStageClear_Func(global::DataBase_Manager.Instance!.GetStage!.GeDataByOrderID_Func(_clearedOrder)!.Key);

        var trace = new List<string>();
        for (int i = 0; i < _stageCount; i++)
        {
            CloseUnlockNotices(host, run);
            host.RunFrames(300);
            GamePools.AssertEveryPoolFull(global::PoolingSystem_Manager.Instance!);
            PlayStage(host, run, trace);
            DoubleRewards(host, run, trace);
            Assert.True(run.LeaveBattle(() => host.RunFrame()), "the lobby never came back");
            host.RunFrames(300);
            GamePools.AssertEveryPoolFull(global::PoolingSystem_Manager.Instance!);
        }
        Assert.Empty(run.Log.Errors);

        global::SaveSystem_Manager.Instance!.Save_Func(true);
        host.RunFrame();
        return new Played(trace, storage.Get(Test_UserData.NameStr)!);
    }

    // The lobby's notices of what the last stage unlocked, closed one by one until the lobby takes touches again.
    static void CloseUnlockNotices(HeadlessHost _host, ShellRun _run)
    {
        for (int n = 0; n < 10 && UI_PopUp_Unlock_Content_Script.Instance is { IsActivate: true } popup; n++)
        {
            popup.CallBtn_Close_Func();
            _host.RunFrames(120);
        }
        Assert.True(_host.RunUntil(() => _run.Canvas.graphicRaycaster!.Enabled, 300), "the lobby never took touches again");
    }

    // From the battle tab to the stage's end. Each turn adds the spawned, dead and living counts with the
    // stronghold's level and health; each death, card and reward adds a line, and so does the final charge's start.
    static void PlayStage(HeadlessHost _host, ShellRun _run, List<string> _trace)
    {
        _run.EnterBattle();
        Assert.True(_host.RunUntil(() => !_run.Transition.IsTransitioning, 600), "the battle never opened");
        var stage = _run.Battle;
        var monsters = global::MonsterSystem_Manager.Instance!;
        var stronghold = global::StrongholdSystem_Manager.Instance!;
        var turns = global::GlobalTurnSystem_Manager.Instance!;
        var camera = global::CameraSystem_Manager.Instance!.GetCamera!;
        var threat = stage.GetThreatTracker;
        _trace.Add("stage " + stage.GetCurrentStageKey);
        monsters.Subscrbie_OnMonsterDie_Func(m => _trace.Add($"{turns.GetTurnIndex}: dies {m.GetMonsterType}"));

        var finalCharge = global::FinalChargeSystem_Manager.Instance!;
        bool isCharged = false;
        int turn = turns.GetTurnIndex;
        var pointer = Vector2.Zero;
        for (int frame = 0; frame < MaxStageFrames && !_run.Hud.IsIngameEnded; frame++)
        {
            if (!isCharged && finalCharge.IsActive)
            {
                isCharged = true;
                _trace.Add($"{turn}: final charge");
            }
            if (ChoicePlayer.Answer(true) is { } answer) _trace.Add($"{turn}: {answer}");
            // Held on the monster nearest the stronghold while the battle runs, let go while a popup pauses it.
            var target = stage.IsPaused ? null : ShellRun.AimTarget(monsters.GetActiveMonsterList, stronghold.Transform.Position);
            if (target != null) pointer = camera.WorldToScreen(new Vector3(target.GetPosition.X, target.GetPosition.Y, 0f));
            _host.SetPointer(pointer, target != null);
            _host.RunFrame();
            if (turns.GetTurnIndex == turn) continue;
            turn = turns.GetTurnIndex;
            _trace.Add($"{turn}: spawned {threat.TotalThreat} died {threat.ResolvedThreat} alive {monsters.GetActiveMonsterList.Count}" +
                $" lv {stronghold.GetCurrentLv} hp {stronghold.GetCurrentHp}");
        }
        _host.SetPointer(pointer, false);
        Assert.True(_run.Hud.IsIngameEnded, "the stage never ended");
        _trace.Add(stronghold.IsDefeated ? "defeat" : "victory");
        foreach (var reward in stage.GetStageRewardList!) _trace.Add($"reward {reward.rewardType} {reward.rewardKey} {reward.quantity}");
    }

    // Once every cell of a won stage has appeared, the result's ad doubles them where its button shows; each bonus
    // cell adds a line.
    static void DoubleRewards(HeadlessHost _host, ShellRun _run, List<string> _trace)
    {
        var result = _run.Result;
        Assert.True(_host.RunUntil(() => _run.IsResultOpen, 600), "the result never opened");
        int count = _run.Battle.GetStageRewardList!.Count;
        Assert.True(_host.RunUntil(() => result.GetRewardElemList.Count == count, 600), "the reward cells never all appeared");
        if (global::StrongholdSystem_Manager.Instance!.IsDefeated || !result.adRewardBtnObj!.ActiveSelf) return;
        ShellRun.Click(_host, ShellRun.Touch(result, "Group/Window/Ad"));
        AdShow.WatchOut(_host);
        Assert.True(_host.RunUntil(() => result.GetRewardElemList.Count > count, 120), "no bonus cell appeared");
        _host.RunFrames(60);
        foreach (var cell in result.GetRewardElemList.Where(c => c.IsAdReward))
            _trace.Add($"x2 {cell.GetCurrentRewardData!.Value.rewardType} {cell.GetCurrentRewardData.Value.rewardKey} {cell.quantityText!.Text}");
    }

    static UserStageData SavedStage(Played _played) =>
        Newtonsoft.Json.Linq.JObject.Parse(_played.Record)["userStageData"]!.ToObject<UserStageData>()!;

    [Fact]
    public void A_new_player_wins_the_first_five_stages_and_one_seed_plays_one_trace_and_saves_one_record()
    {
        var first = Play(5, 5);
        var second = Play(5, 5);

        Assert.Equal(first.Trace, second.Trace);
        Assert.Equal(first.Record, second.Record);
        var trace = first.Trace;
        Assert.Equal(["stage ST01", "stage ST02", "stage ST03", "stage ST04", "stage ST05"], trace.Where(l => l.StartsWith("stage ")));
        Assert.Equal(5, trace.Count(l => l == "victory"));
        // Stage 1 brings the Warrior in through a new-hero card; from stage 2 elites open the five-choice, from stage 4
        // the final charge comes, and stage 5 brings the first behaviour monster, a healer.
        Assert.Contains(trace, l => l.EndsWith(": three Warrior SO_Warrior_New"));
        Assert.Contains(trace, l => l.Contains(": five draw"));
        Assert.Contains(trace, l => l.Contains(": five confirm "));
        Assert.Contains(trace, l => l.StartsWith("reward "));
        // The ad button shows from stage 5 on: its bonus doubles that stage's rewards but its runes.
        Assert.Contains(trace, l => l.StartsWith("x2 "));
        Assert.DoesNotContain(trace, l => l.StartsWith("x2 Rune"));
        Assert.Equal(2, trace.Count(l => l.EndsWith(": final charge")));
        Assert.Contains(trace, l => l.EndsWith(": dies WaterHealer"));
        var saved = SavedStage(first);
        Assert.Equal(("ST05", 0f, 0), (saved.highestClearStageKey, saved.highestProgress, saved.currentStageAttemptCount));
    }

    [Fact]
    public void A_new_player_loses_a_stage_far_beyond_it_and_the_record_keeps_the_attempt_and_its_progress()
    {
        var played = Play(5, 1, 30);

        var trace = played.Trace;
        Assert.Equal("stage ST31", trace[0]);
        Assert.Equal("defeat", trace.Single(l => l is "victory" or "defeat"));
        var saved = SavedStage(played);
        Assert.Equal("ST30", saved.highestClearStageKey);
        Assert.Equal(1, saved.currentStageAttemptCount);
        Assert.InRange(saved.highestProgress, 0f, 0.99f);
    }
}
