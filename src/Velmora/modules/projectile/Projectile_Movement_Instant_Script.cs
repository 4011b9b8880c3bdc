using System.Numerics;

namespace Velmora.Projectile;

/// <summary>
/// An instant jump onto the target, arriving inside the firing call; when tracking, it never arrives by itself
/// but sits on its target, following it at an interval, and stays where it was once the target is lost.
/// </summary>
public class Projectile_Movement_Instant_Script : Projectile_Movement_Script
{
    public const string ModuleKey = "InstantMovement";
    public const string GetStaticPoolingKey = nameof(Projectile_Movement_Instant_Script);
    public const string Param_IsTrackTarget = "InstantMovement_IsTrackTarget";
    public const string Param_TrackInterval = "InstantMovement_TrackInterval";

    public bool isTrackTarget;
    public float trackInterval = 0.1f;

    public override string GetPoolingKey => GetStaticPoolingKey;

    internal static Projectile_Movement_Instant_Script? FromModuleData_Func(IProjectileModuleData _data)
    {
        var movement = SpawnPooled<Projectile_Movement_Instant_Script>(GetStaticPoolingKey);
        if (movement == null) return null;
        movement.isTrackTarget = _data.GetBool_Func(Param_IsTrackTarget);
        movement.trackInterval = _data.GetFloat_Func(Param_TrackInterval);
        return movement;
    }

    public override void Activate_Func(Projectile_Script _projectileClass, Vector3 _startPos, Vector3 _targetPos, float _speed)
    {
        base.Activate_Func(_projectileClass, _startPos, _targetPos, _speed);
        _projectileClass.Transform.Position = new Vector3(targetPos, 0f);
        if (!isTrackTarget) _projectileClass.OnArrived_Func();
    }

    protected override bool Movement_Cor(bool _isFirstStep)
    {
        if (_isFirstStep && !isTrackTarget) return false;
        if (projectileClass == null || !projectileClass.IsActive || !TryGetTargetPos_Func(out var target)) return false;
        targetPos = new Vector2(target.X, target.Y);
        projectileClass.Transform.Position = new Vector3(targetPos, 0f);
        if (trackInterval > 0f) movementRoutine.WaitSeconds_Func(trackInterval);
        return true;
    }

    public override Vector3 GetMovementDirection_Func() => new(Direction(startPos, targetPos), 0f);
}
