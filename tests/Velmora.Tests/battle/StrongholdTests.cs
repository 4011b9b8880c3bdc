/*
 * Checks the stronghold's health, experience and defeat, and the outer wall that ends projectiles.
 * The first class builds the HUD and the stronghold with their own factories, runs their Init_Func
 * layers 0 to 2 and puts recorders in place of the stage, the damage texts and the audio. Its
 * tests set the level requirements, activate the stronghold, then hit it or give it experience and
 * read the manager, the HUD texts and the recorders. The second class takes the wall from the same
 * stronghold factory and brings projectiles to it by direct calls or by flight. Direct hits wait
 * in a static list until a routine ends them, so that routine has to be running.
 */
using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.Tests.Modules;
using Velmora.Tests.Modules.Projectile;
using Velmora.Tests.Modules.StatusEffects;
using Velmora.Tests.UI;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;
using PrintType = DmgPrint_Script.DmgPrintType;

namespace Velmora.Tests.Battle;

/// <summary>
/// The stronghold as the game builds it, over the shipped content, with the HUD, a fake stage and fake outgame
/// records (wall health 100), the floating texts and the sounds recorded.
/// </summary>
public sealed class StrongholdTests : IDisposable
{
    /// <summary>
    /// The key under which the recording audio counts the hit sound; it has to match the clip the
    /// stronghold plays, or the counts stay 0.
    /// </summary>
    const string HitSoundStr = "Sounds/Sfx_Hit";

    readonly BattleViewWorld world = new();
    readonly FakeOutgame outgame = new();
    readonly FakeIngameStage stage = new();
    readonly RecordingPrint prints = new();
    readonly CountingAudio audio;
    readonly UI_Ingame_Manager hud;
    readonly StrongholdSystem_Manager stronghold;

    public StrongholdTests()
    {
        audio = new CountingAudio(world.Host.Engine);
        world.Host.Engine.Audio.Backend = audio;
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var scene = new SceneObject("SceneLayer", new RectTransform(), canvas.Transform);
        var popups = new SceneObject("PopupLayer", new RectTransform(), canvas.Transform);
        hud = UI_Ingame_Manager.Create_Func(scene.Transform, popups.Transform);
        // The HUD passes through all its layers before the stronghold is created, so it is ready
        // for the level, experience and health the stronghold writes to it.
        for (int layer = 0; layer <= 2; layer++) hud.Init_Func(layer);
        stronghold = StrongholdSystem_Manager.Create_Func(new SceneObject("Field").Transform);
        for (int layer = 0; layer <= 2; layer++) stronghold.Init_Func(layer);
        stronghold.Stage = stage;
        BattleLink.DamagePrint = prints;
        stage.stageOrder = 7;
        // With 2 of 8 threat resolved the progress is 0.25, the value the level-up event has to
        // carry.
        stage.threatTracker.SetInitialThreat_Func(8);
        stage.threatTracker.ResolveThreat_Func(2);
    }

    public void Dispose()
    {
        outgame.Dispose();
        world.Dispose();
    }

    static StrongholdDataGroup Settings => global::DataBase_Manager.Instance!.GetDefine!.GetStrongholdData!;

    /// <summary>
    /// Requirements are set before activation, which already draws the bar from them. No arguments
    /// give an empty array, a stronghold without levels to gain.
    /// </summary>
    void Activate(params int[] _levelExpArr)
    {
        Settings.levelExpArr = _levelExpArr;
        stronghold.Activate_Func();
    }

    [Fact]
    public void Activation_fills_health_from_the_progression_measures_the_core_and_starts_at_level_0()
    {
        Activate(10, 20);

        Assert.Equal((new Infinite(100), new Infinite(100)), (stronghold.GetCurrentHp, stronghold.GetMaxHp));
        Assert.Equal(3f, stronghold.GetRadius_Func(), 4);
        Assert.Equal((0, 0, false), (stronghold.GetCurrentLv, stronghold.GetCurrentExp, stronghold.IsDefeated));
        // The manager counts levels from 0 and the HUD shows one more, so level 0 reads as "Lv.1".
        Assert.Equal(("Lv.1", "0.0%", "100"), (hud.levelText!.Text, hud.expText!.Text, hud.hpText!.Text));
        Assert.Same(stronghold, BattleLink.Stronghold);
    }

