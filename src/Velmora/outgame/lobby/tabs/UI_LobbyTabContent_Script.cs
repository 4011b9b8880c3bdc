using Velmora.UI.Tab;

/// <summary>A page of the lobby's bottom tabs: a tab page that plays its own music when it opens.</summary>
public abstract class UI_LobbyTabContent_Script : UI_TabContents_Script<OutgameTabType>
{
    /// <summary>The page's music; none (-1) unless the page gives one.</summary>
    public BgmType bgmType = new(BgmType.None);

    public override void Activate_Func()
    {
        base.Activate_Func();
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(bgmType, true, true);
    }
}
