namespace Velmora.WhichOneSystem;

/// <summary>An item a <see cref="WhichOne{T}"/> can select.</summary>
public interface IWhichOne
{
    /// <summary>The item has been selected; <paramref name="_isRepeat"/> when it already was the selected one.</summary>
    void Selected_Func(bool _isRepeat = false);

    void SelectCancel_Func();
}
