using Platform;

namespace Velmora.UI.ResourceTrack;

/// <summary>
/// A counter of one quantity on a resource bar: an icon and a text that follow the quantity while the counter
/// is active. The first value shown after subscribing is set quietly; every later change punches the icon.
/// Subclasses say where the quantity comes from and how it reads.
/// </summary>
public abstract class UI_ResourceElem_Script<V> : Component
{
    public Image? iconImg;
    public UIText? quantityText;

    public virtual bool IsIconPunch => true;

    /// <summary>Whether a change counts the text on from the previous value rather than setting it at once.</summary>
    public virtual bool IsValueTween => false;

    /// <summary>Closed at start-up without unsubscribing anything.</summary>
    public virtual void Init_Func() => Deactivate_Func(true);

    /// <summary>Starts following the quantity, then takes the icon when the counter has one of its own.</summary>
    public virtual void Activate_Func()
    {
        Subscribe_QuantityChanged_Func();
        if (iconImg != null && TrySetIcon_Func(out var sprite) && sprite != null) iconImg.Sprite = sprite;
    }

    public virtual bool TrySetIcon_Func(out Sprite? _sprite)
    {
        _sprite = null;
        return false;
    }

    /// <summary>Subscribes to the quantity and shows its current value with <c>isSubscribe</c> true.</summary>
    public abstract void Subscribe_QuantityChanged_Func();

    public virtual void OnQuantityChanged_Func(V _quantity, bool _isSubscribe)
    {
        if (!_isSubscribe && IsIconPunch) OnIconPunch_Func();
        if (quantityText != null) quantityText.Text = GetStrToValue_Func(_quantity);
    }

    public virtual void OnIconPunch_Func()
    {
        if (iconImg != null) Tween_C.OnPunch_Func(iconImg.Transform, -1f, -1f, 1f);
    }

    public abstract void Unsubscribe_QuantityChanged_Func();

    public abstract string GetStrToValue_Func(V _value);

    /// <summary>Stops following the quantity, except at start-up when nothing was followed yet.</summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (!_isInit) Unsubscribe_QuantityChanged_Func();
    }

    /// <summary>The counter's press; nothing in the base.</summary>
    public virtual void CallBtn_Func() { }
}
