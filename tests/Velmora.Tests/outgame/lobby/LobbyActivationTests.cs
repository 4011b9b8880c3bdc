/*
 * Checks what a lobby visit makes of the unlock orders: which tabs show a lock, which one popup
 * comes up, what a tab press does, and when red dots refresh. A test calls Start with its orders,
 * Clear where it needs progress, then Visit, in that sequence, since the visit reads both. An
 * order is compared with the next stage, one above the highest cleared: a higher order locks the
 * tab, an equal one makes it due for announcement, a lower one leaves it open. An announced tab
 * counts as unlocked once its popup is closed and its icon has arrived.
 */
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The lobby visit: which tabs are locked, which unlock is announced, and the tabs' presses and red dots.</summary>
public sealed class LobbyActivationTests : IDisposable
{
    LobbyVisitWorld world = null!;

    public void Dispose() => world?.Dispose();

    LobbyVisitWorld Start(Dictionary<OutgameTabType, int>? _tabOrders = null, int _energyCharge = 0, int _immediate = 0, int _offline = 0) =>
        world = new LobbyVisitWorld(_tabOrders, _energyCharge, _immediate, _offline);

    /// <summary>
    /// With one stage cleared the next is 2, so Hero:2 is due, and its icon keeps the lock while
    /// its popup shows. When several are due one popup wins: contents before tabs, and among
    /// contents energy charge, then immediate patrol, then patrol reward. Orders of 0 or less never
    /// lock a tab.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string, UnlockContentType> Activations => new()
    {
        // orders as "Tab:order,..", energy charge, immediate patrol, patrol reward, cleared stages, tabs shown locked, popup
        { "Hero:2", 0, 0, 0, 1, "Hero", UnlockContentType.Hero },
        { "Hero:2", 0, 0, 0, 0, "Hero", UnlockContentType.None },
        { "Hero:2", 0, 0, 0, 2, "", UnlockContentType.None },
        { "Hero:2,Stronghold:2", 0, 0, 0, 1, "Hero", UnlockContentType.Hero },
        { "Shop:0,Hero:-1,Stronghold:-5", 0, 0, 0, 0, "", UnlockContentType.None },
        { "Shop:5,Warehouse:99", 0, 0, 0, 0, "Shop,Warehouse", UnlockContentType.None },
        { "Hero:3", 3, 0, 0, 2, "Hero", UnlockContentType.EnergyCharge },
        { "", 3, 3, 3, 2, "", UnlockContentType.EnergyCharge },
        { "", 4, 3, 3, 2, "", UnlockContentType.OfflineRewardImmediate },
        { "", 4, 4, 3, 2, "", UnlockContentType.OfflineReward },
        { "", 4, 4, 4, 2, "", UnlockContentType.None },
    };

