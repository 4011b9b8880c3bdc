using Newtonsoft.Json;
using Platform;

namespace Velmora.FrameWork;

/// <summary>A localisation key bound to the text component it writes, with its text and font switches.</summary>
public class LczDataWithText : LczPreviewData
{
    public UIText? tmp;
    /// <summary>Whether the font follows the language: unset follows the service's <c>IsFontChange</c>.</summary>
    public TrueOrFalse isLanguageFontChangeEnabled = TrueOrFalse.None;
    public bool isLocalizeTextEnabled = true;

    [JsonIgnore] public UIText? GetTextComponent => tmp;
    [JsonIgnore] public TrueOrFalse IsLanguageFontChangeEnabled => isLanguageFontChangeEnabled;
    [JsonIgnore] public bool IsLocalizeTextEnabled => isLocalizeTextEnabled;

    public void SetTextComponent_Func(UIText? _tmp) => tmp = _tmp;

    /// <summary>Writes the key's text and, when the font follows the language, the language's font.</summary>
    public void OnLcz_Func()
    {
        if (tmp == null) return;
        if (isLocalizeTextEnabled) tmp.Text = GetLczStr;
        if (!Extension_C.IsFontChange_Func(isLanguageFontChangeEnabled)) return;
        Extension_C.SetLanguageFont_Func(tmp, LocalizeSystem_Manager.UserLanguage?.GetLanguageType_Func() ?? LanguageCodeTable.Korean);
    }
}
