/// <summary>A stat line of the hero detail screen: a parameter of one of the hero's projectile modules.</summary>
public sealed class HeroStatData
{
    public string projectileModuleKey = "";
    public string paramKey = "";
}
