/// <summary>The rank an unlock popup request carries: heroes first, monster sightings last.</summary>
public enum UnlockPriority
{
    Hero = 1,
    HeroSlot = 2,
    Warehouse = 3,
    WarehouseSlot = 4,
    Monster = 5,
}
