using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.Sound;

namespace Velmora.Projectile;

/// <summary>
/// A pooled projectile carrying up to five modules: a movement, a detector, a handler chain, a view and a
/// lifetime timer. A module is placed on the template, or attached at run time from its pool (dynamically
/// attached), in which case the projectile hands it back when it ends; a placed module is only reset.
/// </summary>
public partial class Projectile_Script : Component, IPooler
{
    /// <summary>The pool of projectiles built from module rows.</summary>
    public const string DefaultPoolingKey = nameof(Projectile_Script);
    const float ZeroSqrLength = 1e-10f;

    public string projectileID = DefaultPoolingKey;
    public IProjectileHandler? handlerHandler;
    public Projectile_Movement_Script? movementClass;
    public Projectile_Detector_Script? detectorClass;
    public Projectile_View_Script? viewClass;
    public Projectile_AutoDeactivateTimer_Script? autoDeactivateTimer;
    public EffectKey trailEffectKey;
    public EffectKey activatedEffectKey;
    public EffectKey hitEffectKey;
    public bool isHitEffectRotateToTarget;
    public EffectKey deactiveEffectKey;
    public SfxType activatedSfxType;
    public SfxType hitSfxType;
    public Effect_Script? trailEffect;
    public bool isActive;
    public bool isDynamicallyAttachedMovement;
    public bool hasArrived;
    public bool isDynamicallyAttachedHandler;
    public bool isDynamicallyAttachedView;
    public bool isDynamicallyAttachedDetector;
    public bool isDynamicallyHitEffect;
    public bool isDynamicallyAutoTimer;
    /// <summary>Made with the pooled object, so a fragment's first ignored target allocates nothing.</summary>
    readonly HashSet<IProjectileTarget> ignoreTargetSet = new(4);
    /// <summary>The template's hit effect while a run-time one stands in for it.</summary>
    EffectKey templateHitEffectKey;

    public string GetPoolingKey => projectileID;
    public string GetProjectileID => projectileID;
    public bool IsActive => isActive;
    public Projectile_View_Script? GetViewClass => viewClass;
    public Projectile_Movement_Script? GetMovementClass => movementClass;
    public Projectile_Detector_Script? GetDetectorClass => detectorClass;

    /// <summary>The movement's target point with z 0; zero without a movement.</summary>
    public Vector3 GetTargetPosition => movementClass != null ? movementClass.GetTargetPosition : Vector3.Zero;

    /// <summary>The movement's start point with z 0; zero without a movement.</summary>
    public Vector3 GetStartPosition => movementClass != null ? movementClass.GetStartPosition : Vector3.Zero;

    public virtual void InitializedByPoolingSystem() => Init_Func();

    /// <summary>Once, when the pool creates the object: resets the placed modules, then the projectile itself.</summary>
    public virtual void Init_Func()
    {
        isDynamicallyAttachedMovement = isDynamicallyAttachedHandler = isDynamicallyAttachedView = isDynamicallyAttachedDetector = false;
        movementClass?.Init_Func();
        viewClass?.Init_Func();
        autoDeactivateTimer?.Init_Func();
        Deactivate_Func(true, false);
    }

    /// <summary>
    /// Shows the projectile at the start, plays its spawn feedback, activates the handler chain before the
    /// detector (whose first area check runs inside), adds the modules named by pooling key, activates the
    /// view, starts the timer and registers with the manager.
    /// </summary>
    public virtual void Spawn_Func(Vector3 _startPos, string? _viewPoolingKey, string? _movementPoolingKey)
    {
        SceneObject.SetActive(true);
        Transform.Position = _startPos;
        isActive = true;
        hasArrived = false;
        if (activatedSfxType.ID != SfxType.None) Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(activatedSfxType);
        if (activatedEffectKey.ID != EffectKey.None) Effect_Script.Activate_Func(activatedEffectKey, XY(Transform.Position));
        if (trailEffectKey.ID != EffectKey.None) trailEffect = Effect_Script.Activate_Func(trailEffectKey, Transform);
        handlerHandler?.Activate_Func(this, null);
        detectorClass?.Activate_Func(this);
        if (!string.IsNullOrEmpty(_movementPoolingKey)
            && Projectile_Movement_Script.Spawn_Func<Projectile_Movement_Script>(_movementPoolingKey, Transform) is { } movement)
            SetModuleMovement_Func(movement, true);
        bool isViewSpawned = false;
        if (!string.IsNullOrEmpty(_viewPoolingKey)
            && Projectile_View_Script.Spawn_Func<Projectile_View_Script>(_viewPoolingKey, this, Transform) is { } view)
        {
            SetModuleView_Func(view, true);
            isViewSpawned = true;
        }
        if (viewClass != null && !isViewSpawned) viewClass.Activate_Func(this);
        autoDeactivateTimer?.Activate_Func();
        if (ProjectileSystem_Manager.Instance is { IsManagedByManager: true } manager) manager.RegisterProjectile_Func(this);
    }

