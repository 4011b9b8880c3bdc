/*
 * Plays one continuous session on a headless engine, where each step builds on the player state
 * the previous one left, so the order of the steps matters. A stage clear is written straight into
 * the user's records, and a trip through battle and back lets the lobby show the patrol button.
 * The two payouts are then checked against balances read just before each press, and frames are
 * run between presses so that popups can open and close.
 */
using Velmora;
using Velmora.FrameWork;
using ResourceDisplayState = UI_Resource_Manager.ResourceDisplayState;

namespace Platform.Tests.Shell;

/// <summary>
/// The patrol in the real game headless, every press a click on the screen: a player who has cleared seven
/// stages and never claimed comes back from a battle to a full patrol, claims it, takes a free immediate patrol
/// and closes the popup.
/// </summary>
public sealed class PatrolShellTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public PatrolShellTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        // The run was built on the host's engine, so it is disposed while that engine still
        // exists.
        run.Dispose();
        host.Dispose();
    }

    void Click(Component _button) => ShellRun.Click(host, _button);

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    static float Gold => (float)Users.wealth.GetQuantity_Func(WealthType.Gold);

    [Fact]
    public void A_returning_player_claims_the_full_patrol_then_an_immediate_one()
    {
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        var battlePage = run.Lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)!;
        // Hidden before any stage is cleared, which gives the later check that the button shows
        // its meaning.
        Assert.False(battlePage.offlineRewardBtnObj!.ActiveSelf);
        Users.stage.OnStageClear_Func(global::DataBase_Manager.Instance!.GetStage!.GeDataByOrderID_Func(7)!.Key);
        run.EnterBattle();
        Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 600), "the battle never opened");
        Assert.True(run.LeaveBattle(() => host.RunFrame()), "the lobby never came back");
        host.RunFrames(2);
        Assert.True(battlePage.offlineRewardBtnObj.ActiveSelf, "the patrol button is hidden");
        Assert.True(battlePage.offlineRewardRedDotObj!.ActiveSelf, "a full patrol shows no red dot");

        var patrol = OfflineReward_Manager.Instance!;
        // A full patrol is worth 14400 seconds of the current rate: at 0.5 gold per second, 7200
        // gold.
        float full = (float)patrol.GetGoldPerSec_Func(null) * 14400f;
        float gold = Gold;
        Click(run.LobbyTouch("Pages/Page_Battle/Group/OfflineReward"));
        host.RunFrames(2);
        var popup = UI_OfflineReward_Manager.Instance;
        Assert.True(popup.IsActivate);
        Assert.Equal("8", popup.stageText!.Text);
        Assert.Equal(ResourceDisplayState.EnergyPopUp, UI_Resource_Manager.Instance!.GetCurrentDisplayState);

        Click(ShellRun.Touch(popup, "Group/Window/Claim"));
        Assert.Equal(gold + full, Gold, 0.5f);
        Assert.Equal("0", popup.goldText!.Text);
        host.RunFrames(60);
        var reward = global::UI_PopUp_Get_Manager.Instance!;
        Assert.True(reward.IsActivate);
        // Exactly one reward cell is expected, its amount rounded down: 7200.9 would be written as
        // 7200.
        Assert.Equal([Velmora_Library.ToString_Func((int)MathF.Floor(full))], reward.GetRewardElemList.Select(e => e.quantityText!.Text));
        Assert.False(battlePage.offlineRewardRedDotObj.ActiveSelf);
        reward.CallBtn_Close_Func();
        host.RunFrames(30);

        // The claim has changed the gold, so both balances are read afresh before the immediate
        // patrol.
        int energy = Users.energy.GetCurrentQuantity_Func();
        gold = Gold;
        Click(ShellRun.Touch(popup, "Group/Window/Immediately/Button"));
        Assert.Equal(energy - 6, Users.energy.GetCurrentQuantity_Func());
        // The expected reward is computed after the press, so it must not depend on the patrol
        // just taken.
        Assert.Equal(gold + (float)patrol.GetImmediateReward_Func(false), Gold, 0.5f);
        Assert.Equal("2 left today", popup.immediatelyFreeRemainText!.Text);
        host.RunFrames(60);
        reward.CallBtn_Close_Func();
        host.RunFrames(30);

        Click(ShellRun.Touch(popup, "Group/Window/Close"));
        host.RunFrames(30);
        // Closing destroys the popup's object rather than only hiding it, and the resource bar
        // leaves its EnergyPopUp state.
        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Equal(ResourceDisplayState.Default, UI_Resource_Manager.Instance.GetCurrentDisplayState);
        Assert.Empty(run.Log.Errors);
    }
}
