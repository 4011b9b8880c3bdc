namespace Velmora.WeightedGachaSystem;

/// <summary>An element of a weighted draw.</summary>
public interface IWeightedGachaElem
{
    /// <summary>0 or more; an element of weight 0 is never drawn while another can be.</summary>
    int GetWeight { get; }
}
