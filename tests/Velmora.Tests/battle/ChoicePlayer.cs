namespace Velmora.Tests.Battle;

/// <summary>
/// A player who answers every choice as soon as it can be answered: the first card of a three-choice, and for an
/// elite five-choice every draw the panel offers, then the confirm; an unlock popup is confirmed once it has opened.
/// Call it every frame.
/// </summary>
static class ChoicePlayer
{
    public static void Answer()
    {
        if (UI_PopUp_Unlock_Script.Instance is { IsActivate: true, IsActivating: false, IsDeactivating: false } unlock)
            unlock.CallBtn_Confirm_Func();
        if (UI_ThreeChoice_Manager.Instance is { IsActivate: true, IsDeactivating: false, isSelecting: false } three && three.choiceElemArr.Length > 0)
            three.choiceElemArr[0].CallBtn_OnSelect_Func();
        if (UI_Choice5_Manager.Instance is not { IsActivate: true, IsDeactivating: false } five) return;
        if (five.drawBtnObj!.ActiveSelf) five.CallBtn_OnDraw_Func();
        else if (five.confirmBtnObj!.ActiveSelf || five.centerConfirmBtnObj!.ActiveSelf) five.CallBtn_OnConfirm_Func();
    }
}
