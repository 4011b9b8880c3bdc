using System.Collections;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// The notice of a lobby content reached by stage progress: it shows the content's icon and name, closes by
/// itself after a while or when pressed, and then flies a copy of the icon to the unlocked button, which plays
/// its unlock effect on arrival. Input on the main canvas is blocked from the close until the icon arrives.
/// Which contents have been announced is remembered for the run of the app only.
/// </summary>
public sealed partial class UI_PopUp_Unlock_Content_Script : UI_Script, UI_MainCanvas_Manager.ICanvasRaycastController
{
    public enum UnlockContentType
    {
        None = 0,
        OfflineReward = 10,
        OfflineRewardImmediate = 20,
        EnergyExtraCharge = 21,
        EnergyCharge = 22,
        Shop = 23,
        Hero = 24,
        Battle = 25,
        Stronghold = 26,
        Warehouse = 27,
    }

    /// <summary>A button an unlock announcement flies to.</summary>
    public interface IUnlockContent
    {
        /// <summary>Plays the button's own unlock effect.</summary>
        void OnUnlock_Func(UnlockContentType _unlockContentType);

        /// <summary>The rectangle the icon flies to; none when there is nothing to fly to.</summary>
        RectTransform? GetRtrf_Func(UnlockContentType _unlockContentType);
    }

    public const string CallerKeyStr = "UI_PopUp_Unlock_Content_Script";

    public static UI_PopUp_Unlock_Content_Script? Instance { get; private set; }

    static readonly HashSet<UnlockContentType> unlockedContentTypeSet = new();

    public Image? iconImg;
    public UIText? nameText;
    /// <summary>A fixed description; code never writes it.</summary>
    public UIText? descText;
    /// <summary>The glow behind the icon, driven by the opening clip only.</summary>
    public SceneObject? effectObj;
    readonly RoutineData autoCloseCorData = new();
    UnlockContentType unlockContentType;

    public string GetCallerKey => CallerKeyStr;
    public UnlockContentType GetUnlockContentType => unlockContentType;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    public static bool IsUnlocked_Func(UnlockContentType _unlockContentType) => unlockedContentTypeSet.Contains(_unlockContentType);

    public static bool IsUnlocked_Func(OutgameTabType _tabType) => IsUnlocked_Func(GetUnlockContentType_Func(_tabType));

    /// <summary>Announces a bottom tab with its normal icon and its name.</summary>
    public void Activate_Func(OutgameTabType _tabType)
    {
        var type = GetUnlockContentType_Func(_tabType);
        if (type == UnlockContentType.None) return;
        unlockContentType = type;
        var icon = DataBase_Manager.Instance?.GetDefine?.GetOutgameTabIconDataGroup?.GetIconSprite_Func(_tabType);
        Activate_Func(icon, Extension_C.GetLczKey_Func(_tabType)!);
    }

    /// <summary>Announces a lobby content; a type that is no announced content opens nothing.</summary>
    public void Activate_Func(UnlockContentType _unlockContentType)
    {
        var tutorial = DataBase_Manager.Instance?.GetDefine?.GetTutorialData;
        (string? lczKey, SpriteRef? sprite) = _unlockContentType switch
        {
            UnlockContentType.OfflineReward => ("Lo_Patrol_Tilte", tutorial?.offlineRewardUnlockSprite),
            UnlockContentType.OfflineRewardImmediate => ("Lo_Patrol_Btn", tutorial?.offlineRewardImmediateUnlockSprite),
            UnlockContentType.EnergyCharge => ("Lo_EnergyCharge_Title", tutorial?.energyChargeUnlockSprite),
            _ => ((string?)null, (SpriteRef?)null),
        };
        if (lczKey == null) return;
        unlockContentType = _unlockContentType;
        Activate_Func(sprite?.Get(), lczKey);
    }

    /// <summary>Opens with the icon and the name in the player's language; the auto close starts again.</summary>
    public void Activate_Func(Sprite? _iconSprite, string _lczKey)
    {
        base.Activate_Func();
        if (iconImg != null)
        {
            iconImg.Sprite = _iconSprite;
            iconImg.SceneObject.SetActive(true);
        }
        if (nameText != null) nameText.Text = Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(_lczKey) ?? _lczKey;
        autoCloseCorData.StartRoutine_Func(AutoClose_Cor(), RoutineStartType.StopAndStart);
    }

    /// <summary>Closes and blocks the canvas until the icon has flown; nothing while closed or closing.</summary>
    public void CallBtn_Close_Func()
    {
        if (isDeactivating || IsDeactivate) return;
        autoCloseCorData.StopRoutine_Func();
        UI_MainCanvas_Manager.Instance?.OffRaycast_Func(this);
        Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) StartIconFlight_Func(unlockContentType);
        unlockContentType = UnlockContentType.None;
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>The tab of a tab's unlock type (Shop to Warehouse); None for every other type.</summary>
    public static OutgameTabType GetUnlockTabType_Func(UnlockContentType _unlockContentType) =>
        _unlockContentType is >= UnlockContentType.Shop and <= UnlockContentType.Warehouse
            ? (OutgameTabType)((int)_unlockContentType * 10 - 220)
            : OutgameTabType.None;

    /// <summary>The unlock type named as the tab; None for a tab without one.</summary>
    public static UnlockContentType GetUnlockContentType_Func(OutgameTabType _tabType) =>
        Enum_C.TryToEnum_Func(_tabType.ToString(), out UnlockContentType type) ? type : UnlockContentType.None;

    IEnumerator AutoClose_Cor()
    {
        float wait = DataBase_Manager.Instance?.GetDefine?.GetTutorialData?.unlockAutoCloseTime ?? 5f;
        yield return Routine_C.GetWaitForSeconds_Cor(wait);
        if (!isDeactivating) CallBtn_Close_Func();
    }

    internal static void ResetForTests()
    {
        Instance = null;
        unlockedContentTypeSet.Clear();
    }
}
