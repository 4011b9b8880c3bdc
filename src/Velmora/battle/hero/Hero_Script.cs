using System.Numerics;
using Platform;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// One defender of the stronghold in battle: it picks a target around the stronghold, plays its attack and fires
/// projectiles built from its own copy of module caches, a fan of them per shot and a chain of shots per attack.
/// Skill options picked in the battle change its fire numbers and caches. Inactive (hidden, no hero type) until
/// activated; everything it learned is thrown away when it is deactivated.
/// </summary>
public partial class Hero_Script : Component, IProjectileCaller, CharacterView_Script.ICharView
{
    public const string Param_MultiShotCount = "MultiShotCount";
    public const string Param_AtkInterval = "AtkInterval";
    public const string Param_ChainShotCount = "ChainShotCount";
    public const string Param_ChainShotInterval = "ChainShotInterval";
    public const string Param_AtkRange = "AtkRange";
    const string CallerTypeStr = "Hero_Script";
    const float ActivateShotIntervalSec = 0.5f;

    protected HeroType heroType;
    protected int grade = 1;
    protected int sameTierPickCount;
    protected readonly List<SkillOptionData> skillOptionDataList = new();
    protected readonly List<SkillOptionData> skillOptionDataListToHero = new();
    protected readonly List<SkillOptionData> skillOptionDataListToProjectile = new();
    protected int multiShotCount = 1;
    protected int shotCount = 1;
    protected float shotInterval;
    protected int remainingShotCount;
    protected IBattleMonster? targetMonster;
    protected TargetingType cachedTargetingType;
    protected bool cachedIsKeepTarget;
    protected MonsterType[] cachedPriorityTargetTypes = [];
    StepRoutine? fireCorData;
    protected CharacterView_Script? view;
    protected float atkInterval;
    protected float atkRange;
    protected float currentInterval;
    protected ModuleCacheDataGroup cachedModules = new();
    /// <summary>The hero row and its projectile row, taken at activation.</summary>
    protected HeroData? heroData;
    protected ProjectileData? projectileData;

    Action? onFireDel;
    Action<CharacterView_Script.AniType>? onAniDoneDel;

    public HeroType GetHeroType => heroType;
    public Transform GetTransform => Transform;
    public string GetCallerType => CallerTypeStr;
    public float GetAniSpeed => 1f;
    public int GetCurrentGrade_Func() => grade;
    public int GetSameTierPickCount_Func() => sameTierPickCount;
    public int GetMultiShotCount => multiShotCount;
    public int GetShotCount => shotCount;
    public float GetShotInterval => shotInterval;
    public float GetAtkInterval => atkInterval;
    public float GetAtkRange => atkRange;
    public float GetCurrentInterval => currentInterval;
    public int GetRemainingShotCount => remainingShotCount;
    public IBattleMonster? GetTargetMonster => targetMonster;
    public CharacterView_Script? GetView => view;
    public ModuleCacheDataGroup GetCachedModules => cachedModules;
    public IReadOnlyList<SkillOptionData> GetSkillOptionDataList => skillOptionDataList;

    /// <summary>Where its projectiles leave: the view's fire bone, or the unit's own position without a view.</summary>
    public virtual Vector2 GetFirePos
    {
        get
        {
            if (view != null) return view.GetFireBonePosition_Func();
            var pos = Transform.Position;
            return new Vector2(pos.X, pos.Y);
        }
    }

    /// <summary>Whether the unit wears a skeletal view; a unit without one is never hidden.</summary>
    public virtual bool IsUseView => true;

