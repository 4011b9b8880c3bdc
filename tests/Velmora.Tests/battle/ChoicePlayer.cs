namespace Velmora.Tests.Battle;

/// <summary>
/// A player who answers every choice as soon as it can be answered: the first card of a three-choice (or, when asked,
/// a new hero's card where one is offered), and for an
/// elite five-choice every draw the panel offers, then the confirm; an unlock popup is confirmed once it has opened.
/// Call it every frame; it answers what it did ("unlock confirm", "three Warrior SO_x", "five draw",
/// "five confirm Warrior SO_x Tower SO_y"), or null when it did nothing.
/// </summary>
static class ChoicePlayer
{
    const string NewHeroSuffix = "_New";

    public static string? Answer(bool _isNewHeroFirst = false)
    {
        string? done = null;
        if (UI_PopUp_Unlock_Script.Instance is { IsActivate: true, IsActivating: false, IsDeactivating: false } unlock)
        {
            unlock.CallBtn_Confirm_Func();
            done = "unlock confirm";
        }
        if (UI_ThreeChoice_Manager.Instance is { IsActivate: true, IsDeactivating: false, isSelecting: false } three && three.choiceElemArr.Length > 0)
        {
            // A press while the panel still opens is ignored.
            var card = three.choiceElemArr[0];
            if (_isNewHeroFirst && Array.Find(three.choiceElemArr, c => c.optionKey?.EndsWith(NewHeroSuffix) == true) is { } newHero) card = newHero;
            card.CallBtn_OnSelect_Func();
            if (card.isSelecting) done = $"three {card.heroType} {card.optionKey}";
        }
        if (UI_Choice5_Manager.Instance is not { IsActivate: true, IsDeactivating: false } five) return done;
        if (five.drawBtnObj!.ActiveSelf)
        {
            five.CallBtn_OnDraw_Func();
            return "five draw";
        }
        if (!five.confirmBtnObj!.ActiveSelf && !five.centerConfirmBtnObj!.ActiveSelf) return done;
        var cards = five.choiceElemArr.Where(e => e.IsActivate).Select(e => $"{e.choiceElemClass!.heroType} {e.choiceElemClass.optionKey}");
        done = "five confirm " + string.Join(" ", cards);
        five.CallBtn_OnConfirm_Func();
        return done;
    }
}
