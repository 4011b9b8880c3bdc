using Platform;
using Velmora.FrameWork;

namespace Velmora.Projectile;

/// <summary>The lifetime timer module: ends its projectile a number of seconds of game time after the spawn.</summary>
public class Projectile_AutoDeactivateTimer_Script : Component, IPooler
{
    public const string ModuleKey = "AutoDeactivateTimer";
    public const string Param_LifetimeSec = "AutoDeactivateTimer_LifetimeSec";
    public const string GetStaticPoolingKey = nameof(Projectile_AutoDeactivateTimer_Script);

    public float lifetimeSec = 3f;
    public Projectile_Script? projectileClass;
    bool isDynamicalAttachedProjectile;
    bool isDynamicalTime;
    readonly StepRoutine timerRoutine;

    public Projectile_AutoDeactivateTimer_Script() => timerRoutine = new StepRoutine(TimerStep);

    public string GetPoolingKey => GetStaticPoolingKey;

    public virtual void InitializedByPoolingSystem() => Init_Func();

    public void Init_Func() => isDynamicalAttachedProjectile = isDynamicalTime = false;

    /// <summary>A pooled timer for the projectile, not yet attached: the caller attaches it with the projectile's <c>SetTimer_Func</c>.</summary>
    public static Projectile_AutoDeactivateTimer_Script? Spawn_Func(Projectile_Script _projectileClass, float _sec)
    {
        var timer = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_AutoDeactivateTimer_Script>(GetStaticPoolingKey);
        if (timer == null) return null;
        timer.SetProjectile_Func(_projectileClass);
        timer.SetTimer_Func(_sec);
        return timer;
    }

    /// <summary>The timer of a module row: its lifetime is the row's "AutoDeactivateTimer_LifetimeSec" (0 when absent).</summary>
    public static Projectile_AutoDeactivateTimer_Script? AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data) =>
        Spawn_Func(_projectile, _data.GetFloat_Func(Param_LifetimeSec));

    public void SetProjectile_Func(Projectile_Script _projectileClass)
    {
        projectileClass = _projectileClass;
        isDynamicalAttachedProjectile = true;
    }

    public void SetTimer_Func(float _sec)
    {
        lifetimeSec = _sec;
        isDynamicalTime = true;
    }

    /// <summary>Starts the timing, restarting a running one.</summary>
    public void Activate_Func() => timerRoutine.Start_Func();

    public void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit)
        {
            timerRoutine.Stop_Func();
            if (_shouldReturnToPool) Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetStaticPoolingKey, this, true);
            if (isDynamicalAttachedProjectile) projectileClass = null;
            if (isDynamicalTime) lifetimeSec = 0f;
        }
        isDynamicalAttachedProjectile = isDynamicalTime = false;
    }

    /// <summary>The first step starts the wait; the next ends the projectile when it is still flying.</summary>
    bool TimerStep(bool _isFirst)
    {
        if (_isFirst)
        {
            timerRoutine.WaitSeconds_Func(lifetimeSec);
            return true;
        }
        if (projectileClass != null && projectileClass.IsActive) projectileClass.Deactivate_Func(false, false);
        return false;
    }
}
