using Velmora.Observer;

namespace Velmora.Energy;

/// <summary>
/// The energy model over a saved energy record: the quantity held, the moment the next timed charge counts
/// from, use and add, and a change observer carrying the quantity after the change. Saves are reservations.
/// </summary>
public abstract class Energy_C
{
    protected Observer_Action<int> quantityChangedObs = null!;

    public abstract UserEnergyData_C GetData { get; }

    /// <summary>Whether start-up sets an empty last charge time to now.</summary>
    public virtual bool IsInitLastChargeTime => true;

    public virtual void Init_Func(int _layer)
    {
        if (_layer == 0) quantityChangedObs = new Observer_Action<int>();
    }

    protected static void ReserveSave_Func(bool _isSave)
    {
        if (_isSave) SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
    }

    public int GetCurrentQuantity_Func() => GetData.currentQuantity;

    public DateTime GetLastChargeTime_Func() => GetData.lastChargeTime.GetTime;

    /// <summary>Adds with no upper limit.</summary>
    public void OnAdd_Func(int _cnt, bool _isSave, bool _isNotify) => SetQuantity_Func(GetData.currentQuantity + _cnt, _isSave, _isNotify);

    public void SetQuantity_Func(int _cnt, bool _isSave, bool _isNotify)
    {
        GetData.currentQuantity = _cnt;
        if (_isNotify) quantityChangedObs.Notify_Func(_cnt);
        ReserveSave_Func(_isSave);
    }

    /// <summary>Whether the quantity holds <paramref name="_cnt"/>; a real use subtracts it and always notifies.</summary>
    public bool TryUse_Func(int _cnt, bool _isJustCheck, bool _isSave)
    {
        var data = GetData;
        if (data.currentQuantity < _cnt) return false;
        if (_isJustCheck) return true;
        data.currentQuantity -= _cnt;
        quantityChangedObs.Notify_Func(data.currentQuantity);
        ReserveSave_Func(_isSave);
        return true;
    }

    public void SetLastChargeTime_Func(DateTime _dateTime, bool _isSave)
    {
        GetData.lastChargeTime = new DateTimeTick(_dateTime);
        ReserveSave_Func(_isSave);
    }

    public void Subscribe_QuantityChanged_Func(Action<int> _callback, bool _isCallback)
    {
        quantityChangedObs.Subscribe_Func(_callback);
        if (_isCallback) _callback(GetData.currentQuantity);
    }

    public void Unsubscribe_QuantityChanged_Func(Action<int> _callback) => quantityChangedObs.Unsubscribe_Func(_callback, false);

    public bool IsSubscribed_Func(Action<int> _callback) => quantityChangedObs.IsSubscribed_Func(_callback);
}
