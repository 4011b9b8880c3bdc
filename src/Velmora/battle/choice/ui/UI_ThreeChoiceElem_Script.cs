using System.Globalization;
using Platform;
using Velmora.UI;

/// <summary>
/// One skill-option card: the hero's icon, the option's name and description, the tier with its three pick stars,
/// and the promotion look. It is a card of the three-choice panel and the face of every elite five-choice slot.
/// A tap in the three-choice plays the select clip and, for a hero in battle, the star the pick lights or the
/// promotion; the pick reaches the panel from those clips' events. A clip that ends without the event it should
/// carry still ends its step, once, with a warning, so a card is never left waiting.
/// </summary>
public sealed partial class UI_ThreeChoiceElem_Script : UI_Script
{
    public const string OnSelectDoneFuncNameStr = "CallAni_OnSelectDone_Func";
    public const string UpgradeTextFuncNameStr = "CallAni_UpgradeText_Func";
    public const string OnUpgradeDoneFuncNameStr = "CallAni_OnUpgradeDone_Func";
    const int StarCount = 3;
    /// <summary>Picks above this at the current tier offer the promotion.</summary>
    const int PromotionPickCount = 2;

    public int elemID = -1;
    public Image? iconImg;
    public UIText? nameText, descText, gradeText;
    public Animation[] starAnimArr = [];
    public Animation? gradeUpAnim;
    public AnimationClip? selectAniClip, idleAniClip, appearAniClip;
    /// <summary>The star light and the promotion, each posed at once to its start or its end.</summary>
    public AnimationClip? starAniClip, gradeUpAniClip;
    public SceneObject? newGroup, levelGroup;
    public Image? bgImg;
    public SceneObject? upgradeGroupObj;
    public Image? titleBgImg, lineImg, lightImg, skillIconImg, skillIconLineDecoImg;
    public HeroType heroType;
    public string optionKey = "";
    public int currentGrade;
    public bool isUpgradable;
    public bool isSelecting;

    // The clip events this card still waits for after a tap.
    bool isWaitSelectDone, isWaitUpgradeText, isWaitUpgradeDone;

    static UI_ThreeChoiceElem_Script()
    {
        AnimationEvents.Register<UI_ThreeChoiceElem_Script>(OnSelectDoneFuncNameStr, static (card, _) => card.CallAni_OnSelectDone_Func());
        AnimationEvents.Register<UI_ThreeChoiceElem_Script>(UpgradeTextFuncNameStr, static (card, _) => card.CallAni_UpgradeText_Func());
        AnimationEvents.Register<UI_ThreeChoiceElem_Script>(OnUpgradeDoneFuncNameStr, static (card, _) => card.CallAni_OnUpgradeDone_Func());
    }

    public void Activate_Func(HeroType _heroType, string _optionKey) => Activate_Func(_heroType, _optionKey, -1, -1);

