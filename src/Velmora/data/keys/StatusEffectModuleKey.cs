using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="StatusEffectModuleData"/> row.</summary>
public sealed class StatusEffectModuleKey : TableKey<StatusEffectModuleData>
{
    public StatusEffectModuleKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<StatusEffectModuleData>? GetGroup => DataBase_Manager.Instance?.GetStatusEffectModule;
}
