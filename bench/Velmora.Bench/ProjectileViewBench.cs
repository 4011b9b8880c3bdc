/*
 * Builds a crowded scene once and then times single headless frames of it. Setup installs the
 * content store, registers templates and pool sizes, initialises the pools, and only then creates
 * the units and the projectiles that aim at them. RegisterViews supplies the projectile looks and
 * TintedUnit the walking, tinted targets. Nothing is spawned by the benchmark method itself, so
 * the measured frames continue the state left by the warm-up frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.Effect;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.StatusEffects;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Bench;

/// <summary>
/// One frame of a crowded battle's looks over the real pools and routines: 500 slow projectiles, a fifth each
/// showing a wait-call effect view, a sprite view, a one-shot skeleton view (played through, so the projectile
/// has arrived and waits for its timer), an object view and the lightning line; and 200 units walking on the
/// humanoid rig, each tinted and slowed by a long status effect through its controller view. It must allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class ProjectileViewBench
{
    const string SkeletonViewKey = "Bench_Strike";
    const string ObjectViewKey = "Bench_Object";
    /// <summary>
    /// One key ties the pooled aura effect to the projectile view that shows it; both templates in
    /// RegisterViews read it.
    /// </summary>
    static readonly EffectKey auraKey = new(40);

    HeadlessHost host = null!;
    /// <summary>
    /// Resources.Current is static, so the store found there is held here until Cleanup puts it
    /// back.
    /// </summary>
    ResourceStore? previous;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        previous = Resources.Current;
        Resources.Current = new ResourceStore(Path.Combine(BenchPaths.Root, "content", "Resources"));
        global::DataBase_Manager.Instance!.Init_Func(0);
        var humanoid = SkeletonData.Load(Resources.Current, "Skeletons/Humanoid")!;
        var templates = host.Engine.Templates;
        var pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        ProjectileTemplates.Register_Func(templates, pools);
        ProjectileViewTemplates.Register_Func(templates, pools);
        StatusEffectTemplates.Register_Func(templates, pools, null);
        // Besides adding templates, this assigns the pools' data arrays, so it has to come before
        // pools.Init_Func.
        RegisterViews(templates, pools, humanoid);
        pools.Init_Func(0);
        host.RunFrame();

        var units = new FakeCarrier[200];
        // Lays the units out in ten rows of twenty, x from -10 to 9 and y from 10 to 19; unit 47
        // stands at x = 7 - 10 = -3, y = 10 + 2 = 12.
        for (int i = 0; i < units.Length; i++) units[i] = TintedUnit(i % 20 - 10f, 10f + i / 20, humanoid);
        // The spawn loop cycles through these five keys, giving 100 projectiles to each; the
        // loadCount of 100 in RegisterViews matches that share, so change the two together.
        string[] viewKeyArr = [ProjectileView_Effect_Script.GetStaticPoolingKey, ProjectileView_Sprite_Script.GetStaticPoolingKey,
            SkeletonViewKey, ObjectViewKey, ProjectileViewTemplates.LineLightningKey];
        for (int i = 0; i < 500; i++)
        {
            var p = Velmora.FrameWork.PoolingSystem_Manager.Instance!.Spawn_Func<Velmora.Projectile.Projectile_Script>(Velmora.Projectile.Projectile_Script.DefaultPoolingKey)!;
            // A million seconds is about 60 million frames at 60 per second, so no projectile
            // times out during a run and the count in flight stays at 500.
            p.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.Spawn_Func(p, 1e6f)!);
            // Starts are spread over x = -12 to 12. With 500 projectiles and 200 units the targets
            // wrap: units 0 to 99 are aimed at three times, the others twice.
            p.Activate_Func(new Vector3(i % 25 - 12f, -5f, 0f), units[i % units.Length].Transform, 0.01f,
                viewKeyArr[i % viewKeyArr.Length], ProjectileMovement_Linear_Script.GetStaticPoolingKey);
        }
        // Warm: every skeleton view has played its animation through.
        for (int i = 0; i < 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Resources.Current = previous;
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>The effect views' template shows the aura, a wait-call effect; a skeleton view plays "Hit" once; an object view.</summary>
    static void RegisterViews(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools, SkeletonData _humanoid)
    {
        // The same string names the template, its object and the pool entry below; they have to
        // agree for the pool to find the template.
        string auraPool = auraKey.GetPoolingKey();
        _templates.Register(auraPool, parent =>
        {
            var obj = new SceneObject(auraPool, parent: parent);
            var effect = obj.AddComponent<Effect_WaitCall_Script>();
            effect.effectType = auraKey;
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            return obj;
        });
        _pools.effectDataArr = [new BasePoolingData<Effect_Script> { basePooler = auraPool, loadCount = 100 }];
        _templates.Register(ProjectileView_Effect_Script.GetStaticPoolingKey, parent =>
        {
            var obj = new SceneObject(ProjectileView_Effect_Script.GetStaticPoolingKey, parent: parent);
            var view = obj.AddComponent<ProjectileView_Effect_Script>();
            // Matches the effectType on the aura template, so this view asks for the effect that
            // was pooled above.
            view.effectKey = auraKey;
            view.isAdjustLayer = true;
            return obj;
        });
        _templates.Register(SkeletonViewKey, parent =>
        {
            var obj = new SceneObject(SkeletonViewKey, parent: parent);
            obj.AddComponent<SkeletonAnimator>().Data = _humanoid;
            var view = obj.AddComponent<ProjectileView_Skeleton_Script>();
            // The view carries the key its template is registered under, which is also the
            // basePooler of its pool entry; a new view kind needs the same key in all three
            // places.
            view.poolingKey = SkeletonViewKey;
            view.skeletonAniDataList = [new SkeletonAniData { aniNameStr = "Hit" }];
            view.skeletonController = obj.AddComponent<SkeletonController_Ingame>();
            view.isAdjustLayer = true;
            return obj;
        });
        _templates.Register(ObjectViewKey, parent =>
        {
            var obj = new SceneObject(ObjectViewKey, parent: parent);
            var view = obj.AddComponent<Projectile_View_Object_Script>();
            view.poolingKey = ObjectViewKey;
            view.isAdjustLayer = true;
            return obj;
        });
        // Skeleton and object views go into separate pool arrays, each entry sized for its 100
        // projectiles.
        _pools.emptyViewDataArr_Skeleton = [new BasePoolingData<Projectile_View_Script> { basePooler = SkeletonViewKey, loadCount = 100 }];
        _pools.emptyViewDataArr_Object = [new BasePoolingData<Projectile_View_Script> { basePooler = ObjectViewKey, loadCount = 100 }];
    }

    /// <summary>A unit walking on the rig, tinted blue and slowed by a long effect (the shipped tables map no colour: it is painted).</summary>
    static FakeCarrier TintedUnit(float _x, float _y, SkeletonData _humanoid)
    {
        var obj = new SceneObject("Unit");
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        var body = new SceneObject("Body", parent: obj.Transform);
        // No Data is set here, unlike in the skeleton view's template: the rig arrives through the
        // controller's Activate_Func, after its Init_Func.
        body.AddComponent<SkeletonAnimator>();
        var skeleton = body.AddComponent<SkeletonController_Ingame>();
        skeleton.Init_Func();
        skeleton.Activate_Func(_humanoid);
        skeleton.PlayAni_Func("Walk", true);
        var unit = obj.AddComponent<FakeCarrier>();
        var group = new ModuleCacheDataGroup();
        // The three modules share the group made by Module. This one sets the effect's duration to
        // a million seconds, so tint and slowing last through the run.
        group.AddStatusEffectModule_Func(Module("G_Tint_Timer", StatusEffectModuleType.FinishCondition, StatusEffect_Timer_FinishCondition.ModuleKey,
            StatusEffect_Timer_FinishCondition.Param_Duration, 1e6f));
        // With a null float key the module gets an empty parameter list and the 0f is ignored.
        // Keep the colour module ahead of the speed module: the cast below expects the colour view
        // at index 0.
        group.AddStatusEffectModule_Func(Module("G_Tint_Color", StatusEffectModuleType.TargetView, StatusEffectTargetView_Color_Script.ModuleKey, null, 0f));
        group.AddStatusEffectModule_Func(Module("G_Tint_Speed", StatusEffectModuleType.TargetView, StatusEffectTargetView_Speed_Script.ModuleKey,
            StatusEffectTargetView_Speed_Script.ParamKey_Speed, 0.7f));
        var effect = StEffect.Activate_Func(unit, new StatusEffectType(11), group)!;
        ((StatusEffectTargetView_Color_Script)effect.GetTargetViewModuleList[0]).color = new Color(0.3f, 0.6f, 1f, 0.5f);
        // The colour was painted on after the effect had been activated, so the controller views
        // are given the visual here, once it is set.
        unit.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();
        return unit;
    }

    /// <summary>
    /// Builds a row of group "G_Tint" with at most one float parameter; a null _floatKey means
    /// none.
    /// </summary>
    static StatusEffectModuleData Module(string _key, StatusEffectModuleType _type, string _moduleKey, string? _floatKey, float _value) => new()
    {
        Key = _key, groupID = "G_Tint", moduleType = _type, moduleKey = _moduleKey,
        floatParamDataArr = _floatKey == null ? [] : [new FloatParam { paramKey = _floatKey, paramValue = _value }],
    };
}
