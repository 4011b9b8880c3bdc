namespace Platform;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, past the box if need be.</summary>
    Overflow,
    /// <summary>Lines below the box are dropped; without wrapping, so are characters past its right edge.</summary>
    Truncate,
    /// <summary>As <see cref="Truncate"/>, and the last line kept ends in "…".</summary>
    Ellipsis,
}
