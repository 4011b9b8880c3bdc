/*
 * Checks the smaller pieces that panels are built from: the wipe transition, the relay that turns
 * animation events into sounds, the common panel's open and close reports, and the relay for
 * button and sound keys. Each test assembles its objects in code, calls Init_Func where the
 * component needs it, and then triggers the piece directly or by running host frames. Results are
 * read from callbacks, from a trace list or from the number of sounds playing.
 */
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class PanelPieceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ResourceScope resources = ResourceScope.Shipped();

    public void Dispose()
    {
        resources.Dispose();
        host.Dispose();
    }

    static UI_Transition_Script MakeTransition()
    {
        var obj = new SceneObject("Transition", new RectTransform());
        var transition = obj.AddComponent<UI_Transition_Script>();
        transition.groupObj = new SceneObject("Group", new RectTransform(), obj.Transform);
        // Only the image is assigned; the rectangle and the effect have to be taken from it during
        // Init_Func.
        transition.targetImg = new SceneObject("Cover", new RectTransform(), transition.groupObj.Transform).AddComponent<TransitionEffect>();
        transition.Init_Func(0);
        return transition;
    }

    [Fact]
    public void The_transition_takes_the_image_rectangle_and_effect_and_starts_hidden()
    {
        var transition = MakeTransition();

        Assert.Same(transition.targetImg!.Transform, transition.targetRtft);
        Assert.Same(transition.targetImg, transition.targetTransitionClass);
        Assert.False(transition.groupObj!.ActiveSelf);
    }

    [Fact]
    public void A_one_second_wipe_in_at_60_frames_a_second_fills_in_about_60_frames_and_reports_once()
    {
        var transition = MakeTransition();
        int doneCount = 0;

        transition.Activate_Func(() => doneCount++);

        Assert.True(transition.groupObj!.ActiveSelf);
        Assert.True(transition.IsActivate_Func());
        // The wipe in runs unrotated; the wipe out turns the image by 180 degrees.
        Assert.Equal(0f, transition.targetRtft!.Rotation);
        int frames = 0;
        // The limit of 100 frames ends the loop if the report never comes, and the range check
        // below then fails.
        while (doneCount == 0 && frames < 100)
        {
            host.RunFrame();
            frames++;
        }
        // The host's first frame has no delta, and the report comes in the frame after the factor is full.
        Assert.InRange(frames, 60, 64);
        Assert.Equal(1f, transition.targetTransitionClass!.Factor);
        Assert.False(transition.IsActivate_Func());
        // A few more frames would reveal a second report.
        host.RunFrames(5);
        Assert.Equal(1, doneCount);
    }

    [Fact]
    public void The_wipe_out_turns_the_image_round_empties_it_reports_and_then_hides()
    {
        var transition = MakeTransition();
        // Half a second is about 30 frames, which fits the limit of 40 used below.
        transition.exitTime = 0.5f;
        transition.Activate_Func(null);
        // Seventy frames are more than the one-second wipe in needs, so the wipe out starts from a
        // full image.
        host.RunFrames(70);
        bool isShownAtDone = false;

        // The callback notes whether the group is visible at the moment of the report, which
        // proves that hiding comes after it.
        transition.Deactivate_Func(() => isShownAtDone = transition.groupObj!.ActiveSelf);

        Assert.Equal(180f, transition.targetRtft!.Rotation, 3);
        Assert.True(host.RunUntil(() => !transition.groupObj!.ActiveSelf, 40));
        Assert.True(isShownAtDone);
        Assert.Equal(0f, transition.targetTransitionClass!.Factor);
    }

    [Fact]
    public void Hiding_the_transition_stops_a_running_wipe_without_reporting()
    {
        var transition = MakeTransition();
        bool isDone = false;
        transition.Activate_Func(() => isDone = true);
        host.RunFrames(10);

        transition.DeactivateDone_Func(false);
        // Eighty frames outlast what was left of the one-second wipe, so a routine still running
        // would have reported by now.
        host.RunFrames(80);

        Assert.False(isDone);
        Assert.False(transition.IsActivate_Func());
        Assert.False(transition.groupObj!.ActiveSelf);
    }

    /// <summary>
    /// Without a panel the entry sounds whatever its flag says. With one, it sounds when the panel
    /// is open and the flag is false, or closed and the flag is true.
    /// </summary>
    public static TheoryData<bool?, bool, bool> SfxDataCases => new()
    {
        // panel open (none: no panel), isDeactivate, sounds
        { null, false, true },
        { null, true, true },
        { true, false, true },
        { false, false, false },
        { true, true, false },
        { false, true, true },
    };

    [Theory]
    [MemberData(nameof(SfxDataCases))]
    public void A_keyed_sound_entry_sounds_only_in_the_panel_state_it_names(bool? _isPanelOpen, bool _isDeactivate, bool _isSounding)
    {
        var sound = ShippedSound.Start_Func();
        var relay = new SceneObject("Relay").AddComponent<SfxController_Script>();
        UI_Script? panel = null;
        // The pattern does not match null, so in that case the entry keeps a null panel.
        if (_isPanelOpen is { } isOpen)
        {
            panel = new SceneObject("Panel").AddComponent<UI_Script>();
            panel.groupObj = new SceneObject("Group", parent: panel.Transform);
            panel.Init_Func(0);
            // After Init_Func alone the panel is closed, which serves as the closed case.
            if (isOpen) panel.Activate_Func();
        }
        relay.sfxDataDic["Ping"] = new SfxController_Script.SfxData { sfxType = ShippedSound.Coin, uiClass = panel, isDeactivate = _isDeactivate };

        relay.CallAni_Sfx_Func("Ping");

        Assert.Equal(_isSounding ? 1 : 0, sound.Playing);
    }

    [Fact]
    public void A_clip_event_reaches_the_relay_which_prefers_the_keyed_entry_over_the_plain_sound()
    {
        var sound = ShippedSound.Start_Func();
        var obj = new SceneObject("Relay");
        var relay = obj.AddComponent<SfxController_Script>();
        var panel = obj.AddComponent<UI_Script>();
        panel.groupObj = new SceneObject("Group", parent: obj.Transform);
        panel.Init_Func(0);
        // The panel is never opened, so this entry is silent. The plain sound under the same key
        // must not step in for it.
        relay.sfxDataDic["Ping"] = new SfxController_Script.SfxData { sfxType = ShippedSound.Coin, uiClass = panel };
        relay.sfxDic["Ping"] = ShippedSound.Hit;
        relay.sfxDic["Other"] = ShippedSound.Hit;
        var anim = obj.AddComponent<Animation>();
        // The animation calls the relay by method name on the same object. The second event uses a
        // key found in neither dictionary and has to pass without a sound.
        anim.AddClip(new AnimationClip("Beats", 0.1f, [],
            [new AnimationEvent(0.05f, SfxController_Script.CallAniSfxFuncNameStr, "Ping"), new AnimationEvent(0.05f, SfxController_Script.CallAniSfxFuncNameStr, "Unknown")]));

        anim.Play("Beats");
        host.RunFrames(10);
        Assert.Equal(0, sound.Playing);

        // This key exists only among the plain sounds, so the relay falls back to them.
        relay.CallAni_Sfx_Func("Other");
        Assert.Equal(1, sound.Playing);
    }
    [Fact]
    public void The_common_panel_reports_every_completed_opening_and_every_close_but_the_one_at_start_up()
    {
        var obj = new SceneObject("Common");
        var panel = obj.AddComponent<UI_Common_C_Script>();
        panel.groupObj = new SceneObject("Group", parent: obj.Transform);
        var trace = new List<string>();
        // Subscribed before Init_Func, so a close reported during start-up would end up in the
        // trace.
        panel.Subscribe_Func(() => trace.Add("opened"), () => trace.Add("closed"));
        var anim = obj.AddComponent<Animation>();
        panel.anim = anim;
        // The opening counts as complete only when the clip's event at 0.1 s calls back into the
        // panel, which is why the trace is still empty right after Activate_Func.
        panel.activateAniData = new AniData_C(false, new AnimationClip("Open", 0.1f, [], [new AnimationEvent(0.1f, UI_Script.ActivateFuncNameStr)]));
        anim.AddClip(panel.activateAniData.clip!);
        panel.Init_Func(0);
        Assert.Empty(trace);

        panel.Activate_Func();
        Assert.Empty(trace);
        Assert.True(host.RunUntil(() => panel.IsActivate, 30));
        Assert.Equal(["opened"], trace);
        panel.Deactivate_Func();
        // Closing a panel that is already closed is reported again.
        panel.Deactivate_Func();
        Assert.Equal(["opened", "closed", "closed"], trace);

        // Passing null replaces both callbacks, so the next opening and closing leave no trace.
        panel.Subscribe_Func(null, null);
        panel.Activate_Func();
        panel.Deactivate_Func();
        Assert.Equal(["opened", "closed", "closed"], trace);
    }

    [Fact]
    public void A_button_key_runs_the_callbacks_of_the_first_relay_entry_with_that_key_only()
    {
        var obj = new SceneObject("Common");
        var panel = obj.AddComponent<UI_Common_C_Script>();
        var relay = obj.AddComponent<UI_CallAni_Script>();
        panel.callEvtClass = relay;
        var trace = new List<string>();
        // Builds an entry whose callback writes its own mark, so the trace shows which of two
        // entries with the same key has run.
        UI_CallAni_Script.Data Entry(string _key, string _mark)
        {
            var data = new UI_CallAni_Script.Data { key = _key };
            data.sceneEvent.Add(() => trace.Add(_mark));
            return data;
        }
        relay.dataArr = [Entry("Buy", "first buy"), Entry("Buy", "second buy"), Entry("Close", "close")];

        panel.CallBtn_Func("Buy");
        // Keys are case-sensitive, and one that matches nothing is ignored without an exception.
        panel.CallBtn_Func("buy");
        panel.CallBtn_Func("None");
        relay.CallEvt_Func("Close");

        Assert.Equal(["first buy", "close"], trace);
    }

    [Fact]
    public void A_relay_sound_key_plays_every_sound_listed_under_it()
    {
        var sound = ShippedSound.Start_Func();
        var relay = new SceneObject("Relay").AddComponent<UI_CallAni_Script>();
        relay.sfxDataArr =
        [
            new UI_CallAni_Script.SfxData { key = "Win", sfxType = ShippedSound.Coin },
            new UI_CallAni_Script.SfxData { key = "Lose", sfxType = ShippedSound.Button },
            new UI_CallAni_Script.SfxData { key = "Win", sfxType = ShippedSound.Hit },
        ];

        relay.CallEvt_PlaySfx_Func("Win");

        // Unlike callbacks, sounds do not stop at the first match: both Win entries play and the
        // Lose entry between them does not.
        Assert.Equal(2, sound.Playing);
    }
}
