using System.Diagnostics.CodeAnalysis;

namespace Velmora.WhichOneSystem;

/// <summary>
/// Holds which one of several items is selected and tells items when they are selected, selected again or
/// deselected; the previous item always hears before the new one. A tab bar keeps its open tab in one.
/// </summary>
public class WhichOne<T> where T : class, IWhichOne
{
    /// <summary>The selected item. Derived holders may write it directly, without notifying anyone.</summary>
    protected T? whichOne;

    public bool IsHave => whichOne != null;

    public void Selected_Func(T _whichOne, bool _isCancelWhenTwiceSelected) =>
        Selected_Func(_whichOne, _isCancelWhenTwiceSelected, out _);

    /// <summary>
    /// Selects the item. Selecting the selected item again tells it so (a repeat) and, with
    /// <paramref name="_isCancelWhenTwiceSelected"/>, clears the holder without a deselection call.
    /// <paramref name="_isChange"/> tells whether the held item changed.
    /// </summary>
    public void Selected_Func(T _whichOne, bool _isCancelWhenTwiceSelected, out bool _isChange)
    {
        ArgumentNullException.ThrowIfNull(_whichOne);
        if (ReferenceEquals(whichOne, _whichOne))
        {
            _whichOne.Selected_Func(true);
            _isChange = _isCancelWhenTwiceSelected;
            if (_isCancelWhenTwiceSelected) whichOne = null;
            return;
        }
        _isChange = true;
        whichOne?.SelectCancel_Func();
        whichOne = _whichOne;
        _whichOne.Selected_Func(false);
    }

    /// <summary>Deselects the held item, telling it, and holds none.</summary>
    public void SelectCancel_Func()
    {
        whichOne?.SelectCancel_Func();
        whichOne = null;
    }

    public T? GetWhichOne_Func() => whichOne;

    public bool TryGetWhichOne_Func([NotNullWhen(true)] out T? _whichOne)
    {
        _whichOne = whichOne;
        return _whichOne != null;
    }

    public bool HasWhichOne_Func() => IsHave;

    /// <summary>Whether <paramref name="_check"/> is the very object selected.</summary>
    public bool Compare_Func(T? _check) => whichOne != null && ReferenceEquals(whichOne, _check);

    /// <summary>Holds the item without notifying anyone.</summary>
    public void SetWhichOne_Func(T? _iWhichOne) => whichOne = _iWhichOne;

    /// <summary>Holds none without notifying anyone.</summary>
    public void ClearWhichOne_Func() => whichOne = null;
}
