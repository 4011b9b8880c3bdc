/*
 * Checks a skeleton asset and resolves the names in it into the linked, indexed arrays that
 * SkeletonData holds. Build runs the stages in order of dependency: bones, the slots on them, the
 * skins for those slots, events, and then animations, which look up all of these. Timelines end up
 * referring to their bone or slot by its array index, so the order of the lists in the asset
 * matters. No state is kept between calls; the stages hand their arrays on as arguments. The first
 * problem found ends the build with the exception made by Fail, so a half-built skeleton is never
 * returned.
 */
using System.Numerics;

namespace Platform;

/// <summary>Turns a <see cref="SkeletonAsset"/> into <see cref="SkeletonData"/>, refusing anything inconsistent.</summary>
static class SkeletonDataBuilder
{
    public static SkeletonData Build(SkeletonAsset asset, string name, Func<string, string, Sprite?> findSprite)
    {
        // A list that is null in the asset counts as empty. Bones then refuses an empty list,
        // while a skeleton without slots, skins, events or animations is accepted.
        var bones = Bones(asset.Bones ?? []);
        var slots = Slots(asset.Slots ?? [], bones);
        var skins = Skins(asset, slots, findSprite);
        // Without a named default the first skin serves, or null when there are none. A default
        // that is named must match exactly; it does not fall back to the first skin.
        Skin? defaultSkin = skins.Length > 0 ? skins[0] : null;
        if (asset.DefaultSkin != null)
            defaultSkin = Array.Find(skins, s => s.Name == asset.DefaultSkin) ?? throw Fail($"the default skin '{asset.DefaultSkin}' is not among the skins");
        // This check has to wait until the skins exist, because slots are built before them. One
        // skin having the attachment for the slot is enough, and it need not be the default one. A
        // slot with no setup attachment is skipped.
        foreach (var slot in slots)
            if (slot.AttachmentName != null && !InSomeSkin(skins, slot.Index, slot.AttachmentName))
                throw Fail($"slot '{slot.Name}' shows attachment '{slot.AttachmentName}', which no skin has for it");
        var events = Events(asset.Events ?? []);
        var animations = Animations(asset.Animations ?? [], bones, slots, skins, events);
        return new SkeletonData(name, bones, slots, skins, defaultSkin, events, animations);
    }