    /// <summary>Fires toward a fixed point; without a movement the projectile jumps there and arrives, unless the point is zero.</summary>
    public void Activate_Func(Vector3 _startPos, Vector3 _targetPos, float _speed, string? _viewPoolingKey, string? _movementPoolingKey)
    {
        Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
        if (movementClass != null)
        {
            movementClass.Activate_Func(this, Transform.Position, _targetPos, _speed);
            return;
        }
        if (_targetPos.LengthSquared() < ZeroSqrLength) return;
        Transform.Position = _targetPos;
        OnArrived_Func();
    }

    /// <summary>Fires toward a target unit.</summary>
    public void Activate_Func(Vector3 _startPos, IProjectileTarget? _iProjectileTarget, float _speed, string? _viewPoolingKey,
        string? _movementPoolingKey)
    {
        Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
        movementClass?.Activate_Func(this, Transform.Position, _iProjectileTarget, _speed);
    }

    /// <summary>Fires toward a scene object; a missing one fires nothing at all.</summary>
    public void Activate_Func(Vector3 _startPos, Transform? _targetTrf, float _speed, string? _viewPoolingKey, string? _movementPoolingKey)
    {
        if (_targetTrf == null) return;
        Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
        movementClass?.Activate_Func(this, Transform.Position, _targetTrf, _speed);
    }

    /// <summary>Takes a projectile from the key's pool and fires it toward the point; none when the key has no pool.</summary>
    public static Projectile_Script? Activate_Func(string _projectileID, Vector3 _startPos, Vector3 _targetPos, float _speed,
        string? _viewPoolingKey, string? _movementPoolingKey)
    {
        var projectile = SpawnPooled(_projectileID);
        projectile?.Activate_Func(_startPos, _targetPos, _speed, _viewPoolingKey, _movementPoolingKey);
        return projectile;
    }

    public static Projectile_Script? Activate_Func(string _projectileID, Vector3 _startPos, IProjectileTarget? _target, float _speed,
        string? _viewPoolingKey, string? _movementPoolingKey)
    {
        var projectile = SpawnPooled(_projectileID);
        projectile?.Activate_Func(_startPos, _target, _speed, _viewPoolingKey, _movementPoolingKey);
        return projectile;
    }

    public static Projectile_Script? Activate_Func(string _projectileID, Vector3 _startPos, Transform? _target, float _speed,
        string? _viewPoolingKey, string? _movementPoolingKey)
    {
        var projectile = SpawnPooled(_projectileID);
        projectile?.Activate_Func(_startPos, _target, _speed, _viewPoolingKey, _movementPoolingKey);
        return projectile;
    }

    /// <summary>True when the target is valid; subclasses may filter further.</summary>
    public virtual bool OnDetect_Func(IProjectileTarget _target) => _target.IsValid;

    /// <summary>A target the detector reports: the handler chain decides what it does, or, without one, a valid target ends the flight.</summary>
    public void OnCollisionDetected_Func(IProjectileTarget _collisionTarget)
    {
        if (handlerHandler != null)
        {
            OnHit_Func(XY(_collisionTarget.GetPosition));
            handlerHandler.OnHandleTarget_Func(_collisionTarget, null);
            return;
        }
        if (!OnDetect_Func(_collisionTarget)) return;
        OnHit_Func(XY(_collisionTarget.GetPosition));
        Deactivate_Func(false, false);
    }

