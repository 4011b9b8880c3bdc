using Velmora;
using Velmora.FrameWork;

namespace Platform.Tests.Shell;

/// <summary>
/// The lobby's purchases in the real game headless, every press a click on the screen and every ad the simulated
/// dialog waited out: a player who has cleared seven stages comes back from a battle, charges energy for an ad,
/// buys gems for an ad in the shop and levels the stronghold up with granted currencies, confirming the unlocks it shows, while the track scrolls.
/// </summary>
public sealed class LobbyPurchaseShellTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public LobbyPurchaseShellTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        run.Dispose();
        host.Dispose();
    }

    void Click(Component _button) => ShellRun.Click(host, _button);

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    void WatchAd() => AdShow.WatchOut(host);

    // The unlock popups a level-up asks for, confirmed one by one; how many there were.
    int ConfirmUnlocks()
    {
        var popup = global::UI_PopUp_Unlock_Script.Instance!;
        int confirmed = 0;
        for (; confirmed < 10 && popup.IsActivate; confirmed++)
        {
            Assert.True(host.RunUntil(() => !popup.IsActivating, 120), "the unlock popup never finished opening");
            Click(ShellRun.Touch(popup, "Group/Window/Confirm"));
            host.RunFrames(60);
        }
        return confirmed;
    }

    void CloseRewardPopup()
    {
        var reward = global::UI_PopUp_Get_Manager.Instance!;
        Assert.True(reward.IsActivate, "the reward popup is not up");
        Click(ShellRun.Touch(reward, "Group/Window/Close"));
        host.RunFrames(30);
    }

    [Fact]
    public void A_player_charges_energy_and_buys_gems_for_ads_and_levels_the_stronghold_up()
    {
        Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");
        Users.stage.OnStageClear_Func(global::DataBase_Manager.Instance!.GetStage!.GeDataByOrderID_Func(7)!.Key);
        run.EnterBattle();
        Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 600), "the battle never opened");
        Assert.True(run.LeaveBattle(() => host.RunFrame()), "the lobby never came back");
        // The unlock notices of this visit close and land.
        host.RunFrames(480);

        int energy = Users.energy.GetCurrentQuantity_Func();
        Click(ShellRun.Touch(UI_Resource_Manager.Instance!.GetEnergyElem!));
        host.RunFrames(30);
        var charge = UI_EnergyCharge_Manager.Instance!;
        Assert.True(charge.IsActivate, "the energy popup did not open");
        Click(ShellRun.Touch(charge, "Group/Window/Ad/Button"));
        WatchAd();
        Assert.Equal(energy + 6, Users.energy.GetCurrentQuantity_Func());
        Assert.Equal(1, Users.energy.GetAdDailyUsedCount_Func());
        Assert.Equal(["6"], global::UI_PopUp_Get_Manager.Instance!.GetRewardElemList.Select(e => e.quantityText!.Text));
        CloseRewardPopup();
        Click(ShellRun.Touch(charge, "Group/Window/Close"));
        host.RunFrames(30);
        Assert.False(charge.IsActivate);

        var gems = Users.wealth.GetQuantity_Func(WealthType.Dia);
        Click(ShellRun.Touch(run.Lobby.GetBottomTabBtn_Func(OutgameTabType.Shop)!));
        host.RunFrames(60);
        var shop = run.Lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Shop_Script>(OutgameTabType.Shop)!;
        Assert.True(shop.IsActivate, "the shop did not open");
        var gemItem = shop.elemClassArr.Single(e => e.purchaseBtn!.goodsKeyStr == "GD_Dia_Ad");
        Click(ShellRun.Touch(gemItem.purchaseBtn!));
        WatchAd();
        Assert.Equal(gems + new Infinite(15), Users.wealth.GetQuantity_Func(WealthType.Dia));
        CloseRewardPopup();

        var records = GachaSystem_Manager.GetRequiredUserRecords_Func();
        Assert.True(records.TryOnEarn_Func(WealthType.Gold, 100_000, true, true));
        Assert.True(records.TryOnEarn_Func(WealthType.BuildMaterial, 100_000, true, true));
        Click(ShellRun.Touch(run.Lobby.GetBottomTabBtn_Func(OutgameTabType.Stronghold)!));
        host.RunFrames(60);
        var stronghold = UI_Lobby_Manager.GetStrongholdTabContents_Func()!;
        Assert.True(stronghold.IsActivate, "the stronghold page did not open");
        // The low levels sit at the bottom of the track, where the view cannot scroll lower: four level-ups first.
        int unlocks = 0;
        for (int i = 0; i < 4; i++)
        {
            Click(ShellRun.Touch(stronghold.lvUpBtnClass!));
            host.RunFrames(60);
            unlocks += ConfirmUnlocks();
        }
        // Among the first levels are unlocks, each shown in its popup over the lobby until confirmed.
        Assert.True(unlocks > 0, "no level-up showed its unlock popup");
        int level = Users.stronghold.GetCurrentLv;
        Assert.Equal(5, level);
        float scroll = stronghold.scrollRect!.VerticalNormalizedPosition;
        Click(ShellRun.Touch(stronghold.lvUpBtnClass!));
        host.RunFrames(5);
        Assert.Equal(level + 1, Users.stronghold.GetCurrentLv);
        Assert.True(stronghold.allNodeList[level - 1].anim!.IsPlaying(), "the old level's node does not play its completion");
        host.RunFrames(60);
        Assert.Equal(UI_StrongholdNode_Elem.NodeState.Completed, stronghold.allNodeList[level - 1].GetNodeState_Func());
        Assert.Equal(UI_StrongholdNode_Elem.NodeState.Available, stronghold.allNodeList[level].GetNodeState_Func());
        Assert.True(stronghold.scrollRect.VerticalNormalizedPosition > scroll, "the view did not scroll up");
        Assert.Empty(run.Log.Errors);
    }
}
