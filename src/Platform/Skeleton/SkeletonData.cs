namespace Platform;

/// <summary>
/// A skeleton's shared, unchanging data: bones in a tree, slots in draw order, skins of sprite attachments,
/// events and animations. Made from a <see cref="SkeletonAsset"/>; every <see cref="Skeleton"/> of it shares it.
/// </summary>
public sealed class SkeletonData
{
    internal readonly BoneData[] bones;
    internal readonly SlotData[] slots;
    readonly Skin[] skins;
    readonly EventData[] events;
    readonly SkeletonAnimation[] animations;
    readonly Dictionary<string, BoneData> boneByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, SlotData> slotByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkeletonAnimation> animationByName = new(StringComparer.Ordinal);

    public string Name { get; }
    /// <summary>Parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => bones;
    /// <summary>In draw order.</summary>
    public IReadOnlyList<SlotData> Slots => slots;
    public IReadOnlyList<Skin> Skins => skins;
    /// <summary>Where attachments are looked up when the current skin lacks them.</summary>
    public Skin? DefaultSkin { get; }
    public IReadOnlyList<EventData> Events => events;
    public IReadOnlyList<SkeletonAnimation> Animations => animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin[] skins, Skin? defaultSkin, EventData[] events, SkeletonAnimation[] animations)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        this.skins = skins;
        DefaultSkin = defaultSkin;
        this.events = events;
        this.animations = animations;
        foreach (var b in bones) boneByName.Add(b.Name, b);
        foreach (var s in slots) slotByName.Add(s.Name, s);
        foreach (var a in animations) animationByName.Add(a.Name, a);
    }

    public BoneData? FindBone(string name) => boneByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotByName.GetValueOrDefault(name);
    public SkeletonAnimation? FindAnimation(string name) => animationByName.GetValueOrDefault(name);

    public Skin? FindSkin(string name)
    {
        foreach (var s in skins)
            if (s.Name == name) return s;
        return null;
    }

    public EventData? FindEvent(string name)
    {
        foreach (var e in events)
            if (e.Name == name) return e;
        return null;
    }

    /// <summary>
    /// Loads "path.json" through <see cref="Resources.Current"/>, with its sprites. Null when the file is
    /// missing; null with the problem logged when it is broken or a sprite is missing.
    /// </summary>
    public static SkeletonData? Load(string path)
    {
        var store = Resources.Current;
        if (store != null) return Load(store, path);
        Log.Error($"Skeleton '{path}': no resource store is set (Resources.Current)");
        return null;
    }

    /// <inheritdoc cref="Load(string)"/>
    public static SkeletonData? Load(ResourceStore store, string path)
    {
        var asset = store.Load<SkeletonAsset>(path);
        return asset == null ? null : TryCreate(asset, asset.Name ?? path, store);
    }

    /// <summary>
    /// Resolves an asset, finding each attachment's sprite by sheet path and sprite name. Anything inconsistent
    /// (an unknown bone, slot, skin, attachment, sprite or event, keys out of order, a bad curve) is refused with
    /// an <see cref="InvalidDataException"/> that says where.
    /// </summary>
    public static SkeletonData Create(SkeletonAsset asset, string name, Func<string, string, Sprite?> findSprite) =>
        SkeletonDataBuilder.Build(asset, name, findSprite);

    internal static SkeletonData? TryCreate(SkeletonAsset asset, string name, ResourceStore store)
    {
        var sheets = new Dictionary<string, Sprite[]?>(StringComparer.Ordinal);
        Sprite? Find(string sheet, string sprite)
        {
            if (!sheets.TryGetValue(sheet, out var list)) sheets[sheet] = list = store.LoadSprites(sheet);
            return list == null ? null : Array.Find(list, s => s.Name == sprite);
        }
        try
        {
            return Create(asset, name, Find);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Skeleton '{name}': {e.Message}");
            return null;
        }
    }

    public override string ToString() => Name;
}
