/*
 * Checks damage over time on a fake carrier: when ticks fall due, how much each one deals, and how
 * runtime rows change a function's settings and give them back. Tests of dealt damage apply an
 * effect through StEffect.Activate_Func, push the clock with world.Host.RunFrame and read the
 * lists the carrier recorded. Tests of the settings alone drive a function component directly,
 * without an effect. The constructor uses up the clock's first frame, so the times in a test count
 * from activation.
 */
using Velmora.FrameWork;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class ContinuousDamageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case has its own world and clock, and
    /// Dispose ends them.
    /// </summary>
    readonly StatusEffectWorld world = new();

    public ContinuousDamageTests()
    {
        // The first frame has no delta: an effect applied after it gets its first tick inside the apply at 0 s.
        // Long frames are taken whole.
        world.Host.Engine.Time.MaxDelta = 2.0;
        world.Host.RunFrame();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Callers add the damage value themselves. The bonus is written under the float class's key
    /// for int rows too; the int case below dealing 52 instead of 21 shows that it is read there as
    /// well.
    /// </summary>
    static StatusEffectRow Fixed(string _key, float _interval, float _bonus = 0f) =>
        Rows.Function("G_D", 11, _key).Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, _interval)
            .Float(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.Param_StackBasedDamageBonus_PercentPerStack, _bonus);

    /// <summary>
    /// The effect of type 7 ticks every 0.5 s for 10. The 1.2 s frame makes the ticks at 0.5 and
    /// 1.0 due but pays one; the next frame pays the other. Left-over time is kept: 1.2 + 0.016 +
    /// 0.283 = 1.499 s is still short of the third tick at 1.5, and 0.002 more passes it.
    /// </summary>
    [Fact]
    public void At_most_one_tick_of_damage_per_frame_and_the_excess_is_paid_out_later()
    {
        var carrier = world.Carrier();
        StEffect.Activate_Func(carrier, world.Type(7), null);

        world.Host.RunFrame(1.2);
        Assert.Equal([new Infinite(10)], carrier.damages);
        world.Host.RunFrame(0.016);
        Assert.Equal(2, carrier.damages.Count);
        world.Host.RunFrame(0.283);
        Assert.Equal(2, carrier.damages.Count);
        world.Host.RunFrame(0.002);
        Assert.Equal(3, carrier.damages.Count);
        // Three ticks of 10 from the carrier's starting health of 1000.
        Assert.Equal(new Infinite(970), carrier.health);
    }

    [Fact]
    public void The_first_damage_comes_one_full_interval_after_activation()
    {
        var carrier = world.Carrier();
        StEffect.Activate_Func(carrier, world.Type(7), null);

        // Four steps reach 0.4 s, short of the 0.5 s interval, and the fifth completes it. A tick
        // paid on activation would already fail the empty check.
        world.Host.Step = 0.1;
        world.Host.RunFrames(4);
        Assert.Empty(carrier.damages);
        world.Host.RunFrame();
        Assert.Single(carrier.damages);
    }

    /// <summary>
    /// One stack from activation plus OnStack_Func(2) makes three, and a tick deals value × stacks
    /// × (1 + bonus × stacks). Float: 10 × 3 × 1.3 = 39. Int: 7 × 3 × 2.5 = 52.5, dealt as 52.
    /// </summary>
    [Theory]
    [InlineData(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey, 10f, 0.1f, 39f)]
    [InlineData(StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.ModuleKey, 7f, 0.5f, 52f)]
    public void Stacked_fixed_damage_grows_with_the_stacks_and_the_bonus_per_stack(string _key, float _damage, float _bonus, float _expected)
    {
        var carrier = world.Carrier();
        // The value goes in under both the float and the int key, so one row serves whichever
        // module the case names.
        var row = Fixed(_key, 0.5f, _bonus).Float(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.Param_DamageValue, _damage)
            .Int(StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.Param_DamageValue, (int)_damage);
        var effect = StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(row), StatusEffectOverlapType.Stack)!;
        effect.OnStack_Func(2);

        world.Host.RunFrame(0.5);

        // Joining both lists lets one check cover either module, and it also fails if a tick were
        // dealt through both interfaces.
        var dealt = carrier.floatDamages.Concat(carrier.intDamages.Select(i => (float)i)).ToArray();
        Assert.Equal([_expected], dealt);
    }

    /// <summary>
    /// The stacks and bonus are those of the float case above, but under Refresh the tick deals the
    /// plain 10, not 39. The overlap type given at activation decides this, since OnStack_Func is
    /// called all the same.
    /// </summary>
    [Fact]
    public void Outside_a_stack_effect_the_stacks_and_the_bonus_play_no_part()
    {
        var carrier = world.Carrier();
        var row = Fixed(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey, 0.5f, 0.1f)
            .Float(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.Param_DamageValue, 10f);
        var effect = StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(row), StatusEffectOverlapType.Refresh)!;
        effect.OnStack_Func(2);

        world.Host.RunFrame(0.5);

        Assert.Equal([10f], carrier.floatDamages);
    }

    /// <summary>
    /// Without this floor a bonus of -0.5 at 7 stacks would give 1 - 3.5 = -2.5 and turn the damage
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_bonus_of_zero_or_less_multiplies_by_one(float _bonus)
    {
        var function = new Platform.SceneObject("f").AddComponent<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>();
        function.stackBasedDamageBonusPercentPerStack = _bonus;

        Assert.Equal((1f, 1f), (function.GetBonusMultiplier_Func(1), function.GetBonusMultiplier_Func(7)));
    }

    /// <summary>
    /// A positive modifier wins over a positive interval: (2, 0.5) gives 0.5, not 2 × 0.5 = 1. A
    /// modifier of zero or less is passed over, so (2, -1) gives 2. When neither is positive, as in
    /// (-3, 0), the function keeps its own 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f)]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(2f, -1f, 2f)]
    [InlineData(-3f, 0f, 1f)]
    public void Runtime_tick_interval_and_modifier(float _interval, float _modifier, float _expected)
    {
        var function = PoolingSystem_Manager.Instance!.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>(
            StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.GetStaticPoolingKey)!;
        // Set before Init_Func, this is the interval RestoreDefaultParam_Func must bring back in
        // each case.
        function.tickInterval = 1f;
        function.Init_Func(null);
        var entry = Rows.Function("G_R", 11, StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey)
            .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, _interval)
            .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickIntervalModifier, _modifier);

        function.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(entry), "G_R");

        Assert.Equal(_expected, function.GetTickInterval);
        function.RestoreDefaultParam_Func();
        Assert.Equal(1f, function.GetTickInterval);
    }

    [Fact]
    public void Only_the_first_runtime_entry_of_the_module_key_is_read()
    {
        var function = PoolingSystem_Manager.Instance!.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>(
            StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.GetStaticPoolingKey)!;
        function.Init_Func(null);
        // Caches of one module for two stats are two entries of the same module key.
        var first = Fixed(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey, 2f).String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "a");
        var second = Fixed(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey, 3f).String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "b");

        function.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(first, second), "G_D");

        // Order in the group decides: 2 from the first entry, not 3 from the last. The differing
        // stat keys do not make the second one count.
        Assert.Equal(2f, function.GetTickInterval);
    }

    [Fact]
    public void The_bonus_per_stack_of_a_row_survives_refreshes_and_returns_with_the_function_while_a_runtime_entry_sets_it()
    {
        var carrier = world.Carrier();
        var row = Fixed(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey, 0.5f, 0.1f)
            .Float(StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.Param_DamageValue, 10f);
        var group = Rows.Group(row);
        var effect = StEffect.Activate_Func(carrier, world.Type(11), group, StatusEffectOverlapType.Stack)!;
        // Held here because the last check reads the function after its effect has ended.
        var function = effect.GetFunction_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>()!;
        effect.OnStack_Func(2);

        effect.OnRefresh_Func(group);
        Assert.Equal(0.1f, function.stackBasedDamageBonusPercentPerStack);
        // A runtime row of the same module key that names no bonus sets it to 0; the earlier 0.1
        // is not carried over.
        effect.OnRefresh_Func(Rows.Group(Rows.Function("G_D", 11, StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey)));
        Assert.Equal(0f, function.stackBasedDamageBonusPercentPerStack);
        effect.Deactivate_Func(false);

        // Ending the effect puts back the values of the row that built the function, so the 0 from
        // the last refresh does not go into the pool with it.
        Assert.Equal((0.1f, 10f), (function.stackBasedDamageBonusPercentPerStack, function.GetDamageValue));
        world.AssertAllPooled();
    }

    [Fact]
    public void Proportional_damage_needs_both_the_stat_and_the_damage_interface_and_ignores_stacks()
    {
        var carrier = world.Carrier();
        carrier.stats["MaxHp"] = 200f;
        var row = Rows.Function("G_P", 11, StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.ModuleKey)
            .Float(StatusEffect_Function_ContinuousDamage_Script.Param_TickInterval, 0.5f)
            .String(StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.Param_StatKey, "MaxHp")
            .Float(StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.Param_Coefficient, 0.05f);
        var effect = StEffect.Activate_Func(carrier, world.Type(11), Rows.Group(row), StatusEffectOverlapType.Stack)!;
        effect.OnStack_Func(4);

        world.Host.RunFrame(0.5);

        // 0.05 of a MaxHp of 200 is 10; multiplying by the five stacks would give 50. The hit
        // arrives through the float interface, so the big-number list stays empty.
        Assert.Equal([10f], carrier.floatDamages);
        Assert.Empty(carrier.damages);
    }
}
