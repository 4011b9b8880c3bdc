using Platform;
using SkiaSharp;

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

    /// <summary>
    /// Draws the setup pose in a skin with the drawings of <paramref name="sheet"/>, the root at (0, 0) of the
    /// canvas, in the sheet's pixels, y down; far slots darkened as the engine tints them.
    /// </summary>
    public void DrawSetupPose(SKCanvas canvas, Sheet sheet, string skin)
    {
        var world = new Dictionary<string, SKMatrix>(StringComparer.Ordinal);
        foreach (var bone in asset.Bones)
        {
            // Bones are y up in units; the canvas is y down in pixels, so angles turn the other way.
            var local = SKMatrix.CreateTranslation(bone.X * PixelsPerUnit, -bone.Y * PixelsPerUnit)
                .PreConcat(SKMatrix.CreateRotationDegrees(-bone.Rotation));
            world[bone.Name!] = bone.Parent is { } parent ? world[parent].PreConcat(local) : local;
        }
        var attachments = asset.Skins.Single(s => s.Name == skin).Attachments;
        foreach (var slot in asset.Slots)
        {
            var shown = attachments.FirstOrDefault(a => a.Slot == slot.Name && a.Name == slot.Attachment);
            if (slot.Attachment == null || shown == null) continue;
            int saved = canvas.Save();
            canvas.Concat(world[slot.Bone!]);
            if (slot.Color is { } tint)
            {
                using var shade = new SKPaint
                {
                    ColorFilter = SKColorFilter.CreateLighting(new SKColor((byte)(tint[0] * 255), (byte)(tint[1] * 255), (byte)(tint[2] * 255)), SKColors.Black),
                };
                canvas.SaveLayer(shade);
            }
            sheet.Around(shown.Sprite!)(canvas);
            canvas.RestoreToCount(saved);
        }
    }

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
