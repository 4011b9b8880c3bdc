using System.Numerics;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// A lobby button with a title, two cost slots (icon and amount each), a red dot and a level-up animation: the
/// level-up button of the hero detail and its confirmation and of the stronghold tab. Every operation is a
/// setter; a slot index must name one of the two slots.
/// </summary>
public sealed class UI_TwoTextBtn_Script : UI_CallAni_Script
{
    /// <summary>One cost slot: its icon and its amount.</summary>
    public sealed class ResourceData
    {
        public Image? iconImg;
        public UIText? amountText;
    }

    public enum AniType
    {
        None = 0,
        LvUp = 10,
    }

    const string LvUpClipNameStr = "TwoTextBtn_LvUp";
    const float LvUpClipSec = 0.3f;
    const int TitleFontSize = 46, AmountFontSize = 38;
    static readonly Vector2 IconSize = new(64f, 64f), RedDotSize = new(36f, 36f);

    public Image? bgImg;
    public UIText? titleText;
    public ResourceData[] resourceDataArr = [];
    public SceneObject? redDotObj;
    public Animation? anim;
    public AnimationClip? lvUpClip;

    /// <summary>
    /// The button on its rectangle: the background, the title over the top half, the two cost slots side by side
    /// below it, the red dot at the top right corner and the level-up clip (a short swell of the contents). The
    /// click runs the action.
    /// </summary>
    public static UI_TwoTextBtn_Script Create_Func(RectTransform _rtrf, Action _onClick)
    {
        var bg = UI_Builder.Sliced_Func(_rtrf.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Positive");
        var contents = UI_Builder.Stretched_Func("Contents", _rtrf);
        var title = UI_Builder.Text_Func(Part_Func("Title", contents.Transform, new Vector2(0.5f, 0.72f), new Vector2(1f, 0.45f)), TitleFontSize, Color.White);
        var btn = new UI_TwoTextBtn_Script
        {
            bgImg = bg,
            titleText = title,
            resourceDataArr = [Slot_Func("Slot0", contents.Transform, 0.27f), Slot_Func("Slot1", contents.Transform, 0.73f)],
        };
        var dot = UI_Builder.Rect_Func("RedDot", _rtrf, new Vector2(1f, 1f), new Vector2(-14f, -14f), RedDotSize);
        dot.SceneObject.AddComponent<Image>().Color = new Color(0.93f, 0.2f, 0.2f, 1f);
        dot.SceneObject.SetActive(false);
        btn.redDotObj = dot.SceneObject;

        btn.lvUpClip = MakeLvUpClip_Func();
        btn.anim = _rtrf.SceneObject.AddComponent<Animation>();
        btn.anim.AddClip(btn.lvUpClip);
        _rtrf.SceneObject.AddComponent(btn);

        UI_Builder.Touch_Func(_rtrf, _onClick);
        return btn;
    }

    static SceneObject Part_Func(string _name, Transform _parent, Vector2 _centre, Vector2 _share)
    {
        var rtrf = new RectTransform();
        var obj = new SceneObject(_name, rtrf, _parent);
        rtrf.AnchorMin = _centre - _share * 0.5f;
        rtrf.AnchorMax = _centre + _share * 0.5f;
        rtrf.SizeDelta = Vector2.Zero;
        return obj;
    }

    static ResourceData Slot_Func(string _name, Transform _parent, float _centreX)
    {
        var slot = Part_Func(_name, _parent, new Vector2(_centreX, 0.28f), new Vector2(0.46f, 0.42f));
        var icon = UI_Builder.Rect_Func("Icon", slot.Transform, new Vector2(0f, 0.5f), new Vector2(IconSize.X * 0.5f, 0f), IconSize);
        var iconImg = icon.SceneObject.AddComponent<Image>();
        iconImg.RaycastTarget = false;
        var amount = Part_Func("Amount", slot.Transform, new Vector2(0.62f, 0.5f), new Vector2(0.76f, 1f));
        return new ResourceData { iconImg = iconImg, amountText = UI_Builder.Text_Func(amount, AmountFontSize, Color.White) };
    }

    static AnimationClip MakeLvUpClip_Func()
    {
        CurveKey[] scale = [new(0f, 1f), new(LvUpClipSec * 0.4f, 1.15f), new(LvUpClipSec, 1f)];
        return new AnimationClip(LvUpClipNameStr, LvUpClipSec,
            [ClipCurve.Values("Contents", ClipProperty.ScaleX, scale), ClipCurve.Values("Contents", ClipProperty.ScaleY, scale)], []);
    }

    public void SetTitleWithLczKey_Func(string _lczKey) =>
        SetTitle_Func(Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(_lczKey, Velmora.FrameWork.LanguageCodeTable.Unknown, true) ?? _lczKey);

    public void SetTitle_Func(string _text)
    {
        if (titleText != null) titleText.Text = _text;
    }

    /// <summary>Slot <paramref name="_id"/> shows the player's held amount of the currency.</summary>
    public void SetCurrentWealth_Func(int _id, WealthType _wealthType)
    {
        var wealth = UserSystem_Manager.Instance?.wealth
            ?? throw new InvalidOperationException("UI_TwoTextBtn_Script: the player's currencies are read before the user system has started");
        SetTextStr_Func(_id, wealth.GetQuantity_Func(_wealthType));
    }

    public void SetTextStr_Func(int _id, Infinite _quantity) => SetTextStr_Func(_id, _quantity.ToStringLong());

    public void SetTextStr_Func(int _id, string _text)
    {
        if (GetSlot_Func(_id).amountText is { } text) text.Text = _text;
    }

    public void SetTextColor_Func(int _id, Color _color)
    {
        if (GetSlot_Func(_id).amountText is { } text) text.Color = _color;
    }

    /// <summary>The slot's icon; a slot without an icon image is left as it is.</summary>
    public void SetIcon_Func(int _id, Sprite? _sprite)
    {
        if ((uint)_id < (uint)resourceDataArr.Length && resourceDataArr[_id].iconImg is { } img) img.Sprite = _sprite;
    }

    public void SetBg_Func(Sprite? _sprite)
    {
        if (bgImg != null) bgImg.Sprite = _sprite;
    }

    public void SetRedDot_Func(bool _isShow) => redDotObj?.SetActive(_isShow);

    /// <summary>LvUp plays the level-up clip from its start at normal speed; other types do nothing.</summary>
    public void OnPlayAni_Func(AniType _aniType)
    {
        if (_aniType != AniType.LvUp || anim == null || lvUpClip == null) return;
        if (anim.GetState(lvUpClip.Name) == null) anim.AddClip(lvUpClip);
        anim.Play(lvUpClip.Name, 1f, 0f);
    }

    ResourceData GetSlot_Func(int _id) =>
        (uint)_id < (uint)resourceDataArr.Length
            ? resourceDataArr[_id]
            : throw new ArgumentOutOfRangeException(nameof(_id), _id, $"UI_TwoTextBtn_Script: no cost slot {_id} (the button has {resourceDataArr.Length})");
}
