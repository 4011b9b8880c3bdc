namespace Platform;

/// <summary>
/// The skeleton shaders by the names game code looks them up with: "tint" draws textures times the colour (the
/// default material), "fill" mixes in a fill colour by a fill phase (the fill material).
/// </summary>
public static class SkeletonShaders
{
    public const string Tint = "tint";
    public const string Fill = "fill";

    /// <summary>The material behind a shader name (case ignored); none for an unknown name.</summary>
    public static MaterialKind? Find(string name) =>
        string.Equals(name, Tint, StringComparison.OrdinalIgnoreCase) ? MaterialKind.Default
        : string.Equals(name, Fill, StringComparison.OrdinalIgnoreCase) ? MaterialKind.Fill
        : null;
}
