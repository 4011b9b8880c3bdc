/// <summary>A hero's, monster's, rune's or status effect's element. The values are stored in tables and saves.</summary>
public enum ElementType
{
    None = 0,
    Fire = 1,
    Water = 2,
    Grass = 3,
    Electric = 4,
    Normal = 5,
}
