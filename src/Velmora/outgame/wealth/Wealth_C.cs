using Velmora.Observer;

namespace Velmora;

/// <summary>The currency store as the user system hands it out; callers cast it to the generic form they need.</summary>
public abstract class Wealth_C
{
}

/// <summary>
/// The currency store: one saved record per currency type, indexed, with earn, spend, dry-run spend, read and a
/// change notification carrying the quantity after the change. It keeps no data of its own; the records are the
/// saved user data's. A quantity never falls below zero through a spend.
/// </summary>
public abstract class Wealth_C<T, V> : Wealth_C where T : struct, Enum
{
    protected Dictionary<T, IWealthData<T, V>> iWealthDataDic = null!;
    protected Observer_Action<T, V> quantityChangedObs = null!;

    /// <summary>Layer 0 makes the index and the observer.</summary>
    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        iWealthDataDic = new Dictionary<T, IWealthData<T, V>>(Velmora.EnumCompareSystem.EnumCompare<T>.Instance);
        quantityChangedObs = new Observer_Action<T, V>();
    }

    /// <summary>Indexes every record under its own type; a second record of a type already indexed is logged and left out of the index.</summary>
    public void SetData_Func(IEnumerable<IWealthData<T, V>> _iWealthDataEnumer)
    {
        foreach (var data in _iWealthDataEnumer) Index_Func(data);
    }

    public void SetData_Func<TData>(Dictionary<T, TData> _dataDic) where TData : IWealthData<T, V>
    {
        foreach (var data in _dataDic.Values) Index_Func(data);
    }

    /// <summary>Sets the type's quantity, making its record when missing; notifies nobody and saves nothing itself.</summary>
    public void SetData_Func(T _wealthType, V _quantity)
    {
        if (iWealthDataDic.TryGetValue(_wealthType, out var data)) data.SetQuantity_Func(_quantity);
        else iWealthDataDic.Add(_wealthType, GenerateUserWealthData_Func(_wealthType, _quantity));
    }

    void Index_Func(IWealthData<T, V> _data)
    {
        if (!iWealthDataDic.TryAdd(_data.GetWealthType, _data))
            Platform.Log.Error($"Wealth_C) a second saved record of currency {_data.GetWealthType} is kept as read but not used; the first one is");
    }

    public bool TryOnEarn_Func(T _wealthType, V _quantity, bool _isSave, bool _isNotify) =>
        TryGetWealthControl_Func(WealthControl.Earn, _wealthType, _quantity, false, _isSave, _isNotify);

    /// <summary>Whether the quantity could be paid; a dry run first, then the spend unless <paramref name="_isJustCheck"/>.</summary>
    public bool TryOnSpend_Func(T _wealthType, V _quantity, bool _isJustCheck, bool _isSave, bool _isNotify)
    {
        bool isEnough = TryGetWealthControl_Func(WealthControl.Spend, _wealthType, _quantity, true, false, false);
        if (!isEnough || _isJustCheck) return isEnough;
        return TryGetWealthControl_Func(WealthControl.Spend, _wealthType, _quantity, false, _isSave, _isNotify);
    }

    /// <summary>The common step of earn and spend; false for <see cref="WealthControl.None"/>.</summary>
    public virtual bool TryGetWealthControl_Func(WealthControl _wealthControl, T _wealthType, V _quantity, bool _isJustCheck, bool _isSave, bool _isNotify)
    {
        IWealthData<T, V>? data;
        switch (_wealthControl)
        {
            case WealthControl.Earn:
                if (iWealthDataDic.TryGetValue(_wealthType, out data)) data.AddQuantity_Func(_quantity);
                else iWealthDataDic.Add(_wealthType, data = GenerateUserWealthData_Func(_wealthType, _quantity));
                break;
            case WealthControl.Spend:
                if (!iWealthDataDic.TryGetValue(_wealthType, out data) || !data.TryGetSubtract_Func(_quantity, _isJustCheck)) return false;
                if (_isJustCheck) return true;
                break;
            default:
                return false;
        }
        if (_isNotify) quantityChangedObs.Notify_Func(_wealthType, data.GetQuantity);
        if (_isSave) ReserveSave_Func();
        return true;
    }

    /// <summary>The quantity held; a type never held gets a zero record first.</summary>
    public V GetQuantity_Func(T _wealthType) => GetOrCreate_Func(_wealthType).GetQuantity;

    public void Notify_WealthQuantityChanged_Func(T _wealthType) =>
        quantityChangedObs.Notify_Func(_wealthType, GetOrCreate_Func(_wealthType).GetQuantity);

    /// <summary>Sets the quantity of a type that has a record; a type without one is left alone.</summary>
    public virtual void SetQuantity_Func(T _wealthType, V _quantity, bool _isNotify, bool _isSave)
    {
        if (!iWealthDataDic.TryGetValue(_wealthType, out var data)) return;
        data.SetQuantity_Func(_quantity);
        if (_isNotify) quantityChangedObs.Notify_Func(_wealthType, data.GetQuantity);
        if (_isSave) ReserveSave_Func();
    }

    public void Subscribe_QuantityChanged_Func(Action<T, V> _callback) => quantityChangedObs.Subscribe_Func(_callback);

    /// <summary>Subscribes, then calls at once with the type's quantity (zero without a record, none made).</summary>
    public void Subscribe_QuantityChanged_Func(Action<T, V> _callback, T _callBackType)
    {
        quantityChangedObs.Subscribe_Func(_callback);
        _callback(_callBackType, iWealthDataDic.TryGetValue(_callBackType, out var data) ? data.GetQuantity : default!);
    }

    public void Unsubscribe_QuantityChanged_Func(Action<T, V> _callback) => quantityChangedObs.Unsubscribe_Func(_callback, false);

    /// <summary>Makes, saves (as a reservation) and answers the saved record of a type not held yet.</summary>
    protected abstract IWealthData<T, V> GenerateUserWealthData_Func(T _wealthType, V _quantity);

    protected static void ReserveSave_Func() => Velmora.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);

    IWealthData<T, V> GetOrCreate_Func(T _wealthType)
    {
        if (!iWealthDataDic.TryGetValue(_wealthType, out var data))
            iWealthDataDic.Add(_wealthType, data = GenerateUserWealthData_Func(_wealthType, default!));
        return data;
    }
}
