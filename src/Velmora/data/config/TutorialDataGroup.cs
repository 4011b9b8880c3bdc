using Platform;

/// <summary>The stage orders at which lobby features open, with the icons their unlocks show.</summary>
public sealed class TutorialDataGroup
{
    public int adRewardBtnUnlockStageOrder = 5;
    public Dictionary<OutgameTabType, int> bottomTabUnlockStageOrderDic = new();
    public int offlineRewardUnlockStageOrder = 1;
    public SpriteRef? offlineRewardUnlockSprite;
    public int offlineRewardImmediateUnlockStageOrder = 1;
    public SpriteRef? offlineRewardImmediateUnlockSprite;
    public int energyExtraChargeUnlockStageOrder = 1;
    public SpriteRef? energyExtraChargeUnlockSprite;
    public int energyChargeUnlockStageOrder = 1;
    public SpriteRef? energyChargeUnlockSprite;
    /// <summary>Seconds after which an unlock notice closes by itself.</summary>
    public float unlockAutoCloseTime = 5f;
    public float unlockIconMoveDuration = 1f;

    /// <summary>The stage order that opens the tab; 0 (open from the start) for a tab without an entry.</summary>
    public int GetBottomTabUnlockStageOrder_Func(OutgameTabType _tabType) => bottomTabUnlockStageOrderDic.GetValueOrDefault(_tabType);
}
