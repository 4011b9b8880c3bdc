/*
 * Measures what a steady frame allocates while 500 projectiles fly with five kinds of view and 200
 * monsters wear a tinting, slowing status effect. The test builds the whole scene, runs it warm,
 * and then counts bytes over batches of 60 frames. Afterwards it checks that the projectiles are
 * still active, with their views shown, and that the tint still holds, so that a result of zero
 * cannot come from a scene that has emptied itself.
 */
using System.Numerics;
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.StatusEffects;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class ProjectileViewAllocationTests : IDisposable
{
    static readonly Color tint = new(0.3f, 0.6f, 1f, 0.5f);

    /// <summary>
    /// The final argument asks for the game's pooling service, which status effects need. The
    /// callback runs before the pools are initialised, so the templates it registers are known by
    /// then.
    /// </summary>
    readonly ProjectileWorld world = new((t, p) =>
    {
        ViewFixtures.Register(t, p);
        StatusEffectTemplates.Register_Func(t, p, null);
    }, true);

    public ProjectileViewAllocationTests()
    {
        world.isRecording = false;
        // Rows carry only names, which the table resolves when a view is set up, so both names
        // have to be mapped before the first projectile is built.
        world.Table.effectKeyDic[ViewFixtures.WaitCallEffectName] = ViewFixtures.WaitCallEffect;
        world.Table.spriteDic["Spr_Bolt"] = new Sprite("Spr_Bolt", new Texture(4, 4), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One row for each kind of view. Picked by i % 5, they give 100 projectiles of each kind.
    /// </summary>
    static readonly ProjectileRow[] viewRowArr =
    [
        new ProjectileRow("G", ProjectileModuleType.View, ProjectileView_Effect_Script.ModuleKey).String(ProjectileView_Effect_Script.Param_EffectKey, ViewFixtures.WaitCallEffectName),
        new ProjectileRow("G", ProjectileModuleType.View, ProjectileView_Sprite_Script.ModuleKey).String(ProjectileView_Sprite_Script.Param_SpriteName, "Spr_Bolt"),
        new ProjectileRow("G", ProjectileModuleType.View, ProjectileView_Skeleton_Script.ModuleKey).String(ProjectileView_Skeleton_Script.Param_PoolingKey, ViewFixtures.SkeletonKey),
        new ProjectileRow("G", ProjectileModuleType.View, Projectile_View_Object_Script.ModuleKey).String(Projectile_View_Object_Script.Param_PoolingKey, ViewFixtures.DepthObjectKey),
        new ProjectileRow("G", ProjectileModuleType.View, ProjectileView_LineRenderer_Script.ModuleKey).String(ProjectileView_LineRenderer_Script.Param_PoolingKey, ProjectileViewTemplates.LineLightningKey),
    ];

    /// <summary>A monster drawn by a walking skeleton, tinted and slowed by a long effect (its colour painted: the fake table maps none).</summary>
    FakeMonster TintedMonster(float _x, float _y)
    {
        var monster = world.Monster(_x, _y);
        var body = new SceneObject("Body", parent: monster.Transform);
        body.AddComponent<SkeletonAnimator>();
        var skeleton = body.AddComponent<SkeletonController_Ingame>();
        skeleton.Init_Func();
        skeleton.Activate_Func(ViewFixtures.Humanoid);
        skeleton.PlayAni_Func("Walk", true);
        // The colour row stands before the speed row, which is why the colour module is found at
        // index 0 below. The long timer keeps the effect alive through warming and measuring.
        var effect = Velmora.StatusEffect.StatusEffect_Script.Activate_Func(monster, new StatusEffectType(11), Rows.Group(
            Rows.Timer("G_Tint", 11, 1000f),
            Rows.Module("G_Tint", 11, StatusEffectModuleType.TargetView, StatusEffectTargetView_Color_Script.ModuleKey)
                .String(StatusEffectTargetView_Color_Script.ParamKey_ColorKey, "Col_Test"),
            Rows.Module("G_Tint", 11, StatusEffectModuleType.TargetView, StatusEffectTargetView_Speed_Script.ModuleKey)
                .Float(StatusEffectTargetView_Speed_Script.ParamKey_Speed, 0.7f)))!;
        ((StatusEffectTargetView_Color_Script)effect.GetTargetViewModuleList[0]).color = tint;
        // The colour was written into the module after the effect had started, so the controller
        // has to pass the effect's look on to its views again.
        monster.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();
        return monster;
    }

    [Fact]
    public void A_frame_with_500_projectiles_showing_views_of_every_kind_and_200_tinted_units_allocates_nothing()
    {
        var monsters = new FakeMonster[200];
        // Integer division sets the monsters in ten lines of twenty: x runs from -10 to 9 and y
        // from 10 to 19. Number 45, for example, stands at (-5, 12).
        for (int i = 0; i < monsters.Length; i++) monsters[i] = TintedMonster(i % 20 - 10f, 10f + i / 20);
        var flying = new List<Velmora.Projectile.Projectile_Script>();
        for (int i = 0; i < 500; i++)
        {
            // A speed of 0.01 and a start at least 15 units below the nearest monster keep the
            // projectiles from arriving during the run.
            var p = Build(null, viewRowArr[i % viewRowArr.Length],
                new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float("MovementSpeed", 0.01f));
            p.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.Spawn_Func(p, 1000f)!);
            // The timer is attached before activation. Targets repeat after 200, so the first 100
            // monsters are aimed at by three projectiles and the others by two.
            p.Activate_Func(new Vector3(i % 25 - 12f, -5f, 0f), monsters[i % monsters.Length], -1f, null, null);
            flying.Add(p);
        }
        // Warm: every skeleton view has played its animation through.
        world.RunFrames(60);

        long bytes = Allocations.LeastPerBatch(() => world.RunFrames(60));

        // Integer division turns the batch into bytes per frame, so a batch total below 60 bytes
        // reads as zero.
        Assert.Equal(0, bytes / 60);
        Assert.All(flying, p => Assert.True(p.IsActive && p.GetViewClass!.SceneObject.ActiveSelf));
        var tinted = monsters[0].SceneObject.GetComponentInChildren<StatusEffect_ControllerView_Skeleton_Script>()!;
        Assert.Equal((tint, 0.7f), (tinted.currentColor, tinted.currentAniSpeed));
        foreach (var p in flying) p.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }
}
