namespace Velmora;

/// <summary>
/// The pools of bags and values: bags are reused oldest first, values last in, first out per kind, so a warm
/// pool serves every spawn without allocating. Main thread only.
/// </summary>
public sealed class DynamicDataPoolManager
{
    static DynamicDataPoolManager? instance;

    List<DynamicData> dynamicDataList = new();
    Dictionary<DynamicValueType, Stack<DynamicValue>> dynamicValueStackDic = new();

    public static DynamicDataPoolManager Instance => instance ??= new DynamicDataPoolManager();

    /// <summary>Starts over with empty pools.</summary>
    public void Init_Func()
    {
        dynamicDataList = new List<DynamicData>();
        dynamicValueStackDic = new Dictionary<DynamicValueType, Stack<DynamicValue>>();
        Deactivate_Func(false);
    }

    /// <summary>Drops the free values; the free bags stay.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        foreach (var stack in dynamicValueStackDic.Values)
            while (stack.Count > 0) stack.Pop().isInPool = false;
    }

    public void Activate_Func() { }

    internal int FreeDataCount => dynamicDataList.Count;

    internal int FreeValueCount(DynamicValueType kind) =>
        dynamicValueStackDic.TryGetValue(kind, out var stack) ? stack.Count : 0;

    public DynamicData Spawn_Func(string _dataKey)
    {
        if (dynamicDataList.Count == 0) return new DynamicData(_dataKey);
        var data = dynamicDataList[0];
        dynamicDataList.RemoveAt(0);
        data.isInPool = false;
        data.dataKey = _dataKey;
        return data;
    }

    /// <summary>Takes the bag back; a bag already in the pool stays there once.</summary>
    public void DespawnData_Func(DynamicData _dynamicData)
    {
        if (_dynamicData.isInPool) return;
        _dynamicData.isInPool = true;
        dynamicDataList.Add(_dynamicData);
    }

    public T SpawnValue_Func<T>(string _key) where T : DynamicValue, new()
    {
        T value;
        // Interface values of different element types share one kind: only a value of this very type is reused.
        if (dynamicValueStackDic.TryGetValue(KindOf<T>.Kind, out var stack) && stack.TryPeek(out var top) && top is T free)
        {
            stack.Pop();
            free.isInPool = false;
            value = free;
        }
        else value = new T();
        value.key = _key;
        return value;
    }

    /// <summary>Clears the value and keeps it for its kind; a value already in the pool stays there once.</summary>
    public void DespawnValue_Func(DynamicValue _data)
    {
        if (_data.isInPool) return;
        _data.Clear_Func();
        _data.isInPool = true;
        if (!dynamicValueStackDic.TryGetValue(_data.GetValueType, out var stack))
            dynamicValueStackDic[_data.GetValueType] = stack = new Stack<DynamicValue>();
        stack.Push(_data);
    }

    static class KindOf<T> where T : DynamicValue, new()
    {
        public static readonly DynamicValueType Kind = new T().GetValueType;
    }
}
