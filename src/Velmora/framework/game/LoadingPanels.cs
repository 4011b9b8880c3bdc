using System.Numerics;
using Platform;
using Velmora.UI;

/// <summary>
/// The game's loading panels, made in code on the main canvas. The cover is a dark backdrop that fades in over
/// the whole screen with the waving caption sliding in from the side the switch heads to (from the right into
/// the battle, from the left back to the lobby) over a faint drifting pattern; each is a direction component. The busy
/// indicator is a light dim with a spinning ring.
/// </summary>
public static class LoadingPanels
{
    public const string ClipFolderStr = "Clips/";
    public static readonly Color CoverColor = Color.FromBytes(14, 18, 30);
    /// <summary>Seconds the cover stays fully in after the switch asked it out.</summary>
    public const float CoverDeactivateDelay = 0.5f;
    static readonly Vector2 CaptionSize = new(1000f, 200f);
    const int CaptionFontSize = 72;
    static readonly Vector2 PatternSpeed = new(60f, 30f);
    const float PatternAlpha = 0.08f, PatternTileScale = 0.5f, PatternFadeTime = 0.3f;
    static readonly Vector2 RingSize = new(180f, 180f);

    public static global::UI_Loading_Transition_Script CreateCover_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func("UI_Loading_Transition", _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);

        var backdropObj = UI_Builder.Stretched_Func("Backdrop", group.Transform);
        backdropObj.AddComponent<Image>().Color = CoverColor;
        var backdrop = AddDirection(backdropObj, "Cover_In", "Cover_In", "Cover_Idle", "Cover_Out");
        var pattern = AddPattern(backdropObj.Transform);

        var captionRtrf = UI_Builder.Rect_Func("Caption", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, CaptionSize);
        var caption = AddDirection(captionRtrf.SceneObject, "Caption_InFromRight", "Caption_InFromLeft", "Caption_Idle", "Caption_Out");
        var text = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", captionRtrf), CaptionFontSize, Color.White);

        var cover = new global::UI_Loading_Transition_Script
        {
            groupObj = group,
            mainText = text,
            iDirectionComponentArr = [backdrop, pattern, caption],
            deactivateDelay = CoverDeactivateDelay,
        };
        root.AddComponent(cover);
        return cover;
    }

    // A faint stone pattern drifting across the backdrop, which fades it in and out with itself.
    static UI_Tiling_Script AddPattern(Transform _backdrop)
    {
        var img = UI_Builder.Stretched_Func("Pattern", _backdrop).AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func("Sprites/World/Tiles", "Stone");
        img.Type = ImageType.Tiled;
        img.PixelsPerUnitMultiplier = PatternTileScale;
        img.Color = new Color(1f, 1f, 1f, PatternAlpha);
        img.RaycastTarget = false;
        var tiling = img.SceneObject.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = img;
        tiling.tilingSpeed = PatternSpeed;
        tiling.enterTime = tiling.exitTime = PatternFadeTime;
        return tiling;
    }

    public static global::UI_Loading_Throbber_Script CreateThrobber_Func(Transform _parent)
    {
        var root = UI_Builder.Stretched_Func("UI_Loading_Throbber", _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        var ring = UI_Builder.Rect_Func("Ring", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, RingSize);
        ring.SceneObject.AddComponent<Image>().Sprite = UI_Builder.Sprite_Func(UI_Builder.GaugeSheetPathStr, "Gauge_Ring_Fill");
        ring.SceneObject.AddComponent<Animation>().DefaultClip = Clip("Throbber_Spin");

        var throbber = new global::UI_Loading_Throbber_Script { groupObj = group };
        root.AddComponent(throbber);
        return throbber;
    }

    // Both directions share the idle and the out; the faded-out pose is the start, so nothing shows before the first in.
    static UI_Transition_Animation_Script AddDirection(SceneObject _obj, string _toBattleIn, string _toLobbyIn, string _idle, string _out)
    {
        _obj.AddComponent<CanvasGroup>().Alpha = 0f;
        var anim = _obj.AddComponent<Animation>();
        var idle = Clip(_idle);
        var outClip = Clip(_out);
        var direction = new UI_Transition_Animation_Script
        {
            anim = anim,
            lobbyToIngameInClip = Clip(_toBattleIn),
            lobbyToIngameIdleClip = idle,
            lobbyToIngameOutClip = outClip,
            ingameToLobbyInClip = Clip(_toLobbyIn),
            ingameToLobbyIdleClip = idle,
            ingameToLobbyOutClip = outClip,
        };
        _obj.AddComponent(direction);
        return direction;
    }

    static AnimationClip Clip(string _name) =>
        Resources.Load<AnimationClip>(ClipFolderStr + _name)
        ?? throw new InvalidOperationException($"LoadingPanels: the clip '{ClipFolderStr + _name}' is missing from the resources");
}
