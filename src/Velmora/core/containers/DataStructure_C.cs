using Velmora.EnumCompareSystem;

namespace Velmora;

/// <summary>Helpers for dictionaries from an enumeration to a list of values.</summary>
public static class DataStructure_C
{
    /// <summary>
    /// Appends the value to the key's list (made when missing) unless the list holds an equal value. A missing
    /// dictionary is made with <see cref="EnumCompare{T}"/>; keep the returned one.
    /// </summary>
    public static Dictionary<K, List<V>> Add_Func<K, V>(Dictionary<K, List<V>>? _dic, K _key, V _value)
        where K : struct, Enum
    {
        _dic ??= new Dictionary<K, List<V>>(EnumCompare<K>.Instance);
        var list = Velmora_Library.GetValue_Func(_dic, _key, static () => new List<V>())!;
        Velmora_Library.AddNewItem_Func(list, _value, false);
        return _dic;
    }

    /// <summary>
    /// Adds each key of <paramref name="_dic"/>, in order, with a new array copy of its list. A missing result
    /// dictionary is made with <see cref="EnumCompare{T}"/>; a key already in it is a duplicate-key error.
    /// </summary>
    public static Dictionary<K, V[]> GetListToArr_Func<K, V>(Dictionary<K, List<V>> _dic, Dictionary<K, V[]>? _resultDic = null)
        where K : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(_dic);
        _resultDic ??= new Dictionary<K, V[]>(EnumCompare<K>.Instance);
        foreach (var pair in _dic) _resultDic.Add(pair.Key, pair.Value.ToArray());
        return _resultDic;
    }
}
