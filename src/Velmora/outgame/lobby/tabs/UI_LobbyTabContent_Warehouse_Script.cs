/// <summary>The warehouse page: no content of its own yet.</summary>
public sealed class UI_LobbyTabContent_Warehouse_Script : UI_LobbyTabContent_Script
{
    public override OutgameTabType GetTabType => OutgameTabType.Warehouse;
}
