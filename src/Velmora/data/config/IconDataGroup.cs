using Platform;

/// <summary>Icons that belong to no table: energy, and the currencies through the currency data.</summary>
public sealed class IconDataGroup
{
    public SpriteRef? energyIconSprite;

    public Sprite? GetEnergyIconSprite_Func() => energyIconSprite?.Get();

    /// <summary>The currency's icon from the define group's currency data; the reward type is not consulted.</summary>
    public Sprite? GetResourceIcon_Func(RewardType _rewardType, WealthType _wealthType) =>
        DataBase_Manager.Instance?.GetDefine?.GetWealthDataGroup?.GetIconSprite_Func(_wealthType);
}
