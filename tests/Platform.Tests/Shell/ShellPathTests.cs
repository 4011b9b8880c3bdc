/*
 * Drives the whole game without a window, from the title to the lobby, the battle, the options
 * panel and a toast, and checks its text in Korean and English. ShellRun registers the scenes and
 * loads the title on the engine that HeadlessHost steps, so nothing advances until a test runs
 * frames, clicks or taps a key. Tests that need the lobby first wait for it under a frame limit,
 * then act and read the result from the game's static managers. Those statics are shared by the
 * whole process, which is why a run must be disposed before another one relies on them.
 */
using Velmora;
using Velmora.FrameWork;
using Velmora.SceneTransition;

namespace Platform.Tests.Shell;

/// <summary>The whole game driven headless as a player would: clicks on its buttons and the Escape key.</summary>
public sealed class ShellPathTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the engine already exists when
    /// the run is built on it.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly ShellRun run;

    public ShellPathTests() => run = new ShellRun(host.Engine, LanguageCodeTable.English);

    public void Dispose()
    {
        // Goes in reverse order of creation: the run forgets the game's statics and puts the
        // previous resource store back before the host goes.
        run.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Presses at the button's centre on screen and releases there, which steps two frames, so a
    /// check after a click sees the game two frames later.
    /// </summary>
    void Click(Component _button) => ShellRun.Click(host, _button);

    /// <summary>
    /// Waits at most 600 frames. Being in the lobby means that its panel is active and that no
    /// scene transition is running.
    /// </summary>
    void ReachLobby() => Assert.True(host.RunUntil(() => run.IsInLobby, 600), "the lobby never opened");

    [Fact]
    public void The_title_fills_its_bar_then_Main_opens_the_lobby_with_everything_started()
    {
        var title = run.Title!;
        float lastFill = 0f, highest = 0f;
        bool isFilledBeforeLeaving = false;
        // Steps one frame at a time instead of using RunUntil, because the bar has to be sampled
        // on every frame; the frame count ends the loop if the lobby never opens.
        while (!run.IsInLobby && host.FrameCount < 600)
        {
            host.RunFrame();
            // The title object is destroyed before the lobby counts as open, so the remaining
            // frames are stepped without reading its bar.
            if (title.IsDestroyed) continue;
            Assert.True(title.loadingBar!.FillAmount >= lastFill, "the bar went back");
            lastFill = title.loadingBar.FillAmount;
            highest = MathF.Max(highest, lastFill);
            // Latches once a single frame shows both a fill of at least 0.99 and a load operation
            // that allows activation. A full bar with activation still held back does not count,
            // nor does a missing load operation.
            isFilledBeforeLeaving |= lastFill >= 0.99f && title.GetLoadOperation is { AllowActivation: true };
        }

        Assert.True(run.IsInLobby);
        Assert.True(isFilledBeforeLeaving, $"the bar reached only {highest} before the title went");
        Assert.True(title.IsDestroyed);
        Assert.Equal(SceneType.Lobby, run.Transition.GetCurrentSceneType.ID);
        Assert.Same(LobbySystem_Manager.Instance, run.Transition.sceneManagerDic[SceneType.Lobby]);
        Assert.True(run.Field.ActiveSelf);
        // A new player has the warrior, so the figure stands in the field.
        Assert.True(LobbySystem_Manager.Instance!.warriorObj!.ActiveSelf);
        Assert.Same(run.Lobby.bottomTabManager.GetTabClass(OutgameTabType.Battle), run.Lobby.bottomTabManager.tabWhichOneClass.GetWhichOne_Func());
        Assert.False(run.Hud.groupObj!.ActiveSelf);
        Assert.False(run.Battle.IsActive);
        Assert.False(run.Cover.groupObj!.ActiveSelf);
        Assert.True(run.Canvas.graphicRaycaster!.Enabled);
        Assert.True(PoolingSystem_Manager.Instance!.IsGeneratedPool(PoolingKey.ToastElem));
        Assert.Equal(BgmType.Lobby, SoundSystem_Manager.Instance!.GetCurrentBgmType.ID);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void Entering_the_battle_goes_through_the_cover_into_stage_one_and_leaving_it_restores_the_lobby_view()
    {
        ReachLobby();
        var backKey = global::BackKey_Manager.Instance!;
        var camera = global::CameraSystem_Manager.Instance!;

        // Runs the button's action directly and steps no frame, so the checks down to the caption
        // see the state at the very start of the transition: cover still opening, back key halted
        // by it, raycaster off.
        run.EnterBattle();
        Assert.True(run.Transition.IsTransitioning);
        Assert.True(run.Cover.IsActivating);
        Assert.True(backKey.IsHalted_Func(run.Cover));
        Assert.False(run.Canvas.graphicRaycaster!.Enabled);
        Assert.Equal("<wave>Preparing your adventure...</wave>", run.Cover.mainText!.Text);

        // Under the full cover the lobby has gone and the stage is set up, the cover still up.
        Assert.True(host.RunUntil(() => run.Cover.IsActivate, 120));
        // The stage is already chosen but paused at this point, so no battle time passes while the
        // cover hides it.
        Assert.Equal(1, run.Battle.GetCurrentStageOrder);
        Assert.True(run.Battle.IsPaused);
        Assert.False(run.Lobby.groupObj!.ActiveSelf);
        Assert.False(run.Field.ActiveSelf);
        Assert.True(run.Transition.IsTransitioning);

        Assert.True(host.RunUntil(() => !run.Transition.IsTransitioning, 300));
        Assert.Equal(SceneType.Ingame, run.Transition.GetCurrentSceneType.ID);
        Assert.Equal(BgmType.Ingame, SoundSystem_Manager.Instance!.GetCurrentBgmType.ID);
        Assert.False(run.Cover.groupObj!.ActiveSelf);
        // Asked without an argument, unlike the earlier call that named the cover.
        Assert.False(backKey.IsHalted_Func());
        Assert.True(run.Canvas.graphicRaycaster.Enabled);
        // The stage is being played: the HUD is up and the turn clock runs.
        Assert.True(run.Hud.IsActivate);
        Assert.False(run.Battle.IsPaused);
        Assert.Equal(1, global::UserSystem_Manager.Instance!.stage.GetStageAttemptCount);
        // The camera glides down to the battlefield over its transition time.
        host.RunFrames(70);
        // Compared to three decimals, since the glide ends on a computed float.
        Assert.Equal(-10f, camera.cameraTrf!.LocalPosition.Y, 3);

        // Filled by the callback that LeaveBattle calls for every frame it waits, first for the
        // result panel and then for the lobby. It stays null until a transition is seen, and the
        // null-coalescing assignment then keeps the first text, read before that frame is stepped.
        string? caption = null;
        Assert.True(run.LeaveBattle(() =>
        {
            if (run.Transition.IsTransitioning) caption ??= run.Cover.mainText.Text;
            host.RunFrame();
        }), "the lobby never came back");
        Assert.Equal("<wave>Returning to the stronghold...</wave>", caption);
        Assert.Equal(SceneType.Lobby, run.Transition.GetCurrentSceneType.ID);
        Assert.False(run.Hud.groupObj!.ActiveSelf);
        Assert.False(run.Battle.IsActive);
        Assert.True(run.Field.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, camera.cameraTrf!.LocalPosition);
        Assert.True(run.Canvas.graphicRaycaster.Enabled);
        Assert.Equal(BgmType.Lobby, SoundSystem_Manager.Instance.GetCurrentBgmType.ID);
        Assert.Empty(run.Log.Errors);
    }

    // The button over a part of the options panel, by its path under the panel.
    Component OptionTouch(string _path) => run.Option.Transform.Find("Group/Window/" + _path + "/Touch")!.SceneObject.GetComponent<UI_Button_Script>()!;

    [Fact]
    public void The_options_panel_switches_language_and_sound_and_Escape_closes_it()
    {
        ReachLobby();
        var option = run.Option;
        // The language service hands out its settings through a narrower type; the cast reaches
        // the sound switches on the same object, so later reads show what the panel's clicks
        // changed.
        var settings = (global::UserSystem_Manager.Common)LocalizeSystem_Manager.UserLanguage!;
        var label = run.Lobby.groupObj!.Transform.Find("BottomTabs/Tab_Battle/Label")!.SceneObject.GetComponent<Platform.UIText>()!;
        var languageName = option.Transform.Find("Group/Window/Language/Group/Name/Text")!.SceneObject.GetComponent<Platform.UIText>()!;
        Assert.Equal("Battle", label.Text);

        Click(run.LobbyTouch("Option"));
        Assert.True(option.IsActivate);
        Assert.Same(option, UI_Option_Manager.Instance);
        Assert.Equal("English", languageName.Text);

        // Dutch has no texts of its own and reads the Korean ones; back to English, the English ones.
        Click(OptionTouch("Language/Group/Left"));
        // One step left from English selects type 9, and the lobby label behind the open panel
        // changes at once, without a reload.
        Assert.Equal(9, settings.GetLanguageType_Func());
        Assert.Equal("Nederlands", languageName.Text);
        Assert.Equal("전투", label.Text);
        Click(OptionTouch("Language/Group/Right"));
        Assert.Equal(LanguageCodeTable.English, settings.GetLanguageType_Func());
        Assert.Equal("Battle", label.Text);

        Click(OptionTouch("Sfx/Group/Switch"));
        Click(OptionTouch("Bgm/Group/Switch"));
        Assert.False(settings.GetSfx_Func());
        Assert.False(settings.GetBgm_Func());
        // Checks the audio sources themselves, because the stored setting alone would not show
        // that the music went silent.
        Assert.All(SoundSystem_Manager.Instance!.bgmClassArr, b => Assert.True(b.GetAudioSource.Mute));

        host.TapKey(Key.Escape);
        Assert.True(option.IsDeactivate);
        // With the panel's key unsubscribed, the second Escape below cannot be taken by the closed
        // panel.
        Assert.False(global::BackKey_Manager.Instance!.IsSubscribedKey_Func(UI_Option_Manager.BackKey));
        Assert.True(run.Lobby.IsActivate);

        // With nothing open, Escape leaves the lobby as it is.
        host.TapKey(Key.Escape);
        Assert.False(host.Engine.Application.QuitRequested);
        Assert.True(run.Lobby.IsActivate);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void A_locked_tab_says_when_it_opens_in_a_toast_that_ends_by_itself_and_keeps_the_open_tab()
    {
        ReachLobby();
        var toasts = global::UI_Toast_Manager.Instance!;

        Click(run.LobbyTouch("BottomTabs/Tab_Hero"));
        // Asserts that exactly one toast is queued and returns it. The reference is kept because
        // the entry leaves the list when the toast ends, and its object is checked after that.
        var toast = Assert.Single(toasts.dataList).toastClass;
        Assert.Equal("Unlocks when you reach stage 2.", toast.contentText!.Text);
        Assert.True(toast.groupObj!.ActiveSelf);
        Assert.False(toasts.touchBlockObj!.ActiveSelf);
        Assert.Same(run.Lobby.bottomTabManager.GetTabClass(OutgameTabType.Battle), run.Lobby.bottomTabManager.tabWhichOneClass.GetWhichOne_Func());

        // No click or key dismisses the toast; only stepped frames do, at most 300.
        Assert.True(host.RunUntil(() => toasts.dataList.Count == 0, 300));
        Assert.False(toast.groupObj.ActiveSelf);
    }
}

/// <summary>The title picture and the lobby's texts in each language the game ships.</summary>
public sealed class ShellLanguageTests
{
    /// <summary>
    /// Needs no host, as both calls are static: the locale becomes a language type, which is then
    /// narrowed to what a new player starts with. For example, "ja-JP" ends as English.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", LanguageCodeTable.Korean)]
    [InlineData("ko", LanguageCodeTable.Korean)]
    [InlineData("en-US", LanguageCodeTable.English)]
    [InlineData("ja-JP", LanguageCodeTable.English)]
    [InlineData("", LanguageCodeTable.English)]
    public void The_system_language_picks_Korean_only_on_a_Korean_system(string _locale, int _language) =>
        Assert.Equal(_language, global::UserSystem_Manager.GetNewPlayerLanguage_Func(LanguageCodeTable.GetLanguageType_Func(_locale)));

    [Theory]
    [InlineData(LanguageCodeTable.Korean, "전투", true)]
    [InlineData(LanguageCodeTable.English, "Battle", false)]
    public void The_title_picture_and_the_lobby_show_the_players_language(int _language, string _battleLabel, bool _isKoreanPicture)
    {
        // Created per case because the language must be set before the title loads; the using
        // declarations dispose the run first, then the host.
        using var host = new HeadlessHost();
        using var run = new ShellRun(host.Engine, _language);
        host.RunUntil(() => run.Title!.IsActivate, 60);
        var title = run.Title!;
        // Compares sprite references, so an equal-looking copy would not pass.
        Assert.Same(_isKoreanPicture ? title.koreanBgSprite : title.englishBgSprite, title.bgImg!.Sprite);

        Assert.True(host.RunUntil(() => run.IsInLobby, 600));
        var label = run.Lobby.groupObj!.Transform.Find("BottomTabs/Tab_Battle/Label")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal(_battleLabel, label.Text);
    }
}
