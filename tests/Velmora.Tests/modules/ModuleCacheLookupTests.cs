/*
 * Checks what the lookups of ModuleCacheDataGroup return and who owns the lists they return. Each
 * lookup fills a shared StaticList chosen by the operation's name plus an optional caller key, so
 * a result lasts only until the next lookup with the same tag. The constructor fills one group
 * with projectile-only, effect-only and mixed IDs, which the tests then query. The last test
 * checks that repeated lookups allocate no memory.
 */
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules;

public sealed class ModuleCacheLookupTests : IDisposable
{
    readonly ModuleTableScope tables = new();
    readonly ModuleCacheDataGroup group = new();

    /// <summary>
    /// The two families are added in turns, and the effect groups run S2, Mixed, S1, so an order by
    /// name would differ from the order of first use.
    /// </summary>
    public ModuleCacheLookupTests()
    {
        group.AddProjectileModule_Func(new ProjectileRow("P", ProjectileModuleType.Movement, "Linear"));
        group.AddStatusEffectModule_Func(new StatusEffectRow("S2", 2, "Timer"));
        group.AddProjectileModule_Func(new ProjectileRow("Mixed", ProjectileModuleType.View, "Sprite"));
        group.AddStatusEffectModule_Func(new StatusEffectRow("Mixed", 3, "Timer"));
        group.AddProjectileModule_Func(new ProjectileRow("Mixed", ProjectileModuleType.Detector, "Common"));
        group.AddStatusEffectModule_Func(new StatusEffectRow("S1", 1, "Timer"));
    }

    public void Dispose() => tables.Dispose();

    [Fact]
    public void Two_lookups_with_one_tag_share_a_list_and_the_second_replaces_the_first()
    {
        Assert.True(group.TryGetProjectileModuleData_Func("Mixed", out var first));
        Assert.Equal(["Sprite", "Common"], first.Select(c => c.GetModuleKey));

        Assert.True(group.TryGetProjectileModuleData_Func("P", out var second));

        // The first result now holds the second lookup's content. Code that needs both at once
        // must copy the first or pass a caller key.
        Assert.Same(first, second);
        Assert.Equal(["Linear"], first.Select(c => c.GetModuleKey));
    }

    [Fact]
    public void A_caller_key_borrows_the_list_of_the_operation_name_joined_with_it()
    {
        // The outer lookup uses no key and the inner one "Nested", so the outer list survives the
        // inner call, as when a lookup runs inside a loop over another's result.
        Assert.True(group.TryGetProjectileModuleData_Func("P", out var outer));
        Assert.True(group.TryGetProjectileModuleData_Func("Mixed", out var inner, "Nested"));
        Assert.True(group.TryGetStatusEffectModuleData_Func("Mixed", out var effects, "Nested"));
        var ids = group.GetAllStatusEffectGroupIDs_Func("Nested");

        Assert.NotSame(outer, inner);
        Assert.Equal(["Linear"], outer.Select(c => c.GetModuleKey));
        // The tag is the method name followed directly by the caller key, so renaming a lookup
        // method would break these checks.
        Assert.Same(inner, StaticList<IProjectileModuleData>.Get_Func("TryGetProjectileModuleData_FuncNested", false));
        Assert.Same(outer, StaticList<IProjectileModuleData>.Get_Func("TryGetProjectileModuleData_Func", false));
        Assert.Same(effects, StaticList<IStatusEffectModuleData>.Get_Func("TryGetStatusEffectModuleData_FuncNested", false));
        Assert.Same(ids, StaticList<string>.Get_Func("GetAllStatusEffectGroupIDs_FuncNested", false));
    }

    [Theory]
    [InlineData("P", false, true)]
    [InlineData("S1", true, false)]
    [InlineData("Mixed", true, true)]
    [InlineData("Absent", false, false)]
    public void Each_lookup_finds_only_caches_of_its_family(string groupID, bool hasEffects, bool hasProjectiles)
    {
        Assert.Equal(hasProjectiles, group.TryGetProjectileModuleData_Func(groupID, out var projectiles));
        Assert.Equal(hasEffects, group.TryGetStatusEffectModuleData_Func(groupID, out var effects));

        // A failed lookup sets its list to null, not to an empty one, so callers must test the
        // result before looping. An ID that holds only the other family counts as not found.
        Assert.Equal(hasProjectiles, projectiles != null);
        Assert.Equal(hasEffects, effects != null);
        Assert.All(projectiles ?? [], c => Assert.IsType<ProjectileModuleCacheData>(c));
        Assert.All(effects ?? [], c => Assert.IsType<StatusEffectModuleCacheData>(c));
    }

    [Fact]
    public void Status_effect_groups_come_in_the_order_they_were_first_used()
    {
        // S2 has no "Other" module, so the merge appends one. Using the group again doesn't move
        // it from its first place.
        group.MergeStatusEffectModule_Func(new StatusEffectRow("S2", 2, "Other"), ModuleMergeType.Add);

        Assert.True(group.TryGetFirstStatusEffectGroupID_Func(out var firstID));
        Assert.True(group.TryGetFirstStatusEffectModuleData_Func(out var firstEffects));

        Assert.Equal("S2", firstID);
        Assert.Equal(["Timer", "Other"], firstEffects.Select(c => c.FunctionKey));
        Assert.Equal(["S2", "Mixed", "S1"], group.GetAllStatusEffectGroupIDs_Func());
    }

    [Fact]
    public void A_group_without_status_effects_has_no_first_one_and_an_empty_group_id_list()
    {
        var projectilesOnly = new ModuleCacheDataGroup();
        projectilesOnly.AddProjectileModule_Func(new ProjectileRow("P", ProjectileModuleType.Movement, "Linear"));
        // Fills the shared list with three IDs from the other group first, so the empty result at
        // the end proves that the list is cleared even when there is nothing to put in.
        group.GetAllStatusEffectGroupIDs_Func();

        Assert.False(projectilesOnly.TryGetFirstStatusEffectGroupID_Func(out var id));
        Assert.False(projectilesOnly.TryGetFirstStatusEffectModuleData_Func(out var list));

        // The two failures differ: the ID comes back as an empty string, the list as null.
        Assert.Equal(("", null), (id, list));
        Assert.Empty(projectilesOnly.GetAllStatusEffectGroupIDs_Func());
    }

    [Fact]
    public void Warm_lookups_and_pool_keys_allocate_nothing()
    {
        using var host = new HeadlessHost();
        new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>().Init_Func(0);
        StatusEffectType slow = StatusEffectType.Slow;
        // Covers lookups with and without a caller key, since a tag joined anew on each call would
        // allocate a string.
        void Lookups()
        {
            group.TryGetProjectileModuleData_Func("Mixed", out _);
            group.TryGetProjectileModuleData_Func("Mixed", out _, "Nested");
            group.TryGetStatusEffectModuleData_Func("Mixed", out _);
            group.TryGetStatusEffectModuleData_Func("Mixed", out _, "Nested");
            group.TryGetFirstStatusEffectModuleData_Func(out _, "First");
            group.TryGetFirstStatusEffectGroupID_Func(out _);
            group.GetAllStatusEffectGroupIDs_Func();
            group.GetAllStatusEffectGroupIDs_Func("Nested");
            slow.GetPoolingKey();
        }
        // The first run stays outside the measurement, because one-time work such as creating the
        // shared lists may allocate.
        Lookups();

        // Repeating the nine calls 200 times makes even a small allocation per call show up in the
        // batch.
        Assert.Equal(0, Allocations.LeastPerBatch(() =>
        {
            for (int i = 0; i < 200; i++) Lookups();
        }));
    }
}
