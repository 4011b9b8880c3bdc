using Velmora.UI;

/// <summary>The game's toast element.</summary>
public class UI_Toast_Script : UI_BaseToast_Script
{
}
