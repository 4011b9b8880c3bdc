using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// A link from a data asset to one sprite of a sheet, written in JSON as "Sheet/Path:SpriteName", or as the
/// plain sheet path for its first sprite. The sprite is loaded through <see cref="Resources.Current"/> on the
/// first <see cref="Get"/> and kept.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter))]
public sealed class SpriteRef : IAssetRef
{
    public const char NameSeparator = ':';

    Sprite? value;
    bool resolved;

    /// <summary>The reference as written: the sheet path, then ':' and the sprite name when it names one.</summary>
    public string Path { get; }
    public string SheetPath { get; }
    /// <summary>The sprite's name on the sheet; empty for the sheet's first sprite.</summary>
    public string SpriteName { get; }

    public SpriteRef(string reference)
    {
        Path = reference;
        int at = reference.LastIndexOf(NameSeparator);
        SheetPath = at < 0 ? reference : reference[..at];
        SpriteName = at < 0 ? "" : reference[(at + 1)..];
    }

    /// <summary>Null for a well-formed reference, otherwise why it is refused; tools check references before they write them.</summary>
    public static string? Check(string? reference)
    {
        if (string.IsNullOrWhiteSpace(reference)) return "the reference is empty";
        var parsed = new SpriteRef(reference);
        if (ResourcePath.Check(parsed.SheetPath) is { } problem) return problem;
        if (reference.Contains(NameSeparator) && parsed.SpriteName.Trim().Length == 0) return $"no sprite name follows '{NameSeparator}'";
        return null;
    }

    public Sprite? Get()
    {
        if (resolved || string.IsNullOrEmpty(Path)) return value;
        if (Resources.Current == null)
        {
            Log.Error($"Resources: cannot resolve '{Path}', no resource store is set");
            return null;
        }
        value = SpriteName.Length == 0 ? Resources.Load<Sprite>(SheetPath) : Resources.LoadSprite(SheetPath, SpriteName);
        resolved = true;
        return value;
    }

    public override string ToString() => Path;
}
