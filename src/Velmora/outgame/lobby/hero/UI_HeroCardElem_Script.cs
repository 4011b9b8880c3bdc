using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// One hero's card on the hero tab. An unlocked hero shows its level, its pieces against the next level's
/// pieces and a red dot while a level-up can be paid, and follows their changes while open; a locked hero
/// shows the stronghold level that unlocks it; a slot without a hero shows that one is on the way.
/// </summary>
public sealed partial class UI_HeroCardElem_Script : UI_Script
{
    public enum HeroCardState
    {
        Unlocked = 0,
        Locked = 1,
        Unreleased = 2,
    }

    const string UnlockInfoLczKey = "Lo_HeroUnlock_Info";
    const string LevelPrefixStr = "Lv.";

    /// <summary>None for a slot of a hero not released yet.</summary>
    public HeroType heroType;
    public Image[] heroIconImgArr = [];
    public SceneObject? activeGroup;
    public UIText? levelText;
    public UI_Gauge_C_Script? gaugeC;
    public SceneObject? unLockGroup;
    public UIText? unlockLevelText;
    public SceneObject? unreleasedGroup;
    public Image? bgImg;
    public SceneObject? levelUpRedDot;
    public HeroCardState heroCardState;

    readonly Action<HeroType, int> onLevelChangedDel;
    readonly Action<HeroType, Infinite> onPieceChangedDel;
    readonly Action<HeroType> onLevelUpStateChangedDel;

    public UI_HeroCardElem_Script()
    {
        onLevelChangedDel = CallDel_OnLevelChanged_Func;
        onPieceChangedDel = CallDel_OnPieceChanged_Func;
        onLevelUpStateChangedDel = CallDel_OnLevelUpStateChanged_Func;
    }

    static UserSystem_Manager? Users => UserSystem_Manager.Instance;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) ShowGroup_Func(null);
        base.Init_Func(_layer);
    }

    /// <summary>Shows the card in the state of its hero now and, for an unlocked hero, starts following it.</summary>
    public override void Activate_Func()
    {
        var row = Extension_C.GetData_Func(heroType);
        var tabData = DataBase_Manager.Instance?.GetHeroLvUp?.heroTabUIData;
        var body = row?.bodySprite?.Get();
        foreach (var img in heroIconImgArr)
        {
            img.Sprite = body;
            img.Enabled = body != null;
        }
        SpriteRef? bg;
        if (heroType == HeroType.None)
        {
            ShowGroup_Func(unreleasedGroup);
            bg = tabData?.unreleasedCardBgSprite;
            heroCardState = HeroCardState.Unreleased;
        }
        else if (Users is { } users && users.hero.IsHeroUnlocked_Func(heroType))
        {
            ShowGroup_Func(activeGroup);
            users.hero.Subscribe_PieceChanged_Func(onPieceChangedDel, HeroType.None);
            users.hero.Subscribe_LevelChanged_Func(onLevelChangedDel, heroType);
            HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Subscribe_Func(onLevelUpStateChangedDel);
            levelUpRedDot?.SetActive(IsLevelUpPossible_Func());
            bg = tabData?.unlockedCardBgSprite;
            heroCardState = HeroCardState.Unlocked;
        }
        else
        {
            ShowGroup_Func(unLockGroup);
            if (unlockLevelText != null) Velmora.Extension_C.SetLcz_Format_Func(unlockLevelText, UnlockInfoLczKey, row?.unlockLevel ?? 0);
            bg = tabData?.lockedCardBgSprite;
            heroCardState = HeroCardState.Locked;
        }
        if (bgImg != null) bgImg.Sprite = bg?.Get();
        base.Activate_Func();
    }

    public void CallBtn_Click_Func() => UI_LobbyTabContent_Hero_Script.Instance?.OnHeroCardClicked_Func(heroType);

    /// <summary>Outside start-up hides the state's group and, for an unlocked hero, stops following it.</summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            switch (heroCardState)
            {
                case HeroCardState.Unreleased:
                    unreleasedGroup?.SetActive(false);
                    break;
                case HeroCardState.Locked:
                    unLockGroup?.SetActive(false);
                    break;
                case HeroCardState.Unlocked:
                    if (Users is { } users)
                    {
                        users.hero.Unsubscribe_LevelChanged_Func(onLevelChangedDel);
                        users.hero.Unsubscribe_PieceChanged_Func(onPieceChangedDel);
                    }
                    HeroOutgameSystem_Manager.Instance?.OnHeroLevelUpStateChanged.Unsubscribe_Func(onLevelUpStateChangedDel, false);
                    activeGroup?.SetActive(false);
                    break;
            }
        }
        base.DeactivateDone_Func(_isInit);
    }

    void ShowGroup_Func(SceneObject? _shown)
    {
        foreach (var group in (SceneObject?[])[activeGroup, unLockGroup, unreleasedGroup])
            group?.SetActive(group == _shown);
    }

    bool IsLevelUpPossible_Func() => HeroOutgameSystem_Manager.Instance?.IsLevelUpPossible_Func(heroType) ?? false;

    void CallDel_OnLevelChanged_Func(HeroType _heroType, int _level)
    {
        if (_heroType != heroType) return;
        if (levelText != null) levelText.Text = string.Concat(LevelPrefixStr, _level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetGauge_Func(Users?.hero.GetPieceCnt_Func(heroType) ?? default);
    }

    void CallDel_OnPieceChanged_Func(HeroType _heroType, Infinite _pieceCount)
    {
        if (_heroType == heroType) SetGauge_Func(_pieceCount);
    }

    void CallDel_OnLevelUpStateChanged_Func(HeroType _heroType)
    {
        if (_heroType == heroType) levelUpRedDot?.SetActive(IsLevelUpPossible_Func());
    }

    /// <summary>
    /// The pieces held against the pieces of the current level's cost, whole numbers. A zero count is read
    /// again from the records; a level past the costs is measured against the first level's cost.
    /// </summary>
    void SetGauge_Func(Infinite _pieceCount)
    {
        if (gaugeC == null || Users is not { } users || DataBase_Manager.Instance?.GetHeroLvUp is not { } table) return;
        if (_pieceCount.IsEmpty) _pieceCount = users.hero.GetPieceCnt_Func(heroType);
        gaugeC.SetFillAmount_Func(_pieceCount, table.heroTabUIData.GetCost_Func(users.hero.GetHeroLv_Func(heroType)).piece, 0);
    }
}
