/*
 * Tests how each kind of projectile view is attached, shown and handed back. A test makes view
 * rows with View or EffectView, usually starts a projectile on them with Resting, and reads the
 * result from GetViewClass. Ending the projectile has to return the view and whatever the view
 * itself took from a pool, which AssertPoolsFull checks, so the projectiles must have ended before
 * it is called. The second class does the same for an effect view whose template already holds an
 * effect.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;
using FrameworkProjectile = Velmora.Projectile.Projectile_Script;

namespace Velmora.Tests.Modules.Projectile;

public sealed class ProjectileViewTests : IDisposable
{
    readonly ProjectileWorld world = new(ViewFixtures.Register);

    public ProjectileViewTests()
    {
        world.Table.effectKeyDic[ViewFixtures.WaitCallEffectName] = ViewFixtures.WaitCallEffect;
        // The world pools HitEffect as a one-shot effect, so this name leads to a valid key that
        // an effect view still cannot use.
        world.Table.effectKeyDic["Fx_OneShot"] = HitEffect;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows share group "G", so those passed together to Build make up one projectile.
    /// </summary>
    static ProjectileRow View(string _moduleKey, string _paramKey, string _value) =>
        new ProjectileRow("G", ProjectileModuleType.View, _moduleKey).String(_paramKey, _value);

    static ProjectileRow EffectView(string _effectName) =>
        View(ProjectileView_Effect_Script.ModuleKey, ProjectileView_Effect_Script.Param_EffectKey, _effectName);

    /// <summary>A projectile of the rows resting at the point (no movement, aimed at zero), so its view stays shown.</summary>
    static FrameworkProjectile Resting(Vector3 _at, params ProjectileRow[] _rows)
    {
        var p = Build(null, _rows);
        p.Activate_Func(_at, Vector3.Zero, -1f, null, null);
        return p;
    }

    int Idle(string _key) => world.pools.GetIdlePoolerNum_Func(_key);

    /// <summary>
    /// The depth object gains 0.01 of depth for each unit of height, from 0.05 at height 3 to 0.07
    /// at height 5, whatever the projectile's own z of 0.5. The flat object keeps that 0.5 both
    /// times.
    /// </summary>
    [Theory]
    [InlineData(ViewFixtures.DepthObjectKey, 0.05f, 0.07f)]
    [InlineData(ViewFixtures.FlatObjectKey, 0.5f, 0.5f)]
    public void A_view_that_adjusts_its_layer_takes_its_depth_from_its_height_every_frame_and_another_keeps_its_own(string _key, float _z, float _zAfterRise)
    {
        var p = Resting(new Vector3(0, 3, 0.5f), View(Projectile_View_Object_Script.ModuleKey, Projectile_View_Object_Script.Param_PoolingKey, _key));
        var view = p.GetViewClass!;
        Assert.Equal(_z, view.Transform.Position.Z, 1e-6f);

        p.Transform.Position = new Vector3(0, 5, 0.5f);
        // The depth is worked out as frames run, so one has to pass after the move before it is
        // read again.
        world.RunFrames(1);

        Assert.Equal(_zAfterRise, view.Transform.Position.Z, 1e-6f);
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_prefab_row_attaches_a_view_from_the_pool_it_names_and_a_key_differing_in_letter_case_attaches_nothing()
    {
        var p = Resting(Vector3.One, View(Projectile_View_Object_Script.ModuleKey, Projectile_View_Object_Script.Param_PoolingKey, ViewFixtures.FlatObjectKey));

        var view = Assert.IsType<Projectile_View_Object_Script>(p.GetViewClass);
        Assert.Equal((ViewFixtures.FlatObjectKey, true, true), (view.GetPoolingKey, p.isDynamicallyAttachedView, view.SceneObject.ActiveSelf));
        Assert.Same(p.Transform, view.Transform.Parent);
        // No idle object is left, so the attached view is the pooled one itself and not a copy
        // made beside it.
        Assert.Equal(0, Idle(ViewFixtures.FlatObjectKey));
        p.Deactivate_Func(false, false);

        // Module keys are matched by exact case. A key that misses raises no error: the projectile
        // is built and activated as usual, only without a view.
        foreach (var key in new[] { "prefabView", "PREFABVIEW", "Prefabview", "spriteview", "effectView", "spineView", "lineRdrView" })
        {
            var other = Resting(Vector3.One, View(key, Projectile_View_Object_Script.Param_PoolingKey, ViewFixtures.FlatObjectKey));
            Assert.Null(other.GetViewClass);
            other.Deactivate_Func(false, false);
        }
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_sprite_view_shows_the_rows_sprite_and_goes_back_to_its_pool_without_it()
    {
        var sprite = new Sprite("Spr_Bolt", new Texture(4, 4), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        world.Table.spriteDic["Spr_Bolt"] = sprite;
        ProjectileRow Row(string _name) => View(ProjectileView_Sprite_Script.ModuleKey, ProjectileView_Sprite_Script.Param_SpriteName, _name);

        var p = Resting(Vector3.One, Row("Spr_Bolt"));
        var view = Assert.IsType<ProjectileView_Sprite_Script>(p.GetViewClass);
        Assert.Same(sprite, view.spriteRenderer!.Sprite);
        p.Deactivate_Func(false, false);
        // The view object lives on in its pool, so it can still be read here. It has to let go of
        // the sprite, or the next user with an unknown name would show it.
        Assert.Null(view.spriteRenderer.Sprite);

        // A name the table does not know keeps what the view has: its template's, not an earlier user's.
        for (int shot = 0; shot < 5; shot++)
        {
            var next = Resting(Vector3.One, Row("Spr_Unknown"));
            Assert.Null(((ProjectileView_Sprite_Script)next.GetViewClass!).spriteRenderer!.Sprite);
            next.Deactivate_Func(false, false);
        }
        world.AssertPoolsFull();
    }

    [Fact]
    public void An_effect_view_shows_its_keys_wait_call_effect_under_it_and_hands_it_back_to_the_effect_pool_on_every_use()
    {
        string effectPool = ViewFixtures.WaitCallEffect.GetPoolingKey();
        // The view is used three times because pooled parts are reused: a key, effect or scale
        // left behind by one use would show up in the next.
        for (int use = 0; use < 3; use++)
        {
            var p = Resting(new Vector3(2, 1, 0), EffectView(ViewFixtures.WaitCallEffectName));
            var view = Assert.IsType<ProjectileView_Effect_Script>(p.GetViewClass);
            var effect = view.waitCallEffectClass!;

            // isDynamicEff marks an effect that was taken from a pool by key and has to go back
            // there; for an effect placed in the template it is false.
            Assert.Equal((true, true, ViewFixtures.WaitCallEffect), (view.isDynamicEff, effect.IsLive, effect.EffectType));
            Assert.Same(view.Transform, effect.Transform.Parent);
            Assert.Equal(new Vector2(2, 1), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));
            Assert.Equal(Vector3.One, effect.GetScale_Func());
            // Idle is one below the total, so exactly one effect is out for this view.
            Assert.Equal(Idle(effectPool), world.pools.GetTotalLoadedPoolerNum_Func(effectPool) - 1);

            p.Deactivate_Func(false, false);
            Assert.False(effect.IsLive);
            Assert.Null(view.waitCallEffectClass);
            // The key has to be cleared as well as the effect, because a name without a mapping
            // leaves the view's key as it is, and the next user would show this effect.
            Assert.Equal(EffectKey.None, view.effectKey.ID);
            world.AssertPoolsFull();
        }
    }

    [Fact]
    public void The_effect_of_a_projectile_with_an_area_detector_takes_the_detection_radius_as_its_scale()
    {
        // With a radius of 3 the effect is scaled to (3, 3, 3), where a projectile without an area
        // detector leaves it at 1. The detector row comes after the view row, so the scale must
        // not depend on the detector being listed first.
        var p = Resting(Vector3.Zero, EffectView(ViewFixtures.WaitCallEffectName),
            new ProjectileRow("G", ProjectileModuleType.Detector, Projectile_Detector_Area_Script.ModuleKey).Float(Projectile_Detector_Area_Script.Param_Radius, 3f));

        var effect = ((ProjectileView_Effect_Script)p.GetViewClass!).waitCallEffectClass!;

        Assert.Equal(new Vector3(3, 3, 3), effect.GetScale_Func());
        p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void An_effect_view_without_a_wait_call_effect_shows_nothing_and_warns_once_per_key()
    {
        using var log = new LogCapture();
        // These shots use a key that works, so the pooled view has had a real effect before the
        // failing names are tried on it.
        for (int shot = 0; shot < 4; shot++) Resting(Vector3.Zero, EffectView(ViewFixtures.WaitCallEffectName)).Deactivate_Func(false, false);

        // No earlier user's key is left: a name with no key leaves the template's, which is none.
        for (int shot = 0; shot < 4; shot++)
            foreach (var name in new[] { "Fx_NotMapped", "Fx_OneShot" })
            {
                var p = Resting(Vector3.Zero, EffectView(name));
                Assert.Null(((ProjectileView_Effect_Script)p.GetViewClass!).waitCallEffectClass);
                // The one-shot effect must not be spawned at all: nobody would hold it or hand it
                // back.
                Assert.Equal(0, world.ShownEffectCount(HitEffect));
                p.Deactivate_Func(false, false);
            }

        // Eight failing shots leave two warnings, one for the missing key and one for HitEffect's
        // key. Fx_NotMapped is fired first, so its warning is the first of the two. The filter on
        // the class name keeps other parts' warnings out of the count.
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith(nameof(ProjectileView_Effect_Script))).Select(l => l.Message).ToArray();
        Assert.True(warnings.Length == 2, string.Join("\n", warnings));
        Assert.Contains("neither an effect key nor a placed effect", warnings[0]);
        Assert.EndsWith("effect key " + HitEffect.ID, warnings[1]);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_skeleton_view_plays_its_animation_once_and_its_projectile_arrives_when_it_completes()
    {
        var p = Resting(new Vector3(1, 2, 0), View(ProjectileView_Skeleton_Script.ModuleKey, ProjectileView_Skeleton_Script.Param_PoolingKey, ViewFixtures.SkeletonKey),
            Handler("G", "A"));
        var view = (ProjectileView_Skeleton_Script)p.GetViewClass!;
        Assert.Equal((ViewFixtures.SkeletonAniName, false), (view.GetSkeletonAnimationState!.GetCurrent(0)!.Name, view.GetSkeletonAnimationState.GetCurrent(0)!.Loop));

        // After 20 frames, a third of a second, the animation is still playing and nothing has
        // been recorded. It completes within the next 10 frames, so a fixture animation of another
        // length needs other counts here.
        world.RunFrames(20);
        Assert.Empty(world.events);

        world.RunFrames(10);
        // The projectile has no movement, so it is the animation's completion that makes it
        // arrive, at its own position (1, 2) and not at the zero point it was aimed at. It then
        // ends by itself, without a call to Deactivate_Func.
        Assert.Equal(["A arrive (1, 2)", "A end"], world.events);
        Assert.False(p.IsActive);
        // The track is emptied on the way back to the pool, so the finished animation is not left
        // on the skeleton for its next user.
        Assert.Null(view.GetSkeletonAnimationState.GetCurrent(0));
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_skeleton_view_whose_index_names_no_animation_plays_nothing_warns_once_and_its_projectile_ends_by_its_timer()
    {
        using var log = new LogCapture();
        for (int shot = 0; shot < 2; shot++)
        {
            var p = Build(null, View(ProjectileView_Skeleton_Script.ModuleKey, ProjectileView_Skeleton_Script.Param_PoolingKey, ViewFixtures.BadIndexSkeletonKey),
                Handler("G", "A"));
            // The timer has to be attached between building and activating, which is why Resting
            // is not used here. 0.6 seconds are 36 frames, so the 40 frames below are enough for
            // it to run out.
            p.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.Spawn_Func(p, 0.6f)!);
            p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);
            Assert.Null(((ProjectileView_Skeleton_Script)p.GetViewClass!).GetSkeletonAnimationState!.GetCurrent(0));

            world.RunFrames(40);
            Assert.False(p.IsActive);
        }

        // Each shot records only its end: with no animation to complete there is no arrival, and
        // running out of time does not count as one.
        Assert.Equal(["A end", "A end"], world.events);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(ViewFixtures.BadIndexSkeletonKey));
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_line_view_draws_two_world_points_that_follow_the_start_and_target_every_frame_and_none_after_the_end()
    {
        var monster = world.Monster(0, 10);
        var p = Build(null, View(ProjectileView_LineRenderer_Script.ModuleKey, ProjectileView_LineRenderer_Script.Param_PoolingKey, ProjectileViewTemplates.LineLightningKey),
            new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float("MovementSpeed", 0.5f).Bool("Linear_IsGuided", true));
        p.Activate_Func(new Vector3(1, 0, 0), monster, -1f, null, null);
        var line = ((ProjectileView_LineRenderer_Script)p.GetViewClass!).lineRenderer!;
        // The line's points are set as frames run, so one frame has to pass before they are read.
        world.RunFrames(1);

        Assert.Equal((2, true), (line.PositionCount, line.UseWorldSpace));
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(0, 10, 0)), (line.GetPosition(0), line.GetPosition(1)));

        monster.Transform.Position = new Vector3(-3, 8, 0);
        world.RunFrames(2);
        // The first point stays at the launch position although the projectile has moved on since,
        // so the line runs from where it was fired to where the monster is now, and not from the
        // projectile.
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(-3, 8, 0)), (line.GetPosition(0), line.GetPosition(1)));

        p.Deactivate_Func(false, false);
        // With no points left the line draws nothing, so its next user does not start out with
        // this one's segment.
        Assert.Equal(0, line.PositionCount);
        world.AssertPoolsFull();
    }
}

/// <summary>
/// Needs a world of its own, because the effect-view template is given a placed effect before the
/// pools are initialised, and the views then carry it from the start.
/// </summary>
public sealed class PlacedEffectViewTests : IDisposable
{
    readonly ProjectileWorld world = new((t, p) =>
    {
        ViewFixtures.Register(t, p);
        ViewFixtures.PlaceEffect(t, p);
    });

    public PlacedEffectViewTests() => world.Table.effectKeyDic[ViewFixtures.WaitCallEffectName] = ViewFixtures.WaitCallEffect;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without a movement row the projectile rests at (1, 1, 1), so its view stays shown until the
    /// test ends it.
    /// </summary>
    FrameworkProjectile Shot(string _effectName)
    {
        var p = Build(null, new ProjectileRow("G", ProjectileModuleType.View, ProjectileView_Effect_Script.ModuleKey)
            .String(ProjectileView_Effect_Script.Param_EffectKey, _effectName));
        p.Activate_Func(Vector3.One, Vector3.Zero, -1f, null, null);
        return p;
    }

    [Fact]
    public void A_placed_effect_shows_without_a_key_and_is_only_hidden_while_an_effect_taken_by_key_goes_back_to_its_pool()
    {
        // The name has no mapping, so the view has no key to take an effect by and shows the
        // placed one instead.
        var p = Shot("Fx_NotMapped");
        var view = (ProjectileView_Effect_Script)p.GetViewClass!;
        var placed = view.placedEffect!;
        Assert.False(view.isDynamicEff);
        Assert.Same(placed, view.waitCallEffectClass);
        Assert.True(placed.IsLive);
        p.Deactivate_Func(false, false);
        Assert.False(placed.IsLive || placed.SceneObject.ActiveSelf);
        // The placed effect belongs to its view and stays its child. If it went off to an effect
        // pool, the view would have nothing to show on its next use without a key.
        Assert.Same(view.Transform, placed.Transform.Parent);

        var keyed = Shot(ViewFixtures.WaitCallEffectName);
        var keyedView = (ProjectileView_Effect_Script)keyed.GetViewClass!;
        var pooled = keyedView.waitCallEffectClass!;
        Assert.Equal(ViewFixtures.WaitCallEffect, pooled.EffectType);
        // A mapped key wins over the placed effect, which stays off so that the two do not show
        // together.
        Assert.False(keyedView.placedEffect!.IsLive);
        keyed.Deactivate_Func(false, false);

        Assert.False(pooled.IsLive);
        // When the keyed shot ends, only the effect taken from the pool leaves the view; the
        // placed one remains under it, ready for a later use.
        Assert.Same(keyedView.Transform, keyedView.placedEffect.Transform.Parent);
        world.AssertPoolsFull();
    }
}
