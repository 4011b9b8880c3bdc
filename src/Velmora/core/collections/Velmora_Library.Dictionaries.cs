using System.Diagnostics.CodeAnalysis;

namespace Velmora;

// Dictionary access: get, get-or-create, add without overwrite, take and replace. A null dictionary and a null
// key are errors of the caller; an absent key is answered with the empty value, false or no change.
public static partial class Velmora_Library
{
    /// <summary>The stored value, or the empty value when the key is absent; nothing is added.</summary>
    public static V? GetValue_Func<K, V>(Dictionary<K, V> _dic, K _key) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        return _dic.TryGetValue(_key, out var value) ? value : default;
    }

    /// <summary>Get-or-create: an absent key gets a value from <paramref name="_generateDel"/>, stored and returned.</summary>
    public static V? GetValue_Func<K, V>(Dictionary<K, V> _dic, K _key, Func<V>? _generateDel) where K : notnull =>
        GetValue_Func(_dic, _key, _generateDel, out _);

    /// <summary>As get-or-create; <paramref name="_isInstance"/> is true exactly when this call made and stored the value.</summary>
    public static V? GetValue_Func<K, V>(Dictionary<K, V> _dic, K _key, Func<V>? _generateDel, out bool _isInstance)
        where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        _isInstance = false;
        if (_dic.TryGetValue(_key, out var value)) return value;
        if (_generateDel == null) return default;
        _isInstance = true;
        value = _generateDel();
        _dic.Add(_key, value);
        return value;
    }

    /// <summary>A new array with the value of each key in order; absent keys give empty values.</summary>
    public static V?[] GetValue_Func<K, V>(Dictionary<K, V> _dic, K[] _keyArr) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        ArgumentNullException.ThrowIfNull(_keyArr);
        var values = new V?[_keyArr.Length];
        for (int i = 0; i < _keyArr.Length; i++) values[i] = GetValue_Func(_dic, _keyArr[i]);
        return values;
    }

    /// <summary>A new array of every value, in the dictionary's enumeration order.</summary>
    public static V[] GetValue_Func<K, V>(Dictionary<K, V> _dic) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        var values = new V[_dic.Count];
        _dic.Values.CopyTo(values, 0);
        return values;
    }

    public static K[] GetKeys_Func<K, V>(Dictionary<K, V> _dic) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        var keys = new K[_dic.Count];
        _dic.Keys.CopyTo(keys, 0);
        return keys;
    }

    /// <summary>Adds the entry only when the key is absent; an existing entry keeps its value.</summary>
    public static void Add_Func<K, V>(Dictionary<K, V> _dic, K _addKey, V _addValue) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        _dic.TryAdd(_addKey, _addValue);
    }

    public static void Remove_Func<K, V>(Dictionary<K, V> _dic, K _removeKey) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        _dic.Remove(_removeKey);
    }

    /// <summary>The key's value, and the entry removed; false and the empty value when absent.</summary>
    public static bool TryTake_Func<K, V>(Dictionary<K, V> _dic, K _key, [MaybeNullWhen(false)] out V _value)
        where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        return _dic.Remove(_key, out _value);
    }

    /// <summary>The key's value (the empty value when absent), and the entry removed.</summary>
    public static V? GetTakeValue_Func<K, V>(Dictionary<K, V> _dic, K _key) where K : notnull
    {
        TryTake_Func(_dic, _key, out var value);
        return value;
    }

    /// <summary>
    /// The key's value, and the entry removed; for an absent key the generator's value, which is not stored. An
    /// absent key without a generator is an error.
    /// </summary>
    public static V GetTakeValue_Func<K, V>(Dictionary<K, V> _dic, K _key, Func<V>? _generateDel) where K : notnull
    {
        if (TryTake_Func(_dic, _key, out var value)) return value;
        if (_generateDel == null) throw new KeyNotFoundException($"no entry for '{_key}' and no generator");
        return _generateDel();
    }

    /// <summary>Stores the value and returns the one stored before, or the given value when the key was absent.</summary>
    public static V ReplaceValue_Func<K, V>(Dictionary<K, V> _dic, K _key, V _value) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        var previous = _dic.TryGetValue(_key, out var old) ? old : _value;
        _dic[_key] = _value;
        return previous;
    }

    /// <summary>Sets every element of every array value; the arrays keep their lengths and identities.</summary>
    public static void SetClearToValue_Func<K, V>(Dictionary<K, V[]> _dic, V _clearValue) where K : notnull
    {
        ArgumentNullException.ThrowIfNull(_dic);
        foreach (var pair in _dic)
        {
            if (pair.Value == null) throw new ArgumentException($"the entry '{pair.Key}' holds no array", nameof(_dic));
            Array.Fill(pair.Value, _clearValue);
        }
    }

    /// <summary>
    /// A new dictionary with the given key comparer; with <see cref="EnumCompareSystem.EnumCompare{T}"/> enumeration
    /// keys are looked up without converting them into objects.
    /// </summary>
    public static Dictionary<K, V> SetInstance_NoGC_EnumKey_Func<K, V>(IEqualityComparer<K> _comparer) where K : notnull =>
        new(_comparer);
}
