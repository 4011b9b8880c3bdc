using System.Numerics;
using Platform;
using Velmora.CatchInterfaceSystem;
using Velmora.FrameWork;

namespace Velmora.Projectile;

/// <summary>
/// The base of the handler modules: does its own work in <see cref="OnHandle_Func"/> and passes the event on to
/// the next handler. A second successor, the when-deactivated handler, handles one arrival when the chain is
/// torn down, at this handler's position. Links made at run time are undone at deactivation.
/// </summary>
public abstract partial class Projectile_Handler_Script : Component, IProjectileHandler, IPooler
{
    public const string ModuleKey = "Handler";
    public const string Param_NextHandlerGroupID = "Handler_NextHandlerGroupID";
    public const string Param_NextHandlerWhenDeactivateGroupID = "Handler_비활성화시다음핸들러GroupID";

    public readonly CatchInterface<IProjectileHandler> nextHandler = new((SceneObject?)null);
    public readonly CatchInterface<IProjectileHandler> nextHandlerWhenDeactivate = new((SceneObject?)null);
    public Projectile_Script? baseProjectileClass;
    public bool isDynamicallyAttachedNextHandler;
    public bool isDynamicallyAttachedNextHandlerWhenDeactivate;

    public virtual SceneObject GetObj => SceneObject;
    public virtual string GetCatchName => SceneObject.Name;

    /// <summary>The pool of the concrete class, named by the class.</summary>
    public abstract string GetPoolingKey { get; }

    public virtual void InitializedByPoolingSystem() => Init_Func();

    public virtual void Init_Func()
    {
        nextHandler.Get?.Init_Func();
        nextHandlerWhenDeactivate.Get?.Init_Func();
        Deactivate_Func(false, true);
    }

    public virtual void Activate_Func(Projectile_Script _projectile, IProjectileHandler? _prevIHander)
    {
        SceneObject.SetActive(true);
        baseProjectileClass = _projectile;
        nextHandler.Get?.Activate_Func(_projectile, this);
        nextHandlerWhenDeactivate.Get?.Activate_Func(_projectile, this);
    }

    /// <summary>Tells the target of the hit, with the direction of flight, then handles it.</summary>
    public virtual void OnHandleTarget_Func(IProjectileTarget _target, IProjectileHandler? _prevIHadner)
    {
        var direction = Vector2.Zero;
        if (baseProjectileClass?.GetMovementClass is { } movement)
        {
            var dir = movement.GetMovementDirection_Func();
            direction = new Vector2(dir.X, dir.Y);
        }
        _target.OnHitByProjectile_Func(baseProjectileClass!, this, direction);
        OnHandle_Func(true, _target, _target.GetPosition, true);
    }

    public virtual void OnHandleWhenArrive_Func(Vector3 _arrivePosition, IProjectileHandler? _prevIHandler) =>
        OnHandle_Func(false, null, _arrivePosition, true);

    /// <summary>The one place a handler does its work; the base passes the event on to the next handler.</summary>
    public virtual void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        if (!_shouldCallNextHandler || nextHandler.Get is not { } next) return;
        if (_isCollision) next.OnHandleTarget_Func(_target!, this);
        else next.OnHandleWhenArrive_Func(_arrivePos, this);
    }

    public virtual void SetNext_Func(IProjectileHandler _next)
    {
        nextHandler.component = _next;
        isDynamicallyAttachedNextHandler = true;
        Velmora_Library.SetParent_Func(_next.GetObj.Transform, Transform);
    }

    public void SetNextWhenDeactivate_Func(IProjectileHandler _next)
    {
        nextHandlerWhenDeactivate.component = _next;
        isDynamicallyAttachedNextHandlerWhenDeactivate = true;
        Velmora_Library.SetParent_Func(_next.GetObj.Transform, Transform);
    }

    public IProjectileHandler? GetNext_Func() => nextHandler.Get;

    /// <summary>
    /// Back to the pool first (when asked), then the next chain torn down, then the when-deactivated handler
    /// handles an arrival here and is torn down; run-time links are undone.
    /// </summary>
    public virtual void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit)
        {
            if (_shouldReturnToPool && !Velmora_Library.IsNullOrWhiteSpace_Func(GetPoolingKey))
                Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
            if (nextHandler.Get is { } next)
            {
                bool isDynamic = isDynamicallyAttachedNextHandler;
                next.Deactivate_Func(isDynamic, false);
                if (isDynamic) nextHandler.component = null;
            }
            if (nextHandlerWhenDeactivate.Get is { } whenDeactivate)
            {
                bool isDynamic = isDynamicallyAttachedNextHandlerWhenDeactivate;
                whenDeactivate.OnHandleWhenArrive_Func(Transform.Position, this);
                whenDeactivate.Deactivate_Func(isDynamic, false);
                if (isDynamic) nextHandlerWhenDeactivate.component = null;
            }
        }
        isDynamicallyAttachedNextHandler = isDynamicallyAttachedNextHandlerWhenDeactivate = false;
        baseProjectileClass = null;
        SceneObject.SetActive(false);
    }
}

/// <summary>A handler carrying a damage value, reset when it goes back to its pool.</summary>
public abstract class Projectile_Handler_Script<T> : Projectile_Handler_Script
{
    public T damage = default!;

    public virtual T GetDamage => damage;

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (_shouldReturnToPool && !_isInit) damage = default!;
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
