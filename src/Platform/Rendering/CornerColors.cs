namespace Platform;

/// <summary>The colours of a quad's four corners, blended across it: a gradient, or one colour four times.</summary>
public readonly record struct CornerColors(Color TopLeft, Color TopRight, Color BottomRight, Color BottomLeft)
{
    public static CornerColors Solid(Color color) => new(color, color, color, color);

    public bool IsSolid => TopLeft == TopRight && TopLeft == BottomRight && TopLeft == BottomLeft;

    public static CornerColors operator *(CornerColors corners, Color tint) =>
        new(corners.TopLeft * tint, corners.TopRight * tint, corners.BottomRight * tint, corners.BottomLeft * tint);
}
