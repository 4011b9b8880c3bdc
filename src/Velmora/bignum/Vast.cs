using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Platform;

namespace Velmora;

/// <summary>
/// The framework's earlier big number: a pooled object with one base-1000 group per digit, index d holding
/// digit d (0 = thousandths, 1 = units, 2 = thousands, ...). Operators hand out pooled values; whoever
/// receives one gives it back with <see cref="Dispose"/>. A value dropped undisposed is simply collected.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class Vast : IDisposable, IEquatable<Vast>, IEqualityComparer<Vast>
{
    /// <summary>Shared by the text forms; main thread only.</summary>
    public static readonly System.Text.StringBuilder StringBuilder = new(128);

    public static readonly decimal Thousand = 1000m;

    [JsonProperty]
    public int[] values;

    /// <summary>True while the value is back in the pool.</summary>
    public bool isDispose;

    public Vast() => values = new int[VastSystemManager.Instance.GroupCount];

    public Vast(int[] values) : this() => SetValue(false, values);

    public Vast(int[] values, float pointValue) : this() => SetValue(false, values, pointValue, false);

    public Vast(float pointValue) : this() => SetValue(false, pointValue, false);

    public Vast(Vast value) : this() => SetValue(false, value);

    public Vast(string value) : this()
    {
        var sink = new Sink(this);
        VastExtensionMethod.Parse(value, ref sink);
    }

    /// <summary>The highest digit with a group above 0; −1 for zero.</summary>
    public int CurrentDigit
    {
        get
        {
            for (int d = values.Length - 1; d >= 0; d--)
                if (values[d] > 0) return d;
            return -1;
        }
    }

    /// <summary>True when every group is full, as overflow leaves it.</summary>
    public bool IsMaxValue => Array.TrueForAll(values, g => g >= 999);

    /// <summary>Gives the value back to the pool once; later calls do nothing.</summary>
    public void Dispose() => VastSystemManager.Despawn(this);

    internal void Reset(int groupCount)
    {
        if (values.Length != groupCount) values = new int[groupCount];
        else Array.Clear(values);
    }

    public void SetValue(bool isClear, int[] values)
    {
        if (isClear) Clear();
        if (values.Length > this.values.Length) { SetValueFull(); return; }
        AddGroups(values);
    }

    public void SetValue(bool isClear, float pointValue, bool isQuickCalculating)
    {
        if (isClear) Clear();
        Span<int> groups = stackalloc int[Infinite.FloatGroupCapacity];
        int count = Infinite.SplitFloat(pointValue, isQuickCalculating, groups);
        for (int d = count - 1; d >= 0; d--) Addition(this, groups[d], d);
    }

    public void SetValue(bool isClear, int[] values, float pointValue, bool isQuickCalculating)
    {
        if (isClear) Clear();
        if (values.Length > this.values.Length) { SetValueFull(); return; }
        SetValue(false, pointValue, isQuickCalculating);
        AddGroups(values);
    }

    /// <summary>Copies the groups; groups beyond this value's length make it full.</summary>
    public void SetValue(bool isClear, Vast value)
    {
        if (isClear) Clear();
        var source = value.values;
        for (int d = 0; d < source.Length; d++)
        {
            if (d < values.Length) values[d] = source[d];
            else if (source[d] > 0) { SetValueFull(); return; }
        }
    }

    public void SetValue(int value, int digit, bool isClear)
    {
        if (isClear) Clear();
        Addition(this, value, digit);
    }

    public void SetValue(int[] values, float pointValue, bool isQuickCalculating) => SetValue(true, values, pointValue, isQuickCalculating);

    public void SetValue(int value, float pointValue, bool isQuickCalculating)
    {
        SetValue(true, pointValue, isQuickCalculating);
        Addition(this, value, 1);
    }

    public void SetValue(float pointValue, bool isQuickCalculating) => SetValue(true, pointValue, isQuickCalculating);

    public void SetValue(int[] values) => SetValue(true, values);

    public void SetValue(Vast value) => SetValue(true, value);

    /// <summary>The last element lands on the units, the first is the most significant.</summary>
    void AddGroups(ReadOnlySpan<int> groups)
    {
        for (int k = 0; k < groups.Length; k++) Addition(this, groups[groups.Length - 1 - k], k + 1);
    }

    public void Clear() => Array.Clear(values);

    public void Clear(int digit)
    {
        if (digit >= 0 && digit < values.Length) values[digit] = 0;
        else Log.Warning("Out Of Index : " + digit);
    }

    public void SetValueFull() => Array.Fill(values, 999);

    /// <summary>The group at a digit; a negative digit means the leading group (−1 for zero).</summary>
    public int GetValue(int digit)
    {
        if (digit < 0)
        {
            int lead = CurrentDigit;
            return lead < 0 ? -1 : values[lead];
        }
        return digit < values.Length ? values[digit] : 0;
    }

    /// <summary>
    /// The groups at startDigit and the three above it as one int, or 2,147,483,647 when the value reaches
    /// that placed at startDigit. The explicit conversion to int reads from the units.
    /// </summary>
    public int GetInt(int startDigit)
    {
        if (startDigit < 0) startDigit = 0;
        for (int d = startDigit + 4; d < values.Length; d++)
            if (values[d] > 0) return int.MaxValue;
        long sum = 0, weight = 1;
        for (int d = startDigit; d < startDigit + 4 && d < values.Length; d++, weight *= 1000) sum += values[d] * weight;
        return sum >= int.MaxValue ? int.MaxValue : (int)sum;
    }

    /// <summary>Thousandths, units and thousands as a float; higher groups are not included.</summary>
    public float GetFloat() => values[0] * 0.001f + GetValue(1) + GetValue(2) * 1000f;

    /// <summary>Whether the value reaches 2,147,483,647 × 1000^(digitPivot − 1).</summary>
    public static bool IsBiggerThanMaxInt(Vast vast, int digitPivot)
    {
        var limit = VastSystemManager.MaxIntVast;
        limit.Clear();
        Addition(limit, int.MaxValue, digitPivot);
        return limit <= vast;
    }

    public static explicit operator int(Vast value) => value.GetInt(1);

    public static explicit operator float(Vast value) => value.GetFloat();

    public static implicit operator Vast(int[] values)
    {
        var result = VastSystemManager.Spawn();
        result.SetValue(false, values);
        return result;
    }

    public static implicit operator Vast(List<int> values)
    {
        var result = VastSystemManager.Spawn();
        if (values.Count > result.values.Length) result.SetValueFull();
        else result.AddGroups(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));
        return result;
    }

    public static implicit operator Vast(int value)
    {
        var result = VastSystemManager.Spawn();
        Addition(result, value, 1);
        return result;
    }

    /// <summary>The exact split, as for <see cref="Infinite"/>'s float conversion.</summary>
    public static implicit operator Vast(float value)
    {
        var result = VastSystemManager.Spawn();
        result.SetValue(false, value, false);
        return result;
    }

    public static explicit operator Vast(string value) => value.ToVast(value.Contains(','));

    /// <summary>A new copy without the thousandths.</summary>
    public Vast ToFloor() => ToFloor(true);

    public Vast ToFloor(bool isCopy)
    {
        var result = isCopy ? VastSystemManager.Spawn(this) : this;
        result.values[0] = 0;
        return result;
    }

    public bool Equals(Vast? other) => this == other;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public bool Equals(Vast? x, Vast? y) => x == y;

    public int GetHashCode(Vast obj) => 0;

    internal readonly struct Sink : IGroupSink
    {
        readonly Vast target;

        public Sink(Vast target) => this.target = target;

        public void Add(int value, int digit) => Addition(target, value, digit);
    }
}
