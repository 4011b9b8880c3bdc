/// <summary>The game's language toggle, as the framework's.</summary>
public class UI_LanguageToggle_Script : Velmora.Option.UI_LanguageToggle_Script
{
}
