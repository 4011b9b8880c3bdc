namespace Velmora.EnumCompareSystem;

/// <summary>
/// Compares and hashes enumeration keys by their integer value, read straight from the value's bits, so a
/// dictionary keyed by an enumeration converts no key into an object on look-up.
/// </summary>
public sealed class EnumCompare<T> : IEqualityComparer<T> where T : struct, Enum
{
    static EnumCompare<T>? instance;

    /// <summary>The one comparer of T, shared by every dictionary made with it.</summary>
    public static EnumCompare<T> Instance => instance ??= new EnumCompare<T>();

    public bool Equals(T _x, T _y) => Velmora_Library.ToInt(_x) == Velmora_Library.ToInt(_y);

    public int GetHashCode(T _obj) => Velmora_Library.ToInt(_obj);

    /// <summary>A new dictionary made with <see cref="Instance"/> holding a copy of every pair, in enumeration order.</summary>
    public static Dictionary<T, Value> GetEnumDic_Func<Value>(Dictionary<T, Value> _baseDic)
    {
        var dic = new Dictionary<T, Value>(_baseDic.Count, Instance);
        foreach (var pair in _baseDic) dic.Add(pair.Key, pair.Value);
        return dic;
    }
}
