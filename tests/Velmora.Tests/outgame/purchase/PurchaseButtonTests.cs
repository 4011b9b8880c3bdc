/*
 * Tests the generic buy button without the goods table: the nested Item, Option and AdsOption are
 * minimal sale data, and the nested Button returns whatever item a test gives it. Make sets the
 * gold, builds the button with a cost label and starts it. The button chooses its payment from the
 * item, so the tests vary price and options, press, and compare the answer, the gold left and the
 * ads on the scripted network. Ad answers need a frame before and after the ad is closed; the
 * others come within the press.
 */
using Platform;
using Velmora.Purchase;
using Velmora.SDK.Ads;
using Velmora.Tests.Services.Ads;

namespace Velmora.Tests.Outgame.Purchase;

/// <summary>The generic buy button over items of the test's own, in the started game with the scripted ad network.</summary>
public sealed class PurchaseButtonTests : IDisposable
{
    /// <summary>
    /// The int cost converts to Infinite on the way out, and leaving out the options gives an empty
    /// array, not null.
    /// </summary>
    sealed class Item(WealthType _wealthType, int _cost, params IPurchaseOption[] _options) : IPurchase<Infinite>
    {
        public string GetKey => "Item";
        public WealthType GetWealthType => _wealthType;
        public Infinite GetCost => _cost;
        public IPurchaseOption[] GetPurchaseOptionArr => _options;
    }

    /// <summary>
    /// The data may be null, which lets a test offer an Ads option that names no ad.
    /// </summary>
    sealed class Option(PurchaseOptionType _type, IOptionData? _data) : IPurchaseOption
    {
        public PurchaseOptionType GetOptionType => _type;
        public IOptionData? GetOptionData => _data;
    }

    sealed class AdsOption(AdType _adType) : IAdsOptionData
    {
        public AdType GetAdType => _adType;
    }

    /// <summary>
    /// The item has to be set before Init_Func, as GetIPurchase returns the field as it stands. The
    /// "$" makes this override visible in the label: a cost of 500 reads "$500".
    /// </summary>
    sealed class Button : PurchaseBtn_Script<Infinite>
    {
        public IPurchase<Infinite>? item;

        public override IPurchase<Infinite>? GetIPurchase() => item;

        public override string GetCostStr_Func(Infinite _cost) => "$" + _cost.ToStringFull(0, true);
    }

    static readonly IPurchaseOption RewardedOption = new Option(PurchaseOptionType.Ads, new AdsOption(AdType.Rewarded));

    readonly AdsWorld world = new();

    public void Dispose() => world.Dispose();

    global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;

    /// <summary>
    /// The amount passes through float, which holds whole numbers as small as these balances
    /// exactly.
    /// </summary>
    long Gold => (long)(float)Users.wealth.GetQuantity_Func(WealthType.Gold);

    /// <summary>
    /// The gold is overwritten, with 0 when none is given, so a test starts from a known balance.
    /// It is cast to int and must fit one.
    /// </summary>
    Button Make(IPurchase<Infinite>? _item, long _gold = 0)
    {
        Users.wealth.SetQuantity_Func(WealthType.Gold, (Infinite)(int)_gold, false, false);
        var button = new SceneObject("Buy", new RectTransform(), engine: world.host.Engine).AddComponent<Button>();
        button.item = _item;
        button.costText = Text("Cost");
        button.Init_Func();
        button.Activate_Func();
        return button;
    }

    UIText Text(string _name) => new SceneObject(_name, new RectTransform(), engine: world.host.Engine).AddComponent<UIText>();

    /// <summary>
    /// The currency is given as a number that the test casts to WealthType, 0 meaning no price. The
    /// last columns are the expected payment, ad and cost text.
    /// </summary>
    public static TheoryData<string, int, int, bool, PurchaseType, AdType, string> ChoiceCases => new()
    {
        { "a gold price wins over an ad option", 1, 500, true, PurchaseType.Wealth, AdType.None, "$500" },
        { "no price and [None, Ads Rewarded]: the ad", 0, 0, true, PurchaseType.Ads, AdType.Rewarded, "Ad" },
        { "no price and no options", 0, 0, false, PurchaseType.None, AdType.None, "!알 수 없음" },
    };