    /// <summary>
    /// "Hero:2,Stronghold:2" becomes two entries and an empty text none; naming a tab twice throws.
    /// </summary>
    static Dictionary<OutgameTabType, int> Orders(string _orders) => _orders.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => p.Split(':')).ToDictionary(p => Enum.Parse<OutgameTabType>(p[0]), p => int.Parse(p[1]));

    [Theory]
    [MemberData(nameof(Activations))]
    public void A_visit_locks_the_tabs_below_their_order_and_announces_one_tab_or_content_due_at_the_next_stage(
        string _tabOrders, int _energyCharge, int _immediate, int _offline, int _cleared, string _locked, UnlockContentType _popup)
    {
        Start(Orders(_tabOrders), _energyCharge, _immediate, _offline);
        world.Clear(_cleared);
        world.Visit();

        // The names are joined in the enum's value order, so the expected text has to list its
        // tabs in that order.
        var locked = Enum.GetValues<OutgameTabType>().Where(t => t != OutgameTabType.None && world.IsShownLocked(t)).Select(t => t.ToString());
        Assert.Equal(_locked, string.Join(",", locked));
        Assert.Equal(_popup, world.Shown);
        Assert.Equal(OutgameTabType.Battle, world.OpenTab);
        Assert.Empty(world.log.Errors);
    }

    [Fact]
    public void Of_two_tabs_due_at_one_order_the_second_is_announced_at_a_later_visit_once_the_first_has_arrived()
    {
        Start(new() { [OutgameTabType.Hero] = 2, [OutgameTabType.Stronghold] = 2 });
        world.Clear(1);
        world.Visit();
        Assert.Equal(UnlockContentType.Hero, world.Shown);
        // A due tab that waits its turn shows no lock; the lock appears at the visit that
        // announces it.
        Assert.False(world.IsShownLocked(OutgameTabType.Stronghold));

        // Leaving before the icon has flown announces the same tab again.
        world.Leave();
        world.Visit();
        Assert.Equal(UnlockContentType.Hero, world.Shown);

        world.Popup.CallBtn_Close_Func();
        // These 66 frames cover the icon's flight, after which Hero counts as unlocked and the
        // next visit moves on to Stronghold.
        world.Wait(1.1f);
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(OutgameTabType.Hero));
        world.Leave();
        world.Visit();
        Assert.Equal(UnlockContentType.Stronghold, world.Shown);
        Assert.True(world.IsShownLocked(OutgameTabType.Stronghold));
        Assert.False(world.IsShownLocked(OutgameTabType.Hero));
    }

    [Fact]
    public void A_tab_and_a_content_due_together_show_the_content_and_the_tab_stays_usable_and_is_announced_next_visit()
    {
        Start(new() { [OutgameTabType.Hero] = 3 }, _energyCharge: 3);
        world.Clear(2);
        world.Visit();
        Assert.Equal(UnlockContentType.EnergyCharge, world.Shown);
        Assert.True(world.IsShownLocked(OutgameTabType.Hero));

        // The lock on Hero is just a picture here: its order 3 equals the next stage, so the press
        // opens the tab.
        world.Tab(OutgameTabType.Hero).OnBtn_Func();
        Assert.Equal(OutgameTabType.Hero, world.OpenTab);

        world.Popup.CallBtn_Close_Func();
        world.Wait(1.1f);
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(UnlockContentType.EnergyCharge));
        world.Leave();
        world.Visit();
        Assert.Equal(UnlockContentType.Hero, world.Shown);
        // Hero was the open tab on leaving, yet the new visit starts at the battle tab.
        Assert.Equal(OutgameTabType.Battle, world.OpenTab);
    }

    /// <summary>
    /// Orders above 3 refuse the press: Shop and Warehouse with a general text, Hero and Stronghold
    /// by naming the stage. An order of 3 already opens. An empty toast marks the rows where the
    /// tab gets selected.
    /// </summary>
    public static TheoryData<OutgameTabType, int, string, string> Presses => new()
    {
        // tab, its order (the next stage is 3), sound, toast
        { OutgameTabType.Shop, 4, "Sounds/Sfx_Lock", "Coming soon!" },
        { OutgameTabType.Warehouse, 99, "Sounds/Sfx_Lock", "Coming soon!" },
        { OutgameTabType.Hero, 4, "Sounds/Sfx_Lock", "Unlocks when you reach stage 4." },
        { OutgameTabType.Stronghold, 7, "Sounds/Sfx_Lock", "Unlocks when you reach stage 7." },
        { OutgameTabType.Hero, 3, "Sounds/Sfx_Button", "" },
        { OutgameTabType.Shop, 0, "Sounds/Sfx_Button", "" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_locked_tab_plays_the_lock_sound_and_says_why_and_an_open_one_is_selected(OutgameTabType _tabType, int _order, string _sound, string _toast)
    {
        Start(new() { [_tabType] = _order });
        world.Clear(2);
        world.Visit();
        world.host.RunFrame();
        // Sounds made by the visit are dropped, so the single one checked below belongs to the
        // press.
        world.audio.played.Clear();

        world.Tab(_tabType).OnBtn_Func();

        Assert.Equal(_sound, Assert.Single(world.audio.played).Clip);
        Assert.Equal(_toast, string.Join("|", world.Toasts));
        Assert.Equal(_toast == "" ? _tabType : OutgameTabType.Battle, world.OpenTab);
    }

    [Fact]
    public void The_red_dots_follow_what_the_player_can_afford_while_the_lobby_is_open()
    {
        Start();
        world.Visit();
        var hero = world.Tab(OutgameTabType.Hero).redDotObj!;
        var stronghold = world.Tab(OutgameTabType.Stronghold).redDotObj!;
        var wealth = world.Users.wealth;
        Assert.False(world.Tab(OutgameTabType.Battle).redDotObj!.ActiveSelf);

        // The stronghold's first level costs 120 gold and 8 material; the new player holds 200 gold and no material.
        Assert.False(stronghold.ActiveSelf);
        wealth.SetQuantity_Func(WealthType.BuildMaterial, 8, true, false);
        Assert.True(stronghold.ActiveSelf);
        // This is one gold short of the price while the material still suffices, so the dot must
        // go out on gold alone.
        wealth.SetQuantity_Func(WealthType.Gold, 119, true, false);
        Assert.False(stronghold.ActiveSelf);

        // The hero dot's starting state is asked of the hero system, not assumed; the pieces and
        // gold added next must light it.
        bool heroPossible = HeroOutgameSystem_Manager.Instance!.IsAnyHeroLevelUpPossible_Func();
        Assert.Equal(heroPossible, hero.ActiveSelf);
        world.Users.hero.AddHeroPiece_Func(HeroType.Warrior, 500, true, false);
        wealth.SetQuantity_Func(WealthType.Gold, 100000, true, false);
        Assert.True(hero.ActiveSelf);

        // Away from the lobby the dots stop listening; the next visit catches up.
        world.Leave();
        // With no gold neither upgrade is possible, but both dots keep their old state until the
        // visit works them out anew.
        wealth.SetQuantity_Func(WealthType.Gold, 0, true, false);
        Assert.True(hero.ActiveSelf);
        Assert.True(stronghold.ActiveSelf);
        world.Visit();
        Assert.False(hero.ActiveSelf);
        Assert.False(stronghold.ActiveSelf);
    }
}
