/// <summary>What a rune strengthens. The values are stored in tables and saves.</summary>
public enum RuneType
{
    None = 0,
    CommonAtk = 1,
    ElementAtk = 2,
    HeroAtk = 3,
}
