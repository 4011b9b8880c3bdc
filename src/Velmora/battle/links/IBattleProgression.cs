using Velmora.ModuleSystem;

/// <summary>What the battle reads of the player's progression: hero stats and modules, and the stronghold's wall,
/// tower and hero slots.</summary>
public interface IBattleProgression
{
    HeroStatCache GetCachedHeroStats_Func(HeroType _heroType);

    ModuleCacheDataGroup? GetCachedModuleContainer_Func(HeroType _heroType);

    int GetWallMaxHp_Func();

    int GetTowerBaseAttack_Func();

    /// <summary>How many hero slots the stronghold has unlocked, the tower's included.</summary>
    int GetHeroSlotCount_Func();
}
