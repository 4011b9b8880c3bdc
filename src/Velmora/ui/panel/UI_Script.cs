using Platform;
using Velmora.Sound;

namespace Velmora.UI;

/// <summary>
/// The base of every panel: it owns the open and close state, shows and hides the panel's visual root, plays
/// an optional open and close clip and sound, and ends each transition at once or when the clip's event says
/// so. A clip's event is delivered to the components of the animated object, so the animation component
/// sits on the panel's own object. While a close clip runs the panel still counts as open
/// (<see cref="isActive"/> with <see cref="isDeactivating"/>); it is closed when the clip ends.
/// </summary>
public class UI_Script : Component, Velmora.FrameWork.GameSystem_Manager.IInitializer
{
    public const string ActivateFuncNameStr = AniData_C.ActivateEventNameStr;
    public const string DeactivateFuncNameStr = AniData_C.DeactivateEventNameStr;
    public const string ActivateDoneStr = "ActivateDone";
    public const string DeactivateDoneStr = "DeactivateDone";

    /// <summary>The visual root; needed unless <see cref="IsAlwaysShow_Func"/> is true.</summary>
    public SceneObject? groupObj;
    public Animation? anim;
    public AniData_C activateAniData = new();
    public AniData_C deactivateAniData = new(true);
    /// <summary>False: the base's close does nothing at all.</summary>
    public bool isSafeDeactivate = true;
    /// <summary>True: an opening without clip is ended by the derived panel's own <see cref="ActivateDone_Func"/> call.</summary>
    public bool isExtraActivateCall;
    /// <summary>True: a closing without clip is ended by the derived panel's own <see cref="DeactivateDone_Func"/> call.</summary>
    public bool isExtraDeactivateCall;
    public SfxType activateSfxType;
    public SfxType deactivateSfxType;
    public bool isActive;
    public bool isActivating;
    public bool isDeactivating;

    static UI_Script()
    {
        AnimationEvents.Register<UI_Script>(ActivateFuncNameStr, static (panel, _) => panel.CallAni_Activate_Func());
        AnimationEvents.Register<UI_Script>(DeactivateFuncNameStr, static (panel, _) => panel.CallAni_Deactivate_Func());
    }

    public bool IsActivate => isActive;
    public bool IsActivating => isActivating;
    public bool IsDeactivating => isDeactivating;
    /// <summary>Closed, with no transition under way.</summary>
    public bool IsDeactivate => !isActive && !isActivating && !isDeactivating;
    public SceneObject? GetGroupObj => groupObj;
    public bool IsPlayAnim => anim != null && anim.IsPlaying();

    /// <summary>Multiplier of the open clip's speed.</summary>
    public virtual float GetActivateAniSpeed => 1f;

    /// <summary>Multiplier of the close clip's speed.</summary>
    public virtual float GetDeactivateAniSpeed => 1f;

    /// <summary>Layer 0 ties the clip speeds to the speed getters and forces the closed state, without sound or stop.</summary>
    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        if (groupObj == null && !IsAlwaysShow_Func())
            Log.Error($"{this}: a panel that is not always shown needs its visual root (groupObj)");
        activateAniData.SetAniSpeedModify_Func(() => GetActivateAniSpeed);
        deactivateAniData.SetAniSpeedModify_Func(() => GetDeactivateAniSpeed);
        DeactivateDone_Func(true);
    }

    public virtual void Activate_Func()
    {
        isActivating = true;
        if (!IsAlwaysShow_Func()) groupObj?.SetActive(true);
        isActive = false;

        bool isPlayed = false;
        if (anim != null && activateAniData.IsHave)
        {
            if (anim.IsPlaying()) anim.Stop();
            activateAniData.Play_Func(anim, false);
            isPlayed = true;
        }
        if (activateSfxType.ID != SfxType.None) PlaySfx(activateSfxType);
        if (!isPlayed && !isExtraActivateCall) ActivateDone_Func();
    }

    public virtual void ActivateDone_Func()
    {
        isActive = true;
        isActivating = false;
    }

    /// <summary>
    /// Closes the panel: an open panel plays its close clip (and sound) and ends when the clip does; a panel
    /// still opening, or one without close clip, is closed at once. A second call while the rewound close clip
    /// runs backwards leaves it running.
    /// </summary>
    public virtual void Deactivate_Func()
    {
        if (!isSafeDeactivate) return;
        if (isActive)
        {
            isDeactivating = true;
            bool isPlayed = false;
            if (anim != null && deactivateAniData.GetClip is { } clip)
            {
                if (anim.IsPlaying(clip.Name))
                {
                    if (!deactivateAniData.IsRewind) deactivateAniData.Play_Func(anim, false);
                    else if (!(anim.GetState(clip.Name)!.Speed < 0f))
                    {
                        anim.Stop();
                        deactivateAniData.Play_Func(anim, false);
                    }
                }
                else
                {
                    if (anim.IsPlaying()) anim.Stop();
                    deactivateAniData.Play_Func(anim, false);
                }
                isPlayed = true;
            }
            if (deactivateSfxType.ID != SfxType.None) PlaySfx(deactivateSfxType);
            if (isPlayed) return;
        }
        else if (isDeactivating) return;

        if (!isExtraDeactivateCall) DeactivateDone_Func(false);
    }

    /// <summary>Ends the closing; <paramref name="_isInit"/> only for the forced close at start-up (no stop then).</summary>
    public virtual void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit && anim != null && anim.IsPlaying()) anim.Stop();
        isActive = false;
        isActivating = false;
        isDeactivating = false;
        if (!IsAlwaysShow_Func()) groupObj?.SetActive(false);
    }

    /// <summary>True: the base never shows or hides the visual root.</summary>
    public virtual bool IsAlwaysShow_Func() => false;

    /// <summary>The clip events' entry; true when the key was handled.</summary>
    public virtual bool CallAni_Func(string _key)
    {
        switch (_key)
        {
            case ActivateDoneStr:
                if (!isActive) ActivateDone_Func();
                return true;
            case DeactivateDoneStr:
                if (isActive) DeactivateDone_Func(false);
                return true;
            default:
                return false;
        }
    }

    public void CallAni_Activate_Func() => CallAni_Func(ActivateDoneStr);

    public void CallAni_Deactivate_Func() => CallAni_Func(DeactivateDoneStr);

    public void CallAni_Override_Func(string _key) => CallAni_Func(_key);

    /// <summary>
    /// The direct child of that name as a rectangle stretched over its parent (scale one), made when missing,
    /// first among its siblings when asked. A child made without a rectangle is refused: transforms are fixed
    /// when an object is made.
    /// </summary>
    public static RectTransform SetChildRtrf_Func(Transform _parentTrf, string _name, bool _isSiblingFirst)
    {
        Transform? child = null;
        foreach (var c in _parentTrf.Children)
        {
            if (c.SceneObject.Name != _name) continue;
            child = c;
            break;
        }
        child ??= new SceneObject(_name, new RectTransform(), _parentTrf).Transform;
        if (child is not RectTransform rtrf)
            throw new InvalidOperationException($"UI_Script: child '{_name}' of '{_parentTrf.SceneObject.Name}' has no RectTransform; make it with one");
        rtrf.LocalPosition = default;
        rtrf.StretchToParent();
        rtrf.LocalScale = System.Numerics.Vector3.One;
        if (_isSiblingFirst) rtrf.SetAsFirstSibling();
        return rtrf;
    }

    static void PlaySfx(SfxType _sfxType) => Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);
}
