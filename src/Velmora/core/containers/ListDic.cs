using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>A dictionary that also keeps its pairs in order of addition; taking a key drops its pair from both.</summary>
public class ListDic<K, V> where K : notnull
{
    public readonly struct Data(K key, V value)
    {
        public readonly K key = key;
        public readonly V value = value;
    }

    /// <summary>The pairs in order of addition.</summary>
    public readonly List<Data> list = new();
    public readonly Dictionary<K, V> dic = new();

    /// <summary>Adds the pair; a key already held is a duplicate-key error, and then nothing is recorded.</summary>
    public void Add_Func(K _key, V _value)
    {
        dic.Add(_key, _value);
        list.Add(new Data(_key, _value));
    }

    /// <summary>The key's value, with its pair removed from both the dictionary and the ordered list. Nothing is logged.</summary>
    public bool TryTake_Func(K _key, [MaybeNullWhen(false)] out V _Value, bool _isLog = true)
    {
        if (!dic.Remove(_key, out _Value)) return false;
        var comparer = dic.Comparer;
        for (int i = 0; i < list.Count; i++)
            if (comparer.Equals(list[i].key, _key))
            {
                list.RemoveAt(i);
                break;
            }
        return true;
    }

    public void Remove_Func(K _key) => TryTake_Func(_key, out _);

    /// <summary>Removes the pair added last; false when there is none.</summary>
    public bool TryTakeLastItem_Func()
    {
        if (list.Count == 0) return false;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        dic.Remove(last.key);
        return true;
    }
}
