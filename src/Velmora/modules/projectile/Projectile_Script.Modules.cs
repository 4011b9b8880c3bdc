using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.Projectile;

// Attaching modules, and building a projectile from module rows. A module that replaces a dynamically attached
// one of its type sends that one back to its pool at once, so a group with two rows of a type leaks nothing.
public partial class Projectile_Script
{
    const string BuildTag = "Activate_Func";

    /// <summary>
    /// Attaches one module per row to the projectile (one from the pool "Projectile_Script" when none is given):
    /// each row goes to the factory of its module type; timer, none and override rows attach nothing here. The
    /// rows are copied first, since a factory may refill the list they came in. None when no projectile can be had.
    /// </summary>
    public static Projectile_Script? Activate_Func(IReadOnlyList<IProjectileModuleData> _moduleEnumerator, ModuleCacheDataGroup? _container,
        Projectile_Script? _projectile)
    {
        _projectile ??= Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Script>(DefaultPoolingKey);
        if (_projectile == null) return null;
        var rows = StaticList<IProjectileModuleData>.Get_Func(BuildTag, true);
        for (int i = 0; i < _moduleEnumerator.Count; i++) rows.Add(_moduleEnumerator[i]);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            switch (row.GetModuleType)
            {
                case ProjectileModuleType.Movement: Projectile_Movement_Script.AttachFromModuleData_Func(_projectile, row); break;
                case ProjectileModuleType.Handler: Projectile_Handler_Script.AttachFromModuleData_Func(_projectile, row, _container); break;
                case ProjectileModuleType.View: Projectile_View_Script.AttachFromModuleData_Func(_projectile, row); break;
                case ProjectileModuleType.Detector: Projectile_Detector_Script.AttachFromModuleData_Func(_projectile, row); break;
            }
        }
        StaticList<IProjectileModuleData>.OnDispose_Func(BuildTag, DisposeType.Clear);
        return _projectile;
    }

    public void SetModuleMovement_Func(Projectile_Movement_Script _movement, bool _isDynamic)
    {
        if (movementClass != null && movementClass != _movement && isDynamicallyAttachedMovement) movementClass.Deactivate_Func(true, false);
        movementClass = _movement;
        isDynamicallyAttachedMovement = _isDynamic;
        Velmora_Library.SetParent_Func(_movement.Transform, Transform);
    }

    public void SetModuleHandler_Func(IProjectileHandler _handler, bool _isDynamic)
    {
        if (handlerHandler != null && handlerHandler != _handler && isDynamicallyAttachedHandler) handlerHandler.Deactivate_Func(true, false);
        handlerHandler = _handler;
        isDynamicallyAttachedHandler = _isDynamic;
        Velmora_Library.SetParent_Func(_handler.GetObj.Transform, Transform);
    }

    public void SetModuleDetector_Func(Projectile_Detector_Script _detector, bool _isDynamic)
    {
        if (detectorClass != null && detectorClass != _detector && isDynamicallyAttachedDetector) detectorClass.Deactivate_Func(true, false);
        detectorClass = _detector;
        isDynamicallyAttachedDetector = _isDynamic;
        Velmora_Library.SetParent_Func(_detector.Transform, Transform);
    }

    public void SetModuleView_Func(Projectile_View_Script _view, bool _isDynamic)
    {
        if (viewClass != null && viewClass != _view && isDynamicallyAttachedView) viewClass.Deactivate_Func(true, false);
        viewClass = _view;
        isDynamicallyAttachedView = _isDynamic;
        Velmora_Library.SetParent_Func(_view.Transform, Transform);
    }

    /// <summary>Attaches a timer, always as one to hand back to its pool; <paramref name="_isLog"/> has no effect.</summary>
    public void SetTimer_Func(Projectile_AutoDeactivateTimer_Script _timerClass, bool _isLog = false)
    {
        if (autoDeactivateTimer != null && autoDeactivateTimer != _timerClass && isDynamicallyAutoTimer) autoDeactivateTimer.Deactivate_Func(true, false);
        autoDeactivateTimer = _timerClass;
        isDynamicallyAutoTimer = true;
        Velmora_Library.SetParent_Func(_timerClass.Transform, Transform);
    }
}
