using System.Collections;
using System.Numerics;
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.UI;

/// <summary>
/// The elite five-choice panel: it plays out the draw the choice logic decides. A draw flies a star and reveals
/// one card; a lucky reveal shows the another-draw banner; a jackpot reveals every remaining card; a rewarded ad
/// buys one more draw; the confirm grants every revealed card in slot order and closes the panel.
/// </summary>
public sealed partial class UI_Choice5_Manager : UI_Script, IEliteFivePanel
{
    public const string GachaLczKey = "Lo_Choice5_Gacha", AgainLczKey = "Lo_Choice5_Again";
    /// <summary>How far from its start a star's curve bulges out, in canvas units.</summary>
    const float StarCurveRadiusMin = 50f, StarCurveRadiusMax = 100f;

    public static UI_Choice5_Manager? Instance { get; private set; }

    public UI_Choice5Elem_Script[] choiceElemArr = [];
    public SceneObject? drawBtnObj, confirmBtnObj, centerConfirmBtnObj, adBtnObj;
    public RectTransform? titleObj;
    public RectTransform? btnGroupRtrf;
    public Image? bgImg;
    public RectTransform? bottomRtrf;
    public UIText? gachaBtnText;
    public RectTransform[] starParticleObjectArr = [];
    public Animation? popUpAgainAnim;
    public SceneObject? popUpAgainObj, popUpAgainContentObj, jackpotContentObj;
    public readonly List<ChoiceData> currentCardList = new();
    public int revealedCardCount;
    bool isPopUpAgainShowing;
    Vector2 titleOriginalPos, bgOriginalPos, btnGroupOriginalPos;
    /// <summary>Makes a star copy under a parent; the panel's own star template.</summary>
    public Func<Transform, RectTransform>? starCopyDel;
    readonly List<RectTransform> flyingStarList = new();
    readonly List<int> shownStarIndexList = new();
    bool isAdShowing;

    public bool IsPopUpAgainShowing => popUpAgainObj != null && popUpAgainObj.ActiveSelf;

    static EliteFiveUIDataGroup Data => DataBase_Manager.Instance?.GetDefine?.GetEliteFiveUIData ?? DefaultData;
    static readonly EliteFiveUIDataGroup DefaultData = new();

    public override void Init_Func(int _layer)
    {
        foreach (var slot in choiceElemArr) slot.GetChoiceElemClass?.Init_Func(_layer);
        if (_layer != 0) return;
        Instance = this;
        base.Init_Func(0);
        if (titleObj != null) titleOriginalPos = titleObj.AnchoredPosition;
        if (bottomRtrf != null) bgOriginalPos = bottomRtrf.AnchoredPosition;
        if (btnGroupRtrf != null) btnGroupOriginalPos = btnGroupRtrf.AnchoredPosition;
    }

    /// <summary>Opens the panel with the draw button; the battle waits while it is open.</summary>
    public override void Activate_Func()
    {
        UI_Ingame_Manager.Instance?.Stage?.OnPause_Func(true);
        base.Activate_Func();
        StopDraw_Func();
        currentCardList.Clear();
        revealedCardCount = 0;
        foreach (var slot in choiceElemArr) slot.SetHiddenState_Func(true);

        if (titleObj != null)
        {
            Tween.Kill(titleObj);
            titleObj.AnchoredPosition = titleOriginalPos;
        }
        if (bottomRtrf != null)
        {
            Tween.Kill(bottomRtrf);
            bottomRtrf.AnchoredPosition = bgOriginalPos;
            bottomRtrf.SceneObject.SetActive(true);
        }
        // The group goes back where it stood, so every opening looks the same.
        if (btnGroupRtrf != null) btnGroupRtrf.AnchoredPosition = btnGroupOriginalPos;
        bgImg?.SceneObject.SetActive(true);
        foreach (var star in starParticleObjectArr) star.SceneObject.SetActive(true);

        SetButtons_Func(_isDraw: true, _isConfirm: false, _isCenterConfirm: false, _isAd: false);
        SetGachaText_Func(GachaLczKey);
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        foreach (var slot in choiceElemArr) slot.SetHiddenState_Func(true);
    }

