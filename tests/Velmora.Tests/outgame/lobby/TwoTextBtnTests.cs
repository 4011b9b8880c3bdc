/*
 * Checks the two-text button alone and as the hero level-up button, in a lobby world built
 * separately for each test. Build creates that world with the wanted gold and heroes and places
 * one button in it, so it must run before the Amount helpers, which read the button from a field.
 * The setter tests write a value and read it back from the matching text, image or object, while
 * the theory lets the shared refresh method fill the button and compares the result with the
 * shipped hero table.
 */
using Platform;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The two-text button's setters and the hero level-up state it is filled with, over the shipped tables.</summary>
public sealed class TwoTextBtnTests : IDisposable
{
    /// <summary>
    /// Nullable because each test builds it with its own settings; Dispose copes with a test that
    /// never did.
    /// </summary>
    LobbyWorld? world;
    UI_TwoTextBtn_Script? btn;
    int clicks;

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// Heroes are keyed by type, so naming the same hero twice throws. Dia is fixed at 7, which
    /// gives a test a second currency with a known amount.
    /// </summary>
    UI_TwoTextBtn_Script Build(int _gold = 0, params (HeroType Hero, int Level, int Pieces)[] _heroArr)
    {
        world = new LobbyWorld(_settings =>
        {
            _settings.defaultWealthDic = new() { [WealthType.Gold] = _gold, [WealthType.Dia] = 7 };
            _settings.testHeroDataDic = _heroArr.ToDictionary(h => h.Hero, h => new Test_UserData.HeroData { lv = h.Level, piece = h.Pieces });
        });
        var rtrf = Velmora.UI.UI_Builder.Rect_Func("LevelUp", world.sceneLayer, new System.Numerics.Vector2(0.5f, 0.5f), default, new(400f, 160f));
        return btn = UI_TwoTextBtn_Script.Create_Func(rtrf, () => clicks++);
    }

    string Amount(int _id) => btn!.resourceDataArr[_id].amountText!.Text;

    Color AmountColor(int _id) => btn!.resourceDataArr[_id].amountText!.Color;

    [Fact]
    public void The_setters_write_the_title_each_slots_amount_colour_and_icon_the_background_and_the_red_dot()
    {
        var b = Build(_gold: 1234567);
        var icon = Velmora.UI.UI_Builder.Sprite_Func(Velmora.UI.UI_Builder.IconSheetPathStr, "Icon_Gold");
        var bg = Velmora.UI.UI_Builder.Sprite_Func("Sprites/UI/Buttons", "Button_Neutral");

        b.SetTitleWithLczKey_Func("Lo_Common_Confirm");
        Assert.Equal("OK", b.titleText!.Text);
        b.SetTitle_Func("Level up");
        Assert.Equal("Level up", b.titleText.Text);

        b.SetTextStr_Func(0, new Infinite(1500000));
        b.SetTextStr_Func(1, "free");
        Assert.Equal((new Infinite(1500000).ToStringLong(), "free"), (Amount(0), Amount(1)));
        // The held amount of the currency replaces the text written before it, here "free" in slot
        // 1.
        b.SetCurrentWealth_Func(1, WealthType.Gold);
        Assert.Equal(new Infinite(1234567).ToStringLong(), Amount(1));
        b.SetCurrentWealth_Func(0, WealthType.Dia);
        Assert.Equal("7", Amount(0));

        b.SetTextColor_Func(1, Color.Red);
        Assert.Equal((Color.White, Color.Red), (AmountColor(0), AmountColor(1)));
        b.SetIcon_Func(1, icon);
        // Slot 0 still has no sprite, which shows that setting one slot's icon leaves its
        // neighbour alone.
        Assert.Equal((null, icon), (b.resourceDataArr[0].iconImg!.Sprite, b.resourceDataArr[1].iconImg!.Sprite));
        b.SetBg_Func(bg);
        Assert.Same(bg, b.bgImg!.Sprite);

        Assert.False(b.redDotObj!.ActiveSelf);
        b.SetRedDot_Func(true);
        Assert.True(b.redDotObj.ActiveSelf);
        b.SetRedDot_Func(false);
        Assert.False(b.redDotObj.ActiveSelf);
    }

