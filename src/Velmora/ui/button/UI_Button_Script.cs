/// <summary>The game's button: the framework button as it stands.</summary>
public class UI_Button_Script : Velmora.UI.UI_BaseButton_Script
{
}
