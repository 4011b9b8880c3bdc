namespace Velmora.Gacha;

/// <summary>One entry of a draw tree's result table.</summary>
public struct Data
{
    /// <summary>The entry's index in the result table the tree was built from.</summary>
    public int arrID;

    /// <summary>The entry's weight.</summary>
    public int floatingProbability;
}
