using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Desktop.Shell;

/// <summary>
/// A placeholder screen's panel: a header with the screen's title, a line of description and a column of
/// buttons in the middle of the portrait design.
/// </summary>
static class ShellScreen
{
    static readonly Vector2 ButtonSize = new(600f, 150f);
    const float ButtonGap = 190f;

    public static UI_Script Create_Func(Transform _parent, string _name, string _titleLczKey, string _descLczKey)
    {
        var root = UI_Builder.Stretched_Func(_name, _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var header = UI_Builder.Rect_Func("Header", group.Transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(860f, 180f));
        UI_Builder.Sliced_Func(header.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header");
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), _titleLczKey, 80, Color.White);
        var desc = UI_Builder.Rect_Func("Desc", group.Transform, new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(900f, 140f));
        UI_Builder.Sliced_Func(desc.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Text", desc), _descLczKey, 44, Color.White);

        var panel = new UI_Script { groupObj = group };
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>The panel's button of that place in the column, from the top.</summary>
    public static UI_Button_Script AddButton_Func(UI_Script _panel, int _index, string _spriteName, string _lczKey, Action _onClick)
    {
        var rtrf = UI_Builder.Rect_Func("Button_" + _lczKey, _panel.groupObj!.Transform, new Vector2(0.5f, 0.5f),
            new Vector2(0f, 100f - _index * ButtonGap), ButtonSize);
        return UI_Builder.Button_Func(rtrf, _spriteName, _lczKey, _onClick);
    }

    /// <summary>A full-screen background that ignores touches; a simple picture covers the screen at its own proportions.</summary>
    public static Image AddBackground_Func(Transform _parent, string _name, Sprite _sprite, ImageType _type)
    {
        var img = UI_Builder.Stretched_Func(_name, _parent).AddComponent<Image>();
        img.Sprite = _sprite;
        img.Type = _type;
        img.Aspect = ImageAspect.Cover;
        img.RaycastTarget = false;
        return img;
    }
}
