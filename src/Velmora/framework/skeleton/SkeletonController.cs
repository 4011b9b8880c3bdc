/*
 * Sets the contract for driving one skeleton and implements the part that needs no concrete
 * component: switching the scene object on and off and indexing bones by name. Init_Func must run
 * first, since it creates the bone dictionary that Activate_Func fills.
 */
using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>
/// One skeleton as the rest of the game talks to it: activated with data, plays named animations, relays
/// events and completions, and finds bones by name.
/// </summary>
public abstract class SkeletonController : Component
{
    /// <summary>
    /// Refilled on each activation and not cleared on deactivation; null before Init_Func.
    /// </summary>
    protected Dictionary<string, Bone> strByBoneDic = null!;

    public abstract Skeleton? GetSkeleton { get; }
    public abstract SkeletonClassType GetSkeletonClassType { get; }

    public bool IsActivate => SceneObject.ActiveSelf;

    public virtual void Init_Func()
    {
        strByBoneDic = new Dictionary<string, Bone>();
        Deactivate_Func(true);
    }

    /// <summary>
    /// An override must have GetSkeleton ready before calling this, because the bones are read
    /// here. Without a skeleton the dictionary stays empty.
    /// </summary>
    public virtual void Activate_Func()
    {
        SceneObject.SetActive(true);
        strByBoneDic.Clear();
        var skeleton = GetSkeleton;
        if (skeleton == null) return;
        // With duplicate bone names the first one wins; Add would throw instead.
        foreach (var bone in skeleton.Bones) strByBoneDic.TryAdd(bone.Name, bone);
    }

    public abstract void PlayAni_Func(string _aniName, bool _isLoop = false, float _aniSpeed = 1f, int _trackID = 0, Action<string>? _onAniDoneDel = null);
    public abstract SkeletonAnimation? GetSkeletonAni_Func(string _aniName);
    public abstract Skin? GetSkeletonSkin_Func(string _skinName);
    public abstract void SetAniSpeed_Func(float _speed);
    public abstract void SetSkin_Func(string _skinName);

    public virtual void Deactivate_Func(bool _isInit = false) => SceneObject.SetActive(false);

    public abstract void Subscribe_AniComplete_Func(Action<string> _del);
    public abstract void Unsubscribe_AniComplete_Func(Action<string> _del);
    public abstract void UnsubscribeAll_Func();
    public abstract void Subscribe_AniEvt_Func(Action<string> _del);
    public abstract void Unsubscribe_AniEvt_Func(Action<string> _del);
}
