namespace Platform;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: its bones, its slots in draw order and its skin. Many
/// skeletons share one data.
/// </summary>
public sealed class Skeleton
{
    internal readonly Bone[] bones;
    internal readonly Slot[] slots;

    public SkeletonData Data { get; }
    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => bones;
    /// <summary>In draw order: the first slot is drawn first.</summary>
    public IReadOnlyList<Slot> Slots => slots;
    /// <summary>The skin looked in before the default skin; none uses the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var b = data.bones[i];
            bones[i] = new Bone(b, b.Parent == null ? null : bones[b.Parent.Index]);
        }
        slots = new Slot[data.slots.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot(this, data.slots[i], bones[data.slots[i].Bone.Index]);
        UpdateTransforms();
    }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? bones[b.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? slots[s.Index] : null;

    /// <summary>The attachment for a slot from the current skin, else the default skin.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Switches skin; each slot keeps showing the attachment name it shows, now looked up in the new skin.</summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin) return;
        Skin = skin;
        foreach (var slot in slots) slot.RefreshAttachment();
    }

    /// <summary>Switches to the data's skin of that name; an unknown name is refused.</summary>
    public void SetSkin(string name) =>
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no skin '{name}'", nameof(name)));

    /// <summary>Shows an attachment (none empties the slot); an unknown slot or attachment is refused.</summary>
    public void SetAttachment(string slotName, string? attachmentName) => SlotNamed(slotName).SetAttachment(attachmentName);

    public void SetSlotColor(string slotName, Color color) => SlotNamed(slotName).Color = color;

    Slot SlotNamed(string name) =>
        FindSlot(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no slot '{name}'", nameof(name));

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
    }

    /// <summary>Every slot back to its setup colour and attachment.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots) slot.SetToSetupPose();
    }

    /// <summary>Places every bone in skeleton space from the current poses, parents first.</summary>
    public void UpdateTransforms()
    {
        foreach (var bone in bones) bone.UpdateTransform();
    }
}
