using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// What the game asks of the desktop: the machine's name, the OS, the player's language, and opening links
/// and mail in the player's own programs. Links go to <c>xdg-open</c> as a single argument, never through a shell.
/// </summary>
public sealed class SystemServices
{
    public const string ProductNameFile = "/sys/class/dmi/id/product_name";
    public const string FallbackDeviceModel = "Desktop";
    public const string FallbackLocale = "en-US";

    static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];
    static readonly string[] OpenableSchemes = ["http", "https", "mailto"];

    readonly Func<string, string?> environment;
    readonly Action<ProcessStartInfo> startProcess;
    readonly string productNameFile;

    /// <param name="environment">Reads an environment variable; null when it is not set.</param>
    /// <param name="startProcess">Starts a program; throws when it cannot.</param>
    public SystemServices(Func<string, string?>? environment = null, Action<ProcessStartInfo>? startProcess = null,
        string productNameFile = ProductNameFile)
    {
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        this.startProcess = startProcess ?? (info => Process.Start(info)?.Dispose());
        this.productNameFile = productNameFile;
    }

    public string DeviceModel
    {
        get
        {
            try
            {
                var name = File.ReadAllText(productNameFile).Trim();
                return name.Length > 0 ? name : FallbackDeviceModel;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return FallbackDeviceModel;
            }
        }
    }

    public string OsDescription => RuntimeInformation.OSDescription;

    /// <summary>The player's language as a locale code ("ko-KR"), from the first of LC_ALL, LC_MESSAGES and LANG that is set.</summary>
    public string Language
    {
        get
        {
            foreach (var variable in LocaleVariables)
            {
                var value = environment(variable);
                if (!string.IsNullOrEmpty(value)) return LocaleCode(value);
            }
            return FallbackLocale;
        }
    }

    /// <summary>
    /// Turns a POSIX locale ("ko_KR.UTF-8", "de_DE@euro") into a locale code ("ko-KR"). "C", "POSIX" and anything
    /// that is not a plain language[_REGION] give <see cref="FallbackLocale"/>.
    /// </summary>
    public static string LocaleCode(string? posixLocale)
    {
        var name = posixLocale ?? "";
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Split('_');
        if (parts.Length > 2 || !IsLanguage(parts[0]) || (parts.Length == 2 && !IsRegion(parts[1])))
            return FallbackLocale;
        var language = parts[0].ToLowerInvariant();
        return parts.Length == 2 ? $"{language}-{parts[1].ToUpperInvariant()}" : language;
    }

    static bool IsLanguage(string s) => s.Length is 2 or 3 && s.All(char.IsAsciiLetter);

    static bool IsRegion(string s) => (s.Length == 2 && s.All(char.IsAsciiLetter)) || (s.Length == 3 && s.All(char.IsAsciiDigit));

    /// <summary>Opens an http, https or mailto link; any other link is refused with a log line.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            Log.Warning("Refused to open a link that is not an absolute URL.");
            return false;
        }
        if (!OpenableSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"Refused to open a link with the scheme '{uri.Scheme}'.");
            return false;
        }
        return Launch(uri.AbsoluteUri);
    }

    /// <summary>Opens the player's mail program with a new message.</summary>
    public bool OpenMail(string to, string subject, string body) => Launch(MailtoLink(to, subject, body));

    /// <summary>
    /// A mailto link whose parts are all escaped, so nothing in them can add recipients or fields. The '@' of
    /// the address stays as it is, for mail programs that do not unescape it.
    /// </summary>
    public static string MailtoLink(string to, string subject, string body)
    {
        int at = to.LastIndexOf('@');
        var address = at < 0
            ? Uri.EscapeDataString(to)
            : Uri.EscapeDataString(to[..at]) + "@" + Uri.EscapeDataString(to[(at + 1)..]);
        return $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
    }

    bool Launch(string link)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        try
        {
            startProcess(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Cannot start xdg-open: {e.Message}");
            return false;
        }
    }
}
