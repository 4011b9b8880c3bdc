/*
 * Checks how a goods row becomes a way to pay, what a press then spends or shows, and what the
 * labels read. GoodsButton puts a row in the table, builds a button for its key and starts it;
 * Button only adds the component, for tests that need an unlabelled or different button and call
 * Init_Func themselves. Currency presses are answered within the call. Ad presses need a frame to
 * show the ad, then an answer on the scripted network and further frames before the callback is
 * heard. The tests reach the game through static managers, so the AdsWorld field must exist before
 * they are used.
 */
using Platform;
using Velmora.Purchase;
using Velmora.SDK.Ads;
using Velmora.Tests.Services.Ads;

namespace Velmora.Tests.Outgame.Purchase;

/// <summary>
/// The buy buttons in the headless game over the shipped tables, the real user system and the ads service over a
/// scripted network; goods rows of the test stand beside the shipped ones.
/// </summary>
public sealed class PurchaseBtnTests : IDisposable
{
    readonly AdsWorld world = new();

    public void Dispose() => world.Dispose();

    static global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    /// <summary>
    /// Both the option type and the ad are given as text, which the button has to resolve: "Ads"
    /// with "AD_Rewarded" comes out as AdType.Rewarded in the payment cases.
    /// </summary>
    static GoodsOptionData Option(string _type, string _dataKey) => new() { goodsOptionTypeStr = _type, dataKey = _dataKey };

    /// <summary>
    /// Assigning by key replaces a row that is already there, so a shipped row can be passed back
    /// in without a duplicate. Init_Func then runs over the table with the row in place.
    /// </summary>
    static void AddGoods(GoodsData _row)
    {
        var goods = global::DataBase_Manager.Instance!.GetGoods!;
        goods.GetDataDic[_row.Key] = _row;
        goods.Init_Func();
    }

    /// <summary>
    /// The component is returned before Init_Func, so the caller can still set fields. The goods
    /// key reaches only a PurchaseBtn_Script; for another button type it is ignored.
    /// </summary>
    T Button<T>(string _goodsKey = "") where T : Component, new()
    {
        var obj = new SceneObject("Buy", engine: world.host.Engine);
        var button = obj.AddComponent<T>();
        if (button is global::PurchaseBtn_Script game) game.goodsKeyStr = _goodsKey;
        return button;
    }

    /// <summary>
    /// The row must be in the table before the button starts, because the button holds just its
    /// key. The placement is ShopGem unless given, which is what the ad measurement test expects to
    /// find in its event.
    /// </summary>
    global::PurchaseBtn_Script GoodsButton(GoodsData _row, RewardAdType _placement = RewardAdType.ShopGem)
    {
        AddGoods(_row);
        var button = Button<global::PurchaseBtn_Script>(_row.Key);
        button.rewardAdType = _placement;
        foreach (var name in new[] { "Cost", "Reward", "Name" })
        {
            var text = new SceneObject(name, engine: world.host.Engine).AddComponent<UIText>();
            // Each label starts with its own text, such as "scene Name", so that a label the
            // button does not write stays recognisable.
            text.Text = "scene " + name;
            if (name == "Cost") button.costText = text;
            else if (name == "Reward") button.rewardText = text;
            else button.nameText = text;
        }
        button.Init_Func();
        button.Activate_Func();
        return button;
    }

    /// <summary>
    /// The columns are the case's name, the row's currency and options, then the expected payment
    /// type, currency and ad. Two ad options in one row show that their order decides: the
    /// interstitial stands first and is chosen over the rewarded ad.
    /// </summary>
    public static TheoryData<string, WealthType, GoodsOptionData[]?, PurchaseType, WealthType, AdType> PaymentCases => new()
    {
        { "a price beside an ad option", WealthType.Gold, [Option("Ads", "AD_Rewarded")], PurchaseType.Wealth, WealthType.Gold, AdType.None },
        { "no price: the first ad option", WealthType.None, [Option("None", ""), Option("Ads", "AD_Rewarded")], PurchaseType.Ads, WealthType.None, AdType.Rewarded },
        { "no price, options in order", WealthType.None, [Option("Ads", "AD_Interstitial"), Option("Ads", "AD_Rewarded")], PurchaseType.Ads, WealthType.None, AdType.Interstitial },
        { "no price, no ad option", WealthType.None, [Option("None", "")], PurchaseType.None, WealthType.None, AdType.None },
        { "no price, no options", WealthType.None, null, PurchaseType.None, WealthType.None, AdType.None },
    };

