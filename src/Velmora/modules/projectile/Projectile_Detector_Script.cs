using Platform;
using Velmora.FrameWork;

namespace Velmora.Projectile;

/// <summary>
/// Reports the targets its projectile touches through the engine's contact events on its collider, and ends
/// the projectile once the hit that reaches its limit has been handled. Layer and tag filters come from the
/// template or the setters.
/// </summary>
public class Projectile_Detector_Script : Component, IPooler, ITriggerHandler, ICollisionHandler
{
    public const string ModuleKey = "Detector";
    public const string Param_MaxHitCount = "Detector_MaxHitCount";
    public const string GetStaticPoolingKey = nameof(Projectile_Detector_Script);

    public int collisionLayerMask = LayerMask_C.GetEverything;
    public string[]? collisionTagArr;
    public int maxHitCount = 1;
    public int currentHitCount;
    public Projectile_Script? projectileClass;
    public bool isActive;

    public virtual void InitializedByPoolingSystem() => Deactivate_Func(false, true);

    public virtual string GetPoolingKey => GetStaticPoolingKey;

    public void Init_Func() => Deactivate_Func(false, true);

    public Projectile_Script? GetProjectileClass => projectileClass;

    public virtual void Activate_Func(Projectile_Script _projectileClass)
    {
        SceneObject.SetActive(true);
        projectileClass = _projectileClass;
        isActive = true;
        currentHitCount = 0;
    }

    public void SetCollisionLayerMask_Func(int _layerMask) => collisionLayerMask = _layerMask;

    public void SetCollisionTagArr_Func(string[]? _tagArr) => collisionTagArr = _tagArr;

    /// <summary>Whether the object passes the layer and tag filters and is, or carries, a valid target the projectile does not ignore.</summary>
    public bool IsCollisionable_Func(SceneObject _checkObj, out IProjectileTarget? _getTarget, IProjectileTarget? _catchTarget)
    {
        _getTarget = null;
        if (collisionLayerMask != LayerMask_C.GetEverythingBitmask && (collisionLayerMask & (1 << (_checkObj.Layer & 31))) == 0) return false;
        if (collisionTagArr is { Length: > 0 } && Array.IndexOf(collisionTagArr, _checkObj.Tag) < 0) return false;
        var target = _catchTarget ?? _checkObj.GetComponent<IProjectileTarget>();
        if (target == null || !target.IsValid) return false;
        if (projectileClass != null && projectileClass.IsIgnoreTarget_Func(target)) return false;
        _getTarget = target;
        return true;
    }

    /// <summary>
    /// One touched object: while active and when accepted, passed to the projectile; a counted hit that reaches
    /// the limit (0 or less counts as 1) ends the projectile after its handlers ran.
    /// </summary>
    public void OnCollisionTarget_Func(SceneObject _collideObj, out IProjectileTarget? _collisionTarget, bool _isCheckHitCnt)
    {
        _collisionTarget = null;
        if (!isActive || projectileClass == null || !IsCollisionable_Func(_collideObj, out var target, null)) return;
        _collisionTarget = target;
        if (!_isCheckHitCnt)
        {
            projectileClass.OnCollisionDetected_Func(target!);
            return;
        }
        currentHitCount++;
        projectileClass.OnCollisionDetected_Func(target!);
        if (currentHitCount >= maxHitCount) OnMaxHitReached_Func();
    }

    public virtual void OnMaxHitReached_Func() => projectileClass?.Deactivate_Func(false, false);

    public void OnTriggerEnter(Collider other) => OnCollisionTarget_Func(other.SceneObject, out _, true);

    public void OnTriggerExit(Collider other) { }

    public void OnCollisionEnter(Collision collision) => OnCollisionTarget_Func(collision.Collider.SceneObject, out _, true);

    public void OnCollisionExit(Collision collision) { }

    public virtual void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && _shouldReturnToPool && !Velmora_Library.IsNullOrWhiteSpace_Func(GetPoolingKey))
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        isActive = false;
        currentHitCount = 0;
        projectileClass = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The detector factory of the row dispatch: "Detector" or "AreaDetector" with their row parameters; another key attaches nothing.</summary>
    public static void AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        var pools = Velmora.FrameWork.PoolingSystem_Manager.Instance;
        Projectile_Detector_Script? detector = null;
        switch (_data.GetModuleKey)
        {
            case ModuleKey:
                detector = pools?.Spawn_Func<Projectile_Detector_Script>(GetStaticPoolingKey);
                break;
            case Projectile_Detector_Area_Script.ModuleKey:
                var area = pools?.Spawn_Func<Projectile_Detector_Area_Script>(Projectile_Detector_Area_Script.GetStaticPoolingKey);
                area?.SetParam_Func(_data.GetFloat_Func(Projectile_Detector_Area_Script.Param_Radius),
                    _data.GetFloat_Func(Projectile_Detector_Area_Script.Param_Interval));
                detector = area;
                break;
        }
        if (detector == null) return;
        detector.maxHitCount = _data.GetInt_Func(Param_MaxHitCount);
        _projectile.SetModuleDetector_Func(detector, true);
    }
}
