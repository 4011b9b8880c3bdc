/// <summary>Rune grades, lowest first. The values are stored in tables and saves.</summary>
public enum GradeType
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
    Transcendent = 6,
}
