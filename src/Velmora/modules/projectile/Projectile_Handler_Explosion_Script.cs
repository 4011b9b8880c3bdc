using System.Numerics;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// Hits every monster in a circle or a sector around a hit or an arrival, by chance, with an optional effect.
/// The monsters are collected into a list of the explosion's own before the walk, so handlers run during it cannot
/// change the set.
/// </summary>
public class Projectile_Handler_Explosion_Script : Projectile_Handler_Common_Script
{
    public new const string ModuleKey = "ExplosionHandler";
    public const string Param_ExplosionRadius = "ExplosionHandler_ExplosionRadius";
    public const string Param_ExplosionAngle = "ExplosionHandler_ExplosionAngle";
    public const string Param_ExplosionRate = "ExplosionHandler_ExplosionRate";
    public const string Param_ExplosionEffectKey = "ExplosionHandler_EffectKey";
    public const string Param_SkipNextHandlerForAreaTarget = "ExplosionHandler_SkipNextHandlerForAreaTarget";
    public const string Param_ExcludeAlreadyHitMonsters = "ExplosionHandler_ExcludeAlreadyHitMonsters";

    public float explosionRadius;
    public float explosionAngle;
    public float explosionRate;
    public EffectKey explosionEffectKey;
    public bool skipNextHandlerForAreaTarget;
    public bool excludeAlreadyHitMonsters;

    // One list per depth of explosions set off inside an explosion's walk, shared by every handler: a list per
    // pooled handler would grow on its own the first few times each met a crowd, long into a battle.
    static readonly List<List<IBattleMonster>> monsterListByDepth = new();
    static int depth;

    public static new string GetStaticPoolingKey => nameof(Projectile_Handler_Explosion_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static new Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler) => Build_Func<Projectile_Handler_Explosion_Script>(GetStaticPoolingKey, _data, _moduleCacheDataGroup, _prevIHandler);

    /// <summary>Takes an explosion of the class from its pool and reads the common and explosion parameters.</summary>
    protected static T? Build_Func<T>(string _poolingKey, IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler) where T : Projectile_Handler_Explosion_Script
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<T>(_poolingKey);
        if (handler == null) return null;
        SetModuleCacheDataGroup_Func(handler, _moduleCacheDataGroup);
        CalculateDefaultParam_Func(_data, _prevIHandler, handler);
        CalculateDefaultParam_Func(_data, handler);
        return handler;
    }

    public static void CalculateDefaultParam_Func(IProjectileModuleData _data, Projectile_Handler_Explosion_Script _handler)
    {
        _handler.explosionRadius = _data.GetFloat_Func(Param_ExplosionRadius);
        _handler.explosionAngle = _data.GetFloat_Func(Param_ExplosionAngle);
        _handler.explosionRate = _data.GetFloat_Func(Param_ExplosionRate);
        _handler.skipNextHandlerForAreaTarget = _data.GetBool_Func(Param_SkipNextHandlerForAreaTarget);
        _handler.excludeAlreadyHitMonsters = _data.GetBool_Func(Param_ExcludeAlreadyHitMonsters);
        var effectName = _data.GetString_Func(Param_ExplosionEffectKey);
        if (!string.IsNullOrEmpty(effectName) && DataBase_Manager.Instance?.GetProjectileModule is { } table)
            _handler.explosionEffectKey = table.GetEffectKey_Func(effectName);
    }

    public void SetRadius_Func(float _value) => explosionRadius = _value;

    public void SetAngle_Func(float _value) => explosionAngle = _value;

    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler) =>
        Explode_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);

    /// <summary>The explosion at the hit target or the arrival point, then the effect, then the chain when asked.</summary>
    protected void Explode_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        if (!(explosionRadius > 0f)) return;
        if (explosionRate > 0f && !Random_C.IsRandom_Func(explosionRate)) return;
        var centre = _isCollision && _target != null ? _target.GetPosition : _arrivePos;
        var direct = _isCollision ? _target as IBattleMonster : null;

        if (depth == monsterListByDepth.Count) monsterListByDepth.Add(new List<IBattleMonster>());
        var monsterList = monsterListByDepth[depth++];
        try
        {
            CollectMonsters_Func(centre, monsterList);
            for (int i = monsterList.Count - 1; i >= 0; i--)
            {
                var monster = monsterList[i];
                OnHandle_Func(false, monster, monster.GetPos, skipNextHandlerForAreaTarget && monster == direct);
            }
        }
        finally
        {
            monsterList.Clear();
            depth--;
        }

        if (explosionEffectKey.ID != EffectKey.None
            && Effect_Script.Activate_Func(explosionEffectKey, new Vector2(centre.X, centre.Y), Transform.Rotation) is { } effect)
            effect.SetScale_Func(explosionRadius);
        if (_shouldCallNextHandler) nextHandler.Get?.OnHandleWhenArrive_Func(centre, this);
    }

    /// <summary>The monsters in the circle, or the sector about the projectile's facing, copied into the list.</summary>
    void CollectMonsters_Func(Vector3 _centre, List<IBattleMonster> _monsterList)
    {
        if (explosionAngle <= 0f) _monsterList.AddRange(Physics_C.OverlapCircleAll2D_Func<IBattleMonster>(_centre, explosionRadius));
        else
        {
            float rad = Transform.Rotation * Math_C.Deg2Rad;
            var up = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0f);
            _monsterList.AddRange(Physics_C.OverlapSectorAll2D_Func<IBattleMonster>(_centre, explosionRadius, up, explosionAngle));
        }
        // Walked by hand: a predicate made from the method would be a new delegate at every explosion.
        if (excludeAlreadyHitMonsters && hcProjectileClass != null)
            for (int i = _monsterList.Count - 1; i >= 0; i--)
                if (hcProjectileClass.IsMonsterAlreadyHit_Func(_monsterList[i])) _monsterList.RemoveAt(i);
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (_shouldReturnToPool && !_isInit)
        {
            explosionRate = explosionRadius = explosionAngle = 0f;
            skipNextHandlerForAreaTarget = excludeAlreadyHitMonsters = false;
            explosionEffectKey = default;
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
