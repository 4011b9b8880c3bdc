namespace Platform;

/// <summary>An axis-aligned rectangle: X, Y is the minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
