using System.Globalization;
using Platform;

namespace Velmora;

/// <summary>
/// What the framework needs of the operating system and the application: the platform kinds, the device's
/// name, quit, frame rate, screen sleep and the version text shown to the player.
/// </summary>
public static class Application_C
{
    const string UnknownOsLogStr = "현재 OS가 무엇인지 알 수 없습니다. _osStr : ";
    const string EmptyVersionStr = "0.0.0v";

    static ApplicationState App => Engine.Running.Application;

    /// <summary>The platform the build is made for: the game ships as an Android build, and the desktop build reports the same.</summary>
    public static PlatformType GetTargetPlatformType => PlatformType.Android;

    /// <summary>The platform the program runs on, read from the operating system's description; none (with an error line) when unknown.</summary>
    public static PlatformType GetOS_PlatformType
    {
        get
        {
            var osStr = Engine.Running.System.OsDescription;
            var type = GetPlatformType_Func(osStr);
            if (type == PlatformType.None) Log.Error(UnknownOsLogStr + osStr);
            return type;
        }
    }

    /// <summary>Whether the game runs inside the development environment; false in the executable.</summary>
    public static bool IsEditor => Engine.Current?.Application.IsDevelopmentEnvironment ?? false;

    /// <summary>The machine's name as the system reports it.</summary>
    public static string GetDeviceName => Environment.MachineName;

    public static void Quit_Func() => App.Quit();

    public static void SetFrame_Func(int _frame) => App.TargetFrameRate = _frame;

    /// <summary>Sets the screen-sleep time-out; 0 or less keeps the screen from ever sleeping (stored as 0).</summary>
    public static void SetSleepTimeOut_Func(int _seconds = 0) => App.ScreenSleepTimeoutSeconds = Math.Max(0, _seconds);

    /// <summary>
    /// The version shown to the player. A version code (a whole number, "," grouping allowed) becomes
    /// "major.minor.patchv" from major × 1,000,000 + minor × 1,000 + patch; any other text is shown without its
    /// ",", and an empty one as "0.0.0v".
    /// </summary>
    public static string GetVersion_Func() => GetVersion_Func(App.Version);

    internal static string GetVersion_Func(string? _versionStr)
    {
        if (string.IsNullOrEmpty(_versionStr)) return EmptyVersionStr;
        var s = _versionStr.Replace(",", "");
        if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return s;
        int major, minor, patch;
        if (n >= 1000)
        {
            major = n / 1000000;
            minor = n / 1000 % 1000;
            patch = n % 1000;
        }
        else if (n > 0)
        {
            (major, minor, patch) = (0, 0, n);
        }
        else
        {
            (major, minor, patch) = (n, 0, 0);
        }
        return string.Create(CultureInfo.InvariantCulture, $"{major}.{minor}.{patch}v");
    }

    /// <summary>The platform an operating-system description names: Windows, macOS, or none.</summary>
    internal static PlatformType GetPlatformType_Func(string _osStr)
    {
        if (_osStr.Contains("Windows", StringComparison.Ordinal)) return PlatformType.WindowsPC;
        if (_osStr.Contains("Mac OS", StringComparison.Ordinal)) return PlatformType.Mac;
        return PlatformType.None;
    }
}
