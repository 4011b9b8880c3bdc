/// <summary>The warehouse page: no content of its own yet; it shows the plain counters of the resource bar.</summary>
public sealed class UI_LobbyTabContent_Warehouse_Script : UI_LobbyTabContent_Script
{
    public override OutgameTabType GetTabType => OutgameTabType.Warehouse;

    public override void Activate_Func()
    {
        base.Activate_Func();
        UI_Resource_Manager.Instance?.OnDefaultState_Func();
    }
}
