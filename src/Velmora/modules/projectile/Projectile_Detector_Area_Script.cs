using Platform;

namespace Velmora.Projectile;

/// <summary>
/// A detector that also looks for every target inside a circle around it: at once when activated, then at a
/// fixed interval of game time. The area check counts no hits; a target that stays inside is reported again
/// at every check.
/// </summary>
public class Projectile_Detector_Area_Script : Projectile_Detector_Script
{
    public new const string ModuleKey = "AreaDetector";
    public const string Param_Radius = "AreaDetector_Radius";
    public const string Param_Interval = "AreaDetector_Interval";
    public new const string GetStaticPoolingKey = nameof(Projectile_Detector_Area_Script);

    public float detectionRadius = 3f;
    public float detectionInterval = 0.1f;
    readonly StepRoutine detectionRoutine;
    /// <summary>This detector's own copy of a check's targets: a handler in the walk may run another check on the shared query list.</summary>
    readonly List<IProjectileTarget> foundTargetList = new();
    /// <summary>Counts activations, so a walk stops once its flight has ended, even when the detector was reused.</summary>
    int flightCount;

    public Projectile_Detector_Area_Script() => detectionRoutine = new StepRoutine(DetectionStep);

    public override string GetPoolingKey => GetStaticPoolingKey;

    public float GetRadius => detectionRadius;

    public void SetParam_Func(float _radius, float _interval)
    {
        detectionRadius = _radius;
        detectionInterval = _interval;
    }

    public override void Activate_Func(Projectile_Script _projectileClass)
    {
        base.Activate_Func(_projectileClass);
        flightCount++;
        detectionRoutine.Start_Func();
    }

    bool DetectionStep(bool _isFirstStep)
    {
        if (!isActive) return false;
        int flight = flightCount;
        Check();
        if (!isActive || flight != flightCount) return false;
        detectionRoutine.WaitSeconds_Func(detectionInterval);
        return true;
    }

    /// <summary>
    /// Reports each accepted target inside the circle, in the query's order, until this flight of the detector
    /// ends. The targets are copied first; a check started meanwhile by a handler (on this detector, reused by a
    /// projectile spawned in the walk) works on its own end of the copy.
    /// </summary>
    void Check()
    {
        var found = Velmora.Physics_C.OverlapCircleAll2D_Func<IProjectileTarget>(Transform.Position, detectionRadius);
        if (found.Count == 0) return;
        int start = foundTargetList.Count;
        int flight = flightCount;
        foundTargetList.AddRange(found);
        int end = foundTargetList.Count;
        for (int i = start; i < end; i++)
        {
            if (!isActive || flight != flightCount || projectileClass == null) break;
            var target = foundTargetList[i];
            if (IsCollisionable_Func(target.GetGobj, out _, target)) projectileClass.OnCollisionDetected_Func(target);
        }
        foundTargetList.RemoveRange(start, foundTargetList.Count - start);
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        detectionRoutine.Stop_Func();
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
