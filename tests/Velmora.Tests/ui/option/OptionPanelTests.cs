/*
 * Checks the options panel and its controls against the settings they read and write. OptionScene
 * supplies a closed panel, started up and wired to real settings, sound and back-key services; a
 * test usually stores settings, opens the panel, presses or moves a control, and reads the
 * setting, the control and the recorded sounds. The order matters, since controls load their state
 * on opening and follow announced changes only while open.
 */
using Platform;
using Velmora.FrameWork;
using Velmora.Option;
using Velmora.Sound;
using SoundType = Velmora.Option.UI_SoundToggle_Script.SoundType;

namespace Velmora.Tests.UI;

public sealed class OptionPanelTests : IDisposable
{
    const string CoinClip = "Sounds/Sfx_Coin", HitClip = "Sounds/Sfx_Hit";

    readonly OptionScene scene = new();
    global::UserSystem_Manager.Common Settings => scene.settings;
    UI_Option_Manager Panel => scene.panel;

    public void Dispose() => scene.Dispose();

    /// <summary>A sound-effect switch that plays the coin when turned on and the hit when turned off.</summary>
    sealed class SoundedSwitch : Velmora.Option.UI_SoundToggle_Script
    {
        public readonly List<(bool IsOn, bool IsInit)> shown = new();
        public override SfxType GetOnSfxType => ShippedSound.Coin;
        public override SfxType GetOffSfxType => ShippedSound.Hit;
        /// <summary>
        /// Only records the calls, so the test can tell the initial display on opening from a later
        /// press.
        /// </summary>
        public override void OnToggle_Func(bool _isOn, bool _isInit) => shown.Add((_isOn, _isInit));
    }

    [Fact]
    public void A_sound_effect_switch_turned_off_plays_nothing_and_turned_on_plays_its_on_sound()
    {
        var obj = new SceneObject("Switch");
        var toggle = obj.AddComponent<SoundedSwitch>();
        toggle.groupObj = new SceneObject("Group", parent: obj.Transform);
        toggle.soundType = SoundType.Sfx;
        toggle.Init_Func(0);
        toggle.Activate_Func();

        // Turning sound effects off has to take hold before the switch's own sound is requested,
        // which is why not even the off sound is heard.
        toggle.CallBtn_Toggle_Func();
        Assert.False(Settings.GetSfx_Func());
        Assert.Equal(0, scene.audio.Count(HitClip) + scene.audio.Count(CoinClip));

        // The same order the other way round: effects are on again by the time the on sound is
        // requested, so the coin is counted once.
        toggle.CallBtn_Toggle_Func();
        Assert.True(Settings.GetSfx_Func());
        Assert.Equal(1, scene.audio.Count(CoinClip));
        Assert.Equal(0, scene.audio.Count(HitClip));
        // The first pair comes from opening, with the init flag set; the other two come from the
        // presses.
        Assert.Equal([(true, true), (false, false), (true, false)], toggle.shown);
    }

    [Fact]
    public void The_games_switch_jumps_to_its_state_on_opening_and_plays_its_clip_when_pressed()
    {
        var music = scene.Switch(SoundType.Bgm);
        var knob = music.anim!.SceneObject.Transform.Find("Knob")!;

        Panel.Activate_Func();
        // On opening, the knob is at the on position without any frame having run and without the
        // clip playing.
        Assert.Equal(55f, knob.LocalPosition.X, 3);
        Assert.False(music.anim.IsPlaying());

        music.CallBtn_Toggle_Func();
        Assert.False(Settings.GetBgm_Func());
        Assert.True(music.anim.IsPlaying(music.offClip!.Name));
        // Twelve frames are about 0.2 s, enough for the off clip to bring the knob from 55 to -55.
        scene.host.RunFrames(12);
        Assert.Equal(-55f, knob.LocalPosition.X, 3);
        // The general button sound is left out of the count; the switch itself must add no sound
        // of its own.
        Assert.Equal(0, scene.audio.played.Count(p => p.Clip != "Sounds/Sfx_Button"));

        Panel.Deactivate_Func();
        Panel.Activate_Func();
        // Checked with no frame run after reopening, so the off position must have been applied
        // directly.
        Assert.Equal(-55f, knob.LocalPosition.X, 3);
    }

    [Fact]
    public void A_slider_value_outside_the_range_is_stored_clamped_and_the_slider_keeps_it()
    {
        var volume = scene.Volume(SoundType.Bgm);
        // Stored before opening, so the slider has to pick up 0.4 from the settings.
        Settings.SetBgmVolumeMultiple_Func(0.4f, false, false);
        Panel.Activate_Func();
        var slider = volume.slider!;
        Assert.Equal((0f, 1f, 0.4f), (slider.MinValue, slider.MaxValue, slider.Value));

        slider.Value = 0.8f;
        Assert.Equal(0.8f, Settings.GetBgmVolumeMultiple);

        // Widening the slider's own range lets 1.5 through, so the limit of 1 can only come from
        // the settings. The clamped value is not written back to the slider.
        slider.MaxValue = 2f;
        slider.Value = 1.5f;
        Assert.Equal(1f, Settings.GetBgmVolumeMultiple);
        Assert.Equal(1.5f, slider.Value);
    }

