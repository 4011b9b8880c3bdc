using System.Numerics;
using Platform;
using Velmora.UI;

// The panel built in code over a dimmed screen that takes every touch: the title, the row of three cards and the
// refresh button below them. It fades and grows in on its clip and plays the clip backwards to close.
public sealed partial class UI_ThreeChoice_Manager
{
    public const string OpenClipPathStr = "Clips/ThreeChoice_Open";
    const string TitleLczKey = "Lo_Ui_ChoiceTitle";
    const int CardCount = 3;
    const float CardSpacing = 350f;
    static readonly Vector2 WindowSize = new(1080f, 1200f), RefreshSize = new(460f, 130f);

    /// <summary>The panel, closed, over the popup layer.</summary>
    public static UI_ThreeChoice_Manager Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_ThreeChoice_Manager), _popupLayer);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<CanvasGroup>();
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.65f);
        var centre = new Vector2(0.5f, 0.5f);
        var window = UI_Builder.Rect_Func("Window", group.Transform, centre, new Vector2(0f, 40f), WindowSize);

        var header = UI_Builder.Rect_Func("Header", window, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(760f, 130f));
        UI_Builder.Sliced_Func(header.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header").RaycastTarget = false;
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 56, Color.White);

        var panel = new UI_ThreeChoice_Manager { groupObj = group, choiceElemArr = new UI_ThreeChoiceElem_Script[CardCount] };
        for (int i = 0; i < CardCount; i++)
        {
            var slot = UI_Builder.Rect_Func($"Card_{i}", window, centre, new Vector2((i - 1) * CardSpacing, 30f), UI_ThreeChoiceElem_Script.CardSize);
            panel.choiceElemArr[i] = UI_ThreeChoiceElem_Script.Create_Func(slot, i);
        }

        var refresh = UI_Builder.Rect_Func("Refresh", window, new Vector2(0.5f, 0f), new Vector2(0f, 160f), RefreshSize);
        UI_Builder.Sliced_Func(refresh.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Neutral");
        // A plain text: the panel writes it with the refreshes left.
        panel.refreshBtnText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Label", refresh), 48, Color.White);
        (panel.refreshBtnText.Wrap, panel.refreshBtnText.AutoSize, panel.refreshBtnText.MinFontSize, panel.refreshBtnText.MaxFontSize) = (false, true, 24, 48);
        UI_Builder.Touch_Func(refresh, panel.CallBtn_Refresh_Func);
        panel.refreshBtnDisableObj = refresh.SceneObject;

        panel.anim = root.AddComponent<Animation>();
        if (UI_ThreeChoiceElem_Script.LoadClip_Func(OpenClipPathStr) is { } openClip)
        {
            panel.anim.AddClip(openClip);
            panel.activateAniData = new AniData_C(false, openClip);
            panel.deactivateAniData = new AniData_C(true, openClip);
        }
        root.AddComponent(panel);
        return panel;
    }
}
