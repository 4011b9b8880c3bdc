using System.Collections;
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.Observer;

namespace Velmora.StatusEffect;

/// <summary>
/// A unit's status-effect controller, the only way an effect reaches the unit: the one apply path that makes,
/// stacks, refreshes or replaces effects; the active effects and their indexes by type and by composite key;
/// the shared per-frame tick; the stat-modifier registry with a cached pair per stat key; and the tint and
/// animation speed of the highest-priority visible effect, pushed to the unit's controller views.
/// </summary>
public partial class StatusEffect_Controller_Script : Component, IStatusEffectVisualRestore
{
    const string GenerateTag = "OnGenerateStEff_Func";
    const string CompositeKeyFormatStr = "{0}_{1}";
    const string SkeletonViewNameStr = "StatusEffect_ControllerView_Skeleton";
    const string SpriteViewNameStr = "StatusEffect_ControllerView_Sprite";

    /// <summary>The composite key of each (type ID, group ID), built once, so an application builds no text.</summary>
    static readonly Dictionary<(int, string), string> compositeKeyDic = new();

    protected IStatusEffect? iSubscriber;
    protected readonly RoutineData tickCorData = new();
    protected readonly List<StatusEffect_Script> statusEffectList = new();
    protected readonly Dictionary<StatusEffectType, StatusEffect_Script> activeStatusEffectDic = new();
    protected readonly Dictionary<string, StatusEffect_Script> activeStatusEffectByGroupDic = new();
    protected readonly List<IStatusEffectControllerView> statusEffectControllerViewList = new();
    protected float aniSpeed = 1f;
    protected Observer_Action<float>? onTickObs;

    /// <summary>Set when the views unregistered themselves at a deactivation: the next filing gathers them again, once.</summary>
    bool isViewListStale;
    readonly TickLoop tickLoop;
    /// <summary>The frame of the last tick notification; -1 while idle, so the next subscription ticks at once.</summary>
    long lastTickFrame = -1;

    public StatusEffect_Controller_Script() => tickLoop = new TickLoop(this);

    public IStatusEffect? GetSubscriber => iSubscriber;
    public List<StatusEffect_Script> GetStatusEffectList => statusEffectList;
    public float GetAniSpeed => aniSpeed;
    public bool IsHasAnyone => statusEffectList.Count > 0;
    public IReadOnlyList<IStatusEffectControllerView> GetControllerViewList => statusEffectControllerViewList;

    /// <summary>
    /// Binds the carrier, makes the tick observer and gathers the unit's controller views. The tick routine
    /// starts here and idles until the first subscriber, so the unit's first effect starts nothing.
    /// </summary>
    public void Init_Func(IStatusEffect? _subscriber)
    {
        iSubscriber = _subscriber;
        onTickObs = new Observer_Action<float>();
        if (!tickCorData.IsActivate) tickCorData.StartRoutine_Func(tickLoop, RoutineStartType.StartWhenStop);
        bool allAlive = statusEffectControllerViewList.Count > 0;
        foreach (var view in statusEffectControllerViewList)
            if (view is Component { IsDestroyed: true }) allAlive = false;
        if (!allAlive) GatherViews_Func();
        InitViews_Func();
    }

    public void Activate_Func() => aniSpeed = 1f;

