namespace Platform;

/// <summary>A standard button: a click (press and release on it) invokes <see cref="OnClick"/> while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public CallbackList OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }
}
