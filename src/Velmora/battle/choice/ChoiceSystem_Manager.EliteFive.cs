using System.Collections;
using Velmora;

// The elite five-choice: up to five cards drawn by random units and reservoir sampling, revealed one at a time by
// the panel with chances of another draw, a jackpot that reveals everything, and extra draws for rewarded ads.
public sealed partial class ChoiceSystem_Manager
{
    const int EliteFiveCardCount = 5;
    const int EliteFiveAttemptsPerUnit = 15;

    static EliteFiveUIDataGroup EliteFiveData => DataBase_Manager.Instance?.GetDefine?.GetEliteFiveUIData ?? DefaultEliteFiveData;
    static readonly EliteFiveUIDataGroup DefaultEliteFiveData = new();

    /// <summary>An elite kill asks for a five-choice; dropped once the battle screen has ended or while a choice is open.</summary>
    public void OnOpenEliteFive_Func()
    {
        if (!CanRequest_Func(eliteFiveUI, out var hud)) return;
        hud.RequestPopup_Func(eliteFiveUI, openEliteFiveDel);
    }

    /// <summary>
    /// The queue's opening action: fills the pool with up to five cards in at most 15 attempts per unit, resets the
    /// draw state and opens the panel. No new-hero card enters the elite pool.
    /// </summary>
    public void OnOpenEliteFive_Confirm_Func()
    {
        var session = eliteFiveSession;
        var pool = session.candidatePoolList;
        pool.Clear();
        if (HeroSystem_Manager.Instance is { } heroSystem)
        {
            var units = heroSystem.GetActiveHeroClassList_Func();
            int attempts = EliteFiveAttemptsPerUnit * units.Count;
            for (int i = 0; i < attempts && pool.Count < EliteFiveCardCount; i++)
            {
                var unit = Velmora_Library.GetRandItem_Func(units);
                if (TryDrawEliteCard_Func(unit, pool, out var card)) pool.Add(card);
            }
        }
        currentChoiceMode = ChoiceMode.EliteFive;
        session.revealedCardList.Clear();
        session.remainingCardList.Clear();
        session.remainingRerollCount = EliteFiveData.eliteFiveMaxRerollCount;
        session.adWatchCount = 0;
        session.isAllRevealed = false;
        session.isFinished = false;
        if (eliteFivePanel != null) eliteFivePanel.Activate_Func();
        else OnChoiceDone_Func();
    }

    // One attempt for the unit: the unit as it will be after the cards already pooled, then one of its eligible
    // options chosen uniformly by reservoir sampling. Units above grade 3 yield nothing.
    static bool TryDrawEliteCard_Func(Hero_Script _unit, List<ChoiceData> _pool, out ChoiceData _card)
    {
        _card = default;
        int grade = _unit.GetCurrentGrade_Func();
        if (grade > MaxOfferingGrade) return false;
        var heroType = _unit.GetHeroType;
        int picks = _unit.GetSameTierPickCount_Func();
        SimulatePicks_Func(heroType, _pool, _pool.Count, ref grade, ref picks);

        SkillOptionData? chosen = null;
        int eligibleCount = 0;
        if (picks >= PromotionPickCount) Sample_Func(Extension_C.GetSkillOptionDataList_Func(heroType, grade, true), _unit, _pool, ref chosen, ref eligibleCount);
        else
            for (int g = 1; g <= grade; g++)
                Sample_Func(Extension_C.GetSkillOptionDataList_Func(heroType, g, false), _unit, _pool, ref chosen, ref eligibleCount);
        if (chosen == null) return false;
        _card = new ChoiceData(heroType, chosen.Key);
        return true;
    }

    static void Sample_Func(List<SkillOptionData>? _options, Hero_Script _unit, List<ChoiceData> _pool, ref SkillOptionData? _chosen, ref int _eligibleCount)
    {
        if (_options == null) return;
        foreach (var option in _options)
        {
            if (_unit.IsHaveOption_Func(option.Key) || !IsChainMet_Func(_unit, option) || IsKeyInPool_Func(_pool, option.Key)) continue;
            _eligibleCount++;
            if (Random_C.Random_Func(0, _eligibleCount) == 0) _chosen = option;
        }
    }