    /// <summary>
    /// Applies an effect of the type: a new one when none is filed under the type (or the group's composite
    /// key), else what the existing effect's own overlap type says. A new effect starts at one stack.
    /// </summary>
    public StatusEffect_Script? GetStatusEffectWithApply_Func(StatusEffectType _type, ModuleCacheDataGroup? _moduleCacheDataGroup,
        StatusEffectOverlapType? _overlapType = null, int _stackAmount = 1)
    {
        string groupID = "";
        _moduleCacheDataGroup?.TryGetFirstStatusEffectGroupID_Func(out groupID);
        StatusEffect_Script? existing;
        if (groupID.Length == 0) activeStatusEffectDic.TryGetValue(_type, out existing);
        else activeStatusEffectByGroupDic.TryGetValue(GetCompositeKey_Func(_type, groupID), out existing);
        if (existing == null || existing.IsDestroyed) return OnGenerateStEff_Func(_type, _moduleCacheDataGroup, _overlapType);

        switch (existing.GetOverlapType)
        {
            case StatusEffectOverlapType.Stack:
                existing.OnStack_Func(_stackAmount);
                break;
            case StatusEffectOverlapType.Refresh:
                existing.OnRefresh_Func(_moduleCacheDataGroup);
                break;
            case StatusEffectOverlapType.Replace:
                var type = existing.GetStEffType;
                existing.Deactivate_Func(false);
                return OnGenerateStEff_Func(type, _moduleCacheDataGroup, null);
        }
        return existing;
    }

    /// <summary>"{0}_{1}" of the type ID and the group ID, kept per pair.</summary>
    public string GetCompositeKey_Func(StatusEffectType _type, string _groupID)
    {
        if (!compositeKeyDic.TryGetValue((_type.ID, _groupID), out var key))
            compositeKeyDic.Add((_type.ID, _groupID), key = string.Format(System.Globalization.CultureInfo.InvariantCulture, CompositeKeyFormatStr, _type.ID, _groupID));
        return key;
    }

    /// <summary>
    /// Makes, files and activates a new effect: assembled from the group's module caches (or, for a group the
    /// caches do not hold, the module table's rows) when the cache group has status-effect groups, else the
    /// type's authored template. None when neither pool gives one.
    /// </summary>
    public StatusEffect_Script? OnGenerateStEff_Func(StatusEffectType _type, ModuleCacheDataGroup? _moduleCacheDataGroup,
        StatusEffectOverlapType? _overlapType = null)
    {
        StatusEffect_Script? effect = null;
        var table = DataBase_Manager.Instance?.GetStatusEffect_C;
        string firstGroupID = "";
        if (_moduleCacheDataGroup != null)
        {
            var groupIDs = _moduleCacheDataGroup.GetAllStatusEffectGroupIDs_Func(GenerateTag);
            if (groupIDs.Count > 0)
            {
                var moduleList = StaticList<IStatusEffectModuleData>.Get_Func(GenerateTag, true);
                firstGroupID = groupIDs[0];
                foreach (var groupID in groupIDs)
                {
                    if (_moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(groupID, out var caches, GenerateTag)) moduleList.AddRange(caches);
                    else AddTableRows_Func(groupID, moduleList);
                }
                effect = StatusEffect_Script.AttachFromModuleData_Func(moduleList, _type, _moduleCacheDataGroup, null, _overlapType);
                moduleList.Clear();
            }
        }
        effect ??= PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Script>(_type.GetPoolingKey());
        if (effect == null) return null;
        if (iSubscriber == null)
        {
            // Without a carrier there is nothing to put it on: it goes straight back.
            effect.Deactivate_Func(false);
            return null;
        }
        if (firstGroupID.Length > 0 && table != null && table.TryGetDataByModuleGroupID_Func(firstGroupID, _type, out var data))
            effect.SetStatusEffectData_Func(data);
        effect.Activate_Func(iSubscriber, _moduleCacheDataGroup, _overlapType);
        return effect;
    }

    static void AddTableRows_Func(string _groupID, List<IStatusEffectModuleData> _moduleList)
    {
        var moduleTable = global::DataBase_Manager.Instance?.GetStatusEffectModule;
        if (moduleTable == null || !moduleTable.TryGetGroupIdToKeyList_Func(_groupID, out var keyList)) return;
        foreach (var key in keyList)
            if (moduleTable.TryGetData_Func(key, out var row)) _moduleList.Add(row);
    }

