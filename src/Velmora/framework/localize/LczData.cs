using Velmora.DB.TableImporter;

namespace Velmora.FrameWork;

/// <summary>
/// A row of the framework's localisation sheet "Localize": its key and a Korean and an English text. Other
/// languages read the Korean text; the current-language marker (43) has no text of its own.
/// </summary>
public sealed class LczData : Data_C, ILczData
{
    public string Key = "";
    public string ko = "";
    public string en = "";

    public string? GetLczStr_Func(int _language) => _language switch
    {
        LanguageCodeTable.Unknown => null,
        LanguageCodeTable.English => en,
        _ => ko,
    };
}
