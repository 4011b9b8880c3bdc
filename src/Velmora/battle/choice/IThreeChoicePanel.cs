/// <summary>
/// The three-choice panel as the choice logic drives it. It pauses the battle when it opens, reports its opening to
/// the popup queue, and when its closing has finished calls <see cref="ChoiceSystem_Manager.OnChoiceDone_Func"/>,
/// which reports the close to the queue.
/// </summary>
public interface IThreeChoicePanel
{
    /// <summary>Opens the panel with the drawn cards (index = card element); the refresh button shows when
    /// <paramref name="_isRefreshAvailable"/>.</summary>
    void Activate_Func(List<ChoiceData> _cardList, bool _isRefreshAvailable);

    /// <summary>Closes the panel after a card was taken.</summary>
    void Deactivate_Func();
}
