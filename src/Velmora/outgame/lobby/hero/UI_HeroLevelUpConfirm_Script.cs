using Platform;
using Velmora;
using Velmora.BackKeySystem;
using Velmora.UI;

/// <summary>
/// The hero level-up confirmation inside the hero tab: each module parameter that changes at the next level
/// with its value now and then, and the button that pays gold and pieces for the level. The button follows the
/// hero's level-up state, the gold and its pieces while open (without red dot). While open after its opening
/// animation it holds one back-key subscription.
/// </summary>
public sealed partial class UI_HeroLevelUpConfirm_Script : UI_Script, BackKey_Manager.IBackKey
{
    public const string BackKey = "UI_HeroLevelUpConfirm_Script";

    public UI_HeroStatCompareElem_Script[] statCompareElemArr = [];
    /// <summary>A second plus marker; hidden whenever the lines are filled.</summary>
    public SceneObject? plusUi2;
    public UI_SkillOptionUnlockCard_Script[] skillOptionUnlockCardArr = [];
    public UI_TwoTextBtn_Script? lvUpBtnClass;
    public HeroType currentHeroType;

    readonly Action<HeroType> onLevelUpStateChangedDel;
    readonly Action<WealthType, Infinite> onWealthChangedDel;
    readonly Action<HeroType, Infinite> onPieceChangedDel;

    public UI_HeroLevelUpConfirm_Script()
    {
        onLevelUpStateChangedDel = _heroType => { if (_heroType == currentHeroType) RefreshLvUpBtn_Func(); };
        onWealthChangedDel = (_wealthType, _) => { if (_wealthType == WealthType.Gold) RefreshLvUpBtn_Func(); };
        onPieceChangedDel = (_heroType, _) => { if (_heroType == currentHeroType) RefreshLvUpBtn_Func(); };
    }

    static UserSystem_Manager? Users => UserSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        foreach (var elem in statCompareElemArr) elem.Init_Func(_layer);
        foreach (var card in skillOptionUnlockCardArr) card.Init_Func(_layer);
    }

    /// <summary>Opens the confirmation of the hero's next level.</summary>
    public void Activate_Func(HeroType _heroType)
    {
        currentHeroType = _heroType;
        if (Users is { } users)
        {
            HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Subscribe_Func(onLevelUpStateChangedDel);
            users.wealth.Subscribe_QuantityChanged_Func(onWealthChangedDel, WealthType.Gold);
            users.hero.Subscribe_PieceChanged_Func(onPieceChangedDel, _heroType);
        }
        RefreshLvUpBtn_Func();
        Activate_Func();
        SetInfo_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (global::BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey))
            backKey.Subscribe_Back_Func(this, BackKey);
    }

    /// <summary>Outside start-up stops following the hero and drops the back key; then hides the second plus and forgets the hero.</summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Unsubscribe_Func(onLevelUpStateChangedDel, false);
            if (Users is { } users)
            {
                users.wealth.Unsubscribe_QuantityChanged_Func(onWealthChangedDel);
                users.hero.Unsubscribe_PieceChanged_Func(onPieceChangedDel);
            }
            if (global::BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey))
                backKey.Unsubscribe_Back_Func(this, BackKey);
        }
        plusUi2?.SetActive(false);
        currentHeroType = HeroType.None;
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>
    /// Fills the compare lines: for the hero's level-up rows of its level, in table order, each float parameter
    /// of a named projectile module whose value differs between this level and the next gets the next line,
    /// while lines remain. The other lines, the skill-option cards and the second plus stay closed.
    /// </summary>
    public void SetInfo_Func()
    {
        int level = Users?.hero.GetHeroLv_Func(currentHeroType) ?? 0;
        foreach (var elem in statCompareElemArr) elem.DeactivateDone_Func(false);
        var moduleTable = DataBase_Manager.Instance?.GetProjectileModule;
        int next = 0;
        if (moduleTable != null && DataBase_Manager.Instance?.GetHeroLvUp?.GetDataList_Func(currentHeroType, level) is { } rows)
        {
            foreach (var row in rows)
            {
                if (next >= statCompareElemArr.Length) break;
                if (row.entityType != EntityType.ProjectileModule || Velmora_Library.IsNullOrWhiteSpace_Func(row.entityKey)
                    || !moduleTable.TryGetData_Func(row.entityKey, out ProjectileModuleData? module)) continue;
                foreach (var param in row.floatParamDataArr)
                {
                    if (next >= statCompareElemArr.Length) break;
                    if (param == null || Velmora_Library.IsNullOrWhiteSpace_Func(param.paramKey)) continue;
                    float before = HeroStatCalculator.GetParamValue_Func(currentHeroType, module, param.paramKey, level);
                    float after = HeroStatCalculator.GetParamValue_Func(currentHeroType, module, param.paramKey, level + 1);
                    if (IsApproximately_Func(before, after)) continue;
                    if (moduleTable.GetParamKeyMetadata_Func(param.paramKey) is not { } metadata)
                    {
                        Log.Error($"UI_HeroLevelUpConfirm_Script) the parameter '{param.paramKey}' has no display metadata; its line is left out");
                        continue;
                    }
                    statCompareElemArr[next++].Activate_Func(before, after, metadata);
                }
            }
        }
        foreach (var card in skillOptionUnlockCardArr) card.DeactivateDone_Func(false);
        plusUi2?.SetActive(false);
    }

    public void CallBtn_Cancel_Func() => Deactivate_Func();

    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        if (_key == BackKey) Deactivate_Func();
    }

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest floats near zero.</summary>
    static bool IsApproximately_Func(float _a, float _b) =>
        MathF.Abs(_b - _a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(_a), MathF.Abs(_b)), float.Epsilon * 8f);

    void RefreshLvUpBtn_Func()
    {
        if (lvUpBtnClass == null) return;
        lvUpBtnClass.SetTitleWithLczKey_Func(UI_HeroDetail_Manager.LvUpTitleLczKey);
        Extension_C.RefreshHeroLevelUpState_Func(lvUpBtnClass, currentHeroType, false);
    }
}
