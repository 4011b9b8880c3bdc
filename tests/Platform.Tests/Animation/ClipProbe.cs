using System.Numerics;

namespace Platform.Tests;

/// <summary>Records the clip events it receives, with the frame each came in.</summary>
public class ClipProbe : Component
{
    public readonly List<(string Function, long Frame)> Calls = new();
    public int Count;

    /// <summary>The operations the tests' clips may call on a probe.</summary>
    public static void Register()
    {
        foreach (var name in new[] { "Opened", "Closed", "Half", "Done", "E0", "E25", "E50", "Late" })
            AnimationEvents.Register<ClipProbe>(name, static (p, e) => p.Calls.Add((e.Function, p.Engine.Time.FrameCount)));
        AnimationEvents.Register<ClipProbe>("Count", static (p, _) => p.Count++);
        AnimationEvents.Register<ClipProbe>("StopClip", static (p, e) =>
        {
            p.Calls.Add((e.Function, p.Engine.Time.FrameCount));
            p.GetComponent<Animation>()!.Stop();
        });
        AnimationEvents.Register<ClipProbe>("Hide", static (p, e) =>
        {
            p.Calls.Add((e.Function, p.Engine.Time.FrameCount));
            p.SceneObject.SetActive(false);
        });
    }

    public string[] Functions => Calls.Select(c => c.Function).ToArray();
}

/// <summary>A probe of its own class, to show events reach subclasses of a registered class.</summary>
public sealed class DerivedProbe : ClipProbe;

/// <summary>A colour target that is not a renderer, as a UI graphic would be.</summary>
public sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
    public int Writes;

    Color IColorTarget.Color { get => Color; set { Color = value; Writes++; } }
}

static class TestClips
{
    public static AnimationClip Of(float length, ClipWrap wrap, params AnimationEvent[] events) =>
        new("Test", length, [ClipCurve.Values("", ClipProperty.PositionX, new CurveKey(0, 0), new CurveKey(length, 10))], events, wrap);

    public static Sprite Sprite(string name) => new(name, new Texture(4, 4, null, name), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
}
