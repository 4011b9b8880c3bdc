using System.Reflection;

namespace Platform;

/// <summary>What the application calls itself: shown to the player, written to logs, used for folders.</summary>
public sealed record AppInfo(string ProductName, string Version, string Identifier)
{
    public const string FallbackVersion = "0.1.0";

    public static AppInfo Default { get; } =
        new("Velmora", VersionText(Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion),
            "com.velmora.idletd");

    /// <summary>The version shown to the player: the informational version without build metadata (the part after '+').</summary>
    internal static string VersionText(string? informationalVersion)
    {
        var text = informationalVersion?.Split('+')[0].Trim();
        return string.IsNullOrEmpty(text) ? FallbackVersion : text;
    }
}
