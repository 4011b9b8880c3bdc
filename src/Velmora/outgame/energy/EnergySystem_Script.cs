using System.Collections;
using Platform;
using Velmora.FrameWork;

namespace Velmora.Energy;

/// <summary>
/// The energy charger: on activation it grants the charges earned since the last charge (the part of an
/// interval already run carries over) and runs a routine that adds each charge as it falls due, up to the
/// maximum. Energy above the maximum (rewards, ads, gems) stays. A last charge time later than now (the clock
/// set back) is taken as now, so charging resumes one interval later.
/// </summary>
public abstract class EnergySystem_Script : Manager_C
{
    const float RemainCheckSec = 0.5f;

    protected readonly RoutineData chargeCorData = new();
    protected double remainChargeTimeSec;

    public double GetRemainChargeTimeSec => remainChargeTimeSec;

    protected static UserSystem_Manager.Energy Section => UserSystem_Manager.Instance!.energy;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Deactivate_Func(true);
    }

    /// <summary>The offline charge, then the charge routine unless it runs already.</summary>
    public virtual void Activate_Func()
    {
        var now = GetNow_Func();
        if (GetLastChargeTime_Func() > now) Section.SetLastChargeTime_Func(now, true);
        int n = GetOfflineChargeCnt_Func(out double passedSec);
        if (n > 0)
        {
            int quantity = GetCurrentEnergyQuantity_Func(), max = GetMaxChargeQuantity_Func();
            OnCharge_Func(quantity + n > max ? max - quantity : n, n, true, true);
            double carried = passedSec - (double)n * GetChargeInterval_Func();
            Section.SetLastChargeTime_Func(Velmora_Library.AddSecond_Func(now, -carried), true);
        }
        chargeCorData.StartRoutine_Func(OnCharge_Cor(), RoutineStartType.StartWhenStop);
    }

    public virtual void Deactivate_Func(bool _isInit) => chargeCorData.StopRoutine_Func();

    /// <summary>Whole intervals since the last charge time; the seconds passed come out.</summary>
    public virtual int GetOfflineChargeCnt_Func(out double _passedLastChargedTimeSec) =>
        GetChargeCnt_Func(GetNow_Func() - GetLastChargeTime_Func(), out _passedLastChargedTimeSec, -1);

    /// <summary>Whole intervals in the span; a negative interval means the charger's own.</summary>
    public int GetChargeCnt_Func(TimeSpan _compareTime, out double _compareTimeTotalSec, long _chargeInterval)
    {
        _compareTimeTotalSec = _compareTime.TotalSeconds;
        long interval = _chargeInterval < 0 ? GetChargeInterval_Func() : _chargeInterval;
        return interval <= 0 ? 0 : (int)(_compareTimeTotalSec / interval);
    }

    protected virtual void OnRemainChargeTime_Func(double _remainSec) { }

    /// <summary>Adds the chargeable count, notified and saved; moves the last charge time on by as many intervals when asked.</summary>
    public virtual void OnCharge_Func(int _chargableCnt, int _chargeCnt, bool _isSaveChargeTime, bool _isOfflineCharge)
    {
        if (_chargableCnt <= 0) return;
        Section.OnAdd_Func(_chargableCnt, true, true);
        if (_isSaveChargeTime)
            Section.SetLastChargeTime_Func(GetLastChargeTime_Func().AddSeconds((double)_chargableCnt * GetChargeInterval_Func()), true);
    }

    /// <summary>Charges the count, held to the maximum when <paramref name="_isMaxLimit"/>.</summary>
    public void OnCharge_Func(int _chargeCnt, bool _isSaveChargeTime, bool _isOfflineCharge, bool _isMaxLimit)
    {
        int quantity = GetCurrentEnergyQuantity_Func(), max = GetMaxChargeQuantity_Func();
        int count = _isMaxLimit && quantity + _chargeCnt > max ? max - quantity : _chargeCnt;
        OnCharge_Func(count, _chargeCnt, _isSaveChargeTime, _isOfflineCharge);
    }

    public void OnChargeBegin_Func(bool _isSetLastChargeTimeWhenNow)
    {
        if (_isSetLastChargeTimeWhenNow) Section.SetLastChargeTime_Func(GetNow_Func(), true);
        chargeCorData.StartRoutine_Func(OnCharge_Cor(), RoutineStartType.StartWhenStop);
    }

    public void OnChargeStop_Func() => chargeCorData.StopRoutine_Func();

    public void OnChargeFull_Func() => OnCharge_Func(GetMaxChargeQuantity_Func() - GetCurrentEnergyQuantity_Func(), true, false, true);

    /// <summary>Full: nothing left to wait for, and the next charge counts from now.</summary>
    public virtual void OnChargeStopWhenFull_Func()
    {
        remainChargeTimeSec = 0;
        SetLastChargeTime_Func(new TimeSpan(GetNow_Func().Ticks));
    }

    /// <summary>Stores the date-time whose ticks are the span's as the last charge time, saved.</summary>
    public virtual void SetLastChargeTime_Func(TimeSpan _lastChargeTime) => Section.SetLastChargeTime_Func(new DateTime(_lastChargeTime.Ticks), true);

    public virtual bool IsFullEnergy_Func() => GetCurrentEnergyQuantity_Func() >= GetMaxChargeQuantity_Func();

    public virtual DateTime GetOfflinePassedTime_Func() => UserSystem_Manager.Instance!.GetCommon.GetOfflinePassedTime_Func();

    public virtual DateTime GetNow_Func() => TimeSystem_Manager.Instance.Now;

    public virtual DateTime GetLastChargeTime_Func() => Section.GetLastChargeTime_Func();

    public virtual int GetCurrentEnergyQuantity_Func() => Section.GetCurrentQuantity_Func();

    public abstract long GetChargeInterval_Func();

    public abstract int GetMaxChargeQuantity_Func();

    public virtual bool TryUse_Func(int _cnt, bool _isJustCheck, bool _isSave) => Section.TryUse_Func(_cnt, _isJustCheck, _isSave);

    /// <summary>
    /// Seconds from now to the next charge (0 when due or full), worked out afresh rather than read from the
    /// charge routine's last pass, so a spend from full shows the new countdown in the same frame.
    /// </summary>
    public double GetRemainChargeTimeSec_Func() => IsFullEnergy_Func() ? 0 : GetRemainChargeTimeSec_Func(GetNow_Func());

    double GetRemainChargeTimeSec_Func(DateTime _now) =>
        Math.Max(0, (GetLastChargeTime_Func().AddSeconds(GetChargeInterval_Func()) - _now).TotalSeconds);

    public DateTime GetRemainChargeTime_Func() => new((long)(remainChargeTimeSec * TimeSpan.TicksPerSecond));

    // Waits inline (no wait object per pass), so a running charger allocates nothing.
    IEnumerator OnCharge_Cor()
    {
        long interval = GetChargeInterval_Func();
        bool isFull = false;
        while (true)
        {
            if (IsFullEnergy_Func())
            {
                if (!isFull)
                {
                    isFull = true;
                    OnChargeStopWhenFull_Func();
                }
                yield return null;
                continue;
            }
            isFull = false;
            var now = GetNow_Func();
            remainChargeTimeSec = GetRemainChargeTimeSec_Func(now);
            if (remainChargeTimeSec > 0)
            {
                OnRemainChargeTime_Func(remainChargeTimeSec);
                double end = Engine.Time.Time + RemainCheckSec;
                while (Engine.Time.Time < end) yield return null;
                continue;
            }
            int c = GetChargeCnt_Func(now - GetLastChargeTime_Func(), out _, -1);
            int quantity = GetCurrentEnergyQuantity_Func(), max = GetMaxChargeQuantity_Func();
            OnCharge_Func(quantity + c > max ? max - quantity : c, c, true, false);
            yield return null;
        }
    }
}
