using Platform;

/// <summary>
/// The colours of the result screen's reward cells. A grade or element without a colour gains grey or white on
/// first use, so later calls find it.
/// </summary>
public sealed class ResultRewardSlotColorDataGroup
{
    static readonly Color MissingGradeColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Dictionary<GradeType, Color> runeGradeColorDic = new();
    public Dictionary<ElementType, Color> heroElementColorDic = new();
    public Color wealthBgColor = new(0.894f, 0.812f, 0.651f, 1f);

    public Color GetRuneGradeColor_Func(GradeType _gradeType) => GetOrAdd_Func(runeGradeColorDic, _gradeType, MissingGradeColor);

    public Color GetHeroElementColor_Func(ElementType _elementType) => GetOrAdd_Func(heroElementColorDic, _elementType, Color.White);

    static Color GetOrAdd_Func<K>(Dictionary<K, Color> _dic, K _key, Color _missing) where K : notnull
    {
        if (_dic.TryGetValue(_key, out var color)) return color;
        _dic.Add(_key, _missing);
        return _missing;
    }
}
