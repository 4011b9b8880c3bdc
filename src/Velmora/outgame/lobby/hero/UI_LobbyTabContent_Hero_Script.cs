using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// The lobby's hero tab: a card per hero slot and the critical-damage bonus summed over the heroes' levels,
/// with the hero detail and the level-up confirmation opening inside it. Leaving the tab closes the cards, the
/// detail and the confirmation at once, and with them every subscription the tab made.
/// </summary>
public sealed partial class UI_LobbyTabContent_Hero_Script : UI_LobbyTabContent_Script
{
    public enum PhaseType
    {
        None = 0,
        HeroList = 1,
        HeroDetail = 2,
        HeroLevelUpConfirm = 3,
    }

    const string NotUnlockedToastLczKey = "Lo_Toast_NotUnlockHero", NoHeroToastLczKey = "Lo_Hero_None";

    public static UI_LobbyTabContent_Hero_Script? Instance { get; private set; }

    public UI_HeroDetail_Manager? heroDetailManager;
    public UI_HeroLevelUpConfirm_Script? heroLevelUpConfirmManager;
    /// <summary>The cards by hero, walked in the order they were added.</summary>
    public readonly Dictionary<HeroType, UI_HeroCardElem_Script> heroCardDic = new();
    public UIText? totalCritDmgText;
    public PhaseType currentPhase;
    /// <summary>The lobby's resource bar; none where there is no bar.</summary>
    public IHeroResourceBar? resourceBar;

    readonly Action<HeroType, int> onHeroLevelChangedDel;
    readonly Func<HeroType, bool> isHeroUnlockedDel;
    readonly Func<HeroType, int> getHeroLvDel;

    public UI_LobbyTabContent_Hero_Script()
    {
        onHeroLevelChangedDel = OnHeroLevelChanged_Func;
        isHeroUnlockedDel = _heroType => UserSystem_Manager.Instance?.hero.IsHeroUnlocked_Func(_heroType) == true;
        getHeroLvDel = _heroType => UserSystem_Manager.Instance?.hero.GetHeroLv_Func(_heroType) ?? 0;
    }

    public override OutgameTabType GetTabType => OutgameTabType.Hero;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
        foreach (var card in heroCardDic.Values) card.Init_Func(_layer);
        heroDetailManager?.Init_Func(_layer);
        heroLevelUpConfirmManager?.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        resourceBar?.OnDefaultState_Func();
        foreach (var card in heroCardDic.Values) card.Activate_Func();
        SetCritDmg_Func();
        UserSystem_Manager.Instance?.hero.Subscribe_LevelChanged_Func(onHeroLevelChangedDel, HeroType.Warrior);
        currentPhase = PhaseType.HeroList;
    }

    /// <summary>
    /// The critical-damage bonus summed over the unlocked heroes' levels, as a percentage with one decimal. It is
    /// summed from the records, as hero progression sums it, rather than read from hero progression's cache:
    /// the page hears a level change before hero progression does (the last subscribed is told first), while
    /// that cache still holds the old sum.
    /// </summary>
    public void SetCritDmg_Func()
    {
        if (totalCritDmgText == null || DataBase_Manager.Instance?.GetHeroLvUp is not { } table) return;
        float total = CriticalParamAdapter.GetTotalCriticalDmg_Func(isHeroUnlockedDel, getHeroLvDel, table.heroTabUIData.criticalDmgIncreasePerLevel);
        totalCritDmgText.Text = new DisplayData(total, DisplayType.Percent, 1).ToString_Func();
    }

    public void OnHeroLevelChanged_Func(HeroType _heroType, int _newLevel) => SetCritDmg_Func();

    /// <summary>An unlocked hero's card opens its detail; any other card says why it does not.</summary>
    public void OnHeroCardClicked_Func(HeroType _heroType)
    {
        if (_heroType != HeroType.None && UserSystem_Manager.Instance?.hero.IsHeroUnlocked_Func(_heroType) == true)
        {
            heroDetailManager?.Activate_Func(_heroType);
            return;
        }
        UI_Toast_Manager.Instance?.Activate_WithLcz_Func(_heroType == HeroType.None ? NoHeroToastLczKey : NotUnlockedToastLczKey);
    }

    public void OnLvUp_Func(HeroType _heroType) => heroLevelUpConfirmManager?.Activate_Func(_heroType);

    /// <summary>Outside start-up closes the confirmation, the detail and the cards without animation and stops following levels.</summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            heroDetailManager?.DeactivateDone_Func(false);
            heroLevelUpConfirmManager?.DeactivateDone_Func(false);
            foreach (var card in heroCardDic.Values) card.DeactivateDone_Func(false);
            UserSystem_Manager.Instance?.hero.Unsubscribe_LevelChanged_Func(onHeroLevelChangedDel);
        }
        base.DeactivateDone_Func(_isInit);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
