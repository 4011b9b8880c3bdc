using Platform;
using Velmora.UI;

/// <summary>
/// The strip of counters at the top of the lobby. Each screen puts it into a display state that opens only the
/// counters it needs; a state switch closes exactly the counters the previous state opened, and asking for the
/// state it is already in changes nothing. It is in Default after every lobby activation and in None, with every
/// counter closed, while the lobby is closed.
/// </summary>
public sealed partial class UI_Resource_Manager : UI_Script, IHeroResourceBar
{
    public enum ResourceDisplayState
    {
        None = 0,
        Default = 10,
        StrongholdLvUp = 20,
        HeroDetail = 30,
        EnergyPopUp = 40,
        OfflineReward = 50,
    }

    /// <summary>What a counter counts.</summary>
    public struct ResourceData
    {
        public RewardType rewardType;
        public WealthType wealthType;
        public HeroType heroType;

        public readonly Sprite? GetIconSprite_Func()
        {
            var define = DataBase_Manager.Instance?.GetDefine;
            return rewardType switch
            {
                RewardType.Wealth => define?.GetWealthDataGroup?.GetIconSprite_Func(wealthType),
                RewardType.HeroPiece => Extension_C.GetData_Func(heroType)?.heroPieceSprite?.Get(),
                RewardType.Energy => define?.GetEnergyDataGroup?.iconSprite?.Get(),
                _ => null,
            };
        }
    }

    public const string ComingSoonLczKey = "Lo_Common_Commingsoon";
    public const string LockedLczKey = "Lo_Toast_BottomTabUnlock";

    public static UI_Resource_Manager? Instance { get; private set; }

    static readonly UIData DefaultUISettings = new();

    public ResourceDisplayState currentDisplayState;
    public UI_ResourceElem_Wealth_Script? goldElem, diaElem, buildMaterialElem;
    public UI_ResourceElem_HeroPiece_Script? heroPieceElem;
    public UI_ResourceElem_Energy_Script? energyElem;
    /// <summary>The counters the current state opened, in opening order.</summary>
    public readonly List<IResourceElem> iResourceElemList = new();

    public ResourceDisplayState GetCurrentDisplayState => currentDisplayState;
    public UI_ResourceElem_Energy_Script? GetEnergyElem => energyElem;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            iResourceElemList.Clear();
            goldElem?.Init_Func();
            diaElem?.Init_Func();
            buildMaterialElem?.Init_Func();
            heroPieceElem?.Init_Func();
            energyElem?.Init_Func();
            currentDisplayState = ResourceDisplayState.None;
            DeactivateDone_Func(true);
        }
        base.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        OnDefaultState_Func();
    }

    /// <summary>Gold, gems and energy: the plain tabs.</summary>
    public void OnDefaultState_Func()
    {
        if (!TrySetState_Func(ResourceDisplayState.Default)) return;
        Open_Func(goldElem);
        Open_Func(diaElem);
        Open_Func(energyElem);
    }

    /// <summary>Gold and build material: the stronghold tab.</summary>
    public void OnStrongholdLvUpTab_Func()
    {
        if (!TrySetState_Func(ResourceDisplayState.StrongholdLvUp)) return;
        Open_Func(goldElem);
        Open_Func(buildMaterialElem);
    }

    /// <summary>Gold and the pieces of one hero: the hero detail. A second hero while in this state changes nothing.</summary>
    public void OnHeroTab_Func(HeroType _heroType)
    {
        if (!TrySetState_Func(ResourceDisplayState.HeroDetail)) return;
        Open_Func(goldElem);
        if (heroPieceElem == null) return;
        heroPieceElem.Activate_Func(_heroType);
        iResourceElemList.Add(heroPieceElem);
    }

    /// <summary>Gold and energy: the offline-reward popup.</summary>
    public void OnOfflineReward_Func()
    {
        if (!TrySetState_Func(ResourceDisplayState.EnergyPopUp)) return;
        Open_Func(goldElem);
        Open_Func(energyElem);
    }

    /// <summary>Gems and energy: the energy-charge popup.</summary>
    public void OnEnergyPopUp_Func()
    {
        if (!TrySetState_Func(ResourceDisplayState.OfflineReward)) return;
        Open_Func(diaElem);
        Open_Func(energyElem);
    }

    /// <summary>False for the state the bar is in; otherwise stores it and closes the previous state's counters.</summary>
    public bool TrySetState_Func(ResourceDisplayState _state)
    {
        if (_state == currentDisplayState) return false;
        currentDisplayState = _state;
        foreach (var elem in iResourceElemList) elem.Deactivate_Func();
        iResourceElemList.Clear();
        return true;
    }

    /// <summary>
    /// A press on a counter: only the energy counter does something, opening the energy-charge popup once
    /// charging is unlocked (nothing while the popup is up); before that it tells the stage that unlocks it.
    /// </summary>
    public void OnSelectElem_Func(IResourceElem _elem)
    {
        var toast = global::UI_Toast_Manager.Instance;
        if (_elem.GetResourceData.rewardType != RewardType.Energy)
        {
            toast?.Activate_WithLcz_Func(ComingSoonLczKey);
            return;
        }
        var popup = EnergySystem_Manager.ChargePopup;
        if (popup is { IsActivate: true }) return;
        int unlockOrder = DataBase_Manager.Instance?.GetDefine?.GetTutorialData?.energyChargeUnlockStageOrder ?? 0;
        if (UI_Lobby_Manager.GetNextStageOrder_Func() >= unlockOrder)
        {
            // Until the lobby has its energy-charge popup, charging is not there to open.
            if (popup != null) popup.OnPopUp_Func();
            else toast?.Activate_WithLcz_Func(ComingSoonLczKey);
            return;
        }
        toast?.Activate_WithContent_Func(Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Format_Func(LockedLczKey, unlockOrder));
    }

    /// <summary>Outside start-up closes every counter; the bar is then in None.</summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            goldElem?.Deactivate_Func(false);
            diaElem?.Deactivate_Func(false);
            buildMaterialElem?.Deactivate_Func(false);
            heroPieceElem?.Deactivate_Func(false);
            energyElem?.Deactivate_Func(false);
        }
        iResourceElemList.Clear();
        currentDisplayState = ResourceDisplayState.None;
        base.DeactivateDone_Func(_isInit);
    }

    void Open_Func(UI_ResourceElem_Wealth_Script? _elem)
    {
        if (_elem == null) return;
        _elem.Activate_Func();
        iResourceElemList.Add(_elem);
    }

    void Open_Func(UI_ResourceElem_Energy_Script? _elem)
    {
        if (_elem == null) return;
        _elem.Activate_Func();
        iResourceElemList.Add(_elem);
    }

    /// <summary>The counters' punch: the UI table's resource-icon power, the default duration, back to scale 1.</summary>
    public static void PunchIcon_Func(Image? _iconImg)
    {
        if (_iconImg == null) return;
        float power = DataBase_Manager.Instance?.GetDefine?.GetUIData?.resourceIconPunchPower ?? DefaultUISettings.resourceIconPunchPower;
        Velmora.Tween_C.OnPunch_Func(_iconImg.Transform, power, -1f, 1f);
    }

    internal static void ResetForTests() => Instance = null;
}
