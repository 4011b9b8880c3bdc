using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="ProjectileModuleData"/> row.</summary>
public sealed class ProjectileModuleKey : TableKey<ProjectileModuleData>
{
    public ProjectileModuleKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<ProjectileModuleData>? GetGroup => DataBase_Manager.Instance?.GetProjectileModule;
}
