using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Velmora;

/// <summary>
/// The big number in which every currency, health, damage and reward figure is held: a non-negative decimal
/// number in five base-1000 groups under the digit index of the leading group. Digit d weighs 1000^(d−1):
/// digit 1 is the units, digit 0 the thousandths. Arithmetic keeps the five leading groups and drops what
/// falls below them; it never throws and never allocates.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public partial struct Infinite : IDigitAccumulator
{
    /// <summary>Digit of the leading group; saved under this name and required when a record is read.</summary>
    [JsonProperty(Order = 0, Required = Required.Always)]
    int currentDigit;

    [JsonProperty(Order = 1, Required = Required.Always)]
    IntArrangement values;

    static readonly Infinite max = MakeMax();

    /// <summary>Greater than any other value; the start of searches for the smallest.</summary>
    public static Infinite Max => max;

    /// <summary>The exact decimal 1000 of the exact float split.</summary>
    public static readonly decimal Thousand = 1000m;

    public Infinite(int value)
    {
        this = default;
        if (value > 0) Addition(value, 1);
    }

    /// <summary>
    /// The float's whole part and thousandths: the exact split (seven significant digits, as a decimal) or,
    /// with <paramref name="isQuickCalculating"/>, the single-precision one. Infinity, NaN and values ≤ 0 give zero.
    /// </summary>
    public Infinite(float value, bool isQuickCalculating)
    {
        this = default;
        if (!isQuickCalculating && value >= 0.001f && value < 10_000f) SetDecimalReading(value);
        else AddFloat(value, isQuickCalculating);
    }

    public readonly int CurrentDigit => currentDigit;

    /// <summary>A copy of the five groups.</summary>
    public readonly IntArrangement IntArr => values;

    /// <summary>True for zero: the leading digit and the first two groups are 0. Written in the saved form.</summary>
    [JsonProperty(Order = 2)]
    public readonly bool IsEmpty => currentDigit == 0 && values.Get(0) == 0 && values.Get(1) == 0;

    public void Clear() => this = default;

    /// <summary>Sets the leading digit alone; the value is then used in whatever form this gives it.</summary>
    public void SetDigit(int digit) => currentDigit = digit;

    public static implicit operator Infinite(int value) => value <= 0 ? default : new Infinite(value);

    public static implicit operator Infinite(float value) => value > 0 ? new Infinite(value, false) : default;

    /// <summary>The first five elements, most significant first; the last element lands on the units.</summary>
    public static implicit operator Infinite(List<int> list)
    {
        var result = default(Infinite);
        int count = list.Count;
        for (int k = 0; k < count && k < IntArrangement.Size; k++)
            if (list[k] > 0) result.Addition(list[k], count - k);
        return result;
    }

    static Infinite MakeMax()
    {
        var value = new Infinite { currentDigit = int.MaxValue };
        for (int i = 0; i < IntArrangement.Size; i++) value.values.Slot(i) = 999;
        return value;
    }

    [UnscopedRef]
    ref int Group(int index) => ref values.Slot(index);
}
