using Platform;

namespace Velmora.Tools.ArtGen;

/// <summary>How a key's values move on to the next key's.</summary>
enum Ease { Smooth, Linear, In, Out }

/// <summary>A key: a time in seconds and one value (an angle, a factor) or two (a move in pixels, a scale), and how it moves on.</summary>
readonly record struct Key(float Time, float X, float Y, Ease Ease = Ease.Smooth)
{
    public Key(float time, float value, Ease ease = Ease.Smooth) : this(time, value, 0, ease) { }
}

/// <summary>One animation of a <see cref="Rig"/> being built: bone turns, moves and scales, slot attachments, the fire event.</summary>
sealed class Motion(SkeletonAsset.AnimationJson json)
{
    readonly Dictionary<string, SkeletonAsset.BoneTimelineJson> bones = new(StringComparer.Ordinal);

    public float Duration => json.Duration!.Value;

    public static float Round(float value, int digits = 3) => MathF.Round(value, digits);

    /// <summary>Degrees added to the bone's setup rotation.</summary>
    public Motion Rotate(string bone, params IEnumerable<Key> keys)
    {
        var timeline = Timeline(bone);
        if (timeline.Rotate != null) throw new InvalidOperationException($"{json.Name}: '{bone}' is turned twice");
        timeline.Rotate = keys.Select(k => Curve(new SkeletonAsset.AngleKeyJson { Angle = Round(k.X, 2) }, k)).ToList();
        return this;
    }

    /// <summary>Pixels added to the bone's setup position.</summary>
    public Motion Move(string bone, params IEnumerable<Key> keys)
    {
        var timeline = Timeline(bone);
        if (timeline.Translate != null) throw new InvalidOperationException($"{json.Name}: '{bone}' is moved twice");
        timeline.Translate = keys.Select(k => Curve(new SkeletonAsset.VectorKeyJson { X = Rig.Units(k.X), Y = Rig.Units(k.Y) }, k)).ToList();
        return this;
    }

    /// <summary>Factors on the bone's setup scale.</summary>
    public Motion Scale(string bone, params IEnumerable<Key> keys)
    {
        var timeline = Timeline(bone);
        if (timeline.Scale != null) throw new InvalidOperationException($"{json.Name}: '{bone}' is scaled twice");
        timeline.Scale = keys.Select(k => Curve(new SkeletonAsset.VectorKeyJson { X = Round(k.X), Y = Round(k.Y) }, k)).ToList();
        return this;
    }

    /// <summary>The attachment a slot shows from each time on; null hides it.</summary>
    public Motion Show(string slot, params (float Time, string? Attachment)[] keys)
    {
        json.Slots.Add(new SkeletonAsset.SlotTimelineJson
        {
            Slot = slot,
            Attachment = keys.Select(k => new SkeletonAsset.AttachmentKeyJson { Time = Round(k.Time), Name = k.Attachment }).ToList(),
        });
        return this;
    }

    /// <summary>The moment the attack lets go or lands.</summary>
    public Motion Fire(float time)
    {
        json.Events.Add(new SkeletonAsset.EventKeyJson { Time = Round(time), Name = Rig.FireEvent });
        return this;
    }

    SkeletonAsset.BoneTimelineJson Timeline(string bone)
    {
        if (!bones.TryGetValue(bone, out var timeline))
        {
            bones[bone] = timeline = new SkeletonAsset.BoneTimelineJson { Bone = bone };
            json.Bones.Add(timeline);
        }
        return timeline;
    }

    static T Curve<T>(T key, Key k) where T : SkeletonAsset.CurveKeyJson
    {
        key.Time = Round(k.Time);
        (key.Curve, key.Bezier) = k.Ease switch
        {
            Ease.Smooth => ("bezier", [0.42f, 0, 0.58f, 1]),
            Ease.In => ("bezier", [0.5f, 0, 0.9f, 0.6f]),
            Ease.Out => ("bezier", [0.1f, 0.4f, 0.5f, 1]),
            _ => ((string?)null, (float[]?)null),
        };
        return key;
    }
}
