using Platform;

/// <summary>The currencies' icons.</summary>
public sealed class WealthDataGroup
{
    public sealed class WealthData
    {
        public SpriteRef? iconSprite;
    }

    public Dictionary<WealthType, WealthData> wealthDataDic = new();

    /// <summary>The currency's icon; none for a currency without data.</summary>
    public Sprite? GetIconSprite_Func(WealthType _wealthType) => wealthDataDic.GetValueOrDefault(_wealthType)?.iconSprite?.Get();
}
