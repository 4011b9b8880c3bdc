/*
 * Assembles the notice's object tree and hands its pieces to the popup component on the way: the
 * root carries the component, and the dimmed group below it holds the window with the visible
 * parts. The icon's sprite and the name's text stay unset here, as Activate_Func fills them at
 * each opening. Instance is set by Init_Func at layer 0, not by this construction.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The notice built in code: a dim that closes it when pressed, a window with the title, the glow and the icon,
// and the content's name.
public sealed partial class UI_PopUp_Unlock_Content_Script
{
    public const string NameStr = "UI_PopUp_Unlock_Content";
    const string TitleLczKey = "Lo_Unlock_Title";
    static readonly Vector2 WindowSize = new(820f, 900f);
    static readonly Vector2 IconSize = new(320f, 320f);

    /// <summary>The notice, closed, under the parent (a popup layer); run its start-up layers before use.</summary>
    public static UI_PopUp_Unlock_Content_Script Create_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func(NameStr, _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        // Made before it is attached, because the dim's press handler and the field assignments
        // below need the object; it joins the root once they are filled.
        var popup = new UI_PopUp_Unlock_Content_Script { groupObj = group };
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        UI_Builder.Touch_Func((RectTransform)group.Transform, popup.CallBtn_Close_Func);

        var window = UI_Builder.Rect_Func("Window", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, WindowSize);
        // Not a raycast target, so the window image does not keep a press from the dim behind it.
        UI_Builder.Sliced_Func(window.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Window").RaycastTarget = false;
        var header = UI_Builder.Header_Func(window, new Vector2(640f, 130f));
        popup.descText = UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 60, Color.White);

        // Created before the icon so that it lies behind it, around the same point; 320 times 1.4
        // makes it 448 a side, which leaves 64 showing beyond each edge of the icon.
        var glow = UI_Builder.Rect_Func("Effect", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), IconSize * 1.4f);
        var glowImg = glow.SceneObject.AddComponent<Image>();
        glowImg.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Star");
        glowImg.Color = new Color(1f, 0.9f, 0.45f, 0.35f);
        glowImg.RaycastTarget = false;
        popup.effectObj = glow.SceneObject;

        var icon = UI_Builder.Rect_Func("Icon", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), IconSize);
        popup.iconImg = icon.SceneObject.AddComponent<Image>();
        popup.iconImg.RaycastTarget = false;

        var name = UI_Builder.Rect_Func("Name", window, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(720f, 120f));
        popup.nameText = UI_Builder.Text_Func(name.SceneObject, 64, Color.FromBytes(255, 226, 140));
        root.AddComponent(popup);
        return popup;
    }
}
