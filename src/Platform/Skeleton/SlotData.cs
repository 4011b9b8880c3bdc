namespace Platform;

/// <summary>A place in the draw order, on a bone, showing one attachment at a time in a colour.</summary>
public sealed class SlotData
{
    /// <summary>Draw position: slot 0 is drawn first.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>The attachment shown in the setup pose; none leaves the slot empty.</summary>
    public string? AttachmentName { get; }
    public Color Color { get; }

    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
    }

    public override string ToString() => Name;
}
