using Platform;
using Velmora;

/// <summary>
/// The pooled picture of a reward: a framed picture (background with its pattern) when the data has a background,
/// otherwise the plain icon.
/// </summary>
public sealed class UI_Portrait_Script : Component, IPooler
{
    public const string PoolingKeyStr = "UI_PortraitElem";

    public Image? bgImg;
    public Image? iconImg;
    public Image? patternImg;

    /// <summary>A portrait from the pool under the parent at scale one, showing the data.</summary>
    public static UI_Portrait_Script Activate_Func(PortraitData _portraitData, Transform _parentTf)
    {
        var portrait = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<UI_Portrait_Script>(PoolingKeyStr, _parentTf, 1f)
            ?? throw new InvalidOperationException("UI_Portrait_Script: no pool \"" + PoolingKeyStr + "\" to take a portrait from");
        portrait.Activate_Func(_portraitData);
        return portrait;
    }

    public void InitializedByPoolingSystem() => Init_Func();

    public void Init_Func() => Deactivate_Func(true);

    public void Activate_Func(PortraitData _portraitData)
    {
        SceneObject.SetActive(true);
        if (_portraitData.bgSprite != null)
        {
            Show_Func(iconImg, null);
            Show_Func(bgImg, _portraitData.bgSprite);
            Show_Func(patternImg, _portraitData.patternSprite);
        }
        else
        {
            Show_Func(iconImg, _portraitData.iconSprite);
            Show_Func(bgImg, null);
            Show_Func(patternImg, null);
        }
    }

    /// <summary>Clears the three pictures and hides the portrait; returning it to its pool is the holder's part.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        Show_Func(bgImg, null);
        Show_Func(iconImg, null);
        Show_Func(patternImg, null);
        SceneObject.SetActive(false);
    }

    /// <summary>An image shows exactly when it has a sprite.</summary>
    static void Show_Func(Image? _img, Sprite? _sprite)
    {
        if (_img == null) return;
        _img.Sprite = _sprite;
        _img.SceneObject.SetActive(_sprite != null);
    }
}
