namespace Platform;

/// <summary>Where something sits in a box: text in its rect, a group's children in the group.</summary>
public enum BoxAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

internal static class BoxAlignments
{
    /// <summary>0 at the left, 0.5 centred, 1 at the right.</summary>
    public static float Horizontal(this BoxAlignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 at the top, 0.5 centred, 1 at the bottom.</summary>
    public static float FromTop(this BoxAlignment a) => (int)a / 3 * 0.5f;

    public static TextAlignment ToText(this BoxAlignment a) => ((int)a % 3) switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
}
