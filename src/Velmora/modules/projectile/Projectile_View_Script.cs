using Platform;
using Velmora.FrameWork;

namespace Velmora.Projectile;

/// <summary>
/// The base of the view modules, the visible part riding on a projectile: placed on the template, spawned by
/// pooling key at the spawn, or attached from a view row. While active it can keep its depth following its
/// height (the depth routine).
/// </summary>
public abstract class Projectile_View_Script : Component, IPooler
{
    public enum ViewType
    {
        None = 0,
        Sprite = 10,
        Skeleton = 20,
        Effect = 30,
        LineRenderer = 40,
        Object = 50,
        Override = 100,
    }

    const float DepthScale = 0.01f;
    const string WrongViewErrorStr = "Projectile_View_Script) the pool '{0}' holds a {1}, not a {2}: no view is attached";

    public Projectile_Script? projectileClass;
    readonly StepRoutine updateSortingOrderRoutine;
    /// <summary>Runs the depth routine while active (template setting).</summary>
    public bool isAdjustLayer;
    /// <summary>Added to the height in the depth routine (template setting).</summary>
    public int layerOffset;

    protected Projectile_View_Script() => updateSortingOrderRoutine = new StepRoutine(UpdateSortingOrder_Cor);

    public virtual void InitializedByPoolingSystem() => Init_Func();

    public abstract ViewType GetViewType { get; }

    public abstract string GetPoolingKey { get; }

    public virtual void Init_Func() => Deactivate_Func(false, true);

    public virtual void Activate_Func(Projectile_Script _projectileClass)
    {
        SceneObject.SetActive(true);
        projectileClass = _projectileClass;
        if (isAdjustLayer) updateSortingOrderRoutine.Start_Func();
    }

    /// <summary>Puts the view at the world depth.</summary>
    public virtual void SetSortingOrder_Func(float _layer) => Velmora_Library.SetPosZ_Func(Transform, _layer, Space.World);

    public virtual void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && _shouldReturnToPool && !Velmora_Library.IsNullOrWhiteSpace_Func(GetPoolingKey))
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        projectileClass = null;
        updateSortingOrderRoutine.Stop_Func();
        SceneObject.SetActive(false);
    }

    public float GetPosY => Transform.Position.Y;

    /// <summary>The depth routine's step, at its start and every frame after: depth (y + offset) × 0.01.</summary>
    bool UpdateSortingOrder_Cor(bool _isFirstStep)
    {
        SetSortingOrder_Func((GetPosY + layerOffset) * DepthScale);
        return true;
    }

    /// <summary>A view from the key's pool under the parent, activated on the projectile; none for a blank key or no projectile.</summary>
    public static T? Spawn_Func<T>(string? _poolingKey, Projectile_Script? _projectileClass, Transform? _parent) where T : Projectile_View_Script
    {
        if (string.IsNullOrEmpty(_poolingKey) || _projectileClass == null) return null;
        var view = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<T>(_poolingKey, _parent);
        view?.Activate_Func(_projectileClass);
        return view;
    }

    /// <summary>
    /// The view factory of the row dispatch: the class by the row's module key (exact text), taken from its pool
    /// and handed to the projectile as a view to return; another key attaches nothing.
    /// </summary>
    public static void AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        Projectile_View_Script? view = _data.GetModuleKey switch
        {
            ProjectileView_Effect_Script.ModuleKey => ProjectileView_Effect_Script.AttachFromModuleData_Func(_projectile, _data),
            ProjectileView_Sprite_Script.ModuleKey => ProjectileView_Sprite_Script.AttachFromModuleData_Func(_projectile, _data),
            ProjectileView_Skeleton_Script.ModuleKey => ProjectileView_Skeleton_Script.AttachFromModuleData_Func(_data),
            Projectile_View_Object_Script.ModuleKey => Projectile_View_Object_Script.AttachFromModuleData_Func(_data),
            ProjectileView_LineRenderer_Script.ModuleKey => ProjectileView_LineRenderer_Script.AttachFromModuleData_Func(_data),
            _ => null,
        };
        if (view != null) _projectile.SetModuleView_Func(view, true);
    }

    /// <summary>
    /// A view of the pool a key names, with no parent; none for a blank key, and none (back in its pool, with an
    /// error line) when the pool's view is not a T.
    /// </summary>
    protected static T? SpawnNamed_Func<T>(string? _poolingKey) where T : Projectile_View_Script
    {
        var pools = Velmora.FrameWork.PoolingSystem_Manager.Instance;
        if (pools == null || Velmora_Library.IsNullOrWhiteSpace_Func(_poolingKey)) return null;
        var view = pools.Spawn_Func<Projectile_View_Script>(_poolingKey!);
        if (view == null || view is T) return (T?)view;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, WrongViewErrorStr, _poolingKey, view.GetType().Name, typeof(T).Name));
        pools.Despawn_Func(_poolingKey!, view, true);
        return null;
    }
}
