/*
 * Finds a lobby tab's icons through one dictionary lookup, then resolves the sprite reference; a
 * missing entry or unset reference gives null.
 */
using Platform;

/// <summary>The lobby tabs' icons, open and locked.</summary>
public sealed class OutgameTabIconDataGroup
{
    public sealed class OutgameTabIconData
    {
        public SpriteRef? iconSprite;
        public SpriteRef? lockIconSprite;
    }

    public Dictionary<OutgameTabType, OutgameTabIconData> tabIconDataDic = new();

    /// <summary>The tab's data, or none.</summary>
    public OutgameTabIconData? GetTabIconData_Func(OutgameTabType _tabType) => tabIconDataDic.GetValueOrDefault(_tabType);

    public Sprite? GetIconSprite_Func(OutgameTabType _tabType) => GetTabIconData_Func(_tabType)?.iconSprite?.Get();

    /// <summary>
    /// Does not fall back to the open icon: an entry with only iconSprite set gives null here.
    /// </summary>
    public Sprite? GetLockIconSprite_Func(OutgameTabType _tabType) => GetTabIconData_Func(_tabType)?.lockIconSprite?.Get();
}
