using System.Collections;
using System.Numerics;
using Platform;
using Velmora;
using Velmora.Projectile;

/// <summary>
/// The wall in front of the stronghold as a projectile target: a projectile that hits it ends on the wall
/// routine's next step, and one whose detector enters the wall's trigger ends at once, so nothing flies on past it.
/// </summary>
public sealed class IngameOuterWall_Script : Component, IProjectileTarget, ITriggerHandler
{
    /// <summary>The projectiles that hit the wall since the routine's last step.</summary>
    public static readonly List<Velmora.Projectile.Projectile_Script> ProjectileList = new();
    static readonly RoutineData coroutineData = new();

    public bool IsValid => true;
    public SceneObject GetGobj => SceneObject;
    public Vector3 GetPosition => Transform.Position;
    public string GetTag => SceneObject.Tag;
    public int GetLayerID => SceneObject.Layer;

    public void OnHitByProjectile_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir)
    {
        if (_projectile != null) ProjectileList.Add(_projectile);
    }

    public void ApplyKnockback_Func(Vector3 _knockbackOffset) { }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<Projectile_Detector_Script>()?.GetProjectileClass is { } projectile)
            projectile.Deactivate_Func(false, false);
    }

    public void OnTriggerExit(Collider other) { }

    /// <summary>Play starts: a fresh hit list and the routine that ends what hit the wall.</summary>
    public static void ActivateRoutine_Func()
    {
        ProjectileList.Clear();
        coroutineData.StartRoutine_Func(Wall_Cor(), RoutineStartType.StopAndStart);
    }

    /// <summary>The battle is torn down: the routine stops and the hit list is emptied.</summary>
    public static void DeactivateCoroutine_Func()
    {
        coroutineData.StopRoutine_Func();
        ProjectileList.Clear();
    }

    // Each frame, newest first, every projectile still flying is ended; the list is emptied.
    static IEnumerator Wall_Cor()
    {
        while (true)
        {
            for (int i = ProjectileList.Count - 1; i >= 0; i--)
            {
                if (i >= ProjectileList.Count) continue;
                var projectile = ProjectileList[i];
                if (projectile != null && projectile.IsActive) projectile.Deactivate_Func(false, false);
                ProjectileList.RemoveAt(i);
            }
            yield return null;
        }
    }
}
