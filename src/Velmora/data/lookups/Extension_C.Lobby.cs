// The lobby tabs' text keys.
public static partial class Extension_C
{
    /// <summary>The text key of a lobby tab; none for None and any other value.</summary>
    public static string? GetLczKey_Func(OutgameTabType _tabType) => _tabType switch
    {
        OutgameTabType.Shop => "Lo_LobbyMenu_Shop",
        OutgameTabType.Hero => "Lo_LobbyMenu_Hero",
        OutgameTabType.Battle => "Lo_LobbyMenu_Battle",
        OutgameTabType.Stronghold => "Lo_LobbyMenu_Stronghold",
        OutgameTabType.Warehouse => "Lo_LobbyMenu_Warehouse",
        _ => null,
    };
}
