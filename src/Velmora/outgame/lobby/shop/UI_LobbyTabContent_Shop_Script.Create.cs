using System.Numerics;
using Platform;
using Velmora.UI;

// The shop page as composed in code: its items in a grid of three columns, in the shop's order.
public sealed partial class UI_LobbyTabContent_Shop_Script
{
    /// <summary>The items in order: the goods row each sells and the placement its ads are measured under.</summary>
    static readonly (string GoodsKey, RewardAdType AdType)[] ItemArr =
    [
        ("GD_Gold_Ad", RewardAdType.ShopGold), ("GD_Dia_Ad", RewardAdType.ShopGem), ("GD_Piece_Ad", RewardAdType.ShopGem),
        ("GD_Gold_S", RewardAdType.ShopGold), ("GD_Gold_L", RewardAdType.ShopGold), ("GD_BuildMat_S", RewardAdType.ShopGem),
        ("GD_BuildMat_L", RewardAdType.ShopGem), ("GD_BuildMat_Gold", RewardAdType.ShopGold), ("GD_Piece_S", RewardAdType.ShopGem),
        ("GD_Rune_1", RewardAdType.ShopGem), ("GD_Rune_10", RewardAdType.ShopGem),
    ];
    const int ColumnCount = 3;
    static readonly Vector2 ItemSize = new(320f, 310f), ItemPitch = new(340f, 330f);
    const float GridTopY = -300f;

    /// <summary>The closed shop page stretched over the parent; its start-up layers are run by its tab bar.</summary>
    public static UI_LobbyTabContent_Shop_Script Create_Func(Transform _parent, UI_Resource_Manager? _resourceBar)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_LobbyTabContent_Shop_Script), _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var page = new UI_LobbyTabContent_Shop_Script { groupObj = group, resourceBar = _resourceBar };
        var elemArr = new UI_ShopElem_Script[ItemArr.Length];
        for (int i = 0; i < ItemArr.Length; i++)
        {
            int column = i % ColumnCount, line = i / ColumnCount;
            var at = new Vector2((column - (ColumnCount - 1) * 0.5f) * ItemPitch.X, GridTopY - ItemSize.Y * 0.5f - line * ItemPitch.Y);
            var rtrf = UI_Builder.Rect_Func("ShopItem_" + ItemArr[i].GoodsKey, group.Transform, new Vector2(0.5f, 1f), at, ItemSize);
            elemArr[i] = UI_ShopElem_Script.Create_Func(rtrf, ItemArr[i].GoodsKey, ItemArr[i].AdType);
        }
        page.elemClassArr = elemArr;
        root.AddComponent(page);
        return page;
    }
}
