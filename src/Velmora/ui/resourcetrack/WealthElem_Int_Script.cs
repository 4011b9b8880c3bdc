namespace Velmora.UI.ResourceTrack;

/// <summary>
/// The counter of an int currency: the amount with thousands separators, counted on from the previous amount
/// over half a second on each change (a change during a count carries on from the number shown).
/// </summary>
public class WealthElem_Int_Script : WealthElem_Script<int>
{
    public const float ValueTweenDuration = 0.5f;

    public int prevQuantity;

    public override bool IsValueTween => true;

    public override string GetStrToValue_Func(int _value) => Velmora_Library.ToString_Func(_value);

    public override void OnQuantityChanged_Func(int _quantity, bool _isSubscribe)
    {
        if (_isSubscribe || !IsValueTween || quantityText == null) base.OnQuantityChanged_Func(_quantity, _isSubscribe);
        else
        {
            if (IsIconPunch) OnIconPunch_Func();
            Velmora_Library.OnTwnValue_Func(quantityText, prevQuantity, _quantity, ValueTweenDuration);
        }
        prevQuantity = _quantity;
    }
}
