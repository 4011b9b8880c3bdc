/*
 * Checks how handler rows of a projectile link into a chain, through the successor group each row
 * names, and how hits and the end of the projectile run along it. Tests put successor rows into
 * the table of the world, let Build assemble a projectile from the rows handed in, and then read
 * the links with Chain or fire the projectile and compare the recorded events. Owner caches are
 * the optional first argument of Build, and several tests differ just in what those caches hold. A
 * projectile has to be ended before the pools are checked, because its parts are out of their
 * pools while it lives.
 */
using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using static Velmora.Tests.Modules.Projectile.ProjectileWorld;

namespace Velmora.Tests.Modules.Projectile;

public sealed class HandlerChainTests : IDisposable
{
    readonly ProjectileWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The names of the chain from the projectile's first handler on.</summary>
    static List<string> Chain(Velmora.Projectile.Projectile_Script _projectile)
    {
        // The walk stops at the first null successor and casts each link, so it needs a chain
        // without a loop made up of RecordingHandler objects.
        var names = new List<string>();
        for (var handler = _projectile.handlerHandler; handler != null; handler = ((Projectile_Handler_Script)handler).GetNext_Func())
            names.Add(((RecordingHandler)handler).handlerName);
        return names;
    }

    void End(Velmora.Projectile.Projectile_Script _projectile)
    {
        _projectile.Deactivate_Func(false, false);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_row_without_a_successor_gives_a_one_handler_chain()
    {
        var p = Build(null, Handler("G", "A"));

        Assert.Equal(["A"], Chain(p));
        End(p);
    }

    [Theory]
    [InlineData(true, new[] { "A", "B" })]
    [InlineData(false, new[] { "A" })]
    public void A_successor_group_led_by_a_movement_row_yields_its_handler_only_through_owner_caches(bool _withCaches, string[] _chain)
    {
        // The movement row goes in first and so leads group Next. Without caches the handler row
        // behind it is not reached and the chain is A alone; with caches it becomes A, B.
        world.Table.Add("M", new ProjectileRow("Next", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey));
        world.Table.Add("B", Handler("Next", "B"));
        var first = Handler("G", "A", _next: "Next");

        var p = Build(_withCaches ? Caches(first) : null, first);

        Assert.Equal(_chain, Chain(p));
        End(p);
    }

    [Fact]
    public void A_successor_group_is_learned_by_the_owner_caches_on_first_use_and_read_from_them_later()
    {
        world.Table.Add("B", Handler("Next", "B"));
        var first = Handler("G", "A", _next: "Next");
        var caches = Caches(first);

        End(Build(caches, first));
        Assert.True(caches.TryGetProjectileModuleData_Func("Next", out var learned));
        Assert.Equal(["RecordingHandler"], learned.Select(r => r.GetModuleKey));
        // With the table emptied, B in the second chain can come only from what the caches learned
        // during the first build.
        world.Table.groupKeyListDic.Clear();

        var second = Build(caches, first);
        Assert.Equal(["A", "B"], Chain(second));
        End(second);
    }

    [Fact]
    public void A_successor_set_in_the_owner_caches_wins_over_the_blank_one_of_the_row_handed_in()
    {
        world.Table.Add("B", Handler("Next", "B"));
        var first = Handler("G", "A");
        // Both cached rows belong to G, but only A2 names a successor. The chain reads A, B, so
        // the name comes from the row handed in and the successor from the caches.
        var caches = Caches(first, Handler("G", "A2", _next: "Next"));

        var p = Build(caches, first);

        Assert.Equal(["A", "B"], Chain(p));
        End(p);
    }

    [Fact]
    public void A_chain_and_its_when_deactivated_handler_are_torn_down_in_order_at_the_projectile_end()
    {
        world.Table.Add("B", Handler("GB", "B", _next: "GC"));
        world.Table.Add("C", Handler("GC", "C"));
        world.Table.Add("D", Handler("GD", "D"));
        var first = Handler("G", "A", _next: "GB", _whenDeactivate: "GD");
        var p = Build(Caches(first), first);
        p.Activate_Func(new Vector3(1, 2, 0), Vector3.Zero, -1f, null, null);

        p.Deactivate_Func(false, false);

        // With no movement and a zero target the projectile stays at its start, which is why D
        // arrives at (1, 2), after the whole chain has ended.
        Assert.Equal(["A end", "B end", "C end", "D arrive (1, 2)", "D end"], world.events);
        world.AssertPoolsFull();
    }

    [Fact]
    public void A_hit_runs_down_the_chain_and_each_handler_tells_the_target()
    {
        world.Table.Add("B", Handler("GB", "B"));
        var monster = world.Monster(3, 0);
        var p = Build(null, Handler("G", "A", _next: "GB"));
        p.Activate_Func(Vector3.Zero, Vector3.Zero, -1f, null, null);

        p.OnCollisionDetected_Func(monster);

        Assert.Equal(["A hit Monster", "B hit Monster"], world.events);
        // One hit from A and one from B make 2. Having handlers also keeps the projectile active
        // after the hit.
        Assert.Equal(2, monster.hitCount);
        Assert.True(p.IsActive);
        End(p);
    }

    [Fact]
    public void A_successor_group_already_on_the_chain_ends_it_there_with_an_error_naming_the_group()
    {
        using var log = new LogCapture();
        world.Table.Add("B", Handler("GB", "B", _next: "G"));
        // This row makes G resolvable, so the chain stops after B because G is already on it, not
        // because the lookup comes back empty.
        world.Table.Add("A", Handler("G", "A", _next: "GB"));

        var p = Build(null, Handler("G", "A", _next: "GB"));

        Assert.Equal(["A", "B"], Chain(p));
        Assert.Contains(log.Errors, e => e.EndsWith("leads back to the group already on it: G", StringComparison.Ordinal));
        End(p);
    }
}
