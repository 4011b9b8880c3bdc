/*
 * Drives a UI_Script panel through opening and closing and checks its flags, its group object, its
 * clips and its sounds. MakePanel builds and initialises a TracePanel; a test then calls
 * Activate_Func or Deactivate_Func and lets the host run frames, so that a clip can reach the
 * event that ends the transition. State gives the panel's position, and the trace gives the done
 * calls in order. The last tests check clip entries and stretched children directly, without a
 * panel.
 */
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// In seconds. The frame counts below depend on these: the open clip needs 16 frames at normal
    /// speed, so 3 or 5 frames stop inside it, while 30 frames outlast either clip.
    /// </summary>
    const float OpenLength = 0.25f, CloseLength = 0.2f;

    readonly HeadlessHost host = new();
    readonly ResourceScope resources = ResourceScope.Shipped();

    public void Dispose()
    {
        resources.Dispose();
        host.Dispose();
    }

    /// <summary>A panel that notes every done call it receives.</summary>
    sealed class TracePanel : UI_Script
    {
        public readonly List<string> trace = new();
        public float activateSpeed = 1f, deactivateSpeed = 1f;

        public override float GetActivateAniSpeed => activateSpeed;
        public override float GetDeactivateAniSpeed => deactivateSpeed;

        public override void ActivateDone_Func()
        {
            // Noted ahead of the base call, so an empty trace means the done call did not arrive,
            // not merely that the base class ignored it.
            trace.Add("ActivateDone");
            base.ActivateDone_Func();
        }

        public override void DeactivateDone_Func(bool _isInit)
        {
            trace.Add(_isInit ? "DeactivateDone(init)" : "DeactivateDone");
            base.DeactivateDone_Func(_isInit);
        }
    }

    // The open clip ends on its event; the close clip, played backwards by default, ends on its event at 0.
    static AnimationClip OpenClip() => new("Open", OpenLength, [], [new AnimationEvent(OpenLength, UI_Script.ActivateFuncNameStr)]);

    static AnimationClip CloseClip() => new("Close", CloseLength, [], [new AnimationEvent(0f, UI_Script.DeactivateFuncNameStr)]);

    /// <summary>
    /// Completes the configuration before Init_Func runs: group object, optional clips, then the
    /// caller's changes. The close entry has rewind on, the open entry has it off.
    /// </summary>
    static TracePanel MakePanel(bool _withClips = false, Action<TracePanel>? _setUp = null)
    {
        var obj = new SceneObject("Panel");
        var panel = obj.AddComponent<TracePanel>();
        panel.groupObj = new SceneObject("Group", parent: obj.Transform);
        if (_withClips)
        {
            var anim = obj.AddComponent<Animation>();
            panel.anim = anim;
            panel.activateAniData = new AniData_C(false, OpenClip());
            panel.deactivateAniData = new AniData_C(true, CloseClip());
            // Each clip has to be added to the component as well as to its entry, because an entry
            // whose clip the component lacks plays nothing.
            anim.AddClip(panel.activateAniData.clip!);
            anim.AddClip(panel.deactivateAniData.clip!);
        }
        // Runs after the defaults are in place and before initialisation, so an action can
        // override an entry or leave flags set for Init_Func to reset.
        _setUp?.Invoke(panel);
        panel.Init_Func(0);
        // Drops what initialisation noted, so the traces in the tests hold just the calls made
        // after it.
        panel.trace.Clear();
        return panel;
    }

    /// <summary>
    /// IsActivate changes at the end of a transition, not at its start: with clips, opening reads
    /// (false, true, false, true) and closing reads (true, false, true, true). GetGroupObj must not
    /// be null here.
    /// </summary>
    static (bool Active, bool Activating, bool Deactivating, bool Shown) State(UI_Script _panel) =>
        (_panel.IsActivate, _panel.IsActivating, _panel.IsDeactivating, _panel.GetGroupObj!.ActiveSelf);

    /// <summary>
    /// The set-up turns the flags on, shows the group and starts the open clip, so each false in
    /// the result comes from Init_Func, which leaves the clip alone.
    /// </summary>
    [Fact]
    public void Start_up_closes_the_panel_and_hides_its_root_without_stopping_a_clip()
    {
        var panel = MakePanel(true, p =>
        {
            p.groupObj!.SetActive(true);
            p.isActive = p.isActivating = p.isDeactivating = true;
            p.anim!.Play("Open");
        });

        Assert.Equal((false, false, false, false), State(panel));
        Assert.True(panel.IsDeactivate);
        Assert.True(panel.IsPlayAnim);
    }

    [Fact]
    public void A_panel_without_clips_opens_and_closes_within_the_call()
    {
        var panel = MakePanel();

        panel.Activate_Func();
        Assert.Equal((true, false, false, true), State(panel));
        panel.Deactivate_Func();
        Assert.Equal((false, false, false, false), State(panel));
        Assert.Equal(["ActivateDone", "DeactivateDone"], panel.trace);

        // Closing a closed panel ends the closing again.
        panel.Deactivate_Func();
        Assert.Equal(["ActivateDone", "DeactivateDone", "DeactivateDone"], panel.trace);
    }

    [Fact]
    public void With_clips_the_panel_opens_and_closes_when_each_clip_reaches_its_event()
    {
        var panel = MakePanel(true);

        panel.Activate_Func();
        Assert.Equal((false, true, false, true), State(panel));
        host.RunFrames(5);
        Assert.Empty(panel.trace);
        Assert.True(host.RunUntil(() => panel.IsActivate, 30));
        Assert.Equal((true, false, false, true), State(panel));
        Assert.Equal(["ActivateDone"], panel.trace);

        panel.Deactivate_Func();
        Assert.Equal((true, false, true, true), State(panel));
        var close = panel.anim!.GetState("Close")!;
        Assert.True(close.IsPlaying);
        Assert.True(close.Speed < 0);
        Assert.True(host.RunUntil(() => !panel.IsActivate, 30));
        Assert.Equal((false, false, false, false), State(panel));
        Assert.Equal(["ActivateDone", "DeactivateDone"], panel.trace);
    }

    /// <summary>
    /// A close during the opening skips the close clip: DeactivateDone arrives within the call, and
    /// ActivateDone does not come at all.
    /// </summary>
    [Fact]
    public void Closing_during_the_opening_closes_at_once_and_stops_the_open_clip()
    {
        var panel = MakePanel(true);
        panel.Activate_Func();
        host.RunFrames(3);

        panel.Deactivate_Func();

        Assert.Equal((false, false, false, false), State(panel));
        Assert.False(panel.IsPlayAnim);
        Assert.Equal(["DeactivateDone"], panel.trace);
        // Long enough for the open clip to have reached its event had it kept running; the
        // unchanged trace shows that it did not.
        host.RunFrames(30);
        Assert.Equal(["DeactivateDone"], panel.trace);
    }

    [Fact]
    public void A_second_close_while_the_close_clip_runs_backwards_leaves_it_running()
    {
        var panel = MakePanel(true);
        panel.Activate_Func();
        host.RunUntil(() => panel.IsActivate, 30);
        panel.Deactivate_Func();
        host.RunFrames(4);
        var close = panel.anim!.GetState("Close")!;
        // No frame runs between this reading and the comparison, so exact equality is right: a
        // backward restart would put the time back to 0.2.
        double time = close.Time;

        panel.Deactivate_Func();

        Assert.Equal(time, close.Time);
        Assert.True(close.IsPlaying);
        Assert.True(host.RunUntil(() => !panel.IsActivate, 30));
        Assert.Equal(["ActivateDone", "DeactivateDone"], panel.trace);
    }

    /// <summary>
    /// Without rewind the second close starts the clip over: after 4 frames the time is above 0,
    /// and the call sets it back to 0 with the clip still playing.
    /// </summary>
    [Fact]
    public void A_close_clip_played_forwards_restarts_on_a_second_close()
    {
        var panel = MakePanel(true, p => p.deactivateAniData.isRewind = false);
        panel.Activate_Func();
        host.RunUntil(() => panel.IsActivate, 30);
        panel.Deactivate_Func();
        host.RunFrames(4);
        var close = panel.anim!.GetState("Close")!;
        Assert.True(close.Time > 0);

        panel.Deactivate_Func();

        Assert.Equal(0, close.Time);
        Assert.True(close.IsPlaying);
    }

    [Fact]
    public void Opening_while_closing_restarts_the_open_clip_and_keeps_the_closing_flag_until_the_next_close_ends()
    {
        var panel = MakePanel(true);
        panel.Activate_Func();
        host.RunUntil(() => panel.IsActivate, 30);
        panel.Deactivate_Func();
        host.RunFrames(2);

        panel.Activate_Func();

        // Both transition flags are on at once: opening leaves the closing flag alone. Code that
        // reads IsDeactivating can therefore see true on a panel that is opening, or even fully
        // open.
        Assert.Equal((false, true, true, true), State(panel));
        Assert.True(panel.anim!.IsPlaying("Open"));
        Assert.False(panel.anim.IsPlaying("Close"));
        Assert.True(host.RunUntil(() => panel.IsActivate, 30));
        Assert.True(panel.IsDeactivating);

        // Still flagged as closing, the open panel starts its close clip like any open panel.
        panel.Deactivate_Func();
        Assert.True(host.RunUntil(() => !panel.IsActivate, 30));
        Assert.Equal((false, false, false, false), State(panel));
    }

    /// <summary>
    /// A reopened panel counts as not active until the clip reaches its event again, which gives
    /// the second ActivateDone.
    /// </summary>
    [Fact]
    public void Reopening_an_open_panel_replays_the_open_clip()
    {
        var panel = MakePanel(true);
        panel.Activate_Func();
        host.RunUntil(() => panel.IsActivate, 30);

        panel.Activate_Func();

        Assert.Equal((false, true, false, true), State(panel));
        Assert.True(host.RunUntil(() => panel.IsActivate, 30));
        Assert.Equal(["ActivateDone", "ActivateDone"], panel.trace);
    }

    [Fact]
    public void Extra_calls_leave_a_clipless_transition_open_until_the_panel_ends_it()
    {
        // Without these flags a panel with no clips would finish inside each call. With them it
        // stays in the transition until ActivateDone_Func or DeactivateDone_Func is called from
        // outside.
        var panel = MakePanel(false, p => p.isExtraActivateCall = p.isExtraDeactivateCall = true);

        panel.Activate_Func();
        Assert.Equal((false, true, false, true), State(panel));
        panel.ActivateDone_Func();
        Assert.Equal((true, false, false, true), State(panel));

        panel.Deactivate_Func();
        Assert.Equal((true, false, true, true), State(panel));
        // A closing under way is not restarted.
        panel.Deactivate_Func();
        Assert.Equal((true, false, true, true), State(panel));
        panel.DeactivateDone_Func(false);
        Assert.Equal((false, false, false, false), State(panel));
    }

    [Fact]
    public void An_unsafe_panel_ignores_the_base_close()
    {
        var panel = MakePanel(false, p => p.isSafeDeactivate = false);
        panel.Activate_Func();

        panel.Deactivate_Func();

        Assert.Equal((true, false, false, true), State(panel));
    }

    /// <summary>
    /// CallAni_Func returns whether it knows the key, not whether the key had an effect: a done key
    /// that arrives outside its transition returns true and still triggers no done call. The match
    /// is case-sensitive, so "activatedone" returns false.
    /// </summary>
    [Theory]
    [InlineData(UI_Script.ActivateDoneStr, true, true)]
    [InlineData(UI_Script.DeactivateDoneStr, false, true)]
    [InlineData("activatedone", true, false)]
    [InlineData("Other", false, false)]
    public void Stray_clip_events_change_nothing(string _key, bool _isOpen, bool _isHandled)
    {
        var panel = MakePanel();
        if (_isOpen) panel.Activate_Func();
        panel.trace.Clear();

        Assert.Equal(_isHandled, panel.CallAni_Func(_key));

        Assert.Empty(panel.trace);
        Assert.Equal(_isOpen, panel.IsActivate);
    }

    /// <summary>
    /// Getter speed and entry speed multiply, and rewind turns the sign: closing gives 0.5 × 3 =
    /// 1.5, played as -1.5. Opening at speed 2 needs 0.125 s instead of 0.25 s.
    /// </summary>
    [Fact]
    public void The_speed_getters_scale_each_clip_and_the_close_clip_runs_backwards()
    {
        var panel = MakePanel(true, p =>
        {
            p.activateSpeed = 2f;
            p.deactivateSpeed = 0.5f;
            p.deactivateAniData.speed = 3f;
        });

        panel.Activate_Func();
        Assert.Equal(2f, panel.anim!.GetState("Open")!.Speed);
        // Twice as fast: open within 10 frames, where the plain clip takes 16.
        host.RunFrames(10);
        Assert.True(panel.IsActivate);

        panel.Deactivate_Func();
        Assert.Equal(-1.5f, panel.anim.GetState("Close")!.Speed);
    }

    [Fact]
    public void Sounds_play_on_open_and_close_but_not_for_a_close_during_the_opening()
    {
        var sound = ShippedSound.Start_Func();
        var plain = MakePanel(false, p => (p.activateSfxType, p.deactivateSfxType) = (ShippedSound.Button, ShippedSound.Coin));
        plain.Activate_Func();
        Assert.Equal(1, sound.Playing);
        plain.Deactivate_Func();
        Assert.Equal(2, sound.Playing);
        host.RunFrames(3);

        var clipped = MakePanel(true, p => (p.activateSfxType, p.deactivateSfxType) = (ShippedSound.Hit, ShippedSound.Coin));
        // Sounds from the first panel may still be playing, so the count is compared with this
        // baseline. It grows by one, for the open sound; the immediate close adds none.
        int before = sound.Playing;
        clipped.Activate_Func();
        clipped.Deactivate_Func();
        Assert.Equal(before + 1, sound.Playing);
    }

    [Fact]
    public void A_second_close_during_the_backward_close_clip_plays_the_close_sound_again()
    {
        var sound = ShippedSound.Start_Func();
        var panel = MakePanel(true, p => p.deactivateSfxType = ShippedSound.Hit);
        panel.Activate_Func();
        host.RunUntil(() => panel.IsActivate, 30);
        panel.Deactivate_Func();
        int afterFirst = sound.Playing;
        host.RunFrames(3);
        // Read again just before the second call, since the first sound may have ended within the
        // 3 frames and afterFirst would then be the wrong baseline.
        int before = sound.Playing;

        panel.Deactivate_Func();

        Assert.Equal(1, afterFirst);
        Assert.Equal(before + 1, sound.Playing);
    }

    /// <summary>
    /// The clip is 0.2 s long. Forwards it starts at 0, backwards at 0.2; an immediate call swaps
    /// these, because it goes to the far end, and leaves the clip stopped.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.0, true)]
    [InlineData(true, false, 0.2, true)]
    [InlineData(false, true, 0.2, false)]
    [InlineData(true, true, 0.0, false)]
    public void A_clip_entry_plays_forwards_or_backwards_or_jumps_to_where_it_would_end(bool _isRewind, bool _isImmediate, double _time, bool _isPlaying)
    {
        var obj = new SceneObject("Animated");
        // Off beforehand, so the check below shows that Play_Func turns the object on.
        obj.SetActive(false);
        var anim = obj.AddComponent<Animation>();
        var entry = new AniData_C(_isRewind, CloseClip(), 2f);
        anim.AddClip(entry.clip!);

        Velmora_Library.Play_Func(anim, entry, _isImmediate);

        var state = anim.GetState("Close")!;
        Assert.True(obj.ActiveSelf);
        // Compared to 5 decimals because the float 0.2f does not equal the double 0.2.
        Assert.Equal(_time, state.Time, 5);
        Assert.Equal(_isPlaying, state.IsPlaying);
        if (!_isImmediate) Assert.Equal(_isRewind ? -2f : 2f, state.Speed);
    }

    [Fact]
    public void An_entry_without_a_clip_or_a_clip_the_component_lacks_plays_nothing()
    {
        var anim = new SceneObject("Animated").AddComponent<Animation>();

        new AniData_C().Play_Func(anim, false);
        new AniData_C(false, OpenClip()).Play_Func(anim, false);

        Assert.Null(anim.Current);
    }

    [Fact]
    public void A_stretched_child_is_found_or_made_and_can_be_put_first()
    {
        var parent = new SceneObject("Parent", new RectTransform());
        new SceneObject("First", new RectTransform(), parent.Transform);
        var existing = new SceneObject("Dim", new RectTransform(), parent.Transform);
        var rtrf = (RectTransform)existing.Transform;
        rtrf.SizeDelta = new(10, 20);
        rtrf.LocalScale = new(2, 2, 2);

        // Putting Dim first moves First to index 1, so the child made next, without that flag,
        // lands at the end with index 2.
        var found = UI_Script.SetChildRtrf_Func(parent.Transform, "Dim", true);
        var made = UI_Script.SetChildRtrf_Func(parent.Transform, "Made", false);

        Assert.Same(rtrf, found);
        Assert.Equal(0, found.SiblingIndex);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero),
            (found.AnchorMin, found.AnchorMax, found.SizeDelta));
        Assert.Equal(System.Numerics.Vector3.One, found.LocalScale);
        Assert.Equal("Made", made.SceneObject.Name);
        Assert.Equal(2, made.SiblingIndex);
        Assert.Throws<InvalidOperationException>(() =>
        {
            new SceneObject("Plain", parent: parent.Transform);
            UI_Script.SetChildRtrf_Func(parent.Transform, "Plain", false);
        });
    }
}