    [Fact]
    public void A_slot_index_past_the_two_slots_is_refused_except_for_the_icon_which_is_left_alone()
    {
        var b = Build();

        // Both ends are covered: 2 is one past the last slot and −1 lies before the first.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.SetTextStr_Func(2, "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => b.SetTextColor_Func(-1, Color.Red));
        b.SetIcon_Func(2, null);
        Assert.Equal(("", ""), (Amount(0), Amount(1)));
    }

    [Fact]
    public void Only_the_level_up_type_plays_the_level_up_clip_from_its_start()
    {
        var b = Build();

        b.OnPlayAni_Func(UI_TwoTextBtn_Script.AniType.None);
        Assert.False(b.anim!.IsPlaying());
        b.OnPlayAni_Func(UI_TwoTextBtn_Script.AniType.LvUp);
        Assert.True(b.anim.IsPlaying(b.lvUpClip!.Name));
        // Six frames move the clip on from its start, so the time of 0 after the second call
        // proves a restart and not a call that was ignored.
        world!.Run(6);
        b.OnPlayAni_Func(UI_TwoTextBtn_Script.AniType.LvUp);
        Assert.Equal(0.0, b.anim.GetState(b.lvUpClip.Name)!.Time, 3);
        // Sixty frames outlast the clip, which therefore ends by itself and does not loop.
        world.Run(60);
        Assert.False(b.anim.IsPlaying());
    }

    /// <summary>
    /// Each failing row breaks one condition: 99 gold is one short, 1 piece is one short, and level
    /// 31 has no cost however much is held. The second row can be paid but asks for no red dot, so
    /// the dot needs both the flag and a payable cost.
    /// </summary>
    [Theory]
    // Level 1 costs 100 gold and 2 pieces; the shipped table has 30 costs, so level 31 has none (-1).
    [InlineData(1, 100, 2, true, true, true)]
    [InlineData(1, 100, 2, true, false, false)]
    [InlineData(1, 99, 2, false, true, false)]
    [InlineData(1, 100, 1, false, true, false)]
    [InlineData(-1, 1000000, 999, false, true, false)]
    public void The_level_up_state_fills_costs_colours_icon_background_and_red_dot_from_the_heros_level(int _level, int _gold, int _pieces,
        bool _isPossible, bool _isShowRedDot, bool _showsDot)
    {
        // A negative level stands for the case without a cost and is turned into 31, one past the
        // table's 30 entries.
        int level = _level < 0 ? 31 : _level;
        var b = Build(_gold, (HeroType.Warrior, level, _pieces));
        var tab = global::DataBase_Manager.Instance!.GetHeroLvUp!.heroTabUIData;
        bool hasCost = tab.TryGetCost_Func(level, out var cost);

        global::Extension_C.RefreshHeroLevelUpState_Func(b, HeroType.Warrior, _isShowRedDot);

        Assert.Equal(_level > 0, hasCost);
        Assert.Equal((cost.piece.ToStringLong(), cost.gold.ToStringLong()), (Amount(0), Amount(1)));
        if (!hasCost) Assert.Equal(("0", "0"), (Amount(0), Amount(1)));
        // Both amounts share one colour, so lacking only gold or only pieces turns both to the
        // unavailable one.
        var color = _isPossible ? tab.levelUpAvailableTextColor : tab.levelUpUnavailableTextColor;
        Assert.Equal((color, color), (AmountColor(0), AmountColor(1)));
        Assert.Same(global::Extension_C.GetData_Func(HeroType.Warrior)!.heroPieceSprite!.Get(), b.resourceDataArr[0].iconImg!.Sprite);
        // Only the pieces slot is given an icon; the gold slot keeps none.
        Assert.Null(b.resourceDataArr[1].iconImg!.Sprite);
        Assert.Same((_isPossible ? tab.levelUpAvailableBtnSprite : tab.levelUpUnavailableBtnSprite)!.Get(), b.bgImg!.Sprite);
        Assert.Equal(_showsDot, b.redDotObj!.ActiveSelf);
        // Refreshing the button only reads the wealth, so the gold is the same afterwards.
        Assert.Equal(new Infinite(_gold), world!.Users.wealth.GetQuantity_Func(WealthType.Gold));
    }
}
