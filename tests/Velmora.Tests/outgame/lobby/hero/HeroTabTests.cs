/*
 * Drives the lobby's hero tab headless through its own calls and checks the texts, toasts,
 * resource bar states and subscriptions that result. The tests reach the cards, the detail panel
 * and the confirmation through one HeroTabWorld, whose tab stays closed until Open, so what is
 * given before Open is what the first display reads. xUnit builds the class anew for each test
 * case, so no world is shared between cases, and Dispose tears it down. Openings take frames: a
 * test that needs one to have ended calls Settle first.
 */
namespace Velmora.Tests.Outgame.Lobby.Hero;

public sealed class HeroTabTests : IDisposable
{
    const string NotUnlocked = "This hero is not unlocked yet.";
    readonly HeroTabWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Folds a card into one line for comparison, reading just the widgets its state fills. An
    /// unlocked hero of level 4 with 3 of 5 pieces reads "Lv.4 3/5 dot False"; a state other than
    /// Unlocked or Locked reads "unreleased".
    /// </summary>
    static string Describe(UI_HeroCardElem_Script _card) => _card.heroCardState switch
    {
        UI_HeroCardElem_Script.HeroCardState.Unlocked =>
            $"{_card.levelText!.Text} {_card.gaugeC!.gaugeText!.Text} dot {_card.levelUpRedDot!.ActiveSelf}",
        UI_HeroCardElem_Script.HeroCardState.Locked => "locked " + _card.unlockLevelText!.Text,
        _ => "unreleased",
    };