    [Fact]
    public void A_settings_change_moves_an_open_slider_without_its_change_event()
    {
        var music = scene.Volume(SoundType.Bgm).slider!;
        var effects = scene.Volume(SoundType.Sfx).slider!;
        Panel.Activate_Func();
        int changes = 0;
        music.OnValueChanged.Add(_ => changes++);
        effects.OnValueChanged.Add(_ => changes++);

        // The first flag is true here so that open controls hear of the change, unlike the quiet
        // set-up calls in other tests.
        Settings.SetBgmVolumeMultiple_Func(0.3f, true, false);
        Settings.SetSfxVolumeMultiple_Func(0.6f, true, false);

        Assert.Equal((0.3f, 0.6f), (music.Value, effects.Value));
        // If a programmatic move raised the change event, the slider would write the value back to
        // the settings that had just announced it.
        Assert.Equal(0, changes);
    }

    [Fact]
    public void No_closed_control_reacts_to_a_settings_change()
    {
        Settings.SetLanguage_Func(LanguageCodeTable.English, false, false);
        Panel.Activate_Func();
        // Opened and closed once first, so that a subscription left over from being open would
        // show up below.
        Panel.Deactivate_Func();
        var language = scene.Control<global::UI_LanguageToggle_Script>().languageText!;
        var screenMode = scene.Control<UI_ScreenModeToggle_Script>().stateText!;
        var music = scene.Volume(SoundType.Bgm).slider!;
        var shown = (language.Text, screenMode.Text, music.Value);

        Settings.SetLanguage_Func(LanguageCodeTable.Korean, true, false);
        Settings.SetFullScreen_Func(true, true, false);
        Settings.SetBgmVolumeMultiple_Func(0.2f, true, false);

        Assert.Equal(shown, (language.Text, screenMode.Text, music.Value));
        // Pins the values themselves as well, so the comparison above is not between labels that
        // were never filled in.
        Assert.Equal(("English", "Windowed", 1f), shown);
    }

    /// <summary>
    /// Korean has its own labels, while language 22 is expected to show the English ones.
    /// </summary>
    [Theory]
    [InlineData(LanguageCodeTable.Korean, "창 모드", "전체 화면")]
    [InlineData(LanguageCodeTable.English, "Windowed", "Full Screen")]
    [InlineData(22, "Windowed", "Full Screen")]
    public void The_screen_mode_label_names_the_mode_and_follows_each_toggle(int _language, string _windowed, string _full)
    {
        Settings.SetLanguage_Func(_language, false, false);
        var toggle = scene.Control<UI_ScreenModeToggle_Script>();

        Panel.Activate_Func();
        Assert.Equal(_windowed, toggle.stateText!.Text);

        toggle.CallBtn_Toggle_Func();
        // The press must reach the engine's full-screen state as well as the label.
        Assert.True(scene.host.Engine.Application.FullScreen);
        Assert.Equal(_full, toggle.stateText.Text);

        toggle.CallBtn_Toggle_Func();
        Assert.False(scene.host.Engine.Application.FullScreen);
        Assert.Equal(_windowed, toggle.stateText.Text);
    }

    [Fact]
    public void The_screen_mode_label_follows_a_language_change_while_open()
    {
        Settings.SetLanguage_Func(LanguageCodeTable.English, false, false);
        var toggle = scene.Control<UI_ScreenModeToggle_Script>();
        Panel.Activate_Func();

        Settings.SetLanguage_Func(LanguageCodeTable.Korean, true, false);

        Assert.Equal("창 모드", toggle.stateText!.Text);
    }

    [Fact]
    public void Escape_closes_the_open_options_panel_and_its_back_handler_is_gone_after()
    {
        var backKey = global::BackKey_Manager.Instance!;
        Panel.Activate_Func();
        Assert.True(Panel.IsActivate);
        // The handler is registered by opening the panel, and this check makes the one after
        // closing meaningful.
        Assert.True(backKey.IsSubscribedKey_Func(UI_Option_Manager.BackKey));

        scene.host.TapKey(Key.Escape);

        Assert.True(Panel.IsDeactivate);
        Assert.False(Panel.GetGroupObj!.ActiveSelf);
        Assert.False(backKey.IsSubscribedKey_Func(UI_Option_Manager.BackKey));
        // Closing only hides the panel; it remains the registered instance and can be opened
        // again.
        Assert.Same(Panel, UI_Option_Manager.Instance);
    }

    [Fact]
    public void Every_control_shows_only_while_the_panel_is_open()
    {
        // Collected into an array once, so the same groups are compared before, during and after
        // opening.
        var groups = Panel.optionComponents.Select(c => ((Velmora.UI.UI_Script)c.Get!).GetGroupObj!).ToArray();
        Assert.Equal(6, groups.Length);
        Assert.All(groups, g => Assert.False(g.ActiveSelf));

        Panel.Activate_Func();
        // Being active in the hierarchy needs the parents to be active too, so this also covers
        // the panel's own group.
        Assert.All(groups, g => Assert.True(g.ActiveInHierarchy));

        Panel.CallBtn_Close_Func();
        // ActiveSelf ignores the parents, so every control must have closed its own group and not
        // merely be hidden along with the panel.
        Assert.All(groups, g => Assert.False(g.ActiveSelf));
    }
}
