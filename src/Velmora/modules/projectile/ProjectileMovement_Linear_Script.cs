/*
 * Moves a pooled projectile in a straight line and can turn it on the way. FromModuleData_Func
 * takes an instance from the pool and fills it from a module row; Movement_Cor then advances the
 * flight one step per call until it returns false. Spinning runs beside it in a separate routine,
 * which the first movement step starts and Deactivate_Func stops.
 */
using System.Numerics;

namespace Velmora.Projectile;

/// <summary>
/// Straight flight along the line from the fixed start point to the target point, optionally guided (the target
/// point follows the target), facing it, or spinning; it arrives, when set to, at the first step that takes it
/// farther from the start than the target is.
/// </summary>
public class ProjectileMovement_Linear_Script : Projectile_Movement_Script
{
    public const string ModuleKey = "Linear";
    public const string GetStaticPoolingKey = nameof(ProjectileMovement_Linear_Script);
    public const string Param_RotationSpeed = "Linear_RotationSpeed";
    public const string Param_IsLookAt = "Linear_IsLookAt";
    public const string Param_IsKeepLookAt = "Linear_IsKeepLookAt";
    public const string Param_IsGuided = "Linear_IsGuided";
    public const string Param_IsStopWhenArrive = "Linear_IsStopWhenArrive";

    public bool isLookAt;
    public bool isKeepLookAt;
    public bool isGuided;
    public float rotationSpeed;
    public bool isStopWhenArrive = true;
    readonly StepRoutine rotationRoutine;

    public ProjectileMovement_Linear_Script() => rotationRoutine = new StepRoutine(SpinStep);

    public override string GetPoolingKey => GetStaticPoolingKey;

    internal static ProjectileMovement_Linear_Script? FromModuleData_Func(IProjectileModuleData _data)
    {
        var movement = SpawnPooled<ProjectileMovement_Linear_Script>(GetStaticPoolingKey);
        if (movement == null) return null;
        // A pooled instance may still hold an earlier user's values, so each setting is
        // overwritten here, including the field default of isStopWhenArrive.
        movement.moveSpeed = _data.GetFloat_Func(Param_Speed);
        movement.rotationSpeed = _data.GetFloat_Func(Param_RotationSpeed);
        movement.isLookAt = _data.GetBool_Func(Param_IsLookAt);
        movement.isKeepLookAt = _data.GetBool_Func(Param_IsKeepLookAt);
        movement.isGuided = _data.GetBool_Func(Param_IsGuided);
        movement.isStopWhenArrive = _data.GetBool_Func(Param_IsStopWhenArrive);
        return movement;
    }

    protected override bool Movement_Cor(bool _isFirstStep)
    {
        var projectile = projectileClass!;
        var trf = projectile.Transform;
        if (_isFirstStep)
        {
            // Facing the target wins over spinning: with isLookAt set the spin routine is not
            // started, nor is it for a zero or negative rotationSpeed.
            if (isLookAt) Velmora_Library.LookAt_Func(trf, targetPos);
            else if (rotationSpeed > 0f) rotationRoutine.Start_Func();
        }
        // When no target position can be had, the last targetPos stays and the flight goes on
        // toward it.
        if (isGuided && TryGetTargetPos_Func(out var target)) targetPos = new Vector2(target.X, target.Y);
        // The step runs parallel to the line from startPos, not from the current position.
        var step = Direction(startPos, targetPos) * moveSpeed * DeltaTime;
        var pos = trf.Position;
        trf.Position = new Vector3(pos.X + step.X, pos.Y + step.Y, pos.Z);
        if (isKeepLookAt) Velmora_Library.LookAt_Func(trf, targetPos);
        var now = trf.Position;
        // The comparison is strict: with the target 10 away and steps of 2.5, the fourth step
        // lands on 10 and flies on, and the fifth reaches 12.5 and is set back to the target.
        if (isStopWhenArrive && Vector2.Distance(startPos, targetPos) < Vector2.Distance(startPos, new Vector2(now.X, now.Y)))
        {
            trf.Position = new Vector3(targetPos, 0f);
            projectile.OnArrived_Func();
            return false;
        }
        return true;
    }

    bool SpinStep(bool _isFirstStep)
    {
        if (projectileClass == null) return false;
        projectileClass.Transform.Rotation += rotationSpeed * DeltaTime;
        return true;
    }

    public override Vector3 GetMovementDirection_Func() => new(Direction(startPos, targetPos), 0f);

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        // The base class cannot reach this private routine, so it must be stopped here.
        rotationRoutine.Stop_Func();
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
