using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform;

namespace Velmora.FrameWork;

/// <summary>
/// The settings document that builds before the player's record stored under the same key: the language and
/// the sound switches and volumes. It is never read as a player's record; it seeds a new player's settings.
/// </summary>
sealed class SettingsDocument
{
    const string LangTypeKey = "langType";
    const string RecordLangTypeKey = "LangTypeID";

    public int langType = UserData_C.DefaultLangTypeID;
    public bool isBgmOn = true;
    public bool isSfxOn = true;
    public float bgmVolumeMultiple = 1f;
    public float sfxVolumeMultiple = 1f;

    /// <summary>True when the text is a settings document (an object with "langType" and no record key), read as far as it reads.</summary>
    public static bool TryRead_Func(string _text, out SettingsDocument _settings)
    {
        _settings = null!;
        JObject root;
        try
        {
            if (JToken.Parse(_text) is not JObject obj) return false;
            root = obj;
        }
        catch (JsonException) { return false; }
        if (!root.ContainsKey(LangTypeKey) || root.ContainsKey(RecordLangTypeKey)) return false;
        try { _settings = root.ToObject<SettingsDocument>(JsonSerializer.Create(Json.Settings)) ?? new SettingsDocument(); }
        catch (JsonException) { _settings = new SettingsDocument(); }
        return true;
    }

    public void ApplyTo_Func(UserData_C _record)
    {
        _record.LangTypeID = langType;
        _record.isBgmOn = isBgmOn;
        _record.isSfxOn = isSfxOn;
        _record.bgmVolumeMultiple = bgmVolumeMultiple;
        _record.sfxVolumeMultiple = sfxVolumeMultiple;
    }
}
