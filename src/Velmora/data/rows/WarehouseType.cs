/// <summary>The stronghold's warehouses, one per rune shape. The values are stored in tables and saves.</summary>
public enum WarehouseType
{
    None = 0,
    Diamond = 10,
    Circle = 20,
    Drop = 30,
    Square = 40,
    Pentagon = 50,
    Hexagon = 60,
}
