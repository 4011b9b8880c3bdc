/*
 * Checks how ModuleCacheDataGroup adds, merges, replaces, clones and clears module caches kept in
 * lists by group ID. Each test gets a fresh group and table scope, feeds in rows, and reads the
 * lists back through the StatusEffects and Projectiles helpers. The scope's table affects
 * projectiles in two ways: it supplies the row a first merge starts from, and its upgradeSet
 * decides whether a module taking over a slot inherits the old one's values.
 */
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules;

public sealed class ModuleCacheDataGroupTests : IDisposable
{
    const string StatKey = ModuleCacheDataGroup.StatKeyParamStr;
    const string FloatModifier = "StatusEffect_Function_FloatValueModifier";

    readonly ModuleTableScope tables = new();
    readonly ModuleCacheDataGroup group = new();

    public void Dispose() => tables.Dispose();

    static StatusEffectRow Modifier(string _groupID, string? _statKey, float _value)
    {
        // A null stat leaves the stat parameter out of the row altogether, which is how the tests
        // express a modifier that names no stat.
        var row = new StatusEffectRow(_groupID, 7, FloatModifier).Float("ValueModifier_Value", _value);
        return _statKey == null ? row : row.String(StatKey, _statKey);
    }

    /// <summary>
    /// Copies the lent list so that a later lookup with the same tag can't change a result already
    /// taken. A group that isn't found reads as an empty list.
    /// </summary>
    List<IStatusEffectModuleData> StatusEffects(string _groupID) =>
        group.TryGetStatusEffectModuleData_Func(_groupID, out var list) ? list.ToList() : [];

    /// <summary>
    /// Only the list is copied; the elements are the group's own caches, so tests can compare them
    /// by reference and see later changes in them.
    /// </summary>
    List<IProjectileModuleData> Projectiles(string _groupID) =>
        group.TryGetProjectileModuleData_Func(_groupID, out var list) ? list.ToList() : [];

    /// <summary>
    /// The match isn't symmetric: an added row without a stat counts as a duplicate of the held
    /// "Attack" cache, but an added "Speed" row is new beside a held cache without a stat.
    /// </summary>
    [Theory]
    [InlineData("Attack", "Attack", 1)]
    [InlineData("Attack", null, 1)]
    [InlineData("Attack", "Speed", 2)]
    [InlineData(null, "Speed", 2)]
    public void A_status_effect_add_keeps_one_cache_per_module_and_stat(string? heldStat, string? addedStat, int expectedCount)
    {
        group.AddStatusEffectModule_Func(Modifier("G", heldStat, 1f));

        group.AddStatusEffectModule_Func(Modifier("G", addedStat, 5f));

        var caches = StatusEffects("G");
        Assert.Equal(expectedCount, caches.Count);
        // The first cache keeps 1 in every case, so a duplicate add is dropped and neither
        // overwrites (5) nor sums (6).
        Assert.Equal(1f, caches[0].GetFloat_Func("ValueModifier_Value"));
    }

    /// <summary>
    /// Status effect adds ignore null data and a null, empty or blank group ID, and don't create a
    /// group for them. Projectile adds throw on null data and on a null group ID instead.
    /// </summary>
    [Fact]
    public void A_status_effect_add_of_no_data_or_a_blank_group_adds_nothing()
    {
        group.AddStatusEffectModule_Func(null);
        group.AddStatusEffectModule_Func(Modifier("", null, 1f));
        group.AddStatusEffectModule_Func(Modifier(" ", null, 1f));
        group.AddStatusEffectModule_Func(Modifier(null!, null, 1f));

        Assert.Empty(group.GetAllStatusEffectGroupIDs_Func());
        Assert.False(group.TryGetFirstStatusEffectGroupID_Func(out _));
    }

    [Fact]
    public void A_status_effect_merge_changes_the_matching_cache_and_appends_an_unmerged_copy_without_one()
    {
        group.AddStatusEffectModule_Func(Modifier("G", "Attack", 1f));

        group.MergeStatusEffectModule_Func(Modifier("G", "Attack", 2f), ModuleMergeType.Add);
        group.MergeStatusEffectModule_Func(Modifier("G", "Speed", 5f), ModuleMergeType.Add);
        group.MergeStatusEffectModule_Func(null, ModuleMergeType.Add);

        // The matching stat gives 1 + 2 = 3. The "Speed" row found no cache and was appended as it
        // came, so it reads 5 and not 10, and the null merge left no trace.
        Assert.Equal([("Attack", 3f), ("Speed", 5f)],
            StatusEffects("G").Select(c => (c.GetString_Func(StatKey), c.GetFloat_Func("ValueModifier_Value"))));
    }

