/*
 * Guards the per-frame cost of playback: a hundred objects play one busy clip and the frames must
 * not allocate on the managed heap. Half of them use Animation and half Animator, the latter
 * backwards, so both components are measured together. The probes count events, which shows that
 * the clips were really playing while the measurement ran.
 */
namespace Platform.Tests;

public sealed class ClipAllocationTests
{
    [Fact]
    public void A_hundred_playing_clips_with_events_allocate_nothing_per_frame()
    {
        ClipProbe.Register();
        using var host = new HeadlessHost();
        var frames = new[] { TestClips.Sprite("a"), TestClips.Sprite("b"), TestClips.Sprite("c") };
        // The curves mix value keys with linear and Hermite interpolation, sprite keys and a
        // child's active flag, so one clip takes playback through these different kinds of work.
        var clip = new AnimationClip("Busy", 0.5f, [
            ClipCurve.Values("", ClipProperty.PositionX, new CurveKey(0, 0), new CurveKey(0.5f, 4)),
            ClipCurve.Values("", ClipProperty.PositionY, new CurveKey(0, 0, KeyInterpolation.Hermite, OutTangent: 3), new CurveKey(0.5f, 1)),
            ClipCurve.Values("", ClipProperty.ScaleX, new CurveKey(0, 1), new CurveKey(0.25f, 2), new CurveKey(0.5f, 1)),
            ClipCurve.Values("", ClipProperty.Rotation, new CurveKey(0, 0), new CurveKey(0.5f, 90)),
            ClipCurve.Values("", ClipProperty.Alpha, new CurveKey(0, 0), new CurveKey(0.5f, 1)),
            ClipCurve.Values("", ClipProperty.ColorR, new CurveKey(0, 1), new CurveKey(0.5f, 0)),
            ClipCurve.Sprites("", new SpriteKey(0, frames[0]), new SpriteKey(0.2f, frames[1]), new SpriteKey(0.4f, frames[2])),
            ClipCurve.Values("Spark", ClipProperty.Active, new CurveKey(0, 0), new CurveKey(0.25f, 1)),
        ], [new AnimationEvent(0.1f, "Count"), new AnimationEvent(0.5f, "Count")], ClipWrap.Loop);

        var probes = new List<ClipProbe>();
        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject($"Effect{i}");
            obj.AddComponent<SpriteRenderer>();
            // The child must bear this name, because the clip's last curve addresses it by the
            // path "Spark".
            new SceneObject("Spark", parent: obj.Transform);
            probes.Add(obj.AddComponent<ClipProbe>());
            if (i % 2 == 0) obj.AddComponent<Animation>().DefaultClip = clip;
            else obj.AddComponent<Animator>().AddState("Busy", clip, speed: -1.5f, loop: true);
        }
        // Two seconds are run before measuring, so that what is set up on first use is not
        // counted.
        host.RunFrames(120);
        int before = probes.Sum(p => p.Count);

        long allocated = Allocations.LeastPerBatch(() => host.RunFrames(120));

        // Idle clips would pass this too, hence the event count below. In two seconds the
        // half-second loop runs four times with two events, 8 per probe, and at speed -1.5 six
        // times, 12 per probe.
        Assert.Equal(0, allocated);
        // Five batches of two seconds.
        Assert.True(probes.Sum(p => p.Count) - before >= 5 * 100 * 8, "every clip fired its events meanwhile");
    }
}