    static bool IsKeyInPool_Func(List<ChoiceData> _pool, string _key)
    {
        foreach (var card in _pool)
            if (card.optionKey == _key) return true;
        return false;
    }

    /// <summary>
    /// The hero as it will be after the first <paramref name="_count"/> cards of the list: each skill card of its
    /// type raises the tier and resets the picks when it is a promotion, else adds a pick.
    /// </summary>
    public static void SimulatePicks_Func(HeroType _heroType, List<ChoiceData> _cardList, int _count, ref int _grade, ref int _pickCount)
    {
        var options = DataBase_Manager.Instance?.GetSkillOption;
        for (int i = 0; i < _count && i < _cardList.Count; i++)
        {
            var card = _cardList[i];
            if (card.heroType != _heroType || options == null || !options.TryGetData_Func(card.optionKey, out var option) || option.grade == 0) continue;
            if (option.isUpgrade)
            {
                _grade++;
                _pickCount = 0;
            }
            else _pickCount++;
        }
    }

    /// <summary>Reveals the next card: moved from the pool to the revealed cards; none when the pool is empty.</summary>
    public ChoiceData? OnDrawEliteFive_Func()
    {
        var pool = eliteFiveSession.candidatePoolList;
        if (pool.Count == 0) return null;
        var card = pool[0];
        pool.RemoveAt(0);
        eliteFiveSession.revealedCardList.Add(card);
        return card;
    }

    /// <summary>
    /// Asked before every draw: never with fewer than five cards in all; always on the early stages; else with the
    /// jackpot chance.
    /// </summary>
    public bool CheckJackpot_Func()
    {
        var session = eliteFiveSession;
        if (session.revealedCardList.Count + session.candidatePoolList.Count < EliteFiveCardCount) return false;
        var data = EliteFiveData;
        if ((IngameSystem_Manager.Instance?.GetCurrentStageOrder ?? 0) <= data.eliteFiveForcedJackpotStage) return true;
        return Random_C.GetValue < data.eliteFiveJackpotProbability;
    }

    /// <summary>A jackpot: no extra draws left, everything is revealed at once and the draws are over.</summary>
    public void OnJackpot_Func()
    {
        eliteFiveSession.remainingRerollCount = 0;
        eliteFiveSession.isAllRevealed = true;
        eliteFiveSession.isFinished = true;
    }

    /// <summary>
    /// A reveal has finished: with nothing left, the confirm alone; else an extra-draw chance may give another draw
    /// (the banner, then the draw button once it has gone); otherwise the confirm with the ad button.
    /// </summary>
    public void OnCardRevealed_Func()
    {
        if (currentChoiceMode != ChoiceMode.EliteFive) return;
        var session = eliteFiveSession;
        if (session.candidatePoolList.Count == 0 || session.isAllRevealed)
        {
            session.isFinished = true;
            eliteFivePanel?.ShowConfirmButton_Func(false);
            return;
        }
        if (session.remainingRerollCount > 0)
        {
            session.remainingRerollCount--;
            if (Random_C.GetValue < EliteFiveData.eliteFiveRerollProbability)
            {
                eliteFivePanel?.ShowPopUpAgain_Func(false);
                rerollCorData.StartRoutine_Func(RerollAfterBanner_Cor(), RoutineStartType.StopAndStart);
                return;
            }
        }
        // A failed chance ends the draws as having none left does, so the panel always gets its buttons.
        session.isFinished = true;
        eliteFivePanel?.ShowConfirmButton_Func(true);
    }

    // The banner hides itself at its clip's end; the draw button comes back on the frame it has gone.
    IEnumerator RerollAfterBanner_Cor()
    {
        while (eliteFivePanel is { IsPopUpAgainShowing: true }) yield return null;
        if (currentChoiceMode == ChoiceMode.EliteFive) eliteFivePanel?.OnRerollSuccess_Func();
    }

    public int GetEliteFiveAdWatchCount_Func() => eliteFiveSession.adWatchCount;

    /// <summary>A rewarded ad was watched for one more draw.</summary>
    public void OnAdWatchSuccess_Func() => eliteFiveSession.adWatchCount++;
}
