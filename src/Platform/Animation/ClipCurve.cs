namespace Platform;

/// <summary>
/// Keys over time for one property of one object of a clip's tree. <see cref="Path"/> names the object relative
/// to the animated one ("" for itself, "Panel/Title" for a descendant). Sprite curves hold sprite keys, every
/// other curve value keys; the active flag is stepped whatever its keys say.
/// </summary>
public sealed class ClipCurve
{
    readonly CurveKey[] keys;
    readonly SpriteKey[] spriteKeys;

    public string Path { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<CurveKey> Keys => keys;
    public IReadOnlyList<SpriteKey> SpriteKeys => spriteKeys;
    /// <summary>Time of the last key.</summary>
    public float EndTime { get; }

    ClipCurve(string path, ClipProperty property, CurveKey[] keys, SpriteKey[] spriteKeys)
    {
        if (CheckPath(path) is { } problem) throw new ArgumentException($"curve path '{path}': {problem}");
        Path = path;
        Property = property;
        this.keys = keys;
        this.spriteKeys = spriteKeys;
        int count = property == ClipProperty.Sprite ? spriteKeys.Length : keys.Length;
        if (count == 0) throw new ArgumentException($"the {property} curve of '{path}' has no keys");
        float previous = 0;
        for (int i = 0; i < count; i++)
        {
            float time = property == ClipProperty.Sprite ? spriteKeys[i].Time : keys[i].Time;
            if (!float.IsFinite(time) || time < 0)
                throw new ArgumentException($"the {property} curve of '{path}': key {i} has time {time}; times are seconds from 0");
            if (time < previous)
                throw new ArgumentException($"the {property} curve of '{path}': key {i} at {time}s comes before the key ahead of it at {previous}s");
            previous = time;
            if (property == ClipProperty.Sprite && spriteKeys[i].Sprite == null)
                throw new ArgumentException($"the sprite curve of '{path}': key {i} has no sprite");
            if (property != ClipProperty.Sprite)
            {
                var k = keys[i];
                if (!float.IsFinite(k.Value) || !float.IsFinite(k.InTangent) || !float.IsFinite(k.OutTangent))
                    throw new ArgumentException($"the {property} curve of '{path}': key {i} holds a value that is not a finite number");
                if (!Enum.IsDefined(k.Interpolation))
                    throw new ArgumentException($"the {property} curve of '{path}': key {i} has an unknown interpolation");
            }
        }
        EndTime = previous;
    }

    /// <summary>A value curve; for <see cref="ClipProperty.Sprite"/> use <see cref="Sprites"/>.</summary>
    public static ClipCurve Values(string path, ClipProperty property, params CurveKey[] keys)
    {
        if (property == ClipProperty.Sprite) throw new ArgumentException("a sprite curve holds sprite keys: use ClipCurve.Sprites", nameof(property));
        if (!Enum.IsDefined(property)) throw new ArgumentOutOfRangeException(nameof(property));
        return new ClipCurve(path, property, [.. keys], []);
    }

    public static ClipCurve Sprites(string path, params SpriteKey[] keys) => new(path, ClipProperty.Sprite, [], [.. keys]);

    /// <summary>The value at a time; before the first key the first value, after the last the last value.</summary>
    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0;
        if (time <= k[0].Time) return k[0].Value;
        var last = k[^1];
        if (time >= last.Time) return last.Value;

        // The last key at or before the time; it is never the last key, since the time is before that.
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[lo + 1];
        if (Property == ClipProperty.Active || a.Interpolation == KeyInterpolation.Constant) return a.Value;
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        if (a.Interpolation == KeyInterpolation.Linear) return a.Value + (b.Value - a.Value) * s;

        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
             + (3 * s2 - 2 * s3) * b.Value + (s3 - s2) * span * b.InTangent;
    }

    /// <summary>The sprite showing at a time: that of the last key at or before it (the first before any).</summary>
    public Sprite? SpriteAt(float time)
    {
        var k = spriteKeys;
        if (k.Length == 0) return null;
        int lo = 0, hi = k.Length;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        return k[lo].Sprite;
    }

    static string? CheckPath(string? path)
    {
        if (path == null) return "the path is missing";
        if (path.Length == 0) return null;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0) return "an object name on the path is empty";
        return null;
    }
}
