using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.StatusEffect;

namespace Velmora.FrameWork;

/// <summary>
/// The pooling service: one string-keyed pool manager whose pools hang under this object, made at start-up
/// layer 0. Spawned objects are placed (parent, rotation, scale) but never activated here: pooled components
/// activate themselves.
/// </summary>
public class PoolingSystem_Manager : Manager_C
{
    static PoolingSystem_Manager? instance;

    PoolingSystemManager<string>? innerPoolManager;

    /// <summary>The toast element pool's description: start-up makes the pool "ToastElem" from it when set.</summary>
    public BasePoolingData<Velmora.UI.UI_BaseToast_Script>? baseToastData;
    /// <summary>The pool key of each effect key, filled and read by the effect service.</summary>
    public readonly Dictionary<EffectKey, string> effectKeyToPoolingKeyDic = new();
    /// <summary>The pool key of each status-effect type, made on first use by the status effects.</summary>
    public Dictionary<StatusEffectType, string>? stEfKeyToPoolingKeyDic;
    /// <summary>The effect pools made at layer 0; each effect template is registered under its pool key.</summary>
    public BasePoolingData<Effect_Script>[] effectDataArr = [];
    // The projectile parts, each pooled under its template's own key, in this order at layer 0.
    public BasePoolingData<Velmora.Projectile.Projectile_Script>? emptyProjectileData;
    public BasePoolingData<Velmora.Projectile.ProjectileMovement_Linear_Script>? emptyMovementData_Liner;
    public BasePoolingData<Velmora.Projectile.ProjectileMovement_Parabola_Script>? emptyMovementData_Parabola;
    public BasePoolingData<Velmora.Projectile.ProjectileMovement_Boomerang_Script>? emptyMovementData_Boomerang;
    public BasePoolingData<Velmora.Projectile.Projectile_Movement_Instant_Script>? emptyMovementData_Instant;
    public BasePoolingData<Velmora.Projectile.Projectile_Handler_Script>? emptyHandlerData_SpawnProjectile;
    public BasePoolingData<Velmora.Projectile.Projectile_Handler_Script>? emptyHandlerData_StatusEffect;
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>? emptyViewData_Effect;
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>[] emptyViewDataArr_Skeleton = [];
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>? emptyViewData_Sprite;
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>[] emptyViewDataArr_Object = [];
    public BasePoolingData<Velmora.Projectile.Projectile_View_Script>[] emptyViewDataArr_LineRdr = [];
    public BasePoolingData<Velmora.Projectile.Projectile_Detector_Script>? emptyDetectorData_Common;
    public BasePoolingData<Velmora.Projectile.Projectile_Detector_Area_Script>? emptyDetectorData_Area;
    public BasePoolingData<Velmora.Projectile.Projectile_AutoDeactivateTimer_Script>? emptyAutoTimerData;
    /// <summary>The projectile templates, each pooled under its key, its objects under the entry's group when it has one.</summary>
    public BasePoolingData<Velmora.Projectile.Projectile_Script>[] projectileDataArr = [];

    // Status-effect descriptions: the authored templates under their own keys ("StEf_" + type ID), the
    // generic template as "StatusEffect_Script", then one pool per module class under its fixed key.
    public BasePoolingData<Velmora.StatusEffect.StatusEffect_Script>[] poolingDataStatusEffectClassArr = [];
    public BasePoolingData<Velmora.StatusEffect.StatusEffect_Script>[] scannedStatusEffectDataArr = [];
    public BasePoolingData<Velmora.StatusEffect.StatusEffect_Script>? poolingDataBase;
    public BasePoolingData<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>? poolingDataFunctionContinuousDamageFixedFloat;
    public BasePoolingData<StatusEffect_Function_ContinuousDamage_Fixed_Int_Script>? poolingDataFunctionContinuousDamageFixedInt;
    public BasePoolingData<StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script>? poolingDataFunctionContinuousDamageFixedInfinite;
    public BasePoolingData<StatusEffect_Function_ContinuousDamage_Proportional_Float_Script>? poolingDataFunctionContinuousDamageProportionalFloat;
    public BasePoolingData<StatusEffect_Function_ContinuousDamage_Proportional_Int_Script>? poolingDataFunctionContinuousDamageProportionalInt;
    public BasePoolingData<StatusEffect_Function_FloatValueModifier_Script>? poolingDataFunctionFloatValueModifier;
    public BasePoolingData<StatusEffect_Function_IntValueModifier_Script>? poolingDataFunctionIntValueModifier;
    public BasePoolingData<StatusEffect_Function_InfiniteValueModifier_Script>? poolingDataFunctionInfiniteValueModifier;
    public BasePoolingData<StatusEffect_Timer_FinishCondition>? poolingDataTimerFinishCondition;
    public BasePoolingData<StatusEffect_View_Effect_Script>? poolingDataViewEffect;
    public BasePoolingData<StatusEffect_View_Sprite_Script>? poolingDataViewSprite;
    public BasePoolingData<StatusEffect_Component_ReachedMaxStack_Script>? poolingDataComponentStack;
    public BasePoolingData<StatusEffectTargetView_Color_Script>? poolingDataTargetViewColor;
    public BasePoolingData<StatusEffectTargetView_Speed_Script>? poolingDataTargetViewSpeed;

