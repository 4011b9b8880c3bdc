using System.Numerics;

namespace Platform;

/// <summary>
/// A sprite placed on a slot's bone: the sprite's pivot sits at <see cref="Position"/> in the bone's space,
/// turned by <see cref="Rotation"/> and drawn at <see cref="Size"/> times <see cref="Scale"/>.
/// </summary>
public sealed class SpriteAttachment
{
    // Quad corners in bone space, in the draw list's order: top-left, top-right, bottom-right, bottom-left of
    // the sprite's source rect. Worked out once so drawing is one matrix per slot.
    readonly Vector2[] corners = new Vector2[4];

    public string Name { get; }
    public Sprite Sprite { get; }
    public Vector2 Position { get; }
    public float Rotation { get; }
    public Vector2 Scale { get; }
    /// <summary>Unscaled size in skeleton units.</summary>
    public Vector2 Size { get; }

    internal SpriteAttachment(string name, Sprite sprite, Vector2 position, float rotation, Vector2 scale, Vector2 size)
    {
        Name = name;
        Sprite = sprite;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Size = size;
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y, x1 = x0 + size.X, y1 = y0 + size.Y;
        corners[0] = Vector2.Transform(new Vector2(x0, y1), local);
        corners[1] = Vector2.Transform(new Vector2(x1, y1), local);
        corners[2] = Vector2.Transform(new Vector2(x1, y0), local);
        corners[3] = Vector2.Transform(new Vector2(x0, y0), local);
    }

    /// <summary>Corner 0..3 of the drawn quad in the bone's space (top-left, top-right, bottom-right, bottom-left).</summary>
    public Vector2 Corner(int index) => corners[index];

    public override string ToString() => Name;
}
