namespace Velmora.Projectile;

/// <summary>The part of a projectile a module row describes.</summary>
public enum ProjectileModuleType
{
    None = 0,
    Override = 5,
    Movement = 10,
    Handler = 20,
    View = 30,
    Detector = 40,
    Timer = 50,
}
