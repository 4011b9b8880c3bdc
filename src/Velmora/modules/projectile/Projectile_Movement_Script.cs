using System.Numerics;
using Platform;
using Velmora.FrameWork;

namespace Velmora.Projectile;

/// <summary>
/// The base of the movement modules: moves its projectile from a start point toward a fixed point, a target
/// unit or a scene object, one step per frame in game time, and reports arrival to the projectile.
/// </summary>
public abstract class Projectile_Movement_Script : Component, IPooler
{
    public const string Param_Speed = "MovementSpeed";
    protected const float ZeroDistance = 1e-5f;

    private protected readonly StepRoutine movementRoutine;
    public Projectile_Script? projectileClass;
    public IProjectileTarget? iTarget;
    public Transform? targetTrf;
    public Vector2 startPos;
    public Vector2 targetPos;
    public float moveSpeed = 10f;

    protected Projectile_Movement_Script() => movementRoutine = new StepRoutine(Movement_Cor);

    public abstract string GetPoolingKey { get; }

    public virtual void InitializedByPoolingSystem() => Init_Func();

    public virtual void Init_Func() => Deactivate_Func(false, true);

    /// <summary>Starts toward a point; a speed of 0 or less keeps the module's own. The first step runs inside this call.</summary>
    public virtual void Activate_Func(Projectile_Script _projectileClass, Vector3 _startPos, Vector3 _targetPos, float _speed)
    {
        SceneObject.SetActive(true);
        projectileClass = _projectileClass;
        startPos = new Vector2(_startPos.X, _startPos.Y);
        targetPos = new Vector2(_targetPos.X, _targetPos.Y);
        if (_speed > 0f) moveSpeed = _speed;
        _projectileClass.Transform.Position = _startPos;
        movementRoutine.Start_Func();
    }

    public void Activate_Func(Projectile_Script _projectileClass, Vector3 _startPos, IProjectileTarget? _iProjectileTarget, float _speed)
    {
        targetTrf = null;
        iTarget = _iProjectileTarget;
        Activate_Func(_projectileClass, _startPos, _iProjectileTarget?.GetPosition ?? Vector3.Zero, _speed);
    }

    public void Activate_Func(Projectile_Script _projectileClass, Vector3 _startPos, Transform? _targetTrf, float _speed)
    {
        targetTrf = _targetTrf;
        iTarget = null;
        Activate_Func(_projectileClass, _startPos, _targetTrf?.Position ?? Vector3.Zero, _speed);
    }

    /// <summary>One step of the movement routine (the first runs inside the activation); false ends the routine.</summary>
    protected abstract bool Movement_Cor(bool _isFirstStep);

    /// <summary>The target unit while it is valid, else the target object while it is active.</summary>
    public virtual bool TryGetTargetPos_Func(out Vector3 _targetPos)
    {
        if (iTarget != null && iTarget.IsValid)
        {
            _targetPos = iTarget.GetPosition;
            return true;
        }
        if (targetTrf != null && targetTrf.SceneObject.ActiveInHierarchy)
        {
            _targetPos = targetTrf.Position;
            return true;
        }
        _targetPos = Vector3.Zero;
        return false;
    }

    public abstract Vector3 GetMovementDirection_Func();

    public Vector3 GetTargetPosition => new(targetPos, 0f);
    public Vector3 GetStartPosition => new(startPos, 0f);

    public void SetMoveSpeed_Func(float _speed) => moveSpeed = _speed;

    public virtual void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && _shouldReturnToPool && !Velmora_Library.IsNullOrWhiteSpace_Func(GetPoolingKey))
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        movementRoutine.Stop_Func();
        iTarget = null;
        targetTrf = null;
        projectileClass = null;
        SceneObject.SetActive(false);
    }

    /// <summary>A movement from the key's pool, under the parent; none for a blank key.</summary>
    public static T? Spawn_Func<T>(string? _poolingKey, Transform? _parent) where T : Projectile_Movement_Script
    {
        if (string.IsNullOrEmpty(_poolingKey)) return null;
        var movement = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<T>(_poolingKey, _parent);
        if (movement != null) Velmora_Library.SetParent_Func(movement.Transform, _parent);
        return movement;
    }

    /// <summary>The movement factory of the row dispatch: the class by the row's module key, its fields from the row; another key attaches nothing.</summary>
    public static void AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        Projectile_Movement_Script? movement = _data.GetModuleKey switch
        {
            ProjectileMovement_Linear_Script.ModuleKey => ProjectileMovement_Linear_Script.FromModuleData_Func(_data),
            ProjectileMovement_Parabola_Script.ModuleKey => ProjectileMovement_Parabola_Script.FromModuleData_Func(_data),
            ProjectileMovement_Boomerang_Script.ModuleKey => ProjectileMovement_Boomerang_Script.FromModuleData_Func(_data),
            Projectile_Movement_Instant_Script.ModuleKey => Projectile_Movement_Instant_Script.FromModuleData_Func(_data),
            _ => null,
        };
        if (movement != null) _projectile.SetModuleMovement_Func(movement, true);
    }

    /// <summary>A movement of the class's pool, with no parent.</summary>
    protected static T? SpawnPooled<T>(string _poolingKey) where T : Projectile_Movement_Script =>
        Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<T>(_poolingKey);

    /// <summary>The unit vector between two points; zero when they are at most 1e-5 apart.</summary>
    protected static Vector2 Direction(Vector2 _from, Vector2 _to)
    {
        var delta = _to - _from;
        float length = delta.Length();
        return length <= ZeroDistance ? Vector2.Zero : delta / length;
    }

    protected static float DeltaTime => Platform.Time.DeltaTime;
}
