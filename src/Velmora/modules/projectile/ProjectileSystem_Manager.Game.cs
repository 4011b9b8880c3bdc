using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>The game's projectile manager: serves the game's own handler classes to the handler factory.</summary>
public class ProjectileSystem_Manager : Velmora.Projectile.ProjectileSystem_Manager
{
    /// <summary>The game's handler classes by module key, exact text; each class adds its builder here.</summary>
    static readonly Dictionary<string, Projectile_Handler_Script.HandlerBuilder> builderDic = new(StringComparer.Ordinal)
    {
        [Projectile_Handler_AccumulativeExplosion_Script.ModuleKey] = Projectile_Handler_AccumulativeExplosion_Script.AttachFromModuleData_Func,
        [Projectile_Handler_Fragment_Script.ModuleKey] = Projectile_Handler_Fragment_Script.AttachFromModuleData_Func,
        [Projectile_Handler_StatusEffectArea_Script.ModuleKey] = Projectile_Handler_StatusEffectArea_Script.AttachFromModuleData_Func,
    };

    public static new ProjectileSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    /// <summary>A game handler for the row's module key; none for a key the game does not serve.</summary>
    public override Projectile_Handler_Script? GetProjectHandler_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _container,
        IProjectileHandler? _prevHandler) =>
        builderDic.TryGetValue(_data.GetModuleKey ?? "", out var builder) ? builder(_data, _container, _prevHandler) : null;

    /// <summary>Forgets the instance, so each test starts as the game does.</summary>
    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.Projectile.ProjectileSystem_Manager.ResetForTests();
    }
}
