using Platform;

namespace Velmora.Effect;

/// <summary>
/// Plays one animation of its skeleton on track 0, once, and reports done when the state completes it. The
/// animation is looked up by name once, when the element is set up; a name the skeleton lacks is logged then,
/// and the element reports done as soon as it is activated, so its effect still ends.
/// </summary>
public class Effect_Element_Skeleton : Effect_Element_Script
{
    public SkeletonAnimator? skeletonAnimation;
    public string effectAniName = "";

    SkeletonAnimationState? state;
    SkeletonAnimation? effectAni;

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        state = skeletonAnimation?.State;
        if (state == null)
        {
            Log.Error($"Effect_Element_Skeleton) '{Name}' has no skeleton data; it reports done at once");
            return;
        }
        effectAni = state.Data.FindAnimation(effectAniName);
        if (effectAni == null)
            Log.Error($"Effect_Element_Skeleton) the skeleton '{state.Data.Name}' of '{Name}' has no animation '{effectAniName}'; it reports done at once");
        state.Completed += OnCompleted;
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (state != null && effectAni != null) state.SetAnimation(0, effectAni, false);
        else ReportDone_Func();
    }

    public override void SetSortingOrderElem_Func(int _order)
    {
        if (skeletonAnimation != null) skeletonAnimation.SortingOrder = _order;
    }

    public override void Deactivate_Func()
    {
        state?.ClearTrack(0);
        base.Deactivate_Func();
    }

    void OnCompleted(TrackEntry _entry)
    {
        if (_entry.Animation == effectAni) ReportDone_Func();
    }
}
