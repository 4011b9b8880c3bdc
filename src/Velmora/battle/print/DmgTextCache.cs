using Velmora;

/// <summary>
/// The printed forms of damage amounts (the long display form with thousands commas, after a prefix), kept by
/// amount: a battle prints the same few amounts over and over, so each text is made once and a hit allocates
/// nothing. A full cache starts again.
/// </summary>
public sealed class DmgTextCache(string _prefix)
{
    const int CacheMax = 256;
    readonly Dictionary<Infinite, string> textDic = new();

    public string GetText_Func(Infinite _amount)
    {
        if (textDic.TryGetValue(_amount, out var text)) return text;
        if (textDic.Count >= CacheMax) textDic.Clear();
        text = _prefix + _amount.ToStringLong(-1, -1, 0, true);
        textDic.Add(_amount, text);
        return text;
    }
}
