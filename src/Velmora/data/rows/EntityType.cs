/// <summary>What a skill-option or hero level-up row changes.</summary>
public enum EntityType
{
    None = 0,
    ProjectileModule = 1,
    Hero = 2,
    StatusEffectModule = 3,
}
