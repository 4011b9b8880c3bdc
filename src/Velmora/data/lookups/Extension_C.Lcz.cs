using Velmora.FrameWork;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// Short lookups of the game's tables and their texts, so callers need not walk the registry. Texts are in the
/// current language; a key without a row reads as the localisation service gives it (the key, logged).
/// </summary>
public static partial class Extension_C
{
    /// <summary>The key's text in the current language; the key itself before the localisation service has started.</summary>
    static string GetLcz_Func(string _lczKey) => Lcz.Instance?.GetLcz_Func(_lczKey, LanguageCodeTable.Unknown, true) ?? _lczKey;
}