    /// <summary>The hit sound and effect; the effect takes the projectile's turn when set to.</summary>
    public void OnHit_Func(Vector2 _pos)
    {
        if (hitSfxType.ID != SfxType.None) Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(hitSfxType);
        if (hitEffectKey.ID != EffectKey.None)
            Effect_Script.Activate_Func(hitEffectKey, _pos, isHitEffectRotateToTarget ? Transform.Rotation : 0f);
    }

    /// <summary>Handled once per flight; with a timer the projectile stays until the timer ends it.</summary>
    public virtual void OnArrived_Func()
    {
        if (hasArrived) return;
        hasArrived = true;
        handlerHandler?.OnHandleWhenArrive_Func(Transform.Position, null);
        OnHit_Func(XY(Transform.Position));
        if (autoDeactivateTimer == null) Deactivate_Func(false, false);
    }

    /// <summary>
    /// Ends the flight: the end effect, unregistering (unless the manager itself is ending it), each module
    /// reset and the attached ones handed back, the trail dropped and the template's hit effect back, the projectile
    /// back in its pool. With <paramref name="_isInit"/> only the state is reset and the object hidden.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit, bool _isManagerCall)
    {
        if (!_isInit)
        {
            if (deactiveEffectKey.ID != EffectKey.None) Effect_Script.Activate_Func(deactiveEffectKey, XY(Transform.Position));
            if (!_isManagerCall && ProjectileSystem_Manager.Instance is { IsManagedByManager: true } manager)
                manager.UnregisterProjectile_Func(this);
            if (viewClass != null)
            {
                viewClass.Deactivate_Func(isDynamicallyAttachedView, false);
                if (isDynamicallyAttachedView) viewClass = null;
            }
            if (movementClass != null)
            {
                movementClass.Deactivate_Func(isDynamicallyAttachedMovement, false);
                if (isDynamicallyAttachedMovement) movementClass = null;
            }
            if (detectorClass != null)
            {
                detectorClass.Deactivate_Func(isDynamicallyAttachedDetector, false);
                if (isDynamicallyAttachedDetector) detectorClass = null;
            }
            if (handlerHandler != null)
            {
                handlerHandler.Deactivate_Func(isDynamicallyAttachedHandler, false);
                if (isDynamicallyAttachedHandler) handlerHandler = null;
            }
            trailEffect?.Deactivate_Func(false, true, true);
            if (autoDeactivateTimer != null)
            {
                autoDeactivateTimer.Deactivate_Func(isDynamicallyAutoTimer, false);
                if (isDynamicallyAutoTimer) autoDeactivateTimer = null;
            }
            if (isDynamicallyHitEffect) hitEffectKey = templateHitEffectKey;
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        }
        trailEffect = null;
        isActive = hasArrived = false;
        isDynamicallyAttachedMovement = isDynamicallyAttachedHandler = isDynamicallyAttachedView = isDynamicallyAttachedDetector = false;
        isDynamicallyHitEffect = isDynamicallyAutoTimer = false;
        ignoreTargetSet.Clear();
        SceneObject.SetActive(false);
    }

    /// <summary>Sets this flight's hit effect; when the projectile ends, the template's own is back.</summary>
    public void SetHitEffect_Func(EffectKey _hitEffectKey)
    {
        if (!isDynamicallyHitEffect) templateHitEffectKey = hitEffectKey;
        hitEffectKey = _hitEffectKey;
        isDynamicallyHitEffect = true;
    }

    /// <summary>A target this flight never hits.</summary>
    public void SetIgnoreTarget_Func(IProjectileTarget _target) => ignoreTargetSet.Add(_target);

    public bool IsIgnoreTarget_Func(IProjectileTarget _target) =>
        ignoreTargetSet.Count > 0 && ignoreTargetSet.Contains(_target);

    public bool TryGetAreaDetector_Func(out Projectile_Detector_Area_Script? _areaDetector)
    {
        _areaDetector = detectorClass as Projectile_Detector_Area_Script;
        return _areaDetector != null;
    }

    static Projectile_Script? SpawnPooled(string _projectileID) => Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Script>(_projectileID);

    protected static Vector2 XY(Vector3 _pos) => new(_pos.X, _pos.Y);
}
