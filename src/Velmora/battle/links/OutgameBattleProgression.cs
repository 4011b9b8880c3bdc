using Velmora.ModuleSystem;

/// <summary>The battle's view of the player's progression: hero stats and module caches from the hero progression,
/// wall, tower and hero slots from the stronghold progression.</summary>
public sealed class OutgameBattleProgression : IBattleProgression
{
    readonly HeroOutgameSystem_Manager heroes;
    readonly StrongholdOutgameSystem_Manager stronghold;

    public OutgameBattleProgression(HeroOutgameSystem_Manager _heroes, StrongholdOutgameSystem_Manager _stronghold)
    {
        heroes = _heroes;
        stronghold = _stronghold;
    }

    public HeroStatCache GetCachedHeroStats_Func(HeroType _heroType) => heroes.GetCachedHeroStats_Func(_heroType);

    public ModuleCacheDataGroup? GetCachedModuleContainer_Func(HeroType _heroType) => heroes.GetCachedModuleContainer_Func(_heroType);

    public int GetWallMaxHp_Func() => stronghold.GetWallMaxHp_Func();

    public int GetTowerBaseAttack_Func() => stronghold.GetTowerBaseAttack_Func();

    public int GetHeroSlotCount_Func() => stronghold.GetHeroSlotCount_Func();
}
