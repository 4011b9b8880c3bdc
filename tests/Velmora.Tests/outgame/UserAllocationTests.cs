/*
 * Checks that repeated reads and changes of the player's records, and frames of the energy
 * routine, allocate no memory after a warm-up. Allocated runs the work once to get first-time
 * costs out of the way and then measures it in batches.
 */
namespace Velmora.Tests.Outgame;

/// <summary>Once warm, the player's records are read and changed without allocating.</summary>
public sealed class UserAllocationTests : IDisposable
{
    readonly UserWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>What the work allocates once it has run a first time.</summary>
    static long Allocated(Action _action)
    {
        _action();
        return Allocations.LeastPerBatch(_action);
    }

    [Fact]
    public void Reading_earning_and_spending_a_held_currency_with_notification_and_hero_and_energy_reads_allocate_nothing()
    {
        var users = world.users;
        Infinite seen = default;
        users.wealth.Subscribe_QuantityChanged_Func((_, q) => seen = q);
        // The conversions to Infinite are done outside the measured loop.
        Infinite price = 5, tooMuch = 1000;

        long allocated = Allocated(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                _ = users.wealth.GetQuantity_Func(WealthType.Gold);
                users.wealth.TryOnEarn_Func(WealthType.Gold, price, true, true);
                // Spends exactly what was just earned, so gold returns to its starting 200 in each
                // pass and repeated batches see the same state.
                users.wealth.TryOnSpend_Func(WealthType.Gold, price, false, true, true);
                // 1000 is more than the player holds, so this covers the refused path too.
                users.wealth.TryOnSpend_Func(WealthType.Gold, tooMuch, false, true, true);
                _ = users.hero.GetHeroLv_Func(HeroType.Warrior);
                _ = users.hero.GetPieceCnt_Func(HeroType.Warrior);
                _ = users.hero.IsHeroUnlocked_Func(HeroType.Archer);
                _ = users.energy.GetCurrentQuantity_Func();
            }
        });

        Assert.Equal(0, allocated);
        // Also proves that the subscriber was called, since seen started at its default.
        Assert.Equal(new Infinite(200), seen);
    }

    [Fact]
    public void Frames_of_the_running_energy_routine_allocate_nothing()
    {
        // Ten is below the maximum, so the routine has charging to do during the measured frames.
        world.Data.userEnergyData.currentQuantity = 10;
        world.charger.Activate_Func();
        world.clock.Run(60);

        long allocated = Allocated(() => world.clock.Host.RunFrames(120));

        Assert.Equal(0, allocated);
        // A full player would report 0 here, so this shows that a charge was still pending.
        Assert.True(world.charger.GetRemainChargeTimeSec > 0);
    }
}
