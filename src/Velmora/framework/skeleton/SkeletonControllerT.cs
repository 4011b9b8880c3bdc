/*
 * Drives a skeleton component of type T. Init_Func creates the caches, observers and flash
 * routine; each activation then takes the component's current skeleton and animation state, moves
 * the event relays onto that state and lets the base class index the bones. PlayAni_Func starts
 * animations, and their completions come back through OnAniComplete to the subscribers. Hit
 * flashes run step by step beside this and write the component's fill. Deactivation ends a flash
 * and drops subscribers, so they last for one activation at most.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Velmora.Observer;
using Velmora.StatusEffect;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>
/// The controller over one kind of skeleton component: caches animations and skins by name per activation,
/// relays the animation state's events and completions to subscribers, and flashes the skeleton in a colour
/// through the fill material.
/// </summary>
public abstract class SkeletonController<T> : SkeletonController where T : Component, ISkeletonView
{
    public T? skeletonClass;
    protected Skeleton? skeleton;
    protected SkeletonAnimationState? skeletonAnimationState;
    /// <summary>
    /// Holds only animations that were found, whereas skinDic also remembers misses as null.
    /// </summary>
    protected Dictionary<string, SkeletonAnimation> animationDic = null!;
    protected Dictionary<string, Skin?> skinDic = null!;
    protected Observer_Action<string> aniCompleteObs = null!;
    protected Observer_Action<string> aniEvtObs = null!;
    /// <summary>
    /// The pending one-shot callback of PlayAni_Func. While set by that method it is also
    /// subscribed to aniCompleteObs, so the two are cleared together.
    /// </summary>
    protected Action<string>? tempOnAniDoneDel;
    // One flash at a time on a routine kept for good, so hits that flash the skeleton allocate nothing.
    StepRoutine hitFlashRoutine = null!;
    Color hitFlashColor;
    /// <summary>
    /// The elapsed time drives a fading flash, while hitFlashEndTime limits a held one.
    /// </summary>
    float hitFlashDuration, hitFlashElapsed;
    bool isHitFlashTween;
    double hitFlashEndTime;

    // Made once, so subscribing the relays to each new animation state allocates nothing.
    Action<TrackEntry, SkeletonEvent>? aniEvtRelayDel;
    Action<TrackEntry>? aniCompleteRelayDel;

    public T? GetSkeletonClass => skeletonClass;
    public override Skeleton? GetSkeleton => skeleton;
    public SkeletonAnimationState? GetSkeletonAnimationState => skeletonAnimationState;
    public override SkeletonClassType GetSkeletonClassType => SkeletonClassType.Etc;

    /// <summary>The animation state's time scale; -1 before there is a state.</summary>
    public float GetAniSpeed => skeletonAnimationState?.TimeScale ?? -1f;

    /// <summary>
    /// Looks at track 0 only; false without a state or a current entry.
    /// </summary>
    public bool IsLoopAni => skeletonAnimationState?.GetCurrent(0)?.Loop ?? false;

    /// <summary>The component the skeleton's data, pose, state and fill live on.</summary>
    protected T Class => skeletonClass ?? throw new InvalidOperationException($"{this} has no skeleton component");

    /// <summary>
    /// The base call comes last because it runs Deactivate_Func(true), which clears the
    /// dictionaries and observers created here. A component assigned beforehand is kept.
    /// </summary>
    public override void Init_Func()
    {
        skeletonClass ??= GetComponent<T>();
        animationDic = new Dictionary<string, SkeletonAnimation>();
        skinDic = new Dictionary<string, Skin?>();
        aniCompleteObs = new Observer_Action<string>();
        aniEvtObs = new Observer_Action<string>();
        hitFlashRoutine = new StepRoutine(HitFlashStep_Func);
        aniEvtRelayDel = OnAniEvt;
        aniCompleteRelayDel = OnAniComplete;
        base.Init_Func();
    }

    /// <summary>
    /// With null data the component keeps its current skeleton and _isFillShader has no effect.
    /// </summary>
    public virtual void Activate_Func(SkeletonData? _data, bool _isFillShader = false)
    {
        if (_data != null)
        {
            if (_isFillShader) Class.Material = Skeleton_C.FillShader;
            ActivateOverride_Func(_data);
        }
        // Runs after the data is assigned, so that it picks up the new skeleton and state instead
        // of the previous ones.
        Activate_Func();
    }

    /// <summary>Replaces the skeleton with a fresh one of the data.</summary>
    public virtual void ActivateOverride_Func(SkeletonData _data) => Class.Data = _data;

    public override void Activate_Func()
    {
        animationDic.Clear();
        skinDic.Clear();
        // The same state may come again when no new data was given: never relay twice.
        if (skeletonAnimationState != null)
        {
            skeletonAnimationState.EventFired -= aniEvtRelayDel;
            skeletonAnimationState.Completed -= aniCompleteRelayDel;
        }
        // Read only after the relays have left the old state, since this overwrites the last
        // reference to it held here.
        skeleton = skeletonClass?.Skeleton;
        skeletonAnimationState = skeletonClass?.State;
        if (skeletonAnimationState != null)
        {
            skeletonAnimationState.EventFired += aniEvtRelayDel;
            skeletonAnimationState.Completed += aniCompleteRelayDel;
        }
        hitFlashRoutine.Stop_Func();
        // Comes last because the base class indexes the bones of the skeleton set above.
        base.Activate_Func();
    }

    void OnAniEvt(TrackEntry _entry, SkeletonEvent _evt)
    {
        if (aniEvtObs.IsAnySubscriber) aniEvtObs.Notify_Func(_evt.Name);
    }

    void OnAniComplete(TrackEntry _entry)
    {
        // A pending one-shot is itself a subscriber, so this exit does not skip it.
        if (!aniCompleteObs.IsAnySubscriber) return;
        var oneShot = tempOnAniDoneDel;
        // Cleared before notifying so that a callback may play the next animation with its own
        // one-shot. If the attack's callback plays idle with a new callback, the field then holds
        // idle's, and only the attack's, kept in the local, is unsubscribed below.
        tempOnAniDoneDel = null;
        aniCompleteObs.Notify_Func(_entry.Name);
        if (oneShot != null) aniCompleteObs.Unsubscribe_Func(oneShot, false);
    }

    public override void PlayAni_Func(string _aniName, bool _isLoop = false, float _aniSpeed = 1f, int _trackID = 0, Action<string>? _onAniDoneDel = null)
    {
        if (skeletonAnimationState == null)
        {
            Debug_C.Warning_Func($"{this}: no skeleton to play '{_aniName}' on");
            return;
        }
        // An unknown name skips only the track change; the speed and the pending one-shot are still set.
        var animation = GetSkeletonAni_Func(_aniName);
        if (animation == null) Platform.Log.Warning($"{this}: the skeleton has no animation '{_aniName}'");
        else skeletonAnimationState.SetAnimation(_trackID, animation, _isLoop);
        // The speed goes to the whole animation state, so it is not limited to _trackID.
        SetAniSpeed_Func(_aniSpeed);
        // The earlier one-shot is dropped without being called: its animation was replaced before
        // completing.
        if (tempOnAniDoneDel != null)
        {
            aniCompleteObs.Unsubscribe_Func(tempOnAniDoneDel, false);
            tempOnAniDoneDel = null;
        }
        if (_onAniDoneDel != null)
        {
            tempOnAniDoneDel = _onAniDoneDel;
            aniCompleteObs.Subscribe_Func(_onAniDoneDel);
        }
    }

    public override SkeletonAnimation? GetSkeletonAni_Func(string _aniName)
    {
        if (animationDic.TryGetValue(_aniName, out var animation)) return animation;
        animation = skeleton?.Data.FindAnimation(_aniName);
        // A miss is not cached, so an unknown name is searched for again on the next call.
        if (animation != null) animationDic.Add(_aniName, animation);
        return animation;
    }

    public override Skin? GetSkeletonSkin_Func(string _skinName)
    {
        if (skinDic.TryGetValue(_skinName, out var skin)) return skin;
        skin = skeleton?.Data.FindSkin(_skinName);
        // A null result is cached too, so a missing skin is searched for once per activation.
        skinDic.Add(_skinName, skin);
        return skin;
    }

    public override void SetSkin_Func(string _skinName)
    {
        if (skeleton == null) return;
        var skin = GetSkeletonSkin_Func(_skinName);
        // An unknown name leaves the current skin in place.
        if (skin == null)
        {
            Debug_C.Warning_Func($"{this}: the skeleton has no skin '{_skinName}'");
            return;
        }
        skeleton.SetSkin(skin);
    }

    public void SetSlotsToSetupPose() => skeleton?.SetSlotsToSetupPose();

    public override void SetAniSpeed_Func(float _speed)
    {
        if (skeletonAnimationState != null) skeletonAnimationState.TimeScale = _speed;
    }

    public string? GetCurrentAniStr_Func() => skeletonAnimationState?.GetCurrent(0)?.Name;

    /// <summary>
    /// An unknown bone gives zero, which looks the same as a bone at the origin. The lookup relies
    /// on the dictionary filled at activation, so before that no bone is found.
    /// </summary>
    public Vector2 GetBonePos_Func(string _bone, Skeleton_C.BonePosType _posType, bool _isLog = true)
    {
        if (!strByBoneDic.TryGetValue(_bone, out var bone))
        {
            if (_isLog) Debug_C.Warning_Func($"{this}: the skeleton has no bone '{_bone}'");
            return Vector2.Zero;
        }
        return _posType switch
        {
            Skeleton_C.BonePosType.Local => bone.Position,
            Skeleton_C.BonePosType.Skeleton => bone.SkeletonPosition,
            _ => Class.GetBonePosition(_bone, BoneSpace.World),
        };
    }

    public Transform? GetSkeletonTrf_Func() => skeletonClass?.Transform;

    /// <summary>The world skeleton that draws this controller, if any.</summary>
    public abstract SkeletonAnimator? GetSkeletonRenderer_Func();

    public override void Subscribe_AniComplete_Func(Action<string> _del) => aniCompleteObs.Subscribe_Func(_del);
    public override void Unsubscribe_AniComplete_Func(Action<string> _del) => aniCompleteObs.Unsubscribe_Func(_del, false);
    public override void Subscribe_AniEvt_Func(Action<string> _del) => aniEvtObs.Subscribe_Func(_del);
    public override void Unsubscribe_AniEvt_Func(Action<string> _del) => aniEvtObs.Unsubscribe_Func(_del, false);

    public override void UnsubscribeAll_Func()
    {
        aniCompleteObs.UnsubscribeAll_Func();
        aniEvtObs.UnsubscribeAll_Func();
        // Its subscription has just gone with the rest, so PlayAni_Func must not find it still
        // pending.
        tempOnAniDoneDel = null;
    }

    /// <summary>Flashes the whole skeleton in a colour (transparent black means white), held or fading out.</summary>
    public void OnHitFlash_Func(Color _color, float _duration, bool _isTween = false)
    {
        // The squared length tests for a near-zero colour. Color (0, 0, 0, 0) gives 0 and turns
        // white, while opaque black gives 1 and stays black.
        if (_color.R * _color.R + _color.G * _color.G + _color.B * _color.B + _color.A * _color.A < 1e-10f)
            _color = new Color(1f, 1f, 1f, 1f);
        (hitFlashColor, hitFlashDuration, isHitFlashTween) = (_color, _duration, _isTween);
        // The fields are set first because the step reads them.
        hitFlashRoutine.Start_Func();
    }

    // A frame of the flash: the full colour first, fading out when tweened, ended once its time has passed.
    bool HitFlashStep_Func(bool _isFirst)
    {
        var clock = Engine.Running.Time;
        if (_isFirst)
        {
            SetFillMaterialOverride_Func(hitFlashColor, 1f);
            hitFlashElapsed = 0f;
            hitFlashEndTime = clock.Time + hitFlashDuration;
        }
        // With a duration of 0.5 and frames of 0.125, the steps set the phase to 0.75, 0.5, 0.25
        // and 0, and the fifth step ends the flash. The first step already fades, replacing the
        // full fill set above. A zero duration skips the division and ends at once.
        if (isHitFlashTween)
        {
            if (hitFlashElapsed < hitFlashDuration)
            {
                hitFlashElapsed += clock.DeltaTime;
                SetFillMaterialOverride_Func(hitFlashColor, 1f - Math.Clamp(hitFlashElapsed / hitFlashDuration, 0f, 1f));
                return true;
            }
        }
        else if (clock.Time <= hitFlashEndTime) return true;
        EndHitFlash();
        return false;
    }

    /// <summary>Ends a running flash at once.</summary>
    public void OnHitFlashDone_Func()
    {
        // Without a running flash there is no fill to remove and no status visual to restore.
        if (!hitFlashRoutine.IsRunning) return;
        hitFlashRoutine.Stop_Func();
        EndHitFlash();
    }

    /// <summary>
    /// Phase 0 removes the flash, but the flash has overwritten the fill. A status-effect
    /// controller, looked for among the parents first and then the children, is therefore asked to
    /// apply its visual again.
    /// </summary>
    void EndHitFlash()
    {
        SetFillMaterialOverride_Func(Color.White, 0f);
        var visual = SceneObject.GetComponentInParent<IStatusEffectVisualRestore>(true)
            ?? SceneObject.GetComponentInChildren<IStatusEffectVisualRestore>(true);
        visual?.ApplyHighestPriorityEffectVisualToControllerViews_Func();
    }

    /// <summary>
    /// Does nothing without a component, where Class would throw. The fill material stays on after
    /// the phase returns to 0.
    /// </summary>
    public void SetFillMaterialOverride_Func(Color _color, float _fillPhase)
    {
        if (skeletonClass == null) return;
        if (Class.Material != Skeleton_C.FillShader) Class.Material = Skeleton_C.FillShader;
        Class.FillColor = _color;
        Class.FillPhase = _fillPhase;
    }

    public override void Deactivate_Func(bool _isInit = false)
    {
        // Done while the object is still active, so the flash colour does not stay on the
        // skeleton. At initialisation no flash has started yet.
        if (!_isInit) OnHitFlashDone_Func();
        animationDic.Clear();
        skinDic.Clear();
        aniCompleteObs.UnsubscribeAll_Func();
        aniEvtObs.UnsubscribeAll_Func();
        tempOnAniDoneDel = null;
        base.Deactivate_Func(_isInit);
    }
}
