using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// Start-up's table load over the shipped content: the registry with its twenty groups read and initialised,
/// then every configuration asset the define group and the module table link to, each from a fresh resource
/// store so nothing is served from an earlier read.
/// </summary>
[MemoryDiagnoser]
public class ShippedTablesBench
{
    string root = "";
    ResourceStore? previous;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(BenchPaths.Root, "content", "Resources");
        previous = Resources.Current;
        if (LoadAll() != 14) throw new InvalidOperationException("a configuration asset is missing under " + root);
    }

    [GlobalCleanup]
    public void Cleanup() => Resources.Current = previous;

    /// <summary>The number of configuration assets found, so a missing one shows.</summary>
    [Benchmark]
    public int LoadAll()
    {
        Resources.Current = new ResourceStore(root);
        var registry = BenchTables.LoadAndInitialise(root);
        var define = registry.GetDefine!;
        object?[] configArr =
        [
            define.GetStrongholdData, define.GetThreeChoiceUIData, define.GetEliteFiveUIData, define.GetElementSuperiorityData,
            define.GetResultRewardSlotColorData, define.GetUIData, define.GetWealthDataGroup, define.GetIconDataGroup,
            define.GetEnergyDataGroup, define.GetOutgameTabIconDataGroup, define.GetShadowData, define.GetTutorialData,
            define.GetOfflineRewardData,
        ];
        int found = registry.GetProjectileModule!.GetParamKeyMetadata_Func("CommonHandler_FloatDamage") != null ? 1 : 0;
        foreach (var config in configArr) if (config != null) found++;
        return found;
    }
}
