using System.Reflection;
using Platform;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;
using DisplayState = UI_Resource_Manager.ResourceDisplayState;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The lobby's resource bar in the running lobby: its display states and what each opens and follows, the
/// counters' texts and punches, the energy countdown and the presses on the counters. The device clock stands
/// still unless a test moves it.
/// </summary>
public sealed class ResourceBarTests : IDisposable
{
    LobbyVisitWorld? world;
    readonly ManualDeviceClock clock = new(new DateTime(2026, 5, 4, 10, 0, 0), TimeSpan.Zero);

    public void Dispose()
    {
        EnergySystem_Manager.ChargePopup = null;
        world?.Dispose();
    }

    LobbyVisitWorld Start(int _energyChargeOrder = 0)
    {
        world = new LobbyVisitWorld(_energyCharge: _energyChargeOrder);
        // The game's clock is the device-independent one: anchor it to the standing device clock.
        var engine = world.host.Engine;
        var start = clock.UtcNow;
        engine.DeviceClock = clock;
        engine.SteadyClock = new SteadyClock(() => start, () => clock.UtcNow - start);
        engine.SteadyClock.Setup();
        return world;
    }

    UI_Resource_Manager Bar => world!.screens.resourceBar;
    global::UserSystem_Manager Users => world!.Users;
    static int MaxEnergy => EnergySystem_Manager.Instance!.GetMaxChargeQuantity_Func();

    /// <summary>The names of the counters shown now, left to right in the bar's build order.</summary>
    List<string> Shown =>
    [
        .. new Component?[] { Bar.goldElem, Bar.diaElem, Bar.buildMaterialElem, Bar.heroPieceElem, Bar.energyElem }
            .Where(c => c!.SceneObject.ActiveInHierarchy).Select(c => c!.SceneObject.Name)
    ];

    /// <summary>Subscribers of what the counters follow: currencies, hero pieces, energy and the half-second timer.</summary>
    (int Wealth, int Pieces, int Energy, int Timer) Subscriptions
    {
        get
        {
            var timers = (System.Collections.IDictionary)Field(TimeSystem_Manager.Instance, "timerObsDic");
            int timer = timers[UI_ResourceElem_Energy_Script.TimerMilSec] is { } obs ? Count(obs) : 0;
            return (Count(Field(Users.wealth, "quantityChangedObs")), Count(Field(Users.hero, "pieceChangedObs")),
                Count(Field(Users.energy, "quantityChangedObs")), timer);
        }
    }

    static object Field(object _owner, string _name)
    {
        for (var type = _owner.GetType(); type != null; type = type.BaseType)
            if (type.GetField(_name, BindingFlags.Instance | BindingFlags.NonPublic) is { } field) return field.GetValue(_owner)!;
        throw new InvalidOperationException($"{_owner.GetType().Name} has no field '{_name}'");
    }

    static int Count(object _observer) => (int)_observer.GetType().GetProperty("GetSubscriberNum")!.GetValue(_observer)!;

    static (int, int, int, int) Plus((int W, int P, int E, int T) _a, (int W, int P, int E, int T) _b) =>
        (_a.W + _b.W, _a.P + _b.P, _a.E + _b.E, _a.T + _b.T);

    static (int, int, int, int) Minus((int W, int P, int E, int T) _a, (int W, int P, int E, int T) _b) =>
        (_a.W - _b.W, _a.P - _b.P, _a.E - _b.E, _a.T - _b.T);

    public static TheoryData<string, DisplayState, string[], (int, int, int, int)> States => new()
    {
        // switch → state, counters shown, the bar's own subscriptions (currencies, pieces, energy, timer)
        { "Default", DisplayState.Default, ["Gold", "Dia", "Energy"], (2, 0, 1, 1) },
        { "StrongholdLvUp", DisplayState.StrongholdLvUp, ["Gold", "BuildMaterial"], (2, 0, 0, 0) },
        { "HeroTab", DisplayState.HeroDetail, ["Gold", "HeroPiece"], (1, 1, 0, 0) },
        { "OfflineReward", DisplayState.EnergyPopUp, ["Gold", "Energy"], (1, 0, 1, 1) },
        { "EnergyPopUp", DisplayState.OfflineReward, ["Dia", "Energy"], (1, 0, 1, 1) },
    };

