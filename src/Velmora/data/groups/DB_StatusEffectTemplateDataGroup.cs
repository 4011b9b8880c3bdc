using Velmora.DB.TableImporter;

/// <summary>The authored status-effect templates, read once at start-up to register their engine templates.</summary>
public sealed class DB_StatusEffectTemplateDataGroup : DataGroup_C<StatusEffectTemplateData>
{
    public const string TableName = "StatusEffectTemplate";
}
