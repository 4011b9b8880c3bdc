using Velmora.DB.TableImporter;
using Velmora.FrameWork;

/// <summary>
/// A localised text in each language of the table. The game shows English to English players and Korean to
/// everyone else; the other columns are carried for translators. The current-language marker (43) has no text.
/// </summary>
public sealed class LocalizeData : Data_C, ILczData
{
    public string Key = "";
    public string ko = "";
    public string en = "";
    public string ja = "";
    public string cn = "";
    public string tw = "";
    public string de = "";
    public string fr = "";
    public string pt = "";
    public string es = "";
    public string it = "";

    public string? GetLczStr_Func(int _language) => _language switch
    {
        LanguageCodeTable.English => en,
        LanguageCodeTable.Unknown => null,
        _ => ko,
    };
}
