/*
 * Keeps localisation keys as constants, with an array listing them together.
 */
namespace Velmora.Desktop.Shell;

/// <summary>The localisation keys of the shell's texts.</summary>
static class ShellText
{
    public const string BattleTitle = "Lo_Shell_BattleTitle";
    public const string BattleDesc = "Lo_Shell_BattleDesc";
    public const string LobbyButton = "Lo_Shell_LobbyButton";

    /// <summary>
    /// Filled by hand: a new constant joins only when added here.
    /// </summary>
    public static readonly string[] All = [BattleTitle, BattleDesc, LobbyButton];
}
