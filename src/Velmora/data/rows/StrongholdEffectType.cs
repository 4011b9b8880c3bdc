/// <summary>What a stronghold level gives. The values are stored in tables and saves.</summary>
public enum StrongholdEffectType
{
    None = 0,
    WallHp = 10,
    TowerAtk = 20,
    UnlockWarehouse = 30,
    UnlockWarehouseSlot = 40,
    UnlockHero = 50,
    UnlockHeroSlot = 60,
}
