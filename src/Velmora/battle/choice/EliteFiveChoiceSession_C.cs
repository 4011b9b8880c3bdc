/// <summary>The state of one elite five-choice: the drawn cards still hidden, those revealed, the extra draws and ads.</summary>
public sealed class EliteFiveChoiceSession_C
{
    /// <summary>Drawn cards not yet revealed, in draw order.</summary>
    public readonly List<ChoiceData> candidatePoolList = new();
    /// <summary>Emptied with the others; nothing fills it.</summary>
    public readonly List<ChoiceData> remainingCardList = new();
    /// <summary>Cards revealed so far, in order.</summary>
    public readonly List<ChoiceData> revealedCardList = new();
    /// <summary>Extra-draw chances left.</summary>
    public int remainingRerollCount;
    /// <summary>Rewarded ads watched during this five-choice.</summary>
    public int adWatchCount;
    /// <summary>A jackpot revealed everything.</summary>
    public bool isAllRevealed;
    /// <summary>The draw sequence has ended.</summary>
    public bool isFinished;

    /// <summary>The five-choice is over: everything back to empty.</summary>
    public void OnChoiceDone_Func()
    {
        candidatePoolList.Clear();
        remainingCardList.Clear();
        revealedCardList.Clear();
        isAllRevealed = false;
        isFinished = false;
        remainingRerollCount = 0;
        adWatchCount = 0;
    }
}
