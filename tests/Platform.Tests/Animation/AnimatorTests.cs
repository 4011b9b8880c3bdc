/*
 * Runs a small state graph on one Animator and checks which state a layer is in after a given
 * number of frames. The constructor builds the graph on layer 0: Idle, Attack and Hurt, with
 * triggers, exit times and one transition from any state. Tests set triggers, run frames and ask
 * for the state or its tag. The clips move X through separate ranges, so the position also tells
 * which state poses the object and how far it has run. A first frame is run before triggers are
 * set, so that the layer is already in its first state.
 */
namespace Platform.Tests;

/// <summary>The animator: states with tags, triggers and exit times moving layers between them.</summary>
public sealed class AnimatorTests : IDisposable
{
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly SceneObject obj = new("Hero");
    readonly Animator animator;

    /// <summary>
    /// Half a second in which X goes from x to x + 1: Idle covers 0 to 1, Attack 10 to 11 and Hurt
    /// 20 to 21.
    /// </summary>
    static AnimationClip Clip(string name, float x) =>
        new(name, 0.5f, [ClipCurve.Values("", ClipProperty.PositionX, new CurveKey(0, x), new CurveKey(0.5f, x + 1))]);

    public AnimatorTests()
    {
        animator = obj.AddComponent<Animator>();
        // Idle must be added first, since a layer starts in the first state it was given.
        animator.AddState("Idle", Clip("Idle", 0), tag: "calm", loop: true);
        animator.AddState("Attack", Clip("Attack", 10), speed: 2, tag: "busy");
        animator.AddState("Hurt", Clip("Hurt", 20), tag: "busy");
        animator.AddTransition("Idle", "Attack", "attack");
        // With no trigger the exit time alone takes the transition. It is a share of the clip, so
        // 1 is the full run: 0.25 s for Attack at twice the speed.
        animator.AddTransition("Attack", "Idle", trigger: null, exitTime: 1);
        animator.AddAnyStateTransition("Hurt", "hit");
        // This transition needs both: the trigger set, and half of the clip (0.25 s, 15 frames)
        // run.
        animator.AddTransition("Hurt", "Idle", "recover", exitTime: 0.5f);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    [Fact]
    public void A_layer_starts_in_its_first_state_and_a_trigger_moves_it_once()
    {
        host.RunFrame();
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal("calm", animator.GetCurrentStateTag(0));

        animator.SetTrigger("attack");
        host.RunFrame();
        Assert.True(animator.IsInState("Attack"));
        Assert.Equal("busy", animator.GetCurrentStateTag());
        // The frame that takes a transition poses the new state at its start, so X is exactly 10.
        Assert.Equal(10f, obj.Transform.LocalPosition.X);

        // The trigger was used up: back in Idle after the clip, the animator stays there.
        host.RunFrames(20);
        Assert.True(animator.IsInState("Idle"));
        host.RunFrames(5);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Exit_time_waits_for_the_state_to_run_that_far()
    {
        host.RunFrame();
        animator.SetTrigger("attack");
        host.RunFrame();

        // Twice the speed: the 0.5 s clip ends after 15 frames, and the transition is taken on the next.
        host.RunFrames(15);
        Assert.True(animator.IsInState("Attack"));
        Assert.Equal(11f, obj.Transform.LocalPosition.X, 4);
        host.RunFrame();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void An_any_state_trigger_interrupts_and_a_reset_trigger_is_never_taken()
    {
        host.RunFrame();
        animator.SetTrigger("attack");
        host.RunFrames(3);
        animator.SetTrigger("hit");
        host.RunFrame();
        Assert.True(animator.IsInState("Hurt"));

        // Hurt leaves on "recover" only once half its clip has run.
        animator.SetTrigger("recover");
        // Ten frames are a third of the clip, short of the exit time, so the trigger has to wait.
        host.RunFrames(10);
        Assert.True(animator.IsInState("Hurt"));
        animator.ResetTrigger("recover");
        // The exit time passes during these frames, but the trigger has been withdrawn, and Hurt
        // stays although its clip has ended. Set again below, the trigger works on the next frame
        // because the exit time is already behind.
        host.RunFrames(30);
        Assert.True(animator.IsInState("Hurt"));
        animator.SetTrigger("recover");
        host.RunFrame();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Play_enters_a_state_directly_and_layers_run_side_by_side()
    {
        var face = animator.AddLayer("Face");
        animator.AddState("Blink", new("Blink", 1, [ClipCurve.Values("", ClipProperty.ScaleY, new CurveKey(0, 1), new CurveKey(1, 0.5f))]), tag: "eyes", layer: face);
        host.RunFrame();

        // Play poses the state at the given share of its clip without waiting for a frame.
        Assert.True(animator.Play("Hurt", 0, 0.5f));
        Assert.Equal(20.5f, obj.Transform.LocalPosition.X, 4);
        host.RunFrames(30);

        Assert.Equal(("busy", "eyes"), (animator.GetCurrentStateTag(0), animator.GetCurrentStateTag(face)));
        // Blink was entered in the first frame, so 30 more are half of its second: halfway from 1
        // to 0.5.
        Assert.Equal(0.75f, obj.Transform.LocalScale.Y, 3);
        Assert.True(animator.HasState("Blink", face));
        // Without a layer the question is about layer 0, where Blink is unknown.
        Assert.False(animator.HasState("Blink"));
        Assert.False(animator.IsInState("Blink"));
        Assert.False(animator.Play("Dance"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Dance'"));
    }

    [Fact]
    public void Re_enabling_restarts_from_the_first_states_and_forgets_triggers()
    {
        host.RunFrame();
        // No frame runs before the object is disabled, so the trigger is still waiting; had it
        // been kept, Hurt would be entered.
        animator.SetTrigger("hit");
        obj.SetActive(false);
        obj.SetActive(true);
        host.RunFrames(5);

        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Transitions_must_name_known_states_and_a_way_to_be_taken()
    {
        Assert.Throws<InvalidOperationException>(() => animator.AddTransition("Idle", "Fly", "go"));
        Assert.Throws<InvalidOperationException>(() => animator.AddTransition("Fly", "Idle", "go"));
        // With neither a trigger nor an exit time the transition could not be taken. Assert.Throws
        // wants exactly the given exception type, so a derived one would fail the test.
        Assert.Throws<ArgumentException>(() => animator.AddTransition("Idle", "Hurt", trigger: null));
        Assert.Throws<InvalidOperationException>(() => animator.AddState("Idle", Clip("Idle", 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.IsInState("Idle", 3));
    }
}
