/// <summary>
/// The elite five-choice panel as the draw logic drives it. It pauses the battle when it opens, reports its opening
/// to the popup queue, and when its closing has finished calls <see cref="ChoiceSystem_Manager.OnChoiceDone_Func"/>,
/// which reports the close to the queue.
/// </summary>
public interface IEliteFivePanel
{
    /// <summary>Opens the panel with the draw button; the cards are in the session's pool.</summary>
    void Activate_Func();

    /// <summary>Whether the another-draw or jackpot banner is showing; it hides itself at its clip's end.</summary>
    bool IsPopUpAgainShowing { get; }

    /// <summary>Shows the banner: another draw, or the jackpot when <paramref name="_isAllGet"/>.</summary>
    void ShowPopUpAgain_Func(bool _isAllGet);

    /// <summary>Another draw was won and its banner has gone: the draw button shows again.</summary>
    void OnRerollSuccess_Func();

    /// <summary>The draws are over: the confirm button, beside the ad button when <paramref name="_isShowAdButton"/>
    /// and ads are left.</summary>
    void ShowConfirmButton_Func(bool _isShowAdButton);
}
