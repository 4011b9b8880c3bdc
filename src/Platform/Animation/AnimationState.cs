using System.Globalization;

namespace Platform;

/// <summary>
/// The playback of one clip on one object: speed, time and wrap. <see cref="Time"/> runs on past the length
/// when looping (the pose is taken at the wrapped time), so <see cref="NormalizedTime"/> counts the loops.
/// Each advance poses the tree, then fires the events the playback crossed, the point it reached included; each
/// crossing fires once.
/// </summary>
public sealed class AnimationState
{
    // Below this, a once-clip counts as at its end, so float steps that fall a hair short still end it.
    const double EndTolerance = 1e-6;

    readonly SceneObject root;
    ClipBinding[]? bindings;
    double time;
    long startFrame = -2;
    int playId;

    public string Name { get; }
    public AnimationClip Clip { get; }
    /// <summary>Seconds of clip per second; negative plays backwards.</summary>
    public float Speed { get; set; } = 1;
    public ClipWrap Wrap { get; set; }
    public bool IsPlaying { get; private set; }
    public float Length => Clip.Length;

    /// <summary>Clip time in seconds. Setting it jumps there: no event between is fired.</summary>
    public double Time
    {
        get => time;
        set
        {
            if (!double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "the time must be a finite number");
            time = value;
        }
    }

    /// <summary>Time in lengths of the clip (2.5 is half-way through the third loop).</summary>
    public double NormalizedTime { get => time / Length; set => Time = value * Length; }

    internal AnimationState(string name, AnimationClip clip, SceneObject root)
    {
        Name = name;
        Clip = clip;
        this.root = root;
        Wrap = clip.Wrap;
    }

    /// <summary>Ties the curves to the objects now under the root; call after the tree changed shape.</summary>
    public void Rebind()
    {
        var curves = Clip.CurveArray;
        var fresh = new ClipBinding[curves.Length];
        for (int i = 0; i < curves.Length; i++) fresh[i] = ClipBinding.Bind(Clip, curves[i], root);
        bindings = fresh;
    }

    /// <summary>Poses the tree at the current time; no events fire.</summary>
    public void Sample() => Apply(ClipTime(Directed(time)));

    /// <summary>
    /// Starts playing: forwards from <paramref name="startTime"/>, or, with a negative speed, backwards from
    /// <paramref name="startTime"/> before the end. The pose is taken at once, and the first advance moves no time
    /// when it comes in the same frame. An event at the start point does not fire: playback leaves it, it does not
    /// cross it (so a clip that opens forwards and closes backwards fires only the event where each way ends).
    /// </summary>
    internal void Begin(float speed, float startTime)
    {
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), "the speed must be a finite number");
        if (!float.IsFinite(startTime)) throw new ArgumentOutOfRangeException(nameof(startTime), "the start time must be a finite number");
        Speed = speed;
        time = speed < 0 ? Length - startTime : startTime;
        IsPlaying = true;
        playId++;
        startFrame = root.Engine.Time.FrameCount;
        Sample();
    }

    internal void Halt()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        playId++;
    }

    /// <summary>Advances by the frame's delta (none in the frame playback began), poses, fires crossed events.</summary>
    internal void Tick(EngineClock clock, bool unscaled)
    {
        if (!IsPlaying) return;
        float delta = clock.FrameCount == startFrame ? 0 : unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
        Advance(delta * (double)Speed);
    }

    void Advance(double step)
    {
        double length = Length;
        // Directed time runs forwards whichever way the clip plays: 0 is where backward playback begins.
        double d0 = Directed(time), d1 = Directed(time + step);
        bool bounded = Wrap is ClipWrap.Once or ClipWrap.ClampForever;
        bool ended = false;
        if (bounded)
        {
            d0 = Math.Clamp(d0, 0, length);
            d1 = Math.Clamp(d1, 0, length);
            if (d1 >= length - EndTolerance) { d1 = length; ended = true; }
        }
        time = Speed < 0 ? length - d1 : d1;

        int id = playId;
        Apply(ClipTime(d1));
        FireEvents(d0, d1, bounded, id);
        if (ended && Wrap == ClipWrap.Once && id == playId) Halt();
    }

    double Directed(double t) => Speed < 0 ? Length - t : t;

    /// <summary>The clip time to pose at for a directed time; a loop at a pass boundary shows the next pass's start.</summary>
    float ClipTime(double d)
    {
        double length = Length;
        double local;
        if (Wrap is ClipWrap.Once or ClipWrap.ClampForever) local = Math.Clamp(d, 0, length);
        else
        {
            double pass = Math.Floor(d / length);
            local = d - pass * length;
            if (Wrap == ClipWrap.PingPong && !IsEven(pass)) local = length - local;
        }
        return (float)(Speed < 0 ? length - local : local);
    }

    static bool IsEven(double pass) => Math.Abs(pass % 2) < 0.5;

    /// <summary>
    /// Fires the events met on the way from d0 (excluded) to d1 (directed). The way is cut into passes (one sweep
    /// of the clip each); a looping clip meets both ends at a pass boundary, a ping-pong clip its turning point once.
    /// </summary>
    void FireEvents(double d0, double d1, bool bounded, int id)
    {
        var events = Clip.EventArray;
        if (events.Length == 0) return;
        double length = Length;
        double firstPass = bounded ? 0 : Math.Floor(d0 / length), lastPass = bounded ? 0 : Math.Floor(d1 / length);
        for (double pass = firstPass; pass <= lastPass; pass++)
        {
            double offset = pass * length;
            double a = Math.Max(d0 - offset, 0), b = Math.Min(d1 - offset, length);
            bool fromIncluded = pass != firstPass && Wrap == ClipWrap.Loop;
            bool reversed = Wrap == ClipWrap.PingPong && !IsEven(pass);
            bool forwards = (Speed >= 0) != reversed;
            // In clip time: forwards the sweep runs a..b, backwards length-a..length-b.
            double from = forwards ? a : length - a, to = forwards ? b : length - b;
            if (forwards)
            {
                for (int i = 0; i < events.Length; i++)
                {
                    double t = events[i].Time;
                    if (t > to) break;
                    if (t < from || (t == from && !fromIncluded)) continue;
                    if (!Fire(events[i], id)) return;
                }
            }
            else
            {
                for (int i = events.Length - 1; i >= 0; i--)
                {
                    double t = events[i].Time;
                    if (t < to) break;
                    if (t > from || (t == from && !fromIncluded)) continue;
                    if (!Fire(events[i], id)) return;
                }
            }
        }
    }

    /// <summary>Delivers one event; false when its operation restarted or stopped this playback.</summary>
    bool Fire(AnimationEvent e, int id)
    {
        if (!AnimationEvents.Deliver(root, new AnimationEventArgs(Clip, e)))
            Log.Warning($"Animation: clip '{Clip.Name}' at {e.Time.ToString("0.###", CultureInfo.InvariantCulture)}s calls '{e.Function}', " +
                        $"which no component of '{root.Name}' allows (AnimationEvents.Register); refused");
        return id == playId && !root.IsDestroyed;
    }

    void Apply(float clipTime)
    {
        if (bindings == null) Rebind();
        var b = bindings!;
        for (int i = 0; i < b.Length; i++) b[i].Apply(clipTime);
    }
}
