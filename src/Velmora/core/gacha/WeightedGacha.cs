namespace Velmora.WeightedGachaSystem;

/// <summary>
/// The weighted random pick: r is drawn in 1..total (the stored total less the excluded weights) and the elements
/// are walked in order, each weight taken from r; the first element at which r falls to 0 or below is the
/// result. When none does, the last element wins unless it is excluded; an empty container gives none.
/// </summary>
public static class WeightedGacha
{
    const string ElemTag = "WeightedGacha_Elem";
    const string ExceptTag = "WeightedGacha_Except";

    /// <summary>
    /// The drawn element, or none, with its position in <see cref="IWeightedGachaContainer.GetGachaElemList"/>
    /// (the element count when none). Excluded elements are matched by identity; each entry of the exclusions
    /// takes its weight off the total once, and a total that would fall below 0 counts as 0.
    /// </summary>
    public static IWeightedGachaElem? GetGatchElem_Func(IWeightedGachaContainer _iGachaContainer, out int _id,
        IEnumerable<IWeightedGachaElem>? _exceptElemList = null)
    {
        ArgumentNullException.ThrowIfNull(_iGachaContainer);
        var excepts = _exceptElemList == null ? null : AsList(_exceptElemList, ExceptTag);

        int total = _iGachaContainer.GetTotalWeight;
        if (excepts != null)
            for (int i = 0; i < excepts.Count; i++) total -= excepts[i].GetWeight;
        if (total < 0) total = 0;
        int r = Random_C.Random_Func(1, total + 1);

        var elems = AsList(_iGachaContainer.GetGachaElemList, ElemTag);
        int last = elems.Count - 1;
        _id = 0;
        for (int p = 0; p <= last; p++)
        {
            var elem = elems[p];
            if (excepts != null && IsExcepted(elem, excepts))
            {
                _id = p + 1;
                continue;
            }
            r -= elem.GetWeight;
            if (r <= 0 || p == last)
            {
                _id = p;
                return elem;
            }
            _id = p + 1;
        }
        return null;
    }

    public static IWeightedGachaElem? GetGatchElem_Func(IWeightedGachaContainer _iGachaContainer,
        IEnumerable<IWeightedGachaElem>? _exceptElemList = null) =>
        GetGatchElem_Func(_iGachaContainer, out _, _exceptElemList);

    /// <summary>The sum of the elements' weights; 0 for none.</summary>
    public static int GetTotalWeight_Func(IWeightedGachaContainer _iGachaContainer)
    {
        ArgumentNullException.ThrowIfNull(_iGachaContainer);
        int total = 0;
        foreach (var elem in _iGachaContainer.GetGachaElemList) total += elem.GetWeight;
        return total;
    }

    static bool IsExcepted(IWeightedGachaElem _elem, IReadOnlyList<IWeightedGachaElem> _excepts)
    {
        for (int i = 0; i < _excepts.Count; i++)
            if (ReferenceEquals(_excepts[i], _elem)) return true;
        return false;
    }

    /// <summary>A list as it is (a draw then allocates nothing); any other sequence copied once into the tag's scratch list.</summary>
    static IReadOnlyList<IWeightedGachaElem> AsList(IEnumerable<IWeightedGachaElem> _seq, string _tag) =>
        _seq as IReadOnlyList<IWeightedGachaElem> ?? Velmora_Library.ToList_Func(_seq, _tag);
}
