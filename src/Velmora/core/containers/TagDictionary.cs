using System.Diagnostics.CodeAnalysis;

namespace Velmora.TagDictionarySystem;

/// <summary>Values that carry several tags, listed under each tag. The set of tags is fixed when the table is made.</summary>
public class TagDictionary<Key, Value> where Key : notnull where Value : ITagDic<Key>
{
    Dictionary<Key, List<Value>> dic;

    public TagDictionary(Key[] _keyArr) : this(EqualityComparer<Key>.Default, _keyArr) { }

    public TagDictionary(IEqualityComparer<Key> _iEqualityComparer, Key[] _keyArr)
    {
        dic = new Dictionary<Key, List<Value>>(_iEqualityComparer);
        GenerateKey_Func(_keyArr);
    }

    /// <summary>
    /// Replaces the table with an empty list under each key, in order, keeping the key comparison; every value
    /// held is forgotten, and lists handed out before stay with their holders. A duplicate key is an error, and
    /// then the table stays as it was.
    /// </summary>
    public void GenerateKey_Func(Key[] _keyArr)
    {
        ArgumentNullException.ThrowIfNull(_keyArr);
        var table = new Dictionary<Key, List<Value>>(_keyArr.Length, dic.Comparer);
        foreach (var key in _keyArr) table.Add(key, new List<Value>());
        dic = table;
    }

    /// <summary>Lists the value under each of its tags, once; a tag that is not a key of the table is an error and adds nothing.</summary>
    public void Add_Func(Value _value)
    {
        foreach (var tag in CheckedTags(_value)) Velmora_Library.AddNewItem_Func(dic[tag], _value, false);
    }

    /// <summary>Removes the value from each of its tags' lists; a tag that is not a key of the table is an error and removes nothing.</summary>
    public void Remove_Func(Value _value)
    {
        foreach (var tag in CheckedTags(_value)) Velmora_Library.Remove_Func(dic[tag], _value);
    }

    /// <summary>The key's live list, or false when the key is not one of the table's.</summary>
    public bool TryGetListValue_Func(Key _key, [NotNullWhen(true)] out List<Value>? _valueList) =>
        dic.TryGetValue(_key, out _valueList);

    /// <summary>Whether every key's list is empty (also when there are no keys).</summary>
    public bool IsEmpty_Func()
    {
        foreach (var list in dic.Values)
            if (list.Count > 0) return false;
        return true;
    }

    /// <summary>The value's tags, each checked to be a key before any list is changed.</summary>
    Key[] CheckedTags(Value value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var tags = value.GetTagKey_Func();
        foreach (var tag in tags)
            if (!dic.ContainsKey(tag)) throw new KeyNotFoundException($"the tag '{tag}' is not a key of this table");
        return tags;
    }
}
