using System.Collections;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// The three-choice panel of a stronghold level-up: it pauses the battle, shows up to three cards 0.1 s apart,
/// lets the player take one, and offers one refresh of the cards for a rewarded ad. The choice logic decides the
/// cards and applies the pick; the panel shows, animates and reports: its opening to the popup queue, the pick and
/// its finished closing to the choice logic.
/// </summary>
public sealed partial class UI_ThreeChoice_Manager : UI_Script, IThreeChoicePanel
{
    public const string RefreshDescLczKey = "Lo_Choice_Refresh_Desc", RefreshDoneLczKey = "Lo_Choice_Refresh_Done";
    /// <summary>Scaled seconds between one card's opening and the next's.</summary>
    public const float CardIntervalSec = 0.1f;

    public static UI_ThreeChoice_Manager? Instance { get; private set; }

    public UI_ThreeChoiceElem_Script[] choiceElemArr = [];
    public SceneObject? refreshBtnDisableObj;
    public UIText? refreshBtnText;
    public bool isSelecting;

    // The cards being shown, kept here: the choice logic empties its own list when a card is taken.
    readonly List<ChoiceData> shownCardList = new();
    readonly RoutineData applyCorData = new();
    Action<bool>? onRefreshAdDoneDel;
    bool isAdShowing;

    /// <summary>Layer 0 sets the instance and closes the panel; every layer reaches the cards.</summary>
    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            onRefreshAdDoneDel ??= OnRefreshAdDone_Func;
            base.Init_Func(0);
        }
        foreach (var card in choiceElemArr) card.Init_Func(_layer);
    }

    /// <summary>Opens with the drawn cards (index = card element); the refresh button shows only when a refresh is available.</summary>
    public void Activate_Func(List<ChoiceData> _cardList, bool _isRefreshAvailable)
    {
        base.Activate_Func();
        isSelecting = false;
        isAdShowing = false;
        UI_Ingame_Manager.Instance?.Stage?.OnPause_Func(true);
        refreshBtnDisableObj?.SetActive(_isRefreshAvailable);
        if (refreshBtnText != null)
        {
            refreshBtnText.SceneObject.SetActive(_isRefreshAvailable);
            if (_isRefreshAvailable) Velmora.Extension_C.SetLcz_Format_Func(refreshBtnText, RefreshDescLczKey, 1);
        }
        ApplyCards_Func(_cardList);
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    /// <summary>The refresh button: one refresh per choice, paid with a rewarded ad; a second press shows a toast.</summary>
    public void CallBtn_Refresh_Func()
    {
        var choice = ChoiceSystem_Manager.Instance;
        if (choice == null) return;
        if (choice.IsRefreshed)
        {
            global::UI_Toast_Manager.Instance?.Activate_WithLcz_Func(RefreshDoneLczKey);
            return;
        }
        if (isSelecting || isDeactivating || IsDeactivate || isAdShowing) return;
        foreach (var card in choiceElemArr)
            if (card.IsActivate && card.IsDeactivating) return;
        isAdShowing = true;
        OutgameLink.OnAdsWithLog_Func(RewardAdType.ThreeChoiceReroll, onRefreshAdDoneDel!, -1);
    }

    // A completed ad draws the new cards; anything else leaves the panel as it was.
    void OnRefreshAdDone_Func(bool _isSuccess)
    {
        isAdShowing = false;
        if (!_isSuccess || IsDeactivate || isDeactivating || isSelecting) return;
        if (ChoiceSystem_Manager.Instance?.RefreshThreeChoice_Func() is not { } cards) return;
        if (refreshBtnText != null) Velmora.Extension_C.SetLcz_Format_Func(refreshBtnText, RefreshDescLczKey, 0);
        ApplyCards_Func(cards);
    }

    /// <summary>A card was tapped: the panel and every card count as selecting, so no other tap is taken.</summary>
    public void OnSelectElem_Func()
    {
        isSelecting = true;
        foreach (var card in choiceElemArr) card.OnSelected_Func();
    }

    /// <summary>The tapped card's clips have ended: the pick goes to the choice logic, which closes the panel.</summary>
    public void OnSelectDoneElem_Func(int _elemID)
    {
        isSelecting = true;
        ChoiceSystem_Manager.Instance?.OnSelectElem_Func(_elemID);
    }

    /// <summary>Closes the panel and every card still showing; a card not yet shown no longer comes.</summary>
    public override void Deactivate_Func()
    {
        applyCorData.StopRoutine_Func();
        base.Deactivate_Func();
        foreach (var card in choiceElemArr)
            if (card.IsActivate || card.IsActivating) card.Deactivate_Func();
    }

    /// <summary>
    /// The closing has finished: the cards are closed and the panel with them, then the choice logic hears of it.
    /// The panel is closed before that report, since the report may open the next three-choice at once.
    /// </summary>
    public override void DeactivateDone_Func(bool _isInit)
    {
        applyCorData.StopRoutine_Func();
        if (_isInit)
        {
            base.DeactivateDone_Func(true);
            return;
        }
        foreach (var card in choiceElemArr) card.DeactivateDone_Func(false);
        base.DeactivateDone_Func(false);
        ChoiceSystem_Manager.Instance?.OnChoiceDone_Func();
    }

    void ApplyCards_Func(List<ChoiceData> _cardList)
    {
        shownCardList.Clear();
        shownCardList.AddRange(_cardList);
        applyCorData.StartRoutine_Func(ApplyCards_Cor(), RoutineStartType.StopAndStart);
    }

    // Card 0 at once, card i CardIntervalSec x i after it (counted from the start, so the steps do not add up a
    // frame each); a card without an entry is closed.
    IEnumerator ApplyCards_Cor()
    {
        double start = Engine.Time.Time;
        for (int i = 0; i < choiceElemArr.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(start + i * CardIntervalSec - Engine.Time.Time);
            var card = choiceElemArr[i];
            if (i < shownCardList.Count)
            {
                if (!card.IsDeactivate) card.DeactivateDone_Func(false);
                card.Activate_Func(shownCardList[i].heroType, shownCardList[i].optionKey);
            }
            else card.DeactivateDone_Func(false);
        }
    }

    protected override void OnDestroy()
    {
        applyCorData.StopRoutine_Func();
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