    /// <summary>
    /// Looks parents up among the bones already read, which is what guarantees parents before
    /// children and rules out cycles. A bone naming itself fails too, since it enters the
    /// dictionary only after its parent is resolved. Later bones may also have no parent.
    /// </summary>
    static BoneData[] Bones(List<SkeletonAsset.BoneJson> list)
    {
        if (list.Count == 0) throw Fail("a skeleton needs at least one bone");
        var bones = new BoneData[list.Count];
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i] ?? throw Fail($"bone {i} is empty");
            var name = Required(b.Name, $"bone {i} has no name");
            if (byName.ContainsKey(name)) throw Fail($"bone '{name}' is listed twice");
            BoneData? parent = null;
            if (b.Parent != null && !byName.TryGetValue(b.Parent, out parent))
                throw Fail($"bone '{name}' names parent '{b.Parent}', which is not listed before it");
            if (i == 0 && parent != null) throw Fail($"the first bone '{name}' must be a root (no parent)");
            byName[name] = bones[i] = new BoneData(i, name, parent, new Vector2(b.X, b.Y), b.Rotation, new Vector2(b.ScaleX, b.ScaleY));
        }
        return bones;
    }

    static SlotData[] Slots(List<SkeletonAsset.SlotJson> list, BoneData[] bones)
    {
        var slots = new SlotData[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i] ?? throw Fail($"slot {i} is empty");
            var name = Required(s.Name, $"slot {i} has no name");
            // The array is still being filled, so entries from i onward are null; the ?. skips
            // them and compares only with earlier slots.
            if (Array.Exists(slots, o => o?.Name == name)) throw Fail($"slot '{name}' is listed twice");
            var boneName = Required(s.Bone, $"slot '{name}' names no bone");
            var bone = Array.Find(bones, b => b.Name == boneName) ?? throw Fail($"slot '{name}' is on bone '{boneName}', which does not exist");
            var color = s.Color == null ? Color.White : ToColor(s.Color, $"slot '{name}': color");
            slots[i] = new SlotData(i, name, bone, s.Attachment, color);
        }
        return slots;
    }

    /// <summary>
    /// Builds each skin and places its attachments by slot index, asking findSprite once per
    /// attachment. A sprite that is not found refuses the whole skeleton, not just that attachment.
    /// </summary>
    static Skin[] Skins(SkeletonAsset asset, SlotData[] slots, Func<string, string, Sprite?> findSprite)
    {
        var list = asset.Skins ?? [];
        var skins = new Skin[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i] ?? throw Fail($"skin {i} is empty");
            var name = Required(s.Name, $"skin {i} has no name");
            if (Array.Exists(skins, o => o?.Name == name)) throw Fail($"skin '{name}' is listed twice");
            var skin = skins[i] = new Skin(name);
            foreach (var a in s.Attachments ?? [])
            {
                if (a == null) throw Fail($"skin '{name}' has an empty attachment");
                var spriteName = Required(a.Sprite, $"skin '{name}': an attachment of slot '{a.Slot}' names no sprite");
                // The fallback name is what slots and attachment keys must then use to refer to
                // this attachment.
                var attachmentName = a.Name ?? spriteName;
                var at = $"skin '{name}', attachment '{attachmentName}'";
                var slotName = Required(a.Slot, $"{at} names no slot");
                var slot = Array.Find(slots, o => o.Name == slotName) ?? throw Fail($"{at} is for slot '{slotName}', which does not exist");
                var sheet = a.Sheet ?? asset.Sheet ?? throw Fail($"{at} names no sheet and the skeleton has none");
                var sprite = findSprite(sheet, spriteName) ?? throw Fail($"{at}: no sprite '{spriteName}' on sheet '{sheet}'");
                // Width and height fall back separately: with a width of 2 given and a sprite
                // measuring 1 by 3, the size is 2 by 3.
                var size = new Vector2(a.Width ?? sprite.WorldSize.X, a.Height ?? sprite.WorldSize.Y);
                // Written as a negated "greater than" so that NaN, which fails every comparison,
                // is refused as well.
                if (!(size.X > 0 && size.Y > 0)) throw Fail($"{at}: width and height must be positive");
                var attachment = new SpriteAttachment(attachmentName, sprite, new Vector2(a.X, a.Y), a.Rotation, new Vector2(a.ScaleX, a.ScaleY), size);
                if (!skin.Add(slot.Index, attachment)) throw Fail($"{at} is listed twice for slot '{slotName}'");
            }
        }
        return skins;
    }

    /// <summary>
    /// These payloads are the defaults that animation event keys fall back to, value by value, so
    /// events must be built before animations.
    /// </summary>
    static EventData[] Events(List<SkeletonAsset.EventJson> list)
    {
        var events = new EventData[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i] ?? throw Fail($"event {i} is empty");
            var name = Required(e.Name, $"event {i} has no name");
            if (Array.Exists(events, o => o?.Name == name)) throw Fail($"event '{name}' is listed twice");
            events[i] = new EventData(name, e.Int, e.Float, e.String ?? "");
        }
        return events;
    }

    static SkeletonAnimation[] Animations(List<SkeletonAsset.AnimationJson> list, BoneData[] bones, SlotData[] slots, Skin[] skins, EventData[] events)
    {
        var animations = new SkeletonAnimation[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i] ?? throw Fail($"animation {i} is empty");
            var name = Required(a.Name, $"animation {i} has no name");
            if (Array.Exists(animations, o => o?.Name == name)) throw Fail($"animation '{name}' is listed twice");
            var at = $"animation '{name}'";
            var timelines = new List<Timeline>();
            // One set covers both bones and slots; the "bone " and "slot " prefixes let a bone and
            // a slot share a name, such as "arm", without being taken for duplicates.
            var keyed = new HashSet<string>(StringComparer.Ordinal);

            foreach (var t in a.Bones ?? [])
            {
                // An empty entry gives a null name here and is refused by Required, so t is known
                // to be non-null below.
                var boneName = Required(t?.Bone, $"{at}: a bone timeline names no bone");
                var bone = Array.Find(bones, b => b.Name == boneName) ?? throw Fail($"{at} keys bone '{boneName}', which does not exist");
                if (!keyed.Add("bone " + boneName)) throw Fail($"{at} lists bone '{boneName}' twice");
                var where = $"{at}, bone '{boneName}'";
                // A missing or empty key list makes no timeline, so the code in Curves can count
                // on at least one key.
                if (t!.Rotate is { Count: > 0 } rotate)
                    timelines.Add(Curves(rotate, 1, $"{where}, rotate", (k, v) => v[0] = k.Angle,
                        (times, values, curves, handles) => new RotateTimeline(bone.Index, times, values, curves, handles)));
                if (t.Translate is { Count: > 0 } translate)
                    timelines.Add(Curves(translate, 2, $"{where}, translate", (k, v) => { v[0] = k.X; v[1] = k.Y; },
                        (times, values, curves, handles) => new TranslateTimeline(bone.Index, times, values, curves, handles)));
                if (t.Scale is { Count: > 0 } scale)
                    timelines.Add(Curves(scale, 2, $"{where}, scale", (k, v) => { v[0] = k.X; v[1] = k.Y; },
                        (times, values, curves, handles) => new ScaleTimeline(bone.Index, times, values, curves, handles)));
            }

            foreach (var t in a.Slots ?? [])
            {
                var slotName = Required(t?.Slot, $"{at}: a slot timeline names no slot");
                var slot = Array.Find(slots, s => s.Name == slotName) ?? throw Fail($"{at} keys slot '{slotName}', which does not exist");
                if (!keyed.Add("slot " + slotName)) throw Fail($"{at} lists slot '{slotName}' twice");
                var where = $"{at}, slot '{slotName}'";
                if (t!.Color is { Count: > 0 } color)
                    timelines.Add(Curves(color, 4, $"{where}, color", (k, v) =>
                        {
                            var c = ToColor(k.Color ?? throw Fail($"{where}: a color key at {k.Time} has no color"), $"{where}, color at {k.Time}");
                            v[0] = c.R; v[1] = c.G; v[2] = c.B; v[3] = c.A;
                        },
                        (times, values, curves, handles) => new ColorTimeline(slot.Index, times, values, curves, handles)));
                if (t.Attachment is { Count: > 0 } keys)
                {
                    // Attachment keys have no curve and hold names rather than numbers, so they
                    // are read here instead of through Curves. A null name is valid and skips the
                    // skin check, as it hides the slot.
                    var times = new float[keys.Count];
                    var names = new string?[keys.Count];
                    for (int k = 0; k < keys.Count; k++)
                    {
                        var key = keys[k] ?? throw Fail($"{where}: attachment key {k} is empty");
                        times[k] = Time(key.Time, k > 0 ? times[k - 1] : 0, $"{where}, attachment key {k}");
                        if (key.Name != null && !InSomeSkin(skins, slot.Index, key.Name))
                            throw Fail($"{where} shows attachment '{key.Name}' at {key.Time}, which no skin has for it");
                        names[k] = key.Name;
                    }
                    timelines.Add(new AttachmentTimeline(slot.Index, times, names));
                }
            }

            var fired = new List<SkeletonEvent>();
            foreach (var e in a.Events ?? [])
            {
                var eventName = Required(e?.Name, $"{at}: an event key names no event");
                var data = Array.Find(events, d => d.Name == eventName) ?? throw Fail($"{at} fires event '{eventName}', which is not among the events");
                // Passing 0 as the previous time leaves out the order check: event keys may be
                // listed in any order.
                var time = Time(e!.Time, 0, $"{at}, event '{eventName}'");
                fired.Add(new SkeletonEvent(data, time, e.Int ?? data.Int, e.Float ?? data.Float, e.String ?? data.String));
            }
            // OrderBy is a stable sort, so events at the same time keep the order in which they
            // are listed.
            var ordered = fired.OrderBy(e => e.Time).ToArray();

            // The length is the latest key or event unless a duration is given, which may extend
            // it but not cut it. With a last key at 1.2 and an event at 1.5 the end is 1.5; a
            // duration of 2 makes it 2, and a duration of 1 is refused.
            float end = 0;
            foreach (var t in timelines) end = MathF.Max(end, t.End);
            foreach (var e in ordered) end = MathF.Max(end, e.Time);
            if (a.Duration is { } duration)
            {
                if (!float.IsFinite(duration) || duration < 0) throw Fail($"{at}: duration must be 0 or more");
                if (duration < end) throw Fail($"{at}: duration {duration} ends before its last key at {end}");
                end = duration;
            }
            animations[i] = new SkeletonAnimation(name, end, timelines.ToArray(), ordered);
        }
        return animations;
    }

    /// <summary>
    /// Lets Curves fill the arrays without knowing the timeline type; each lambda passed in
    /// captures the bone or slot index.
    /// </summary>
    delegate Timeline MakeTimeline(float[] times, float[] values, CurveKind[] curves, float[] handles);

    /// <summary>
    /// Packs the keys into flat arrays, with width values and four curve handles per key. For width
    /// 2, key 3 has its values at 6 and 7 and its handles at 12 to 15.
    /// </summary>
    static Timeline Curves<TKey>(List<TKey> keys, int width, string where, Action<TKey, float[]> read, MakeTimeline make)
        where TKey : SkeletonAsset.CurveKeyJson
    {
        var times = new float[keys.Count];
        var values = new float[keys.Count * width];
        var curves = new CurveKind[keys.Count];
        var handles = new float[keys.Count * 4];
        // One buffer is reused for all the keys, so read must set every element, or a value from
        // the previous key would leak into the next.
        var value = new float[width];
        for (int k = 0; k < keys.Count; k++)
        {
            var key = keys[k] ?? throw Fail($"{where}: key {k} is empty");
            times[k] = Time(key.Time, k > 0 ? times[k - 1] : 0, $"{where}, key {k}");
            read(key, value);
            value.CopyTo(values, k * width);
            curves[k] = Curve(key, $"{where}, key {k}", handles.AsSpan(k * 4, 4));
        }
        return make(times, values, curves, handles);
    }

    /// <summary>
    /// Reads the curve name without regard to case and writes handles only for a bezier; for other
    /// kinds they stay zero and a given bezier array is ignored.
    /// </summary>
    static CurveKind Curve(SkeletonAsset.CurveKeyJson key, string where, Span<float> handles)
    {
        switch (key.Curve?.ToLowerInvariant())
        {
            case null or "linear": return CurveKind.Linear;
            case "stepped": return CurveKind.Stepped;
            case "bezier":
                if (key.Bezier is not { Length: 4 } b || !Array.TrueForAll(b, float.IsFinite))
                    throw Fail($"{where}: a bezier curve needs \"bezier\": [x1, y1, x2, y2]");
                // Keeping both x values within 0..1 means x never runs backwards along the curve,
                // so each moment has one eased value. The y values are free, which allows
                // overshoot.
                if (b[0] < 0 || b[0] > 1 || b[2] < 0 || b[2] > 1) throw Fail($"{where}: bezier x1 and x2 must be within 0..1");
                b.CopyTo(handles);
                return CurveKind.Bezier;
            default: throw Fail($"{where}: curve '{key.Curve}' is not linear, stepped or bezier");
        }
    }

    /// <summary>
    /// Returns the time unchanged once checked. Equal times pass: after a key at 0.5, another at
    /// 0.5 is accepted and one at 0.4 is refused. The finite check is needed because NaN would slip
    /// through both comparisons.
    /// </summary>
    static float Time(float time, float previous, string where)
    {
        if (!float.IsFinite(time) || time < 0) throw Fail($"{where}: time must be 0 or more");
        if (time < previous) throw Fail($"{where}: time {time} comes before the previous key's {previous}");
        return time;
    }

    static Color ToColor(float[] c, string where)
    {
        if (c.Length is not (3 or 4)) throw Fail($"{where} must be [r, g, b] or [r, g, b, a]");
        // The negated range test also refuses NaN. Values are not clamped, so 1.2 is an error
        // rather than 1.
        foreach (var v in c)
            if (!(v >= 0 && v <= 1)) throw Fail($"{where}: channels must be within 0..1");
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    static bool InSomeSkin(Skin[] skins, int slot, string name) => Array.Exists(skins, s => s.HasName(slot, name));

    /// <summary>
    /// Treats an empty name like a missing one and gives callers a non-null string to look up.
    /// </summary>
    static string Required(string? value, string problem) =>
        string.IsNullOrEmpty(value) ? throw Fail(problem) : value;

    /// <summary>
    /// Only creates the exception; callers write the throw themselves, which lets it stand inside
    /// ?? and ?: expressions. SkeletonData.TryCreate catches just this type to log the problem and
    /// return null, so a different type would escape it.
    /// </summary>
    static InvalidDataException Fail(string message) => new(message);
}
