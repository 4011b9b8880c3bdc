using System.Numerics;
using Platform;
using Velmora.UI;

/// <summary>The game's toast element.</summary>
public class UI_Toast_Script : UI_BaseToast_Script
{
    /// <summary>The element's template name: the pooling service makes the toast pool from it.</summary>
    public const string TemplateNameStr = nameof(UI_Toast_Script);
    const string ClipPath = "Clips/Toast";
    const float Height = 140f, Padding = 24f;
    const int FontSize = 40;

    /// <summary>
    /// Makes one toast element: a dark bar with a centred white text, which fades and slides in, stays, and
    /// fades out on the shipped clip, whose last event ends the toast.
    /// </summary>
    public static SceneObject BuildTemplate_Func(Transform? _parent)
    {
        var obj = new SceneObject(TemplateNameStr, new RectTransform(), _parent);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(0f, Height);
        obj.AddComponent<CanvasGroup>();
        var toast = obj.AddComponent<UI_Toast_Script>();

        var group = new SceneObject("Group", new RectTransform(), obj.Transform);
        ((RectTransform)group.Transform).StretchToParent();
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.75f);
        toast.groupObj = group;

        var textObj = new SceneObject("Text", new RectTransform(), group.Transform);
        var textRtrf = (RectTransform)textObj.Transform;
        textRtrf.StretchToParent();
        textRtrf.OffsetMin = new Vector2(Padding, Padding);
        textRtrf.OffsetMax = new Vector2(-Padding, -Padding);
        var text = textObj.AddComponent<UIText>();
        text.Font = Resources.Load<Font>(Velmora.FrameWork.LczDataGroup.DefaultFontPath);
        text.FontSize = FontSize;
        text.Alignment = BoxAlignment.Center;
        text.Wrap = true;
        text.RaycastTarget = false;
        toast.contentText = text;

        toast.anim = obj.AddComponent<Animation>();
        var clip = Resources.Load<AnimationClip>(ClipPath);
        if (clip != null) toast.anim.DefaultClip = clip;
        else Log.Error($"UI_Toast_Script: the toast clip '{ClipPath}' is missing; a toast would never end");
        return obj;
    }
}
