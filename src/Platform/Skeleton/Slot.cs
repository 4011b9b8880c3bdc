namespace Platform;

/// <summary>A slot of one skeleton: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    readonly Skeleton skeleton;

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }
    /// <summary>The name shown; kept when the current skins hold no such attachment, so a later skin may.</summary>
    public string? AttachmentName { get; private set; }
    /// <summary>What is drawn; none when the slot is empty.</summary>
    public SpriteAttachment? Attachment { get; private set; }

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        this.skeleton = skeleton;
        Data = data;
        Bone = bone;
        SetToSetupPose();
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = null;
        ShowAttachment(Data.AttachmentName);
    }

    /// <summary>
    /// Shows the attachment of that name from the current or the default skin; none empties the slot. A name
    /// neither skin holds for this slot is refused.
    /// </summary>
    public void SetAttachment(string? name)
    {
        if (name != null && skeleton.GetAttachment(Data.Index, name) == null)
            throw new ArgumentException($"slot '{Name}' has no attachment '{name}' in the current or the default skin", nameof(name));
        ShowAttachment(name);
    }

    internal void ShowAttachment(string? name)
    {
        if (string.Equals(name, AttachmentName, StringComparison.Ordinal)) return;
        AttachmentName = name;
        Attachment = name == null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Looks the shown name up again after a skin change.</summary>
    internal void RefreshAttachment() =>
        Attachment = AttachmentName == null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);

    public override string ToString() => Name;
}
