using Platform;

/// <summary>What fires a game projectile: a hero or a tower of the battle.</summary>
public interface IProjectileCaller
{
    Transform GetTransform { get; }
    /// <summary>The kind of caller, as text (for example the class name).</summary>
    string GetCallerType { get; }
    /// <summary>The hero type whose hero row gives the attack element.</summary>
    HeroType GetHeroType { get; }
}
