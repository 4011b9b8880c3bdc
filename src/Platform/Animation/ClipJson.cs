using System.Globalization;
using Newtonsoft.Json;

namespace Platform;

/// <summary>
/// Reads a clip from JSON (content/Resources/Clips/*.json):
/// <code>
/// { "name": "PanelOpen", "length": 0.25, "wrap": "once", "frameRate": 60,
///   "curves": [
///     { "path": "", "property": "scaleX", "keys": [ { "time": 0, "value": 0.8, "interpolation": "hermite", "outTangent": 2 }, ... ] },
///     { "path": "Icon", "property": "sprite", "sheet": "Sprites/Demo", "keys": [ { "frame": 0, "sprite": "square" }, ... ] } ],
///   "events": [ { "time": 0.25, "function": "Opened", "stringParameter": "", "intParameter": 0, "floatParameter": 0 } ] }
/// </code>
/// Properties: positionX/Y/Z, rotation, scaleX/Y, colorR/G/B, colorA or alpha, sprite, active (a value of 0 is
/// inactive). Interpolation: linear (the default), constant or hermite. Wrap: once (the default), loop,
/// pingPong, clampForever. A key or event gives its "time" in seconds or its "frame" at the clip's frame rate.
/// The length defaults to the last key or event. A sprite key names a sprite of a sheet (the key's "sheet", else
/// the curve's), resolved through <see cref="Resources.LoadSprite"/> while the clip is read; a sprite that does
/// not resolve makes the whole clip fail with its name.
/// </summary>
sealed class ClipJson : JsonConverter<AnimationClip>
{
    sealed class ClipData
    {
        public string? Name { get; set; }
        public float? Length { get; set; }
        public string? Wrap { get; set; }
        public float? FrameRate { get; set; }
        public List<CurveData?>? Curves { get; set; }
        public List<EventData?>? Events { get; set; }
    }

    sealed class CurveData
    {
        public string? Path { get; set; }
        public string? Property { get; set; }
        public string? Sheet { get; set; }
        public List<KeyData?>? Keys { get; set; }
    }

    sealed class KeyData
    {
        public float? Time { get; set; }
        public int? Frame { get; set; }
        public float? Value { get; set; }
        public string? Interpolation { get; set; }
        public float InTangent { get; set; }
        public float OutTangent { get; set; }
        public string? Sheet { get; set; }
        public string? Sprite { get; set; }
    }

