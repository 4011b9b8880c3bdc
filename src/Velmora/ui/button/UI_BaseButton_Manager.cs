namespace Velmora.UI;

/// <summary>
/// The button that took the last press, shared by every button, with a one-shot callback for the end of a
/// press and a cancel that lets that press go (a long press that opens something releases its button).
/// </summary>
public static class UI_BaseButton_Manager
{
    public static UI_BaseButton_Script? CurrentBaseBtn { get; private set; }
    public static Action<PointerUpState>? OnPointerUpDel { get; private set; }

    public static void OnPointerDown_Func(UI_BaseButton_Script _btn) => CurrentBaseBtn = _btn;

    public static void OnPointerUp_Func(UI_BaseButton_Script _btn)
    {
        if (CurrentBaseBtn != _btn) return;
        CurrentBaseBtn = null;
        OnPointerUpCallback_Func(PointerUpState.Up);
    }

    public static void OnPointerClick_Func(UI_BaseButton_Script _btn, out bool _isClickedSameBtn)
    {
        _isClickedSameBtn = CurrentBaseBtn == _btn;
        CurrentBaseBtn = null;
    }

    public static void OnPointerCancle_Func()
    {
        if (CurrentBaseBtn is not { } btn) return;
        btn.OnPointerUp_Func();
        OnPointerUp_Func(btn);
    }

    /// <summary>Sets the callback of the next press's end, replacing an earlier one.</summary>
    public static void Subscribe_OnPointerUp_Func(Action<PointerUpState>? _del) => OnPointerUpDel = _del;

    public static void OnPointerUpCallback_Func(PointerUpState _state)
    {
        if (OnPointerUpDel is not { } del) return;
        OnPointerUpDel = null;
        del(_state);
    }

    internal static void ResetForTests()
    {
        CurrentBaseBtn = null;
        OnPointerUpDel = null;
        UI_BaseButton_Script.StackBtnCnt = 0;
    }
}
