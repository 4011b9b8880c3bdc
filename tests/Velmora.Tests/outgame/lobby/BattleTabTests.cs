/*
 * Drives the lobby's battle tab in a headless game and checks its stage and progress texts, the
 * outcomes of the enter button, and the patrol button. A test calls Open with its starting energy,
 * gold and progress, which builds a BattleTabWorld whose page is already activated; it then calls
 * the page's own button methods and reads back energy, toasts, sent events and the scene
 * transition. The world sits in a field so that Dispose releases it even when an assertion fails.
 * Starting progress has to go in through Open, because the page takes it over when it opens.
 */
using Velmora.SceneTransition;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The battle tab in the running game: what it shows and the enter button's paths.</summary>
public sealed class BattleTabTests : IDisposable
{
    BattleTabWorld? world;

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// Call it once per test: the field holds one world, and Dispose releases just that one. The
    /// default 30 energy pays for five entries at the cost of 6.
    /// </summary>
    BattleTabWorld Open(int _energy = 30, long _gold = 0, string? _cleared = null, float _progress = 0f) =>
        world = new BattleTabWorld(_energy, _gold, _cleared, _progress);

    /// <summary>
    /// Counts the requests to open and keeps reporting itself closed, so a test sees the call
    /// without a real popup.
    /// </summary>
    sealed class RecordingChargePopup : IEnergyChargePopup
    {
        public int opened;
        public bool IsActivate => false;
        public void OnPopUp_Func() => opened++;
    }

    /// <summary>
    /// Takes the newest event's values in sending order; it needs an opened world and throws when
    /// no entry event was sent.
    /// </summary>
    object[] LastEventValues => [.. world!.EnterEvents[^1].Select(p => p.Value)];

    /// <summary>
    /// The stage shown is one above the highest cleared, and the fraction becomes a percentage with
    /// one decimal: 0.4567 is 45.67 %, shown as 45.7.
    /// </summary>
    [Theory]
    // highest cleared stage, best progress → stage text, coloured progress
    [InlineData(null, 0f, "Stage 1", "0.0")]
    [InlineData("ST01", 0.4567f, "Stage 2", "45.7")]
    [InlineData("ST05", 1f, "Stage 6", "100.0")]
    public void The_page_shows_the_next_stage_and_its_best_progress_in_the_tables_colour_and_format(string? _cleared, float _progress,
        string _stage, string _percent)
    {
        var w = Open(_cleared: _cleared, _progress: _progress);

        Assert.Equal(_stage, w.page.stageText!.Text);
        var color = global::DataBase_Manager.Instance!.GetDefine!.GetUIData!.stageProgressTextColor;
        string wave = Velmora.RichText_C.SetColor_Func(_percent, color);
        Assert.Equal(wave, w.page.GetWaveStr);
        Assert.Equal("Best " + wave + "%", w.page.progressText!.Text);
        Assert.Equal("6", w.page.energyCostText!.Text);
    }

    [Fact]
    public void A_language_change_rewrites_the_progress_from_the_stored_percentage_and_a_closed_page_no_longer_follows()
    {
        var w = Open(_cleared: "ST01", _progress: 0.25f);
        string wave = w.page.GetWaveStr;
        // The stored best moves to 90 % while the page is open; the rewritten text must still
        // carry the 25.0 taken at opening.
        w.Users.userData.userStageData.highestProgress = 0.9f;

        w.Users.common.SetLanguage_Func(Velmora.FrameWork.LanguageCodeTable.Korean, true, false);
        Assert.Equal("최고 기록 " + wave + "%", w.page.progressText!.Text);

        w.page.Deactivate_Func();
        // A page still subscribed would turn the text back to English here, so the Korean text
        // staying proves that closing ended the subscription.
        w.Users.common.SetLanguage_Func(Velmora.FrameWork.LanguageCodeTable.English, true, false);
        Assert.Equal("최고 기록 " + wave + "%", w.page.progressText.Text);
    }

    [Fact]
    public void Energy_equal_to_the_cost_enters_the_shown_stage_with_energy_zero_in_the_event()
    {
        var w = Open(_energy: 6, _gold: 250, _cleared: "ST02");
        Assert.Equal("Stage 3", w.page.stageText!.Text);

        w.page.CallBtn_EnterStage_Func();

        Assert.Equal(0, w.Energy);
        // The values run: stage number, attempt count, stronghold level, energy, gold, entered.
        // Energy is 6 - 6 = 0, so the event reports what is left after the cost is taken.
        Assert.Equal([3, w.Users.stage.GetStageAttemptCount, w.Users.stronghold.GetCurrentLv, 0, 250, true], LastEventValues);
        Assert.Equal("ST03", w.battle.ingame.GetCurrentStageKey);
        Assert.True(w.main.sceneTransition.IsTransitioning);
        Assert.Empty(w.Toasts);
        Assert.True(w.Host.RunUntil(() => !w.main.sceneTransition.IsTransitioning, 600));
        Assert.Equal(SceneType.Ingame, w.main.sceneTransition.GetCurrentSceneType.ID);
    }