    [Theory]
    [MemberData(nameof(PaymentCases))]
    public void A_currency_price_wins_over_an_ad_option_and_the_first_ad_option_pays_otherwise(string _name, WealthType _wealthType,
        GoodsOptionData[]? _optionArr, PurchaseType _expectedType, WealthType _expectedWealth, AdType _expectedAd)
    {
        // The cost is 500 in all the cases, even where the currency is None, so it is the currency
        // and not the amount that decides whether the row has a price.
        var button = GoodsButton(new GoodsData { Key = "GD_Test", costWealthType = _wealthType, cost = 500, goodsOptionDataArr = _optionArr! });

        var data = button.GetPurchaseData;
        // The three values are compared as one tuple inside Assert.True so that a failure can
        // carry the case's name.
        Assert.True((_expectedType, _expectedWealth, _expectedAd) == (data.purchaseType, data.costData.wealthType, data.adType), _name);
        if (_expectedType == PurchaseType.Wealth) Assert.Equal(new Infinite(500), button.GetCostData.cost);
    }

    [Theory]
    [InlineData(500, PurchaseResult.Success, 0)]
    [InlineData(499, PurchaseResult.Fail, 499)]
    public void A_currency_price_is_spent_only_when_held(int _held, PurchaseResult _expected, int _left)
    {
        Users.wealth.SetData_Func(WealthType.Gold, new Infinite(_held));
        // The ad option is there to show that a short balance does not fall back to it: holding
        // 499 of 500 fails within the call and keeps the 499.
        var button = GoodsButton(new GoodsData { Key = "GD_Test", costWealthType = WealthType.Gold, cost = 500, goodsOptionDataArr = [Option("Ads", "AD_Rewarded")] });
        var results = new List<PurchaseResult>();
        var answers = new List<bool>();

        button.OnPurchase_Func(results.Add);
        Assert.Equal([_expected], results);
        Assert.Equal(new Infinite(_left), Users.wealth.GetQuantity_Func(WealthType.Gold));

        // The first press may have spent the gold, so the balance is put back and the bool form
        // meets the same conditions: 500 held gives true, 499 gives false.
        Users.wealth.SetData_Func(WealthType.Gold, new Infinite(_held));
        button.OnPurchase_Func(answers.Add);
        Assert.Equal([_expected == PurchaseResult.Success], answers);
    }

    [Fact]
    public void Without_a_callback_the_price_is_still_spent()
    {
        Users.wealth.SetData_Func(WealthType.Dia, new Infinite(60));
        var button = GoodsButton(new GoodsData { Key = "GD_Test", costWealthType = WealthType.Dia, cost = 50 });

        // The casts pick the overload, since a bare null would fit both. The first press takes 60
        // down to 10; the second then finds 10 against a price of 50 and leaves it.
        button.OnPurchase_Func((Action<PurchaseResult>?)null);
        button.OnPurchase_Func((Action<bool>?)null);

        Assert.Equal(new Infinite(10), Users.wealth.GetQuantity_Func(WealthType.Dia));
    }

    [Fact]
    public void The_labels_show_the_short_price_the_grouped_reward_and_the_name_and_an_ad_price_reads_free()
    {
        // The expected reward is read from the reward table and put through the library's own
        // formatter, so the check follows a changed quantity in the shipped row.
        var priced = GoodsButton(global::DataBase_Manager.Instance!.GetGoods!.GetData_Func("GD_BuildMat_Gold")!);
        var reward = global::DataBase_Manager.Instance.GetReward!.GetData_Func("RW_Shop_BuildMat_Gold")!;
        Assert.Equal((new Infinite(3000).ToString(-1), Velmora_Library.ToString_Func(reward.quantity), "Material Trade"),
            (priced.costText!.Text, priced.rewardText!.Text, priced.nameText!.Text));

        var ad = GoodsButton(global::DataBase_Manager.Instance.GetGoods.GetData_Func("GD_Gold_Ad")!);
        Assert.Equal(("Free", "Gold for an ad"), (ad.costText!.Text, ad.nameText!.Text));
    }

    [Fact]
    public void A_goods_row_without_a_name_key_leaves_the_name_label_and_an_unpaid_button_shows_the_unknown_mark()
    {
        // A name key of one space counts as no key, so the label keeps its scene text. With
        // neither a currency nor an option set, the cost label falls to the unknown mark.
        var button = GoodsButton(new GoodsData { Key = "GD_Test", nameLczKey = " ", rewardKey = "RW_Shop_Gold_S" });

        Assert.Equal(("scene Name", global::PurchaseBtn_Script.UnknownCostStr), (button.nameText!.Text, button.costText!.Text));
        Assert.Equal("!알 수 없음", button.GetCostStr_Func());
    }

