using Velmora;

// The state of a hero's level-up button in the lobby.
public static partial class Extension_C
{
    /// <summary>
    /// Fills the two-text level-up button for the hero: slot 0 the pieces and slot 1 the gold the hero's current
    /// level costs, both in the available or unavailable colour of the hero tab, the hero's piece icon on slot 0,
    /// the available or unavailable background, and the red dot when a level-up is possible and the caller wants
    /// the dot. A level without a cost (the maximum level) shows zero costs and counts as not possible.
    /// </summary>
    public static void RefreshHeroLevelUpState_Func(UI_TwoTextBtn_Script _btnClass, HeroType _heroType, bool _isShowRedDot)
    {
        var tabUIData = DataBase_Manager.Instance?.GetHeroLvUp?.heroTabUIData
            ?? throw new InvalidOperationException("the hero level-up table is not loaded");
        bool isPossible = HeroOutgameSystem_Manager.Instance?.IsLevelUpPossible_Func(_heroType) ?? false;
        int lv = HeroOutgameSystem_Manager.Records?.GetHeroLv_Func(_heroType) ?? 0;
        if (!tabUIData.TryGetCost_Func(lv, out var cost)) isPossible = false;

        var color = isPossible ? tabUIData.levelUpAvailableTextColor : tabUIData.levelUpUnavailableTextColor;
        _btnClass.SetTextStr_Func(1, cost.gold);
        _btnClass.SetTextColor_Func(1, color);
        _btnClass.SetTextStr_Func(0, cost.piece);
        _btnClass.SetTextColor_Func(0, color);
        _btnClass.SetIcon_Func(0, GetData_Func(_heroType)?.heroPieceSprite?.Get());
        _btnClass.SetBg_Func((isPossible ? tabUIData.levelUpAvailableBtnSprite : tabUIData.levelUpUnavailableBtnSprite)?.Get());
        _btnClass.SetRedDot_Func(isPossible && _isShowRedDot);
    }
}
