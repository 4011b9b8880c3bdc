using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Platform;

/// <summary>
/// A skeleton as written in its JSON file under Resources/Skeletons (the layout is described in FORMAT.md). It is
/// the data asset that game tables refer to; <see cref="GetData"/> resolves it, sprites included, into the
/// <see cref="SkeletonData"/> that skeletons are made from. Tools build one in code and write it with
/// <see cref="Json.Serialize"/>.
/// </summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class SkeletonAsset
{
    SkeletonData? data;
    bool resolved;

    /// <summary>Names the skeleton in messages; the resource path when not given.</summary>
    public string? Name { get; set; }
    /// <summary>The sprite sheet attachments are cut from unless they name their own.</summary>
    public string? Sheet { get; set; }
    /// <summary>The skin attachments fall back to; the first skin when not given.</summary>
    public string? DefaultSkin { get; set; }
    public List<BoneJson> Bones { get; set; } = new();
    public List<SlotJson> Slots { get; set; } = new();
    public List<SkinJson> Skins { get; set; } = new();
    public List<EventJson> Events { get; set; } = new();
    public List<AnimationJson> Animations { get; set; } = new();

    /// <summary>
    /// The resolved skeleton, made on the first call through <see cref="Resources.Current"/> and kept; null (with
    /// the problem logged) when the asset is broken or a sprite is missing.
    /// </summary>
    public SkeletonData? GetData()
    {
        if (resolved) return data;
        var store = Resources.Current;
        if (store == null)
        {
            Log.Error($"Skeleton '{Name}': cannot resolve its sprites, no resource store is set");
            return null;
        }
        resolved = true;
        data = SkeletonData.TryCreate(this, Name ?? "skeleton", store);
        return data;
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class BoneJson
    {
        public string? Name { get; set; }
        /// <summary>The parent bone, listed earlier; none for the root.</summary>
        public string? Parent { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        /// <summary>Degrees, counter-clockwise.</summary>
        public float Rotation { get; set; }
        public float ScaleX { get; set; } = 1;
        public float ScaleY { get; set; } = 1;
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class SlotJson
    {
        public string? Name { get; set; }
        public string? Bone { get; set; }
        /// <summary>The attachment shown in the setup pose; none leaves the slot empty.</summary>
        public string? Attachment { get; set; }
        /// <summary>[r, g, b] or [r, g, b, a], 0..1; white when not given.</summary>
        public float[]? Color { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class SkinJson
    {
        public string? Name { get; set; }
        public List<AttachmentJson> Attachments { get; set; } = new();
    }

    /// <summary>A sprite placed on a slot's bone: its pivot sits at (x, y) of the bone, turned and scaled.</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class AttachmentJson
    {
        public string? Slot { get; set; }
        /// <summary>The name slots and timelines use; the sprite's name when not given.</summary>
        public string? Name { get; set; }
        public string? Sprite { get; set; }
        /// <summary>The sheet of the sprite; the skeleton's sheet when not given.</summary>
        public string? Sheet { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        public float Rotation { get; set; }
        public float ScaleX { get; set; } = 1;
        public float ScaleY { get; set; } = 1;
        /// <summary>Size in skeleton units; the sprite's own size (pixels over pixels per unit) when not given.</summary>
        public float? Width { get; set; }
        public float? Height { get; set; }
    }

    /// <summary>An event animations may fire, with the payload its keys carry unless they give their own.</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class EventJson
    {
        public string? Name { get; set; }
        public int Int { get; set; }
        public float Float { get; set; }
        public string? String { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class AnimationJson
    {
        public string? Name { get; set; }
        /// <summary>Seconds; the time of the last key or event when not given.</summary>
        public float? Duration { get; set; }
        public List<BoneTimelineJson> Bones { get; set; } = new();
        public List<SlotTimelineJson> Slots { get; set; } = new();
        public List<EventKeyJson> Events { get; set; } = new();
    }

    /// <summary>The keys of one bone: offsets from its setup pose (rotation and translation added, scale multiplied).</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class BoneTimelineJson
    {
        public string? Bone { get; set; }
        public List<AngleKeyJson>? Rotate { get; set; }
        public List<VectorKeyJson>? Translate { get; set; }
        public List<VectorKeyJson>? Scale { get; set; }
    }

    /// <summary>The keys of one slot: its colour, and the attachment it shows (none hides it).</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class SlotTimelineJson
    {
        public string? Slot { get; set; }
        public List<ColorKeyJson>? Color { get; set; }
        public List<AttachmentKeyJson>? Attachment { get; set; }
    }

    /// <summary>
    /// A key's time and how values move from it to the next key: "linear" (the default), "stepped" (hold until
    /// the next key) or "bezier" with <see cref="Bezier"/> = [x1, y1, x2, y2], the two inner control points of an
    /// easing curve from (0, 0) to (1, 1), x in 0..1.
    /// </summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public abstract class CurveKeyJson
    {
        public float Time { get; set; }
        public string? Curve { get; set; }
        public float[]? Bezier { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class AngleKeyJson : CurveKeyJson
    {
        public float Angle { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class VectorKeyJson : CurveKeyJson
    {
        public float X { get; set; }
        public float Y { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class ColorKeyJson : CurveKeyJson
    {
        public float[]? Color { get; set; }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class AttachmentKeyJson
    {
        public float Time { get; set; }
        public string? Name { get; set; }
    }

    /// <summary>An event fired at a time; payload values not given come from the event's own.</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class EventKeyJson
    {
        public float Time { get; set; }
        public string? Name { get; set; }
        public int? Int { get; set; }
        public float? Float { get; set; }
        public string? String { get; set; }
    }
}
