/// <summary>What a reward grants. The values are stored in tables and saves.</summary>
public enum RewardType
{
    None = 0,
    Wealth = 1,
    HeroPiece = 2,
    Rune = 3,
    Energy = 4,
}
