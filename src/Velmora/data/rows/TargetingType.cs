/// <summary>How a hero picks its target. The values are stored in tables and saves.</summary>
public enum TargetingType
{
    Nearest = 0,
    Farthest = 1,
    HighestHp = 2,
    LowestHp = 3,
    Random = 4,
}