    /// <summary>Lists the effect, places it under the unit and indexes it by type (first filed stays) or by composite key.</summary>
    public void Subscribe_StEff_Func(StatusEffect_Script _statusEffect)
    {
        if (isViewListStale)
        {
            isViewListStale = false;
            GatherViews_Func();
            InitViews_Func();
        }
        if (!statusEffectList.Contains(_statusEffect)) statusEffectList.Add(_statusEffect);
        var trf = _statusEffect.Transform;
        if (trf.Parent != Transform)
        {
            trf.SetParent(Transform, keepWorld: false);
            trf.LocalPosition = System.Numerics.Vector3.Zero;
            trf.LocalScale = System.Numerics.Vector3.One;
            if (iSubscriber != null) trf.Position = iSubscriber.GetPos;
        }
        if (_statusEffect.GetGroupID.Length == 0) activeStatusEffectDic.TryAdd(_statusEffect.GetStEffType, _statusEffect);
        else activeStatusEffectByGroupDic[GetCompositeKey_Func(_statusEffect.GetStEffType, _statusEffect.GetGroupID)] = _statusEffect;
    }

    public void Unsubscribe_StEff_Func(StatusEffect_Script _statusEffect)
    {
        if (_statusEffect.GetGroupID.Length == 0)
        {
            if (activeStatusEffectDic.TryGetValue(_statusEffect.GetStEffType, out var filed) && filed == _statusEffect)
                activeStatusEffectDic.Remove(_statusEffect.GetStEffType);
        }
        else
        {
            var key = GetCompositeKey_Func(_statusEffect.GetStEffType, _statusEffect.GetGroupID);
            if (activeStatusEffectByGroupDic.TryGetValue(key, out var filed) && filed == _statusEffect) activeStatusEffectByGroupDic.Remove(key);
        }
        statusEffectList.Remove(_statusEffect);
    }

    public void ApplyVisuals_Func(StatusEffect_Script _statusEffect)
    {
        Subscribe_StEff_Func(_statusEffect);
        ApplyHighestPriorityEffectVisualToControllerViews_Func();
    }

    public void RemoveVisuals_Func(StatusEffect_Script _statusEffect)
    {
        Unsubscribe_StEff_Func(_statusEffect);
        ApplyHighestPriorityEffectVisualToControllerViews_Func();
    }

    /// <summary>The effect filed without a group under the type; effects filed with a group are not found here.</summary>
    public StatusEffect_Script? GetStatusEffect_Func(StatusEffectType _type) => activeStatusEffectDic.GetValueOrDefault(_type);

    public bool IsStatusEffect_Func(StatusEffectType _type) => activeStatusEffectDic.ContainsKey(_type);

    /// <summary>The first active effect of the type in filing order, whether it was filed with a group or without one.</summary>
    public StatusEffect_Script? GetStatusEffectOfAnyGroup_Func(StatusEffectType _type)
    {
        foreach (var effect in statusEffectList)
            if (effect.GetStEffType == _type && !effect.IsDestroyed) return effect;
        return null;
    }

