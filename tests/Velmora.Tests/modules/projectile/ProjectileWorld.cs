using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// A fresh engine at the fixed 1/60 s step with the real pools of every projectile part (from the game's
/// templates), a recording handler pool served through the game manager's hook, a hit-effect pool, a fake
/// projectile-module table and fake monsters with colliders. Disposing checks nothing; tests call
/// <see cref="AssertPoolsFull"/>.
/// </summary>
sealed class ProjectileWorld : IDisposable
{
    public const string HandlerKey = "RecordingHandler";
    public const string NameParam = "Recording_Name";
    public static readonly EffectKey HitEffect = new(4);
    public static readonly EffectKey TemplateHitEffect = new(5);

    public readonly HeadlessHost host = new();
    readonly ModuleTableScope tables = new();
    public readonly Velmora.FrameWork.PoolingSystem_Manager pools;
    public readonly List<string> events = new();
    /// <summary>Called with a recording handler's name when it handles an arrival.</summary>
    public Action<string>? onArrive;
    /// <summary>Called with a recording handler's name after it records a hit.</summary>
    public Action<string>? onHit;
    /// <summary>Whether recording handlers write their events (off where allocations are counted).</summary>
    public bool isRecording = true;
    readonly List<string> partKeyList = new();

    public FakeProjectileTable Table => tables.Table;

    /// <summary>
    /// A world whose pooling service is also given what <paramref name="_describe"/> registers and describes
    /// before its layer 0; with <paramref name="_isGamePools"/> the service is the game's, which status effects need.
    /// </summary>
    public ProjectileWorld(Action<TemplateRegistry, Velmora.FrameWork.PoolingSystem_Manager>? _describe = null, bool _isGamePools = false)
    {
        Effect_Script.ResetForTests();
        var poolObj = new SceneObject("Pooling");
        pools = _isGamePools ? poolObj.AddComponent<global::PoolingSystem_Manager>() : poolObj.AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        _describe?.Invoke(host.Engine.Templates, pools);
        pools.Init_Func(0);
        partKeyList.AddRange([Velmora.Projectile.Projectile_Script.DefaultPoolingKey, ProjectileMovement_Linear_Script.GetStaticPoolingKey,
            ProjectileMovement_Parabola_Script.GetStaticPoolingKey, ProjectileMovement_Boomerang_Script.GetStaticPoolingKey,
            Projectile_Movement_Instant_Script.GetStaticPoolingKey, Projectile_Detector_Script.GetStaticPoolingKey,
            Projectile_Detector_Area_Script.GetStaticPoolingKey, Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey,
            ProjectileView_Effect_Script.GetStaticPoolingKey, ProjectileView_Sprite_Script.GetStaticPoolingKey]);
        foreach (var data in pools.emptyViewDataArr_Skeleton.Concat(pools.emptyViewDataArr_Object).Concat(pools.emptyViewDataArr_LineRdr))
            partKeyList.Add(data.basePooler);
        foreach (var data in pools.effectDataArr) partKeyList.Add(data.basePooler);
        Pool<RecordingHandler>(HandlerKey, obj => obj.AddComponent<RecordingHandler>().world = this);
        PoolEffect(HitEffect);
        PoolEffect(TemplateHitEffect);
        new SceneObject("Projectiles").AddComponent<RecordingProjectileManager>().Init_Func(0);
        // The clock's first frame passes no time; a world starts past it, as a running game is.
        host.RunFrame();
    }

    public void Dispose()
    {
        Effect_Script.ResetForTests();
        GameStatics.Forget();
        Velmora.Projectile.ProjectileSystem_Manager.ResetForTests();
        tables.Dispose();
        host.Dispose();
    }

    /// <summary>Pools a part of the test's own under the key, from an empty object set up by the caller.</summary>
    public void Pool<T>(string _key, Action<SceneObject> _setup) where T : Component, IPooler
    {
        host.Engine.Templates.Register(_key, parent =>
        {
            var obj = new SceneObject(_key, parent: parent);
            _setup(obj);
            return obj;
        });
        Assert.True(pools.TryGeneratePool_Func<T>(_key, _key, 1, true));
        partKeyList.Add(_key);
    }

    void PoolEffect(EffectKey _key) => PoolEffect(host, pools, _key);

