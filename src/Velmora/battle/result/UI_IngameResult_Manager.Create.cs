using System.Numerics;
using Platform;
using Velmora.Sound;
using Velmora.UI;

// The result panel built in code over the popup layer: a dim, the window with the victory or defeat title, a grid
// of reward cells, the ad button with its multiplier label and the close button. The window swells in.
public sealed partial class UI_IngameResult_Manager
{
    const string VictoryLczKey = "Lo_Ui_Victory", DefeatLczKey = "Lo_Ui_Defeat", CloseLczKey = "Lo_Ui_Close";
    // Three rows of five cells: a stage's rewards with their ad bonus fit without scrolling.
    static readonly Vector2 WindowSize = new(1000f, 1100f), ContentSize = new(960f, 640f), ButtonSize = new(380f, 140f);
    static readonly Color VictoryColor = new(1f, 0.85f, 0.3f, 1f), DefeatColor = new(0.7f, 0.75f, 0.85f, 1f);
    const int ColumnCount = 5;

    /// <summary>The panel, closed, over the popup layer.</summary>
    public static UI_IngameResult_Manager Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_IngameResult_Manager), _popupLayer);
        var window = UI_Builder.PopupWindow_Func(root, new Color(0f, 0f, 0f, 0.6f), WindowSize, Vector2.Zero, out var group);
        var header = UI_Builder.Header_Func(window, new Vector2(680f, 120f));
        var victory = UI_Builder.Stretched_Func("Victory", header);
        UI_Builder.LczText_Func(victory, VictoryLczKey, 64, VictoryColor);
        var defeat = UI_Builder.Stretched_Func("Defeat", header);
        UI_Builder.LczText_Func(defeat, DefeatLczKey, 64, DefeatColor);

        var content = UI_Builder.Rect_Func("Rewards", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), ContentSize);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = UI_ResultRewardElem_Script.CellSize;
        grid.Spacing = new Vector2(15f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = ColumnCount;
        grid.ChildAlignment = BoxAlignment.Top;

        var panel = new UI_IngameResult_Manager
        {
            groupObj = group,
            winGroupObjArr = [victory],
            loseGroupObjArr = [defeat],
            rewardContentTrf = content,
        };
        var ad = UI_Builder.Rect_Func("Ad", window, new Vector2(0.5f, 0f), new Vector2(-210f, 120f), ButtonSize);
        UI_Builder.Sliced_Func(ad.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Positive");
        panel.adRewardBtnText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Label", ad), 48, Color.White);
        UI_Builder.Touch_Func(ad, panel.CallBtn_AD_Func).sfxType = SfxType.Btn_Reward_Ad;
        panel.adRewardBtnObj = ad.SceneObject;
        var close = UI_Builder.Rect_Func("Close", window, new Vector2(0.5f, 0f), new Vector2(210f, 120f), ButtonSize);
        UI_Builder.Button_Func(close, "Button_Neutral", CloseLczKey, panel.CallBtn_Close_Func).sfxType = SfxType.Btn_Close;

        UI_PopUp_Get_Manager.SetSwellOpen_Func(panel, root, "IngameResult_Open");
        root.AddComponent(panel);
        return panel;
    }
}
