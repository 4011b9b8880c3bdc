using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="ProjectileData"/> row.</summary>
public sealed class ProjectileKey : TableKey<ProjectileData>
{
    public ProjectileKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<ProjectileData>? GetGroup => DataBase_Manager.Instance?.GetProjectile;
}
