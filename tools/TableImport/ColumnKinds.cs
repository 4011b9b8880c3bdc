using Velmora.DB.TableImporter;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The type header of a column: a <see cref="ColumnType"/> name (any letter case), and after ":" what the kind
/// needs: the enumeration of an Enum column, the asset class of an Asset column, the record of a Nested
/// column. For example "Int", "List_Float", "Enum:DirectionType", "Asset:Sprite", "Nested:FloatParam".
/// </summary>
public static class ColumnKinds
{
    /// <summary>
    /// The asset classes a data asset may refer to by path. A sprite may name one sprite of its sheet
    /// ("Sprites/UI/Icons:Gold"); a plain path is the sheet's first sprite.
    /// </summary>
    public static readonly string[] AssetClasses = ["Sprite", "Texture", "Font", "AudioClip", "TextAsset", "AnimationClip", "SkeletonAsset"];

    public const string SpriteClass = "Sprite";

    /// <summary>The kind and its parameters, or null with the reason the header is refused.</summary>
    public static (ColumnType Type, string[] Params)? Parse(string text, out string error)
    {
        error = "";
        var parts = text.Split(':');
        var kind = Enum.GetNames<ColumnType>()
            .FirstOrDefault(n => string.Equals(n, parts[0].Trim(), StringComparison.OrdinalIgnoreCase));
        if (kind == null || kind is nameof(ColumnType.Undefined) or nameof(ColumnType.List))
        {
            error = $"unknown column type '{text}'";
            return null;
        }
        var type = Enum.Parse<ColumnType>(kind);
        var parameters = parts.Skip(1).Select(p => p.Trim()).ToArray();
        bool needsParam = type is ColumnType.Enum or ColumnType.Asset or ColumnType.Nested;
        if (parameters.Length != (needsParam ? 1 : 0) || parameters.Any(p => p.Length == 0))
        {
            error = needsParam
                ? $"a {type} column names one {ParamWord(type)} after ':', as in '{type}:{Example(type)}'"
                : $"a {type} column takes nothing after its type: '{text}'";
            return null;
        }
        switch (type)
        {
            case ColumnType.Enum when !EnumTypes.TryFind(parameters[0], out _, out error):
                return null;
            case ColumnType.Asset when !AssetClasses.Contains(parameters[0]):
                error = $"unknown asset class '{parameters[0]}' (one of {string.Join(", ", AssetClasses)})";
                return null;
            case ColumnType.Nested when !NestedRecords.TryFind(parameters[0], out _):
                error = $"unknown parameter record '{parameters[0]}' (one of {string.Join(", ", NestedRecords.Names)})";
                return null;
        }
        return (type, parameters);
    }

    static string ParamWord(ColumnType type) => type switch
    {
        ColumnType.Enum => "enumeration",
        ColumnType.Asset => "asset class",
        _ => "parameter record",
    };

    static string Example(ColumnType type) => type switch
    {
        ColumnType.Enum => "DirectionType",
        ColumnType.Asset => "Sprite",
        _ => "FloatParam",
    };
}
