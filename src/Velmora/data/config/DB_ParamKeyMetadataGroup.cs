using Velmora;

/// <summary>The display name and format of each module parameter key, a data asset of its own.</summary>
public sealed class DB_ParamKeyMetadataGroup
{
    public Dictionary<string, ParamKeyMetadata> paramKeyMetadataDic = new();

    /// <summary>The key's metadata, or none.</summary>
    public ParamKeyMetadata? GetMetadata_Func(string? _paramKey) =>
        _paramKey != null ? paramKeyMetadataDic.GetValueOrDefault(_paramKey) : null;

    /// <summary>The metadata's text key; the empty string for a key without metadata.</summary>
    public string GetLocalizeKey_Func(string? _paramKey) => GetMetadata_Func(_paramKey)?.localizeKey.GetKey ?? "";

    /// <summary>The metadata's display type; Integer for a key without metadata.</summary>
    public DisplayType GetDisplayType_Func(string? _paramKey) => GetMetadata_Func(_paramKey)?.displayType ?? DisplayType.Integer;
}
