namespace Velmora;

// Changed copies of an array: one new array per call, the source never changed. Removal goes by identity unless
// the caller brings a comparison.
public static partial class Velmora_Library
{
    /// <summary>The elements, then <paramref name="_addItem"/>; a null or empty array gives [item].</summary>
    public static T[] GetAdd_Func<T>(T[]? _arr, T _addItem)
    {
        if (_arr == null || _arr.Length == 0) return [_addItem];
        var result = new T[_arr.Length + 1];
        Array.Copy(_arr, result, _arr.Length);
        result[^1] = _addItem;
        return result;
    }

    /// <summary><paramref name="_insertItem"/>, then the elements.</summary>
    public static T[] InsertFirst_Func<T>(T[] _arr, T _insertItem)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        var result = new T[_arr.Length + 1];
        result[0] = _insertItem;
        Array.Copy(_arr, 0, result, 1, _arr.Length);
        return result;
    }

    /// <summary>
    /// A copy one shorter than the source holding, in order, the elements for which
    /// <paramref name="_compareFunc"/>(element, item) is false; with k &gt; 1 matches the last k − 1 slots keep the
    /// empty value. With no match (a null source included) the copy holds every element.
    /// </summary>
    public static T[] GetRemove_Func<T>(T[]? _arr, T _removeItem, Func<T, T, bool> _compareFunc)
    {
        ArgumentNullException.ThrowIfNull(_compareFunc);
        if (_arr == null || _arr.Length == 0) return [];
        var result = new T[_arr.Length - 1];
        int next = 0;
        foreach (var item in _arr)
        {
            if (_compareFunc(item, _removeItem)) continue;
            // Every element kept so far and this one too: nothing matched, so nothing is left out.
            if (next == result.Length) return (T[])_arr.Clone();
            result[next++] = item;
        }
        return result;
    }

    /// <summary>The removal above with identity (the same object) as the comparison.</summary>
    public static T[] GetRemove_Func<T>(T[]? _arr, T _removeItem) where T : class? =>
        GetRemove_Func(_arr, _removeItem, static (a, b) => ReferenceEquals(a, b));

    /// <summary>Leaves out the element at the index and every other element identical to it; an index outside the array is an error.</summary>
    public static T[] GetRemove_Func<T>(T[] _arr, int _index) where T : class?
    {
        ArgumentNullException.ThrowIfNull(_arr);
        if ((uint)_index >= (uint)_arr.Length)
            throw new ArgumentOutOfRangeException(nameof(_index), _index, $"outside an array of {_arr.Length}");
        return GetRemove_Func(_arr, _arr[_index]);
    }

    /// <summary>The removal with culture string equality (<see cref="IsCompare_Func(string?, string?)"/>).</summary>
    public static string?[] GetRemove_Func(string?[]? _arr, string? _removeItem) =>
        GetRemove_Func(_arr, _removeItem, static (a, b) => IsCompare_Func(a, b));
}
