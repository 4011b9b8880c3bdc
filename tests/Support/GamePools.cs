namespace TestSupport;

/// <summary>The game's object pools as the pooling service made them at start-up.</summary>
static class GamePools
{
    /// <summary>
    /// The keys of every pool the start-up made: each pool description of the pooling service names its template,
    /// which is its key.
    /// </summary>
    public static string[] AllKeys(global::PoolingSystem_Manager _pools)
    {
        var keys = new List<string>();
        void Add(object? _value)
        {
            if (_value == null) return;
            if (_value is System.Collections.IEnumerable list and not string)
                foreach (var item in list) Add(item);
            else if (_value.GetType().GetField("basePooler")?.GetValue(_value) is string key && _pools.IsGeneratedPool(key) && !keys.Contains(key))
                keys.Add(key);
        }
        foreach (var field in _pools.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            Add(field.GetValue(_pools));
        return keys.ToArray();
    }

    /// <summary>Every pool holds every object it made; more than forty pools are found.</summary>
    public static void AssertEveryPoolFull(global::PoolingSystem_Manager _pools)
    {
        var keys = AllKeys(_pools);
        Assert.True(keys.Length > 40, $"only {keys.Length} pools found");
        var notBack = keys.Where(k => _pools.GetIdlePoolerNum_Func(k) != _pools.GetTotalLoadedPoolerNum_Func(k))
            .Select(k => $"{k}: {_pools.GetIdlePoolerNum_Func(k)} of {_pools.GetTotalLoadedPoolerNum_Func(k)}");
        Assert.Empty(notBack);
    }
}