    [Fact]
    public void Each_card_shows_its_hero_state_and_follows_an_unlocked_hero()
    {
        world.Give(HeroType.Mage, 4, 3, 200);
        world.Open();

        Assert.Equal("Lv.1 0/2 dot False", Describe(world.Card(HeroType.Warrior)));
        Assert.Equal("Lv.4 3/5 dot False", Describe(world.Card(HeroType.Mage)));
        Assert.Equal("locked Unlocks at stronghold Lv.3", Describe(world.Card(HeroType.Archer)));
        Assert.Equal("unreleased", Describe(world.Card(HeroType.None)));
        Assert.True(world.Card(HeroType.None).unreleasedGroup!.ActiveSelf);
        Assert.False(world.Card(HeroType.None).activeGroup!.ActiveSelf);

        world.Users.hero.AddHeroPiece_Func(HeroType.Warrior, 2, false, true);
        Assert.Equal("Lv.1 2/2 dot True", Describe(world.Card(HeroType.Warrior)));
        // Raises the level and spends no pieces: the 2 stay while the requirement grows from 2 to
        // 3, so the gauge reads 2/3 and the dot goes out.
        world.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);
        Assert.Equal("Lv.2 2/3 dot False", Describe(world.Card(HeroType.Warrior)));
    }

    [Theory]
    [InlineData(HeroType.Archer, NotUnlocked)]
    [InlineData(HeroType.None, "A new hero is on the way.")]
    public void A_card_without_an_unlocked_hero_says_why_it_opens_nothing(HeroType _heroType, string _toast)
    {
        world.Open();

        world.Card(_heroType).CallBtn_Click_Func();

        Assert.Equal([_toast], world.Toasts);
        Assert.True(world.Detail.IsDeactivate);
        // The single Default comes from opening the tab; a refused click must add no state.
        Assert.Equal(["Default"], world.bar.states);
    }

    [Fact]
    public void An_unlocked_card_opens_its_detail_with_the_bar_on_its_pieces()
    {
        world.Open();

        world.Card(HeroType.Warrior).CallBtn_Click_Func();

        Assert.False(world.Detail.IsDeactivate);
        Assert.Equal(HeroType.Warrior, world.Detail.currentHeroType);
        Assert.Equal(("Lv.1", "Warrior"), (world.Detail.levelText!.Text, world.Detail.nameText!.Text));
        Assert.Equal(["Default", "HeroDetail Warrior"], world.bar.states);
        Assert.Empty(world.Toasts);
        world.Detail.CallBtn_SkillOption_Func();
        Assert.Equal(["Coming soon!"], world.Toasts);
    }

    [Fact]
    public void The_unreleased_card_never_subscribes()
    {
        // Taken with the tab never opened, so the card's own activation and deactivation are what
        // could move the counts.
        var before = world.Subscriptions;
        var card = world.Card(HeroType.None);

        card.Activate_Func();
        Assert.Equal(before, world.Subscriptions);
        card.DeactivateDone_Func(false);
        Assert.Equal(before, world.Subscriptions);
    }

    [Fact]
    public void Back_keys_are_taken_when_the_openings_end_and_close_the_confirmation_then_the_detail()
    {
        var backKey = global::BackKey_Manager.Instance!;
        world.Open();
        world.Card(HeroType.Warrior).CallBtn_Click_Func();
        // No frame has run since the click, so the opening is still under way and the key is not
        // yet taken.
        Assert.False(backKey.IsSubscribedKey_Func(UI_HeroDetail_Manager.BackKey));
        world.Settle();
        Assert.True(backKey.IsSubscribedKey_Func(UI_HeroDetail_Manager.BackKey));
        world.Detail.CallBtn_LevelUp_Func();
        Assert.False(backKey.IsSubscribedKey_Func(UI_HeroLevelUpConfirm_Script.BackKey));
        world.Settle();

        // One press closes just the panel on top: the first takes the confirmation and leaves the
        // detail open, the second takes the detail.
        backKey.OnBack_Func(false);
        Assert.Equal((true, false), (world.Confirm.IsDeactivate, world.Detail.IsDeactivate));
        Assert.False(backKey.IsSubscribedKey_Func(UI_HeroLevelUpConfirm_Script.BackKey));
        backKey.OnBack_Func(false);

        Assert.True(world.Detail.IsDeactivate);
        Assert.False(backKey.IsSubscribedKey_Func(UI_HeroDetail_Manager.BackKey));
        // The confirmation leaves the bar alone; the detail puts it back.
        Assert.Equal(["Default", "HeroDetail Warrior", "Default"], world.bar.states);
    }

    [Fact]
    public void Leaving_the_tab_closes_both_panels_at_once_and_drops_every_subscription()
    {
        var backKey = global::BackKey_Manager.Instance!;
        var before = world.Subscriptions;
        world.Give(HeroType.Mage, 2, 0, 200);
        world.Open();
        world.Card(HeroType.Warrior).CallBtn_Click_Func();
        world.Detail.CallBtn_LevelUp_Func();
        world.Settle();
        // Guards the comparison below: had opening subscribed nothing, equal counts at the end
        // would prove nothing.
        Assert.NotEqual(before, world.Subscriptions);

        world.page.Deactivate_Func();

        Assert.True(world.page.IsDeactivate);
        Assert.Equal((true, true), (world.Detail.IsDeactivate, world.Confirm.IsDeactivate));
        Assert.False(backKey.IsSubscribedKey_Func(UI_HeroDetail_Manager.BackKey) || backKey.IsSubscribedKey_Func(UI_HeroLevelUpConfirm_Script.BackKey));
        Assert.Equal(before, world.Subscriptions);
        // The level rises while the tab is closed, so the card must keep its old text; reopening
        // reads the hero afresh.
        world.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);
        Assert.Equal("Lv.1", world.Card(HeroType.Warrior).levelText!.Text);

        world.Open();
        Assert.Equal("Lv.2", world.Card(HeroType.Warrior).levelText!.Text);
    }

    [Fact]
    public void The_total_critical_damage_follows_hero_levels()
    {
        world.Give(HeroType.Mage, 4, 0, 200);
        world.Open();
        Assert.Equal("50.0%", world.page.totalCritDmgText!.Text);

        world.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);

        Assert.Equal("60.0%", world.page.totalCritDmgText.Text);
    }
}