    /// <summary>Pools a one-shot effect of the key, so a test can count the effects of it that show.</summary>
    public static void PoolEffect(HeadlessHost _host, Velmora.FrameWork.PoolingSystem_Manager _pools, EffectKey _key)
    {
        string poolKey = _key.GetPoolingKey();
        _host.Engine.Templates.Register(poolKey, parent =>
        {
            var obj = new SceneObject(poolKey, parent: parent);
            var effect = obj.AddComponent<Effect_OneShot_Script>();
            effect.effectType = _key;
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            effect.elementClassArr = [];
            return obj;
        });
        Assert.True(_pools.TryGeneratePool_Func<Effect_Script>(poolKey, poolKey, 1, true));
    }

    /// <summary>Effects that are showing now.</summary>
    public int ShownEffectCount(EffectKey _key) => CountShownEffects(_key);

    public static int CountShownEffects(EffectKey _key) => Effect_Script.EffectClassList.Count(e => e.effectType == _key);

    /// <summary>Every part handed back: each pool holds as many idle objects as it ever made.</summary>
    public void AssertPoolsFull()
    {
        foreach (var key in partKeyList) Assert.True(pools.GetTotalLoadedPoolerNum_Func(key) == pools.GetIdlePoolerNum_Func(key),
            $"{key}: {pools.GetIdlePoolerNum_Func(key)} of {pools.GetTotalLoadedPoolerNum_Func(key)} idle");
    }


    public FakeMonster Monster(float _x, float _y, string _tag = "Untagged", int _layer = 0)
    {
        var obj = new SceneObject("Monster") { Tag = _tag, Layer = _layer };
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        return obj.AddComponent<FakeMonster>();
    }

    /// <summary>A projectile built from the rows with the caches (none: the rows are used as they are).</summary>
    public static Velmora.Projectile.Projectile_Script Build(ModuleCacheDataGroup? _caches, params ProjectileRow[] _rows) =>
        Velmora.Projectile.Projectile_Script.Activate_Func(_rows, _caches, null)!;

    /// <summary>An owner's caches holding the rows.</summary>
    public static ModuleCacheDataGroup Caches(params ProjectileRow[] _rows)
    {
        var caches = new ModuleCacheDataGroup();
        foreach (var row in _rows) caches.AddProjectileModule_Func(row);
        return caches;
    }

    public static ProjectileRow Handler(string _groupID, string _name, string? _next = null, string? _whenDeactivate = null)
    {
        var row = new ProjectileRow(_groupID, ProjectileModuleType.Handler, HandlerKey).String(NameParam, _name);
        if (_next != null) row.String(Projectile_Handler_Script.Param_NextHandlerGroupID, _next);
        if (_whenDeactivate != null) row.String(Projectile_Handler_Script.Param_NextHandlerWhenDeactivateGroupID, _whenDeactivate);
        return row;
    }

    public void RunFrames(int _frames) => host.RunFrames(_frames);
}

/// <summary>The game's manager, serving the recording handler for its key through the hook.</summary>
sealed class RecordingProjectileManager : global::ProjectileSystem_Manager
{
    public override Projectile_Handler_Script? GetProjectHandler_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _container,
        IProjectileHandler? _prevHandler)
    {
        if (_data.GetModuleKey != ProjectileWorld.HandlerKey) return base.GetProjectHandler_Func(_data, _container, _prevHandler);
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance!.Spawn_Func<RecordingHandler>(ProjectileWorld.HandlerKey)!;
        handler.handlerName = _data.GetString_Func(ProjectileWorld.NameParam);
        return handler;
    }
}

/// <summary>A handler that writes what it is told into the world's event list: "A hit", "A arrive (x, y)", "A end".</summary>
sealed class RecordingHandler : Projectile_Handler_Script
{
    public ProjectileWorld world = null!;
    public string handlerName = "";

    public override string GetPoolingKey => ProjectileWorld.HandlerKey;

    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        if (world.isRecording) world.events.Add(_isCollision ? $"{handlerName} hit {((FakeMonster)_target!).Name}" : $"{handlerName} arrive ({_arrivePos.X:0.##}, {_arrivePos.Y:0.##})");
        if (!_isCollision) world.onArrive?.Invoke(handlerName);
        else world.onHit?.Invoke(handlerName);
        base.OnHandle_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && world.isRecording) world.events.Add($"{handlerName} end");
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
