using System.Numerics;

namespace Platform;

/// <summary>A bone of a skeleton's tree in its setup pose, relative to its parent.</summary>
public sealed class BoneData
{
    public int Index { get; }
    public string Name { get; }
    /// <summary>Listed before this bone; none for a root.</summary>
    public BoneData? Parent { get; }
    public Vector2 Position { get; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }
    public Vector2 Scale { get; }

    internal BoneData(int index, string name, BoneData? parent, Vector2 position, float rotation, Vector2 scale)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public override string ToString() => Name;
}
