/// <summary>The nine hero kinds; the tower is the stronghold's own.</summary>
public enum HeroType
{
    None = 0,
    Warrior = 1,
    Archer = 2,
    Mage = 3,
    Assassin = 4,
    Berserker = 5,
    Cleric = 6,
    Gardener = 7,
    Sorcerer = 8,
    Tower = 9,
}
