using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="SkillOptionData"/> row.</summary>
public sealed class SkillOptionKey : TableKey<SkillOptionData>
{
    public SkillOptionKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<SkillOptionData>? GetGroup => DataBase_Manager.Instance?.GetSkillOption;
}
