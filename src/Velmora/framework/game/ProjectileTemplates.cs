using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Projectile;

/// <summary>
/// The projectile parts' engine templates, each an empty object carrying one module class and registered under
/// the class name, which is also its pool key: the game's projectile, the four movements, the two detectors
/// (each with a small trigger circle on a kinematic body, so it meets the colliders of targets) and the
/// lifetime timer, the spawn and status-effect handlers, the effect view (its effects from the effect pool) and
/// the sprite view, both keeping their depth with their height, and for the game's pooling service its damage handlers.
/// </summary>
public static class ProjectileTemplates
{
    const float DetectorRadius = 0.25f;
    const int LoadCount = 4;

    /// <summary>Registers the templates and fills the pooling service's projectile part descriptions.</summary>
    public static void Register_Func(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools)
    {
        _pools.emptyProjectileData = Register<Velmora.Projectile.Projectile_Script, Projectile_Script>(_templates, Velmora.Projectile.Projectile_Script.DefaultPoolingKey, null);
        _pools.emptyMovementData_Liner = Register<ProjectileMovement_Linear_Script>(_templates, ProjectileMovement_Linear_Script.GetStaticPoolingKey);
        _pools.emptyMovementData_Parabola = Register<ProjectileMovement_Parabola_Script>(_templates, ProjectileMovement_Parabola_Script.GetStaticPoolingKey);
        _pools.emptyMovementData_Boomerang = Register<ProjectileMovement_Boomerang_Script>(_templates, ProjectileMovement_Boomerang_Script.GetStaticPoolingKey);
        _pools.emptyMovementData_Instant = Register<Projectile_Movement_Instant_Script>(_templates, Projectile_Movement_Instant_Script.GetStaticPoolingKey);
        _pools.emptyDetectorData_Common = Register<Projectile_Detector_Script>(_templates, Projectile_Detector_Script.GetStaticPoolingKey, AddTrigger);
        _pools.emptyDetectorData_Area = Register<Projectile_Detector_Area_Script>(_templates, Projectile_Detector_Area_Script.GetStaticPoolingKey, AddTrigger);
        _pools.emptyAutoTimerData = Register<Projectile_AutoDeactivateTimer_Script>(_templates, Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey);
        _pools.emptyHandlerData_SpawnProjectile = Register<Projectile_Handler_Script, Projectile_Handler_SpawnProjectile_Script>(_templates, Projectile_Handler_SpawnProjectile_Script.GetStaticPoolingKey, null);
        _pools.emptyHandlerData_StatusEffect = Register<Projectile_Handler_Script, Projectile_Handler_StatusEffect_Script>(_templates, Projectile_Handler_StatusEffect_Script.GetStaticPoolingKey, null);
        _pools.emptyViewData_Effect = Register<Projectile_View_Script, ProjectileView_Effect_Script>(_templates, ProjectileView_Effect_Script.GetStaticPoolingKey,
            obj => obj.GetComponent<ProjectileView_Effect_Script>()!.isAdjustLayer = true);
        _pools.emptyViewData_Sprite = Register<Projectile_View_Script, ProjectileView_Sprite_Script>(_templates, ProjectileView_Sprite_Script.GetStaticPoolingKey, obj =>
        {
            var view = obj.GetComponent<ProjectileView_Sprite_Script>()!;
            view.spriteRenderer = obj.AddComponent<SpriteRenderer>();
            view.isAdjustLayer = true;
        });
        if (_pools is not PoolingSystem_Manager gamePools) return;
        gamePools.poolingDataHandlerCommon = Register<Projectile_Handler_Common_Script>(_templates, Projectile_Handler_Common_Script.GetStaticPoolingKey);
        gamePools.poolingDataHandlerExplosion = Register<Projectile_Handler_Explosion_Script>(_templates, Projectile_Handler_Explosion_Script.GetStaticPoolingKey);
        gamePools.poolingDataHandlerAccumulativeExplosion = Register<Projectile_Handler_AccumulativeExplosion_Script>(_templates, Projectile_Handler_AccumulativeExplosion_Script.GetStaticPoolingKey);
    }

    static BasePoolingData<TBase> Register<TBase, T>(TemplateRegistry _templates, string _key, Action<SceneObject>? _setup)
        where TBase : Component, IPooler where T : TBase, new()
    {
        _templates.Register(_key, parent =>
        {
            var obj = new SceneObject(_key, parent: parent);
            obj.AddComponent<T>();
            _setup?.Invoke(obj);
            return obj;
        });
        return new BasePoolingData<TBase> { basePooler = _key, loadCount = LoadCount };
    }

    static BasePoolingData<T> Register<T>(TemplateRegistry _templates, string _key, Action<SceneObject>? _setup = null)
        where T : Component, IPooler, new() => Register<T, T>(_templates, _key, _setup);

    static void AddTrigger(SceneObject _obj)
    {
        var body = _obj.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        var circle = _obj.AddComponent<CircleCollider>();
        circle.IsTrigger = true;
        circle.Radius = DetectorRadius;
    }
}
