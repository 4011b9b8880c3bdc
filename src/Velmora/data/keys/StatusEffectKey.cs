using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="StatusEffectData"/> row.</summary>
public sealed class StatusEffectKey : TableKey<StatusEffectData>
{
    public StatusEffectKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<StatusEffectData>? GetGroup => DataBase_Manager.Instance?.GetStatusEffect;
}
