/*
 * Builds the options panel as a tree of scene objects and wires its buttons to the components that
 * react to them. Create_Func makes the window first, then lets one Add method per control build a
 * row, and finally hands the finished controls to the UI_Option_Manager it returns. In a row,
 * Row_Func separates the row object, which carries the control component, from its "Group" child,
 * which carries the visuals and becomes the control's groupObj. No state is kept here between
 * calls; the saved sound settings are read by the sound controls when they are activated, not
 * while building.
 */
using System.Numerics;
using Platform;
using Velmora.CatchInterfaceSystem;
using Velmora.Option;
using Velmora.UI;
using SoundType = Velmora.Option.UI_SoundToggle_Script.SoundType;

/// <summary>
/// The game's options panel, made in code over a dim: music and sound switches, each with its volume slider,
/// the language toggle over every offered language, and the screen-mode switch, in a window with a close
/// button. Every control shows itself while the panel is open.
/// </summary>
public static class OptionPanel
{
    public const string NameStr = "UI_Option";
    public const string TitleLczKey = "Lo_Option_Title";
    public const string BgmLczKey = "Lo_Option_Bgm";
    public const string SfxLczKey = "Lo_Option_Sfx";
    public const string LanguageLczKey = "Lo_Option_Language";
    public const string ScreenModeLczKey = "Lo_Option_ScreenMode";

    /// <summary>
    /// Positions below are offsets from the window's centre, so the visible range is ±470 across
    /// and ±750 down. The close button at (410, 690), 110 wide, ends at 465 and 745, just inside
    /// the corner.
    /// </summary>
    static readonly Vector2 WindowSize = new(940f, 1500f);
    static readonly Color LabelColor = Color.FromBytes(240, 232, 210);
    const int LabelFontSize = 52, ValueFontSize = 50;
    /// <summary>
    /// Both columns must fit a row 860 wide, that is ±430. The 380-wide label covers -420 to -40;
    /// the widest control, the 360-wide screen-mode button, covers 40 to 400, which leaves a gap of
    /// 80.
    /// </summary>
    const float LabelX = -230f, ControlX = 220f;

