using System.Numerics;
using Platform;

namespace Velmora.UI;

/// <summary>
/// Small makers of canvas objects for screens composed in code: rectangles, images, texts and buttons, each
/// a child of the given parent.
/// </summary>
public static class UI_Builder
{
    public const string ButtonSheetPathStr = "Sprites/UI/Buttons";
    public const string PanelSheetPathStr = "Sprites/UI/Panels";
    public const string IconSheetPathStr = "Sprites/UI/Icons";
    public const string GaugeSheetPathStr = "Sprites/UI/Gauges";
    const int ButtonLabelFontSize = 52;

    /// <summary>A rectangle stretched over its parent.</summary>
    public static SceneObject Stretched_Func(string _name, Transform _parent)
    {
        var obj = new SceneObject(_name, new RectTransform(), _parent);
        ((RectTransform)obj.Transform).StretchToParent();
        return obj;
    }

    /// <summary>A rectangle of a fixed size whose centre sits at the anchor (a share of the parent) plus the offset.</summary>
    public static RectTransform Rect_Func(string _name, Transform _parent, Vector2 _anchor, Vector2 _position, Vector2 _size)
    {
        var rtrf = new RectTransform();
        new SceneObject(_name, rtrf, _parent);
        rtrf.AnchorMin = rtrf.AnchorMax = _anchor;
        rtrf.AnchoredPosition = _position;
        rtrf.SizeDelta = _size;
        return rtrf;
    }

    /// <summary>A sliced image of a sheet's sprite; a missing sprite is an error naming it.</summary>
    public static Image Sliced_Func(SceneObject _obj, string _sheetPath, string _spriteName)
    {
        var img = _obj.AddComponent<Image>();
        img.Sprite = Sprite_Func(_sheetPath, _spriteName);
        img.Type = ImageType.Sliced;
        return img;
    }

    public static Sprite Sprite_Func(string _sheetPath, string _spriteName) =>
        Resources.LoadSprite(_sheetPath, _spriteName)
        ?? throw new InvalidOperationException($"UI_Builder: the sheet '{_sheetPath}' has no sprite '{_spriteName}'");

    /// <summary>A centred text in the default font that lets touches through.</summary>
    public static UIText Text_Func(SceneObject _obj, int _fontSize, Color _color)
    {
        var text = _obj.AddComponent<UIText>();
        text.Font = Resources.Load<Font>(Velmora.FrameWork.LczDataGroup.DefaultFontPath);
        text.FontSize = _fontSize;
        text.Color = _color;
        text.Alignment = BoxAlignment.Center;
        text.Wrap = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text that shows the localisation key's text in the player's language and follows its changes.</summary>
    public static UIText LczText_Func(SceneObject _obj, string _lczKey, int _fontSize, Color _color)
    {
        var text = Text_Func(_obj, _fontSize, _color);
        var lcz = _obj.AddComponent<Velmora.FrameWork.LczText_Script>();
        lcz.tmpLczData.lczKey = _lczKey;
        lcz.tmpLczData.SetTextComponent_Func(text);
        // The script took the player's language when it was added, before it had its key and text: a screen
        // built once the language is known shows its text now rather than at the next language change.
        if (Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage != null) lcz.tmpLczData.OnLcz_Func();
        return text;
    }

    /// <summary>
    /// A button on a sliced sprite with a localised label; the click runs the action. The visual scales with
    /// the press while an invisible target stretched over it takes the touches.
    /// </summary>
    public static global::UI_Button_Script Button_Func(RectTransform _rtrf, string _spriteName, string _lczKey, Action _onClick)
    {
        Sliced_Func(_rtrf.SceneObject, ButtonSheetPathStr, _spriteName);
        LczText_Func(Stretched_Func("Label", _rtrf), _lczKey, ButtonLabelFontSize, Color.White);
        return Touch_Func(_rtrf, _onClick);
    }

    /// <summary>An invisible target stretched over the rectangle that runs the action on a click.</summary>
    public static global::UI_Button_Script Touch_Func(RectTransform _rtrf, Action _onClick)
    {
        var button = new SceneObject("Touch", new RectTransform(), _rtrf).AddComponent<global::UI_Button_Script>();
        button.Reset_Func(false);
        button.btnEvt.Add(_onClick);
        return button;
    }

    /// <summary>
    /// A popup's visual root: a "Group" stretched over the root, dimmed so that it takes the touches behind it, and
    /// its framed "Window" of the size in the middle, moved by the offset.
    /// </summary>
    public static RectTransform PopupWindow_Func(SceneObject _root, Color _dimColor, Vector2 _windowSize, Vector2 _offset, out SceneObject _group)
    {
        _group = Stretched_Func("Group", _root.Transform);
        _group.AddComponent<Image>().Color = _dimColor;
        var window = Rect_Func("Window", _group.Transform, new Vector2(0.5f, 0.5f), _offset, _windowSize);
        Sliced_Func(window.SceneObject, PanelSheetPathStr, "Panel_Window");
        return window;
    }

    /// <summary>The header strip of a window, hanging from its top edge.</summary>
    public static RectTransform Header_Func(RectTransform _window, Vector2 _size)
    {
        var header = Rect_Func("Header", _window, new Vector2(0.5f, 1f), new Vector2(0f, -90f), _size);
        Sliced_Func(header.SceneObject, PanelSheetPathStr, "Panel_Header").RaycastTarget = false;
        return header;
    }
}
