/*
 * Steps particle emitters and a line renderer through a headless host frame by frame, and checks
 * live counts, the Stopped event, the draw list and allocations. Each test has its own host and
 * main camera. The expected counts rest on frames of 1/60 second.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Effects;

public sealed class EffectsTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// camera object is made.
    /// </summary>
    public EffectsTests() => new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With no rate, the single burst of 10 at time 0 is the only emission. Equal lifetime bounds
    /// make all ten die together after 0.5 seconds, well after the 0.1 second duration.
    /// </summary>
    ParticleEmitter OneShot()
    {
        var e = new SceneObject("fx").AddComponent<ParticleEmitter>();
        e.Rate = 0;
        e.Duration = 0.1f;
        e.Bursts = [new ParticleBurst(0, 10)];
        e.Lifetime = new Vector2(0.5f, 0.5f);
        return e;
    }

    [Fact]
    public void A_one_shot_emitter_reports_stopped_once_after_its_last_particle_dies()
    {
        var e = OneShot();
        int stopped = 0;
        e.Stopped += _ => stopped++;
        host.RunFrame();
        Assert.Equal(10, e.AliveCount);
        Assert.Equal(10, host.Engine.Rendering.DrawList.Count);
        // 29 frames in all, just short of the 30 that 0.5 seconds last, so the particles keep the
        // emitter playing past its duration. Five more take it beyond.
        host.RunFrames(28);
        Assert.True(e.IsPlaying);
        Assert.Equal(0, stopped);
        host.RunFrames(5);
        Assert.False(e.IsPlaying);
        Assert.Equal(1, stopped);
        host.RunFrames(10);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Emission_follows_the_rate_and_the_pool_caps_the_count()
    {
        var e = new SceneObject("fx").AddComponent<ParticleEmitter>();
        e.Rate = 60;
        e.Duration = 10;
        e.Lifetime = new Vector2(5, 5);
        e.MaxParticles = 25;
        host.RunFrames(20);
        Assert.Equal(19, e.AliveCount);
        // After 40 frames the rate alone would give about 39, and none has died with a lifetime of
        // 5 seconds, so 25 is the cap at work.
        host.RunFrames(20);
        Assert.Equal(25, e.AliveCount);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_stop_clear_raises_stopped()
    {
        var e = OneShot();
        e.StartSpeed = Vector2.Zero;
        e.Gravity = new Vector2(0, -10);
        int stopped = 0;
        e.Stopped += _ => stopped++;
        host.RunFrames(10);
        var first = host.Engine.Rendering.DrawList[0];
        // Screen Y grows downwards, so a larger value is lower.
        Assert.True(first.P0.Y > 480, "particles should have fallen below the emitter");
        e.Stop(clear: true);
        // No frame runs in between: Stop raises the event during the call.
        Assert.Equal(1, stopped);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_running_looped_emitter_allocates_nothing_per_frame()
    {
        var e = new SceneObject("fx").AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.Rate = 200;
        e.Bursts = [new ParticleBurst(0.5f, 20)];
        e.MaxParticles = 500;
        // Warms up first, so that first-use allocations stay out of the measured batches.
        host.RunFrames(120);
        Assert.Equal(0, Allocations.LeastPerBatch(() => host.RunFrames(120)));
    }

    [Fact]
    public void A_line_draws_one_quad_per_segment_with_width_and_colour_blended_along_it()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-1, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0)]);
        line.StartWidth = 0.5f;
        line.EndWidth = 0.1f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;
        host.RunFrame();
        var quads = host.Engine.Rendering.DrawList.Commands.ToArray();
        Assert.Equal(2, quads.Length);
        // 96 pixels per unit: the start is 48 px wide, the middle 28.8 px.
        Assert.Equal(48f, Vector2.Distance(quads[0].P0, quads[0].P3), 2);
        // The middle point lies halfway, so its width is (0.5 + 0.1) / 2 = 0.3 units, times 96.
        Assert.Equal(28.8f, Vector2.Distance(quads[0].P1, quads[0].P2), 2);
        Assert.True(quads[0].Color.R > quads[1].Color.R && quads[0].Color.B < quads[1].Color.B);
    }
}
