using Platform;

namespace Velmora;

/// <summary>One pool of a pool manager, seen without its component type.</summary>
public abstract class PoolingContainer
{
    /// <summary>The component type the pool hands out.</summary>
    public abstract Type ComponentType { get; }
    /// <summary>The oldest idle component, or a new one when none is idle; none when the template cannot make one.</summary>
    public abstract Component? Spawn_Func();
    /// <summary>Returns a component, putting it under the pool's group as the pool was set up to.</summary>
    public abstract void Despawn_Func(Component _pooler);
    public abstract void Despawn_Func(Component _pooler, bool _isSetParent);
    /// <summary>An object is idle.</summary>
    public abstract bool HasObject { get; }
    /// <summary>The number of idle objects.</summary>
    public abstract int LoadPoolerNum { get; }
    /// <summary>The number of objects this pool has created.</summary>
    public abstract int TotalLoadPoolerNum { get; }
    /// <summary>The creation number (0, 1, 2, ...) of a component of this pool.</summary>
    public abstract bool TryGetPoolerID_Func(Component _pooler, out int _id);
    public abstract void RemovePoolersByCount_Func(int _count);
    public abstract void RemovePoolersByRatio_Func(float _ratio);
    /// <summary>Destroys the idle objects and forgets the template; objects out of the pool are left alone.</summary>
    public abstract void Dispose();
}

/// <summary>
/// A first-in-first-out pool of one component type, made from an engine template: preloaded when made,
/// grown on demand. The pool never activates, deactivates or resets its objects. The idle objects are also
/// kept in a set, so a second return of the same object is caught at once, however many are idle.
/// </summary>
public sealed class PoolingContainer<T> : PoolingContainer where T : Component, IPooler
{
    const string NoComponentLogStr = "풀링) 다음 컴포넌트를 생성하지 못했습니다. : ";
    const string WrongTypeLogStr = "풀링) 잘못된 타입의 풀러를 반납하려고 함. / 기대 타입 : ";
    const string ActualTypeLogStr = " / 실제 타입 : ";
    const string DuplicateLogStr = "이미 저장되어 있는 Item을 ObjectPooling에 저장하려고 합니다. : ";
    const string DestroyedLogStr = "PoolingContainer) a destroyed object was returned and is dropped from the pool: ";

    Transform? groupTrf;
    string? basePoolerObj;
    readonly Queue<T> poolQueue = new();
    readonly HashSet<T> idleSet = new(ReferenceEqualityComparer.Instance);
    int loadCount;
    bool isSetParent;
    bool isDisposed;
    readonly Dictionary<T, int> poolerToIdDic = new(ReferenceEqualityComparer.Instance);

    /// <param name="_basePoolerObj">The name of the engine template each object is made from.</param>
    /// <param name="_loadCount">How many objects to make now.</param>
    /// <param name="_isSetParent">Put made and returned objects under the group.</param>
    public PoolingContainer(Transform? _groupTrf, string _basePoolerObj, int _loadCount, bool _isSetParent)
    {
        groupTrf = _groupTrf;
        basePoolerObj = _basePoolerObj;
        isSetParent = _isSetParent;
        for (int i = 0; i < _loadCount; i++)
            if (Create(_isSetParent) is { } pooler) Enqueue(pooler);
    }

    public override Type ComponentType => typeof(T);

    public override Component? Spawn_Func() => Spawn();

    /// <summary>
    /// The oldest idle component, or a new one (not queued) when none is idle. An idle object destroyed since it
    /// came back (its destruction may have been pending when it was returned) is dropped on the way.
    /// </summary>
    public T? Spawn()
    {
        while (poolQueue.TryDequeue(out var pooler))
        {
            idleSet.Remove(pooler);
            if (!IsGone(pooler)) return pooler;
        }
        return Create(isSetParent);
    }

    public override void Despawn_Func(Component _pooler) => Despawn_Func(_pooler, isSetParent);

    public override void Despawn_Func(Component _pooler, bool _isSetParent)
    {
        ArgumentNullException.ThrowIfNull(_pooler);
        if (_pooler is not T pooler)
        {
            Log.Error(WrongTypeLogStr + typeof(T).FullName + ActualTypeLogStr + _pooler.GetType().FullName);
            return;
        }
        if (idleSet.Contains(pooler))
        {
            Log.Warning(DuplicateLogStr + pooler);
            return;
        }
        // A destroyed object is not kept: the pool makes a fresh one when it runs out.
        if (IsGone(pooler))
        {
            Log.Warning(DestroyedLogStr + typeof(T).FullName + " (template " + basePoolerObj + ")");
            return;
        }
        Enqueue(pooler);
        if (_isSetParent && groupTrf != null) pooler.Transform.SetParent(groupTrf);
    }

    public override bool HasObject => poolQueue.Count > 0;

    public override int LoadPoolerNum => poolQueue.Count;

    public override int TotalLoadPoolerNum => loadCount;

    public override bool TryGetPoolerID_Func(Component _pooler, out int _id)
    {
        if (_pooler is T pooler && poolerToIdDic.TryGetValue(pooler, out _id)) return true;
        _id = -1;
        return false;
    }

    /// <summary>Removes up to the count of idle objects, oldest first.</summary>
    public override void RemovePoolersByCount_Func(int _count) => RemoveFront(Math.Min(_count, poolQueue.Count));

    /// <summary>Removes the floor of idle count × ratio, oldest first; a ratio outside (0, 1] removes nothing.</summary>
    public override void RemovePoolersByRatio_Func(float _ratio)
    {
        if (!(_ratio > 0f && _ratio <= 1f)) return;
        RemoveFront((int)MathF.Floor(poolQueue.Count * _ratio));
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        foreach (var pooler in poolQueue) pooler.SceneObject.Destroy();
        poolQueue.Clear();
        idleSet.Clear();
        groupTrf = null;
        basePoolerObj = null;
        loadCount = 0;
        isSetParent = false;
    }

    static bool IsGone(T pooler) => pooler.IsDestroyed || pooler.SceneObject.IsDestroyed;

    void Enqueue(T pooler)
    {
        poolQueue.Enqueue(pooler);
        idleSet.Add(pooler);
    }

    // Removing an object forgets nothing else: the count of made objects and the creation numbers stay.
    void RemoveFront(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var pooler = poolQueue.Dequeue();
            idleSet.Remove(pooler);
            pooler.SceneObject.Destroy();
        }
    }

    // A copy of the template whose creation number is the count made so far. A copy without the component
    // is destroyed again, so no stray object is left in the scene; it still counts as made.
    T? Create(bool setParent)
    {
        if (basePoolerObj == null) return null;
        var obj = Engine.Running.Templates.Instantiate(basePoolerObj, setParent ? groupTrf : null);
        if (obj == null) return null;
        int id = loadCount++;
        var pooler = obj.GetComponent<T>();
        if (pooler == null)
        {
            Log.Error(NoComponentLogStr + typeof(T).FullName + " (template " + basePoolerObj + ")");
            obj.Destroy();
            return null;
        }
        // A loose object outlives scene loads when its pool's group does, as an object under the group would.
        if (!setParent && groupTrf != null && groupTrf.SceneObject.Scene is { } scene && scene == Engine.Running.Scenes.PersistentScene)
            obj.DontDestroyOnLoad();
        poolerToIdDic.TryAdd(pooler, id);
        pooler.InitializedByPoolingSystem();
        return pooler;
    }
}
