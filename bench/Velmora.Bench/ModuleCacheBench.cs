/*
 * Times merging into, reading from and cloning one ModuleCacheDataGroup. Setup fills the group
 * with rows from MakeRow and prepares two more rows that name modules already cached. The group is
 * not reset between calls of a benchmark, so each merge works on what the earlier ones left.
 */
using BenchmarkDotNet.Attributes;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Bench;

/// <summary>
/// A hero-sized module cache group: 30 caches in 6 groups (projectile parts and status-effect modules), each
/// with a handful of parameters. A skill option's merge, the per-spawn lookups and the battle-start clone;
/// lookups must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ModuleCacheBench
{
    /// <summary>
    /// One row type serves both kinds of module. Parameters are exposed through the arrays only;
    /// the getters by key return fixed defaults whatever key they are given.
    /// </summary>
    sealed class Row : IProjectileModuleData, IStatusEffectModuleData
    {
        public string groupID = "", moduleKey = "";
        public ProjectileModuleType projectileType = ProjectileModuleType.Handler;
        public FloatParam[] floats = [];
        public IntParam[] ints = [];
        public BoolParam[] bools = [];
        public StringParam[] strings = [];
        public InfiniteParam[] infinites = [];

        public string GetGroupID => groupID;
        public string GetModuleKey => moduleKey;
        public string SlotID => "";
        public IEnumerable<IModuleParam<float>?> GetFloatParamArr => floats;
        public IEnumerable<IModuleParam<int>?> GetIntParamArr => ints;
        public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => bools;
        public IEnumerable<IModuleParam<string>?> GetStringParamArr => strings;
        public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => infinites;
        public float GetFloat_Func(string _paramKey) => 0f;
        public int GetInt_Func(string _paramKey) => 0;
        public bool GetBool_Func(string _paramKey) => false;
        public string GetString_Func(string _paramKey) => "";
        public Infinite GetInfinite_Func(string _paramKey) => default;
        /// <summary>
        /// Both interfaces declare GetModuleType with different return types, which a single public
        /// property could not satisfy, so each is implemented explicitly.
        /// </summary>
        ProjectileModuleType IProjectileModuleData.GetModuleType => projectileType;
        public StatusEffectType GetStatusEffectType => 7;
        public string FunctionKey => moduleKey;
        StatusEffectModuleType IStatusEffectModuleData.GetModuleType => StatusEffectModuleType.Function;
    }

    readonly ModuleCacheDataGroup group = new();
    Row projectileMerge = null!, statusEffectMerge = null!;

    /// <summary>
    /// Parameter keys come from the module key and not the group, so Module3 has Module3_F0 to
    /// Module3_F3 in every group. A seed of 23 gives floats 23 to 26, ints 23 and 24, and 23000 for
    /// the big number.
    /// </summary>
    static Row MakeRow(string _groupID, string _moduleKey, int _seed) => new()
    {
        groupID = _groupID,
        moduleKey = _moduleKey,
        floats = Enumerable.Range(0, 4).Select(i => new FloatParam { paramKey = _moduleKey + "_F" + i, paramValue = _seed + i }).ToArray(),
        ints = Enumerable.Range(0, 2).Select(i => new IntParam { paramKey = _moduleKey + "_I" + i, paramValue = _seed + i }).ToArray(),
        bools = [new BoolParam { paramKey = _moduleKey + "_B", paramValue = true }],
        strings = [new StringParam { paramKey = _moduleKey + "_S", paramValue = "Value" }],
        infinites = [new InfiniteParam { paramKey = _moduleKey + "_N", paramValue = _seed * 1000 }],
    };

    [GlobalSetup]
    public void Setup()
    {
        for (int g = 0; g < 6; g++)
        {
            string groupID = "Group" + g;
            for (int m = 0; m < 5; m++)
            {
                // The seed is unique per row: group 2, module 3 gives 23.
                var row = MakeRow(groupID, "Module" + m, g * 10 + m);
                // Groups 0 to 3 take 20 projectile rows, groups 4 and 5 take 10 status-effect
                // rows; the group names used by the merges and lookups below depend on this split.
                if (g < 4) group.AddProjectileModule_Func(row);
                else group.AddStatusEffectModule_Func(row);
            }
        }
        // Same group, module and parameter keys as a cached row, so the merge meets existing
        // parameters.
        projectileMerge = MakeRow("Group2", "Module3", 1);
        statusEffectMerge = MakeRow("Group5", "Module1", 1);
    }

    [Benchmark]
    public void MergeProjectile() => group.MergeProjectileModule_Func(projectileMerge, ModuleMergeType.Add);

    [Benchmark]
    public void MergeStatusEffect() => group.MergeStatusEffectModule_Func(statusEffectMerge, ModuleMergeType.Replace);

    [Benchmark]
    public bool LookupProjectiles() => group.TryGetProjectileModuleData_Func("Group3", out _);

    [Benchmark]
    public bool LookupProjectilesWithKey() => group.TryGetProjectileModuleData_Func("Group3", out _, "Nested");

    [Benchmark]
    public List<string> StatusEffectGroupIDs() => group.GetAllStatusEffectGroupIDs_Func();

    [Benchmark]
    public ModuleCacheDataGroup Clone() => group.Clone_Func();
}
