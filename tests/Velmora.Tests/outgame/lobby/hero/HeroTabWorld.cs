using System.Reflection;
using Platform;
using Velmora.Observer;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Outgame.Lobby.Hero;

/// <summary>
/// The game started headless in English over the shipped tables (a new player: Warrior level 1 without pieces,
/// 200 gold), the main scene with its toast, sound and back-key services, analytics recorded in memory, the
/// sounds noted by clip, and the hero tab made and started under the scene layer with a recording resource bar.
/// The tab is closed until <see cref="Open"/>.
/// </summary>
sealed class HeroTabWorld : IDisposable
{
    public const string LackClip = "Sounds/Sfx_Lack", LevelUpClip = "Sounds/Sfx_LevelUp";

    public readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    public readonly LogCapture log = new();
    public readonly MemoryEventLog events = new();
    public readonly TracingAudio audio;
    public readonly RecordingBar bar = new();
    public readonly MainComposition main;
    public readonly UI_LobbyTabContent_Hero_Script page;

    public HeroTabWorld()
    {
        GameStatics.Forget();
        host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        host.Engine.Analytics = events;
        audio = new TracingAudio(this);
        host.Engine.Audio.Backend = audio;
        GameComposition.Start_Func(host.Engine);
        main = MainComposition.Create_Func(host.Engine);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));
        page = UI_LobbyTabContent_Hero_Script.Create_Func(main.sceneLayerRtrf, bar);
        for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
        // The analytics service's start-up continues here, with the player's consent.
        host.RunFrame();
    }

    public global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;
    public UI_HeroDetail_Manager Detail => page.heroDetailManager!;
    public UI_HeroLevelUpConfirm_Script Confirm => page.heroLevelUpConfirmManager!;
    public UI_HeroCardElem_Script Card(HeroType _heroType) => page.heroCardDic[_heroType];

    /// <summary>Where the steps of a level-up are written as they happen.</summary>
    public readonly List<string> trace = new();
    int tracedEvents;

    /// <summary>Notes a step, after an event sent since the step before.</summary>
    public void Trace(string _step)
    {
        if (events.Events.Count > tracedEvents)
        {
            tracedEvents = events.Events.Count;
            trace.Add("event");
        }
        trace.Add(_step);
    }

    public void Open()
    {
        page.Activate_Func();
        host.RunFrame();
    }

    /// <summary>Frames until every opening clip of the tab has ended (0.2 s and a little).</summary>
    public void Settle()
    {
        for (int i = 0; i < 20; i++) host.RunFrame();
    }

    /// <summary>Sets the hero's level and pieces (unlocking it) and the gold; only hero progression is told.</summary>
    public void Give(HeroType _heroType, int _level, int _pieces, int _gold)
    {
        var data = Users.hero.GetHeroData_Func(_heroType);
        data.level = _level;
        data.pieceCount = _pieces;
        Users.wealth.SetQuantity_Func(WealthType.Gold, _gold, false, false);
        var heroes = HeroOutgameSystem_Manager.Instance!;
        heroes.CreateLevelUpStateContainerIfNeeded_Func(_heroType);
        heroes.OnHeroLevelChanged_Func(_heroType, _level);
    }

    public Infinite Gold => Users.wealth.GetQuantity_Func(WealthType.Gold);

    /// <summary>The texts of the toasts up now.</summary>
    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    /// <summary>The level-up events sent, each as its parameters in order.</summary>
    public List<List<KeyValuePair<string, object>>> LvUpEvents =>
        events.Events.Where(e => e.Name == UI_HeroLevelUpConfirm_Script.EventLogKeyStr).Select(e => e.Parameters.ToList()).ToList();

    /// <summary>
    /// The subscribers of every notification the hero tab listens to: hero levels, hero pieces, currencies and
    /// the heroes' level-up states.
    /// </summary>
    public (int Levels, int Pieces, int Currencies, int LevelUpStates) Subscriptions =>
        (Count(Users.hero, "levelChangedObs"), Count(Users.hero, "pieceChangedObs"), Count(Users.wealth, "quantityChangedObs"),
            HeroOutgameSystem_Manager.Instance!.OnHeroLevelUpStateChanged.GetSubscriberNum);

    static int Count(object _owner, string _field)
    {
        for (var type = _owner.GetType(); type != null; type = type.BaseType)
            if (type.GetField(_field, BindingFlags.Instance | BindingFlags.NonPublic) is { } field)
                return (int)field.FieldType.GetProperty("GetSubscriberNum")!.GetValue(field.GetValue(_owner))!;
        throw new InvalidOperationException($"{_owner.GetType().Name} has no observer field '{_field}'");
    }

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }

    /// <summary>The resource bar's states as the hero screens asked for them.</summary>
    public sealed class RecordingBar : IHeroResourceBar
    {
        public readonly List<string> states = new();

        public void OnDefaultState_Func() => states.Add("Default");

        public void OnHeroTab_Func(HeroType _heroType) => states.Add("HeroDetail " + _heroType);
    }

    /// <summary>A silent audio device that notes every clip started and traces it.</summary>
    public sealed class TracingAudio(HeroTabWorld _world) : IAudioBackend
    {
        public readonly List<string> played = new();
        int next;

        public bool IsDeviceOpen => false;

        public int Play(AudioClip clip, bool loop, float volume, bool streamed)
        {
            played.Add(clip.Name);
            _world.Trace("sound " + clip.Name);
            return ++next;
        }

        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
        public void Dispose() { }
    }
}
