using System.Runtime.InteropServices;

namespace Velmora;

// Sorting in place by a caller's two-argument delegate. The delegates need not be consistent (the flag form
// never reports two elements equal), and the platform's sorts fail on such comparisons, so the sort here is a
// merge sort that only asks whether a comes after b: it cannot fail whatever the delegate answers, and elements
// the delegate does not put after one another keep their order.
public static partial class Velmora_Library
{
    /// <summary>Sorts by the delegate: True puts a after b; False (a before b) and None (equal) keep their order.</summary>
    public static void Sort_Func<T>(List<T> _list, Func<T, T, TrueOrFalse> _rightIsRightDel)
    {
        ArgumentNullException.ThrowIfNull(_list);
        ArgumentNullException.ThrowIfNull(_rightIsRightDel);
        MergeSort(CollectionsMarshal.AsSpan(_list), (a, b) => _rightIsRightDel(a, b) == TrueOrFalse.True);
    }

    /// <summary>
    /// Sorts by the delegate: true puts a after b, false puts a before b. An element is equal to itself: the same
    /// object met twice is not handed to the delegate.
    /// </summary>
    public static void Sort_Func<T>(T[] _arr, Func<T, T, bool> _rightIsRightDel)
    {
        ArgumentNullException.ThrowIfNull(_arr);
        ArgumentNullException.ThrowIfNull(_rightIsRightDel);
        MergeSort(_arr.AsSpan(), (a, b) => !IsSelf(a, b) && _rightIsRightDel(a, b));
    }

    /// <summary>The same object; for plain values, which have no identity, an equal value.</summary>
    static bool IsSelf<T>(T _a, T _b) =>
        typeof(T).IsValueType ? EqualityComparer<T>.Default.Equals(_a, _b) : ReferenceEquals(_a, _b);

    /// <summary>Bottom-up merge of ever longer runs; the right element goes first only when the left comes after it.</summary>
    static void MergeSort<T>(Span<T> _items, Func<T, T, bool> _isAfter)
    {
        int n = _items.Length;
        if (n < 2) return;
        var buffer = new T[n];
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n - width; lo += 2 * width)
            {
                int mid = lo + width;
                int hi = Math.Min(lo + 2 * width, n);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) buffer[k++] = _isAfter(_items[i], _items[j]) ? _items[j++] : _items[i++];
                while (i < mid) buffer[k++] = _items[i++];
                while (j < hi) buffer[k++] = _items[j++];
                buffer.AsSpan(lo, hi - lo).CopyTo(_items[lo..hi]);
            }
        }
    }
}
