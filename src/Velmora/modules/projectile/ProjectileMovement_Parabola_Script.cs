using System.Numerics;
using Platform;

namespace Velmora.Projectile;

/// <summary>
/// An arc: a quadratic curve from the current position to the fixed target point through a control point
/// above the middle by the distance times the height ratio, flown in distance ÷ speed seconds, turning the
/// projectile along the flight by about the turn rate over the whole arc.
/// </summary>
public class ProjectileMovement_Parabola_Script : Projectile_Movement_Script
{
    public const string ModuleKey = "Parabola";
    public const string GetStaticPoolingKey = nameof(ProjectileMovement_Parabola_Script);
    public const string Param_HeightRatio = "Parabola_HeightRatio";
    public const string Param_RotationSpeed = "Parabola_RotationSpeed";
    public const string Param_HeightRatioRange = "Parabola_HeightRatioRange";
    public const string Param_RotationSpeedRange = "Parabola_RotationSpeedRange";
    const float MinTurnStep = 0.001f;

    public float heightRatio = 1.25f;
    public float rotationSpeed = 250f;
    public float heightRatioRange;
    public float rotationSpeedRange;
    float flightTime, elapsed, turnRate;
    Vector3 p0, p1, p2, prevPos;

    public override string GetPoolingKey => GetStaticPoolingKey;

    /// <summary>The curve's control point of the current flight.</summary>
    public Vector3 GetControlPoint => p1;

    internal static ProjectileMovement_Parabola_Script? FromModuleData_Func(IProjectileModuleData _data)
    {
        var movement = SpawnPooled<ProjectileMovement_Parabola_Script>(GetStaticPoolingKey);
        if (movement == null) return null;
        movement.moveSpeed = _data.GetFloat_Func(Param_Speed);
        movement.heightRatio = _data.GetFloat_Func(Param_HeightRatio);
        movement.rotationSpeed = _data.GetFloat_Func(Param_RotationSpeed);
        movement.heightRatioRange = _data.GetFloat_Func(Param_HeightRatioRange);
        movement.rotationSpeedRange = _data.GetFloat_Func(Param_RotationSpeedRange);
        return movement;
    }

    /// <summary>Takes an arc from its pool with the speed and height ratio and attaches it to the projectile.</summary>
    public static void AttachTo_Func(Projectile_Script _projectile, float _speed, float _heightRatio)
    {
        var movement = SpawnPooled<ProjectileMovement_Parabola_Script>(GetStaticPoolingKey);
        if (movement == null) return;
        movement.moveSpeed = _speed;
        movement.heightRatio = _heightRatio;
        _projectile.SetModuleMovement_Func(movement, true);
    }

    protected override bool Movement_Cor(bool _isFirstStep)
    {
        var projectile = projectileClass!;
        var trf = projectile.Transform;
        if (_isFirstStep)
        {
            float distance = Vector2.Distance(startPos, targetPos);
            flightTime = distance / moveSpeed;
            if (!(flightTime > 0f))
            {
                trf.Position = new Vector3(targetPos, 0f);
                projectile.OnArrived_Func();
                return false;
            }
            float h = heightRatio;
            if (heightRatioRange > 0f) h = Random_C.Random_Func(h * (1f - heightRatioRange), h * (1f + heightRatioRange));
            turnRate = rotationSpeed;
            if (rotationSpeedRange > 0f) turnRate = Random_C.Random_Func(turnRate * (1f - rotationSpeedRange), turnRate * (1f + rotationSpeedRange));
            p0 = trf.Position;
            p2 = new Vector3(targetPos, 0f);
            var middle = (new Vector2(p0.X, p0.Y) + targetPos) * 0.5f;
            p1 = new Vector3(middle.X, middle.Y + distance * h, p0.Z * 0.5f);
            elapsed = 0f;
            prevPos = p0;
        }
        if (elapsed >= flightTime)
        {
            trf.Position = p2;
            projectile.OnArrived_Func();
            return false;
        }
        float t = MathF.Min(elapsed / flightTime, 1f);
        var pos = Math_C.GetBezier_Func(p0, p1, p2, t);
        trf.Position = pos;
        if (turnRate > 0f)
        {
            var step = pos - prevPos;
            if (step.Length() > MinTurnStep)
            {
                float aim = MathF.Atan2(step.Y, step.X) * Math_C.Rad2Deg - 90f;
                trf.Rotation = TurnTowards(trf.Rotation, aim, turnRate / flightTime * DeltaTime);
            }
            prevPos = pos;
        }
        elapsed += DeltaTime;
        return true;
    }

    /// <summary>The angle turned toward the aim by at most the step, the short way round, reaching it when closer.</summary>
    static float TurnTowards(float _current, float _aim, float _maxStep)
    {
        float delta = (_aim - _current) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return MathF.Abs(delta) <= _maxStep ? _current + delta : _current + MathF.CopySign(_maxStep, delta);
    }

    public override Vector3 GetMovementDirection_Func() => new(Direction(startPos, targetPos), 0f);
}