    /// <summary>The panel under the parent (a popup layer), closed until opened; run its start-up layers before use.</summary>
    public static UI_Option_Manager Create_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func(NameStr, _parent);
        var window = UI_Builder.PopupWindow_Func(root, new Color(0f, 0f, 0f, 0.55f), WindowSize, Vector2.Zero, out var group);
        var header = UI_Builder.Rect_Func("Header", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 640f), new Vector2(700f, 130f));
        UI_Builder.Sliced_Func(header.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header");
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 64, Color.White);

        // The panel object exists before the close button because the button's action is bound to
        // this instance. It shows and hides only the group, not the root.
        var panel = new UI_Option_Manager { groupObj = group };
        var close = UI_Builder.Rect_Func("Close", window, new Vector2(0.5f, 0.5f), new Vector2(410f, 690f), new Vector2(110f, 110f));
        Touch_Func(close, "Button_Close", panel.CallBtn_Close_Func);

        // Each volume row sits 130 below its switch, leaving 10 between rows 120 high. The
        // language row needs more room: its name box lies 70 below the row's centre and reaches
        // down to -330, while the screen-mode row starts at -420.
        var bgm = AddSwitch_Func(window, "Bgm", SoundType.Bgm, BgmLczKey, 430f);
        var bgmVolume = AddVolume_Func(window, "BgmVolume", SoundType.Bgm, 300f);
        var sfx = AddSwitch_Func(window, "Sfx", SoundType.Sfx, SfxLczKey, 130f);
        var sfxVolume = AddVolume_Func(window, "SfxVolume", SoundType.Sfx, 0f);
        var language = AddLanguage_Func(window, -200f);
        var screenMode = AddScreenMode_Func(window, -480f);

        // This array is the only place where the controls are handed to the panel, so a new row
        // must be listed here as well as added to the window.
        panel.optionComponents = Array.ConvertAll<IOptionComponent, CatchInterface<IOptionComponent>>(
            [bgm, bgmVolume, sfx, sfxVolume, language, screenMode], c => new CatchInterface<IOptionComponent>(c));
        // The component goes on the root, outside the group it hides. UI_Option_Manager.Instance
        // is not set here but in Init_Func at layer 0.
        root.AddComponent(panel);
        return panel;
    }

    /// <summary>
    /// The global:: prefix names the game's concrete switch, not the abstract class of the same
    /// name in Velmora.Option.
    /// </summary>
    static global::UI_SoundToggle_Script AddSwitch_Func(RectTransform _window, string _name, SoundType _soundType, string _lczKey, float _y)
    {
        var group = Row_Func(_window, _name, _y, out var rowObj);
        Label_Func(group, _lczKey, _y: 0f);
        var switchRtrf = UI_Builder.Rect_Func("Switch", group, new Vector2(0.5f, 0.5f), new Vector2(ControlX, 0f), new Vector2(220f, 90f));
        UI_Builder.Sliced_Func(switchRtrf.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Frame");
        // On a stretched rectangle SizeDelta is added to the parent's size: 220 by 90 less 24
        // gives a fill of 196 by 66, 12 inside the frame on each side.
        var fill = UI_Builder.Stretched_Func("Fill", switchRtrf);
        ((RectTransform)fill.Transform).SizeDelta = new Vector2(-24f, -24f);
        UI_Builder.Sliced_Func(fill, UI_Builder.GaugeSheetPathStr, "Gauge_Fill_Green").RaycastTarget = false;
        var knob = UI_Builder.Rect_Func("Knob", switchRtrf, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        var knobImg = knob.SceneObject.AddComponent<Image>();
        knobImg.Sprite = UI_Builder.Sprite_Func(UI_Builder.GaugeSheetPathStr, "Gauge_Ring_Fill");
        knobImg.RaycastTarget = false;

        // The on or off look is not set while building; OnToggle_Func poses it with a clip when
        // the control is activated. Both clips are added to this component beforehand so that it
        // holds whichever one is played.
        var anim = switchRtrf.SceneObject.AddComponent<Animation>();
        var toggle = new global::UI_SoundToggle_Script
        {
            groupObj = group.SceneObject,
            soundType = _soundType,
            anim = anim,
            onClip = Clip_Func("Switch_On"),
            offClip = Clip_Func("Switch_Off"),
        };
        anim.AddClip(toggle.onClip);
        anim.AddClip(toggle.offClip);
        rowObj.AddComponent(toggle);
        Touch_Func(switchRtrf, null, toggle.CallBtn_Toggle_Func);
        return toggle;
    }

    static UI_SoundVolumeSlider_Script AddVolume_Func(RectTransform _window, string _name, SoundType _soundType, float _y)
    {
        var group = Row_Func(_window, _name, _y, out var rowObj);
        var track = UI_Builder.Rect_Func("Slider", group, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 40f));
        UI_Builder.Sliced_Func(track.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Small_Frame");
        var fillArea = UI_Builder.Stretched_Func("FillArea", track);
        ((RectTransform)fillArea.Transform).SizeDelta = new Vector2(-16f, -14f);
        var fill = UI_Builder.Stretched_Func("Fill", fillArea.Transform);
        UI_Builder.Sliced_Func(fill, UI_Builder.GaugeSheetPathStr, "Gauge_Small_Fill").RaycastTarget = false;
        // The handle's travel area is 40 narrower than the track, 720 of 760, so the handle's
        // centre stops 20 short of either end.
        var handleArea = UI_Builder.Stretched_Func("HandleArea", track);
        ((RectTransform)handleArea.Transform).SizeDelta = new Vector2(-40f, 0f);
        var handle = UI_Builder.Rect_Func("Handle", handleArea.Transform, Vector2.Zero, Vector2.Zero, new Vector2(84f, 84f));
        handle.SceneObject.AddComponent<Image>().Sprite = UI_Builder.Sprite_Func(UI_Builder.GaugeSheetPathStr, "Gauge_Ring_Frame");
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = handle;

        // The range stays at the component's defaults, 0 to 1; Activate_Func copies it to the
        // slider together with the stored volume, so setting it on the slider here would be
        // overwritten.
        var volume = new UI_SoundVolumeSlider_Script { groupObj = group.SceneObject, slider = slider, soundType = _soundType };
        rowObj.AddComponent(volume);
        return volume;
    }

    static global::UI_LanguageToggle_Script AddLanguage_Func(RectTransform _window, float _y)
    {
        // Label_Func is not used because this label spans the row above the language name instead
        // of standing in the left column.
        var group = Row_Func(_window, "Language", _y, out var rowObj);
        var label = UI_Builder.Rect_Func("Label", group, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(760f, 90f));
        UI_Builder.LczText_Func(label.SceneObject, LanguageLczKey, LabelFontSize, LabelColor);
        var nameBox = UI_Builder.Rect_Func("Name", group, new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(500f, 120f));
        UI_Builder.Sliced_Func(nameBox.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        var nameText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", nameBox), ValueFontSize, Color.White);
        // A long language name stays on one line and shrinks from 50 towards 24 to fit the
        // 500-wide box.
        nameText.Wrap = false;
        nameText.AutoSize = true;
        nameText.MaxFontSize = ValueFontSize;
        nameText.MinFontSize = 24;

        var toggle = new global::UI_LanguageToggle_Script
        {
            groupObj = group.SceneObject,
            languageText = nameText,
            toggleLangTypeArr = LanguageNativeName.GetLanguageArr_Func(),
        };
        rowObj.AddComponent(toggle);
        // The arrows come after the toggle since they call its methods. At ±330 and 120 wide, each
        // starts 20 beyond the edge of the name box.
        Arrow_Func(group, "Left", "<", -330f, toggle.CallBtn_LeftToggle_Func);
        Arrow_Func(group, "Right", ">", 330f, toggle.CallBtn_RightToggle_Func);
        return toggle;
    }

    static UI_ScreenModeToggle_Script AddScreenMode_Func(RectTransform _window, float _y)
    {
        var group = Row_Func(_window, "ScreenMode", _y, out var rowObj);
        Label_Func(group, ScreenModeLczKey, _y: 0f);
        var button = UI_Builder.Rect_Func("Button", group, new Vector2(0.5f, 0.5f), new Vector2(ControlX, 0f), new Vector2(360f, 120f));
        UI_Builder.Sliced_Func(button.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Neutral");
        var stateText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("State", button), ValueFontSize, Color.White);
        var toggle = new UI_ScreenModeToggle_Script { groupObj = group.SceneObject, stateText = stateText };
        rowObj.AddComponent(toggle);
        Touch_Func(button, null, toggle.CallBtn_Toggle_Func);
        return toggle;
    }

    // A control's object at the row's height with its visuals under "Group", which the control shows and hides.
    static RectTransform Row_Func(RectTransform _window, string _name, float _y, out SceneObject _rowObj)
    {
        // The control sits on the row object rather than in the group, so hiding the visuals does
        // not deactivate the object that holds the component.
        var row = UI_Builder.Rect_Func(_name, _window, new Vector2(0.5f, 0.5f), new Vector2(0f, _y), new Vector2(860f, 120f));
        _rowObj = row.SceneObject;
        return (RectTransform)UI_Builder.Stretched_Func("Group", row).Transform;
    }

    static void Label_Func(RectTransform _group, string _lczKey, float _y)
    {
        var label = UI_Builder.Rect_Func("Label", _group, new Vector2(0.5f, 0.5f), new Vector2(LabelX, _y), new Vector2(380f, 110f));
        UI_Builder.LczText_Func(label.SceneObject, _lczKey, LabelFontSize, LabelColor);
    }

    static void Arrow_Func(RectTransform _group, string _name, string _arrow, float _x, Action _onClick)
    {
        // The height of -70 matches the name box in AddLanguage_Func; move both together.
        var rtrf = UI_Builder.Rect_Func(_name, _group, new Vector2(0.5f, 0.5f), new Vector2(_x, -70f), new Vector2(120f, 120f));
        UI_Builder.Sliced_Func(rtrf.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Neutral");
        UI_Builder.Text_Func(UI_Builder.Stretched_Func("Label", rtrf), ValueFontSize, Color.White).Text = _arrow;
        Touch_Func(rtrf, null, _onClick);
    }

    // A button over the rectangle (on the sprite, when given) that runs the action when clicked.
    static void Touch_Func(RectTransform _rtrf, string? _spriteName, Action _onClick)
    {
        // Callers pass null when the rectangle already has its own sliced sprite, so no second
        // image is added.
        if (_spriteName != null) _rtrf.SceneObject.AddComponent<Image>().Sprite = UI_Builder.Sprite_Func(UI_Builder.ButtonSheetPathStr, _spriteName);
        UI_Builder.Touch_Func(_rtrf, _onClick);
    }

    /// <summary>
    /// Throwing makes a missing clip stop Create_Func at once, instead of giving the switch a null
    /// clip that would only matter when it is toggled.
    /// </summary>
    static AnimationClip Clip_Func(string _name) =>
        Resources.Load<AnimationClip>(LoadingPanels.ClipFolderStr + _name)
        ?? throw new InvalidOperationException($"OptionPanel: the clip '{LoadingPanels.ClipFolderStr + _name}' is missing from the resources");
}
