/*
 * Builds the popup's object tree and ties it to the instance that runs it. Create_Func lays out
 * the window, then makes the popup object before any control, because the controls need its
 * methods as touch handlers and Charge_Func writes the amount and sub texts straight into its
 * fields. Charge_Func and Icon_Func are the shared pieces of both charge panels. The texts made
 * without content here are filled later by Init_Func and the update methods of the other half of
 * the class.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The energy-charge popup built in code: a dimmed screen with one window holding the ad charge above the gem
// charge, each with its energy amount, its uses or time text and its button, and the close button.
public sealed partial class UI_EnergyCharge_Manager
{
    const string TitleLczKey = "Lo_EnergyCharge_Title", FreeLczKey = "Lo_EnergyCharge_Free";
    /// <summary>
    /// The panel, at 780 wide, leaves 60 on either side of the 900 window. The two panels sit at
    /// -360 and -720, so a panel height of 330 leaves a gap of 30 between them; a taller panel
    /// needs new offsets.
    /// </summary>
    static readonly Vector2 WindowSize = new(900f, 960f), ChargeSize = new(780f, 330f), ButtonSize = new(300f, 130f);
    static readonly Color AmountColor = new(1f, 0.85f, 0.41f, 1f), DimColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>The popup, closed, over the popup layer.</summary>
    public static UI_EnergyCharge_Manager Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_EnergyCharge_Manager), _popupLayer);
        // The dim takes the touches behind the window.
        var window = UI_Builder.PopupWindow_Func(root, DimColor, WindowSize, Vector2.Zero, out var group);
        var popup = new UI_EnergyCharge_Manager { groupObj = group };

        var header = UI_Builder.Header_Func(window, new Vector2(700f, 110f));
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 58, Color.White);
        var close = UI_Builder.Rect_Func("Close", window, new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(110f, 110f));
        UI_Builder.Sliced_Func(close.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Close");
        UI_Builder.Touch_Func(close, popup.CallBtn_Exit_Func);

        var ad = Charge_Func("Ad", window, -360f, out popup.adAmountText, out popup.adSubText);
        // The offset is half the button's width plus a margin, -150 - 30 = -180 from the panel's
        // right edge, so the button ends 30 inside the panel. The gem button uses the same sum to
        // stay in line.
        var adBtn = UI_Builder.Rect_Func("Button", ad, new Vector2(1f, 0.5f), new Vector2(-ButtonSize.X * 0.5f - 30f, 0f), ButtonSize);
        UI_Builder.Button_Func(adBtn, "Button_Positive", FreeLczKey, popup.CallBtn_AdFree_Func);

        var gem = Charge_Func("Gem", window, -720f, out popup.gemAmountText, out popup.gemSubText);
        var gemBtn = UI_Builder.Rect_Func("Button", gem, new Vector2(1f, 0.5f), new Vector2(-ButtonSize.X * 0.5f - 30f, 0f), ButtonSize);
        // Put together by hand instead of through Button_Func, since its face is an icon and a
        // price. The price is not a localized key: UpdateGemUI_Func writes it from the settings.
        UI_Builder.Sliced_Func(gemBtn.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Positive");
        Icon_Func("Icon", gemBtn, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 80f, "Icon_Gem");
        popup.gemCostText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Cost", gemBtn, new Vector2(0.6f, 0.5f), Vector2.Zero, new Vector2(170f, 100f)).SceneObject, 52, Color.White);
        UI_Builder.Touch_Func(gemBtn, popup.CallBtn_Gem_Func);

        UI_PopUp_Get_Manager.SetSwellOpen_Func(popup, root, "EnergyCharge_Open");
        root.AddComponent(popup);
        return popup;
    }

    // One charge: the energy icon with its amount at the left, its uses or time text below the amount.
    static RectTransform Charge_Func(string _name, RectTransform _window, float _y, out UIText _amountText, out UIText _subText)
    {
        // Anchored to the window's top centre, so a more negative _y puts the panel lower.
        var rtrf = UI_Builder.Rect_Func(_name, _window, new Vector2(0.5f, 1f), new Vector2(0f, _y), ChargeSize);
        UI_Builder.Sliced_Func(rtrf.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Inner").RaycastTarget = false;
        Icon_Func("Icon", rtrf, new Vector2(0f, 0.5f), new Vector2(110f, 20f), 140f, "Icon_Energy");
        _amountText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Amount", rtrf, new Vector2(0f, 0.5f), new Vector2(290f, 40f), new Vector2(180f, 90f)).SceneObject, 64, AmountColor);
        _subText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Sub", rtrf, new Vector2(0f, 0f), new Vector2(230f, 60f), new Vector2(420f, 60f)).SceneObject, 36, Color.White);
        return rtrf;
    }

    static void Icon_Func(string _name, RectTransform _parent, Vector2 _anchor, Vector2 _at, float _size, string _spriteName)
    {
        var img = UI_Builder.Rect_Func(_name, _parent, _anchor, _at, new Vector2(_size, _size)).SceneObject.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _spriteName);
        img.Aspect = ImageAspect.Fit;
        // The picture takes no touches, so the gem icon does not get in the way of the button it
        // lies on.
        img.RaycastTarget = false;
    }
}