    public static PoolingSystem_Manager? Instance => instance;

    /// <summary>The pool manager; using the service before its layer 0 is a fault of the caller.</summary>
    PoolingSystemManager<string> Pools =>
        innerPoolManager ?? throw new InvalidOperationException("PoolingSystem_Manager) used before its Init_Func(0)");

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        instance = this;
        innerPoolManager = new PoolingSystemManager<string>(Transform);
        foreach (var effectData in effectDataArr) TryGeneratePool_Func(effectData.basePooler, effectData);
        if (baseToastData != null) TryGeneratePool_Func(Velmora.UI.UI_BaseToast_Script.PoolingKeyStr, baseToastData);
        GenerateProjectilePools_Func();
        GenerateStatusEffectPools_Func();
    }

    /// <summary>A pool per projectile part description that names a template, under the template's key.</summary>
    void GenerateProjectilePools_Func()
    {
        GeneratePartPool_Func(emptyProjectileData);
        GeneratePartPool_Func(emptyMovementData_Liner);
        GeneratePartPool_Func(emptyMovementData_Parabola);
        GeneratePartPool_Func(emptyMovementData_Boomerang);
        GeneratePartPool_Func(emptyMovementData_Instant);
        GeneratePartPool_Func(emptyHandlerData_SpawnProjectile);
        GeneratePartPool_Func(emptyHandlerData_StatusEffect);
        GeneratePartPool_Func(emptyViewData_Effect);
        foreach (var data in emptyViewDataArr_Skeleton) GeneratePartPool_Func(data);
        GeneratePartPool_Func(emptyViewData_Sprite);
        foreach (var data in emptyViewDataArr_Object) GeneratePartPool_Func(data);
        foreach (var data in emptyViewDataArr_LineRdr) GeneratePartPool_Func(data);
        GeneratePartPool_Func(emptyDetectorData_Common);
        GeneratePartPool_Func(emptyDetectorData_Area);
        GeneratePartPool_Func(emptyAutoTimerData);
        foreach (var data in projectileDataArr) TryGeneratePool_Func(data.basePooler, data);
    }

    void GeneratePartPool_Func<T>(BasePoolingData<T>? _data) where T : Component, IPooler
    {
        if (_data == null || Velmora_Library.IsNullOrWhiteSpace_Func(_data.basePooler)) return;
        TryGeneratePool_Func(_data.basePooler, _data, true);
    }

    /// <summary>The status-effect pools, in field order; a key that already has a pool keeps its first.</summary>
    void GenerateStatusEffectPools_Func()
    {
        foreach (var data in poolingDataStatusEffectClassArr) TryGeneratePool_Func(data.basePooler, data, true);
        foreach (var data in scannedStatusEffectDataArr) TryGeneratePool_Func(data.basePooler, data, true);
        GenerateKeyedPool_Func(Velmora.StatusEffect.StatusEffect_Script.GetStaticPoolingKey, poolingDataBase);
        GenerateKeyedPool_Func(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.GetStaticPoolingKey, poolingDataFunctionContinuousDamageFixedFloat);
        GenerateKeyedPool_Func(StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.GetStaticPoolingKey, poolingDataFunctionContinuousDamageFixedInt);
        GenerateKeyedPool_Func(StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.GetStaticPoolingKey, poolingDataFunctionContinuousDamageFixedInfinite);
        GenerateKeyedPool_Func(StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.GetStaticPoolingKey, poolingDataFunctionContinuousDamageProportionalFloat);
        GenerateKeyedPool_Func(StatusEffect_Function_ContinuousDamage_Proportional_Int_Script.GetStaticPoolingKey, poolingDataFunctionContinuousDamageProportionalInt);
        GenerateKeyedPool_Func(StatusEffect_Function_FloatValueModifier_Script.GetStaticPoolingKey, poolingDataFunctionFloatValueModifier);
        GenerateKeyedPool_Func(StatusEffect_Function_IntValueModifier_Script.GetStaticPoolingKey, poolingDataFunctionIntValueModifier);
        GenerateKeyedPool_Func(StatusEffect_Function_InfiniteValueModifier_Script.GetStaticPoolingKey, poolingDataFunctionInfiniteValueModifier);
        GenerateKeyedPool_Func(StatusEffect_Timer_FinishCondition.GetStaticPoolingKey, poolingDataTimerFinishCondition);
        GenerateKeyedPool_Func(StatusEffect_View_Effect_Script.GetStaticPoolingKey, poolingDataViewEffect);
        GenerateKeyedPool_Func(StatusEffect_View_Sprite_Script.GetStaticPoolingKey, poolingDataViewSprite);
        GenerateKeyedPool_Func(StatusEffect_Component_ReachedMaxStack_Script.GetStaticPoolingKey, poolingDataComponentStack);
        GenerateKeyedPool_Func(StatusEffectTargetView_Color_Script.GetStaticPoolingKey, poolingDataTargetViewColor);
        GenerateKeyedPool_Func(StatusEffectTargetView_Speed_Script.GetStaticPoolingKey, poolingDataTargetViewSpeed);
    }

    void GenerateKeyedPool_Func<T>(string _poolingKey, BasePoolingData<T>? _poolingData) where T : Component, IPooler
    {
        if (_poolingData != null) TryGeneratePool_Func(_poolingKey, _poolingData, true);
    }

    /// <summary>
    /// Takes an object from the key's pool: under <paramref name="_parentTrf"/> at local position zero when
    /// given, with no rotation and the uniform scale. None (with an error line) when the key has no pool of T.
    /// </summary>
    public T? Spawn_Func<T>(string _poolingKey, Transform? _parentTrf = null, float _scale = 1f) where T : Component
    {
        var pooler = Pools.Spawn<T>(_poolingKey);
        if (pooler == null) return null;
        var trf = pooler.Transform;
        if (_parentTrf != null)
        {
            trf.SetParent(_parentTrf, keepWorld: false);
            trf.LocalPosition = Vector3.Zero;
        }
        trf.Rotation = 0f;
        trf.LocalScale = new Vector3(_scale, _scale, _scale);
        return pooler;
    }

    public void Despawn_Func(string _poolingKey, Component _component, bool _isSetParent) =>
        Pools.Despawn_Func(_poolingKey, _component, _isSetParent);

    /// <summary>A pool from a description; its objects go under the group when the description has one.</summary>
    public bool TryGeneratePool_Func<T>(string _poolingKey, BasePoolingData<T> _poolingData) where T : Component, IPooler =>
        TryGeneratePool_Func(_poolingKey, _poolingData, _poolingData.poolGroupTrf != null);

    public bool TryGeneratePool_Func<T>(string _poolingKey, BasePoolingData<T> _poolingData, bool _isSetParent) where T : Component, IPooler =>
        Pools.TryGeneratePool<T>(_poolingKey, _poolingData.basePooler, _poolingData.loadCount, _isSetParent, _poolingData.poolGroupTrf);

    public bool TryGeneratePool_Func<T>(string _poolingKey, string _templateName, int _loadCount, bool _isSetParent,
        Transform? _groupTrf = null) where T : Component, IPooler =>
        Pools.TryGeneratePool<T>(_poolingKey, _templateName, _loadCount, _isSetParent, _groupTrf);

    public bool IsGeneratedPool(string _poolingKey) => Pools.IsGeneratedPool(_poolingKey);

    public bool IsGeneratedPool<T>(string _poolingKey) where T : Component => Pools.IsGeneratedPool<T>(_poolingKey);

    public int GetTotalLoadedPoolerNum_Func(string _poolingKey) => Pools.GetTotalLoadedPoolerNum_Func(_poolingKey);

    /// <summary>How many objects of the key's pool wait in it; -1 without such a pool.</summary>
    public int GetIdlePoolerNum_Func(string _poolingKey) => Pools.GetLoadNum(_poolingKey);

    public bool TryDestroyPool_Func(string _poolingKey) => Pools.TryDestroyPool(_poolingKey);

    public void RemovePoolersByCount_Func(string _poolingKey, int _count) => Pools.RemovePoolersByCount_Func(_poolingKey, _count);

    public void RemovePoolersByRatio_Func(string _poolingKey, float _ratio) => Pools.RemovePoolersByRatio_Func(_poolingKey, _ratio);

    public bool TryGetPoolerID_Func(string _poolingKey, Component _component, out int _id) =>
        Pools.TryGetPoolerID_Func(_poolingKey, _component, out _id);
}
