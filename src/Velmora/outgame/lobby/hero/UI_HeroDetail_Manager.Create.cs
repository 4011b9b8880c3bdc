/*
 * Builds the scene tree of the hero detail and wires its buttons, leaving hero data to the rest of
 * the class. Create_Func makes the detail object early, because the button handlers are bound to
 * that instance, then hangs texts, picture, stat lines and buttons under one window while storing
 * the parts to be refreshed later. StatLine_Func supplies the stat lines. After creation,
 * Init_Func passes the layer on to those lines, and Activate_Func with a hero type fills the
 * display.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The hero detail as composed in code: one window over the hero tab's cards.
public sealed partial class UI_HeroDetail_Manager
{
    const int StatLineCount = 5;
    static readonly Vector2 WindowSize = new(1000f, 1800f), StatLineSize = new(880f, 78f);
    /// <summary>
    /// Offsets from the window's top edge. Line i sits at -800 - 88i, so the five lines run from
    /// -800 to -1152; with a height of 78, a pitch of 88 leaves a gap of 10.
    /// </summary>
    const float StatTopY = -800f, StatPitch = 88f;
    static readonly Color ValueColor = new(1f, 0.85f, 0.41f, 1f);

    /// <summary>The closed detail over the page's area, opening with a short growth of its window.</summary>
    public static UI_HeroDetail_Manager Create_Func(Transform _parent, UI_LobbyTabContent_Hero_Script _heroTab)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_HeroDetail_Manager), _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var window = UI_Builder.Rect_Func("Window", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 45f), WindowSize);
        UI_Builder.Sliced_Func(window.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Window");
        var detail = new UI_HeroDetail_Manager { groupObj = group, heroTabClass = _heroTab };

        detail.nameText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Name", window, new Vector2(0.5f, 1f), new Vector2(0f, -85f), new Vector2(700f, 90f)).SceneObject, 56, Color.White);
        var back = UI_Builder.Rect_Func("Back", window, new Vector2(1f, 1f), new Vector2(-95f, -85f), new Vector2(110f, 110f));
        UI_Builder.Sliced_Func(back.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Close");
        UI_Builder.Touch_Func(back, detail.CallBtn_Back_Func);
        detail.levelText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Level", window, new Vector2(0.5f, 1f), new Vector2(0f, -165f), new Vector2(400f, 64f)).SceneObject, 44, ValueColor);
        // The sprite arrives with the hero in Activate_Func; Fit keeps its proportions inside the
        // 420 square, and without raycasts the picture takes no touches.
        var hero = UI_Builder.Rect_Func("Hero", window, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(420f, 420f)).SceneObject.AddComponent<Image>();
        hero.Aspect = ImageAspect.Fit;
        hero.RaycastTarget = false;
        detail.heroImg = hero;
        detail.descText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Desc", window, new Vector2(0.5f, 1f), new Vector2(0f, -690f), new Vector2(880f, 130f)).SceneObject, 34, Color.White);

        detail.statElemArr = new UI_HeroStatElem_Script[StatLineCount];
        for (int i = 0; i < StatLineCount; i++)
            detail.statElemArr[i] = StatLine_Func("Stat_" + i, window, new Vector2(0f, StatTopY - i * StatPitch));
        // One pitch below the last stat line plus 20 more: -800 - 5 * 88 - 20 = -1260. It follows
        // the stat lines when their count or pitch changes.
        var crit = UI_Builder.Rect_Func("CritDmg", window, new Vector2(0.5f, 1f), new Vector2(0f, StatTopY - StatLineCount * StatPitch - 20f), StatLineSize);
        UI_Builder.Sliced_Func(crit.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        // The title is fixed by its key, so no reference is kept. Anchor 0.3 and width 480 repeat
        // those in StatLine_Func, which keeps this title in line with the stat names.
        UI_Builder.LczText_Func(UI_Builder.Rect_Func("Name", crit, new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(480f, StatLineSize.Y)).SceneObject,
            "Lo_Ui_HeroCritDmg", 34, Color.White).Alignment = BoxAlignment.Left;
        detail.totalCritDmgText = UI_LobbyTabContent_Hero_Script.LineText_Func("Value", crit, 0.8f, 300f, 36, ValueColor, BoxAlignment.Right);

        var skill = UI_Builder.Rect_Func("SkillOption", window, new Vector2(0f, 0f), new Vector2(200f, 140f), new Vector2(280f, 150f));
        UI_Builder.Sliced_Func(skill.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Neutral");
        var star = UI_Builder.Rect_Func("Star", skill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f)).SceneObject.AddComponent<Image>();
        star.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Star");
        // The star covers the middle of the button, so it must let touches through to the parent
        // that holds the handler.
        star.RaycastTarget = false;
        UI_Builder.Touch_Func(skill, detail.CallBtn_SkillOption_Func);
        var lvUp = UI_Builder.Rect_Func("LevelUp", window, new Vector2(1f, 0f), new Vector2(-330f, 140f), new Vector2(560f, 170f));
        detail.lvUpBtnClass = UI_TwoTextBtn_Script.Create_Func(lvUp, detail.CallBtn_LevelUp_Func);
        detail.lvUpBtnClass.SetIcon_Func(1, UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Gold"));

        // The path spells out the names given to the group and window objects above; renaming
        // either one means changing it too.
        UI_LobbyTabContent_Hero_Script.SetOpenAnimation_Func(detail, root, "Group/Window");
        root.AddComponent(detail);
        return detail;
    }

    /// <summary>
    /// Makes one empty stat line and attaches its element, which keeps the line object as its
    /// group, so that a line can be closed on its own when the hero has fewer stats.
    /// </summary>
    static UI_HeroStatElem_Script StatLine_Func(string _name, RectTransform _window, Vector2 _at)
    {
        var line = UI_Builder.Rect_Func(_name, _window, new Vector2(0.5f, 1f), _at, StatLineSize);
        UI_Builder.Sliced_Func(line.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Inner");
        var elem = new UI_HeroStatElem_Script
        {
            groupObj = line.SceneObject,
            nameText = UI_LobbyTabContent_Hero_Script.LineText_Func("Name", line, 0.3f, 480f, 34, Color.White, BoxAlignment.Left),
            valueText = UI_LobbyTabContent_Hero_Script.LineText_Func("Value", line, 0.8f, 300f, 36, ValueColor, BoxAlignment.Right),
        };
        line.SceneObject.AddComponent(elem);
        return elem;
    }
}
