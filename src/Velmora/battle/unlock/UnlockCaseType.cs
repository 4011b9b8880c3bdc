/// <summary>What an unlock popup announces.</summary>
public enum UnlockCaseType
{
    StrongholdUpgrade = 0,
    MonsterFirstSight = 1,
    HeroSkill = 2,
    Rune = 3,
    Tutorial = 4,
}
