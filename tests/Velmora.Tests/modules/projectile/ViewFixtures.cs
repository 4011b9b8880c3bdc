using Platform;
using Velmora.Effect;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.FrameWork;
using Velmora.Projectile;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// The projectile views a test world needs beyond the generic effect and sprite views: the content's line
/// "Line_Lightning", a wait-call effect for effect views, a skeleton view playing the humanoid rig's "Hit" once
/// (and one whose animation index names no entry), and object views with and without the depth routine.
/// </summary>
static class ViewFixtures
{
    public const string SkeletonKey = "Fx_Strike";
    public const string BadIndexSkeletonKey = "Fx_StrikeNoEntry";
    public const string DepthObjectKey = "Fx_Depth";
    public const string FlatObjectKey = "Fx_Flat";
    public const int DepthOffset = 2;
    /// <summary>The wait-call effect the effect views show, and its name in the module table.</summary>
    public static readonly EffectKey WaitCallEffect = new(40);
    public const string WaitCallEffectName = "Fx_Aura";
    /// <summary>The humanoid rig's "Hit" lasts 0.4 s: 24 frames.</summary>
    public const string SkeletonAniName = "Hit";

    static SkeletonData? humanoid;

    public static SkeletonData Humanoid => humanoid ??= SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!;

    /// <summary>Registers the fixtures and describes their pools to the pooling service.</summary>
    public static void Register(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools)
    {
        ProjectileViewTemplates.Register_Func(_templates, _pools);
        string effectKey = WaitCallEffect.GetPoolingKey();
        _templates.Register(effectKey, parent => WaitCall(effectKey, WaitCallEffect, parent));
        _pools.effectDataArr = [Describe<Effect_Script>(effectKey)];
        _templates.Register(SkeletonKey, parent => Skeleton(SkeletonKey, 0, parent));
        _templates.Register(BadIndexSkeletonKey, parent => Skeleton(BadIndexSkeletonKey, 3, parent));
        _pools.emptyViewDataArr_Skeleton = [Describe<Projectile_View_Script>(SkeletonKey), Describe<Projectile_View_Script>(BadIndexSkeletonKey)];
        _templates.Register(DepthObjectKey, parent => Object(DepthObjectKey, true, parent));
        _templates.Register(FlatObjectKey, parent => Object(FlatObjectKey, false, parent));
        _pools.emptyViewDataArr_Object = [Describe<Projectile_View_Script>(DepthObjectKey), Describe<Projectile_View_Script>(FlatObjectKey)];
    }

    /// <summary>Makes the effect views' template one with a wait-call effect placed on it.</summary>
    public static void PlaceEffect(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools) =>
        _templates.Register(ProjectileView_Effect_Script.GetStaticPoolingKey, parent =>
        {
            var obj = new SceneObject(ProjectileView_Effect_Script.GetStaticPoolingKey, parent: parent);
            var view = obj.AddComponent<ProjectileView_Effect_Script>();
            view.placedEffect = (Effect_WaitCall_Script)WaitCall("Placed", new EffectKey(41), obj.Transform).GetComponent<Effect_Script>()!;
            return obj;
        });

    static BasePoolingData<T> Describe<T>(string _key) where T : Component, IPooler => new() { basePooler = _key, loadCount = 1 };

    static SceneObject WaitCall(string _name, EffectKey _key, Transform? _parent)
    {
        var obj = new SceneObject(_name, parent: _parent);
        var effect = obj.AddComponent<Effect_WaitCall_Script>();
        effect.effectType = _key;
        effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
        return obj;
    }

    static SceneObject Skeleton(string _key, int _playAniID, Transform? _parent)
    {
        var obj = new SceneObject(_key, parent: _parent);
        obj.AddComponent<SkeletonAnimator>().Data = Humanoid;
        var view = obj.AddComponent<ProjectileView_Skeleton_Script>();
        view.poolingKey = _key;
        view.playAniID = _playAniID;
        view.skeletonAniDataList = [new SkeletonAniData { aniNameStr = SkeletonAniName }];
        view.skeletonController = obj.AddComponent<SkeletonController_Ingame>();
        return obj;
    }

    static SceneObject Object(string _key, bool _isAdjustLayer, Transform? _parent)
    {
        var obj = new SceneObject(_key, parent: _parent);
        var view = obj.AddComponent<Projectile_View_Object_Script>();
        view.poolingKey = _key;
        view.isAdjustLayer = _isAdjustLayer;
        view.layerOffset = DepthOffset;
        return obj;
    }
}
