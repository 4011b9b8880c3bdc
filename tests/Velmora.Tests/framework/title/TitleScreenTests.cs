/*
 * Plays the title scene on a headless host and checks its loading bar, its background picture and
 * the hand-over to the lobby. The constructor registers a "Main" scene whose load progress comes
 * from loadSteps; StartTitle sets those steps, starts the game, creates the title and adds a Probe
 * that stores the bar and load state once a frame. Tests run frames until the fake lobby writes
 * into trace or the title becomes active, and then examine what was recorded.
 */
using Platform;
using Velmora.SceneTransition;
using Velmora.Tests.Framework.Scene;

namespace Velmora.Tests.Framework.Title;

public sealed class TitleScreenTests : IDisposable
{
    readonly GameStartScope scope = new();
    readonly List<string> trace = new();
    readonly List<(float Fill, bool HasLoad, bool Allowed)> frames = new();
    float[] loadSteps = [];

    public TitleScreenTests()
    {
        // The steps are passed as a lambda, so the field is read when the scene loads. That is how
        // the array set later by StartTitle takes effect, although the scene is registered here.
        host.Engine.Scenes.Register(new SteppedMain(UI_Title_Script.MainSceneNameStr, () => loadSteps, BuildMain));
    }

    public void Dispose() => scope.Dispose();

    HeadlessHost host => scope.Host;

    sealed class SteppedMain(string _name, Func<float[]> _steps, Action _build) : SceneBuilder
    {
        public override string Name => _name;
        public override IEnumerable<float> Load() => _steps();
        public override void Build(Platform.Scene _scene) => _build();
    }

    // The "Main" scene: the scene switch with a lobby that writes its calls into the trace.
    void BuildMain()
    {
        // The fake lobby goes into the dictionary before Init_Func, so that the switch finds it
        // for its first entry.
        var transition = new SceneObject("Transition").AddComponent<global::SceneTransitionSystem_Manager>();
        transition.sceneManagerDic.Add(SceneType.Lobby, new FakeSceneManager(SceneType.Lobby, trace, "Lobby"));
        transition.Init_Func(0);
    }

    /// <summary>Records, after each frame's routines, the bar's fill and the state of the background load.</summary>
    sealed class Probe : Component
    {
        public UI_Title_Script? title;
        public Image? bar;
        public List<(float, bool, bool)>? frames;

        protected override void LateUpdate()
        {
            // Until the load begins there is no operation; such a frame is stored with HasLoad
            // false and activation not allowed, and the bar test filters it out.
            var op = title!.GetLoadOperation;
            frames!.Add((bar!.FillAmount, op != null, op?.AllowActivation ?? false));
        }
    }

    UI_Title_Script StartTitle(float[] _loadSteps)
    {
        loadSteps = _loadSteps;
        GameComposition.Start_Func(host.Engine);
        var title = TitleComposition.Create_Func(host.Engine);
        var probe = new SceneObject("Probe", engine: host.Engine);
        // The probe has to outlive the title scene, so that it is not lost when "Main" takes over.
        probe.DontDestroyOnLoad();
        probe.AddComponent(new Probe { title = title, bar = title.loadingBar, frames = frames });
        return title;
    }

    /// <summary>
    /// Each pair holds the load steps and the fills expected on the first frames that have a load.
    /// A step of 0.5 means progress 0.45, and the bar shows half of that, 0.225.
    /// </summary>
    public static TheoryData<float[], float[]> Loads => new()
    {
        // A load that is done at once: from 0 straight to the timed climb.
        { [], [0f] },
        // Progress 0.45 shows as half of it; 0.9 and above ends the load part.
        { [0.5f, 1f], [0f, 0.225f] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void The_bar_shows_half_the_load_then_climbs_a_bar_a_second_and_activation_waits_for_0_99(float[] _steps, float[] _loadFills)
    {
        var title = StartTitle(_steps);
        host.RunUntil(() => trace.Count > 0, 200);

        var loading = frames.Where(f => f.HasLoad).ToList();
        Assert.Equal(_loadFills, loading.Take(_loadFills.Length).Select(f => f.Fill), new FloatComparer(1e-5f));
        int allowed = loading.FindIndex(f => f.Allowed);
        Assert.True(allowed > _loadFills.Length);
        // The climb adds each frame's scaled time; the activation comes on the first step that finds 0.99 or more.
        for (int i = _loadFills.Length; i < allowed; i++)
            Assert.Equal(loading[i - 1].Fill + 1f / 60f, loading[i].Fill, 4);
        // The probe records after the step, so the frame that reaches 0.99 still has activation
        // off and the next one turns it on. Climbing from 0, 59 steps of 1/60 give 0.983 and the
        // 60th gives 1.
        Assert.True(loading[allowed - 1].Fill >= 0.99f);
        Assert.True(loading[allowed - 2].Fill < 0.99f);
        Assert.False(loading[allowed - 1].Allowed);

        // Then "Main" replaces the title scene, the scene switch makes its first entry and the lobby music starts.
        Assert.True(title.IsDestroyed);
        Assert.Equal(["Lobby.Activate", "Lobby.ActivateDone(0)"], trace);
        Assert.Equal(BgmType.Lobby, Velmora.FrameWork.SoundSystem_Manager.Instance!.GetCurrentBgmType.ID);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(10, false)]
    [InlineData(43, false)]
    [InlineData(0, false)]
    public void The_title_shows_the_Korean_picture_only_for_Korean(int _language, bool _isKorean)
    {
        var title = StartTitle([]);
        // Set after the title is created but before a frame has run. The title must pick its
        // picture later, during the frames, or the language would come too late.
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new Velmora.Tests.Framework.Localize.FakeUserLanguage(_language);
        Assert.False(title.groupObj!.ActiveSelf);

        host.RunUntil(() => title.IsActivating || title.IsActivate, 20);
        Assert.True(title.groupObj.ActiveSelf);
        Assert.NotNull(title.koreanBgSprite);
        Assert.NotNull(title.englishBgSprite);
        Assert.NotSame(title.koreanBgSprite, title.englishBgSprite);
        Assert.Same(_isKorean ? title.koreanBgSprite : title.englishBgSprite, title.bgImg!.Sprite);
    }

    [Fact]
    public void Without_the_localisation_service_the_title_shows_the_English_picture()
    {
        // The title is created directly here and not through StartTitle, so
        // GameComposition.Start_Func does not run after the service has been reset.
        global::LocalizeSystem_Manager.ResetForTests();
        var title = TitleComposition.Create_Func(host.Engine);

        host.RunUntil(() => title.IsActivate, 20);
        Assert.Same(title.englishBgSprite, title.bgImg!.Sprite);
    }

    sealed class FloatComparer(float _tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float _a, float _b) => MathF.Abs(_a - _b) <= _tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(float _value) => 0;
    }
}
