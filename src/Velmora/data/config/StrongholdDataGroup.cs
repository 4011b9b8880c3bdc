/// <summary>The stronghold in battle: its level experience and where its damage text shows.</summary>
public sealed class StrongholdDataGroup
{
    /// <summary>The experience needed to leave each in-battle level, indexed by the current level.</summary>
    public int[] levelExpArr = [];
    /// <summary>Where between the hit point (0) and the stronghold (1) the stronghold's damage text is shown.</summary>
    public float lerpValue = 0.2f;
}
