/*
 * Checks what confirming a hero level-up spends, changes, plays and reports, and in which order.
 * Each test gives the Warrior a level, pieces and gold, then OpenConfirm walks from the tab to the
 * confirmation and lets the opening clips end, since a clip still playing would confuse the
 * animation checks. The press is judged by the holdings, toasts, sounds and analytics events the
 * world collects. For the order, subscriptions and a small probe component write into one shared
 * trace.
 */
using Platform;

namespace Velmora.Tests.Outgame.Lobby.Hero;

public sealed class HeroLevelUpTests : IDisposable
{
    readonly HeroTabWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Opens the tab, the Warrior's detail and its confirmation, with their opening clips ended.</summary>
    void OpenConfirm()
    {
        world.Open();
        world.Card(HeroType.Warrior).CallBtn_Click_Func();
        world.Detail.CallBtn_LevelUp_Func();
        world.Settle();
    }

    (Infinite Gold, Infinite Pieces, int Level) Held =>
        (world.Gold, world.Users.hero.GetPieceCnt_Func(HeroType.Warrior), world.Users.hero.GetHeroLv_Func(HeroType.Warrior));

    /// <summary>Notes when its object is shown: a compare line filled.</summary>
    sealed class ShownTrace : Component
    {
        public HeroTabWorld? world;
        public Animation? buttonAnim;

        /// <summary>
        /// Runs when the compare line is switched on. It looks at the button's animation at that
        /// moment, so a preview refreshed too late leaves a different word in the trace.
        /// </summary>
        protected override void OnEnable() =>
            world?.Trace(buttonAnim != null && buttonAnim.IsPlaying() ? "preview after the animation" : "preview");
    }

    /// <summary>
    /// Each lacking case is one short: 99 gold where 100 is needed, or 1 piece where 2 are needed.
    /// The maximum level is refused despite ample holdings, and without a sound.
    /// </summary>
    [Theory]
    // Level 30 is the last of the 30 costs: its zero cost is no level 31.
    [InlineData(30, 50, 1000, "Already at the maximum level.", null)]
    [InlineData(1, 2, 99, "Not enough gold.", HeroTabWorld.LackClip)]
    [InlineData(1, 1, 100, "Not enough hero pieces.", HeroTabWorld.LackClip)]
    public void A_refused_level_up_spends_nothing_and_says_why(int _level, int _pieces, int _gold, string _toast, string? _sound)
    {
        world.Give(HeroType.Warrior, _level, _pieces, _gold);
        OpenConfirm();
        var held = Held;
        world.audio.played.Clear();

        world.Confirm.CallBtn_Confirm_Func();

        Assert.Equal(held, Held);
        Assert.Equal([_toast], world.Toasts);
        Assert.Equal(_sound == null ? [] : [_sound], world.audio.played);
        // A refusal is still reported once, with the success flag, the last parameter, false and
        // the hero level at index 8 unchanged.
        var sent = Assert.Single(world.LvUpEvents);
        Assert.Equal(false, sent[^1].Value);
        Assert.Equal(_level, sent[8].Value);
    }

    [Fact]
    public void A_level_up_spends_raises_and_tells_in_order()
    {
        // Level 2 costs 120 gold and 3 pieces, so both holdings drop to exactly 0 and the trace
        // shows round numbers.
        world.Give(HeroType.Warrior, 2, 3, 120);
        OpenConfirm();
        var button = world.Confirm.lvUpBtnClass!;
        world.Confirm.statCompareElemArr[0].SceneObject.AddComponent(new ShownTrace { world = world, buttonAnim = button.anim });
        world.Users.wealth.Subscribe_QuantityChanged_Func((_, q) => world.Trace("gold " + q.ToStringLong()));
        world.Users.hero.Subscribe_PieceChanged_Func((_, c) => world.Trace("pieces " + c.ToStringLong()), HeroType.None);
        world.Users.hero.Subscribe_LevelChanged_Func((_, l) => world.Trace("level " + l), HeroType.None);
        // Attaching the probe and subscribing may already have written entries; clearing here
        // leaves only what the press causes.
        world.trace.Clear();

        world.Confirm.CallBtn_Confirm_Func();
        // The animation's start cannot be subscribed to, so it is noted after the call; the
        // probe's wording is what proves that the preview came first.
        if (button.anim!.IsPlaying()) world.Trace("animation");

        Assert.Equal(["gold 0", "pieces 0", "level 3", "event", "sound " + HeroTabWorld.LevelUpClip, "preview", "animation"], world.trace);
        Assert.Empty(world.Toasts);
        // The new level's lines: 21.78 to 23.958 with the level-4 row.
        Assert.Equal("21 23 (+2)", string.Join(" ", world.Confirm.statCompareElemArr[0].beforeText!.Text,
            world.Confirm.statCompareElemArr[0].afterText!.Text, world.Confirm.statCompareElemArr[0].plusText!.Text));
        Assert.Equal("Lv.3", world.Detail.levelText!.Text);
    }

    [Fact]
    public void The_event_carries_its_ten_typed_parameters_read_after_the_level_up()
    {
        world.Give(HeroType.Warrior, 2, 5, 500);
        OpenConfirm();

        world.Confirm.CallBtn_Confirm_Func();

        var sent = Assert.Single(world.LvUpEvents);
        // The holdings are those left after paying: 500 − 120 = 380 gold and 5 − 3 = 2 pieces,
        // with the level already 3. Values are compared as boxed objects, so the type counts too:
        // an int 0 does not equal the float 0.
        Assert.Equal(
        [
            ("highest_stage_order", (object)0), ("attempt_count", 0), ("stronghold_level", 1), ("energy", 30), ("gold", 380),
            ("hero_piece", 2), ("highest_progress", 0f), ("hero_type", 1), ("hero_level", 3), ("is_success", true),
        ], sent.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void Spending_the_gold_and_pieces_exactly_clears_the_red_dots()
    {
        world.Give(HeroType.Warrior, 2, 3, 120);
        OpenConfirm();
        var card = world.Card(HeroType.Warrior);
        var detailDot = world.Detail.lvUpBtnClass!.redDotObj!;
        // The card and the detail button show a dot while the level-up can be paid; the
        // confirmation's own button shows none even then.
        Assert.Equal((true, true, false), (card.levelUpRedDot!.ActiveSelf, detailDot.ActiveSelf, world.Confirm.lvUpBtnClass!.redDotObj!.ActiveSelf));

        world.Confirm.CallBtn_Confirm_Func();

        Assert.Equal((new Infinite(0), new Infinite(0), 3), Held);
        Assert.Equal((false, false), (card.levelUpRedDot.ActiveSelf, detailDot.ActiveSelf));
        // The gauge already uses the new level's price: none held of the 4 pieces that level 3
        // asks for.
        Assert.Equal("0/4", card.gaugeC!.gaugeText!.Text);
    }
}
