using Platform;
using Velmora.SDK.Ads;
using Velmora.Tests.Services.Ads;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The shop page in the lobby of the headless game, over the shipped goods and reward rows, with a scripted ad network.</summary>
public sealed class ShopTabTests : IDisposable
{
    readonly ScriptedAdNetwork network = new();
    readonly LobbyVisitWorld world;
    readonly UI_LobbyTabContent_Shop_Script page;

    public ShopTabTests()
    {
        world = new LobbyVisitWorld(_adNetwork: network);
        world.Visit();
        world.Tab(OutgameTabType.Shop).OnBtn_Func();
        world.Wait(1f);
        page = world.screens.lobby.SceneObject.GetComponentInChildren<UI_LobbyTabContent_Shop_Script>()!;
    }

    public void Dispose() => world.Dispose();

    UI_ShopElem_Script Item(string _goodsKey) => page.elemClassArr.Single(e => e.purchaseBtn!.goodsKeyStr == _goodsKey);

    Infinite Held(WealthType _wealthType) => world.Users.wealth.GetQuantity_Func(_wealthType);

    UI_PopUp_Get_Manager Popup => world.screens.rewardPopup;

    /// <summary>The rewards the popup's cells show once they have all appeared.</summary>
    List<RuntimeRewardData> Shown()
    {
        world.Wait(2f);
        return Popup.GetRewardElemList.Select(c => c.GetCurrentRewardData!.Value).ToList();
    }

    [Fact]
    public void The_page_opens_on_every_item_in_the_shops_order_with_its_price_reward_and_name()
    {
        Assert.Equal(OutgameTabType.Shop, world.OpenTab);
        Assert.Equal(["GD_Gold_Ad", "GD_Dia_Ad", "GD_Piece_Ad", "GD_Gold_S", "GD_Gold_L", "GD_BuildMat_S", "GD_BuildMat_L", "GD_BuildMat_Gold",
            "GD_Piece_S", "GD_Rune_1", "GD_Rune_10"], page.elemClassArr.Select(e => e.purchaseBtn!.goodsKeyStr));
        var pouch = Item("GD_Gold_S").purchaseBtn!;
        Assert.Equal(("50", "2,500", "Pouch of Gold"), (pouch.costText!.Text, pouch.rewardText!.Text, pouch.nameText!.Text));
        Assert.Equal("Free", Item("GD_Dia_Ad").purchaseBtn!.costText!.Text);
        Assert.Equal(RewardAdType.ShopGold, Item("GD_Gold_Ad").purchaseBtn!.rewardAdType);
        Assert.True(Item("GD_Gold_S").rewardIconImg!.SceneObject.ActiveSelf);
        Assert.Equal(UI_Resource_Manager.ResourceDisplayState.Default, world.screens.resourceBar.GetCurrentDisplayState);
    }

    [Fact]
    public void Every_paid_press_grants_the_reward_again_and_shows_it_in_the_reward_popup()
    {
        world.Users.wealth.SetData_Func(WealthType.Dia, new Infinite(120));
        var gold = Held(WealthType.Gold);

        Item("GD_Gold_S").CallBtn_Func();
        Assert.Equal((new Infinite(70), gold + new Infinite(2500)), (Held(WealthType.Dia), Held(WealthType.Gold)));
        Assert.False(Popup.IsDeactivate);
        var shown = Shown();
        Assert.Equal(global::Extension_C.ToRuntimeRewardData_Func(global::DataBase_Manager.Instance!.GetReward!.GetData_Func("RW_Shop_Gold_S")), shown.Single());

        Popup.CallBtn_Close_Func();
        world.Wait(1f);
        Item("GD_Gold_S").CallBtn_Func();
        Assert.Equal((new Infinite(20), gold + new Infinite(5000)), (Held(WealthType.Dia), Held(WealthType.Gold)));
        Assert.Single(Shown());
    }

    [Fact]
    public void A_failed_payment_grants_nothing_and_opens_no_popup()
    {
        world.Users.wealth.SetData_Func(WealthType.Dia, new Infinite(49));
        var gold = Held(WealthType.Gold);

        Item("GD_Gold_S").CallBtn_Func();
        world.Wait(1f);

        Assert.Equal((new Infinite(49), gold), (Held(WealthType.Dia), Held(WealthType.Gold)));
        Assert.True(Popup.IsDeactivate);
    }

    [Fact]
    public void A_random_owned_heros_pieces_show_as_the_table_defines_them()
    {
        world.Users.wealth.SetData_Func(WealthType.Dia, new Infinite(80));

        Item("GD_Piece_S").CallBtn_Func();

        var row = global::DataBase_Manager.Instance!.GetReward!.GetData_Func("RW_Shop_Piece_S")!;
        var shown = Shown().Single();
        Assert.Equal((RewardType.HeroPiece, row.rewardKey, new Infinite(15)), (shown.rewardType, shown.rewardKey, shown.quantity));
        Assert.Equal(new Infinite(0), Held(WealthType.Dia));
    }

    [Fact]
    public void Two_quick_presses_on_an_ad_item_show_one_ad_and_grant_once()
    {
        var gems = Held(WealthType.Dia);

        Item("GD_Dia_Ad").CallBtn_Func();
        world.host.RunFrame();
        Item("GD_Dia_Ad").CallBtn_Func();
        var ad = network.Shown(AdFormat.Rewarded);
        ad.Earn();
        ad.Close();
        world.Wait(0.2f);

        Assert.Single(network.Ads, a => a.IsShown);
        Assert.Equal(gems + new Infinite(15), Held(WealthType.Dia));
        Assert.Single(Shown());
    }
}
