/*
 * Builds the level-up confirmation's scene tree: compare lines, a plus marker, skill-option cards
 * and two buttons. Create_Func gets window and group from PopupWindow_Func, creates the component
 * before binding its handlers, and fills its arrays through CompareLine_Func and SkillCard_Func.
 * Init_Func later passes the layer to both arrays. SetInfo_Func then writes the level comparison
 * into the lines made here, so their number limits what can be shown.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The level-up confirmation as composed in code: a window over a dim, above the hero detail.
public sealed partial class UI_HeroLevelUpConfirm_Script
{
    /// <summary>
    /// SetInfo_Func stops once the compare array is full, so with 4 lines a fifth changed parameter
    /// is left out.
    /// </summary>
    const int CompareLineCount = 4, SkillCardCount = 2;
    static readonly Vector2 WindowSize = new(920f, 1120f), LineSize = new(820f, 84f);
    static readonly Color ValueColor = new(1f, 0.85f, 0.41f, 1f), PlusColor = new(0.45f, 0.95f, 0.45f, 1f);

    /// <summary>The closed confirmation over the page's area, opening with a short growth of its window.</summary>
    public static UI_HeroLevelUpConfirm_Script Create_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_HeroLevelUpConfirm_Script), _parent);
        var window = UI_Builder.PopupWindow_Func(root, new Color(0f, 0f, 0f, 0.55f), WindowSize, new Vector2(0f, 45f), out var group);
        var header = UI_Builder.Header_Func(window, new Vector2(640f, 120f));
        // The same key as UI_HeroDetail_Manager.LvUpTitleLczKey, which titles the button; a
        // renamed key has to change in both places.
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), "Lo_Ui_LevelUp", 56, Color.White);
        var confirm = new UI_HeroLevelUpConfirm_Script { groupObj = group };

        confirm.statCompareElemArr = new UI_HeroStatCompareElem_Script[CompareLineCount];
        // Lines are 96 apart, at -230, -326, -422 and -518 from the window's top; their height of
        // 84 leaves 12 between them.
        for (int i = 0; i < CompareLineCount; i++)
            confirm.statCompareElemArr[i] = CompareLine_Func("Compare_" + i, window, new Vector2(0f, -230f - i * 96f));
        // Takes the place a fifth line would have, -230 - 4 * 96 = -614, and so moves down if
        // lines are added.
        var plus = UI_Builder.Rect_Func("Plus2", window, new Vector2(0.5f, 1f), new Vector2(0f, -230f - CompareLineCount * 96f), new Vector2(72f, 72f)).SceneObject;
        var plusImg = plus.AddComponent<Image>();
        plusImg.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Plus");
        plusImg.RaycastTarget = false;
        confirm.plusUi2 = plus;
        confirm.skillOptionUnlockCardArr = new UI_SkillOptionUnlockCard_Script[SkillCardCount];
        // Subtracting 0.5 spreads two cards evenly about the middle: x is -200 for card 0 and 200
        // for card 1, leaving 40 between cards 360 wide. A different card count needs another
        // centre value.
        for (int i = 0; i < SkillCardCount; i++)
            confirm.skillOptionUnlockCardArr[i] = SkillCard_Func("SkillCard_" + i, window, new Vector2((i - 0.5f) * 400f, 330f));

        var lvUp = UI_Builder.Rect_Func("LevelUp", window, new Vector2(0.5f, 0f), new Vector2(190f, 120f), new Vector2(440f, 160f));
        // A successful press does not close the window: CallBtn_Confirm_Func calls SetInfo_Func
        // again, which refills the same lines for the next level.
        confirm.lvUpBtnClass = UI_TwoTextBtn_Script.Create_Func(lvUp, confirm.CallBtn_Confirm_Func);
        confirm.lvUpBtnClass.SetIcon_Func(1, UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Gold"));
        var cancel = UI_Builder.Rect_Func("Cancel", window, new Vector2(0.5f, 0f), new Vector2(-230f, 120f), new Vector2(320f, 160f));
        UI_Builder.Button_Func(cancel, "Button_Negative", "Lo_Ui_Cancel", confirm.CallBtn_Cancel_Func);

        // Neither name in this path is set here; both have to match what PopupWindow_Func builds
        // under the root.
        UI_LobbyTabContent_Hero_Script.SetOpenAnimation_Func(confirm, root, "Group/Window");
        root.AddComponent(confirm);
        return confirm;
    }

    static UI_HeroStatCompareElem_Script CompareLine_Func(string _name, RectTransform _window, Vector2 _at)
    {
        var line = UI_Builder.Rect_Func(_name, _window, new Vector2(0.5f, 1f), _at, LineSize);
        UI_Builder.Sliced_Func(line.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Inner");
        // The arrow never changes, so the element holds no reference to it. It stands at 0.66,
        // between the old value at 0.52, aligned right, and the new one at 0.78, aligned left, so
        // both numbers lean towards it whatever their length.
        UI_LobbyTabContent_Hero_Script.LineText_Func("Arrow", line, 0.66f, 60f, 34, Color.White, BoxAlignment.Center).Text = "→";
        var elem = new UI_HeroStatCompareElem_Script
        {
            groupObj = line.SceneObject,
            nameText = UI_LobbyTabContent_Hero_Script.LineText_Func("Name", line, 0.2f, 300f, 32, Color.White, BoxAlignment.Left),
            beforeText = UI_LobbyTabContent_Hero_Script.LineText_Func("Before", line, 0.52f, 170f, 34, Color.White, BoxAlignment.Right),
            afterText = UI_LobbyTabContent_Hero_Script.LineText_Func("After", line, 0.78f, 150f, 34, ValueColor, BoxAlignment.Left),
            plusText = UI_LobbyTabContent_Hero_Script.LineText_Func("Plus", line, 0.92f, 130f, 28, PlusColor, BoxAlignment.Right),
        };
        line.SceneObject.AddComponent(elem);
        return elem;
    }

    /// <summary>
    /// Makes one card whose element keeps both the background image and the name text. Sliced
    /// drawing preserves the sprite's borders when it is stretched to 360 by 150. SetInfo_Func
    /// closes the cards through their elements.
    /// </summary>
    static UI_SkillOptionUnlockCard_Script SkillCard_Func(string _name, RectTransform _window, Vector2 _at)
    {
        var rtrf = UI_Builder.Rect_Func(_name, _window, new Vector2(0.5f, 0f), _at, new Vector2(360f, 150f));
        var bg = rtrf.SceneObject.AddComponent<Image>();
        bg.Sprite = UI_Builder.Sprite_Func(UI_Builder.PanelSheetPathStr, "Panel_Plain");
        bg.Type = ImageType.Sliced;
        var card = new UI_SkillOptionUnlockCard_Script
        {
            groupObj = rtrf.SceneObject,
            bgImg = bg,
            nameText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Name", rtrf), 30, Color.Black),
        };
        rtrf.SceneObject.AddComponent(card);
        return card;
    }
}