    /// <summary>
    /// Fills the card and opens it. The tier and picks shown are the hero's in battle (tier 1 and no pick without
    /// it), replaced by the simulated ones when both are given (0 or more). A missing option row leaves the card
    /// as it was, unopened.
    /// </summary>
    public void Activate_Func(HeroType _heroType, string _optionKey, int _simulatedGrade, int _simulatedPickCount)
    {
        isUpgradable = false;
        heroType = _heroType;
        optionKey = _optionKey ?? "";
        isSelecting = false;
        ClearWaits_Func();
        if (!TryGetOption_Func(out var option))
        {
            Log.Warning($"UI_ThreeChoiceElem_Script: no skill option '{optionKey}' for {_heroType}; the card stays closed");
            return;
        }

        if (iconImg != null) iconImg.Sprite = Extension_C.GetData_Func(_heroType)?.iconSprite?.Get();
        if (nameText != null) nameText.Text = Extension_C.GetNameLcz_Func(option);
        if (descText != null) descText.Text = Extension_C.GetDescLcz_Func(option);

        int tier = 1, picks = 0;
        if (TryGetHero_Func(out var hero))
        {
            tier = hero.GetCurrentGrade_Func();
            picks = hero.GetSameTierPickCount_Func();
            isUpgradable = IsPromotion_Func(picks, option);
        }
        if (_simulatedGrade >= 0 && _simulatedPickCount >= 0)
        {
            tier = _simulatedGrade;
            picks = _simulatedPickCount;
            isUpgradable = IsPromotion_Func(picks, option);
        }
        currentGrade = tier;
        SetGradeText_Func(tier);

        var colors = DataBase_Manager.Instance?.GetDefine?.GetThreeChoiceUIData;
        bool isNewHero = option.grade == 0;
        newGroup?.SetActive(isNewHero);
        levelGroup?.SetActive(!isNewHero);
        // A new-hero card takes the lightest colour of its hero, so a reused card never keeps the last card's.
        if (bgImg != null && colors != null) bgImg.Color = colors.GetBgColor_Func(_heroType, isNewHero ? 0 : tier);
        if (!isNewHero) Pose_Func(gradeUpAnim, gradeUpAniClip, false);

        upgradeGroupObj?.SetActive(isUpgradable);
        if (colors != null)
        {
            if (isUpgradable)
            {
                SetColor_Func(titleBgImg, colors.GetPromotionTitleBgColor_Func(_heroType));
                SetColor_Func(lineImg, colors.GetPromotionLineColor_Func(_heroType));
                SetColor_Func(lightImg, colors.GetPromotionLightColor_Func(_heroType));
            }
            else SetColor_Func(titleBgImg, colors.titleBgDefaultColor);
            SetColor_Func(skillIconLineDecoImg, colors.GetSkillIconLineColor_Func(_heroType));
        }

        for (int i = 0; i < starAnimArr.Length; i++) Pose_Func(starAnimArr[i], starAniClip, i < picks);
        base.Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (anim != null && idleAniClip != null) anim.Play(idleAniClip.Name);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        ClearWaits_Func();
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>
    /// The card's button. In the three-choice it takes the card: the select clip plays with, for a hero in battle,
    /// the star this pick lights (below three picks) or the promotion (a promotion card at three picks). In the
    /// elite five-choice it only marks the card.
    /// </summary>
    public void CallBtn_OnSelect_Func()
    {
        if (!isActive || isDeactivating || isSelecting) return;
        var panel = UI_ThreeChoice_Manager.Instance;
        if (panel != null && panel.IsActivating) return;
        OnSelected_Func();
        if (ChoiceSystem_Manager.Instance?.GetCurrentChoiceMode == ChoiceSystem_Manager.ChoiceMode.EliteFive) return;

        panel?.OnSelectElem_Func();
        if (anim != null && selectAniClip != null) anim.Play(selectAniClip.Name);

        if (!TryGetOption_Func(out var option) || option.grade == 0)
        {
            isUpgradable = false;
            PlaySfx_Func(Velmora.Sound.SfxType.Choice_New);
        }
        else if (TryGetHero_Func(out var hero))
        {
            int picks = hero.GetSameTierPickCount_Func();
            // The card's own rule: a lower-tier card taken at three picks only adds a pick, it promotes nothing.
            isUpgradable = IsPromotion_Func(picks, option);
            if (picks < StarCount && picks < starAnimArr.Length) Play_Func(starAnimArr[picks], starAniClip);
            else if (isUpgradable) isUpgradable = Play_Func(gradeUpAnim, gradeUpAniClip);
        }
        else isUpgradable = false;

        if (isUpgradable) isWaitUpgradeText = isWaitUpgradeDone = true;
        else isWaitSelectDone = true;
    }

    public void OnSelected_Func() => isSelecting = true;

    /// <summary>End of the select clip: passes a pick that promotes nothing on to the panel.</summary>
    public void CallAni_OnSelectDone_Func()
    {
        if (!isWaitSelectDone || isUpgradable) return;
        PassOn_Func();
    }

    /// <summary>Within the promotion: the tier text counts up by one.</summary>
    public void CallAni_UpgradeText_Func()
    {
        if (!isWaitUpgradeText) return;
        isWaitUpgradeText = false;
        SetGradeText_Func((TryGetHero_Func(out var hero) ? hero.GetCurrentGrade_Func() : currentGrade) + 1);
    }

    /// <summary>End of the promotion: passes the promotion pick on to the panel.</summary>
    public void CallAni_OnUpgradeDone_Func()
    {
        if (!isWaitUpgradeDone || !isUpgradable) return;
        if (isWaitUpgradeText) CallAni_UpgradeText_Func();
        PassOn_Func();
    }

    public AnimationClip? GetAppearAniClip_Func() => appearAniClip;

    public void PlayAppearAniClip_Func()
    {
        if (anim != null && appearAniClip != null) anim.Play(appearAniClip.Name);
    }

    // A clip that has stopped without its event ends the step it was to end.
    protected override void Update()
    {
        if (isWaitSelectDone && !IsPlaying_Func(anim, selectAniClip))
        {
            WarnMissingEvent_Func(selectAniClip, OnSelectDoneFuncNameStr);
            PassOn_Func();
        }
        else if ((isWaitUpgradeText || isWaitUpgradeDone) && !IsPlaying_Func(gradeUpAnim, gradeUpAniClip))
        {
            if (isWaitUpgradeText)
            {
                WarnMissingEvent_Func(gradeUpAniClip, UpgradeTextFuncNameStr);
                CallAni_UpgradeText_Func();
            }
            if (isWaitUpgradeDone)
            {
                WarnMissingEvent_Func(gradeUpAniClip, OnUpgradeDoneFuncNameStr);
                PassOn_Func();
            }
        }
    }

    void PassOn_Func()
    {
        ClearWaits_Func();
        isSelecting = false;
        UI_ThreeChoice_Manager.Instance?.OnSelectDoneElem_Func(elemID);
    }

    void ClearWaits_Func() => isWaitSelectDone = isWaitUpgradeText = isWaitUpgradeDone = false;

    bool TryGetOption_Func([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SkillOptionData? _option)
    {
        _option = null;
        return DataBase_Manager.Instance?.GetSkillOption is { } group && group.TryGetData_Func(optionKey, out _option);
    }

    bool TryGetHero_Func([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Hero_Script? _hero)
    {
        _hero = null;
        return HeroSystem_Manager.Instance is { } heroes && heroes.TryGetHeroClass_Func(heroType, out _hero);
    }

    static bool IsPromotion_Func(int _picks, SkillOptionData _option) => _picks > PromotionPickCount && _option.isUpgrade;

    void SetGradeText_Func(int _grade)
    {
        if (gradeText != null) gradeText.Text = "Lv." + _grade.ToString("N0", CultureInfo.InvariantCulture);
    }

    static void SetColor_Func(Image? _img, Color _color)
    {
        if (_img != null) _img.Color = _color;
    }

    /// <summary>Poses the clip at once at its start or its end, stopped.</summary>
    static void Pose_Func(Animation? _anim, AnimationClip? _clip, bool _isEnd)
    {
        if (_anim == null || _clip == null || _anim.GetState(_clip.Name) == null) return;
        _anim.Play(_clip.Name, 0f, _isEnd ? _clip.Length : 0f);
        _anim.Stop();
    }

    static bool Play_Func(Animation? _anim, AnimationClip? _clip)
    {
        if (_anim == null || _clip == null) return false;
        if (!_anim.SceneObject.ActiveSelf) _anim.SceneObject.SetActive(true);
        return _anim.Play(_clip.Name);
    }

    static bool IsPlaying_Func(Animation? _anim, AnimationClip? _clip) => _anim != null && _clip != null && _anim.IsPlaying(_clip.Name);

    void WarnMissingEvent_Func(AnimationClip? _clip, string _eventName) =>
        Log.Warning($"UI_ThreeChoiceElem_Script: the clip '{_clip?.Name ?? "(none)"}' of card {elemID} ended without its '{_eventName}' event; the step ends with the clip");

    static void PlaySfx_Func(Velmora.Sound.SfxType _sfxType) => Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);
}
