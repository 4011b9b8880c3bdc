using Platform;
using Velmora.UI;
using Velmora.SceneTransition;

/// <summary>The game's transition cover, with a waving caption naming where the switch goes.</summary>
public class UI_Loading_Transition_Script : Velmora.Loading.UI_Loading_Transition_Script
{
    public const string LobbyLoadingLczKeyStr = "Lo_Lobby_Loading";
    public const string TitleLoadingLczKeyStr = "Lo_Title_Loading";

    /// <summary>The caption's text component.</summary>
    public UIText? mainText;

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (mainText == null) return;
        var localize = Velmora.FrameWork.LocalizeSystem_Manager.Instance;
        if (localize == null) return;
        mainText.Text = TextEffect_C.GetWave_Func(localize.GetLcz_Func(GetCaptionLczKey_Func()));
    }

    /// <summary>Leaving the battle goes back to the lobby; any other switch goes into the battle.</summary>
    public static string GetCaptionLczKey_Func() =>
        Velmora.SceneTransition.SceneTransitionSystem_Manager.Instance?.GetCurrentSceneType.ID == SceneType.Ingame
            ? LobbyLoadingLczKeyStr
            : TitleLoadingLczKeyStr;
}
