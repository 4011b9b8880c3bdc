/*
 * Drives status-effect views end to end: a test builds table rows with EffectView, SpriteView or
 * PrintView, and Apply activates a status effect from them on a fake unit. The test then finds the
 * attached view with View and the effects on screen with Shown, which reads the static list of
 * live effects. Printing goes through static BattleLink slots, which the constructor fills with
 * recorders, so it must run before an effect is applied. Most tests finish by ending their effects
 * and calling AssertAllPooledAfterEffects, which turns a leaked pooled object into a failure.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.Sound;
using Velmora.StatusEffect;
using Velmora.Tests.Framework;
using Velmora.Tests.Framework.Localize;
using Velmora.Tests.Modules.Projectile;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>
/// The status-effect views over the real pools and effects, with the view fixture's tables (effect names, the
/// frozen sprites by body size, a frozen template) and fake monsters: the begin, loop and end effects with the
/// linger, the sprite over the unit, and the damage prints through the battle's popup and final-charge service.
/// </summary>
public sealed class StatusEffectViewTests : IDisposable
{
    /// <summary>
    /// The row helpers and Apply share this id, so the rows built here belong to the status effect
    /// they are applied with.
    /// </summary>
    const int Type = 11;
    /// <summary>
    /// Rows name these effects by the texts "Begin", "Loop" and "End"; the tests rely on the
    /// fixture's name table resolving those texts to these keys.
    /// </summary>
    static readonly EffectKey Begin = new(EffectKey.Frozen), Loop = new(EffectKey.Chill), End = new(EffectKey.FrozenExplosion);
    /// <summary>The world's landing effect, a one-shot that stays until something ends it.</summary>
    static readonly EffectKey Puff = new(EffectKey.Landing);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host and its pools already exist
    /// when the constructor creates scene objects and effect pools.
    /// </summary>
    readonly StatusEffectWorld world = new(isGame: true, fixture: "ViewFixture");
    readonly RecordingPrint print = new();
    readonly RecordingFinalCharge finalCharge = new();
    /// <summary>
    /// Pools checked on top of the world's own list; a test that pools a further effect has to add
    /// its key here or a leak of it goes unnoticed.
    /// </summary>
    readonly List<string> effectPoolKeys = new();

    public StatusEffectViewTests()
    {
        // These slots are static, so each test instance overwrites them with its own empty
        // recorders before anything can print.
        BattleLink.DamagePrint = print;
        BattleLink.FinalChargeMessage = finalCharge;
        new SceneObject("Localize").AddComponent<global::LocalizeSystem_Manager>().Init_Func(0);
        // With English chosen, the key Lo_WarehouseType_Diamond prints as "Diamond", the text the
        // print tests compare with.
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(LanguageCodeTable.English);
        // 0.2 s is 12 frames of 1/60 s, well inside the 20 frames AssertAllPooledAfterEffects
        // waits.
        PoolEffect<Effect_Timer_Script>(Begin, e => e.baseTime = 0.2f);
        // The loop gets no time of its own: it stays until the view, or a clear of all effects,
        // ends it.
        PoolEffect<Effect_WaitCall_Script>(Loop, _ => { });
        PoolEffect<Effect_Timer_Script>(End, e => e.baseTime = 0.2f);
        // The clock's first frame passes no time; a battle applies effects in later, timed frames.
        world.Host.RunFrame();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Registers a template that builds a scene object with the effect and its position component,
    /// then fills a pool from it. Registration comes first because the pool makes its first object
    /// from the template straight away.
    /// </summary>
    void PoolEffect<T>(EffectKey _key, Action<T> _setup) where T : Effect_Script, new()
    {
        string poolKey = _key.GetPoolingKey();
        world.Host.Engine.Templates.Register(poolKey, parent =>
        {
            var obj = new SceneObject(poolKey, parent: parent);
            var effect = obj.AddComponent<T>();
            // Shown finds effects by this field, so an effect built without it would be invisible
            // to the tests.
            effect.effectType = _key;
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            _setup(effect);
            return obj;
        });
        // The first key names the pool and the second the template; they are equal here but differ
        // for the shaking effect further down. The pool starts with one object, so consecutive
        // uses get the same instance.
        Assert.True(world.Pools.TryGeneratePool_Func<Effect_Script>(poolKey, poolKey, 1, true));
        effectPoolKeys.Add(poolKey);
    }

    /// <summary>Once the short begin and end effects have played out, every status-effect and effect pool holds all it made.</summary>
    void AssertAllPooledAfterEffects()
    {
        // 20 frames are about 0.33 s, enough for the 0.2 s effects but not for a 0.5 s linger,
        // which a test has to wait out or cut short itself.
        world.Host.RunFrames(20);
        world.AssertAllPooled();
        foreach (var key in effectPoolKeys)
            Assert.True(world.Pools.GetIdlePoolerNum_Func(key) == world.Pools.GetTotalLoadedPoolerNum_Func(key),
                $"{key}: {world.Pools.GetIdlePoolerNum_Func(key)} of {world.Pools.GetTotalLoadedPoolerNum_Func(key)} in the pool");
    }

    /// <summary>
    /// Builds a monster with a child view transform at its own local depth. The sprite view takes
    /// its depth from that child, so the default 0.3 keeps a followed depth distinguishable from an
    /// untouched 0.
    /// </summary>
    FakeMonster Monster(MonsterType _type = MonsterType.NormalCommon, float _x = 2f, float _y = 3f, float _viewZ = 0.3f)
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        monster.Transform.Position = new Vector3(_x, _y, 0f);
        monster.monsterType = _type;
        monster.viewTrf = new SceneObject("View", parent: monster.Transform).Transform;
        monster.viewTrf.LocalPosition = new Vector3(0f, 0f, _viewZ);
        return monster;
    }

    /// <summary>
    /// A null key leaves its parameter out of the row altogether, which is how the tests reach the
    /// view's template value. The linger is written even when it is 0.
    /// </summary>
    static StatusEffectRow EffectView(string? _begin = null, string? _loop = null, string? _end = null, float _linger = 0f)
    {
        var row = Rows.Module("G_View", Type, StatusEffectModuleType.View, StatusEffect_View_Effect_Script.ModuleKey);
        if (_begin != null) row.String(StatusEffect_View_Effect_Script.ParamKey_BeginEffectKey, _begin);
        if (_loop != null) row.String(StatusEffect_View_Effect_Script.ParamKey_LoopEffectKey, _loop);
        if (_end != null) row.String(StatusEffect_View_Effect_Script.ParamKey_EndEffectKey, _end);
        return row.Float(StatusEffect_View_Effect_Script.ParamKey_EffectLingerDuration, _linger);
    }

    static StatusEffectRow SpriteView(string _key) =>
        Rows.Module("G_View", Type, StatusEffectModuleType.View, StatusEffect_View_Sprite_Script.ModuleKey)
            .String(StatusEffect_View_Sprite_Script.ParamKey_SpriteKey, _key);

    /// <summary>
    /// The group can be chosen so that a test can look for it in a logged error; a null key leaves
    /// the text parameter out, as in EffectView.
    /// </summary>
    static StatusEffectRow PrintView(string? _lczKey, string _printType, string _group = "G_View")
    {
        var row = Rows.Module(_group, Type, StatusEffectModuleType.View, global::StatusEffect_View_DamagePrint_Script.ModuleKey)
            .String(global::StatusEffect_View_DamagePrint_Script.ParamKey_PrintType, _printType);
        return _lczKey == null ? row : row.String(global::StatusEffect_View_DamagePrint_Script.ParamKey_LczKey, _lczKey);
    }

    /// <summary>
    /// Puts a 1 s timer row ahead of the given rows, so an effect ends by itself after about 60
    /// frames. Tests that run the clock with the effect still on must stay below that.
    /// </summary>
    static StEffect Apply(IStatusEffect _unit, params StatusEffectRow[] _rows) =>
        StEffect.Activate_Func(_unit, new StatusEffectType(Type), Rows.Group([Rows.Timer("G_View", Type, 1f), .. _rows]))!;

    /// <summary>
    /// Single makes the lookup a check as well: it throws when the effect carries no view of the
    /// type or more than one.
    /// </summary>
    static T View<T>(StEffect _effect) where T : StatusEffect_View_Script => _effect.viewModuleList.OfType<T>().Single();

    /// <summary>
    /// Copies the matches into an array, so the result stays as it was when effects later start or
    /// end.
    /// </summary>
    static Effect_Script[] Shown(EffectKey _key) => Effect_Script.EffectClassList.Where(e => e.effectType == _key).ToArray();

    /// <summary>
    /// Drops the depth where a test only cares about the place on the plane.
    /// </summary>
    static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Y);

    [Fact]
    public void Begin_and_loop_play_at_the_unit_the_loop_follows_it_and_at_the_end_it_lingers_half_a_second_at_z_0()
    {
        var monster = Monster();
        var effect = Apply(monster, EffectView("Begin", "Loop", "End", 0.5f));

        Assert.Equal(new Vector2(2f, 3f), Flat(Assert.Single(Shown(Begin)).Transform.Position));
        var loop = Assert.Single(Shown(Loop));
        // The view must hold the very instance on screen, since that reference is what it uses to
        // end the loop later.
        Assert.Same(loop, View<StatusEffect_View_Effect_Script>(effect).GetWaitCallEffect);
        // Moves the monster in depth too, so the loop is seen to follow on all three axes before
        // the end flattens it to z 0.
        monster.Transform.Position = new Vector3(4f, 1f, 0.5f);
        Assert.Equal(new Vector3(4f, 1f, 0.5f), loop.Transform.Position);
        Assert.Empty(Shown(End));

        effect.Deactivate_Func(false);

        Assert.Equal(new Vector2(4f, 1f), Flat(Assert.Single(Shown(End)).Transform.Position));
        // Detached from the unit, the lingering loop keeps (4, 1) and only its depth goes from 0.5
        // to 0.
        Assert.Null(loop.Transform.Parent);
        Assert.Equal(new Vector3(4f, 1f, 0f), loop.Transform.Position);
        // Moving the monster away now shows that the lingering loop no longer follows it.
        monster.Transform.Position = Vector3.Zero;
        // The 0.5 s linger is 30 frames: after 29 the loop still lives, and two more take it past
        // the end with a frame to spare for rounding.
        world.Host.RunFrames(29);
        Assert.True(loop.IsLive);
        Assert.Equal(new Vector3(4f, 1f, 0f), loop.Transform.Position);
        world.Host.RunFrames(2);
        Assert.False(loop.IsLive);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void Without_a_linger_the_loop_goes_back_to_its_pool_at_the_end()
    {
        var monster = Monster();
        var effect = Apply(monster, EffectView(_loop: "Loop"));
        var loop = Assert.Single(Shown(Loop));

        // With the default linger of 0 the loop has to be gone as soon as this call returns; no
        // frame runs before the check.
        effect.Deactivate_Func(false);

        Assert.False(loop.IsLive);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void Activating_a_view_that_still_shows_its_loop_replays_nothing()
    {
        var effect = Apply(Monster(), EffectView("Begin", "Loop"));
        var view = View<StatusEffect_View_Effect_Script>(effect);
        var loop = view.GetWaitCallEffect;

        // A second activation while the loop is still held must start neither another begin effect
        // nor another loop, so the counts below stay at one.
        view.Activate_Func(effect);

        Assert.Single(Shown(Begin));
        Assert.Same(loop, Assert.Single(Shown(Loop)));
        effect.Deactivate_Func(false);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_pooled_view_takes_its_template_keys_again_so_a_row_without_a_begin_key_plays_no_begin()
    {
        var monster = Monster();
        // The first use fills all three keys on the pooled view; keys left over from it would show
        // up as extra effects in the second use.
        Apply(monster, EffectView("Begin", "Loop", "End")).Deactivate_Func(false);
        // Lets the first use's begin and end effects play out, as the empty checks below would
        // otherwise find those.
        world.Host.RunFrames(20);

        var effect = Apply(monster, EffectView(_loop: "Loop"));

        Assert.Empty(Shown(Begin));
        Assert.Single(Shown(Loop));
        effect.Deactivate_Func(false);
        Assert.Empty(Shown(End));
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_loop_effect_that_is_not_a_wait_call_is_shown_but_neither_kept_nor_ended_by_the_view()
    {
        var effect = Apply(Monster(), EffectView(_loop: "Puff"));

        // The landing effect is not a wait-call effect, so the view keeps no reference to it and
        // has nothing to end at deactivation.
        Assert.Null(View<StatusEffect_View_Effect_Script>(effect).GetWaitCallEffect);
        var puff = Assert.Single(Shown(Puff));
        effect.Deactivate_Func(false);

        Assert.True(puff.IsLive);
        // Nothing else ends the puff, so the test clears it itself.
        Effect_Script.DeactivateAll_Func();
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_linger_ended_early_by_a_clear_of_every_effect_leaves_the_effects_next_user_alone()
    {
        var monster = Monster();
        var effect = Apply(monster, EffectView(_loop: "Loop", _linger: 0.5f));
        var loop = Assert.Single(Shown(Loop));
        effect.Deactivate_Func(false);
        // The loop goes back to its pool while its 0.5 s linger is still counting, which leaves a
        // pending end that could hit whoever takes the object next.
        Effect_Script.DeactivateAll_Func();

        var next = Apply(monster, EffectView(_loop: "Loop"));
        // Being handed the same instance is what makes the test meaningful: a leftover linger
        // would now end the second effect's loop.
        Assert.Same(loop, View<StatusEffect_View_Effect_Script>(next).GetWaitCallEffect);
        // 40 frames lie past the 30 of the old linger but short of the 60 after which the second
        // effect's own timer ends it.
        world.Host.RunFrames(40);

        Assert.True(loop.IsLive);
        next.Deactivate_Func(false);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void Once_warm_a_frozen_sprite_view_and_an_effect_view_whose_loop_lingers_come_and_go_without_allocating()
    {
        // A water monster has a frozen sprite in the fixture, so the sprite view does its full
        // work in the measured rounds.
        var monster = Monster(MonsterType.WaterCommon);
        // Group and type are built once, outside Round, because building them would itself
        // allocate and spoil the measurement.
        var group = Rows.Group([Rows.Timer("G_View", Type, 1f), SpriteView("빙결"), EffectView("Begin", "Loop", "End", 0.1f)]);
        var type = new StatusEffectType(Type);
        // One full cycle: activate, stay on for two frames, end, then run until the effects and
        // the linger are over, so the next round starts from full pools.
        void Round()
        {
            var effect = StEffect.Activate_Func(monster, type, group)!;
            world.Host.RunFrames(2);
            effect.Deactivate_Func(false);
            // Past the 0.2 s begin and end effects and the 0.1 s linger.
            world.Host.RunFrames(15);
        }
        // Warm-up rounds come before the measurement, so that first-use costs such as creating
        // pooled objects and growing lists are not counted.
        for (int i = 0; i < 5; i++) Round();
        // An effect left over here would mean that rounds overlap and the pools would have to grow
        // during the measurement.
        Assert.Empty(Effect_Script.EffectClassList);

        long allocated = Allocations.LeastPerBatch(() => { for (int i = 0; i < 30; i++) Round(); });

        Assert.Equal(0, allocated);
        Assert.Empty(Effect_Script.EffectClassList);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void The_sound_and_camera_shake_of_a_begin_effect_play_when_the_view_plays_it()
    {
        // The same number has to appear in the sound section and on the effect, as it is what
        // links the two.
        const int Sfx = 7;
        var wav = Path.Combine(world.ResourceRoot, "Sounds", "Sfx_Hit.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
        // The world copies only its sprite files into the resource folder, so the clip has to be
        // put there before the sound service loads it.
        File.Copy(Path.Combine(RepoPaths.Content, "Sounds", "Sfx_Hit.wav"), wav);
        var sound = new SceneObject("Sound").AddComponent<TestSound>();
        sound.section = new Sound_C { sfxDataArr = [new Sound_C.SfxData { sfxType = Sfx, clip = new AssetRef<AudioClip>("Sounds/Sfx_Hit") }] };
        // Initialises layers 0, 1 and 2 in order, after the section is assigned, so the service
        // finds the test's sound data.
        for (int layer = 0; layer <= 2; layer++) sound.Init_Func(layer);
        var camera = Camera();
        world.Host.Engine.Templates.Register("Shaking", parent =>
        {
            var obj = new SceneObject("Shaking", parent: parent);
            var shaking = obj.AddComponent<Effect_Timer_Script>();
            (shaking.effectType, shaking.baseTime, shaking.sfxType, shaking.cameraShakeID) = (new EffectKey(40), 0.2f, Sfx, 0);
            shaking.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            return obj;
        });
        // The pool is named after the effect key, while the template is "Shaking"; the row below
        // reaches this pool through the name "Shake".
        Assert.True(world.Pools.TryGeneratePool_Func<Effect_Script>(new EffectKey(40).GetPoolingKey(), "Shaking", 1, true));
        effectPoolKeys.Add(new EffectKey(40).GetPoolingKey());
        // Read before the effect starts, so the later positive value can only count as a change if
        // the camera was at rest.
        float restingShake = camera.GetShakeValue;

        var effect = Apply(Monster(), Rows.Module("G_View", Type, StatusEffectModuleType.View, StatusEffect_View_Effect_Script.ModuleKey)
            .String(StatusEffect_View_Effect_Script.ParamKey_BeginEffectKey, "Shake"));

        // Adds up the one-shots of all the players, so it does not matter which one played the
        // clip, and a second play would fail.
        Assert.Equal(1, sound.sfxClassArr.Sum(p => p.GetAudioSource.OneShotCount));
        Assert.True(restingShake <= 0f && camera.GetShakeValue > 0f, $"{restingShake} then {camera.GetShakeValue}");
        effect.Deactivate_Func(false);
        AssertAllPooledAfterEffects();
    }

    /// <summary>
    /// Nests camera under shake under rig, so a shake can offset the camera without touching the
    /// rig's position. The service's three references are set before its Init_Func runs.
    /// </summary>
    global::CameraSystem_Manager Camera()
    {
        var rig = new SceneObject("Rig").Transform;
        var shake = new SceneObject("Shake", parent: rig).Transform;
        var camera = new SceneObject("Camera", parent: shake) { Tag = Platform.Camera.MainCameraTag }.AddComponent<Platform.Camera>();
        var service = new SceneObject("CameraSystem_Manager").AddComponent<global::CameraSystem_Manager>();
        (service.cameraTrf, service.shakeTrf, service.thisCamera) = (rig, shake, camera);
        service.Init_Func(0);
        return service;
    }

    /// <summary>
    /// Replaces the source of the sound section, so the test decides which clips exist without a
    /// sound table.
    /// </summary>
    sealed class TestSound : SoundSystem_Manager
    {
        public Sound_C? section;
        protected override Sound_C? GetSoundSection => section;
    }

    [Fact]
    public void The_frozen_key_gives_one_sprite_per_body_size_and_keeps_it_just_in_front_of_the_character_view()
    {
        var water = Monster(MonsterType.WaterCommon, _viewZ: 0.3f);
        var grass = Monster(MonsterType.GrassCommon, _viewZ: -0.2f);
        var normal = Monster(MonsterType.NormalCommon);
        var fire = Monster(MonsterType.FireCommon);

        var views = new[] { water, grass, normal, fire }.Select(m => View<StatusEffect_View_Sprite_Script>(Apply(m, SpriteView("빙결")))).ToArray();

        // Water and grass share the circle, normal gets the square and fire has none in the
        // fixture. A missing sprite still leaves the renderer enabled, as the check after next
        // shows.
        Assert.Equal(["circle", "circle", "square", null], views.Select(v => v.spriteRenderer!.Sprite?.Name));
        Assert.Same(views[0].spriteRenderer!.Sprite, views[1].spriteRenderer!.Sprite);
        Assert.All(views, v => Assert.True(v.spriteRenderer!.Enabled));
        // The sprite sits 0.001 below the view's local z: 0.3 gives 0.299 and -0.2 gives -0.201.
        Assert.Equal(0.3f - 0.001f, views[0].Transform.LocalPosition.Z, 6);
        Assert.Equal(-0.2f - 0.001f, views[1].Transform.LocalPosition.Z, 6);
        // A depth changed after activation is picked up by the next frame, 0.7 giving 0.699, so
        // the view tracks it and does not just copy it once.
        water.viewTrf!.LocalPosition = new Vector3(0f, 0f, 0.7f);
        world.Host.RunFrame();
        Assert.Equal(0.7f - 0.001f, views[0].Transform.LocalPosition.Z, 6);

        foreach (var monster in new[] { water, grass, normal, fire }) monster.RemoveAllStatusEffects_Func();
        Assert.All(views, v => Assert.False(v.spriteRenderer!.Enabled));
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void On_a_carrier_that_is_not_a_monster_the_key_is_a_sprite_name_and_the_depth_stays()
    {
        var carrier = world.Carrier(1f, 1f);
        var other = world.Carrier(2f, 1f);

        // Without a monster there is no body size to choose by, so the key is looked up as a
        // sprite name: "Vines" finds one, while the frozen key names none and gives no sprite.
        var vines = View<StatusEffect_View_Sprite_Script>(Apply(carrier, SpriteView("Vines")));
        var frozen = View<StatusEffect_View_Sprite_Script>(Apply(other, SpriteView("빙결")));
        world.Host.RunFrame();

        Assert.Equal("square", vines.spriteRenderer!.Sprite?.Name);
        Assert.Null(frozen.spriteRenderer!.Sprite);
        Assert.Equal(0f, vines.Transform.LocalPosition.Z);
        carrier.RemoveAllStatusEffects_Func();
        other.RemoveAllStatusEffects_Func();
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void Views_placed_on_an_authored_template_are_only_hidden_and_stay_on_it()
    {
        var monster = Monster(MonsterType.WaterCommon);
        // Passing null for the rows makes the effect live on what its own template carries, here
        // the views placed on StEf_4.
        var effect = StEffect.Activate_Func(monster, new StatusEffectType(StatusEffectType.Frozen), null)!;
        Assert.Equal("StEf_4", effect.GetPoolingKey);
        var sprite = View<StatusEffect_View_Sprite_Script>(effect);
        var print1 = View<global::StatusEffect_View_DamagePrint_Script>(effect);
        Assert.Equal("circle", sprite.spriteRenderer!.Sprite?.Name);
        Assert.Equal([("Diamond", DmgPrint_Script.DmgPrintType.Heal)], print.prints.Select(p => (p.Text, p.Type)));
        Assert.Single(Shown(Begin));

        // 61 frames are just over a second, enough for the template's effect to run out by itself
        // rather than by a call from the test.
        world.Host.RunFrames(61);

        Assert.Null(monster.GetStatusEffect_Func(new StatusEffectType(StatusEffectType.Frozen)));
        // Placed views stay in the list and under the effect's transform, where a view built from
        // a row would go back to its own pool. Removing them would leave the pooled effect without
        // its views next time.
        Assert.Equal(3, effect.viewModuleList.Count);
        Assert.Same(effect.Transform, sprite.Transform.Parent);
        Assert.Same(effect.Transform, print1.Transform.Parent);
        Assert.False(sprite.SceneObject.ActiveSelf);
        Assert.False(sprite.spriteRenderer.Enabled);
        Assert.Single(Shown(End));
        AssertAllPooledAfterEffects();
        Assert.Equal(world.Pools.GetTotalLoadedPoolerNum_Func("StEf_4"), world.Pools.GetIdlePoolerNum_Func("StEf_4"));
    }

    /// <summary>
    /// The style text is matched to a member name regardless of case, and a number is accepted too:
    /// "4" gives Heal.
    /// </summary>
    [Theory]
    [InlineData("CriticalDmg", DmgPrint_Script.DmgPrintType.CriticalDmg)]
    [InlineData("criticaldmg", DmgPrint_Script.DmgPrintType.CriticalDmg)]
    [InlineData("", DmgPrint_Script.DmgPrintType.None)]
    [InlineData("4", DmgPrint_Script.DmgPrintType.Heal)]
    public void A_row_print_shows_its_localised_text_over_the_unit_in_the_rows_style_and_goes_back_to_its_pool(string _printType,
        DmgPrint_Script.DmgPrintType _expected)
    {
        var monster = Monster(_x: -1f, _y: 4f);

        var effect = Apply(monster, PrintView("Lo_WarehouseType_Diamond", _printType));

        Assert.Equal([(new Vector3(-1f, 4f, 0f), "Diamond", _expected)], print.prints);
        effect.Deactivate_Func(false);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_row_without_a_key_prints_the_templates_key_not_the_one_an_earlier_row_gave_the_pooled_view()
    {
        var monster = Monster();
        // Leaves the pooled print view with the Diamond key, which the second row must not
        // inherit.
        Apply(monster, PrintView("Lo_WarehouseType_Diamond", "NormalDmg")).Deactivate_Func(false);

        Apply(monster, PrintView(null, "NormalDmg")).Deactivate_Func(false);

        Assert.Equal(["Diamond", ""], print.prints.Select(p => p.Text));
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_print_type_naming_no_member_attaches_no_view_logs_the_row_once_and_the_rest_of_the_effect_applies()
    {
        using var log = new LogCapture();
        var monster = Monster();

        // The bad row stands before the good one, so the begin effect shows that the failure does
        // not stop the rows after it.
        var effect = Apply(monster, PrintView("Lo_WarehouseType_Diamond", "Loud", "G_LoudPrint"), EffectView("Begin"));
        // The same bad row on a second monster must not log again; the single error expected below
        // covers both applications.
        Apply(Monster(), PrintView("Lo_WarehouseType_Diamond", "Loud", "G_LoudPrint")).Deactivate_Func(false);

        Assert.IsType<StatusEffect_View_Effect_Script>(Assert.Single(effect.viewModuleList));
        Assert.Empty(print.prints);
        Assert.Single(Shown(Begin));
        var error = Assert.Single(log.Errors, e => e.Contains("Loud"));
        Assert.Contains("G_LoudPrint", error);
        Assert.Contains(global::StatusEffect_View_DamagePrint_Script.ModuleKey, error);
        effect.Deactivate_Func(false);
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_unit_whose_scene_object_is_destroyed_prints_nothing()
    {
        var unit = world.Carrier();
        // Only the object the unit reports is destroyed, not the carrier, so the effect still
        // applies and just the print is left out.
        unit.ReportedObj = new SceneObject("Body");
        unit.ReportedObj.Destroy();
        world.Host.RunFrame();

        Apply(unit, PrintView("Lo_WarehouseType_Diamond", "NormalDmg")).Deactivate_Func(false);

        Assert.Empty(print.prints);
        AssertAllPooledAfterEffects();
    }

    /// <summary>A fixture template of the final charge: the generic effect with a final-charge print placed on it.</summary>
    global::StatusEffect_View_FinalChargeDmgPrint_Script FinalChargeTemplate(float _printPercent)
    {
        // Set from inside the template callback, which runs when the pool makes its one object;
        // that is why it is filled by the time the method returns. A second pooled object would
        // overwrite it.
        global::StatusEffect_View_FinalChargeDmgPrint_Script? placed = null;
        world.Host.Engine.Templates.Register("StEf_8", parent =>
        {
            var obj = new SceneObject("StEf_8", parent: parent);
            var effect = obj.AddComponent<global::StatusEffect_Script>();
            effect.stEffType = new StatusEffectType(StatusEffectType.FinalCharge);
            effect.overlapType = StatusEffectOverlapType.None;
            placed = new SceneObject("FinalChargePrint", parent: obj.Transform).AddComponent<global::StatusEffect_View_FinalChargeDmgPrint_Script>();
            placed.printPercent = _printPercent;
            effect.viewModuleList.Add(placed);
            // Deactivated so the object waits in the pool switched off until it is spawned.
            obj.SetActive(false);
            return obj;
        });
        Assert.True(world.Pools.TryGeneratePool_Func<StEffect>("StEf_8", "StEf_8", 1, true));
        return placed!;
    }

    /// <summary>
    /// Ends each application before the next, so the single pooled effect serves them all. The
    /// result is the total number of prints recorded in this test.
    /// </summary>
    int ApplyFinalCharge(int _times)
    {
        var monster = Monster(_x: 5f, _y: -2f);
        for (int i = 0; i < _times; i++)
            StEffect.Activate_Func(monster, new StatusEffectType(StatusEffectType.FinalCharge), null)!.Deactivate_Func(false);
        return finalCharge.points.Count;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 20)]
    public void A_final_charge_print_of_chance_0_never_prints_and_of_chance_1_always_at_the_monster(float _percent, int _expected)
    {
        var placed = FinalChargeTemplate(_percent);

        // At chance 1 all 20 applications print; at 0 or below none does.
        Assert.Equal(_expected, ApplyFinalCharge(20));

        Assert.All(finalCharge.points, p => Assert.Equal((5f, -2f), p));
        // Final-charge prints go to their own service, so the ordinary damage print must stay
        // empty.
        Assert.Empty(print.prints);
        Assert.NotNull(placed.Transform.Parent);
        // A total of one after 20 applications proves that the same effect, with the print placed
        // on it, was reused throughout.
        Assert.Equal(1, world.Pools.GetTotalLoadedPoolerNum_Func("StEf_8"));
        Assert.Equal(1, world.Pools.GetIdlePoolerNum_Func("StEf_8"));
        AssertAllPooledAfterEffects();
    }

    [Fact]
    public void A_final_charge_print_of_chance_a_tenth_prints_on_about_one_application_in_ten()
    {
        FinalChargeTemplate(0.1f);

        int prints = ApplyFinalCharge(1000);

        // 1000 tries at 0.1 give 100 on average with a standard deviation of about 9.5, so 70 to
        // 130 allows roughly three deviations either way.
        Assert.InRange(prints, 70, 130);
        AssertAllPooledAfterEffects();
    }

    /// <summary>
    /// Keeps the prints in call order. The position is a value, so a unit that moves later does not
    /// alter what was recorded.
    /// </summary>
    sealed class RecordingPrint : IDamagePrint
    {
        public readonly List<(Vector3 Position, string Text, DmgPrint_Script.DmgPrintType Type)> prints = new();

        public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType) => prints.Add((_position, _text, _printType));
    }

    /// <summary>
    /// Stores the plain coordinates, so their count tells how often the charge printed and their
    /// values where.
    /// </summary>
    sealed class RecordingFinalCharge : IFinalChargeMessage
    {
        public readonly List<(float, float)> points = new();

        public void OnMsg_Func(float _x, float _y) => points.Add((_x, _y));
    }
}
