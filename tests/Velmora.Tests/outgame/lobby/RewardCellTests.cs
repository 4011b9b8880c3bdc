using Platform;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>Reward cells and portraits over the shipped tables and art, with one owned rare rune.</summary>
public sealed class RewardCellTests : IDisposable
{
    readonly LobbyWorld world = new(_settings =>
        _settings.testRuneDataList = [new Test_UserData.RuneData { runeKey = "RU_Rare_Might", warehouseType = WarehouseType.Diamond }]);
    readonly Transform parent;

    public RewardCellTests() => parent = new SceneObject("Cells", new RectTransform(), world.sceneLayer).Transform;

    public void Dispose() => world.Dispose();

    static Sprite Icon(string _name) => Velmora.UI.UI_Builder.Sprite_Func(Velmora.UI.UI_Builder.IconSheetPathStr, _name);

    static bool Shows(Image? _img) => _img!.SceneObject.ActiveSelf && _img.Sprite != null;

    [Theory]
    // background, icon, pattern set → shown: background, icon, pattern
    [InlineData(true, true, true, true, false, true)]
    [InlineData(true, false, true, true, false, true)]
    [InlineData(true, true, false, true, false, false)]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(false, false, false, false, false, false)]
    public void A_portrait_with_a_background_shows_the_framed_picture_and_never_the_icon_one_without_shows_only_the_icon(
        bool _bg, bool _icon, bool _pattern, bool _showsBg, bool _showsIcon, bool _showsPattern)
    {
        var data = new PortraitData(_bg ? Icon("Icon_Star") : null, _icon ? Icon("Icon_Gold") : null, _pattern ? Icon("Icon_Rune") : null);

        var portrait = UI_Portrait_Script.Activate_Func(data, parent);

        Assert.True(portrait.SceneObject.ActiveSelf);
        Assert.Same(parent, portrait.Transform.Parent);
        Assert.Equal((_showsBg, _showsIcon, _showsPattern), (Shows(portrait.bgImg), Shows(portrait.iconImg), Shows(portrait.patternImg)));
        if (_showsIcon) Assert.Same(data.iconSprite, portrait.iconImg!.Sprite);

        portrait.Deactivate_Func(false);
        Assert.False(portrait.SceneObject.ActiveSelf);
        Assert.Equal((null, null, null), (portrait.bgImg!.Sprite, portrait.iconImg!.Sprite, portrait.patternImg!.Sprite));
    }

    public static TheoryData<string, string> Colours => new()
    {
        // reward, expected colour source
        { "gold", "wealth" },
        { "energy", "wealth" },
        { "archer pieces", "Water" },
        { "owned rare rune", "Rare" },
        { "rune not drawn yet", "wealth" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_cells_background_takes_the_colour_of_the_rewards_kind(string _reward, string _source)
    {
        var reward = _reward switch
        {
            "gold" => global::Extension_C.ToRuntimeRewardData_Func(WealthType.Gold, 10),
            "energy" => new RuntimeRewardData(RewardType.Energy, "에너지", 6),
            "archer pieces" => global::Extension_C.ToRuntimeRewardData_Func(HeroType.Archer, 3),
            "owned rare rune" => new RuntimeRewardData(RewardType.Rune, "", 1) { runeID = 1 },
            _ => new RuntimeRewardData(RewardType.Rune, "G_Rune", 1),
        };
        var colors = global::DataBase_Manager.Instance!.GetDefine!.GetResultRewardSlotColorData!;
        var expected = _source switch
        {
            "wealth" => colors.wealthBgColor,
            "Rare" => colors.runeGradeColorDic[GradeType.Rare],
            _ => colors.heroElementColorDic[Enum.Parse<ElementType>(_source)],
        };

        var cell = UI_ResultRewardElem_Script.Activate_Func(reward, parent, false);

        Assert.Equal(expected, cell.bgImg!.Color);
        Assert.NotNull(cell.GetCurrentPortrait);
        Assert.Same(cell.portraitParentTrf, cell.GetCurrentPortrait!.Transform.Parent);
    }

    [Fact]
    public void A_cell_shows_the_long_quantity_and_the_x2_mark_only_for_an_ad_bonus_and_closing_returns_it_and_its_portrait()
    {
        int idleCells = world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr), idlePortraits = world.Idle(UI_Portrait_Script.PoolingKeyStr);
        var quantity = new Infinite(1234567);

        var plain = UI_ResultRewardElem_Script.Activate_Func(global::Extension_C.ToRuntimeRewardData_Func(WealthType.Gold, quantity), parent, false);
        var bonus = UI_ResultRewardElem_Script.Activate_Func(global::Extension_C.ToRuntimeRewardData_Func(WealthType.Dia, 5), parent, true);

        Assert.Equal(quantity.ToStringLong(), plain.quantityText!.Text);
        Assert.Equal((false, true), (plain.iconX2Img!.SceneObject.ActiveSelf, bonus.iconX2Img!.SceneObject.ActiveSelf));
        Assert.True(bonus.IsAdReward);
        Assert.Equal(idleCells - 2, world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr));

        plain.Deactivate_Func();
        bonus.Deactivate_Func();

        Assert.Equal((idleCells, idlePortraits), (world.Idle(UI_ResultRewardElem_Script.PoolingKeyStr), world.Idle(UI_Portrait_Script.PoolingKeyStr)));
        Assert.Null(plain.GetCurrentRewardData);
        Assert.Null(plain.GetCurrentPortrait);
        Assert.False(plain.GetGroupObj!.ActiveSelf);
    }
}
