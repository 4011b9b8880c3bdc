namespace Velmora.WeightedGachaSystem;

/// <summary>The elements of a weighted draw with their stored total.</summary>
public interface IWeightedGachaContainer
{
    /// <summary>The stored total, which must equal the sum of the elements' weights (set once from <see cref="WeightedGacha.GetTotalWeight_Func"/>).</summary>
    int GetTotalWeight { get; }

    /// <summary>The elements in the order a draw walks them. A list is walked in place; another sequence is copied first.</summary>
    IEnumerable<IWeightedGachaElem> GetGachaElemList { get; }
}
