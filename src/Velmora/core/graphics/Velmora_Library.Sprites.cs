using System.Numerics;
using Platform;

namespace Velmora;

// Sprites and sprite renderers: sizes, pivots and bounds, a sprite's own texture, and tint with or without alpha.
public static partial class Velmora_Library
{
    /// <summary>The sprite's rectangle in texture pixels.</summary>
    public static Vector2 GetSize_Func(Sprite _sprite) => new(_sprite.Rect.Width, _sprite.Rect.Height);

    /// <summary>The sprite's pivot as fractions of its rectangle (0..1 each way, 0 at the bottom-left).</summary>
    public static Vector2 GetNormalizedPivot_Func(Sprite _sprite) => _sprite.Pivot;

    /// <summary>The sprite's local bounds (world units) scaled by the pivot fractions per axis.</summary>
    public static Vector3 GetBoundsSize_Func(Sprite _sprite, float _xPivot, float _yPivot)
    {
        var size = _sprite.WorldSize;
        return new Vector3(size.X * _xPivot, size.Y * _yPivot, 0f);
    }

    /// <summary>The same for the renderer's sprite (zero without one); in world space the renderer's position is added.</summary>
    public static Vector3 GetBoundsSize_Func(SpriteRenderer _renderer, float _xPivot, float _yPivot, Space _space = Space.Local)
    {
        var size = _renderer.Sprite is { } sprite ? GetBoundsSize_Func(sprite, _xPivot, _yPivot) : Vector3.Zero;
        return _space == Space.World ? size + _renderer.Transform.Position : size;
    }

    /// <summary>
    /// A texture holding only the sprite's pixels: the sprite's own texture when the sprite is as wide as it,
    /// otherwise a new copy of the sprite's rectangle, which the caller owns. A rectangle that does not lie
    /// inside its texture cannot be copied, and the sprite's texture is given.
    /// </summary>
    public static Texture GetTexture_Func(Sprite _sprite)
    {
        var texture = _sprite.Texture;
        var rect = _sprite.Rect;
        if (rect.Width == texture.Width) return texture;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.Width || y + h > texture.Height) return texture;
        return _sprite.CopyPixels();
    }

    /// <summary>The colour with alpha <paramref name="_alpha"/>; 0 or less keeps the renderer's alpha.</summary>
    public static void SetColorKeepAlpha_Func(SpriteRenderer _renderer, Color _color, float _alpha = -1f) =>
        _renderer.Color = _color.WithAlpha(_alpha <= 0f ? _renderer.Color.A : _alpha);

    /// <summary>Changes only the alpha of a renderer's or a UI graphic's colour.</summary>
    public static void SetFade_Func(IColorTarget _target, float _alpha) => _target.Color = _target.Color.WithAlpha(_alpha);

    public static Color GetNaturalAlphaColor_Func(Color _color, float _alpha) => _color.WithAlpha(_alpha);
}
