/*
 * Plays pointer gestures on buttons in a headless ButtonScene and checks their punches, events,
 * sounds, clips and timing. Most tests build a button, move the scripted pointer and run frames of
 * fixed length, reading the visual's scale and the callbacks' records as game time passes; others
 * call the button or its manager directly. The manager's current button and up-callback and the
 * repeat buttons' tap count are static, so state is shared between buttons, and the scene is
 * disposed after each test to forget it.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// One step of the scene's clock. Events can only be seen on whole frames, so the timing checks
    /// allow a delay of up to one step.
    /// </summary>
    const double Frame = 1.0 / 60.0;
    const string ClickClip = "Click", HoverClip = "Hover", HoverExitClip = "HoverExit";

    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    public enum Gesture { Tap, Hold, ReleaseOff, Hover }

    /// <summary>What one gesture did to a button.</summary>
    sealed class Record
    {
        public int evt, pressed, enter, exit;
        /// <summary>
        /// All three start at the resting scale of 1, so a phase that never moves the visual, or
        /// never happens, reads as no punch.
        /// </summary>
        public float lowestPressed = 1f, highestBeforePress = 1f, highestAfterRelease = 1f;
        public readonly List<PointerUpState> ups = new();
        /// <summary>
        /// Sorted and without duplicates: a clip seen on many frames counts once, and the expected
        /// arrays must list their names in alphabetical order.
        /// </summary>
        public readonly SortedSet<string> clips = new();
    }

    /// <summary>
    /// Each clip goes both into the button's data and into the Animation component, under the same
    /// name, because Play later asks the component by name whether it is playing. The cases with
    /// clips expect no scale punch.
    /// </summary>
    static void WithClips(UI_BaseButton_Script _button)
    {
        var anim = _button.SceneObject.AddComponent<Animation>();
        _button.anim = anim;
        _button.activateAniData = new AniData_C(false, new AnimationClip(ClickClip, 0.2f, [], []));
        _button.hoverAniData = new AniData_C(false, new AnimationClip(HoverClip, 0.2f, [], []));
        _button.hoverExitAniData = new AniData_C(false, new AnimationClip(HoverExitClip, 0.2f, [], []));
        anim.AddClip(_button.activateAniData.clip!);
        anim.AddClip(_button.hoverAniData.clip!);
        anim.AddClip(_button.hoverExitAniData.clip!);
    }

    // The pointer comes over the button, rests, presses for the hold time and lets go (over the button or off
    // it), then leaves; or only passes over.
    Record Play(UI_BaseButton_Script _button, Gesture _gesture, double _holdSec)
    {
        var record = new Record();
        _button.btnEvt.Add(() => record.evt++);
        _button.onPressedEvt.Add(() => record.pressed++);
        _button.onMouseEnterEvt.Add(() => record.enter++);
        _button.onMouseExitEvt.Add(() => record.exit++);
        // The subscription is on the static manager, not on this button, so it hears the up-state
        // of whichever button is pressed.
        UI_BaseButton_Manager.Subscribe_OnPointerUp_Func(s => record.ups.Add(s));
        var visual = ButtonScene.Visual(_button);
        // The two flags split the observed frames into before the press, while held and after the
        // release, so each extreme belongs to one phase.
        bool isPressed = false, isReleased = false;
        void Observe()
        {
            float x = visual.LocalScale.X;
            if (isPressed && !isReleased) record.lowestPressed = MathF.Min(record.lowestPressed, x);
            if (!isPressed) record.highestBeforePress = MathF.Max(record.highestBeforePress, x);
            if (isReleased) record.highestAfterRelease = MathF.Max(record.highestAfterRelease, x);
            if (_button.anim is { } anim)
                foreach (var name in new[] { ClickClip, HoverClip, HoverExitClip })
                    if (anim.IsPlaying(name)) record.clips.Add(name);
        }

        // Starting outside makes the move to the centre a real enter, and finishing outside gives
        // the matching exit. Cases therefore expect one of each, whatever happens between.
        scene.Pointer(ButtonScene.Outside, false);
        scene.Pointer(ButtonScene.Centre, false);
        scene.Run(0.5, Observe);
        if (_gesture != Gesture.Hover)
        {
            isPressed = true;
            scene.Pointer(ButtonScene.Centre, true);
            scene.Run(_holdSec, Observe);
            // The pointer leaves while still down and only then is let go, which takes two frames;
            // moving and releasing in one step would not be a drag off the button.
            if (_gesture == Gesture.ReleaseOff) scene.Pointer(ButtonScene.Outside, true);
            isReleased = true;
            scene.Pointer(_gesture == Gesture.ReleaseOff ? ButtonScene.Outside : ButtonScene.Centre, false);
            // Pointer runs its frame without an observer, so the release frame has to be read by
            // hand.
            Observe();
            scene.Run(0.6, Observe);
        }
        scene.Pointer(ButtonScene.Outside, false);
        scene.Run(0.3, Observe);
        // Whatever the gesture, the visual must be back at its resting scale, or a punch or press
        // was left unfinished.
        Assert.Equal(1f, visual.LocalScale.X, 3);
        return record;
    }

    /// <summary>
    /// One gesture on a button and what it should give: the hover and click punches, the events, the click
    /// sounds, the up-callbacks and the clips played.
    /// </summary>
    public sealed record Case(string Name, PressType PressType, Gesture Gesture, double HoldSec, bool WithClips, bool HoverPunch,
        bool ClickPunch, int Evt, int Pressed, int ClickSounds, PointerUpState[] Ups, string[] Clips)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The long-press rows lie on both sides of the callback delay: 0.4 s gives no pressed event,
    /// 0.6 s gives one. A repeat button still clicks when released off, unlike the other types.
    /// Held for 1 s it gives 5 events: repeats at about 0.25, 0.48, 0.69 and 0.88 s, and one click
    /// on release.
    /// </summary>
    public static TheoryData<Case> Gestures => new()
    {
        new("tap", PressType.None, Gesture.Tap, 0.1, false, true, true, 1, 0, 1, [PointerUpState.Click], []),
        new("hold", PressType.None, Gesture.Hold, 1.0, false, true, true, 1, 0, 1, [PointerUpState.Click], []),
        new("release off", PressType.None, Gesture.ReleaseOff, 0.1, false, true, false, 0, 0, 0, [], []),
        new("hover", PressType.None, Gesture.Hover, 0, false, true, false, 0, 0, 0, [], []),
        new("tap with clips", PressType.None, Gesture.Tap, 0.1, true, false, false, 1, 0, 1, [PointerUpState.Click], [ClickClip, HoverClip, HoverExitClip]),
        new("hover with clips", PressType.None, Gesture.Hover, 0, true, false, false, 0, 0, 0, [], [HoverClip, HoverExitClip]),
        new("long press let go early", PressType.OnPressed, Gesture.Tap, 0.4, false, true, true, 1, 0, 1, [PointerUpState.Click], []),
        new("long press held", PressType.OnPressed, Gesture.Hold, 0.6, false, true, true, 1, 1, 1, [PointerUpState.Click], []),
        new("long press released off", PressType.OnPressed, Gesture.ReleaseOff, 0.6, false, true, false, 0, 1, 0, [], []),
        new("repeat tap", PressType.Continuous, Gesture.Tap, 0.1, false, true, true, 1, 0, 1, [PointerUpState.Click], []),
        new("repeat released off", PressType.Continuous, Gesture.ReleaseOff, 0.1, false, true, true, 1, 0, 1, [PointerUpState.Click], []),
        new("repeat held 1 s", PressType.Continuous, Gesture.Hold, 1.0, false, true, true, 5, 0, 5, [PointerUpState.Click], []),
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Each_press_type_and_gesture_gives_its_press_feel_sounds_and_events(Case _case)
    {
        var button = scene.Button(_case.PressType, b =>
        {
            // A hover sound different from the click sound lets the two be counted apart.
            b.hoverSfxType = Velmora.Sound.SfxType.Reward_Get;
            if (_case.WithClips) WithClips(b);
        });

        var record = Play(button, _case.Gesture, _case.HoldSec);

        // A hover never presses, so its lowest scale stays 1 and it is exempt from this check.
        Assert.True(_case.Gesture == Gesture.Hover || record.lowestPressed < 0.91f, $"lowest scale while pressed {record.lowestPressed}");
        // The margin of 0.001 keeps rounding in the scale from passing as a punch.
        Assert.Equal(_case.HoverPunch, record.highestBeforePress > 1.001f);
        Assert.Equal(_case.ClickPunch, record.highestAfterRelease > 1.001f);
        Assert.Equal((_case.Evt, _case.Pressed, 1, 1), (record.evt, record.pressed, record.enter, record.exit));
        Assert.Equal(_case.ClickSounds, scene.audio.Count(ButtonScene.ButtonSound));
        Assert.Equal(1, scene.audio.Count(ButtonScene.HoverSound));
        Assert.Equal(_case.Ups, record.ups);
        Assert.Equal(_case.Clips, record.clips);
    }

    [Fact]
    public void A_held_repeat_button_repeats_faster_and_faster_with_event_sound_and_press_feel_then_clicks_once_on_release()
    {
        var button = scene.Button(PressType.Continuous);
        var visual = ButtonScene.Visual(button);
        var repeats = new List<(double At, float ScaleBefore, float ScaleAfter)>();
        float scaleBefore = 1f;
        // Runs inside the frame, before the observer, so scaleBefore still holds the previous
        // frame's scale. The 0 marks a scale that the observer has yet to fill in.
        button.btnEvt.Add(() => repeats.Add((scene.Now, scaleBefore, 0f)));
        scene.Pointer(ButtonScene.Centre, false);

        scene.Pointer(ButtonScene.Centre, true);
        double pressedAt = scene.Now;
        scene.Run(1.0, () =>
        {
            // Completes the repeat raised in this same frame, before scaleBefore moves on to the
            // current scale.
            if (repeats.Count > 0 && repeats[^1].ScaleAfter == 0f) repeats[^1] = repeats[^1] with { ScaleAfter = visual.LocalScale.X };
            scaleBefore = visual.LocalScale.X;
        });

        // The gaps shrink by 0.02 s each time: 0.25, 0.23, 0.21, 0.19. One more step would put a
        // fifth repeat at 1.05 s, after the release below.
        double[] expected = [0.25, 0.48, 0.69, 0.88];
        Assert.Equal(expected.Length, repeats.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(repeats[i].At - pressedAt >= expected[i] && repeats[i].At - pressedAt <= expected[i] + Frame + 1e-6, string.Join(", ", repeats.Select(r => r.At - pressedAt)));
            // While held the scale goes down, so a jump up of more than 0.05 within one frame
            // shows that the press tween began again.
            Assert.True(repeats[i].ScaleAfter > repeats[i].ScaleBefore + 0.05f, $"repeat {i} did not restart the scale-down: {repeats[i]}");
        }
        // Equal times, not only equal counts, tie each sound to the frame of its event.
        Assert.Equal(repeats.Select(r => r.At), scene.audio.played.Where(p => p.Clip == ButtonScene.ButtonSound).Select(p => p.Time));

        scene.Pointer(ButtonScene.Centre, false);
        scene.Run(0.5);
        // The four repeats and the one click on release; the further half second shows that
        // repeating has stopped.
        Assert.Equal(5, repeats.Count);
        Assert.Equal(5, scene.audio.Count(ButtonScene.ButtonSound));
    }

    void Tap(float _up)
    {
        // Up on the canvas is a smaller y for the pointer: a button moved up by 300 is tapped at
        // (500, 700).
        var at = ButtonScene.Centre - new Vector2(0, _up);
        scene.Pointer(at, true);
        scene.Pointer(at, false);
    }

    [Fact]
    public void Quick_taps_on_repeat_buttons_show_the_hold_hint_once_and_each_tap_is_forgotten_after_a_while()
    {
        scene.Button(PressType.Continuous);
        scene.Button(PressType.Continuous, _up: 300);
        scene.host.RunFrame();

        // The taps alternate between two buttons to show that the count is shared. Three taps
        // leave it at 3 without a hint; the fourth shows the hint and sets it back to 0.
        Tap(0);
        Tap(300);
        Tap(0);
        Assert.Equal((3, 0), (UI_BaseButton_Script.StackBtnCnt, scene.toasts.hintCount));
        Tap(300);
        Assert.Equal((0, 1), (UI_BaseButton_Script.StackBtnCnt, scene.toasts.hintCount));
        Tap(0);
        Assert.Equal(1, UI_BaseButton_Script.StackBtnCnt);

        // Each tap leaves the count after half a second of game time, however the taps lie.
        scene.Run(ButtonScene.Ui.continuousBtn_StackDelay + 2 * Frame);
        Assert.Equal(0, UI_BaseButton_Script.StackBtnCnt);
        // Three taps and then a wait longer than the delay: the next tap counts as the first, not
        // the fourth, so the hint count stays at 1.
        Tap(0);
        Tap(0);
        Tap(0);
        scene.Run(0.6);
        Tap(0);
        Assert.Equal((1, 1), (UI_BaseButton_Script.StackBtnCnt, scene.toasts.hintCount));
        Assert.Equal("Lo_Toast_BtnContinuousAlarm", scene.toasts.GetLczKey_BtnContinuousAlarm_Func());
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.3f)]
    public void A_long_press_fires_once_at_its_time_read_when_pressed_and_may_let_the_press_go(bool _isCancel, float _delay)
    {
        // Set before the press, since the delay in force at that moment is the one tested. The 0.3
        // s case shows that the time comes from this setting and is not fixed at 0.5 s.
        ButtonScene.Ui.onPress_CallbackDelay = _delay;
        var fired = new List<double>();
        int clicks = 0;
        var button = scene.Button(PressType.OnPressed, b =>
        {
            b.isCancelWhenOnPressed = _isCancel;
            b.onPressedEvt.Add(() => fired.Add(scene.Now));
            b.btnEvt.Add(() => clicks++);
        });
        var ups = new List<PointerUpState>();
        UI_BaseButton_Manager.Subscribe_OnPointerUp_Func(ups.Add);
        scene.Pointer(ButtonScene.Centre, false);

        scene.Pointer(ButtonScene.Centre, true);
        double pressedAt = scene.Now;
        // Runs on for 0.2 s past the delay, so that a second firing during the same hold would be
        // caught.
        scene.Run(_delay + 0.2);

        Assert.Single(fired);
        Assert.InRange(fired[0] - pressedAt, _delay, _delay + Frame + 1e-6);
        // The cancel lets the press go: the look springs back and the manager forgets the button while it is held.
        Assert.Equal(_isCancel ? null : button, UI_BaseButton_Manager.CurrentBaseBtn);
        // The cancel reports Up and not Click; without it nothing is reported while the button is
        // held.
        Assert.Equal(_isCancel ? [PointerUpState.Up] : [], ups);
        Assert.Equal(_isCancel, ButtonScene.Visual(button).LocalScale.X > 0.99f);

        scene.Pointer(ButtonScene.Centre, false);
        scene.Run(0.5);
        Assert.Single(fired);
        // The real release still clicks once, even after a cancel has already let the press go.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_standard_button_attached_fires_the_click_itself_and_btnEvt_only_repeats()
    {
        int evt = 0, standard = 0;
        var button = scene.Button(PressType.Continuous, b =>
        {
            b.btnClass = b.SceneObject.AddComponent<Button>();
            b.btnClass.OnClick.Add(() => standard++);
            b.btnEvt.Add(() => evt++);
        });
        scene.Pointer(ButtonScene.Centre, false);

        scene.Pointer(ButtonScene.Centre, true);
        scene.Run(0.55);
        // By 0.55 s the repeats at 0.25 and 0.48 s have fired and the one at 0.69 s has not; the
        // standard button has heard nothing so far.
        Assert.Equal((2, 0), (evt, standard));
        scene.Pointer(ButtonScene.Centre, false);
        scene.Run(0.1);

        Assert.Equal((2, 1), (evt, standard));
        // Two repeats and the click on release: the sound plays for the standard click too.
        Assert.Equal(3, scene.audio.Count(ButtonScene.ButtonSound));
        // Even a forced click leaves btnEvt alone while a standard button is attached.
        button.OnPointerClickForced_Func();
        Assert.Equal(2, evt);
    }

    [Fact]
    public void A_punch_target_shrunk_to_nothing_punches_to_full_size_and_a_negative_sound_is_none()
    {
        var extra = UI_Builder.Rect_Func("Badge", scene.canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 400), new Vector2(50, 50));
        extra.LocalScale = Vector3.Zero;
        var button = scene.Button(PressType.None, b =>
        {
            b.punchTargetTrfArr = [extra];
            b.sfxType = -1;
        });
        scene.host.RunFrame();

        button.OnPointerClickForced_Func();
        float highest = 0f;
        scene.Run(0.5, () => highest = MathF.Max(highest, extra.LocalScale.X));

        Assert.True(highest > 1.001f);
        // The punch must end at exactly full size and not return to the zero scale the target had
        // before the click.
        Assert.Equal(Vector3.One, extra.LocalScale);
        Assert.Equal(0, scene.audio.Count(ButtonScene.ButtonSound));
    }

    [Fact]
    public void The_manager_lets_only_the_last_pressed_repeat_button_click_unforced_and_a_cancel_releases_it()
    {
        int evtA = 0, evtB = 0;
        var a = scene.Button(PressType.Continuous, b => b.btnEvt.Add(() => evtA++));
        var b = scene.Button(PressType.Continuous, x => x.btnEvt.Add(() => evtB++), _up: 300);
        scene.host.RunFrame();

        // An unforced click of another button is refused and forgets the press.
        a.OnPointerDown_Func(false);
        Assert.Same(a, UI_BaseButton_Manager.CurrentBaseBtn);
        b.OnPointerClick_Func();
        Assert.Null(UI_BaseButton_Manager.CurrentBaseBtn);
        // The button pressed first is refused as well now, because the other's refused click
        // cleared the current button; it needs a new press before it can click.
        a.OnPointerClick_Func();
        Assert.Equal((0, 0), (evtA, evtB));
        a.OnPointerDown_Func(false);
        a.OnPointerClick_Func();
        Assert.Equal(1, evtA);

        // The cancel releases the current button (a repeat button clicks on release) and fires the up-callback once.
        var ups = new List<PointerUpState>();
        // The next subscription replaces this one. If both were kept, a None would stand in the
        // list before the Click.
        UI_BaseButton_Manager.Subscribe_OnPointerUp_Func(_ => ups.Add(PointerUpState.None));
        UI_BaseButton_Manager.Subscribe_OnPointerUp_Func(ups.Add);
        b.OnPointerDown_Func(false);
        UI_BaseButton_Manager.OnPointerCancle_Func();
        Assert.Equal(1, evtB);
        Assert.Equal([PointerUpState.Click], ups);
        Assert.Null(UI_BaseButton_Manager.CurrentBaseBtn);
        // With no current button a cancel does nothing, so the count stays at 1.
        UI_BaseButton_Manager.OnPointerCancle_Func();
        Assert.Equal(1, evtB);
    }

    [Fact]
    public void The_selected_and_unselected_looks_play_their_clips_at_their_own_speed_or_the_one_given()
    {
        var button = scene.Button(PressType.None, b =>
        {
            var anim = b.SceneObject.AddComponent<Animation>();
            b.anim = anim;
            b.activateAniData = new AniData_C(false, new AnimationClip("On", 0.5f, [], []), 1.5f);
            b.deactivateAniData = new AniData_C(true, new AnimationClip("Off", 0.5f, [], []));
            anim.AddClip(b.activateAniData.clip!);
            anim.AddClip(b.deactivateAniData.clip!);
        });
        var anim = button.anim!;

        // A given speed of 0 means the clip's own, here 1.5. The second look is set to play
        // backwards, so a given 3 becomes −3.
        button.OnBtnState_Func(true, false, 0f);
        Assert.Equal(("On", 1.5f), (anim.Current!.Name, anim.Current.Speed));
        button.OnBtnState_Func(false, false, 3f);
        Assert.Equal(("Off", -3f), (anim.Current!.Name, anim.Current.Speed));
        // The immediate form takes on the look without playing. A backwards clip ends at its
        // start, hence the time of 0 and not 0.5.
        button.OnBtnState_Func(false, true, 0f);
        Assert.False(anim.IsPlaying());
        Assert.Equal(0f, anim.GetState("Off")!.Time);
    }
}
