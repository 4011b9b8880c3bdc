namespace Platform;

/// <summary>
/// A set of attachments by slot and attachment name. A skeleton looks an attachment up in its current skin
/// first, then in the data's default skin, so a skin need hold only what differs.
/// </summary>
public sealed class Skin
{
    readonly Dictionary<(int Slot, string Name), SpriteAttachment> attachments = new();

    public string Name { get; }

    internal Skin(string name) => Name = name;

    /// <summary>False when the slot already holds an attachment of that name.</summary>
    internal bool Add(int slotIndex, SpriteAttachment attachment) => attachments.TryAdd((slotIndex, attachment.Name), attachment);

    public SpriteAttachment? GetAttachment(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    internal bool HasName(int slotIndex, string name) => attachments.ContainsKey((slotIndex, name));

    public override string ToString() => Name;
}