    public bool HasFunctionModule_Func(string? _moduleKey)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_moduleKey) || statusEffectList.Count == 0) return false;
        foreach (var effect in statusEffectList)
            if (effect.HasFunctionModule_Func(_moduleKey)) return true;
        return false;
    }

    /// <summary>
    /// Adds a tick subscriber; the first one after an idle spell is ticked at once, inside this call, with the
    /// frame's delta time. The tick routine is started once and idles while nobody is subscribed, so applying
    /// effects allocates nothing.
    /// </summary>
    public void Subscribe_OnTick_Func(Action<float> _callback)
    {
        onTickObs ??= new Observer_Action<float>();
        onTickObs.Subscribe_Func(_callback);
        if (!tickCorData.IsActivate) tickCorData.StartRoutine_Func(tickLoop, RoutineStartType.StartWhenStop);
        else Tick_Func();
    }

    public void Unsubscribe_OnTick_Func(Action<float> _callback)
    {
        if (onTickObs == null) return;
        onTickObs.Unsubscribe_Func(_callback);
        if (!onTickObs.IsAnySubscriber) lastTickFrame = -1;
    }

    /// <summary>At most one notification per frame, with the frame's scaled delta time.</summary>
    void Tick_Func()
    {
        if (onTickObs == null || !onTickObs.IsAnySubscriber) return;
        var time = Engine.Running.Time;
        if (time.FrameCount == lastTickFrame) return;
        lastTickFrame = time.FrameCount;
        onTickObs.Notify_Func((float)time.DeltaTime);
    }

    public void RegisterView_Func(IStatusEffectControllerView _view)
    {
        if (!statusEffectControllerViewList.Contains(_view)) statusEffectControllerViewList.Add(_view);
    }

    public void UnregisterView_Func(IStatusEffectControllerView _view) => statusEffectControllerViewList.Remove(_view);

    /// <summary>Ends every effect, last filed first, and clears the indexes.</summary>
    public void RemoveAllStatusEffects_Func()
    {
        for (int i = statusEffectList.Count - 1; i >= 0; i--)
            if (i < statusEffectList.Count) statusEffectList[i].Deactivate_Func(false);
        statusEffectList.Clear();
        activeStatusEffectDic.Clear();
        activeStatusEffectByGroupDic.Clear();
        aniSpeed = 1f;
    }

    /// <summary>
    /// Idles the tick; unless initialising, ends every effect and every controller view, which unregister
    /// themselves. The tick routine is left to idle rather than stopped, so a unit that dies and comes back
    /// does not start (and allocate) a new one.
    /// </summary>
    public void Deactivate_Func(bool _isInit)
    {
        lastTickFrame = -1;
        if (!_isInit)
        {
            for (int i = statusEffectList.Count - 1; i >= 0; i--)
                if (i < statusEffectList.Count) statusEffectList[i].Deactivate_Func(false);
            for (int i = statusEffectControllerViewList.Count - 1; i >= 0; i--)
                if (i < statusEffectControllerViewList.Count && statusEffectControllerViewList[i] is StatusEffect_ControllerView_Base_Script view)
                    view.Deactivate_Func(false);
            isViewListStale = true;
        }
        if (onTickObs is { IsAnySubscriber: true }) onTickObs.UnsubscribeAll_Func();
        aniSpeed = 1f;
    }

    /// <summary>
    /// The controller views on the unit's object and its children, inactive ones included, in the order found;
    /// a unit with none gets one made for its skeleton, or else its sprite, kept only when it finds its renderer.
    /// </summary>
    void GatherViews_Func()
    {
        statusEffectControllerViewList.Clear();
        SceneObject.GetComponentsInChildren(statusEffectControllerViewList, true);
        if (statusEffectControllerViewList.Count > 0) return;
        StatusEffect_ControllerView_Base_Script? view = null;
        if (SceneObject.GetComponentInChildren<SkeletonController_Ingame>(true) != null)
            view = new SceneObject(SkeletonViewNameStr, parent: Transform).AddComponent<StatusEffect_ControllerView_Skeleton_Script>();
        else if (SceneObject.GetComponentInChildren<SpriteRenderer>(true) != null)
            view = new SceneObject(SpriteViewNameStr, parent: Transform).AddComponent<StatusEffect_ControllerView_Sprite_Script>();
        if (view == null) return;
        if (view.TryAutoSetupRenderer_Func(iSubscriber?.GetObj)) statusEffectControllerViewList.Add(view);
        else view.SceneObject.Destroy();
    }

    void InitViews_Func()
    {
        for (int i = 0; i < statusEffectControllerViewList.Count; i++) statusEffectControllerViewList[i].Init_Func(this);
    }

    /// <summary>The tick routine's body: one object per controller, resumed every frame until the controller is destroyed.</summary>
    sealed class TickLoop(StatusEffect_Controller_Script _controller) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext()
        {
            if (_controller.IsDestroyed) return false;
            _controller.Tick_Func();
            return true;
        }

        public void Reset() { }
    }
}
