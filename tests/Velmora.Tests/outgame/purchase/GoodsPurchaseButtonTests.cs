/*
 * Drives the goods buy button from a key in the goods table to its labels and its answer, in a
 * started game whose ads come from a scripted network. Make builds a button with three labels and
 * starts it; a test then presses it and collects the answers in a list. A currency press or a
 * refusal is answered within the call, while an ad press waits until AnswerAd has closed the ad
 * and run a frame. The world is a field, so xUnit's new instance per test gives a new game, which
 * Dispose ends.
 */
using Platform;
using Velmora.Purchase;
using Velmora.SDK.Ads;
using Velmora.Tests.Services.Ads;

namespace Velmora.Tests.Outgame.Purchase;

/// <summary>The game's buy button over the shipped goods rows, in the started game with the scripted ad network.</summary>
public sealed class GoodsPurchaseButtonTests : IDisposable
{
    const string NameSetInSceneStr = "Name in the scene";

    readonly AdsWorld world = new();

    public void Dispose() => world.Dispose();

    global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    /// <summary>
    /// The key, placement and labels are set before Init_Func and Activate_Func, so the button
    /// already has them when it starts.
    /// </summary>
    global::PurchaseBtn_Script Make(string _goodsKey, RewardAdType _placement = RewardAdType.None)
    {
        var engine = world.host.Engine;
        var button = new SceneObject("Buy", new RectTransform(), engine: engine).AddComponent<global::PurchaseBtn_Script>();
        button.goodsKeyStr = _goodsKey;
        button.rewardAdType = _placement;
        button.costText = new SceneObject("Cost", new RectTransform(), engine: engine).AddComponent<UIText>();
        button.rewardText = new SceneObject("Reward", new RectTransform(), engine: engine).AddComponent<UIText>();
        button.nameText = new SceneObject("Name", new RectTransform(), engine: engine).AddComponent<UIText>();
        // A known text goes in first, so a test can tell a name label left alone from one that was
        // written.
        button.nameText.Text = NameSetInSceneStr;
        button.Init_Func();
        button.Activate_Func();
        return button;
    }

    static (string, string, string) Texts(global::PurchaseBtn_Script _button) => (_button.costText!.Text, _button.rewardText!.Text, _button.nameText!.Text);

    void AnswerAd(bool _isWatched)
    {
        // The frame lets the ad asked for by the press come on show, as Shown has to find it. The
        // reward is earned before the close, a close without it being the failing case, and the
        // last frame delivers the answer.
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Rewarded);
        if (_isWatched) ad.Earn();
        ad.Close();
        world.host.RunFrame();
    }

    [Fact]
    public void A_gem_priced_row_shows_its_price_reward_and_name_and_spends_the_gems()
    {
        // The balance equals the row's price of 300, so a correct spend leaves exactly nothing.
        Users.wealth.SetQuantity_Func(WealthType.Dia, 300, false, false);
        var button = Make("GD_Gold_L");
        var heard = new List<PurchaseResult>();

        button.OnPurchase_Func(heard.Add);

        Assert.Equal(("300", "18,000", "Chest of Gold"), Texts(button));
        Assert.Equal((PurchaseType.Wealth, WealthType.Dia), (button.GetPurchaseData.purchaseType, button.GetCostData.wealthType));
        Assert.Equal([PurchaseResult.Success], heard);
        Assert.True(Users.wealth.GetQuantity_Func(WealthType.Dia).IsEmpty);
    }

    [Theory]
    [InlineData(true, PurchaseResult.Success, "6")]
    [InlineData(false, PurchaseResult.Fail, null)]
    public void An_ad_row_reads_free_and_pays_with_a_measured_ad_of_its_placement(bool _isWatched, PurchaseResult _result, string? _idx)
    {
        var button = Make("GD_Dia_Ad", RewardAdType.ShopGem);
        var heard = new List<PurchaseResult>();

        button.OnPurchase_Func(heard.Add);
        AnswerAd(_isWatched);

        Assert.Equal(("Free", "15", "Gems for an ad"), Texts(button));
        Assert.Equal([_result], heard);
        // With no event this gives null, the value expected for an ad closed early; a second event
        // would throw. The text "6" is the number of the ShopGem placement.
        var idx = world.AdRewardEvents.SingleOrDefault()?.Parameters!.Single(p => p.Key == "idx").Value as string;
        Assert.Equal(_idx, idx);
    }

    [Fact]
    public void A_second_press_before_the_ad_returns_fails_at_once_and_the_first_completes()
    {
        var button = Make("GD_Gold_Ad", RewardAdType.ShopGold);
        var heard = new List<string>();

        button.OnPurchase_Func((PurchaseResult _r) => heard.Add("first " + _r));
        button.OnPurchase_Func((PurchaseResult _r) => heard.Add("second " + _r));
        Assert.Equal(["second Fail"], heard);
        AnswerAd(true);

        Assert.Equal(["second Fail", "first Success"], heard);
        // One shown ad proves that the refused press started none of its own.
        Assert.Single(world.network.Ads, a => a.IsShown);
    }

    [Fact]
    public void A_row_without_a_name_key_leaves_the_name_label_as_the_scene_set_it()
    {
        var goods = global::DataBase_Manager.Instance!.GetGoods!;
        // No name key is set here, and the price of 1500 is what the label shortens to "1.5K".
        goods.GetDataDic["GD_NoName"] = new GoodsData { Key = "GD_NoName", costWealthType = WealthType.Gold, cost = 1500, rewardKey = "RW_Shop_Gold_S" };

        var button = Make("GD_NoName");

        Assert.Equal(("1.5K", "2,500", NameSetInSceneStr), Texts(button));
    }

    [Fact]
    public void A_goods_key_the_table_lacks_is_an_error_and_the_button_cannot_pay()
    {
        var button = Make("GD_Missing");
        var heard = new List<bool>();

        button.OnPurchase_Func(heard.Add);

        Assert.Equal([false], heard);
        Assert.Equal("!알 수 없음", button.costText!.Text);
        Assert.Contains(world.log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no goods row 'GD_Missing'", StringComparison.Ordinal));
    }
}
