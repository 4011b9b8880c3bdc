namespace Velmora.Wrapping;

/// <summary>An array indexed by the integer values of an enumeration: the values 0 to n − 1 need an array of n.</summary>
public class WrapperObject<TEnum, TValue> where TEnum : struct, Enum
{
    /// <summary>Every declared value with its integer value, built once per type pair.</summary>
    static readonly Dictionary<TEnum, int> _enumKey = BuildKeys();

    readonly TValue[] data;

    public WrapperObject(int count) => data = new TValue[count];

    /// <summary>An undeclared key is a missing-key error; a key whose value is not below the length, an index error.</summary>
    public TValue this[TEnum _key]
    {
        get => data[_enumKey[_key]];
        set => data[_enumKey[_key]] = value;
    }

    static Dictionary<TEnum, int> BuildKeys()
    {
        var keys = new Dictionary<TEnum, int>(EnumCompareSystem.EnumCompare<TEnum>.Instance);
        foreach (var v in Enum_C.GetEnumItemAll_Func<TEnum>()) Velmora_Library.Add_Func(keys, v, Velmora_Library.ToInt(v));
        return keys;
    }
}
