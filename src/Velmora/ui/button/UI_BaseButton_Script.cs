using System.Collections;
using System.Numerics;
using Platform;
using Velmora.FrameWork;
using Velmora.Sound;

namespace Velmora.UI;

/// <summary>
/// The button of every screen. A press scales its punch targets down and a release plays that back; a click
/// punches them back with an elastic ease (or plays its clips when it has an animation component), plays its
/// sound and invokes <see cref="btnEvt"/>. Held down, a long-press button fires <see cref="onPressedEvt"/>
/// once, and a repeat button fires <see cref="btnEvt"/> faster and faster, then clicks once on release.
/// Timings come from the UI table at the moment of use. The component sits on an invisible pointer target
/// stretched over the visual that scales (see <see cref="Reset_Func"/>), so the touch area stays put.
/// </summary>
public class UI_BaseButton_Script : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    // The UI table's values, for when no table database is loaded.
    static readonly UI_C DefaultUi = new();
    static readonly Action DecreaseStackDel = static () =>
    {
        if (StackBtnCnt > 0) StackBtnCnt--;
    };

    /// <summary>Taps on repeat buttons, counted across all buttons, each forgotten after a while.</summary>
    public static int StackBtnCnt;

    /// <summary>Scale down while pressed and punch back on click; every entry set.</summary>
    public Transform[] punchTrfArr = [];
    public CallbackList btnEvt = new();
    /// <summary>The click sound; a negative ID is none.</summary>
    public SfxType sfxType = SfxType.UI_Normal;
    /// <summary>Play the activate clip on click, when the button has clips.</summary>
    public bool isAutoAnim = true;
    /// <summary>The click clip, and the selected look of <see cref="OnBtnState_Func"/>.</summary>
    public AniData_C activateAniData = new(false);
    /// <summary>When set, clips replace the punch.</summary>
    public Animation? anim;
    /// <summary>The unselected look of <see cref="OnBtnState_Func"/>.</summary>
    public AniData_C deactivateAniData = new(true);
    public AniData_C hoverAniData = new(false);
    public AniData_C hoverExitAniData = new(false);
    /// <summary>Played on hover when its ID is 1 or more.</summary>
    public SfxType hoverSfxType;
    public CallbackList onMouseEnterEvt = new();
    public CallbackList onMouseExitEvt = new();
    public RoutineData pressBtnCorData = new();
    /// <summary>One scale-down per punch target, built at start.</summary>
    public TweenHandle[] inTwnArr = [];
    public PressType pressType;
    public CallbackList onPressedEvt = new();
    /// <summary>After a long press, let the press go (its look and the manager's current button).</summary>
    public bool isCancelWhenOnPressed;
    /// <summary>Punch on click and on hover, when the button has no animation component.</summary>
    public bool isPunchable = true;
    /// <summary>Further objects that punch on click but do not scale down on press.</summary>
    public Transform[] punchTargetTrfArr = [];
    /// <summary>The punch ease; unset takes the UI table's.</summary>
    public Ease outEase = Ease.Unset;
    /// <summary>One punch per punch target, then one per further target, built at start.</summary>
    public TweenHandle[] outTwnArr = [];
    /// <summary>When set, the standard button fires its own click and a click does not invoke <see cref="btnEvt"/>.</summary>
    public Button? btnClass;

    bool isStarted;

    static UI_C Ui => DataBase_Manager.Instance?.GetUi_C ?? DefaultUi;

    protected override void Start() => Build_Func();

    // The press feel: tweens made once, paused and kept, replayed by every press and click.
    void Build_Func()
    {
        if (isStarted) return;
        isStarted = true;
        var ui = Ui;
        var ease = outEase == Ease.Unset ? ui.btnOutEase : outEase;
        if (punchTrfArr.Length == 0) return;

        bool isPunch = anim == null && isPunchable;
        float pressedRate = 1f - ui.btnScaleDown;
        inTwnArr = new TweenHandle[punchTrfArr.Length];
        outTwnArr = isPunch ? new TweenHandle[punchTrfArr.Length + punchTargetTrfArr.Length] : [];
        for (int i = 0; i < punchTrfArr.Length; i++)
        {
            var trf = punchTrfArr[i];
            var baseScale = GetBaseScale(trf);
            inTwnArr[i] = Kept(Scale(trf, baseScale, baseScale * pressedRate, ui.btnScaleDownTime));
            if (isPunch) outTwnArr[i] = Kept(Scale(trf, baseScale * pressedRate, baseScale, ui.btnPunchTime).SetEase(ease));
        }
        if (!isPunch) return;
        for (int i = 0; i < punchTargetTrfArr.Length; i++)
        {
            var trf = punchTargetTrfArr[i];
            var baseScale = GetBaseScale(trf);
            outTwnArr[punchTrfArr.Length + i] = Kept(Scale(trf, baseScale * pressedRate, baseScale, ui.btnPunchTime).SetEase(ease));
        }
    }

    // Each tween runs between fixed scales (the press from the base to the pressed scale, the punch back from
    // the pressed scale to the base), wherever the target was when it first played: the pointer hovers over a
    // button before every press, so a start read then would catch it mid-punch and the press would end off
    // its base scale, or the punch would spring from the base to the base and show nothing.
    static TweenHandle Scale(Transform _trf, Vector3 _from, Vector3 _to, float _time) =>
        Tween.To(() => _from, v => _trf.LocalScale = v, _to, _time).SetTarget(_trf);

    static TweenHandle Kept(TweenHandle _twn)
    {
        _twn.SetAutoKill(false).Pause();
        return _twn;
    }

    // A target shrunk to nothing (say, hidden by a scale of 0) punches back to full size.
    static Vector3 GetBaseScale(Transform _trf)
    {
        var scale = _trf.LocalScale;
        return scale.X <= 0.01f && scale.Y <= 0.01f ? Vector3.One : scale;
    }

    static void Restart(TweenHandle[] _twnArr)
    {
        for (int i = 0; i < _twnArr.Length; i++) _twnArr[i].Restart();
    }

    public virtual void OnPointerDown(PointerEventData _e) => OnPointerDown_Func(false);

    public virtual void OnPointerUp(PointerEventData _e) => OnPointerUp_Func();

    /// <summary>A repeat button already clicked on release.</summary>
    public virtual void OnPointerClick(PointerEventData _e)
    {
        if (pressType == PressType.Continuous) return;
        OnPointerClick_Func(true);
    }

    public virtual void OnPointerEnter(PointerEventData _e) => OnPointerEnter_Func();

    public virtual void OnPointerExit(PointerEventData _e) => OnPointerExit_Func();

    /// <summary>The hint that holding a repeat button repeats it, shown after quick taps.</summary>
    public virtual void OnNotify_EnableContinuousButton_Func()
    {
        if (UI_Toast_Manager.Instance is not { } toast) return;
        toast.Activate_WithContent_Func(toast.GetLczStr_Func(ToastKey.BtnContinuousAlarm));
    }

    /// <summary>Called after every click and every repeat.</summary>
    public virtual void OnPointClick_Func() { }

    public virtual SfxType GetSfxType_Func() => sfxType;

    public void OnPointerDown_Func(bool _isForced)
    {
        Build_Func();
        if (!_isForced) UI_BaseButton_Manager.OnPointerDown_Func(this);
        // The pointer hovers just before it presses: the hover punch gives way so the press shows at once.
        for (int i = 0; i < outTwnArr.Length; i++) outTwnArr[i].Pause();
        Restart(inTwnArr);
        switch (pressType)
        {
            case PressType.OnPressed:
                if (onPressedEvt.Count > 0 && !pressBtnCorData.IsActivate)
                    pressBtnCorData.StartRoutine_Func(OnPressed_Cor(), RoutineStartType.StopAndStart);
                break;
            case PressType.Continuous:
                if (pressBtnCorData.IsActivate) break;
                pressBtnCorData.StartRoutine_Func(Continuous_Cor(), RoutineStartType.StopAndStart);
                var ui = Ui;
                if (++StackBtnCnt >= ui.continuousBtn_StackCount)
                {
                    StackBtnCnt = 0;
                    OnNotify_EnableContinuousButton_Func();
                }
                else Routine_C.Invoke_Func(DecreaseStackDel, ui.continuousBtn_StackDelay);
                break;
        }
    }

    public void OnPointerUp_Func()
    {
        for (int i = 0; i < inTwnArr.Length; i++) inTwnArr[i].PlayBackwards();
        switch (pressType)
        {
            case PressType.OnPressed:
                pressBtnCorData.StopRoutine_Func();
                break;
            case PressType.Continuous:
                pressBtnCorData.StopRoutine_Func();
                OnPointerClick_Func(true);
                break;
        }
    }

    /// <summary>The click as the player's: a repeat button asks the manager whether it was the one pressed.</summary>
    public void OnPointerClick_Func() => OnPointerClick_Func(pressType != PressType.Continuous);

    /// <summary>The click as if pressed, whatever the press type.</summary>
    public void OnPointerClickForced_Func() => OnPointerClick_Func(true);

    public void OnPointerClick_Func(bool _isForced)
    {
        Build_Func();
        if (!_isForced)
        {
            UI_BaseButton_Manager.OnPointerClick_Func(this, out bool isClickedSameBtn);
            if (!isClickedSameBtn) return;
        }
        if (anim != null && activateAniData.IsHave)
        {
            if (isAutoAnim) Velmora_Library.Play_Func(anim, activateAniData);
        }
        else if (isPunchable && outTwnArr.Length > 0) Restart(outTwnArr);
        OnPlaySfx_Func();
        if (btnClass == null) btnEvt.Invoke();
        OnPointClick_Func();
        UI_BaseButton_Manager.OnPointerUpCallback_Func(PointerUpState.Click);
    }

    public void OnPointerEnter_Func()
    {
        Build_Func();
        if (anim != null && hoverAniData.IsHave) Velmora_Library.Play_Func(anim, hoverAniData);
        else if (isPunchable && outTwnArr.Length > 0) Restart(outTwnArr);
        if (hoverSfxType.ID >= 1) PlaySfx(hoverSfxType);
        onMouseEnterEvt.Invoke();
    }

    public void OnPointerExit_Func()
    {
        if (anim != null && hoverExitAniData.IsHave) Velmora_Library.Play_Func(anim, hoverExitAniData);
        onMouseExitEvt.Invoke();
    }

    /// <summary>
    /// Shows the selected look (the activate clip) or the unselected one (the deactivate clip); a speed above
    /// 0 plays the clip at that speed instead of its own.
    /// </summary>
    public void OnBtnState_Func(bool _isActivate, bool _isImmediatly, float _speed)
    {
        var data = _isActivate ? activateAniData : deactivateAniData;
        if (!data.IsHave) return;
        if (anim == null)
        {
            Log.Error($"{this}: a button with selected and unselected looks needs its animation component");
            return;
        }
        if (_speed <= 0f) Velmora_Library.Play_Func(anim, data, _isImmediatly);
        else Velmora_Library.Play_Func(anim, data.GetClip, data.IsRewind, _isImmediatly, _speed);
    }

    /// <summary>
    /// Makes this object the button's pointer target: its graphic, or an empty text when it has none, takes
    /// touches. Outside run time (a template being built) it also becomes an invisible rectangle stretched over
    /// its parent, which is the visual that scales.
    /// </summary>
    public void Reset_Func(bool _isCalledRuntime)
    {
        var graphic = GetComponent<Graphic>() ?? SceneObject.AddComponent<UIText>();
        graphic.RaycastTarget = true;
        if (_isCalledRuntime || Transform.Parent is not { } parent) return;
        punchTrfArr = [parent];
        if (Transform is RectTransform rtrf) Velmora_Library.SetStretch_Func(rtrf, true);
    }

    protected void OnPlaySfx_Func()
    {
        var sfx = GetSfxType_Func();
        if (sfx.ID >= 0) PlaySfx(sfx);
    }

    static void PlaySfx(SfxType _sfxType) => SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);

    // Waits are written out so that a held repeat button allocates nothing per frame.
    IEnumerator OnPressed_Cor()
    {
        double end = Time.Now + Ui.onPress_CallbackDelay;
        while (Time.Now <= end) yield return null;
        onPressedEvt.Invoke();
        pressBtnCorData.StopRoutine_Func();
        if (isCancelWhenOnPressed) UI_BaseButton_Manager.OnPointerCancle_Func();
    }

    IEnumerator Continuous_Cor()
    {
        float delay = Ui.continuousBtn_BeginDelay;
        double end = Time.Now + delay;
        while (Time.Now <= end) yield return null;
        while (true)
        {
            btnEvt.Invoke();
            Restart(inTwnArr);
            OnPointClick_Func();
            var ui = Ui;
            delay -= ui.continuousBtn_DecreaseInterval;
            if (delay < ui.continuousBtn_MaxInterval) delay = ui.continuousBtn_MaxInterval;
            OnPlaySfx_Func();
            // Each repeat is due a delay after the last one was due, not after the frame it came in, so the
            // frames' rounding does not add up; after a long frame the missed repeats are dropped, not bunched.
            end += delay;
            if (end < Time.Now) end = Time.Now;
            while (Time.Now <= end) yield return null;
        }
    }
}
