using Platform;

namespace LayerSort;

/// <summary>
/// Gives sprites on a tile grid their drawing order: a row with a higher index is drawn behind the rows below
/// it, and inside a row the layer types are stacked in the order <see cref="Init_LayerType_Func"/> lists them,
/// the first lowest. A subclass names its layer types; the scene sets the starting row gap.
/// </summary>
public abstract class LayerSorting_System<T> : Component where T : struct, Enum
{
    public Dictionary<T, int> layerGapDic = new();
    /// <summary>The sorting distance between two rows; grows by the type gap once per listed type at start-up.</summary>
    public int layerGap;

    /// <summary>The sorting distance between two neighbouring layer types of a row.</summary>
    public virtual int GetTypeGap => 10;

    public int GetLayerGap => layerGap;

    /// <summary>
    /// Layer 0: the topmost listed type gets offset 0, each type below it one type gap more. A type listed
    /// twice keeps the offset of its last listing, though the row gap still grows for each listing.
    /// </summary>
    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        layerGapDic = new Dictionary<T, int>();
        int typeGap = GetTypeGap;
        var layerTypeArr = Init_LayerType_Func();
        for (int i = layerTypeArr.Length - 1; i >= 0; i--)
        {
            layerGapDic.TryAdd(layerTypeArr[i], layerGapDic.Count * typeGap);
            layerGap += typeGap;
        }
    }

    /// <summary>The layer types of a row, from the one drawn lowest to the one drawn highest.</summary>
    public abstract T[] Init_LayerType_Func();

    /// <summary>Sorting order := extra ID − the type's offset (0 for a type not listed) − row × row gap.</summary>
    public void SetLayerSort_Func(Renderer _renderer, T _layerType, int _posY, int _extraLayerID)
    {
        layerGapDic.TryGetValue(_layerType, out int offset);
        _renderer.SortingOrder = _extraLayerID - offset - _posY * layerGap;
    }
}
