/// <summary>The lobby's five bottom tabs.</summary>
public enum OutgameTabType
{
    None = 0,
    Shop = 10,
    Hero = 20,
    Battle = 30,
    Stronghold = 40,
    Warehouse = 50,
}
