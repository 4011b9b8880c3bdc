/// <summary>The monster kinds; 8 and 10 are not used. The values are stored in tables and saves.</summary>
public enum MonsterType
{
    None = 0,
    NormalCommon = 1,
    WaterCommon = 2,
    GrassCommon = 3,
    WaterHealer = 4,
    GrassClone = 5,
    FireCommon = 6,
    FireMoveBuffer = 7,
    FireEvasive = 9,
    WaterTanker = 11,
    Shield = 12,
    GrassRanger = 13,
}
