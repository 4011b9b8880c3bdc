using Platform;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// A skeleton built in code in its sheet's pixels (100 to a unit, y up, facing +x) and written as the JSON the
/// engine loads from Resources/Skeletons. Every rig fires "FireEvt" and has the battle's seven animations.
/// </summary>
sealed class Rig
{
    public const float PixelsPerUnit = 100;
    public const string FireEvent = "FireEvt";
    public const string FireBone = "FireBone";

    readonly SkeletonAsset asset;

    /// <summary>A rig named <paramref name="name"/> whose attachments come from the sheet "Skeletons/<paramref name="sheet"/>".</summary>
    public Rig(string name, string sheet)
    {
        asset = new SkeletonAsset { Name = name, Sheet = "Skeletons/" + sheet };
        asset.Events.Add(new SkeletonAsset.EventJson { Name = FireEvent });
    }

    public string Name => asset.Name!;

    /// <summary>Pixels to units, rounded so the file shows short numbers.</summary>
    public static float Units(float pixels) => MathF.Round(pixels / PixelsPerUnit, 4);

    /// <summary>A bone at (x, y) pixels of its parent, turned <paramref name="rotation"/> degrees; the first one is the root.</summary>
    public void Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0) =>
        asset.Bones.Add(new SkeletonAsset.BoneJson { Name = name, Parent = parent, X = Units(x), Y = Units(y), Rotation = rotation });

    /// <summary>
    /// The next slot in draw order (back to front). A <paramref name="shade"/> below 1 darkens it with a cool cast,
    /// for the far arm and leg.
    /// </summary>
    public void Slot(string name, string bone, string? attachment, float shade = 1) =>
        asset.Slots.Add(new SkeletonAsset.SlotJson
        {
            Name = name, Bone = bone, Attachment = attachment,
            Color = shade < 1 ? [shade, shade, MathF.Min(1, MathF.Round(shade + 0.08f, 2))] : null,
        });

    /// <summary>Puts <paramref name="sprite"/> on a slot as <paramref name="attachment"/> in a skin, made on first use.</summary>
    public void Attach(string skin, string slot, string attachment, string sprite)
    {
        var entry = asset.Skins.Find(s => s.Name == skin);
        if (entry == null)
        {
            asset.Skins.Add(entry = new SkeletonAsset.SkinJson { Name = skin });
            asset.DefaultSkin ??= skin;
        }
        entry.Attachments.Add(new SkeletonAsset.AttachmentJson { Slot = slot, Name = attachment, Sprite = sprite });
    }

    /// <summary>Starts an animation of one pass of <paramref name="duration"/> seconds.</summary>
    public Motion Animate(string name, float duration)
    {
        var json = new SkeletonAsset.AnimationJson { Name = name, Duration = Motion.Round(duration) };
        asset.Animations.Add(json);
        return new Motion(json);
    }

    /// <summary>Writes "Name.json" into the folder; returns its name.</summary>
    public string Write(string folder)
    {
        var file = Name + ".json";
        Sheet.WriteIfChanged(Path.Combine(folder, file), System.Text.Encoding.UTF8.GetBytes(JsonLayout.Write(asset)));
        return file;
    }
}
