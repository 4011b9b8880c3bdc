/*
 * Moves a projectile one step per Movement_Cor call, carrying the heading between calls in
 * currentVelocity. FromModuleData_Func takes an instance from the pool and fills its tuning from
 * module data. The first step must be flagged as such, since only it builds the velocity from
 * startPos, targetPos and moveSpeed; later steps just rotate that velocity and add it to the
 * position. While a target can be read, its position is copied to targetPos, which remains the aim
 * once the target is gone.
 */
using System.Numerics;
using Platform;

namespace Velmora.Projectile;

/// <summary>
/// A homing curve: starts toward the target point, turned by a random angle, and steers toward the target at a
/// limited turn rate while the angle to it exceeds a threshold; it arrives, when set to, within 0.1 of the point.
/// </summary>
public class ProjectileMovement_Boomerang_Script : Projectile_Movement_Script
{
    public const string ModuleKey = "Boomerang";
    public const string GetStaticPoolingKey = nameof(ProjectileMovement_Boomerang_Script);
    public const string Param_TurnSpeed = "Boomerang_TurnSpeed";
    public const string Param_RandomAngleRange = "Boomerang_RandomAngleRange";
    public const string Param_IsStopWhenArrive = "Boomerang_IsStopWhenArrive";
    public const string Param_AngleCondition = "Boomerang_AngleCondition";
    const float StartDistance = 0.01f;
    const float SteerDistance = 0.01f;
    const float ArriveDistance = 0.1f;
    const float MinLengthProduct = 1e-15f;

    public float turnSpeed = 90f;
    public float randomAngleRange = 45f;
    public bool isStopWhenArrive;
    public float angleCondition = 5f;
    public Vector3 currentVelocity;

    public override string GetPoolingKey => GetStaticPoolingKey;

    internal static ProjectileMovement_Boomerang_Script? FromModuleData_Func(IProjectileModuleData _data)
    {
        var movement = SpawnPooled<ProjectileMovement_Boomerang_Script>(GetStaticPoolingKey);
        if (movement == null) return null;
        // Every tuning field is overwritten, so nothing lingers from an earlier use of the
        // instance. A module cache answers 0 or false for an absent key, so the field initialisers
        // do not act as fallbacks here.
        movement.moveSpeed = _data.GetFloat_Func(Param_Speed);
        movement.turnSpeed = _data.GetFloat_Func(Param_TurnSpeed);
        movement.randomAngleRange = _data.GetFloat_Func(Param_RandomAngleRange);
        movement.isStopWhenArrive = _data.GetBool_Func(Param_IsStopWhenArrive);
        movement.angleCondition = _data.GetFloat_Func(Param_AngleCondition);
        return movement;
    }

    /// <summary>A valid new target becomes the one to home on.</summary>
    public void ChangeTarget_Func(IProjectileTarget? _newTarget)
    {
        // A rejected target leaves the current target and aim point as they were.
        if (_newTarget == null || !_newTarget.IsValid) return;
        iTarget = _newTarget;
        var pos = _newTarget.GetPosition;
        targetPos = new Vector2(pos.X, pos.Y);
    }

    public void SetTurnSpeed_Func(float _turnSpeed) => turnSpeed = _turnSpeed;

    /// <summary>The angle the last step turned the velocity by, in degrees; 0 for a step without a turn.</summary>
    public float LastTurnAngle { get; private set; }

    protected override bool Movement_Cor(bool _isFirstStep)
    {
        var projectile = projectileClass!;
        var trf = projectile.Transform;
        if (_isFirstStep)
        {
            // Normalizing a zero vector gives NaN, so a start practically on the target flies
            // straight up instead.
            var first = Vector2.Distance(startPos, targetPos) > StartDistance ? Vector2.Normalize(targetPos - startPos) : Vector2.UnitY;
            if (randomAngleRange > 0f) first = Rotate(first, Random_C.Random_Func(-randomAngleRange, randomAngleRange));
            currentVelocity = new Vector3(first * moveSpeed, 0f);
        }
        LastTurnAngle = 0f;
        var pos = trf.Position;
        bool isSteer = true;
        Vector3 aim;
        if (TryGetTargetPos_Func(out var target))
        {
            aim = target;
            targetPos = new Vector2(target.X, target.Y);
        }
        else
        {
            aim = new Vector3(targetPos, 0f);
            // Within this distance of a fixed point the bearing means little, so the projectile
            // keeps its heading.
            isSteer = Vector2.Distance(new Vector2(pos.X, pos.Y), targetPos) > SteerDistance;
        }
        if (isSteer)
        {
            var toAim = new Vector2(aim.X - pos.X, aim.Y - pos.Y);
            var velocity = new Vector2(currentVelocity.X, currentVelocity.Y);
            float lengths = toAim.Length() * velocity.Length();
            // Tiny lengths would divide by about zero, and rounding can push the cosine just past
            // 1, where Acos gives NaN; the zero angle and the clamp prevent both.
            float angle = lengths < MinLengthProduct ? 0f
                : MathF.Acos(Math.Clamp(Vector2.Dot(toAim, velocity) / lengths, -1f, 1f)) * Math_C.Rad2Deg;
            if (angle > angleCondition)
            {
                float turn = turnSpeed * DeltaTime;
                // The sign of the cross product picks the side: flying along (1, 0) with the aim
                // at (0, 1) gives 1, a counterclockwise turn. An aim straight behind gives 0 and
                // turns clockwise.
                if (toAim.Y * velocity.X - toAim.X * velocity.Y <= 0f) turn = -turn;
                // Rotation keeps the length, so speed stays what moveSpeed was on the first step.
                currentVelocity = new Vector3(Rotate(velocity, turn), currentVelocity.Z);
                LastTurnAngle = turn;
            }
        }
        trf.Position = pos + currentVelocity * DeltaTime;
        var now = trf.Position;
        Velmora_Library.LookAt_Func(trf, new Vector2(now.X + currentVelocity.X, now.Y + currentVelocity.Y));
        if (isStopWhenArrive && Vector2.Distance(new Vector2(now.X, now.Y), targetPos) <= ArriveDistance)
        {
            // Snapped before the arrival call, so whatever that runs finds the projectile exactly
            // on the point, at Z 0.
            trf.Position = new Vector3(targetPos, 0f);
            projectile.OnArrived_Func();
            return false;
        }
        return true;
    }

    public override Vector3 GetMovementDirection_Func()
    {
        float length = currentVelocity.Length();
        return length <= ZeroDistance ? Vector3.Zero : currentVelocity / length;
    }

    static Vector2 Rotate(Vector2 _v, float _degrees)
    {
        float rad = _degrees * Math_C.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return new Vector2(_v.X * cos - _v.Y * sin, _v.X * sin + _v.Y * cos);
    }
}