    /// <summary>
    /// The closing has ended: the panel is closed first and only then is the choice reported done, since that
    /// report may open the next queued five-choice on this same panel.
    /// </summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        StopDraw_Func();
        base.DeactivateDone_Func(_isInit);
        if (!_isInit) ChoiceSystem_Manager.Instance?.OnChoiceDone_Func();
    }

    bool IsOpen => isActive && !isDeactivating;

    /// <summary>The draw button: the next card flies in, or, on a jackpot, every remaining card is revealed.</summary>
    public void CallBtn_OnDraw_Func()
    {
        if (!IsOpen || drawBtnObj is not { ActiveSelf: true }) return;
        Draw_Func();
    }

    void Draw_Func()
    {
        if (ChoiceSystem_Manager.Instance is not { } choice) return;
        drawBtnObj?.SetActive(false);
        confirmBtnObj?.SetActive(false);
        if (!choice.CheckJackpot_Func())
        {
            if (choice.OnDrawEliteFive_Func() is { } card) RevealOneCard_Func(card.heroType, card.optionKey);
            else centerConfirmBtnObj?.SetActive(true);
            return;
        }
        choice.OnJackpot_Func();
        while (choice.OnDrawEliteFive_Func() is { } card) currentCardList.Add(card);
        StartRoutine(RevealAll_Cor());
    }

    /// <summary>A single draw: the star flies, then the slot reveals the card, then the reveal is reported.</summary>
    public void RevealOneCard_Func(HeroType _heroType, string _optionKey)
    {
        int index = revealedCardCount;
        currentCardList.Add(new ChoiceData(_heroType, _optionKey));
        var (grade, pickCount) = SimulateHeroState_Func(_heroType, index);
        PlayStarFlyEffect_Func(index);
        StartRoutine(RevealOne_Cor(index, _heroType, _optionKey, grade, pickCount));

        revealedCardCount++;
        var data = Data;
        if (revealedCardCount == 1) FirstMove_Func(data.titleMoveDuration);
        if (revealedCardCount < choiceElemArr.Length) MoveBgDown_Func(data.bgMoveDuration);
        else bottomRtrf?.SceneObject.SetActive(false);
    }

    IEnumerator RevealOne_Cor(int _index, HeroType _heroType, string _optionKey, int _grade, int _pickCount)
    {
        var data = Data;
        yield return Wait.Seconds(data.starFlyDuration);
        float appearSec = 0f;
        if (_index < choiceElemArr.Length)
        {
            var slot = choiceElemArr[_index];
            slot.RevealCard_Func(_heroType, _optionKey, false, _grade, _pickCount);
            appearSec = slot.GetChoiceElemClass?.GetAppearAniClip_Func()?.Length ?? 0f;
        }
        else Debug_C.Warning_Func($"UI_Choice5_Manager: no slot for card {_index} ({_optionKey}); it is granted unseen");
        yield return Wait.Seconds(appearSec + data.elemActivateDelay);
        if (_index < choiceElemArr.Length) choiceElemArr[_index].OnRevealDone_Func();
        OnCardRevealed_Func();
    }

    /// <summary>After a jackpot: the banner, then every slot without a card reveals its card at once, one after another.</summary>
    IEnumerator RevealAll_Cor()
    {
        var data = Data;
        ShowPopUpAgain_Func(true);
        while (IsPopUpAgainShowing) yield return null;
        if (choiceElemArr.Length > 0 && choiceElemArr[0].currentState == EliteFiveCardState.Hidden) FirstMove_Func(data.titleMoveDuration);

        int count = Math.Min(currentCardList.Count, choiceElemArr.Length);
        for (int i = 0; i < count; i++)
        {
            var slot = choiceElemArr[i];
            if (slot.currentState != EliteFiveCardState.Hidden) continue;
            var card = currentCardList[i];
            var (grade, pickCount) = SimulateHeroState_Func(card.heroType, i);
            slot.RevealCard_Func(card.heroType, card.optionKey, true, grade, pickCount);
            if (i < count - 1) yield return Wait.Seconds(data.jackpotElemRevealInterval);
        }
        revealedCardCount = currentCardList.Count;
        bottomRtrf?.SceneObject.SetActive(false);
        yield return Wait.Seconds(data.jackpotConfirmButtonDelay);
        OnCardRevealed_Func();
    }

    /// <summary>
    /// The hero as card <paramref name="_index"/> will find it: as it stands in the battle (tier 1 and no picks
    /// when absent), after each earlier card of the same hero: a promotion raises the tier, any other adds a pick.
    /// </summary>
    public (int Grade, int PickCount) SimulateHeroState_Func(HeroType _heroType, int _index)
    {
        int grade = 1, pickCount = 0;
        if (HeroSystem_Manager.Instance is { } heroes && heroes.TryGetHeroClass_Func(_heroType, out var hero))
            (grade, pickCount) = (hero.GetCurrentGrade_Func(), hero.GetSameTierPickCount_Func());
        ChoiceSystem_Manager.SimulatePicks_Func(_heroType, currentCardList, _index, ref grade, ref pickCount);
        return (grade, pickCount);
    }

    /// <summary>Flies one of the stars still shown to the panel's centre; the source star stays hidden for this opening.</summary>
    public void PlayStarFlyEffect_Func(int _index)
    {
        shownStarIndexList.Clear();
        for (int i = 0; i < starParticleObjectArr.Length; i++)
            if (starParticleObjectArr[i].SceneObject.ActiveSelf) shownStarIndexList.Add(i);
        if (shownStarIndexList.Count == 0 || starCopyDel == null)
        {
            Debug_C.Warning_Func($"UI_Choice5_Manager: no star left to fly for card {_index}");
            return;
        }
        var source = starParticleObjectArr[shownStarIndexList[Random_C.Random_Func(0, shownStarIndexList.Count)]];
        var p = source.Position;
        var start = Transform.InverseTransformPoint(new Vector2(p.X, p.Y));
        var copy = starCopyDel(Transform);
        copy.AnchorMin = copy.AnchorMax = new Vector2(0.5f, 0.5f);
        copy.AnchoredPosition = start;
        source.SceneObject.SetActive(false);
        flyingStarList.Add(copy);
        StartRoutine(StarFlyUGUI_Cor(copy, start, Vector2.Zero, Data.starFlyDuration, () => OnStarArrived_Func(copy)));
    }

    void OnStarArrived_Func(RectTransform _star)
    {
        flyingStarList.Remove(_star);
        _star.SceneObject.Destroy();
    }

    /// <summary>
    /// A star's flight on a quadratic Bezier curve bulging out to a random side, on scaled time; it lands exactly on
    /// the target in the frame after its time has run out.
    /// </summary>
    public static IEnumerator StarFlyUGUI_Cor(RectTransform _star, Vector2 _start, Vector2 _target, float _duration, Action? _onArrive)
    {
        float radius = Random_C.Random_Func(StarCurveRadiusMin, StarCurveRadiusMax);
        float angle = Random_C.Random_Func(0f, 360f) * MathF.PI / 180f;
        var control = _start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        var clock = _star.SceneObject.Engine.Time;
        float elapsed = 0f;
        while (elapsed < _duration)
        {
            elapsed += clock.DeltaTime;
            _star.AnchoredPosition = Math_C.GetBezier_Func(_start, control, _target, Math.Min(elapsed / _duration, 1f));
            yield return null;
        }
        _star.AnchoredPosition = _target;
        _onArrive?.Invoke();
    }

    /// <summary>The first card: the title moves up and the buttons go to their place under the cards.</summary>
    void FirstMove_Func(float _duration)
    {
        if (titleObj != null) Tween.MoveAnchored(titleObj, titleOriginalPos + new Vector2(0f, Data.titleMoveDistance), _duration);
        if (btnGroupRtrf != null) btnGroupRtrf.AnchoredPosition = btnGroupRtrf.AnchoredPosition with { Y = Data.btnGroupPosY };
    }

    void MoveBgDown_Func(float _duration)
    {
        if (bottomRtrf == null) return;
        Tween.Kill(bottomRtrf);
        Tween.MoveAnchored(bottomRtrf, bgOriginalPos - new Vector2(0f, Data.bgMoveDistance * revealedCardCount), _duration);
    }

    /// <summary>A finished reveal goes to the draw logic, which decides what comes next.</summary>
    public void OnCardRevealed_Func()
    {
        if (!IsOpen) return;
        ChoiceSystem_Manager.Instance?.OnCardRevealed_Func();
    }

    /// <summary>The banner: another draw, or the jackpot with <paramref name="_isAllGet"/>; nothing while it shows.</summary>
    public void ShowPopUpAgain_Func(bool _isAllGet)
    {
        if (IsPopUpAgainShowing || popUpAgainObj == null) return;
        popUpAgainContentObj?.SetActive(!_isAllGet);
        jackpotContentObj?.SetActive(_isAllGet);
        popUpAgainObj.SetActive(true);
        isPopUpAgainShowing = true;
        popUpAgainAnim?.Play(BannerClipStr);
        SetGachaText_Func(AgainLczKey);
    }

    /// <summary>The another-draw banner has gone: the draw button comes back.</summary>
    public void OnRerollSuccess_Func() => SetButtons_Func(_isDraw: true, _isConfirm: false, _isCenterConfirm: false, _isAd: false);

    /// <summary>The draws have ended: confirm beside the ad button while ads are left, else the centre confirm alone.</summary>
    public void ShowConfirmButton_Func(bool _showAdButton)
    {
        bool isAd = _showAdButton && GetAdWatchCount < Data.eliteFiveMaxAdWatchCount;
        SetButtons_Func(_isDraw: false, _isConfirm: isAd, _isCenterConfirm: !isAd, _isAd: isAd);
    }

    static int GetAdWatchCount => ChoiceSystem_Manager.Instance?.GetEliteFiveAdWatchCount_Func() ?? 0;

    /// <summary>The ad button: a watched rewarded ad buys one more draw; a cancelled one changes nothing.</summary>
    public void CallBtn_OnAd_Func()
    {
        if (!IsOpen || isAdShowing || adBtnObj is not { ActiveSelf: true }) return;
        if (GetAdWatchCount >= Data.eliteFiveMaxAdWatchCount)
        {
            adBtnObj.SetActive(false);
            return;
        }
        isAdShowing = true;
        OutgameLink.OnAdsWithLog_Func(RewardAdType.FiveChoiceReroll, OnAdResult_Func, -1);
    }

    void OnAdResult_Func(bool _isSuccess)
    {
        isAdShowing = false;
        if (!_isSuccess || !IsOpen || ChoiceSystem_Manager.Instance is not { } choice) return;
        choice.OnAdWatchSuccess_Func();
        adBtnObj?.SetActive(false);
        if (choice.GetEliteFiveAdWatchCount_Func() >= Data.eliteFiveMaxAdWatchCount) confirmBtnObj?.SetActive(false);
        Draw_Func();
    }

    /// <summary>Either confirm button: every revealed skill card goes to its hero in slot order, then the panel closes.</summary>
    public void CallBtn_OnConfirm_Func()
    {
        if (!IsOpen || (confirmBtnObj is not { ActiveSelf: true } && centerConfirmBtnObj is not { ActiveSelf: true })) return;
        var options = DataBase_Manager.Instance?.GetSkillOption;
        if (HeroSystem_Manager.Instance is { } heroes && options != null)
            foreach (var card in currentCardList)
                if (options.TryGetData_Func(card.optionKey, out var option) && option.grade > 0)
                    heroes.UpgradeCharacter_Func(card.heroType, card.optionKey);
        SetButtons_Func(false, false, false, false);
        Deactivate_Func();
    }

    protected override void Update()
    {
        // The banner hides itself when its clip ends, whether or not the clip hid it.
        if (!isPopUpAgainShowing) return;
        if (popUpAgainAnim != null && popUpAgainAnim.IsPlaying() && IsPopUpAgainShowing) return;
        isPopUpAgainShowing = false;
        popUpAgainObj?.SetActive(false);
    }

    void SetButtons_Func(bool _isDraw, bool _isConfirm, bool _isCenterConfirm, bool _isAd)
    {
        drawBtnObj?.SetActive(_isDraw);
        confirmBtnObj?.SetActive(_isConfirm);
        centerConfirmBtnObj?.SetActive(_isCenterConfirm);
        adBtnObj?.SetActive(_isAd);
    }

    void SetGachaText_Func(string _lczKey)
    {
        if (gachaBtnText?.SceneObject.GetComponent<LczText_Script>() is not { } lcz) return;
        lcz.tmpLczData.lczKey = _lczKey;
        lcz.tmpLczData.OnLcz_Func();
    }

    /// <summary>Ends what a draw left running: its timers, the stars in flight, the banner and a pending ad.</summary>
    void StopDraw_Func()
    {
        StopAllRoutines();
        foreach (var star in flyingStarList) star.SceneObject.Destroy();
        flyingStarList.Clear();
        popUpAgainAnim?.Stop();
        popUpAgainObj?.SetActive(false);
        isPopUpAgainShowing = false;
        isAdShowing = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
