/*
 * Assembles the bar's object tree and wires each counter to its parts. CreateElem_Func makes the
 * plate, icon, text and touch target for a slot, and Create_Func then adds what differs: the
 * currency of the three wealth counters and the countdown text of the energy counter. Nothing is
 * activated here; that is left to the display states. Three counters share the middle slot at the
 * same position, which works because no display state opens two of them together.
 */
using System.Numerics;
using Platform;
using Velmora;
using Velmora.UI;
using Velmora.UI.ResourceTrack;

// The resource bar built in code: a strip along the top edge with a slot on the left, one in the middle and one
// on the right. Gold takes the left; gems, build material and hero pieces the middle; energy the right.
public sealed partial class UI_Resource_Manager
{
    public const string NameStr = "UI_Resource";
    const float BarTop = -40f;
    static readonly Vector2 ElemSize = new(320f, 110f);
    static readonly Vector2 IconSize = new(96f, 96f);
    /// <summary>
    /// Counters are 320 wide, so a step of 350 leaves 30 between neighbours, and the three slots
    /// span 1020.
    /// </summary>
    const float SlotSpacing = 350f;
    const int QuantityFontSize = 46;
    const int RemainTimeFontSize = 32;
    static readonly Color RemainTimeColor = Color.FromBytes(255, 226, 120);

    /// <summary>The bar, closed, under <paramref name="_parent"/>.</summary>
    public static UI_Resource_Manager Create_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func(NameStr, _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var bar = new UI_Resource_Manager { groupObj = group };
        var gt = group.Transform;

        bar.goldElem = CreateElem_Func<UI_ResourceElem_Wealth_Script>("Gold", gt, -1, "Icon_Gold");
        // The currency is set on the counter and again in resourceData; both must name the same
        // one.
        bar.goldElem.wealthType = WealthType.Gold;
        bar.goldElem.resourceData = new ResourceData { rewardType = RewardType.Wealth, wealthType = WealthType.Gold };
        bar.diaElem = CreateElem_Func<UI_ResourceElem_Wealth_Script>("Dia", gt, 0, "Icon_Gem");
        bar.diaElem.wealthType = WealthType.Dia;
        bar.diaElem.resourceData = new ResourceData { rewardType = RewardType.Wealth, wealthType = WealthType.Dia };
        bar.buildMaterialElem = CreateElem_Func<UI_ResourceElem_Wealth_Script>("BuildMaterial", gt, 0, "Icon_BuildMaterial");
        bar.buildMaterialElem.wealthType = WealthType.BuildMaterial;
        bar.buildMaterialElem.resourceData = new ResourceData { rewardType = RewardType.Wealth, wealthType = WealthType.BuildMaterial };
        // Hero pieces and energy fill in their own reward type, so no resourceData is assigned;
        // the hero follows on activation.
        bar.heroPieceElem = CreateElem_Func<UI_ResourceElem_HeroPiece_Script>("HeroPiece", gt, 0, "Icon_HeroPiece");
        bar.energyElem = CreateElem_Func<UI_ResourceElem_Energy_Script>("Energy", gt, 1, "Icon_Energy");

        // A child of the energy counter, so it disappears with it when the counter is hidden.
        var remain = UI_Builder.Rect_Func("RemainTime", bar.energyElem.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(ElemSize.X, 44f));
        bar.energyElem.remainTimeText = UI_Builder.Text_Func(remain.SceneObject, RemainTimeFontSize, RemainTimeColor);
        // Added last, when the group and all counter fields are already filled.
        root.AddComponent(bar);
        return bar;
    }

    // A counter in its slot (-1 left, 0 middle, 1 right): a dark plate, the icon at its left end, the quantity
    // beside it, and a touch target over it all that runs the counter's press.
    static T CreateElem_Func<T>(string _name, Transform _parent, int _slot, string _iconName) where T : Component, new()
    {
        // Slot -1 gives x = -350, and y = -40 - 55 = -95 is the middle of a counter whose top edge
        // lies at BarTop.
        var rtrf = UI_Builder.Rect_Func(_name, _parent, new Vector2(0.5f, 1f), new Vector2(_slot * SlotSpacing, BarTop - ElemSize.Y * 0.5f), ElemSize);
        UI_Builder.Sliced_Func(rtrf.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark").RaycastTarget = false;
        // x = 96 * 0.5 + 4 = 52 from the left edge, which leaves a margin of 4 before the icon.
        var icon = UI_Builder.Rect_Func("Icon", rtrf, new Vector2(0f, 0.5f), new Vector2(IconSize.X * 0.5f + 4f, 0f), IconSize);
        var iconImg = icon.SceneObject.AddComponent<Image>();
        iconImg.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _iconName);
        iconImg.RaycastTarget = false;
        // The text is 320 - 96 - 16 = 208 wide and moved right by half an icon, 48, to centre it
        // in the space beside the icon.
        var quantity = UI_Builder.Rect_Func("Quantity", rtrf, new Vector2(0.5f, 0.5f), new Vector2(IconSize.X * 0.5f, 0f),
            new Vector2(ElemSize.X - IconSize.X - 16f, ElemSize.Y));
        var quantityText = UI_Builder.Text_Func(quantity.SceneObject, QuantityFontSize, Color.White);
        quantityText.Wrap = false;

        var touch = new SceneObject("Touch", new RectTransform(), rtrf).AddComponent<global::UI_Button_Script>();
        touch.Reset_Func(false);
        var elem = rtrf.SceneObject.AddComponent<T>();
        // T is only known to be a Component, so the shared fields are reached through the
        // counter's base type: Infinite for hero pieces, int for energy. A type matching neither
        // case would get no icon, no text and no press handler, so a counter with another value
        // type needs its own case.
        switch (elem)
        {
            case UI_ResourceElem_Script<Infinite> counter:
                counter.iconImg = iconImg;
                counter.quantityText = quantityText;
                // The call is virtual, so a press runs the override of the concrete counter.
                touch.btnEvt.Add(counter.CallBtn_Func);
                break;
            case UI_ResourceElem_Script<int> counter:
                counter.iconImg = iconImg;
                counter.quantityText = quantityText;
                touch.btnEvt.Add(counter.CallBtn_Func);
                break;
        }
        return elem;
    }
}
