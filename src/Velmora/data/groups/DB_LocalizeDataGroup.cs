using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Platform;
using Velmora.DB.TableImporter;
using Velmora.FrameWork;

/// <summary>
/// The localisation table: texts by key and the font of each language, serving the framework's localisation
/// service. A language without a font of its own takes the default font.
/// </summary>
public sealed class DB_LocalizeDataGroup : DataGroup_C<LocalizeData>, IDB_Localize
{
    /// <summary>Fonts by platform language number.</summary>
    public Dictionary<int, AssetRef<Font>?> languageFontDic = new();

    [JsonIgnore] Font? defaultFont;

    public Font? GetLanguageFont_Func(int _language)
    {
        if (languageFontDic.TryGetValue(_language, out var reference) && reference?.Get() is { } font) return font;
        return defaultFont ??= Resources.Load<Font>(LczDataGroup.DefaultFontPath);
    }

    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out ILczData? _lczData)
    {
        bool found = TryGetData_Func(_key, out LocalizeData? data);
        _lczData = data;
        return found;
    }
}