    [Fact]
    public void A_goods_key_the_table_lacks_is_logged_and_its_presses_fail()
    {
        // Capture begins before Init_Func and the press, so an error logged by either is seen.
        using var log = new LogCapture();
        var button = Button<global::PurchaseBtn_Script>("GD_Missing");
        button.Init_Func();
        var results = new List<PurchaseResult>();
        button.OnPurchase_Func(results.Add);

        Assert.Equal(PurchaseType.None, button.GetPurchaseData.purchaseType);
        Assert.Equal([PurchaseResult.Fail], results);
        Assert.Contains(log.Errors, e => e.Contains("GD_Missing"));
    }

    [Fact]
    public void The_int_button_has_no_item_of_its_own_so_it_stays_unpaid_and_fails()
    {
        using var log = new LogCapture();
        var button = Button<PurchaseBtn_Int_Script>();
        button.Init_Func();
        var answers = new List<bool>();
        button.OnPurchase_Func(answers.Add);

        Assert.Equal(PurchaseType.None, button.GetPurchaseData.purchaseType);
        Assert.Equal([false], answers);
        // Starting the button and pressing it log one error between them, not one each.
        Assert.Single(log.Errors);
        Assert.Equal("1,234,567", button.GetCostStr_Func(1_234_567));
    }

    /// <summary>An int-price button that sells a fixed item, as a game's own subclass would.</summary>
    sealed class ItemIntButton : PurchaseBtn_Int_Script
    {
        /// <summary>
        /// Without a currency the rewarded option is the sole way to pay, which makes the button an
        /// ad button.
        /// </summary>
        sealed class Item : IPurchase<int>
        {
            public string GetKey => "Item";
            public WealthType GetWealthType => WealthType.None;
            public int GetCost => 0;
            public IPurchaseOption[] GetPurchaseOptionArr => [Option("Ads", "AD_Rewarded")];
        }

        /// <summary>
        /// The base button gets its item through this override; the plain int button has none to
        /// offer and stays unpaid.
        /// </summary>
        public override IPurchase<int>? GetIPurchase() => new Item();
    }

    [Fact]
    public void An_ad_price_of_the_framework_button_reads_its_own_ad_label()
    {
        var button = Button<ItemIntButton>();
        button.Init_Func();

        Assert.Equal((PurchaseType.Ads, AdType.Rewarded), (button.GetPurchaseData.purchaseType, button.GetAdType));
        // The key "!광고" has its row: English reads "Ad".
        Assert.Equal("Ad", button.GetCostStr_Func());
    }

    [Theory]
    [InlineData(true, PurchaseResult.Success, 1)]
    [InlineData(false, PurchaseResult.Fail, 0)]
    public void An_ad_price_is_paid_by_a_rewarded_ad_measured_with_the_buttons_placement_only_when_watched(bool _isEarned, PurchaseResult _expected, int _events)
    {
        var button = GoodsButton(global::DataBase_Manager.Instance!.GetGoods!.GetData_Func("GD_Dia_Ad")!);
        var results = new List<PurchaseResult>();

        button.OnPurchase_Func(results.Add);
        // A frame has to pass before the ad is on show; asking the network for it straight after
        // the press would be too early.
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Rewarded);
        if (_isEarned) ad.Earn();
        ad.Close();
        world.host.RunFrames(3);

        Assert.Equal([_expected], results);
        var events = world.AdRewardEvents.ToList();
        // The count is checked before events[0] is read, because an ad closed early sends no
        // event.
        Assert.Equal(_events, events.Count);
        if (_events > 0) Assert.Equal(((int)RewardAdType.ShopGem).ToString(), events[0].Parameters!.Single(p => p.Key == "idx").Value);
    }

    [Fact]
    public void A_second_press_while_the_ad_shows_fails_at_once_and_the_first_completes()
    {
        var button = GoodsButton(global::DataBase_Manager.Instance!.GetGoods!.GetData_Func("GD_Gold_Ad")!, RewardAdType.ShopGold);
        var results = new List<PurchaseResult>();

        button.OnPurchase_Func(results.Add);
        world.host.RunFrame();
        // This press comes while the ad is already up and is refused within the call, so its Fail
        // is heard before the first press has an answer.
        button.OnPurchase_Func(results.Add);
        Assert.Equal([PurchaseResult.Fail], results);

        var ad = world.network.Shown(AdFormat.Rewarded);
        ad.Earn();
        ad.Close();
        world.host.RunFrames(3);
        Assert.Equal([PurchaseResult.Fail, PurchaseResult.Success], results);
        // The refused press adds no measurement: one watched ad, one event.
        Assert.Single(world.AdRewardEvents);
    }
}
