/*
 * Builds the object tree of a hero card and hands its parts to a new card instance. A background
 * and hero picture are shared by all states, and beside them lie three groups, Active, Locked and
 * Unreleased, of which the card's Activate_Func shows one according to the hero. Sprites, level,
 * gauge values and unlock text that depend on the hero are left empty here and filled when the
 * card is activated or its hero changes.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// A hero card as composed in code.
public sealed partial class UI_HeroCardElem_Script
{
    static readonly Color LevelColor = new(0.36f, 0.22f, 0.1f, 1f), PieceFillColor = new(0.3f, 0.72f, 0.32f, 1f);

    /// <summary>The closed card of the hero (none: the slot of a hero to come) on its rectangle; pressing it asks the hero tab.</summary>
    public static UI_HeroCardElem_Script Create_Func(RectTransform _rtrf, HeroType _heroType)
    {
        // Everything visible hangs under this child, while the touch area and the card component
        // go on the outer rectangle.
        var group = UI_Builder.Stretched_Func("Group", _rtrf);
        var bg = group.AddComponent<Image>();
        // No sprite is set yet: Activate_Func picks the background by state. Slicing is fixed here
        // so that it applies to whichever one is chosen.
        bg.Type = ImageType.Sliced;
        // Lies outside the three groups, so a locked hero's picture stays visible under the shade.
        // Activate_Func disables the image when the hero has no body sprite.
        var icon = UI_Builder.Rect_Func("Hero", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(250f, 250f)).SceneObject.AddComponent<Image>();
        icon.Aspect = ImageAspect.Fit;
        icon.RaycastTarget = false;

        var active = UI_Builder.Stretched_Func("Active", group.Transform);
        var level = UI_Builder.Text_Func(UI_Builder.Rect_Func("Level", active.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(280f, 60f)).SceneObject,
            40, LevelColor);
        var gaugeRtrf = UI_Builder.Rect_Func("Pieces", active.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(270f, 46f));
        UI_Builder.Sliced_Func(gaugeRtrf.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Small_Frame");
        var fill = UI_Builder.Stretched_Func("Fill", gaugeRtrf).AddComponent<Image>();
        fill.Sprite = UI_Builder.Sprite_Func(UI_Builder.GaugeSheetPathStr, "Gauge_Small_Fill");
        // The gauge grows by filling the image from the side, not by resizing it, so the fill can
        // stay stretched over the whole frame.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = PieceFillColor;
        fill.RaycastTarget = false;
        // The gauge component has to be given its fill image and text here; the card then drives
        // it through SetFillAmount_Func alone.
        var gauge = gaugeRtrf.SceneObject.AddComponent<UI_Gauge_C_Script>();
        gauge.sfImg = fill;
        gauge.gaugeText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", gaugeRtrf), 30, Color.White);
        // A child of the Active group, so it disappears with that group in the other two states;
        // within it, the card switches the dot by whether a level-up is possible.
        var redDot = UI_Builder.Rect_Func("RedDot", active.Transform, new Vector2(1f, 1f), new Vector2(-26f, -26f), new Vector2(40f, 40f)).SceneObject;
        var dotImg = redDot.AddComponent<Image>();
        dotImg.Color = new Color(0.93f, 0.2f, 0.2f, 1f);
        dotImg.RaycastTarget = false;

        var locked = UI_Builder.Stretched_Func("Locked", group.Transform);
        var shade = UI_Builder.Stretched_Func("Shade", locked.Transform).AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.45f);
        // The shade covers the whole card, so it must let touches through for a locked card to be
        // pressed.
        shade.RaycastTarget = false;
        Icon_Func(locked.Transform, "Icon_Lock", new Vector2(0f, 20f));
        // Left blank because the text carries the hero's unlock level, which Activate_Func formats
        // in.
        var unlockText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Info", locked.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(290f, 100f)).SceneObject,
            30, Color.White);

        var unreleased = UI_Builder.Stretched_Func("Unreleased", group.Transform);
        Icon_Func(unreleased.Transform, "Icon_Plus", new Vector2(0f, 40f));
        // Needs no hero data, so its localized text is bound once here.
        UI_Builder.LczText_Func(UI_Builder.Rect_Func("Info", unreleased.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(290f, 120f)).SceneObject,
            "Lo_Hero_None", 30, Color.White);

        // Made after the parts so that they can all be assigned together. The hero type must be
        // set before activation, which reads it to choose the state.
        var card = new UI_HeroCardElem_Script
        {
            heroType = _heroType,
            groupObj = group,
            heroIconImgArr = [icon],
            activeGroup = active,
            levelText = level,
            gaugeC = gauge,
            unLockGroup = locked,
            unlockLevelText = unlockText,
            unreleasedGroup = unreleased,
            bgImg = bg,
            levelUpRedDot = redDot,
        };
        // Placed on the outer rectangle and not in a group, so the card can be pressed in all
        // three states; the handler passes the hero type on, None included.
        UI_Builder.Touch_Func(_rtrf, card.CallBtn_Click_Func);
        _rtrf.SceneObject.AddComponent(card);
        return card;
    }

    /// <summary>
    /// The sprite name also serves as the name of the object.
    /// </summary>
    static void Icon_Func(Transform _parent, string _spriteName, Vector2 _at)
    {
        var img = UI_Builder.Rect_Func(_spriteName, _parent, new Vector2(0.5f, 0.5f), _at, new Vector2(110f, 110f)).SceneObject.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _spriteName);
        img.RaycastTarget = false;
    }
}
