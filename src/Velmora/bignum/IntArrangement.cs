using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Newtonsoft.Json;
using Platform;

namespace Velmora;

/// <summary>
/// The five base-1000 groups of an <see cref="Infinite"/>, leading group first. A value type, so a big number
/// copies whole on assignment; the saved form keeps the five group names and the length.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
[StructLayout(LayoutKind.Sequential)]
public struct IntArrangement
{
    public const int Size = 5;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal IntArrangement(int g0, int g1, int g2, int g3, int g4)
    {
        _val1 = g0;
        _val2 = g1;
        _val3 = g2;
        _val4Ex = g3;
        _val5Ex = g4;
    }

    [JsonProperty(Order = 0)] int _val1;
    [JsonProperty(Order = 1)] int _val2;
    [JsonProperty(Order = 2)] int _val3;
    [JsonProperty(Order = 3)] int _val4Ex;
    [JsonProperty(Order = 4)] int _val5Ex;

    /// <summary>Always 5; written with the groups so that a saved record shows its width.</summary>
    [JsonProperty(Order = 5)]
    public readonly int Length => Size;

    /// <summary>Group 0..4. Any other index logs an error; a read then gives −1 and a write changes nothing.</summary>
    public int this[int index]
    {
        readonly get
        {
            if ((uint)index < Size) return Get(index);
            Log.Error("Out Of Range // Index : " + index);
            return -1;
        }
        set
        {
            if ((uint)index < Size) Slot(index) = value;
            else Log.Error("Out Of Range // Index : " + index);
        }
    }

    public void Clear() => _val1 = _val2 = _val3 = _val4Ex = _val5Ex = 0;

    /// <summary>
    /// Moves every group shiftIndex places towards group 0 (1..4) or |shiftIndex| places towards group 4
    /// (−4..−1); groups pushed off the end are lost and the freed ones become 0. Other shifts change nothing.
    /// </summary>
    public void ShiftDigit(int shiftIndex)
    {
        if (shiftIndex >= 1 && shiftIndex <= 4)
        {
            for (int i = 0; i < Size; i++)
                Slot(i) = i + shiftIndex < Size ? Get(i + shiftIndex) : 0;
        }
        else if (shiftIndex <= -1 && shiftIndex >= -4)
        {
            int by = -shiftIndex;
            for (int i = Size - 1; i >= 0; i--)
                Slot(i) = i - by >= 0 ? Get(i - by) : 0;
        }
    }

    /// <summary>Unchecked read of group 0..4 for the arithmetic, which never leaves that range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly int Get(int index) => Unsafe.Add(ref Unsafe.AsRef(in _val1), index);

    /// <summary>Unchecked access to group 0..4; the five groups lie in order, one after another.</summary>
    [UnscopedRef]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref int Slot(int index) => ref Unsafe.Add(ref _val1, index);

    /// <summary>
    /// The groups as unsigned lanes, the larger of groups 0..3 and 1..4 (two loads that stay within the five
    /// groups): all lanes are below 1000 exactly when every group lies within 0..999.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly Vector128<uint> Largest()
    {
        ref uint first = ref Unsafe.As<int, uint>(ref Unsafe.AsRef(in _val1));
        return Vector128.Max(Vector128.LoadUnsafe(ref first), Vector128.LoadUnsafe(ref first, 1));
    }

    internal readonly bool Equals(in IntArrangement other) =>
        _val1 == other._val1 && _val2 == other._val2 && _val3 == other._val3
        && _val4Ex == other._val4Ex && _val5Ex == other._val5Ex;

    internal readonly int Hash(int currentDigit) => HashCode.Combine(currentDigit, _val1, _val2, _val3, _val4Ex, _val5Ex);
}
