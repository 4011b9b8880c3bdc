using Velmora.DB.TableImporter;

/// <summary>A projectile: its module group, its hit effect and the seconds after which it ends itself.</summary>
public sealed class ProjectileData : Data_C
{
    public string Key = "";
    /// <summary>The group of the projectile's module rows.</summary>
    public string projectileModuleGroupID = "";
    /// <summary>The hit effect's name in the projectile-module table's effect mapping; blank for none.</summary>
    public string hitEffect = "";
    public float autoTimer;

    /// <summary>The projectile-module row keyed by the module group ID (the table's first row when that key is absent).</summary>
    public ProjectileModuleData? GetModuleData_Func() => DataBase_Manager.Instance?.GetProjectileModule?.GetData_Func(projectileModuleGroupID);
}
