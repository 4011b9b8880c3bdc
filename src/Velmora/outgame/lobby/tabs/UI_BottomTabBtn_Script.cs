using Platform;
using Velmora.UI.Tab;
using IUnlockContent = UI_PopUp_Unlock_Content_Script.IUnlockContent;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

/// <summary>
/// A button of the lobby's bottom tab bar. It stays locked (locked icon, a lock sound and a notice when pressed)
/// until stage progress reaches its tab's unlock order, is the flight target of its tab's unlock announcement,
/// and on the hero and stronghold tabs shows a red dot while a level-up can be afforded.
/// </summary>
public sealed class UI_BottomTabBtn_Script : UI_TabBtn_Script<OutgameTabType>, IUnlockContent
{
    public const string SelectedTriggerStr = "Selected";
    public const string DisabledTriggerStr = "Disabled";
    public const string HighlightedTriggerStr = "Unlock";

    public Animator? animator;
    public SceneObject? redDotObj;
    public Image? iconImg;

    readonly Action<bool> onAnyHeroLevelUpPossibleChangedDel;
    readonly Action<bool> onStrongholdLvUpPossibleChangedDel;
    bool isSubscribed;

    public UI_BottomTabBtn_Script()
    {
        onAnyHeroLevelUpPossibleChangedDel = CallDel_OnAnyHeroLevelUpPossibleChanged_Func;
        onStrongholdLvUpPossibleChangedDel = CallDel_OnStrongholdLvUpPossibleChanged_Func;
    }

    public override void Init_Func(TabManager<OutgameTabType> _tabManager, OutgameTabType _tabType)
    {
        base.Init_Func(_tabManager, _tabType);
        redDotObj?.SetActive(false);
    }

    public override void Activate_Func(bool _isImmediatly)
    {
        base.Activate_Func(_isImmediatly);
        animator?.SetTrigger(SelectedTriggerStr);
    }

    public override void Deactivate_Func(bool _isInit, bool _isImmediately)
    {
        if (!_isInit && !_isImmediately) animator?.SetTrigger(DisabledTriggerStr);
        base.Deactivate_Func(_isInit, _isImmediately);
    }

    /// <summary>The tab's unlock stage order; 0 (never locked) without an entry.</summary>
    public int GetUnlockStageOrder_Func() =>
        DataBase_Manager.Instance?.GetDefine?.GetTutorialData?.GetBottomTabUnlockStageOrder_Func(tabType) ?? 0;

    /// <summary>A tab is locked while its order is 0 or more and the next stage order is below it.</summary>
    public static bool IsLocked_Func(int _unlockStageOrder, int _nextStageOrder) => _unlockStageOrder >= 0 && _nextStageOrder < _unlockStageOrder;

    public bool IsLocked => IsLocked_Func(GetUnlockStageOrder_Func(), UI_Lobby_Manager.GetNextStageOrder_Func());

    /// <summary>The icon of the tab's state; with the animation, the unlock effect too.</summary>
    public void SetUnlock_Func(bool _playAnimation)
    {
        SetIcon_Func(IsLocked);
        if (_playAnimation) animator?.SetTrigger(HighlightedTriggerStr);
    }

    public void SetLocked_Func() => SetIcon_Func(true);

    public override void OnBtn_Func()
    {
        var sound = Velmora.FrameWork.SoundSystem_Manager.Instance;
        if (!IsLocked)
        {
            sound?.PlaySfx_Func(Velmora.Sound.SfxType.UI_Normal);
            base.OnBtn_Func();
            return;
        }
        sound?.PlaySfx_Func(Velmora.Sound.SfxType.Lock);
        var toast = global::UI_Toast_Manager.Instance;
        if (toast == null) return;
        if (tabType is OutgameTabType.Shop or OutgameTabType.Warehouse) toast.Activate_WithLcz_Func("Lo_Common_Commingsoon");
        else
            toast.Activate_WithContent_Func(Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Format_Func("Lo_Toast_BottomTabUnlock", GetUnlockStageOrder_Func()));
    }

    /// <summary>The lobby opened: the red dot follows its source from now on.</summary>
    public void OnLobbyActivated_Func()
    {
        if (redDotObj != null && !isSubscribed)
        {
            switch (tabType)
            {
                case OutgameTabType.Stronghold when StrongholdOutgameSystem_Manager.Instance is { } stronghold:
                    stronghold.Subscribe_LvUpPossibleChanged_Func(onStrongholdLvUpPossibleChangedDel, true);
                    isSubscribed = true;
                    break;
                case OutgameTabType.Hero when HeroOutgameSystem_Manager.Instance is { } heroes:
                    heroes.OnAnyHeroLevelUpPossibleChanged.Subscribe_Func(onAnyHeroLevelUpPossibleChangedDel);
                    isSubscribed = true;
                    break;
            }
        }
        RefreshRedDot_Func();
    }

    public void OnLobbyDeactivated_Func()
    {
        if (!isSubscribed) return;
        isSubscribed = false;
        if (tabType == OutgameTabType.Stronghold) StrongholdOutgameSystem_Manager.Instance?.Unsubscribe_LvUpPossibleChanged_Func(onStrongholdLvUpPossibleChangedDel);
        else HeroOutgameSystem_Manager.Instance?.OnAnyHeroLevelUpPossibleChanged.Unsubscribe_Func(onAnyHeroLevelUpPossibleChangedDel);
    }

    public void RefreshRedDot_Func()
    {
        if (redDotObj == null) return;
        redDotObj.SetActive(tabType switch
        {
            OutgameTabType.Stronghold => StrongholdOutgameSystem_Manager.Instance?.IsLvUpable_Func() ?? false,
            OutgameTabType.Hero => HeroOutgameSystem_Manager.Instance?.IsAnyHeroLevelUpPossible_Func() ?? false,
            _ => false,
        });
    }

    public void CallDel_OnAnyHeroLevelUpPossibleChanged_Func(bool _changed) =>
        redDotObj?.SetActive(HeroOutgameSystem_Manager.Instance?.IsAnyHeroLevelUpPossible_Func() ?? false);

    public void CallDel_OnStrongholdLvUpPossibleChanged_Func(bool _isPossible) => redDotObj?.SetActive(_isPossible);

    public RectTransform? GetRtrf_Func(UnlockContentType _unlockContentType) => Transform as RectTransform;

    public void OnUnlock_Func(UnlockContentType _unlockContentType) => SetUnlock_Func(true);

    void SetIcon_Func(bool _isLocked)
    {
        if (iconImg == null) return;
        var icons = DataBase_Manager.Instance?.GetDefine?.GetOutgameTabIconDataGroup;
        iconImg.Sprite = _isLocked ? icons?.GetLockIconSprite_Func(tabType) : icons?.GetIconSprite_Func(tabType);
    }
}
