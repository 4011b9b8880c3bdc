namespace Platform;

/// <summary>What a clip curve drives on its object.</summary>
public enum ClipProperty
{
    /// <summary>Local position, in the parent's units.</summary>
    PositionX,
    PositionY,
    /// <summary>Local depth: a larger z is farther and drawn first.</summary>
    PositionZ,
    /// <summary>Local rotation about z, in degrees.</summary>
    Rotation,
    ScaleX,
    ScaleY,
    /// <summary>A channel of the colour of the object's first <see cref="IColorTarget"/>.</summary>
    ColorR,
    ColorG,
    ColorB,
    /// <summary>The alpha of the object's <see cref="CanvasGroup"/> when it has one, else of its first <see cref="IColorTarget"/>.</summary>
    Alpha,
    /// <summary>The sprite of the object's first <see cref="ISpriteTarget"/>; stepped.</summary>
    Sprite,
    /// <summary>The object's own active flag: non-zero is active; stepped.</summary>
    Active,
}
