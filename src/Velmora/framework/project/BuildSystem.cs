using Newtonsoft.Json;
using Platform;

namespace Velmora;

/// <summary>
/// The build settings of the project: which user-data holder release builds use, and the version numbers from
/// which the version text ("1.2.3v") and the version code (1,002,003) are made.
/// </summary>
public sealed class BuildSystem
{
    public const string BasicInfoStr = "기본 정보";
    public const string ResolutionStr = "해상도";
    public const string ReleaseSettingStr = "출시 세팅";
    public const string BuildStr = "빌드";
    public const string NotifyStr = "알림";
    public const string BasicInfoSlashStr = "기본 정보/";
    public const string ResolutionSlashStr = "해상도/";
    public const string ReleaseSettingSlashStr = "출시 세팅/";
    public const string BuildSlashStr = "빌드/";
    public const string NotifySlashStr = "알림/";
    const string VersionFormat = "{0}.{1}.{2}v";
    const string OfficialHolderMissingStr =
        "BuildSystem: the official user-data holder is forced but not set; the project settings' holder is used";

    /// <summary>The user-data holder of release builds; a scene component, set by the code that builds the scene.</summary>
    [JsonIgnore] public Test_UserData_C? officialUserData;
    public bool isForcedOfficalUserData = true;
    /// <summary>Take <see cref="version3"/> as it stands instead of counting it up.</summary>
    public bool isManualVersionSetting;
    public int version1;
    public int version2;
    public string version3 = "0";

    bool isMissingHolderLogged;

    /// <summary>
    /// The official holder when the switch asks for it. With the switch on and no holder set, the answer is false,
    /// so callers take the project settings' holder; one warning line says so.
    /// </summary>
    public bool TryGetOfficialUserData(out Test_UserData_C? _holder)
    {
        _holder = isForcedOfficalUserData && !VelmoraLibrary_C.IsTestMode ? officialUserData : null;
        if (isForcedOfficalUserData && !VelmoraLibrary_C.IsTestMode && _holder == null && !isMissingHolderLogged)
        {
            isMissingHolderLogged = true;
            Log.Warning(OfficialHolderMissingStr);
        }
        return _holder != null;
    }

    /// <summary>The patch number of the next build: as stored at run time or when set by hand, else one more.</summary>
    public string GetNextVersion3_Func(bool _isCallRuntime)
    {
        if (isManualVersionSetting || _isCallRuntime) return version3;
        return (Velmora_Library.ToInt(version3) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"major.minor.patch" and "v"; a blank patch text takes the next build's patch number.</summary>
    public string GetVersionStr_Func(string? _version3)
    {
        var patch = Velmora_Library.IsNullOrWhiteSpace_Func(_version3) ? GetNextVersion3_Func(false) : _version3;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, VersionFormat, version1, version2, patch);
    }

    /// <summary>major × 1,000,000 + minor × 1,000 + patch, the patch read with every "v" removed.</summary>
    public int GetVersionCode_Func(bool _isCallRuntime)
    {
        int patch = Velmora_Library.ToInt(GetNextVersion3_Func(_isCallRuntime).Replace("v", ""));
        return version1 * 1_000_000 + version2 * 1_000 + patch;
    }
}
