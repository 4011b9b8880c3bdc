using Newtonsoft.Json;
using Velmora.Energy;

namespace Velmora;

/// <summary>
/// The framework's part of the player's saved record: play time, sound switches and volumes, language, last-off
/// time and the version code of the build that loaded it last. The project derives its record from it. Key order
/// in the saved document is pinned here: the project's fields first (orders below 100), then these, then the two
/// readable properties.
/// </summary>
public class UserData_C
{
    /// <summary>Korean in the platform's system-language list.</summary>
    public const int DefaultLangTypeID = 23;

    [JsonProperty(Order = 100)] public int playtime;
    [JsonProperty(Order = 101)] public bool isBgmOn = true;
    [JsonProperty(Order = 102)] public bool isSfxOn = true;
    [JsonIgnore] protected int langTypeID = DefaultLangTypeID;
    [JsonProperty(Order = 103)] public DateTimeTick lastOffTime;
    [JsonProperty(Order = 104)] public int version;
    [JsonProperty(Order = 105)] public float bgmVolumeMultiple = 1f;
    [JsonProperty(Order = 106)] public float sfxVolumeMultiple = 1f;

    /// <summary>The energy record; written as a copy of the project's energy field and never read back.</summary>
    [JsonProperty(Order = 200)]
    public virtual UserEnergyData_C? GetUserEnergyData => null;

    /// <summary>The chosen language, saved under this name.</summary>
    [JsonProperty(Order = 201)]
    public int LangTypeID
    {
        get => langTypeID;
        set => langTypeID = value;
    }
}
