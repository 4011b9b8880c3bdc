namespace Velmora.Projectile;

/// <summary>A view that is a ready-made object; each template is its own pool, under its <see cref="poolingKey"/>.</summary>
public class Projectile_View_Object_Script : Projectile_View_Script
{
    public const string ModuleKey = "PrefabView";
    public const string Param_PoolingKey = "PrefabView_PoolingKey";

    public string poolingKey = string.Empty;

    public override ViewType GetViewType => ViewType.Object;
    public override string GetPoolingKey => poolingKey;

    /// <summary>A view from the pool the row names.</summary>
    public static Projectile_View_Object_Script? AttachFromModuleData_Func(IProjectileModuleData _data) =>
        SpawnNamed_Func<Projectile_View_Object_Script>(_data.GetString_Func(Param_PoolingKey));
}
