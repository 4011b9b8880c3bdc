using Platform;

namespace Velmora;

/// <summary>
/// Pools by key: each key has one <see cref="PoolingContainer{T}"/> made from an engine template. A key that
/// already has a pool keeps it. Spawning under a key without a pool, or as a type its pool does not hold,
/// answers none with an error line and changes nothing.
/// </summary>
public sealed class PoolingSystemManager<K> where K : notnull
{
    public const string PrefixWord = "(PoolerGroup) ";

    readonly Transform? mainPoolGroupTrf;
    readonly Dictionary<K, PoolingContainer> poolingContainerDic;

    /// <param name="_mainPoolGroupTrf">Where the group objects of pools without their own group go.</param>
    public PoolingSystemManager(Transform? _mainPoolGroupTrf) : this(_mainPoolGroupTrf, null) { }

    public PoolingSystemManager(Transform? _mainPoolGroupTrf, IEqualityComparer<K>? _comparer)
    {
        mainPoolGroupTrf = _mainPoolGroupTrf;
        poolingContainerDic = new Dictionary<K, PoolingContainer>(_comparer);
    }

    /// <summary>
    /// Makes the key's pool from the template, preloaded with <paramref name="_loadCount"/> objects; without a
    /// group, a new group object under the main group holds the pool. False when the key already has a pool.
    /// </summary>
    public bool TryGeneratePool<T>(K _key, string _templateName, int _loadCount, bool _isSetParent, Transform? _groupTrf = null)
        where T : Component, IPooler
    {
        if (poolingContainerDic.ContainsKey(_key)) return false;
        _groupTrf ??= new SceneObject(PrefixWord, parent: mainPoolGroupTrf).Transform;
        poolingContainerDic.Add(_key, new PoolingContainer<T>(_groupTrf, _templateName, _loadCount, _isSetParent));
        return true;
    }

    public void GeneratePool<T>(K _key, string _templateName, int _loadCount, bool _isSetParent, Transform? _groupTrf = null)
        where T : Component, IPooler =>
        TryGeneratePool<T>(_key, _templateName, _loadCount, _isSetParent, _groupTrf);

    /// <summary>The key's next component as T; none, with an error line, without a pool or when the pool holds another type.</summary>
    public T? Spawn<T>(K _key) where T : Component
    {
        if (!poolingContainerDic.TryGetValue(_key, out var container))
        {
            Log.Error($"PoolingSystemManager) no pool under the key '{_key}'; nothing is spawned");
            return null;
        }
        if (!typeof(T).IsAssignableFrom(container.ComponentType))
        {
            Log.Error($"PoolingSystemManager) the pool '{_key}' holds {container.ComponentType.FullName}, not {typeof(T).FullName}; nothing is spawned");
            return null;
        }
        return (T?)container.Spawn_Func();
    }

    /// <summary>Returns the component to the key's pool; nothing happens for a key without a pool.</summary>
    public void Despawn_Func(K _key, Component _component, bool _isSetParent)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container)) container.Despawn_Func(_component, _isSetParent);
    }

    /// <summary>As <see cref="Despawn_Func"/>, putting it under the group as the pool was set up to.</summary>
    public void Despawn(K _key, Component _component)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container)) container.Despawn_Func(_component);
    }

    public bool IsGeneratedPool(K _key) => poolingContainerDic.ContainsKey(_key);

    /// <summary>The key has a pool that hands out T.</summary>
    public bool IsGeneratedPool<T>(K _key) where T : Component =>
        poolingContainerDic.TryGetValue(_key, out var container) && typeof(T).IsAssignableFrom(container.ComponentType);

    /// <summary>How many objects the key's pool has made; −1 without a pool.</summary>
    public int GetTotalLoadedPoolerNum_Func(K _key) =>
        poolingContainerDic.TryGetValue(_key, out var container) ? container.TotalLoadPoolerNum : -1;

    /// <summary>How many of the key's objects are idle; −1 without a pool.</summary>
    public int GetLoadNum(K _key) => poolingContainerDic.TryGetValue(_key, out var container) ? container.LoadPoolerNum : -1;

    public bool TryGetPoolerID_Func(K _key, Component _component, out int _id)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container)) return container.TryGetPoolerID_Func(_component, out _id);
        _id = -1;
        return false;
    }

    /// <summary>Disposes the key's pool and forgets the key; false when there was none.</summary>
    public bool TryDestroyPool(K _key)
    {
        if (!poolingContainerDic.Remove(_key, out var container)) return false;
        container.Dispose();
        return true;
    }

    public void DestroyPool(K _key) => TryDestroyPool(_key);

    public void RemovePoolersByCount_Func(K _key, int _count)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container)) container.RemovePoolersByCount_Func(_count);
    }

    public void RemovePoolersByRatio_Func(K _key, float _ratio)
    {
        if (poolingContainerDic.TryGetValue(_key, out var container)) container.RemovePoolersByRatio_Func(_ratio);
    }
}
