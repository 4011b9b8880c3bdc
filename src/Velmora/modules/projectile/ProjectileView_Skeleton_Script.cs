using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;

namespace Velmora.Projectile;

/// <summary>
/// A view that plays one skeletal animation once; the projectile arrives when it completes. Each template is
/// its own pool, under its <see cref="poolingKey"/>.
/// </summary>
public class ProjectileView_Skeleton_Script : Projectile_View_Script
{
    public const string ModuleKey = "SpineView";
    public const string Param_PoolingKey = "SpineView_PoolingKey";
    const string NoAniWarningStr = "ProjectileView_Skeleton_Script) nothing plays: the animation index {0} names no entry of the view '{1}'";

    /// <summary>The pooling keys already warned about, so a faulty template warns once, not once per shot.</summary>
    static readonly HashSet<string> warnedKeySet = new(StringComparer.Ordinal);

    public string poolingKey = string.Empty;
    /// <summary>The index into <see cref="skeletonAniDataList"/> of the animation to play.</summary>
    public int playAniID;
    public List<SkeletonAniData> skeletonAniDataList = new();
    /// <summary>The skeletal animation wrapper whose skeleton draws the view.</summary>
    public SkeletonController_Ingame? skeletonController;
    SkeletonAnimationState? skeletonAnimationState;
    Action<TrackEntry, SkeletonEvent>? aniEvtDel;
    Action<TrackEntry>? aniCompleteDel;

    public override ViewType GetViewType => ViewType.Skeleton;
    public override string GetPoolingKey => poolingKey;
    public SkeletonAnimationState? GetSkeletonAnimationState => skeletonAnimationState;

    /// <summary>Resolves the animation entries against the skeleton and listens to its events and completions.</summary>
    public override void Init_Func()
    {
        if (skeletonController != null)
        {
            skeletonController.Init_Func();
            skeletonController.Activate_Func();
            skeletonAnimationState = skeletonController.GetSkeletonAnimationState;
            foreach (var aniData in skeletonAniDataList)
            {
                aniData.Init_Func(skeletonController);
                aniData.GetSkeletonAni_Func();
            }
            if (skeletonAnimationState != null)
            {
                skeletonAnimationState.EventFired += aniEvtDel ??= OnAniEvt;
                skeletonAnimationState.Completed += aniCompleteDel ??= OnAniComplete;
            }
        }
        base.Init_Func();
    }

    public override void Activate_Func(Projectile_Script _projectileClass)
    {
        base.Activate_Func(_projectileClass);
        PlayAni_Func();
    }

    /// <summary>Plays the entry at <see cref="playAniID"/> once on track 0; an index naming no entry plays nothing.</summary>
    public void PlayAni_Func()
    {
        var animation = (uint)playAniID < (uint)skeletonAniDataList.Count ? skeletonAniDataList[playAniID].GetSkeletonAni_Func() : null;
        if (animation == null || skeletonAnimationState == null)
        {
            if (warnedKeySet.Add(poolingKey)) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoAniWarningStr, playAniID, poolingKey));
            return;
        }
        skeletonAnimationState.SetAnimation(0, animation, false);
    }

    /// <summary>An animation event of the played animation; subclasses act on it.</summary>
    public virtual void OnEvt_Func(string _evtNameStr) { }

    void OnAniEvt(TrackEntry _entry, SkeletonEvent _evt) => OnEvt_Func(_evt.Name);

    void OnAniComplete(TrackEntry _entry) => projectileClass?.OnArrived_Func();

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        skeletonAnimationState?.ClearTracks();
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    /// <summary>A view from the pool the row names.</summary>
    public static ProjectileView_Skeleton_Script? AttachFromModuleData_Func(IProjectileModuleData _data) =>
        SpawnNamed_Func<ProjectileView_Skeleton_Script>(_data.GetString_Func(Param_PoolingKey));
}
