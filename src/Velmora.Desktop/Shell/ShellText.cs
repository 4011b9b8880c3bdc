namespace Velmora.Desktop.Shell;

/// <summary>The localisation keys of the shell's texts.</summary>
static class ShellText
{
    public const string LobbyTitle = "Lo_Shell_LobbyTitle";
    public const string LobbyDesc = "Lo_Shell_LobbyDesc";
    public const string BattleButton = "Lo_Shell_BattleButton";
    public const string ToastButton = "Lo_Shell_ToastButton";
    public const string PopupButton = "Lo_Shell_PopupButton";
    public const string ToastText = "Lo_Shell_ToastText";
    public const string FirstPopup = "Lo_Shell_FirstPopup";
    public const string SecondPopup = "Lo_Shell_SecondPopup";
    public const string PopupHint = "Lo_Shell_PopupHint";
    public const string BattleTitle = "Lo_Shell_BattleTitle";
    public const string BattleDesc = "Lo_Shell_BattleDesc";
    public const string LobbyButton = "Lo_Shell_LobbyButton";
    public const string OptionButton = "Lo_Shell_OptionButton";

    public static readonly string[] All =
        [LobbyTitle, LobbyDesc, BattleButton, ToastButton, PopupButton, ToastText, FirstPopup, SecondPopup, PopupHint, BattleTitle, BattleDesc, LobbyButton, OptionButton];
}
