using System.Numerics;
using Platform;
using Velmora.UI;

// A shop item as composed in code: the name along the top, the reward's icon and amount in the middle and the
// price on the buy button at the bottom.
public sealed partial class UI_ShopElem_Script
{
    static readonly Color NameColor = Color.White, RewardColor = new(1f, 0.85f, 0.41f, 1f);
    static readonly Vector2 IconSize = new(110f, 110f);

    /// <summary>The closed item over its rectangle, selling the goods row of the key, its ads measured under the placement.</summary>
    public static UI_ShopElem_Script Create_Func(RectTransform _rtrf, string _goodsKeyStr, RewardAdType _rewardAdType)
    {
        var group = UI_Builder.Stretched_Func("Group", _rtrf);
        UI_Builder.Sliced_Func(group, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        var name = UI_Builder.Text_Func(UI_Builder.Rect_Func("Name", group.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(_rtrf.SizeDelta.X - 20f, 60f)).SceneObject,
            32, NameColor);

        var icon = UI_Builder.Rect_Func("Icon", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(-60f, 20f), IconSize).SceneObject.AddComponent<Image>();
        icon.Aspect = ImageAspect.Fit;
        icon.RaycastTarget = false;
        var reward = UI_Builder.Text_Func(UI_Builder.Rect_Func("Reward", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(60f, 20f), new Vector2(150f, 70f)).SceneObject,
            40, RewardColor);

        var buy = UI_Builder.Rect_Func("Buy", group.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(_rtrf.SizeDelta.X - 50f, 90f));
        UI_Builder.Sliced_Func(buy.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Positive");
        var cost = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Cost", buy), 38, Color.White);
        var touch = new SceneObject("Touch", new RectTransform(), buy).AddComponent<global::UI_Button_Script>();
        touch.Reset_Func(false);

        var purchaseBtn = buy.SceneObject.AddComponent<PurchaseBtn_Script>();
        purchaseBtn.goodsKeyStr = _goodsKeyStr;
        purchaseBtn.rewardAdType = _rewardAdType;
        purchaseBtn.nameText = name;
        purchaseBtn.rewardText = reward;
        purchaseBtn.costText = cost;

        var elem = new UI_ShopElem_Script { groupObj = group, purchaseBtn = purchaseBtn, rewardIconImg = icon };
        touch.btnEvt.Add(elem.CallBtn_Func);
        _rtrf.SceneObject.AddComponent(elem);
        return elem;
    }
}
