/// <summary>The elite five-choice panel's timings and its reroll, jackpot and ad rules.</summary>
public sealed class EliteFiveUIDataGroup
{
    /// <summary>
    /// An initial value here holds only while the Config/EliteFiveUIDataGroup asset omits that
    /// setting; a value in the asset replaces it, so an edit here changes nothing for a setting the
    /// asset lists.
    /// </summary>
    public float starFlyDuration = 0.5f;
    public float titleMoveDuration = 0.3f;
    public float bgMoveDuration = 0.4f;
    public float titleMoveDistance = 100f;
    public float btnGroupPosY = 900f;
    public float bgMoveDistance = 50f;
    public float elemActivateDelay = 0.3f;
    public float jackpotElemRevealInterval = 0.2f;
    public float jackpotConfirmButtonDelay = 0.5f;
    public float eliteFiveRerollProbability = 0.5f;
    public int eliteFiveMaxRerollCount = 4;
    public float eliteFiveJackpotProbability = 0.01f;
    public int eliteFiveMaxAdWatchCount = 3;
    public int eliteFiveForcedJackpotStage = 2;
}
