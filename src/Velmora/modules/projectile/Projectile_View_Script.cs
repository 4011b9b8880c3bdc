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
    /// The view factory of the row dispatch. The five view classes come with the views; until then no key
    /// makes a view, as an unknown key makes none.
    /// </summary>
    public static void AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data)
    {
        if (viewBuilderDic.TryGetValue(_data.GetModuleKey ?? "", out var build) && build(_projectile, _data) is { } view)
            _projectile.SetModuleView_Func(view, true);
    }

    /// <summary>Takes a view of one class from its pool and sets it up from the row.</summary>
    public delegate Projectile_View_Script? ViewBuilder(Projectile_Script _projectile, IProjectileModuleData _data);

    /// <summary>The view classes by module key, exact text; each view class adds its builder here.</summary>
    static readonly Dictionary<string, ViewBuilder> viewBuilderDic = new(StringComparer.Ordinal);
}
