using Newtonsoft.Json;
using Platform;

namespace Velmora.FrameWork;

/// <summary>The framework's UI section: the grey material, button feel, panel tweens, hold-to-repeat timing, gauges, button art.</summary>
public sealed class UI_C : DataGroupTemplate
{
    public enum BtnType
    {
        None = 0,
        Positive = 1,
        Neutral = 2,
        Negetive = 3,
    }

    /// <summary>The material of greyed-out images.</summary>
    public MaterialKind grayMat = MaterialKind.Grey;
    public float btnScaleDownTime = 0.1f;
    public float btnScaleDown = 0.1f;
    public float btnPunchTime = 0.4f;
    public Ease btnOutEase = Ease.OutElastic;
    public float twn_Power = 1f;
    public float twn_Duraion = 0.25f;
    public float continuousBtn_BeginDelay = 0.25f;
    public float continuousBtn_DecreaseInterval = 0.02f;
    public float continuousBtn_MaxInterval = 0.02f;
    public int continuousBtn_StackCount = 4;
    public float continuousBtn_StackDelay = 0.5f;
    public float onPress_CallbackDelay = 0.5f;
    public float gauge_Duraion = 0.25f;
    public float gauge_DelayTime = 0.1f;
    public AssetRef<Sprite>? btnSprite_Positive;
    public AssetRef<Sprite>? btnSprite_Neutral;
    public AssetRef<Sprite>? btnSprite_Negetive;
    /// <summary>The toast's width.</summary>
    public float toast_sizeX;

    public override string GetTypeNameStr => nameof(UI_C);

    [JsonIgnore] public MaterialKind GetGrayMat => grayMat;

    /// <summary>The button sprite of a type: None and Neutral share the neutral one; an unknown type has none.</summary>
    public Sprite? GetBtnSprite_Func(BtnType _btnType) => _btnType switch
    {
        BtnType.None or BtnType.Neutral => btnSprite_Neutral?.Get(),
        BtnType.Positive => btnSprite_Positive?.Get(),
        BtnType.Negetive => btnSprite_Negetive?.Get(),
        _ => null,
    };
}
