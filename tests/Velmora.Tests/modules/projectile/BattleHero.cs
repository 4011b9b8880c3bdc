using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// A hero as the battle will have one, for tests and benchmarks: its caches are rebuilt as the hero progression
/// rebuilds them (the projectile's module groups from the table, the level-up rows up to its level, its picked
/// skill option's rows and the heroes' critical parameters, each merged through its adapter), and at its
/// attack interval it fires its projectile from those caches at a living monster it picks at random.
/// </summary>
sealed class BattleHero : Component, IProjectileCaller
{
    public HeroType heroType;
    public float attackInterval = 1f;
    public bool isFiring = true;
    public FakeMonsterSystem monsters = null!;
    public int shotCount;

    public readonly ModuleCacheDataGroup caches = new();
    ProjectileData? projectileData;
    float untilNextShot;

    public Transform GetTransform => Transform;
    public string GetCallerType => nameof(BattleHero);
    public HeroType GetHeroType => heroType;

    /// <summary>
    /// Fills the caches for the projectile of the key, whose chain reaches the module groups named besides its
    /// own, at the level, with the skill option of the key picked (none without a key), and with the heroes' total
    /// critical damage.
    /// </summary>
    public void Build_Func(string _projectileKey, string[] _linkedGroupIDs, int _level, string? _skillOptionKey, float _totalCriticalDmg)
    {
        var registry = global::DataBase_Manager.Instance!;
        var moduleTable = registry.GetProjectileModule!;
        projectileData = registry.GetProjectile!.GetData_Func(_projectileKey)!;
        string groupID = projectileData.projectileModuleGroupID;
        caches.Clear_Func();
        AddGroup_Func(moduleTable, groupID);
        foreach (var linked in _linkedGroupIDs) AddGroup_Func(moduleTable, linked);

        foreach (var row in registry.GetHeroLvUp!.GetDataListByLevelRange_Func(heroType, _level) ?? [])
        {
            if (row.entityType != EntityType.ProjectileModule) continue;
            if (!string.IsNullOrEmpty(row.entityKey))
            {
                var target = moduleTable.GetData_Func(row.entityKey)!;
                caches.MergeProjectileModule_Func(new HeroLvUpDataAdapter(row, target.groupID, target.moduleType, target.moduleKey), row.mergeType);
                continue;
            }
            moduleTable.TryGetGroupIdToKeyList_Func(groupID, out var keys);
            foreach (var key in keys!)
            {
                var target = moduleTable.GetData_Func(key)!;
                caches.MergeProjectileModule_Func(new HeroLvUpDataAdapter(row, groupID, target.moduleType, target.moduleKey), row.mergeType);
            }
        }

        if (_skillOptionKey != null) MergeSkillOption_Func(moduleTable, _skillOptionKey);
        CriticalParamAdapter.MergeInto_Func(caches, groupID, _totalCriticalDmg);
    }

    /// <summary>Merges the option's rows into the caches, each through the adapter of the module kind it targets.</summary>
    void MergeSkillOption_Func(DB_ProjectileModuleDataGroup _moduleTable, string _skillOptionKey)
    {
        var registry = global::DataBase_Manager.Instance!;
        var option = registry.GetSkillOption!.GetData_Func(_skillOptionKey)!;
        foreach (var module in registry.GetSkillOptionModule!.GetDataListByGroupID_Func(option.skillOptionModuleGroupID) ?? [])
        {
            if (module.entityType == EntityType.ProjectileModule)
            {
                var target = _moduleTable.GetData_Func(module.entityKey)!;
                var adapter = new SkillOptionModuleAdapter(module, target.groupID, target.moduleType, target.moduleKey, target.slotID);
                if (module.isReplaceModule) caches.AddOrReplaceProjectileModule_Func(adapter, module.mergeType);
                else caches.MergeProjectileModule_Func(adapter, module.mergeType);
            }
            else if (module.entityType == EntityType.StatusEffectModule)
            {
                var baseRow = registry.GetStatusEffectModule!.GetData_Func(module.entityKey)!;
                if (!caches.TryGetStatusEffectModuleData_Func(baseRow.groupID, out _)) registry.GetStatusEffectModule.AddGroupModules_Func(caches, baseRow.groupID);
                caches.MergeStatusEffectModule_Func(new StatusEffectModuleAdapter(module, baseRow), module.mergeType);
            }
        }
    }

    void AddGroup_Func(DB_ProjectileModuleDataGroup _table, string _groupID)
    {
        _table.TryGetGroupIdToKeyList_Func(_groupID, out var keys);
        foreach (var key in keys!) caches.AddProjectileModule_Func(_table.GetData_Func(key)!);
    }

    protected override void Update()
    {
        if (!isFiring || projectileData == null) return;
        untilNextShot -= (float)Engine.Running.Time.DeltaTime;
        if (untilNextShot > 0f) return;
        untilNextShot += attackInterval;
        Fire_Func();
    }

    /// <summary>Fires one projectile at a living monster picked at random; nothing without one.</summary>
    public void Fire_Func()
    {
        var target = PickTarget_Func();
        if (target == null || projectileData == null) return;
        var projectile = global::Projectile_Script.Spawn_Func(projectileData, caches);
        if (projectile == null) return;
        projectile.SetData_Func(this);
        projectile.Activate_Func(Transform.Position, target.GetPos, -1f, null, null);
        shotCount++;
    }

    /// <summary>A living monster drawn from the random source, or none.</summary>
    IBattleMonster? PickTarget_Func()
    {
        int living = 0;
        foreach (var monster in monsters.monsters)
            if (monster.IsAlive) living++;
        if (living == 0) return null;
        int pick = Random_C.Random_Func(0, living);
        foreach (var monster in monsters.monsters)
            if (monster.IsAlive && pick-- == 0) return monster;
        return null;
    }
}
