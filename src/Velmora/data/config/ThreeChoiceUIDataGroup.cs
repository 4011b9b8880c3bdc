using Platform;

/// <summary>
/// The three-choice panel's colours by the hero's element (from the hero row): a background per grade, a skill-icon
/// line and the promotion colours. A hero, element or grade without an entry reads transparent black.
/// </summary>
public sealed class ThreeChoiceUIDataGroup
{
    public sealed class PromotionUIColorData
    {
        public Color titleBgColor;
        public Color lineColor;
        public Color lightColor;
    }

    public Dictionary<ElementType, Dictionary<int, Color>> colorDicByElement = new();
    public Dictionary<ElementType, Color> skillIconColorDicByElement = new();
    public Dictionary<ElementType, PromotionUIColorData> promotionColorDicByElement = new();
    public Color titleBgDefaultColor = Color.White;

    public Color GetBgColor_Func(HeroType _heroType, int _grade) =>
        colorDicByElement.TryGetValue(GetElement_Func(_heroType), out var byGrade) ? byGrade.GetValueOrDefault(_grade, Color.Clear) : Color.Clear;

    /// <summary>The promotion colours of the hero's element, or none.</summary>
    public PromotionUIColorData? GetPromotionColorData_Func(HeroType _heroType) =>
        promotionColorDicByElement.GetValueOrDefault(GetElement_Func(_heroType));

    public Color GetPromotionTitleBgColor_Func(HeroType _heroType) => GetPromotionColorData_Func(_heroType)?.titleBgColor ?? Color.Clear;

    public Color GetPromotionLineColor_Func(HeroType _heroType) => GetPromotionColorData_Func(_heroType)?.lineColor ?? Color.Clear;

    public Color GetPromotionLightColor_Func(HeroType _heroType) => GetPromotionColorData_Func(_heroType)?.lightColor ?? Color.Clear;

    public Color GetSkillIconLineColor_Func(HeroType _heroType) =>
        skillIconColorDicByElement.GetValueOrDefault(GetElement_Func(_heroType), Color.Clear);

    static ElementType GetElement_Func(HeroType _heroType) => Extension_C.GetData_Func(_heroType)?.elementType ?? ElementType.None;
}
