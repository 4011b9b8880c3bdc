/*
 * Builds the track's nodes for the pooling service. Register_Func ties the template name to
 * BuildTemplate_Func and sets up a pool under the same name; it must run before the stronghold
 * page opens, as SpawnNode_Func throws when it gets no node. BuildTemplate_Func composes the
 * visuals under one Group child, binds the click to the node and adds the completion clip.
 */
using System.Numerics;
using Platform;
using Velmora.FrameWork;
using Velmora.UI;

// A track node as composed in code: its background with a glow behind it while it is the one to build, the
// effect icon on a round inner background at the left, the level in the middle and the marker at the right.
public sealed partial class UI_StrongholdNode_Elem
{
    public const string TemplateNameStr = PoolingKeyStr;
    /// <summary>
    /// The stronghold page also takes its slot height, padding, gauge and scroll position from this
    /// size, so a change here moves the whole track.
    /// </summary>
    public static readonly Vector2 NodeSize = new(560f, 150f);
    const string CompleteClipNameStr = "StrongholdNode_Complete";
    const float CompleteClipSec = 0.3f;
    const int LoadCount = 48;
    static readonly Color LevelColor = Color.White;

    /// <summary>Registers the template and gives the pooling service the pool of nodes.</summary>
    public static void Register_Func(TemplateRegistry _templates, global::PoolingSystem_Manager _pools)
    {
        _templates.Register(TemplateNameStr, BuildTemplate_Func);
        // basePooler has to be the name registered above, since that name leads to the builder.
        _pools.strongholdNodeData = new BasePoolingData<UI_StrongholdNode_Elem> { basePooler = TemplateNameStr, loadCount = LoadCount };
    }

    static SceneObject BuildTemplate_Func(Transform? _parent)
    {
        var rtrf = new RectTransform();
        var obj = new SceneObject(TemplateNameStr, rtrf, _parent);
        rtrf.SizeDelta = NodeSize;
        var group = UI_Builder.Stretched_Func("Group", rtrf);
        var highlight = UI_Builder.Stretched_Func("Highlight", group.Transform);
        var glow = UI_Builder.Sliced_Func(highlight, UI_Builder.PanelSheetPathStr, "Panel_Light");
        glow.Color = new Color(1f, 0.85f, 0.41f, 0.9f);
        glow.RaycastTarget = false;
        var glowRtrf = (RectTransform)highlight.Transform;
        // The glow reaches 12 beyond the node on each side, making it 584 by 174. That is half of
        // the track's gap of 24, so it stops short of the next node.
        glowRtrf.OffsetMin = new Vector2(-12f, -12f);
        glowRtrf.OffsetMax = new Vector2(12f, 12f);
        var bg = UI_Builder.Sliced_Func(UI_Builder.Stretched_Func("Bg", group.Transform), UI_Builder.PanelSheetPathStr, "Panel_Slot");
        // The round background covers 25 to 145 from the left edge, 85 being its centre, and the
        // icon of 100 inside it leaves a rim of 10.
        var subBgRtrf = UI_Builder.Rect_Func("SubBg", group.Transform, new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(120f, 120f));
        var subBg = UI_Builder.Sliced_Func(subBgRtrf.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Plain");
        subBg.RaycastTarget = false;
        var icon = UI_Builder.Rect_Func("Icon", subBgRtrf, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
        icon.Aspect = ImageAspect.Fit;
        icon.RaycastTarget = false;
        var level = UI_Builder.Text_Func(UI_Builder.Rect_Func("Level", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 90f)).SceneObject,
            56, LevelColor);
        var arrowRtrf = UI_Builder.Rect_Func("Arrow", group.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(70f, 70f));
        var arrow = arrowRtrf.SceneObject.AddComponent<Image>();
        arrow.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Star");
        arrow.Aspect = ImageAspect.Fit;
        arrow.RaycastTarget = false;

        var node = new UI_StrongholdNode_Elem
        {
            bgImg = bg, subBgImg = subBg, highlightGroup = highlight, arrowGroup = arrowRtrf.SceneObject, levelText = level, iconImg = icon,
        };
        // The handler is the method of this very node, so the node has to exist before the touch
        // area is made.
        UI_Builder.Touch_Func(rtrf, node.CallBtn_NodeClick_Func);

        // The node swells once as it completes.
        CurveKey[] scale = [new(0f, 1f), new(CompleteClipSec * 0.4f, 1.12f), new(CompleteClipSec, 1f)];
        // The keys fall at 0, 0.3 * 0.4 = 0.12 and 0.3 s. The curves find their target by the
        // child name Group, so renaming that child would break them; the root, which the track's
        // layout places, is not scaled.
        var clip = new AnimationClip(CompleteClipNameStr, CompleteClipSec,
            [ClipCurve.Values("Group", ClipProperty.ScaleX, scale), ClipCurve.Values("Group", ClipProperty.ScaleY, scale)], []);
        node.anim = obj.AddComponent<Animation>();
        node.anim.AddClip(clip);
        obj.AddComponent(node);
        return obj;
    }
}
