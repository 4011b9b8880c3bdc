using Platform;
using Velmora.FrameWork;
// The game has services of the same short names in the global namespace; these helpers use the framework's.
using DataBase = Velmora.FrameWork.DataBase_Manager;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

namespace Velmora;

// Localised texts written onto UI text components, with the language's font when asked.
public static partial class Extension_C
{
    /// <summary>Gives the text the font of the language (43: the current one); a missing font leaves it as it is.</summary>
    public static void SetLanguageFont_Func(UIText _tmp, int _langType = LanguageCodeTable.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_tmp);
        if (_langType == LanguageCodeTable.Unknown) _langType = GetCurrentLanguage();
        if (DataBase.Instance?.GetLocalize_C?.GetLanguageFont_Func(_langType) is { } font) _tmp.Font = font;
    }

    /// <summary>Writes the key's text in the language (a missing key shows, and logs, the key), then applies the font rule.</summary>
    public static void SetLcz_Func(UIText _tmp, string _lczKey, TrueOrFalse _fontChange = TrueOrFalse.None,
        int _langType = LanguageCodeTable.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_tmp);
        _tmp.Text = GetLczStr(_lczKey, _langType);
        ApplyFontRule(_tmp, _fontChange, _langType);
    }

    /// <summary>Writes the key's text used as a format over the argument ("{0}"), then applies the font rule.</summary>
    public static void SetLcz_Format_Func(UIText _tmp, string _lczKey, object? _param, TrueOrFalse _fontChange = TrueOrFalse.None,
        int _langType = LanguageCodeTable.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_tmp);
        _tmp.Text = Lcz.Format_Func(_lczKey, GetLczStr(_lczKey, _langType), _param);
        ApplyFontRule(_tmp, _fontChange, _langType);
    }

    public static void SetLcz_Format_Func(UIText _tmp, string _lczKey, object? _param1, object? _param2,
        TrueOrFalse _fontChange = TrueOrFalse.None, int _langType = LanguageCodeTable.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_tmp);
        _tmp.Text = Lcz.Format_Func(_lczKey, GetLczStr(_lczKey, _langType), _param1, _param2);
        ApplyFontRule(_tmp, _fontChange, _langType);
    }

    public static void SetLcz_Format_Func(UIText _tmp, string _lczKey, object? _param1, object? _param2, object? _param3,
        TrueOrFalse _fontChange = TrueOrFalse.None, int _langType = LanguageCodeTable.Unknown)
    {
        ArgumentNullException.ThrowIfNull(_tmp);
        _tmp.Text = Lcz.Format_Func(_lczKey, GetLczStr(_lczKey, _langType), _param1, _param2, _param3);
        ApplyFontRule(_tmp, _fontChange, _langType);
    }

    /// <summary>
    /// Whether a text in this font mode takes the language's font: True always, False never, None when the
    /// localisation service says fonts follow the language.
    /// </summary>
    internal static bool IsFontChange_Func(TrueOrFalse _fontChange) =>
        _fontChange == TrueOrFalse.True
        || (_fontChange == TrueOrFalse.None && Lcz.Instance?.IsFontChange == true);

    static void ApplyFontRule(UIText _tmp, TrueOrFalse _fontChange, int _langType)
    {
        if (IsFontChange_Func(_fontChange)) SetLanguageFont_Func(_tmp, _langType);
    }

    // Without a localisation service a key reads as itself, as a key the table lacks does.
    static string GetLczStr(string _lczKey, int _langType) =>
        Lcz.Instance?.GetLcz_Func(_lczKey, _langType, true) ?? _lczKey;

    /// <summary>The localisation service's current language; Unknown (43) without the service.</summary>
    static int GetCurrentLanguage() => Lcz.Instance?.GetLanguageType ?? LanguageCodeTable.Unknown;
}
