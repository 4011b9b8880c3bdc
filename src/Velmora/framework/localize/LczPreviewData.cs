using Newtonsoft.Json;

namespace Velmora.FrameWork;

/// <summary>A localisation key with a preview of its text in the current language.</summary>
public class LczPreviewData
{
    public const string KeyEmptyStr = "Lcz Key Empty";
    public const string ManagerNotFoundStr = "Lcz Manager Not Found";

    public string lczKey = "";

    [JsonIgnore] public string GetLczKey => lczKey;

    /// <summary>False for a blank key, without a database or localisation group, or when the group lacks the key.</summary>
    public bool IsValidKey_Func() =>
        !Velmora_Library.IsNullOrWhiteSpace_Func(lczKey)
        && DataBase_Manager.Instance?.GetLocalize_C is { } group
        && group.TryGetData_Func(lczKey, out _);

    /// <summary>The key's text in the current language, or a note on why there is none; never logs.</summary>
    [JsonIgnore]
    public string GetLczStr
    {
        get
        {
            if (Velmora_Library.IsNullOrWhiteSpace_Func(lczKey)) return KeyEmptyStr;
            if (LocalizeSystem_Manager.Instance is not { } manager) return ManagerNotFoundStr;
            return manager.GetLcz_Func(lczKey, LanguageCodeTable.Unknown, false);
        }
    }
}
