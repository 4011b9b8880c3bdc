using System.Numerics;
using Platform;
using Velmora.UI;

// The hero tab as composed in code: the critical-damage line, a grid of cards, then the detail and the
// confirmation over them.
public sealed partial class UI_LobbyTabContent_Hero_Script
{
    /// <summary>The card slots in grid order: every hero but the tower, then one slot for the hero to come.</summary>
    static readonly HeroType[] CardHeroTypeArr =
    [
        HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Assassin, HeroType.Berserker, HeroType.Cleric,
        HeroType.Gardener, HeroType.Sorcerer, HeroType.None,
    ];
    const int CardColumnCount = 3;
    static readonly Vector2 CardSize = new(320f, 430f), CardPitch = new(340f, 450f);
    const float GridTopY = -330f;
    static readonly Color TextColor = Color.White;

    /// <summary>
    /// The closed hero tab stretched over the parent, with its detail and confirmation. The page's start-up
    /// layers are run by its tab bar; <paramref name="_resourceBar"/> is switched as the screens need.
    /// </summary>
    public static UI_LobbyTabContent_Hero_Script Create_Func(Transform _parent, IHeroResourceBar? _resourceBar)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_LobbyTabContent_Hero_Script), _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var page = new UI_LobbyTabContent_Hero_Script { groupObj = group, resourceBar = _resourceBar };

        var critRtrf = UI_Builder.Rect_Func("TotalCritDmg", group.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(760f, 96f));
        UI_Builder.Sliced_Func(critRtrf.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        var critLabel = UI_Builder.LczText_Func(UI_Builder.Rect_Func("Label", critRtrf, new Vector2(0.35f, 0.5f), Vector2.Zero, new Vector2(480f, 80f)).SceneObject,
            "Lo_Ui_TotalCritDmg", 38, TextColor);
        critLabel.Alignment = BoxAlignment.Left;
        page.totalCritDmgText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Value", critRtrf, new Vector2(0.82f, 0.5f), Vector2.Zero, new Vector2(240f, 80f)).SceneObject,
            44, new Color(1f, 0.85f, 0.41f, 1f));

        for (int i = 0; i < CardHeroTypeArr.Length; i++)
        {
            int column = i % CardColumnCount, line = i / CardColumnCount;
            var at = new Vector2((column - (CardColumnCount - 1) * 0.5f) * CardPitch.X, GridTopY - CardSize.Y * 0.5f - line * CardPitch.Y);
            var heroType = CardHeroTypeArr[i];
            var rtrf = UI_Builder.Rect_Func("HeroCard_" + heroType, group.Transform, new Vector2(0.5f, 1f), at, CardSize);
            page.heroCardDic.Add(heroType, UI_HeroCardElem_Script.Create_Func(rtrf, heroType));
        }

        page.heroDetailManager = UI_HeroDetail_Manager.Create_Func(group.Transform, page);
        page.heroLevelUpConfirmManager = UI_HeroLevelUpConfirm_Script.Create_Func(group.Transform);
        root.AddComponent(page);
        return page;
    }

    /// <summary>A text in the rectangle's left or right part, as the stat lines use.</summary>
    internal static UIText LineText_Func(string _name, RectTransform _line, float _anchorX, float _width, int _fontSize, Color _color, BoxAlignment _alignment)
    {
        var text = UI_Builder.Text_Func(UI_Builder.Rect_Func(_name, _line, new Vector2(_anchorX, 0.5f), Vector2.Zero, new Vector2(_width, _line.SizeDelta.Y)).SceneObject,
            _fontSize, _color);
        text.Alignment = _alignment;
        return text;
    }

    /// <summary>
    /// Gives the panel on the root an opening clip that grows its window from nearly full size and ends the
    /// opening with its event, so the panel counts as open (and takes its back key) once the clip has played.
    /// </summary>
    internal static void SetOpenAnimation_Func(UI_Script _panel, SceneObject _root, string _windowPath)
    {
        const float OpenSec = 0.2f;
        CurveKey[] scale = [new(0f, 0.9f), new(OpenSec, 1f)];
        var clip = new AnimationClip("Open", OpenSec,
        [
            ClipCurve.Values(_windowPath, ClipProperty.ScaleX, scale),
            ClipCurve.Values(_windowPath, ClipProperty.ScaleY, scale),
        ], [new AnimationEvent(OpenSec, ActivateFuncNameStr)]);
        _panel.anim = _root.AddComponent<Animation>();
        _panel.anim.AddClip(clip);
        _panel.activateAniData = new AniData_C(false, clip);
    }
}