    [Theory]
    [MemberData(nameof(ChoiceCases))]
    public void The_button_pays_a_currency_price_when_there_is_one_else_its_first_ad_option(string _name, int _wealthType, int _cost,
        bool _isAdOffered, PurchaseType _purchaseType, AdType _adType, string _costText)
    {
        // Two unusable options stand before the rewarded one, a None and an Ads without data. The
        // button has to pass over both to reach AdType.Rewarded.
        IPurchaseOption[] options = _isAdOffered ? [new Option(PurchaseOptionType.None, null), new Option(PurchaseOptionType.Ads, null), RewardedOption] : [];
        var button = Make(new Item((WealthType)_wealthType, _cost, options));

        Assert.True((_purchaseType, _adType, _costText) == (button.GetPurchaseData.purchaseType, button.GetAdType, button.costText!.Text),
            $"{_name}: {button.GetPurchaseData.purchaseType}, {button.GetAdType}, {button.costText!.Text}");
        // Where an ad or nothing pays, the cost data must name no currency.
        Assert.Equal(_purchaseType == PurchaseType.Wealth ? (WealthType)_wealthType : WealthType.None, button.GetCostData.wealthType);
    }

    [Theory]
    [InlineData(600, PurchaseResult.Success, 100)]
    [InlineData(500, PurchaseResult.Success, 0)]
    [InlineData(499, PurchaseResult.Fail, 499)]
    public void A_currency_price_is_spent_only_when_held(long _gold, PurchaseResult _result, long _left)
    {
        // The rows cover a balance above, at and below the price: 600 leaves 100, 500 leaves 0,
        // and 499 is refused whole.
        var button = Make(new Item(WealthType.Gold, 500, RewardedOption), _gold);
        var heard = new List<PurchaseResult>();

        button.OnPurchase_Func(heard.Add);

        Assert.Equal([_result], heard);
        Assert.Equal(_left, Gold);
        // The network stays empty even for the refusal at 499, so a short balance never turns to
        // the rewarded option.
        Assert.Empty(world.network.Ads);
    }

    [Fact]
    public void Without_a_callback_the_price_is_still_spent()
    {
        var button = Make(new Item(WealthType.Gold, 500), 700);

        // The cast chooses between the PurchaseResult and bool overloads, and 700 less 500 leaves
        // the 200 checked below.
        button.OnPurchase_Func((Action<PurchaseResult>?)null);

        Assert.Equal(200, Gold);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_bool_form_hears_true_exactly_for_a_success(bool _isWatched, bool _heard)
    {
        var button = Make(new Item(WealthType.None, 0, RewardedOption));
        var heard = new List<bool>();

        button.OnPurchase_Func(heard.Add);
        // The ad comes on show in this frame, and the frame after the close brings the callback.
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Rewarded);
        if (_isWatched) ad.Earn();
        ad.Close();
        world.host.RunFrame();

        Assert.Equal([_heard], heard);
    }

    [Fact]
    public void A_button_without_a_way_to_pay_fails_at_once()
    {
        // A null item still gives a button that starts and answers; it shows the unknown mark and
        // refuses within the press.
        var button = Make(null);
        var heard = new List<bool>();

        button.OnPurchase_Func(heard.Add);

        Assert.Equal([false], heard);
        Assert.Equal("!알 수 없음", button.costText!.Text);
    }

    [Fact]
    public void The_int_button_has_no_source_so_it_cannot_pay()
    {
        var button = new SceneObject("Buy", new RectTransform(), engine: world.host.Engine).AddComponent<PurchaseBtn_Int_Script>();
        var heard = new List<PurchaseResult>();

        button.Init_Func();
        button.OnPurchase_Func(heard.Add);

        Assert.Equal(PurchaseType.None, button.GetPurchaseData.purchaseType);
        Assert.Equal([PurchaseResult.Fail], heard);
        Assert.Contains(world.log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("PurchaseBtn_Int_Script) no item to sell", StringComparison.Ordinal));
        // Formatting works from the number passed in, so it needs no item.
        Assert.Equal("12,345", button.GetCostStr_Func(12345));
    }
}
