using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

/// <summary>
/// Applies a status effect to every living monster around the projectile's last position when its chain is torn
/// down, whatever ended the flight; hits and arrivals pass through unchanged.
/// </summary>
public class Projectile_Handler_StatusEffectArea_Script : Projectile_Handler_Script
{
    public new const string ModuleKey = "StatusEffectAreaHandler";
    public const string Param_Radius = "StatusEffectAreaHandler_Radius";
    public const string Param_StatusEffectDataKey = "StatusEffectAreaHandler_StatusEffectDataKey";
    public const string Param_StackAmount = "StatusEffectAreaHandler_StackAmount";

    public float radius = 5f;
    public string statusEffectDataKey = "";
    public int stackAmount = 1;
    public bool isDynamicallyAttachedHandler;

    /// <summary>The monsters in the area, the handler's own: an application can kill, and a death can query again.</summary>
    readonly List<IBattleMonster> monsterList = new();

    public static string GetStaticPoolingKey => PoolingKey.Projectile_Handler_StatusEffectArea;
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Handler_Script>(GetStaticPoolingKey) as Projectile_Handler_StatusEffectArea_Script;
        if (handler == null) return null;
        handler.radius = _data.GetFloat_Func(Param_Radius);
        handler.statusEffectDataKey = _data.GetString_Func(Param_StatusEffectDataKey) ?? "";
        int stack = _data.GetInt_Func(Param_StackAmount);
        handler.stackAmount = stack < 2 ? 1 : stack;
        handler.isDynamicallyAttachedHandler = true;
        return handler;
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit)
        {
            ApplyToArea_Func();
            if (isDynamicallyAttachedHandler)
            {
                statusEffectDataKey = "";
                radius = 5f;
                stackAmount = 1;
                isDynamicallyAttachedHandler = false;
            }
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    /// <summary>The effect of the row on each monster of the area still alive; a key naming no row, or a row of type None, applies nothing.</summary>
    void ApplyToArea_Func()
    {
        var position = Transform.Position;
        BattleLink.GetMonstersInRadius_Func(new Vector2(position.X, position.Y), radius, null, monsterList);
        if (monsterList.Count > 0 && statusEffectDataKey.Length > 0
            && Velmora.FrameWork.DataBase_Manager.Instance?.GetStatusEffect_C is { } table
            && table.TryGetData_Func(statusEffectDataKey, out var row) && row.StatusEffectType.ID != StatusEffectType.None)
            for (int i = 0; i < monsterList.Count; i++)
                if (monsterList[i].IsAlive) StatusEffect_Script.Activate_Func(monsterList[i], row.StatusEffectType, null, null, stackAmount);
        monsterList.Clear();
    }
}