    [Fact]
    public void A_projectile_merge_without_a_cache_starts_from_the_groups_first_matching_table_row()
    {
        // Lists a key that no row is added under, so the search for a starting row has to pass
        // over it. The next two rows each differ from the merged data in one way, the first in
        // module type and the second in module key.
        tables.Table.ListKey("G", "missing");
        tables.Table.Add("view", new ProjectileRow("G", ProjectileModuleType.View, "Linear").Float("Speed", 50f));
        tables.Table.Add("other key", new ProjectileRow("G", ProjectileModuleType.Movement, "Parabola").Float("Speed", 60f));
        tables.Table.Add("first", new ProjectileRow("G", ProjectileModuleType.Movement, "Linear", "Slot").Float("Speed", 100f).Int("Pierce", 2));
        tables.Table.Add("second", new ProjectileRow("G", ProjectileModuleType.Movement, "Linear").Float("Speed", 200f));

        group.MergeProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Movement, "Linear").Float("Speed", 5f), ModuleMergeType.Add);

        var cache = Assert.Single(Projectiles("G"));
        // The cache starts from the earlier of the two matching rows: 100 + 5 = 105. Pierce 2 and
        // the slot come from that table row, since the merged data has neither.
        Assert.Equal((105f, 2, "Slot"), (cache.GetFloat_Func("Speed"), cache.GetInt_Func("Pierce"), cache.SlotID));
    }

    /// <summary>
    /// Both cases must end the same: with a table that has a matching row only under another group,
    /// and after a new ModuleTestDataBase has been initialised.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_merge_without_a_cache_or_table_row_merges_the_data_into_its_own_copy(bool hasTable)
    {
        if (!hasTable) new ModuleTestDataBase().Init_Func(0);
        tables.Table.Add("other group", new ProjectileRow("H", ProjectileModuleType.Movement, "Linear").Float("Speed", 100f));

        group.MergeProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Movement, "Linear").Float("Speed", 5f).Int("Pierce", 3),
            ModuleMergeType.Add);

        var cache = Assert.Single(Projectiles("G"));
        // The data is copied into a new cache and then merged into that copy, so Add doubles it: 5
        // + 5 = 10 and 3 + 3 = 6. The status effect merge doesn't do this to a row it appends.
        Assert.Equal((10f, 6), (cache.GetFloat_Func("Speed"), cache.GetInt_Func("Pierce")));
    }

    [Fact]
    public void A_projectile_merge_changes_the_groups_cache_of_that_module_in_place()
    {
        // Two caches share the key "Linear" and differ only in module type, so a match on the key
        // alone would change the wrong one.
        group.AddProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.View, "Linear").Float("Speed", 7f));
        group.AddProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Movement, "Linear").Float("Speed", 1f));
        var before = Projectiles("G");

        group.MergeProjectileModule_Func(new ProjectileRow("G", ProjectileModuleType.Movement, "Linear").Float("Speed", 2f), ModuleMergeType.Multiply);

        var after = Projectiles("G");
        Assert.Equal(before, after);
        // A float multiply scales the held value by one plus the source: 1 × (1 + 2) = 3. The View
        // cache keeps its 7.
        Assert.Equal([7f, 3f], after.Select(c => c.GetFloat_Func("Speed")));
    }

    /// <summary>
    /// A null group ID throws in adds, merges and lookups alike, except in the status effect add,
    /// which ignores it. A status effect merge likewise throws on a null group ID although it
    /// accepts null data.
    /// </summary>
    [Fact]
    public void Projectile_adds_and_merges_refuse_no_data_and_a_missing_group_id()
    {
        Assert.Throws<ArgumentNullException>(() => group.AddProjectileModule_Func(null!));
        Assert.Throws<ArgumentNullException>(() => group.MergeProjectileModule_Func(null!, ModuleMergeType.Add));
        Assert.Throws<ArgumentNullException>(() => group.AddProjectileModule_Func(new ProjectileRow(null!, ProjectileModuleType.View, "V")));
        Assert.Throws<ArgumentNullException>(() => group.MergeStatusEffectModule_Func(Modifier(null!, null, 1f), ModuleMergeType.Add));
        Assert.Throws<ArgumentNullException>(() => group.TryGetProjectileModuleData_Func(null!, out _));
        Assert.Throws<ArgumentNullException>(() => group.TryGetStatusEffectModuleData_Func(null!, out _));
    }

    [Fact]
    public void A_slot_taken_by_data_without_a_group_id_is_refused_before_anything_changes()
    {
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Old", "Slot"));

        Assert.Throws<ArgumentNullException>(() =>
            group.AddOrReplaceProjectileModule_Func(new ProjectileRow(null!, ProjectileModuleType.Handler, "New", "Slot"), ModuleMergeType.Replace));

        // The old holder is still listed, so the group ID must be checked before the holder is
        // removed; in the other order a failed call would leave the slot empty.
        Assert.Equal(["Old"], Projectiles("A").Select(c => c.GetModuleKey));
    }

    [Fact]
    public void Adds_append_without_a_duplicate_test()
    {
        var row = new ProjectileRow("G", ProjectileModuleType.View, "Sprite");

        group.AddProjectileModule_Func(row);
        group.AddProjectileModule_Func(row);

        // Distinct proves that the same row gave two separate caches, not one cache listed twice.
        Assert.Equal(2, Projectiles("G").Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_module_taking_a_slot_held_in_another_group_replaces_the_holder_everywhere(bool isUpgrade)
    {
        // This pair of old and new module keys is what marks the replacement as an upgrade.
        if (isUpgrade) tables.Table.upgradeSet.Add(("OldHandler", "NewHandler"));
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Before"));
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "OldHandler", "Slot")
            .Float("Damage", 1f).Float("OldOnly", 4f).String("Blank", "").String("Name", "old"));
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "After"));
        // Raises the held Damage from 1 to 3, so the result shows whether an upgrade takes over
        // the current value or the one first added.
        group.MergeProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "OldHandler").Float("Damage", 2f), ModuleMergeType.Add);
        // Fetched before the replacement, because afterwards the old cache can no longer be
        // reached through the group.
        var old = Projectiles("A")[1];

        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("B", ProjectileModuleType.Handler, "NewHandler", "Slot")
            .Float("Damage", 10f).Float("NewOnly", 5f).String("Blank", "new").String("Name", "new"), ModuleMergeType.Add);

        var inA = Projectiles("A");
        // The new module goes to the end of A's list and doesn't take over the old one's position
        // between its neighbours.
        Assert.Equal(["Before", "After", "NewHandler"], inA.Select(c => c.GetModuleKey));
        var replaced = inA[2];
        // One cache object stands in both lists, so a later change through A is seen through B as
        // well. It reports B as its group ID in either list.
        Assert.Same(replaced, Assert.Single(Projectiles("B")));
        Assert.DoesNotContain(old, inA);
        Assert.Equal("B", replaced.GetGroupID);
        // In an upgrade the old values win: Damage is 3, neither 10 nor 13 even though Add was
        // passed, and OldOnly 4 is carried over. NewOnly stays, and the blank old string doesn't
        // overwrite "new". Otherwise only the new row's values remain, and OldOnly reads 0.
        var expected = isUpgrade
            ? (3f, 4f, 5f, "new", "old")
            : (10f, 0f, 5f, "new", "new");
        Assert.Equal(expected, (replaced.GetFloat_Func("Damage"), replaced.GetFloat_Func("OldOnly"), replaced.GetFloat_Func("NewOnly"),
            replaced.GetString_Func("Blank"), replaced.GetString_Func("Name")));
    }

    /// <summary>
    /// After the second add, "Second" stands in both A and B. "Third" must remove it from both
    /// lists, yet it is put only in A and in its own group C, leaving B empty.
    /// </summary>
    [Fact]
    public void A_slot_holder_standing_in_two_lists_leaves_both()
    {
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "First", "Slot"));
        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("B", ProjectileModuleType.Handler, "Second", "Slot"), ModuleMergeType.Replace);

        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("C", ProjectileModuleType.Handler, "Third", "Slot"), ModuleMergeType.Replace);

        Assert.Equal(["Third"], Projectiles("A").Select(c => c.GetModuleKey));
        Assert.Empty(Projectiles("B"));
        Assert.Same(Projectiles("A")[0], Assert.Single(Projectiles("C")));
    }

    /// <summary>
    /// Here the holder's list and the new module's own list are the same one, so the new cache must
    /// not be appended for each role.
    /// </summary>
    [Fact]
    public void A_slot_holder_of_the_same_group_is_replaced_at_the_lists_end_once()
    {
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Old", "Slot"));
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Other"));

        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "New", "Slot"), ModuleMergeType.Replace);

        Assert.Equal(["Other", "New"], Projectiles("A").Select(c => c.GetModuleKey));
    }

    /// <summary>
    /// A blank slot never counts as taken, although A already holds a cache with an empty slot ID.
    /// "Free" is a real slot ID that no cache holds. In each case A stays as it was.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("Free")]
    public void A_module_with_no_slot_or_a_slot_no_one_holds_is_simply_added(string slotID)
    {
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Held", "Slot"));
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Blank", ""));

        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("B", ProjectileModuleType.Handler, "New", slotID), ModuleMergeType.Replace);
        // Null data is ignored here, while the plain projectile add throws on it.
        group.AddOrReplaceProjectileModule_Func(null, ModuleMergeType.Replace);

        Assert.Equal(["Held", "Blank"], Projectiles("A").Select(c => c.GetModuleKey));
        Assert.Equal(["New"], Projectiles("B").Select(c => c.GetModuleKey));
    }

    [Fact]
    public void A_clone_copies_a_cache_standing_in_two_lists_into_two_independent_caches()
    {
        // Sets up one cache that is listed under both A and B in the source.
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "Old", "Slot").Float("Damage", 1f));
        group.AddOrReplaceProjectileModule_Func(new ProjectileRow("B", ProjectileModuleType.Handler, "New", "Slot").Float("Damage", 2f), ModuleMergeType.Replace);
        group.AddStatusEffectModule_Func(Modifier("B", "Attack", 3f));

        var clone = group.Clone_Func();

        Assert.True(clone.TryGetProjectileModuleData_Func("A", out var cloneA));
        // This cache must be taken out before B is looked up, because that lookup refills the list
        // that cloneA refers to.
        var inA = (ProjectileModuleCacheData)cloneA[0];
        Assert.True(clone.TryGetProjectileModuleData_Func("B", out var cloneB));
        var inB = (ProjectileModuleCacheData)cloneB[0];
        Assert.NotSame(inA, inB);
        Assert.NotSame(Projectiles("A")[0], inA);
        inA.AddFloatParam_Func("Damage", 10f);
        inB.SetFloatParam_Func("Damage", 20f);
        // The clone's two caches no longer affect each other: one reads 2 + 10 = 12 and the other
        // 20, while the source still reads 2. Sharing inside the source is therefore not carried
        // over to a clone.
        Assert.Equal((12f, 20f, 2f), (inA.GetFloat_Func("Damage"), inB.GetFloat_Func("Damage"), Projectiles("B")[0].GetFloat_Func("Damage")));
        // The metadata object is shared between source and clone; only the parameters are
        // separate.
        Assert.Same(((ProjectileModuleCacheData)Projectiles("A")[0]).GetMetadata(), inA.GetMetadata());

        Assert.True(clone.TryGetStatusEffectModuleData_Func("B", out var effects));
        var effect = Assert.IsType<StatusEffectModuleCacheData>(Assert.Single(effects));
        Assert.Equal((new StatusEffectType(7), FloatModifier, 3f), (effect.GetStatusEffectType, effect.FunctionKey, effect.GetFloat_Func("ValueModifier_Value")));
        Assert.NotSame(StatusEffects("B")[0], effect);
        Assert.Equal(["B"], clone.GetAllStatusEffectGroupIDs_Func());
    }

    [Fact]
    public void A_cleared_group_holds_no_group_and_fills_again_from_scratch()
    {
        group.AddProjectileModule_Func(new ProjectileRow("A", ProjectileModuleType.Handler, "H"));
        group.AddStatusEffectModule_Func(Modifier("S", null, 1f));

        group.Clear_Func();

        Assert.False(group.TryGetProjectileModuleData_Func("A", out _));
        Assert.False(group.TryGetFirstStatusEffectGroupID_Func(out _));
        group.AddStatusEffectModule_Func(Modifier("T", null, 1f));
        group.AddStatusEffectModule_Func(Modifier("S", null, 1f));
        // "S" was used first before the clear but comes second now, so clearing also forgets the
        // order of the groups.
        Assert.Equal(["T", "S"], group.GetAllStatusEffectGroupIDs_Func());
    }
}
