using Velmora;
using Velmora.UI;

/// <summary>
/// The skill-option choices of a battle: which cards a stronghold level-up (three-choice) or an elite kill (elite
/// five-choice) offers, the state of the open choice, the picks applied to the heroes, and the two panels handed to
/// the battle's popup queue, which shows one popup at a time. One choice is open at most; a request made while one
/// is open is dropped.
/// </summary>
public sealed partial class ChoiceSystem_Manager : Manager_C
{
    public enum ChoiceMode
    {
        None = 0,
        Three = 1,
        EliteFive = 2,
    }

    public static ChoiceSystem_Manager? Instance { get; private set; }

    /// <summary>The hero types the player owns, from stage start to stage exit.</summary>
    public List<HeroType> currentUnlockedHeroTypeList = new();
    ChoiceMode currentChoiceMode;
    /// <summary>The cards of the three-choice panel in card order (index = card element).</summary>
    public List<ChoiceData> currentChoiceDataList = new();
    public EliteFiveChoiceSession_C eliteFiveSession = new();
    /// <summary>A hero taken from a new-hero card; it joins when the panel has closed. None otherwise.</summary>
    public HeroType pendingHeroType;

    UI_Script? threeChoiceUI;
    IThreeChoicePanel? threeChoicePanel;
    UI_Script? eliteFiveUI;
    IEliteFivePanel? eliteFivePanel;
    Action? openThreeChoiceDel, openEliteFiveDel;
    readonly RoutineData rerollCorData = new();

    /// <summary>The one refresh of the current three-choice has been used.</summary>
    public bool IsRefreshed { get; set; }
    public ChoiceMode GetCurrentChoiceMode => currentChoiceMode;

    /// <summary>The three-choice panel; the composition sets it before start-up.</summary>
    public void SetThreeChoicePanel_Func<T>(T _panel) where T : UI_Script, IThreeChoicePanel => (threeChoiceUI, threeChoicePanel) = (_panel, _panel);

    /// <summary>The elite five-choice panel; the composition sets it before start-up.</summary>
    public void SetEliteFivePanel_Func<T>(T _panel) where T : UI_Script, IEliteFivePanel => (eliteFiveUI, eliteFivePanel) = (_panel, _panel);

    /// <summary>Layer 0 makes the state; the panels come up with the choices at every layer.</summary>
    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            currentUnlockedHeroTypeList = new List<HeroType>();
            currentChoiceDataList = new List<ChoiceData>();
            eliteFiveSession = new EliteFiveChoiceSession_C();
            openThreeChoiceDel ??= OnOpen_ThreeChoice_Confirm_Func;
            openEliteFiveDel ??= OnOpenEliteFive_Confirm_Func;
            Deactivate_Func(true);
        }
        threeChoiceUI?.Init_Func(_layer);
        eliteFiveUI?.Init_Func(_layer);
    }

    /// <summary>Stage start: no choice open, no hero waiting, and the owned heroes listed.</summary>
    public void Activate_Func()
    {
        currentChoiceMode = ChoiceMode.None;
        pendingHeroType = HeroType.None;
        IsRefreshed = false;
        currentChoiceDataList.Clear();
        eliteFiveSession.OnChoiceDone_Func();
        OutgameLink.Records?.GetOwnedHeroTypes_Func(currentUnlockedHeroTypeList);
    }

    /// <summary>Stage exit: the owned heroes are forgotten, and so is a choice the exit cut short.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        currentUnlockedHeroTypeList.Clear();
        rerollCorData.StopRoutine_Func();
        currentChoiceMode = ChoiceMode.None;
        pendingHeroType = HeroType.None;
        currentChoiceDataList.Clear();
        eliteFiveSession.OnChoiceDone_Func();
    }

    /// <summary>
    /// Either panel has finished closing: the elite state is reset, a taken hero joins in the next HUD slot, and
    /// the panel is reported closed to the popup queue, which opens the next popup or resumes the battle.
    /// </summary>
    public void OnChoiceDone_Func()
    {
        rerollCorData.StopRoutine_Func();
        eliteFiveSession.OnChoiceDone_Func();
        if (pendingHeroType != HeroType.None)
        {
            var heroType = pendingHeroType;
            pendingHeroType = HeroType.None;
            HeroSystem_Manager.Instance?.AddHero_Func(heroType, true);
        }
        var closedUI = currentChoiceMode switch
        {
            ChoiceMode.Three => threeChoiceUI,
            ChoiceMode.EliteFive => eliteFiveUI,
            _ => null,
        };
        currentChoiceMode = ChoiceMode.None;
        if (closedUI != null) UI_Ingame_Manager.Instance?.OnPopupClosed_Func(closedUI);
    }

    // A choice may be requested while the battle screen runs and no choice is open.
    bool CanRequest_Func(UI_Script? _panelUI, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UI_Ingame_Manager? _hud)
    {
        _hud = UI_Ingame_Manager.Instance;
        return _panelUI != null && _hud != null && !_hud.IsIngameEnded && currentChoiceMode == ChoiceMode.None;
    }

    static int GetActiveUnitCount => HeroSystem_Manager.Instance?.GetActiveHeroClassList_Func().Count ?? 0;

    static int GetHeroSlotCount => IngameSystem_Manager.Instance?.GetTotalUnlockSlotCnt_Func() ?? 0;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