    /// <summary>False for a blank key, else whether an applied option has the key.</summary>
    public bool IsHaveOption_Func(string? _key)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return false;
        foreach (var option in skillOptionDataList)
            if (option.Key == _key) return true;
        return false;
    }

    /// <summary>Makes the delegates and routines once and leaves the unit inactive.</summary>
    public virtual void Init_Func()
    {
        onFireDel ??= CallDel_OnFire_Func;
        onAniDoneDel ??= CallDel_OnAniDone_Func;
        fireCorData ??= new StepRoutine(FireLoop_Cor);
        shotCorData ??= new StepRoutine(ShotWait_Step);
        Deactivate_Func(true);
    }

    /// <summary>
    /// Brings the unit into the battle at the spawn position: the fire numbers reset, targeting from the hero
    /// row, interval and range from the progression (read before the caches, since it rebuilds a stale hero),
    /// the view, its own copy of the caches, the fire loop, its HUD slot and its spawn effects. A hero with
    /// neither a cached container nor a projectile row is deactivated again.
    /// </summary>
    public virtual void Activate_Func(HeroType _heroType, Vector2 _spawnPos, bool _isUnlockSlot)
    {
        if (IsUseView) SceneObject.SetActive(true);
        heroType = _heroType;
        Transform.Position = new Vector3(_spawnPos, 0f);
        shotInterval = ActivateShotIntervalSec;
        multiShotCount = 1;
        shotCount = 1;

        heroData = Extension_C.GetData_Func(_heroType);
        projectileData = heroData != null && DataBase_Manager.Instance?.GetProjectile is { } projectiles
            && projectiles.TryGetData_Func(heroData.projectileKey, out var projectile) ? projectile : null;
        cachedTargetingType = heroData?.targetingType ?? TargetingType.Nearest;
        cachedIsKeepTarget = heroData?.isKeepTarget ?? false;
        cachedPriorityTargetTypes = heroData?.priorityTargetTypeArr ?? [];

        var stats = OutgameLink.Progression?.GetCachedHeroStats_Func(_heroType) ?? default;
        atkInterval = stats.atkInterval;
        atkRange = stats.atkRange;

        if (IsUseView) ActivateView_Func();

        if (!BuildModules_Func())
        {
            Deactivate_Func(false);
            return;
        }

        fireCorData!.Start_Func();
        if (_isUnlockSlot) UI_Ingame_Manager.Instance?.UnlockHeroSlot_Func(_heroType);
        if (heroData != null && heroData.heroType != HeroType.Tower)
        {
            Effect_Script.Activate_Func(heroData.GetSpawnEffectKey_Func(), _spawnPos);
            Effect_Script.Activate_Func(new EffectKey(EffectKey.Landing), _spawnPos);
        }
    }

    void ActivateView_Func()
    {
        view = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<CharacterView_Script>(CharacterView_Script.PoolingKeyStr, Transform);
        if (view == null) return;
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalScale = Vector3.One;
        view.Activate_Func(this, heroData?.skeletonAsset?.Get(), onFireDel, onAniDoneDel);
    }

    /// <summary>
    /// The unit's caches: a copy of the progression's container when it has one; else built from the projectile
    /// row's module group with the status-effect groups its status-effect handlers name, each group once. False
    /// when there is neither.
    /// </summary>
    bool BuildModules_Func()
    {
        if (OutgameLink.Progression?.GetCachedModuleContainer_Func(heroType) is { } container)
        {
            cachedModules = container.Clone_Func();
            return true;
        }
        cachedModules = new ModuleCacheDataGroup();
        if (projectileData == null) return false;
        var db = DataBase_Manager.Instance;
        if (db?.GetProjectileModule is not { } moduleTable
            || !moduleTable.TryGetGroupIdToKeyList_Func(projectileData.projectileModuleGroupID, out var keys)) return true;

        List<string>? statusEffectGroupList = null;
        foreach (var key in keys)
        {
            if (!moduleTable.TryGetData_Func(key, out ProjectileModuleData? module)) continue;
            cachedModules.AddProjectileModule_Func(module);
            if (module.moduleType != ProjectileModuleType.Handler
                || module.moduleKey != Projectile_Handler_StatusEffect_Script.ModuleKey) continue;
            var dataKey = module.GetString_Func(Projectile_Handler_StatusEffect_Script.Param_StatusEffectDataKey);
            if (Velmora_Library.IsNullOrWhiteSpace_Func(dataKey) || db.GetStatusEffect is not { } statusEffects
                || !statusEffects.TryGetData_Func(dataKey, out StatusEffectData? statusEffect)) continue;
            var groupID = statusEffect.statusEffectModuleGroupID;
            if (Velmora_Library.IsNullOrWhiteSpace_Func(groupID)) continue;
            statusEffectGroupList ??= new List<string>();
            if (!statusEffectGroupList.Contains(groupID)) statusEffectGroupList.Add(groupID);
        }
        if (statusEffectGroupList != null && db.GetStatusEffectModule is { } statusEffectModules)
            foreach (var groupID in statusEffectGroupList) statusEffectModules.AddGroupModules_Func(cachedModules, groupID);
        return true;
    }

    /// <summary>
    /// Leaves the battle: the view goes back to its pool, the loops stop and every number, option and cache of
    /// the battle is forgotten; a unit with a view is hidden. At start-up the view is left alone.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (!_isInit && view != null)
        {
            view.Deactivate_Func();
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(CharacterView_Script.PoolingKeyStr, view, true);
        }
        view = null;
        fireCorData?.Stop_Func();
        shotCorData?.Stop_Func();
        sameTierPickCount = 0;
        heroType = HeroType.None;
        grade = 1;
        skillOptionDataList.Clear();
        skillOptionDataListToHero.Clear();
        skillOptionDataListToProjectile.Clear();
        cachedModules = new ModuleCacheDataGroup();
        shotInterval = 0f;
        remainingShotCount = 0;
        targetMonster = null;
        multiShotCount = 1;
        shotCount = 1;
        atkInterval = 0f;
        atkRange = 0f;
        currentInterval = 0f;
        heroData = null;
        projectileData = null;
        isRetryFrame = false;
        isShotFiredThisAni = true;
        if (IsUseView) SceneObject.SetActive(false);
    }
}
