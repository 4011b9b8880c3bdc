namespace Velmora.UI.ResourceTrack;

/// <summary>
/// A counter of one currency: it follows the user system's currency store when the store holds quantities of
/// type V, and passes on only the changes of its own currency.
/// </summary>
public abstract class WealthElem_Script<V> : UI_ResourceElem_Script<V>
{
    public WealthType wealthType;

    readonly Action<WealthType, V> onWealthChangedDel;

    protected WealthElem_Script() => onWealthChangedDel = CallDel_WealthChanged_Func;

    /// <summary>The user system's currency store when it holds quantities of type V; none otherwise.</summary>
    public static Wealth_C<WealthType, V>? GetWealth => FrameWork.UserSystem_Manager.Instance?.GetWealth as Wealth_C<WealthType, V>;

    public override void Subscribe_QuantityChanged_Func()
    {
        if (GetWealth is not { } wealth) return;
        OnQuantityChanged_Func(wealth.GetQuantity_Func(wealthType), true);
        wealth.Subscribe_QuantityChanged_Func(onWealthChangedDel);
    }

    public void CallDel_WealthChanged_Func(WealthType _wealthType, V _quantity)
    {
        if (_wealthType == wealthType) OnQuantityChanged_Func(_quantity, false);
    }

    public override void Unsubscribe_QuantityChanged_Func() => GetWealth?.Unsubscribe_QuantityChanged_Func(onWealthChangedDel);
}
