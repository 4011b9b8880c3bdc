namespace Platform;

/// <summary>Something with a tint colour that tweens and clips may drive (renderers, UI graphics).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something showing one sprite that clips may swap (sprite renderers, UI images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
