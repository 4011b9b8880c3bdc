using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="SkillOptionModuleData"/> row.</summary>
public sealed class SkillOptionModuleKey : TableKey<SkillOptionModuleData>
{
    public SkillOptionModuleKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<SkillOptionModuleData>? GetGroup => DataBase_Manager.Instance?.GetSkillOptionModule;
}
