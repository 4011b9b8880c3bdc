using Newtonsoft.Json;
using Velmora;

/// <summary>The unlocked heroes, in the order they were unlocked; a hero without a record is locked.</summary>
public sealed class UserHeroDataGroup
{
    [JsonProperty(Order = 0)] public List<UserHeroData> heroDataList = new();
}

/// <summary>One unlocked hero: its level and the pieces held.</summary>
public sealed class UserHeroData
{
    [JsonProperty(Order = 0)] public HeroType heroType;
    [JsonProperty(Order = 1)] public int level;
    [JsonProperty(Order = 2)] public Infinite pieceCount;

    [JsonConstructor]
    public UserHeroData(HeroType heroType, int level)
    {
        this.heroType = heroType;
        this.level = level;
    }
}
