using Velmora;

// The three-choice of a stronghold level-up: opened through the popup queue, three distinct cards drawn from the
// pool, one refresh for a rewarded ad, and the taken card applied (a new hero joins when the panel has closed).
public sealed partial class ChoiceSystem_Manager
{
    const int ThreeChoiceCardCount = 3;

    /// <summary>
    /// A level-up asks for a three-choice; it opens through the popup queue at once or when the popups before it
    /// have closed. Dropped (and never offered later) once the battle screen has ended or while a choice is open.
    /// </summary>
    public void OnOpen_ThreeChoice_Func()
    {
        if (!CanRequest_Func(threeChoiceUI, out var hud)) return;
        currentChoiceDataList.Clear();
        hud.RequestPopup_Func(threeChoiceUI, openThreeChoiceDel);
    }

    /// <summary>
    /// The queue's opening action: draws up to three cards and opens the panel with them. With no card to offer the
    /// panel stays closed and the popup is reported closed at once, so the queue goes on and the battle resumes.
    /// </summary>
    public void OnOpen_ThreeChoice_Confirm_Func()
    {
        currentChoiceDataList.Clear();
        IsRefreshed = false;
        var pool = GetFilteredCandidatePool_Func(false, false);
        DrawCards_Func(pool);
        bool isRefreshAvailable = CheckRefreshAvailable_Func(pool);
        StaticList<ChoiceData>.OnDispose_Func(CandidatePoolTag);
        if (currentChoiceDataList.Count == 0 || threeChoicePanel == null)
        {
            UI_Ingame_Manager.Instance?.OnPopupClosed_Func(threeChoiceUI);
            return;
        }
        currentChoiceMode = ChoiceMode.Three;
        threeChoicePanel.Activate_Func(currentChoiceDataList, isRefreshAvailable);
    }

    /// <summary>
    /// After a rewarded ad: three new cards from the pool less the cards shown, or none when the refresh was used or
    /// 2 or fewer cards remain.
    /// </summary>
    public List<ChoiceData>? RefreshThreeChoice_Func()
    {
        if (IsRefreshed) return null;
        var pool = GetFilteredCandidatePool_Func(false, false);
        foreach (var card in currentChoiceDataList) pool.Remove(card);
        if (!CheckRefreshAvailable_Func(pool))
        {
            StaticList<ChoiceData>.OnDispose_Func(CandidatePoolTag);
            return null;
        }
        currentChoiceDataList.Clear();
        DrawCards_Func(pool);
        StaticList<ChoiceData>.OnDispose_Func(CandidatePoolTag);
        IsRefreshed = true;
        return currentChoiceDataList;
    }

    /// <summary>
    /// The card of the element was taken: a skill card goes to its hero at once, a new-hero card waits for the
    /// panel's close (ignored when no hero slot is free); then the panel closes.
    /// </summary>
    public void OnSelectElem_Func(int _elemID)
    {
        if (currentChoiceDataList.Count == 0) return;
        if (!Velmora_Library.TryGetItem_Func(currentChoiceDataList, _elemID, out var card)) return;
        if (DataBase_Manager.Instance?.GetSkillOption is { } options && options.TryGetData_Func(card.optionKey, out var option))
        {
            if (option.grade > 0) HeroSystem_Manager.Instance?.UpgradeCharacter_Func(card.heroType, card.optionKey);
            else if (GetActiveUnitCount < GetHeroSlotCount) pendingHeroType = card.heroType;
        }
        // Emptied first: a close without animation reports back at once and may open the next three-choice.
        currentChoiceDataList.Clear();
        threeChoicePanel?.Deactivate_Func();
    }
}