    void Switch(string _switch)
    {
        switch (_switch)
        {
            case "Default": Bar.OnDefaultState_Func(); break;
            case "StrongholdLvUp": Bar.OnStrongholdLvUpTab_Func(); break;
            case "HeroTab": Bar.OnHeroTab_Func(HeroType.Warrior); break;
            case "OfflineReward": Bar.OnOfflineReward_Func(); break;
            case "EnergyPopUp": Bar.OnEnergyPopUp_Func(); break;
        }
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_opens_only_its_counters_and_asking_for_it_again_changes_nothing(string _switch, DisplayState _state,
        string[] _shown, (int, int, int, int) _subscriptions)
    {
        var w = Start();
        Users.energy.SetQuantity_Func(MaxEnergy - 1, false, false);
        w.Visit();
        Assert.Equal(DisplayState.Default, Bar.GetCurrentDisplayState);
        var others = Minus(Subscriptions, (2, 0, 1, 1));

        // From the stronghold's state every switch, Default included, changes the state.
        Bar.OnStrongholdLvUpTab_Func();
        Switch(_switch);
        Assert.Equal(_state, Bar.GetCurrentDisplayState);
        Assert.Equal(_shown, Shown);
        Assert.Equal(_shown, Bar.iResourceElemList.Select(e => ((Component)e).SceneObject.Name));
        Assert.Equal(Plus(others, _subscriptions), Subscriptions);

        // A counter reopened or subscribed again would rewrite its text.
        var texts = Bar.iResourceElemList.Select(e => Quantity(e)).ToList();
        foreach (var text in texts) text.Text = "kept";
        Switch(_switch);
        Assert.Equal(_shown, Shown);
        Assert.Equal(Plus(others, _subscriptions), Subscriptions);
        Assert.All(texts, t => Assert.Equal("kept", t.Text));
        Assert.Empty(w.log.Errors);
    }

    static UIText Quantity(IResourceElem _elem) => _elem switch
    {
        Velmora.UI.ResourceTrack.UI_ResourceElem_Script<Infinite> c => c.quantityText!,
        Velmora.UI.ResourceTrack.UI_ResourceElem_Script<int> c => c.quantityText!,
        _ => throw new InvalidOperationException(),
    };

    [Fact]
    public void The_bar_opens_in_default_with_every_visit_and_leaving_the_lobby_closes_every_counter()
    {
        var w = Start();
        Users.energy.SetQuantity_Func(MaxEnergy - 1, false, false);
        var closed = Subscriptions;
        Assert.Equal(DisplayState.None, Bar.GetCurrentDisplayState);
        Assert.Empty(Shown);

        w.Visit();
        Bar.OnHeroTab_Func(HeroType.Warrior);
        w.Leave();
        Assert.Equal(DisplayState.None, Bar.GetCurrentDisplayState);
        Assert.Empty(Shown);
        Assert.Empty(Bar.iResourceElemList);
        Assert.Equal(closed, Subscriptions);

        w.Visit();
        Assert.Equal(DisplayState.Default, Bar.GetCurrentDisplayState);
        Assert.Equal(["Gold", "Dia", "Energy"], Shown);
    }

    [Fact]
    public void A_second_hero_while_a_detail_is_open_keeps_the_first_heros_pieces()
    {
        var w = Start();
        Users.hero.GetHeroData_Func(HeroType.Warrior).pieceCount = 7;
        Users.hero.GetHeroData_Func(HeroType.Archer).pieceCount = 3;
        w.Visit();

        Bar.OnHeroTab_Func(HeroType.Warrior);
        Bar.OnHeroTab_Func(HeroType.Archer);
        var pieces = Bar.heroPieceElem!;
        Assert.Equal(HeroType.Warrior, pieces.GetResourceData.heroType);
        Assert.Equal("7", pieces.quantityText!.Text);
        Assert.Same(global::Extension_C.GetData_Func(HeroType.Warrior)!.heroPieceSprite!.Get(), pieces.iconImg!.Sprite);

        Users.hero.AddHeroPiece_Func(HeroType.Archer, 10, false, true);
        Assert.Equal("7", pieces.quantityText.Text);
        Users.hero.AddHeroPiece_Func(HeroType.Warrior, 1, false, true);
        Assert.Equal("8", pieces.quantityText.Text);

        // Back through Default, the next detail shows its own hero.
        Bar.OnDefaultState_Func();
        Bar.OnHeroTab_Func(HeroType.Archer);
        Assert.Equal("13", pieces.quantityText.Text);
    }

    [Fact]
    public void The_hero_tab_switches_the_lobbys_bar_to_a_heros_pieces_for_its_detail_and_back()
    {
        var w = Start();
        Users.hero.GetHeroData_Func(HeroType.Warrior).pieceCount = 4;
        w.Visit();
        w.Tab(OutgameTabType.Hero).OnBtn_Func();
        var page = w.Panel.GetTabContentsClass_Func<UI_LobbyTabContent_Hero_Script>(OutgameTabType.Hero)!;
        Assert.Same(Bar, page.resourceBar);
        Assert.Equal(DisplayState.Default, Bar.GetCurrentDisplayState);

        page.heroDetailManager!.Activate_Func(HeroType.Warrior);
        Assert.Equal(DisplayState.HeroDetail, Bar.GetCurrentDisplayState);
        Assert.Equal(["Gold", "HeroPiece"], Shown);
        Assert.Equal("4", Bar.heroPieceElem!.quantityText!.Text);

        page.heroDetailManager.Deactivate_Func();
        Assert.Equal(DisplayState.Default, Bar.GetCurrentDisplayState);
        Assert.Equal(["Gold", "Dia", "Energy"], Shown);
    }

    [Fact]
    public void The_first_value_shown_punches_nothing_and_every_later_change_punches_the_icon()
    {
        var w = Start();
        Users.energy.SetQuantity_Func(24, false, false);
        Users.wealth.SetQuantity_Func(WealthType.Gold, 2000, false, false);
        w.Visit();
        var gold = Bar.goldElem!;
        var energy = Bar.energyElem!;
        Assert.Equal("2K", gold.quantityText!.Text);
        Assert.Equal("24/30", energy.quantityText!.Text);
        Assert.Equal([false, false, false], Punched(gold.iconImg!, energy.iconImg!, Bar.diaElem!.iconImg!));

        Users.wealth.TryOnEarn_Func(WealthType.Gold, 3000, false, true);
        Assert.Equal("5K", gold.quantityText.Text);
        Assert.True(Users.energy.TryUse_Func(12, false, false));
        Assert.Equal("12/30", energy.quantityText.Text);
        // A change of gold leaves the gem counter alone.
        Assert.Equal([true, true, false], Punched(gold.iconImg!, energy.iconImg!, Bar.diaElem.iconImg!));
        w.host.RunFrames(30);
        Assert.Equal(1f, gold.iconImg!.Transform.LocalScale.X);
    }

    /// <summary>Which of the icons left their resting scale during the next few frames.</summary>
    bool[] Punched(params Image[] _icons)
    {
        var moved = new bool[_icons.Length];
        for (int frame = 0; frame < 8; frame++)
        {
            world!.host.RunFrame();
            for (int i = 0; i < _icons.Length; i++) moved[i] |= MathF.Abs(_icons[i].Transform.LocalScale.X - 1f) > 0.01f;
        }
        return moved;
    }

    [Fact]
    public void The_countdown_folds_hours_into_minutes_and_follows_the_clock()
    {
        var w = Start();
        global::DataBase_Manager.Instance!.GetDefine!.GetEnergyDataGroup!.chargeIntervalSec = 7200;
        Users.energy.SetQuantity_Func(10, false, false);
        // 1 h 5 min 3 s before the next charge.
        Users.energy.SetLastChargeTime_Func(TimeSystem_Manager.Instance.Now.AddSeconds(3903 - 7200), false);

        w.Visit();
        var remain = Bar.energyElem!.remainTimeText!;
        Assert.True(remain.SceneObject.ActiveInHierarchy);
        Assert.Equal("65:03", remain.Text);

        clock.Advance(TimeSpan.FromSeconds(1.5));
        w.Wait(0.6f);
        Assert.Equal("65:02", remain.Text);
        clock.Advance(TimeSpan.FromSeconds(3900));
        w.Wait(0.6f);
        Assert.Equal("00:02", remain.Text);
    }

    [Fact]
    public void Full_energy_hides_the_countdown_and_stops_the_timer_and_a_spend_from_full_brings_both_back()
    {
        var w = Start();
        Users.energy.SetQuantity_Func(MaxEnergy - 1, false, false);
        w.Visit();
        var remain = Bar.energyElem!.remainTimeText!;
        Assert.True(remain.SceneObject.ActiveInHierarchy);
        var open = Subscriptions;

        Users.energy.OnAdd_Func(1, false, true);
        Assert.False(remain.SceneObject.ActiveInHierarchy);
        Assert.Equal(Minus(open, (0, 0, 0, 1)), Subscriptions);
        // The charger notes the full energy at its next pass: the next charge counts from now.
        w.host.RunFrame();

        Assert.True(Users.energy.TryUse_Func(6, false, false));
        Assert.True(remain.SceneObject.ActiveInHierarchy);
        Assert.Equal(open, Subscriptions);
        Assert.Equal("06:00", remain.Text);
        Assert.Equal($"{MaxEnergy - 6}/{MaxEnergy}", Bar.energyElem.quantityText!.Text);
    }

    [Fact]
    public void A_bar_opened_at_full_energy_shows_no_countdown()
    {
        var w = Start();
        Users.energy.SetQuantity_Func(MaxEnergy, false, false);
        var closed = Subscriptions;
        w.Visit();
        Assert.False(Bar.energyElem!.remainTimeText!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, Minus(Subscriptions, closed).Item4);
    }

    sealed class RecordingChargePopup : IEnergyChargePopup
    {
        public bool IsActivate { get; set; }
        public int opened;

        public void OnPopUp_Func() => opened++;
    }

    public static TheoryData<string, int, string, string?, int> Presses => new()
    {
        // counter, energy-charge unlock order, charge popup (none, closed, open) → toast, popups opened
        { "Gold", 0, "closed", "Coming soon!", 0 },
        { "Dia", 0, "closed", "Coming soon!", 0 },
        { "BuildMaterial", 0, "closed", "Coming soon!", 0 },
        { "HeroPiece", 0, "closed", "Coming soon!", 0 },
        { "Energy", 3, "closed", "Unlocks when you reach stage 3.", 0 },
        { "Energy", 1, "closed", null, 1 },
        { "Energy", 1, "open", null, 0 },
        { "Energy", 1, "none", "Coming soon!", 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_a_counter_opens_the_energy_popup_once_charging_is_unlocked_and_otherwise_says_why_not(string _counter,
        int _unlockOrder, string _popup, string? _toast, int _opened)
    {
        var w = Start(_unlockOrder);
        var popup = new RecordingChargePopup { IsActivate = _popup == "open" };
        if (_popup != "none") EnergySystem_Manager.ChargePopup = popup;
        w.Visit();
        if (w.Popup.IsActivate) w.Popup.CallBtn_Close_Func();
        w.Wait(1.1f);
        if (_counter == "BuildMaterial") Bar.OnStrongholdLvUpTab_Func();
        if (_counter == "HeroPiece") Bar.OnHeroTab_Func(HeroType.Warrior);
        var counter = Bar.groupObj!.Transform.Find(_counter)!;

        Click((RectTransform)counter);

        Assert.Equal(_toast == null ? [] : [_toast], w.Toasts);
        Assert.Equal(_opened, popup.opened);
    }

    void Click(RectTransform _rtrf)
    {
        var at = _rtrf.LocalToScreen(_rtrf.Rect.Center);
        world!.host.SetPointer(at, true);
        world.host.RunFrame();
        world.host.SetPointer(at, false);
        world.host.RunFrame();
    }

    [Fact]
    public void The_energy_charge_unlock_flies_to_the_energy_counter_which_springs()
    {
        var w = Start(1);
        w.Visit();
        Assert.Equal(UnlockContentType.EnergyCharge, w.Shown);
        var energy = (RectTransform)Bar.GetEnergyElem!.Transform;

        w.Popup.CallBtn_Close_Func();
        w.Wait(1f);
        w.host.RunFrame();
        Assert.True(UI_PopUp_Unlock_Content_Script.IsUnlocked_Func(UnlockContentType.EnergyCharge));
        Assert.NotEqual(1f, energy.LocalScale.X);
        w.Wait(1f);
        Assert.Equal(1f, energy.LocalScale.X);
        Assert.Empty(w.log.Errors);
    }

    [Fact]
    public void An_idle_lobby_frame_allocates_nothing_but_the_countdown_text_when_its_second_changes()
    {
        var w = Start();
        Users.energy.SetQuantity_Func(10, false, false);
        w.Visit();
        w.Wait(2f);
        var remain = Bar.energyElem!.remainTimeText!;

        Assert.Equal(0, Allocations.LeastPerBatch(() => w.host.RunFrames(30)));

        string before = remain.Text;
        long changed = Allocations.LeastPerBatch(() =>
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            w.host.RunFrames(30);
        });
        Assert.NotEqual(before, remain.Text);
        Assert.InRange(changed, 1, 200);
    }
}
