using Platform;

/// <summary>Shared UI settings: the resource-icon punch, the unlock popup's colours and the stage progress text.</summary>
public sealed class UIData
{
    /// <summary>The colours of the unlock popup's background, pattern and gradient (the names are spelled so in the assets).</summary>
    public sealed class UnlockResource
    {
        public Color bgCololr = Color.White;
        public Color patternCololr = Color.White;
        public Color graCololr = Color.White;
    }

    /// <summary>The set of a request whose element has none and which no Electric entry stands in for.</summary>
    static readonly UnlockResource WhiteResource = new();

    /// <summary>The punch of a lobby resource icon when its amount changes.</summary>
    public float resourceIconPunchPower = 0.15f;
    public Dictionary<ElementType, UnlockResource> unlockUiBgColorDic = new();
    public Color stageProgressTextColor = new(1f, 0.85f, 0.41f, 1f);

    /// <summary>
    /// The unlock popup's colours for the element; unlocks of no element (None) and elements without an entry take
    /// the Electric entry, and without that all three colours are opaque white.
    /// </summary>
    public UnlockResource GetUnlockResource_Func(ElementType _elementType) =>
        unlockUiBgColorDic.GetValueOrDefault(_elementType) ?? unlockUiBgColorDic.GetValueOrDefault(ElementType.Electric) ?? WhiteResource;
}