    sealed class EventData
    {
        public float? Time { get; set; }
        public int? Frame { get; set; }
        public string? Function { get; set; }
        public string? StringParameter { get; set; }
        public int IntParameter { get; set; }
        public float FloatParameter { get; set; }
    }

    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, AnimationClip? value, JsonSerializer serializer) =>
        throw new NotSupportedException("clips are read from JSON, not written");

    public override AnimationClip? ReadJson(JsonReader reader, Type objectType, AnimationClip? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var data = serializer.Deserialize<ClipData>(reader) ?? throw Fail("the clip is empty");
        if (string.IsNullOrEmpty(data.Name)) throw Fail("the clip has no name");
        var at = $"clip '{data.Name}'";
        float frameRate = data.FrameRate ?? 60;
        if (!(frameRate > 0) || !float.IsFinite(frameRate)) throw Fail($"{at}: the frame rate must be positive");
        var wrap = data.Wrap == null ? ClipWrap.Once : ParseName<ClipWrap>(data.Wrap, $"{at}: wrap");

        var curves = new List<ClipCurve>();
        var events = new List<AnimationEvent>();
        try
        {
            var list = data.Curves ?? [];
            for (int i = 0; i < list.Count; i++)
                curves.Add(ReadCurve(list[i] ?? throw Fail($"{at}: curve {i} is null"), $"{at}, curve {i}", frameRate));

            var eventList = data.Events ?? [];
            for (int i = 0; i < eventList.Count; i++)
            {
                var e = eventList[i] ?? throw Fail($"{at}: event {i} is null");
                var where = $"{at}, event {i}";
                if (string.IsNullOrEmpty(e.Function)) throw Fail($"{where}: the event names no function");
                events.Add(new AnimationEvent(TimeOf(e.Time, e.Frame, frameRate, where), e.Function, e.StringParameter ?? "", e.IntParameter, e.FloatParameter));
            }
        }
        catch (ArgumentException e)
        {
            throw Fail($"{at}: {e.Message}");
        }

        float length = data.Length ?? Math.Max(curves.Count == 0 ? 0 : curves.Max(c => c.EndTime), events.Count == 0 ? 0 : events.Max(e => e.Time));
        try
        {
            return new AnimationClip(data.Name, length, curves, events, wrap, frameRate);
        }
        catch (ArgumentException e)
        {
            // The clip's own checks name the clip already.
            throw Fail(e.Message);
        }
    }

    static ClipCurve ReadCurve(CurveData c, string at, float frameRate)
    {
        if (c.Path == null) throw Fail($"{at}: the curve has no path (\"\" is the animated object itself)");
        var property = ParseProperty(c.Property, $"{at}: property");
        at = $"{at} ('{c.Path}' {c.Property})";
        var keys = c.Keys ?? [];
        if (keys.Count == 0) throw Fail($"{at}: the curve has no keys");

        if (property == ClipProperty.Sprite)
        {
            var sprites = new SpriteKey[keys.Count];
            for (int i = 0; i < keys.Count; i++)
            {
                var k = keys[i] ?? throw Fail($"{at}: key {i} is null");
                var where = $"{at}, key {i}";
                var sheet = k.Sheet ?? c.Sheet;
                if (string.IsNullOrEmpty(sheet)) throw Fail($"{where}: no sheet is given for the sprite (on the key or the curve)");
                if (string.IsNullOrEmpty(k.Sprite)) throw Fail($"{where}: the key names no sprite");
                if (ResourcePath.Check(sheet) is { } problem) throw Fail($"{where}: sheet '{sheet}': {problem}");
                var sprite = Resources.LoadSprite(sheet, k.Sprite) ?? throw Fail($"{where}: there is no sprite '{k.Sprite}' on the sheet '{sheet}'");
                sprites[i] = new SpriteKey(TimeOf(k.Time, k.Frame, frameRate, where), sprite);
            }
            return ClipCurve.Sprites(c.Path, sprites);
        }

        var values = new CurveKey[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i] ?? throw Fail($"{at}: key {i} is null");
            var where = $"{at}, key {i}";
            if (k.Value is not { } value) throw Fail($"{where}: the key has no value");
            var interpolation = k.Interpolation == null ? KeyInterpolation.Linear : ParseName<KeyInterpolation>(k.Interpolation, $"{where}: interpolation");
            values[i] = new CurveKey(TimeOf(k.Time, k.Frame, frameRate, where), value, interpolation, k.InTangent, k.OutTangent);
        }
        return ClipCurve.Values(c.Path, property, values);
    }

    static float TimeOf(float? time, int? frame, float frameRate, string at) => (time, frame) switch
    {
        ({ } t, null) => t,
        (null, { } f) => f / frameRate,
        (null, null) => throw Fail($"{at}: give a time or a frame"),
        _ => throw Fail($"{at}: give a time or a frame, not both"),
    };

    static ClipProperty ParseProperty(string? name, string at) =>
        string.Equals(name, "colorA", StringComparison.OrdinalIgnoreCase) ? ClipProperty.Alpha : ParseName<ClipProperty>(name, at);

    /// <summary>An enum value by its exact name, case aside; numbers and combinations are refused.</summary>
    static T ParseName<T>(string? name, string at) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), name, StringComparison.OrdinalIgnoreCase)) return value;
        var known = string.Join(", ", Enum.GetNames<T>().Select(n => char.ToLower(n[0], CultureInfo.InvariantCulture) + n[1..]));
        throw Fail($"{at} '{name}' is not one of {known}");
    }

    static JsonSerializationException Fail(string message) => new(message);
}
