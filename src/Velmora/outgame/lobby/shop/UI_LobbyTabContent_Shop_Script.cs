/// <summary>The lobby page of fixed shop items, each a buy button over a goods row.</summary>
public sealed partial class UI_LobbyTabContent_Shop_Script : UI_LobbyTabContent_Script
{
    public UI_ShopElem_Script[] elemClassArr = [];
    /// <summary>The lobby's resource bar; none where there is no bar.</summary>
    public UI_Resource_Manager? resourceBar;

    public override OutgameTabType GetTabType => OutgameTabType.Shop;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        foreach (var elem in elemClassArr) elem.Init_Func(_layer);
    }

    /// <summary>The page opens with its music, the bar in its plain state and every item's texts.</summary>
    public override void Activate_Func()
    {
        base.Activate_Func();
        resourceBar?.OnDefaultState_Func();
        foreach (var elem in elemClassArr) elem.Activate_Func();
    }
}
