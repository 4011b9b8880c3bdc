/// <summary>The game's busy indicator; its auto-close toast uses the framework's key.</summary>
public class UI_Loading_Throbber_Script : Velmora.Loading.UI_Loading_Throbber_Script
{
    public override string GetExitTimeDescLczKey_Func() => ExitTimeDescLczKeyStr;
}