    /// <summary>
    /// All three coordinates count towards the distance: (0, 3, -3) has a length of about 4.24 and
    /// is outside, though no single coordinate exceeds the radius of 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, -3f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(3.1f, 0f, 0f)]
    [InlineData(-2.9f, 3f, -3f)]
    [InlineData(3f, 3f, 3f)]
    public void The_core_is_the_disc_of_the_radius_edge_included(float _x, float _y, float _z)
    {
        Activate(10);
        var pos = new Vector3(_x, _y, _z);
        // The small tolerance keeps the point exactly on the edge, (3, 0, 0), on the inside
        // despite rounding in the measured radius.
        Assert.Equal(pos.Length() <= 3f + 1e-4f, stronghold.IsInsideCore_Func(pos));
    }

    public static TheoryData<float, float> LerpCases => new()
    {
        // lerpValue, share of the way from the attacker to the centre
        { 0f, 0f },
        { 1f, 1f },
        { 2f, 1f },
        { -1f, 0f },
        { 0.25f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void A_hit_shows_its_number_on_the_way_from_the_attacker_to_the_centre_clamped(float _lerpValue, float _share)
    {
        Activate(10);
        // Changed after activation and still effective, so the value is read when the hit lands.
        Settings.lerpValue = _lerpValue;
        var attacker = new Vector3(0f, -4f, 0f);

        stronghold.TakeDamage_Func(new Infinite(1234), attacker);

        var (position, text, type) = Assert.Single(prints.prints);
        Assert.Equal(("-1,234", PrintType.StrongholdDmg), (text, type));
        // The centre is at y = 0 and the attacker at y = -4. A share of 0.25 puts the number at -4
        // * 0.75 = -3; values outside 0 to 1 stop at either end.
        Assert.Equal(-4f * (1f - _share), position.Y, 4);
    }

    [Fact]
    public void A_hit_lowers_health_on_the_HUD_plays_the_hit_clip_from_its_start_and_the_hit_sound()
    {
        Activate(10);

        stronghold.TakeDamage_Func(new Infinite(30), Vector3.Zero);
        // Lets the hit clip move on, so that a time of 0 after the second hit proves a restart. No
        // frame may run between that hit and the check.
        world.RunFrames(5);
        stronghold.TakeDamage_Func(new Infinite(10), Vector3.Zero);

        Assert.Equal(new Infinite(60), stronghold.GetCurrentHp);
        Assert.Equal("60", hud.hpText!.Text);
        Assert.Equal(0d, stronghold.anim!.GetState(stronghold.hitAniClip!.Name)!.Time, 6);
        Assert.True(stronghold.anim.IsPlaying(stronghold.hitAniClip.Name));
        Assert.Equal(2, audio.Count(HitSoundStr));
        // At 60 health left the stage must not hear of the hit.
        Assert.Empty(stage.calls);
    }

    [Fact]
    public void Two_fatal_hits_in_one_frame_end_the_stage_once_and_the_second_only_shows_its_number()
    {
        Activate(10);

        stronghold.TakeDamage_Func(new Infinite(100), Vector3.Zero);
        // The first hit has already defeated the stronghold. This one adds a floating number but
        // no sound and no second end of the stage.
        stronghold.TakeDamage_Func(new Infinite(100), Vector3.Zero);

        Assert.True(stronghold.IsDefeated);
        Assert.Equal(["end win=False checked=True"], stage.calls);
        Assert.Equal(["-100", "-100"], prints.texts);
        Assert.True(stronghold.GetCurrentHp <= 0);
        Assert.Equal(1, audio.Count(HitSoundStr));
    }

    [Fact]
    public void Experience_after_the_defeat_raises_no_level_and_sends_no_event()
    {
        Activate(10);
        stronghold.TakeDamage_Func(new Infinite(100), Vector3.Zero);

        // 50 would be enough for the requirement of 10. After the defeat it is not even stored, so
        // experience stays 0 as well.
        stronghold.AddExp_Func(50);

        Assert.Equal((0, 0), (stronghold.GetCurrentLv, stronghold.GetCurrentExp));
        Assert.Equal("Lv.1", hud.levelText!.Text);
        Assert.Empty(outgame.Events);
    }

    /// <summary>
    /// In the first row 25 meets the requirement of 10 and leaves 15 of the next 20, or 75%; 5 more
    /// reach level 2, the last, where the bar is full and the further 100 is dropped. In the second
    /// row 100 leaves 90 of 20, or 450%, and each call with 0 then takes one more level from the
    /// rest: 70 of 30, then 40 at the last level.
    /// </summary>
    public static TheoryData<int[], int[], (int Lv, int Exp, string Bar)[]> ExpCases => new()
    {
        // the requirements, the gains one call each, then level, experience and bar after each call
        { [10, 20], [25, 5, 100], [(1, 15, "75.0%"), (2, 0, "100.0%"), (2, 0, "100.0%")] },
        { [10, 20, 30], [100, 0, 0, 0], [(1, 90, "450.0%"), (2, 70, "233.3%"), (3, 40, "100.0%"), (3, 40, "100.0%")] },
        { [10], [9, 1], [(0, 9, "90.0%"), (1, 0, "100.0%")] },
    };

    [Theory]
    [MemberData(nameof(ExpCases))]
    public void Experience_raises_at_most_one_level_a_call_carrying_the_rest_and_fills_the_bar_at_the_last(
        int[] _levelExpArr, int[] _gains, (int Lv, int Exp, string Bar)[] _after)
    {
        Activate(_levelExpArr);

        var seen = new List<(int, int, string)>();
        foreach (int gain in _gains)
        {
            stronghold.AddExp_Func(gain);
            seen.Add((stronghold.GetCurrentLv, stronghold.GetCurrentExp, hud.expText!.Text));
        }

        Assert.Equal(_after.Select(a => (a.Lv, a.Exp, a.Bar)), seen);
        Assert.Equal($"Lv.{_after[^1].Lv + 1}", hud.levelText!.Text);
        // One event goes out for each level gained, and calls that raise no level send none.
        Assert.Equal(_after[^1].Lv, outgame.Events.Count);
    }

    [Fact]
    public void Without_requirements_the_bar_is_full_from_the_start_and_experience_changes_nothing()
    {
        Activate();
        Assert.Equal("100.0%", hud.expText!.Text);

        // With no requirement to work towards, the gain is discarded rather than saved up.
        stronghold.AddExp_Func(10);

        Assert.Equal((0, 0, "100.0%"), (stronghold.GetCurrentLv, stronghold.GetCurrentExp, hud.expText.Text));
        Assert.Empty(outgame.Events);
    }

    [Fact]
    public void A_level_up_sends_its_event_with_the_seven_parameters_in_row_order()
    {
        outgame.attemptCount = 3;
        // This is 2^24 + 1, the first whole number a float cannot hold. The event is expected to
        // carry 16,777,216, as after a pass through single precision.
        outgame.gold = new Infinite(16_777_217);
        Activate(10, 20);

        // 12 passes the requirement of 10, and the event reports the level after the rise, 1.
        stronghold.AddExp_Func(12);

        var (key, parameters) = Assert.Single(outgame.Events);
        Assert.Equal("EventLog_Stage_LvUp", key);
        // The attempt count stays at the 3 set above, because no real stage is entered here to
        // record another. The stronghold level and energy come from the fake's own defaults.
        Assert.Equal(
            [("stage_order", 7), ("attempt_count", 3), ("stronghold_level", 4), ("energy", 17), ("gold", 16_777_216), ("ingame_level", 1),
                ("progress", (object)0.25f)],
            parameters.Select(p => (p.parameter, p.value!)));
    }

    [Fact]
    public void The_shockwave_ring_is_hidden_from_activation()
    {
        var ring = stronghold.shockwavePosTrf!.SceneObject.GetComponent<SpriteRenderer>()!;
        // Made opaque first, so that the alpha of 0 can come from the activation alone.
        ring.Color = Color.White;

        Activate(10);

        Assert.Equal(0f, ring.Color.A);
        Assert.False(stronghold.anim!.IsPlaying());
    }
}

/// <summary>The outer wall as the game builds it, over projectiles from a recording table and the real pools.</summary>
public sealed class OuterWallTests : IDisposable
{
    readonly ProjectileWorld world = new();
    readonly IngameOuterWall_Script wall;

    public OuterWallTests()
    {
        var field = new SceneObject("Field");
        StrongholdSystem_Manager.Create_Func(field.Transform);
        wall = field.GetComponentInChildren<IngameOuterWall_Script>()!;
        // Starts the routine that empties the hit list; without it a projectile passed to
        // OnHitByProjectile_Func would stay active.
        IngameOuterWall_Script.ActivateRoutine_Func();
    }

    public void Dispose() => world.Dispose();

    /// <summary>A projectile flying up the field whose detector looks for monsters only.</summary>
    static Velmora.Projectile.Projectile_Script Fly(Vector3 _from, Vector3 _to)
    {
        var p = Build(null, new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float("MovementSpeed", 12f),
            Handler("G", "A"), new ProjectileRow("G", ProjectileModuleType.Detector, Projectile_Detector_Script.ModuleKey));
        // The mask is a set of bits, one for each layer, and this one selects layer 8 alone.
        p.GetDetectorClass!.SetCollisionLayerMask_Func(1 << 8);
        p.Activate_Func(_from, _to, -1f, null, null);
        return p;
    }

    [Fact]
    public void A_projectile_that_hits_the_wall_ends_on_the_next_frame_and_one_already_ended_is_only_dropped()
    {
        var flying = Fly(new Vector3(0f, -20f, 0f), new Vector3(0f, -30f, 0f));
        var ended = Fly(new Vector3(2f, -20f, 0f), new Vector3(2f, -30f, 0f));
        // Ended before it is reported to the wall, which gives the first of the two "A end"
        // events.
        ended.Deactivate_Func(false, false);

        wall.OnHitByProjectile_Func(flying, null!, Vector2.UnitY);
        wall.OnHitByProjectile_Func(ended, null!, Vector2.UnitY);
        wall.OnHitByProjectile_Func(null!, null!, Vector2.UnitY);
        Assert.True(flying.IsActive);
        // Three calls leave two entries: the null is not queued, while the projectile that has
        // already ended is queued and dropped later.
        Assert.Equal(2, IngameOuterWall_Script.ProjectileList.Count);

        world.RunFrames(1);

        Assert.False(flying.IsActive);
        Assert.Empty(IngameOuterWall_Script.ProjectileList);
        // One end comes from the early Deactivate_Func and one from the wall, so the dropped
        // projectile is not ended twice.
        Assert.Equal(["A end", "A end"], world.events);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_projectile_whose_detector_enters_the_wall_ends_there_at_once()
    {
        Assert.Equal((StrongholdSystem_Manager.WallLayerID, true), (wall.GetLayerID, wall.SceneObject.GetComponent<BoxCollider>()!.IsTrigger));
        var p = Fly(new Vector3(1f, 0f, 0f), new Vector3(1f, 20f, 0f));

        Assert.True(world.host.RunUntil(() => !p.IsActive, 120));

        // The flight was aimed at y = 20, so a stop in this range shows that the wall ended it and
        // not the arrival.
        Assert.InRange(p.Transform.Position.Y, 5f, 6.5f);
        Assert.Equal(["A end"], world.events);
        world.AssertPoolsFull();
    }

    [Fact]
    public void After_the_teardown_the_hit_list_is_empty_and_nothing_more_is_ended()
    {
        var p = Fly(new Vector3(0f, -20f, 0f), new Vector3(0f, -30f, 0f));
        wall.OnHitByProjectile_Func(p, null!, Vector2.UnitY);

        // Stops the routine and empties the list with the hit still waiting, so the projectile
        // stays active through the frames that follow.
        IngameOuterWall_Script.DeactivateCoroutine_Func();
        world.RunFrames(2);

        Assert.Empty(IngameOuterWall_Script.ProjectileList);
        Assert.True(p.IsActive);
        // The wall no longer ends this projectile, so the test has to do it before the pools can
        // be full.
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }
}
