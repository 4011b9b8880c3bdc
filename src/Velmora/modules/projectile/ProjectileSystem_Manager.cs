using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>
/// Keeps the flying projectiles in registration order, so a stage's teardown can end them all, and is the
/// handler factory's hook for handler keys the framework does not serve.
/// </summary>
public abstract class ProjectileSystem_Manager : Manager_C
{
    public static ProjectileSystem_Manager? Instance { get; private set; }

    /// <summary>The registered projectiles; one registered twice is listed twice.</summary>
    public List<Projectile_Script> activeProjectileList = new();
    /// <summary>The projectiles of one round of the clear-all, apart from the list that new ones join.</summary>
    readonly List<Projectile_Script> clearingList = new();

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        activeProjectileList = new List<Projectile_Script>();
        Deactivate_Func(true);
    }

    public virtual bool IsManagedByManager => true;

    public virtual void Activate_Func() { }

    /// <summary>Forgets every registered projectile, leaving them flying.</summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        activeProjectileList.Clear();
    }

    /// <summary>
    /// A handler for a row whose module key the framework does not serve, taken from its pool and set up from
    /// the row; none for a key the project does not serve either.
    /// </summary>
    public abstract Projectile_Handler_Script? GetProjectHandler_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _container,
        IProjectileHandler? _prevHandler);

    public void RegisterProjectile_Func(Projectile_Script _projectile) => activeProjectileList.Add(_projectile);

    /// <summary>Removes the first entry of the projectile; false when it is not listed.</summary>
    public bool UnregisterProjectile_Func(Projectile_Script _projectile) => activeProjectileList.Remove(_projectile);

    public bool IsProjectileRegistered_Func(Projectile_Script _projectile) => activeProjectileList.Contains(_projectile);

    /// <summary>
    /// Ends every registered projectile, last first, without each unregistering itself, then empties the list.
    /// Projectiles registered while this runs (spawned by another's end) are ended too: the walk repeats until
    /// the list stays empty. One already ended by another's end is not ended twice.
    /// </summary>
    public void ClearAllActiveProjectiles_Func()
    {
        while (activeProjectileList.Count > 0)
        {
            clearingList.AddRange(activeProjectileList);
            activeProjectileList.Clear();
            for (int i = clearingList.Count - 1; i >= 0; i--)
                if (clearingList[i].IsActive) clearingList[i].Deactivate_Func(false, true);
            clearingList.Clear();
        }
    }

    /// <summary>Forgets the instance, so each test starts as the game does.</summary>
    internal static void ResetForTests() => Instance = null;
}
