using Platform;
using Velmora;
using Velmora.BackKeySystem;
using Velmora.UI;

/// <summary>
/// One unlocked hero's detail over the hero tab: picture, level, name, description, stats at the current level,
/// the critical-damage share of its level and the level-up button, which follows the hero's level, its
/// level-up state, the gold and its pieces while open. Opening puts the resource bar on the hero's pieces;
/// closing puts it back. While open after its opening animation it holds one back-key subscription.
/// </summary>
public sealed partial class UI_HeroDetail_Manager : UI_Script, BackKey_Manager.IBackKey
{
    public const string BackKey = "UI_HeroDetail_Manager";
    public const string AtkIntervalLczKey = "Lo_HeroStat_AtkInterval", RangeLczKey = "Lo_HeroStat_Range";
    const string SkillOptionToastLczKey = "Lo_Common_Commingsoon";
    internal const string LvUpTitleLczKey = "Lo_Ui_LevelUp";

    public static UI_HeroDetail_Manager? Instance { get; private set; }

    public Image? heroImg;
    public UIText? levelText;
    public UIText? nameText;
    public UIText? descText;
    public UI_HeroStatElem_Script[] statElemArr = [];
    public UI_TwoTextBtn_Script? lvUpBtnClass;
    public UIText? totalCritDmgText;
    public HeroType currentHeroType;
    /// <summary>The page it opens over; it reaches the resource bar and the confirmation through it.</summary>
    public UI_LobbyTabContent_Hero_Script? heroTabClass;

    readonly Action<HeroType, int> onLevelChangedDel;
    readonly Action<HeroType> onLevelUpStateChangedDel;
    readonly Action<WealthType, Infinite> onWealthChangedDel;
    readonly Action<HeroType, Infinite> onPieceChangedDel;

    public UI_HeroDetail_Manager()
    {
        onLevelChangedDel = CallDel_OnHeroLevelChanged_Func;
        onLevelUpStateChangedDel = _heroType => { if (_heroType == currentHeroType) RefreshLvUpBtn_Func(); };
        onWealthChangedDel = (_wealthType, _) => { if (_wealthType == WealthType.Gold) RefreshLvUpBtn_Func(); };
        onPieceChangedDel = (_heroType, _) => { if (_heroType == currentHeroType) RefreshLvUpBtn_Func(); };
    }

    static UserSystem_Manager? Users => UserSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
        foreach (var elem in statElemArr) elem.Init_Func(_layer);
    }

    /// <summary>Opens the detail of the hero and starts following its level, level-up state, gold and pieces.</summary>
    public void Activate_Func(HeroType _heroType)
    {
        currentHeroType = _heroType;
        heroTabClass?.resourceBar?.OnHeroTab_Func(_heroType);
        if (Extension_C.GetData_Func(_heroType) is { } row)
        {
            if (heroImg != null) heroImg.Sprite = row.bodySprite?.Get();
            if (nameText != null) Velmora.Extension_C.SetLcz_Func(nameText, row.nameLczKey);
            if (descText != null) Velmora.Extension_C.SetLcz_Func(descText, row.descLczKey);
        }
        if (Users is { } users)
        {
            users.hero.Subscribe_LevelChanged_Func(onLevelChangedDel, _heroType);
            HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Subscribe_Func(onLevelUpStateChangedDel);
            users.wealth.Subscribe_QuantityChanged_Func(onWealthChangedDel, WealthType.Gold);
            users.hero.Subscribe_PieceChanged_Func(onPieceChangedDel, _heroType);
        }
        RefreshLvUpBtn_Func();
        RefreshStatDisplay_Func(-1);
        RefreshTotalCritDmg_Func();
        Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (global::BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey))
            backKey.Subscribe_Back_Func(this, BackKey);
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        heroTabClass?.resourceBar?.OnDefaultState_Func();
    }

    /// <summary>Outside start-up stops following the hero and drops the back key; the hero is forgotten in every case.</summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            if (Users is { } users)
            {
                users.hero.Unsubscribe_LevelChanged_Func(onLevelChangedDel);
                users.wealth.Unsubscribe_QuantityChanged_Func(onWealthChangedDel);
                users.hero.Unsubscribe_PieceChanged_Func(onPieceChangedDel);
            }
            HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Unsubscribe_Func(onLevelUpStateChangedDel, false);
            if (global::BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey))
                backKey.Unsubscribe_Back_Func(this, BackKey);
        }
        currentHeroType = HeroType.None;
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_LevelUp_Func() => heroTabClass?.OnLvUp_Func(currentHeroType);

    public void CallBtn_Back_Func() => Deactivate_Func();

    public void CallBtn_SkillOption_Func() => UI_Toast_Manager.Instance?.Activate_WithLcz_Func(SkillOptionToastLczKey);

    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        if (_key == BackKey) Deactivate_Func();
    }

    void CallDel_OnHeroLevelChanged_Func(HeroType _heroType, int _newLevel)
    {
        if (_heroType != currentHeroType) return;
        if (levelText != null) levelText.Text = string.Concat("Lv.", _newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RefreshStatDisplay_Func(_newLevel);
        RefreshTotalCritDmg_Func();
    }

    /// <summary>The level-up button's title in the current language, and its costs, colours and red dot.</summary>
    void RefreshLvUpBtn_Func()
    {
        if (lvUpBtnClass == null) return;
        lvUpBtnClass.SetTitleWithLczKey_Func(LvUpTitleLczKey);
        Extension_C.RefreshHeroLevelUpState_Func(lvUpBtnClass, currentHeroType, true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
