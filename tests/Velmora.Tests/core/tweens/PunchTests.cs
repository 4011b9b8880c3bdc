/*
 * Pins the punch effect, a scale swing that returns to an origin scale, and its cache of one tween
 * per target. The first call builds the tween and stores its origin scale and callback; later
 * calls on the same target replay it and ignore their own values. A kill call on a cached punch
 * just rewinds it, and without a cached one it plays a throwaway punch. The cache is static, so it
 * is reset before and after each test. Time moves only when the tests run frames, sixty to the
 * second.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Tweens;

public sealed class PunchTests : IDisposable
{
    const float Duration = 0.5f;

    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host above already exists when this object
    /// is made without naming an engine.
    /// </summary>
    readonly Transform button = new SceneObject("button").Transform;
    readonly List<string> done = new();

    public PunchTests() => Tween_C.ResetForTests();

    public void Dispose()
    {
        Tween_C.ResetForTests();
        host.Dispose();
    }

    /// <summary>
    /// Two frames more than the time needs, so rounding cannot leave a tween just short of its end:
    /// 0.5 seconds gives 30 + 2 = 32 frames.
    /// </summary>
    void RunPast(float seconds) => host.RunFrames((int)Math.Ceiling(seconds * 60) + 2);

    void Punch(string name, float origin = 1f, bool kill = false) =>
        Tween_C.OnPunch_Func(button, 0.5f, Duration, origin, () => done.Add(name), kill);

    [Fact]
    public void A_punch_swings_the_scale_and_ends_on_the_origin_scale_calling_its_callback_once()
    {
        // The starting scale 3 differs from the origin 2, so the check after the call proves that
        // the punch sets the origin scale at once, before a frame runs.
        button.LocalScale = new Vector3(3, 3, 3);
        Punch("first", origin: 2f);
        Assert.Equal(new Vector3(2f), button.LocalScale);

        host.RunFrames(3);
        Assert.NotEqual(new Vector3(2f), button.LocalScale);
        Assert.Empty(done);
        RunPast(Duration);

        Assert.Equal(new Vector3(2f), button.LocalScale);
        Assert.Equal(["first"], done);
    }

    /// <summary>
    /// The name and the origin 4 of the second call are dropped, because the finished punch is
    /// still cached with its first values.
    /// </summary>
    [Fact]
    public void A_second_punch_replays_the_first_callback_and_origin_scale()
    {
        Punch("first", origin: 1f);
        RunPast(Duration);
        Punch("second", origin: 4f);
        Assert.Equal(Vector3.One, button.LocalScale);
        RunPast(Duration);

        Assert.Equal(["first", "first"], done);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void A_punch_restarted_while_it_plays_starts_over_and_ends_once()
    {
        Punch("first");
        host.RunFrames(10);
        Punch("again");
        Assert.Equal(Vector3.One, button.LocalScale);
        // Ten frames before the restart and 25 after make 35, more than the 30 a punch lasts. An
        // empty list therefore shows that the restart began again from zero.
        host.RunFrames(25);
        Assert.Empty(done);
        RunPast(Duration);
        Assert.Equal(["first"], done);
    }

    [Fact]
    public void Kill_on_a_cached_punch_only_rewinds_it()
    {
        Punch("first");
        host.RunFrames(10);
        var swung = button.LocalScale;

        Punch("killed", kill: true);

        Assert.NotEqual(swung, button.LocalScale);
        Assert.Equal(Vector3.One, button.LocalScale);
        // Running past the full duration shows that the rewound punch stays stopped and does not
        // call back later.
        RunPast(Duration);
        Assert.Empty(done);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void A_kill_punch_without_a_cached_one_plays_once_and_is_not_kept()
    {
        Punch("one-shot", kill: true);
        RunPast(Duration);
        Assert.Equal(["one-shot"], done);
        // The one-shot is gone once it has ended, while the cached punch below still counts as
        // active after its end, ready to be replayed.
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);

        Punch("kept");
        RunPast(Duration);
        Assert.Equal(["one-shot", "kept"], done);
        Assert.Equal(1, host.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// The cache must notice that its tween was killed from outside. The callback "second" proves a
    /// new tween, since a replay would have reported "first".
    /// </summary>
    [Fact]
    public void A_cached_punch_killed_elsewhere_is_built_again()
    {
        Punch("first");
        Tween.Kill(button);

        Punch("second");
        RunPast(Duration);

        Assert.Equal(["second"], done);
    }

    /// <summary>
    /// After 30 of 60 frames the move is part of the way along. The punch puts it back to its start
    /// and leaves it paused but alive.
    /// </summary>
    [Fact]
    public void The_punch_rewinds_the_other_tweens_of_the_transform()
    {
        var move = Tween.MoveLocal(button, new Vector3(5, 0, 0), 1f);
        host.RunFrames(30);
        Assert.True(button.LocalPosition.X > 0);

        Punch("first");

        Assert.Equal(0f, button.LocalPosition.X);
        Assert.False(Tween_C.IsPlaying_Func(move));
        Assert.True(move.IsActive);
    }

    [Fact]
    public void Deactivating_stops_every_cached_punch_without_its_callback()
    {
        Punch("first");
        var other = new SceneObject("icon");
        Tween_C.OnPunch_Func(other, 0.5f, Duration, 1f, () => done.Add("icon"));
        host.RunFrames(5);

        Tween_C.Deactivate_Func();
        // Frames run past the duration because a punch that was merely left alone would have
        // called back by then.
        RunPast(Duration);

        Assert.Empty(done);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Playing_is_false_for_no_tween_and_for_a_dead_one()
    {
        Assert.False(Tween_C.IsPlaying_Func(null));
        Assert.False(Tween_C.IsPlaying_Func(default(TweenHandle)));
        var move = Tween.MoveLocal(button, Vector3.One, 0.1f);
        Assert.True(Tween_C.IsPlaying_Func(move));
        host.RunFrames(10);
        Assert.False(Tween_C.IsPlaying_Func(move));
    }

    /// <summary>
    /// Power and duration are left out of the call, so they come from the UI settings file. The
    /// binding and both files must be in place before the punch is built.
    /// </summary>
    [Fact]
    public void Minus_one_takes_the_power_and_duration_of_the_ui_settings()
    {
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        using var scope = new Velmora.Tests.Framework.ResourceScope();
        scope.Write("DataBase_Manager.json", """{ "printLogType": "Common" }""");
        scope.Write("UI_C.json", """{ "twn_Power": 2.0, "twn_Duraion": 1.0 }""");
        var seen = new List<float>();

        Tween_C.OnPunch_Func(button.SceneObject.AddComponent<SpriteRenderer>(), _del: () => done.Add("settings"));
        // Fifty frames are about 0.83 seconds: longer than the 0.5 used elsewhere, shorter than
        // the configured 1.0. The later 15 frames bring the total to 65, past the end at 60.
        for (int i = 0; i < 50; i++)
        {
            host.RunFrame();
            seen.Add(button.LocalScale.X);
        }
        Assert.True(seen.Max() > 1.5f, "a power of 2 swings past 1.5");
        Assert.Empty(done);

        host.RunFrames(15);
        Assert.Equal(["settings"], done);
    }
}