    [Fact]
    public void The_event_carries_six_typed_parameters_named_by_the_event_row()
    {
        var w = Open(_energy: 10, _gold: 5_000_000_000);

        w.page.CallBtn_EnterStage_Func();

        var row = global::DataBase_Manager.Instance!.GetEventLog!.GetDataDic[UI_LobbyTabContent_Battle_Script.EventLogKeyStr];
        var sent = Assert.Single(w.EnterEvents);
        Assert.Equal([row.param1, row.param2, row.param3, row.param4, row.param5, row.param6], sent.Select(p => p.Key));
        Assert.Equal([typeof(int), typeof(int), typeof(int), typeof(int), typeof(int), typeof(bool)], sent.Select(p => p.Value.GetType()));
        // Energy is 10 - 6 = 4. Five thousand million gold does not fit an int, so the event
        // carries the cap of 2,147,483,647 instead of a wrapped number.
        Assert.Equal((4, int.MaxValue), ((int)sent[3].Value, (int)sent[4].Value));
    }

    [Fact]
    public void Lacking_energy_spends_nothing_shows_the_toast_and_sends_the_event_as_not_entered()
    {
        var w = Open(_energy: 5, _gold: 1_500_000);

        w.page.CallBtn_EnterStage_Func();

        Assert.Equal(5, w.Energy);
        Assert.Equal(["Not enough energy."], w.Toasts);
        // A refused entry still sends the event, with the 5 energy unspent and false as its last
        // value.
        Assert.Equal([1, w.Users.stage.GetStageAttemptCount, w.Users.stronghold.GetCurrentLv, 5, 1500000, false], LastEventValues);
        Assert.Null(w.battle.ingame.GetCurrentStageKey);
        Assert.False(w.main.sceneTransition.IsTransitioning);
    }

    [Fact]
    public void Lacking_energy_opens_the_energy_charge_popup_instead_of_the_toast_once_there_is_one()
    {
        var w = Open(_energy: 0);
        var popup = new RecordingChargePopup();
        // The popup hook is static and outlives this world, so the finally block clears it; one
        // left behind would take the place of the toast that other tests expect.
        EnergySystem_Manager.ChargePopup = popup;
        try
        {
            w.page.CallBtn_EnterStage_Func();

            Assert.Equal(1, popup.opened);
            Assert.Empty(w.Toasts);
            Assert.Equal(false, LastEventValues[^1]);
            Assert.False(w.main.sceneTransition.IsTransitioning);
        }
        finally { EnergySystem_Manager.ChargePopup = null; }
    }

    [Fact]
    public void With_every_stage_cleared_the_entry_is_refused_before_anything_is_spent()
    {
        // The 30 energy would cover the cost, so the refusal comes from the missing stage 37
        // alone, although the page's text counts on to it.
        var w = Open(_energy: 30, _cleared: "ST36");
        Assert.Equal("Stage 37", w.page.stageText!.Text);

        w.page.CallBtn_EnterStage_Func();

        Assert.Equal(30, w.Energy);
        Assert.Equal(["Every stage is cleared."], w.Toasts);
        Assert.Equal([37, w.Users.stage.GetStageAttemptCount, w.Users.stronghold.GetCurrentLv, 30, 0, false], LastEventValues);
        Assert.Null(w.battle.ingame.GetCurrentStageKey);
        Assert.False(w.main.sceneTransition.IsTransitioning);
    }

    [Fact]
    public void A_press_while_a_scene_transition_runs_spends_nothing_and_sends_nothing()
    {
        var w = Open(_energy: 30);
        w.page.CallBtn_EnterStage_Func();
        Assert.True(w.main.sceneTransition.IsTransitioning);

        // This press falls in the same frame as the first and the next one a frame later; a single
        // cost of 6 leaves 24.
        w.page.CallBtn_EnterStage_Func();
        w.Host.RunFrame();
        w.page.CallBtn_EnterStage_Func();

        Assert.Equal(24, w.Energy);
        Assert.Single(w.EnterEvents);
    }

    [Fact]
    public void The_patrol_button_is_hidden_until_unlocked_and_its_red_dot_follows_the_patrol()
    {
        var w = Open();
        Assert.False(w.page.offlineRewardBtnObj!.ActiveSelf);

        // The immediate patrol is a separate content, so its unlock must leave this button hidden.
        w.page.OnUnlock_Func(UI_PopUp_Unlock_Content_Script.UnlockContentType.OfflineRewardImmediate);
        Assert.False(w.page.offlineRewardBtnObj.ActiveSelf);
        w.page.OnUnlock_Func(UI_PopUp_Unlock_Content_Script.UnlockContentType.OfflineReward);
        Assert.True(w.page.offlineRewardBtnObj.ActiveSelf);
        Assert.Same(w.page.offlineRewardBtnObj.Transform, w.page.GetRtrf_Func(UI_PopUp_Unlock_Content_Script.UnlockContentType.OfflineReward));
        // Thirty frames are half a second, by which time the unlocked button must stand at its
        // full scale.
        w.Host.RunFrames(30);
        Assert.Equal(System.Numerics.Vector3.One, w.page.offlineRewardBtnObj.Transform.LocalScale);

        w.page.OnRedDot_OfflineReward_Func(true);
        Assert.True(w.page.offlineRewardRedDotObj!.ActiveSelf);
        w.page.SetUnlock_Func(false);
        Assert.False(w.page.offlineRewardBtnObj.ActiveSelf);
    }
}
