using System.Numerics;
using Platform;
using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// A spawn handler that, by chance, also splits into fragments at every hit or arrival: aimed at nearby monsters,
/// spread in a ring, or scattered at random. A fragment never hits the target that set the split off; the one
/// projectile the spawn handler fires after the split may.
/// </summary>
public class Projectile_Handler_Fragment_Script : Projectile_Handler_SpawnProjectile_Script
{
    public enum FragmentTargetingMode
    {
        None = 0,
        Spread = 10,
        TargetMonsters = 20,
        Radial = 30,
    }

    public new const string ModuleKey = "FragmentHandler";
    public new const string Param_SpawnProjectileKey = "FragmentHandler_SpawnProjectileKey";
    public const string Param_Chance = "FragmentHandler_Chance";
    public const string Param_Count = "FragmentHandler_Count";
    public const string Param_Radius = "FragmentHandler_Radius";
    public const string Param_TargetingMode = "FragmentHandler_TargetingMode";
    const string UnknownModeLogStr = "Projectile_Handler_Fragment_Script) unknown targeting mode '{0}' in the module row '{1}' of group '{2}'; the mode reads None";

    public float chance = 0.5f;
    public int count = 2;
    public float radius = 5f;
    public FragmentTargetingMode targetingMode = FragmentTargetingMode.Spread;
    public bool isDynamicallyAttachedFragmentHandler;

    /// <summary>The monsters aimed at, the handler's own, so a query run while fragments fire cannot refill it.</summary>
    readonly List<IBattleMonster> monsterList = new();

    public static new string GetStaticPoolingKey => PoolingKey.Projectile_Handler_Fragment;
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static new Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Handler_Script>(GetStaticPoolingKey) as Projectile_Handler_Fragment_Script;
        if (handler == null) return null;
        handler.spawnProjectileKey = _data.GetString_Func(Param_SpawnProjectileKey) ?? "";
        handler.chance = _data.GetFloat_Func(Param_Chance);
        handler.count = _data.GetInt_Func(Param_Count);
        handler.radius = _data.GetFloat_Func(Param_Radius);
        handler.targetingMode = ReadMode_Func(_data);
        handler.moduleCacheDataGroup = _moduleCacheDataGroup;
        handler.isDynamicallyAttachedFragmentHandler = true;
        return handler;
    }

    /// <summary>The row's mode by member name, letter case ignored; blank reads None, and so does a name that is no member, logged with the row, so no hit throws.</summary>
    static FragmentTargetingMode ReadMode_Func(IProjectileModuleData _data)
    {
        var name = _data.GetString_Func(Param_TargetingMode);
        try
        {
            return Enum_C.ToEnum_Func<FragmentTargetingMode>(name);
        }
        catch (ArgumentException)
        {
            Log.Error(string.Format(UnknownModeLogStr, name, _data.GetModuleKey, _data.GetGroupID));
            return FragmentTargetingMode.None;
        }
    }

    /// <summary>The split at the hit target or the arrival point when the chance roll succeeds, then the spawn handler's own projectile and the chain.</summary>
    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        if (!(chance < Random_C.GetValue)) Split_Func(_target, _arrivePos);
        base.OnHandle_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);
    }

    void Split_Func(IProjectileTarget? _target, Vector3 _centre)
    {
        int remaining = count;
        switch (targetingMode)
        {
            case FragmentTargetingMode.TargetMonsters:
                BattleLink.GetMonstersInRadius_Func(new Vector2(_centre.X, _centre.Y), radius, _target as IBattleMonster, monsterList);
                int aimed = Math.Min(count, monsterList.Count);
                for (int i = 0; i < aimed; i++)
                    SpawnFragmentProjectile_Func(_centre, _target)?.Activate_Func(_centre, monsterList[i], -1f, null, null);
                monsterList.Clear();
                remaining = count - aimed;
                break;
            case FragmentTargetingMode.Radial:
                for (int i = 0; i < count; i++)
                    SpawnFragmentProjectile_Func(_centre, _target)?.Activate_Func(_centre, _centre + Direction(360f / count * i) * radius, -1f, null, null);
                remaining = 0;
                break;
        }
        for (int i = 0; i < remaining; i++)
        {
            float angle = Random_C.Random_Func(0f, 360f);
            float distance = Random_C.Random_Func(0f, radius);
            SpawnFragmentProjectile_Func(_centre, _target)?.Activate_Func(_centre, _centre + Direction(angle) * distance, -1f, null, null);
        }
    }

    /// <summary>The x axis turned about z by the angle in degrees.</summary>
    static Vector3 Direction(float _degrees)
    {
        float rad = _degrees * Math_C.Deg2Rad;
        return new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
    }

    /// <summary>One fragment, not yet fired, with the firing hero and the target that set the split off ignored; the caller places and fires it.</summary>
    public Velmora.Projectile.Projectile_Script? SpawnFragmentProjectile_Func(Vector3 _position, IProjectileTarget? _iTarget)
    {
        var fragment = MakeProjectile_Func(spawnProjectileKey);
        if (fragment != null && _iTarget != null) fragment.SetIgnoreTarget_Func(_iTarget);
        return fragment;
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && isDynamicallyAttachedFragmentHandler)
        {
            chance = 0.5f;
            count = 2;
            radius = 5f;
            targetingMode = FragmentTargetingMode.TargetMonsters;
            spawnProjectileKey = "";
            moduleCacheDataGroup = null;
            isDynamicallyAttachedFragmentHandler = false;
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
