using System.Numerics;
using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>
/// On every event it handles, spawns a further projectile where its own projectile is and fires it at the same
/// target or point: from its projectile row with the owner's caches, or without them from the pool of the key.
/// </summary>
public class Projectile_Handler_SpawnProjectile_Script : Projectile_Handler_Script
{
    public new const string ModuleKey = "SpawnProjectileHandler";
    public const string Param_SpawnProjectileKey = "SpawnProjectileHandler_SpawnProjectileKey";

    public string spawnProjectileKey = "";
    public ModuleCacheDataGroup? moduleCacheDataGroup;
    public bool isDynamicallyAttachedHandler;

    public static string GetStaticPoolingKey => nameof(Projectile_Handler_SpawnProjectile_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Handler_Script>(GetStaticPoolingKey) as Projectile_Handler_SpawnProjectile_Script;
        if (handler == null) return null;
        handler.spawnProjectileKey = _data.GetString_Func(Param_SpawnProjectileKey) ?? "";
        handler.moduleCacheDataGroup = _moduleCacheDataGroup;
        handler.isDynamicallyAttachedHandler = true;
        return handler;
    }

    public void SetSpawnProjectileKey_Func(string _key) => spawnProjectileKey = _key;

    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        SpawnAndFire_Func(spawnProjectileKey, _target, _arrivePos);
        base.OnHandle_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);
    }

    /// <summary>Spawns the projectile of the key at this handler and fires it at the target, or the point without one.</summary>
    protected Projectile_Script? SpawnAndFire_Func(string _projectileKey, IProjectileTarget? _target, Vector3 _arrivePos)
    {
        var projectile = MakeProjectile_Func(_projectileKey);
        if (projectile == null) return null;
        var position = Transform.Position;
        projectile.Transform.Position = position;
        if (_target != null) projectile.Activate_Func(position, _target, -1f, null, null);
        else projectile.Activate_Func(position, _arrivePos, -1f, null, null);
        return projectile;
    }

    /// <summary>
    /// A projectile of the key, not yet fired: from its row with the owner's caches, else from the key's pool. It
    /// gets the firing hero first, so one that arrives inside its firing call hits with the hero's element.
    /// </summary>
    protected Projectile_Script? MakeProjectile_Func(string _projectileKey)
    {
        var projectile = moduleCacheDataGroup != null
            ? global::Projectile_Script.Spawn_Func(_projectileKey, moduleCacheDataGroup)
            : Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Script>(_projectileKey);
        if (projectile == null) return null;
        if (baseProjectileClass is global::Projectile_Script { } own && projectile is global::Projectile_Script spawned)
            spawned.SetData_Func(own.GetHeroClass_Func());
        return projectile;
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && isDynamicallyAttachedHandler)
        {
            spawnProjectileKey = "";
            moduleCacheDataGroup = null;
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
