using System.Numerics;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// One pooled reward cell: the reward's portrait on a background coloured by its kind, its quantity, and the x2
/// mark of an ad bonus. Closing it returns its portrait and itself to their pools.
/// </summary>
public sealed class UI_ResultRewardElem_Script : UI_Script, IPooler
{
    public const string PoolingKeyStr = "UI_ResultRewardElem";
    public const string TemplateNameStr = PoolingKeyStr;
    public static readonly Vector2 CellSize = new(180f, 200f);
    // Dark, to read on the light cell colours.
    static readonly Color QuantityColor = Color.FromBytes(50, 40, 35);
    const int QuantityFontSize = 40, X2FontSize = 28;

    public Image? bgImg;
    public UIText? quantityText;
    public Transform? portraitParentTrf;
    public Image? iconX2Img;
    RuntimeRewardData? currentRewardData;
    UI_Portrait_Script? currentPortrait;
    bool isAdReward;

    public RuntimeRewardData? GetCurrentRewardData => currentRewardData;
    public UI_Portrait_Script? GetCurrentPortrait => currentPortrait;
    public bool IsAdReward { get => isAdReward; set => isAdReward = value; }

    /// <summary>The cell's template: background, portrait place, quantity below and the x2 mark at the top right.</summary>
    public static SceneObject BuildTemplate_Func(Transform? _parent)
    {
        var rtrf = new RectTransform();
        var root = new SceneObject(TemplateNameStr, rtrf, _parent);
        rtrf.SizeDelta = CellSize;
        var group = UI_Builder.Stretched_Func("Group", rtrf);
        var bg = UI_Builder.Sliced_Func(UI_Builder.Stretched_Func("Bg", group.Transform), UI_Builder.PanelSheetPathStr, "Panel_Plain");
        bg.RaycastTarget = false;
        var portraitParent = UI_Builder.Rect_Func("Portrait", group.Transform, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(120f, 120f));
        var quantity = UI_Builder.Rect_Func("Quantity", group.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(CellSize.X, 56f));
        var x2 = UI_Builder.Rect_Func("X2", group.Transform, new Vector2(1f, 1f), new Vector2(-28f, -28f), new Vector2(56f, 56f));
        var x2Img = x2.SceneObject.AddComponent<Image>();
        x2Img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Star");
        x2Img.RaycastTarget = false;
        UI_Builder.Text_Func(UI_Builder.Stretched_Func("Label", x2), X2FontSize, Color.White).Text = "x2";
        root.AddComponent(new UI_ResultRewardElem_Script
        {
            groupObj = group,
            bgImg = bg,
            quantityText = UI_Builder.Text_Func(quantity.SceneObject, QuantityFontSize, QuantityColor),
            portraitParentTrf = portraitParent,
            iconX2Img = x2Img,
        });
        return root;
    }

    /// <summary>A cell from the pool under the parent at scale one, showing the reward.</summary>
    public static UI_ResultRewardElem_Script Activate_Func(RuntimeRewardData _reward, Transform _parentTf, bool _isAdReward)
    {
        var elem = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<UI_ResultRewardElem_Script>(PoolingKeyStr, _parentTf, 1f)
            ?? throw new InvalidOperationException("UI_ResultRewardElem_Script: no pool \"" + PoolingKeyStr + "\" to take a cell from");
        elem.Transform.SetAsLastSibling();
        elem.Activate_Func(_reward, _isAdReward);
        return elem;
    }

    public void InitializedByPoolingSystem()
    {
        Init_Func(0);
        Init_Func(1);
        Init_Func(2);
    }

    public void Activate_Func(RuntimeRewardData _reward, bool _isAdReward)
    {
        currentRewardData = _reward;
        isAdReward = _isAdReward;
        if (quantityText != null) quantityText.Text = _reward.quantity.ToStringLong();
        if (bgImg != null) bgImg.Color = GetRewardBgColor_Func(_reward);
        if (portraitParentTrf != null)
            currentPortrait = UI_Portrait_Script.Activate_Func(Extension_C.GetPortraitData_Func(_reward), portraitParentTrf);
        iconX2Img?.SceneObject.SetActive(_isAdReward);
        base.Activate_Func();
    }

    /// <summary>
    /// The cell's colour by the reward: a hero piece takes its hero's element colour, a rune its grade colour,
    /// anything else the currency colour. A rune without a known grade takes the currency colour too.
    /// </summary>
    public static Color GetRewardBgColor_Func(RuntimeRewardData _reward)
    {
        var colors = DataBase_Manager.Instance?.GetDefine?.GetResultRewardSlotColorData;
        if (colors == null) return Color.White;
        switch (_reward.rewardType)
        {
            case RewardType.HeroPiece:
                var hero = Extension_C.GetData_Func(Extension_C.GetHeroType_Func(_reward));
                return hero != null ? colors.GetHeroElementColor_Func(hero.elementType) : colors.wealthBgColor;
            case RewardType.Rune:
                return Extension_C.GetRuneGrade_Func(_reward) is { } grade ? colors.GetRuneGradeColor_Func(grade) : colors.wealthBgColor;
            default:
                return colors.wealthBgColor;
        }
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            var pools = Velmora.FrameWork.PoolingSystem_Manager.Instance;
            if (currentPortrait != null)
            {
                currentPortrait.Deactivate_Func(false);
                pools?.Despawn_Func(UI_Portrait_Script.PoolingKeyStr, currentPortrait, true);
                currentPortrait = null;
            }
            pools?.Despawn_Func(PoolingKeyStr, this, true);
        }
        currentRewardData = null;
        base.DeactivateDone_Func(_isInit);
    }
}
