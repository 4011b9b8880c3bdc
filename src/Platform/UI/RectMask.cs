namespace Platform;

/// <summary>
/// Clips its object and everything below to its rect on the screen (the bounding box of the rect when it is
/// rotated); masks inside masks clip to where they overlap. Pointers outside the mask miss what it hides.
/// </summary>
public sealed class RectMask : Component
{
}
