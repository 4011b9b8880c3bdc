using System.Numerics;
using Platform;
using Velmora.Sound;

/// <summary>Where a five-choice slot is in its reveal.</summary>
public enum EliteFiveCardState
{
    Hidden = 0,
    Revealing = 1,
    Revealed = 2,
}

/// <summary>
/// One card slot of the elite five-choice: it shows its card with a three-choice card face and knows how far its
/// reveal has gone. The panel's own timer reports a finished reveal; the slot's reveal-done event only marks it.
/// </summary>
public sealed class UI_Choice5Elem_Script : Component
{
    public const string RevealDoneFuncNameStr = "CallAni_OnRevealDone_Func";

    public int elemID = -1;
    public UI_ThreeChoiceElem_Script? choiceElemClass;
    public EliteFiveCardState currentState;

    static UI_Choice5Elem_Script() =>
        AnimationEvents.Register<UI_Choice5Elem_Script>(RevealDoneFuncNameStr, static (slot, _) => slot.CallAni_OnRevealDone_Func());

    public bool IsActivate => choiceElemClass != null && choiceElemClass.IsActivate;
    public UI_ThreeChoiceElem_Script? GetChoiceElemClass => choiceElemClass;

    public Vector2 GetTargetAnchoredPosition_Func() => Transform is RectTransform rtrf ? rtrf.AnchoredPosition : Vector2.Zero;

    /// <summary>Back to hidden: the face closes at once; with <paramref name="_isMainHide"/> the slot itself is hidden too.</summary>
    public void SetHiddenState_Func(bool _isMainHide)
    {
        currentState = EliteFiveCardState.Hidden;
        choiceElemClass?.DeactivateDone_Func(false);
        if (_isMainHide) SceneObject.SetActive(false);
    }

    public void RevealCard_Func(HeroType _heroType, string _optionKey, bool _isJackpot) =>
        RevealCard_Func(_heroType, _optionKey, _isJackpot, -1, -1);

    /// <summary>
    /// Shows the card with the hero as it will be after the cards before it; a jackpot card plays its appear clip
    /// at once and counts as revealed.
    /// </summary>
    public void RevealCard_Func(HeroType _heroType, string _optionKey, bool _isJackpot, int _simulatedGrade, int _simulatedPickCount)
    {
        currentState = EliteFiveCardState.Revealing;
        SceneObject.SetActive(true);
        if (choiceElemClass is { } face)
        {
            face.Activate_Func(_heroType, _optionKey, _simulatedGrade, _simulatedPickCount);
            if (_isJackpot)
            {
                face.PlayAppearAniClip_Func();
                currentState = EliteFiveCardState.Revealed;
            }
        }
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(new SfxType(SfxType.Choice_Open));
    }

    public void CallAni_OnRevealDone_Func() => OnRevealDone_Func();

    /// <summary>The reveal has finished: the slot counts as revealed (the panel reports the reveal itself).</summary>
    public void OnRevealDone_Func()
    {
        if (currentState == EliteFiveCardState.Revealing) currentState = EliteFiveCardState.Revealed;
    }
}
