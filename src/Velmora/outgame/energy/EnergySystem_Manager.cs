using Velmora;
using Velmora.Energy;

/// <summary>
/// The game's energy charger over the define table's energy settings; it also resets the daily ad and gem
/// charge counters at each activation on a new calendar day and at midnight.
/// </summary>
public sealed class EnergySystem_Manager : EnergySystem_Script
{
    public static EnergySystem_Manager? Instance { get; private set; }

    /// <summary>The energy-charge popup, once the lobby has one; without it a lack of energy is told by a toast.</summary>
    public static IEnergyChargePopup? ChargePopup { get; set; }

    readonly Action onEnergyMidnightDel;
    static readonly EnergyDataGroup DefaultSettings = new();

    public EnergySystem_Manager() => onEnergyMidnightDel = OnEnergyMidnight_Func;

    static EnergyDataGroup Settings => DataBase_Manager.Instance?.GetDefine?.GetEnergyDataGroup ?? DefaultSettings;

    static UserSystem_Manager.Energy GameSection => global::UserSystem_Manager.Instance!.energy;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        TimeSystem_Manager.Instance.TrySubscribe_Midnight_Func(onEnergyMidnightDel);
        CheckEnergyDailyReset_Func();
    }

    public override long GetChargeInterval_Func() => Settings.chargeIntervalSec;

    public override int GetMaxChargeQuantity_Func() =>
        GameSection.GetIsEnergyMaxExpanded_Func() ? Settings.maxEnergyExpanded : Settings.maxEnergyBase;

    public override int GetCurrentEnergyQuantity_Func() => GameSection.GetCurrentQuantity_Func();

    void OnEnergyMidnight_Func() => CheckEnergyDailyReset_Func();

    /// <summary>On a calendar day after the last reset (or none yet): both daily counts back to 0, the reset time now, saved.</summary>
    public void CheckEnergyDailyReset_Func()
    {
        var now = TimeSystem_Manager.Instance.Now;
        var last = GameSection.GetLastDailyResetTime_Func();
        if (!last.IsEmpty && last.GetTime.Date >= now.Date) return;
        GameSection.ResetAdDailyUsedCount_Func(false);
        GameSection.ResetGemDailyUsedCount_Func(false);
        GameSection.SetLastDailyResetTime_Func(new DateTimeTick(now), true);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        if (!_isInit) TimeSystem_Manager.Instance.Unsubscribe_Midnight_Func(onEnergyMidnightDel);
    }

    // The charge routine ends with the routine host, which goes with the engine.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
