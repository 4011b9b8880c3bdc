namespace Velmora.Tests.Battle;

/// <summary>A player who takes the first card of every three-choice as soon as it can be taken; call it every frame.</summary>
static class ThreeChoicePlayer
{
    public static void TakeFirstCard()
    {
        if (UI_ThreeChoice_Manager.Instance is { IsActivate: true, IsDeactivating: false, isSelecting: false } panel && panel.choiceElemArr.Length > 0)
            panel.choiceElemArr[0].CallBtn_OnSelect_Func();
    }
}
