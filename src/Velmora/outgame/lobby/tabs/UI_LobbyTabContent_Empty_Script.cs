/// <summary>The page of a tab whose screen the lobby does not have yet: the tab keeps its button, lock and music.</summary>
public sealed class UI_LobbyTabContent_Empty_Script : UI_LobbyTabContent_Script
{
    public OutgameTabType tabType;

    public override OutgameTabType GetTabType => tabType;
}
