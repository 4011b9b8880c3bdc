/*
 * Tests how the stat modifier functions of a status effect turn a table row into a value and
 * register it with the carrier's controller as an Add and Multiply pair. Modifier builds a row and
 * Apply activates an effect from it; the tests then stack, refresh or deactivate the effect and
 * read the pair back. Modifiers come from a shared pool, so two tests end by checking that
 * everything has been returned. xUnit creates a new instance of the class for each test case, so
 * the world field is not shared between cases.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using ModifierType = Velmora.StatusEffect.StatusEffect_Function_ValueModifier_Script.ModifierType;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class ValueModifierTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    static StatusEffectRow Modifier(string _key, string _stat, ModifierType _type, object _value, bool _stackAffected = false,
        bool _onlyAtMax = false, string _group = "G_M")
    {
        // The type is written as the enum member's name because the row holds it as text, which
        // the modifier has to parse back.
        var row = Rows.Function(_group, 11, _key)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, _stat)
            .String(StatusEffect_Function_ValueModifier_Script.Param_ModifierType, _type.ToString())
            .Bool(StatusEffect_Function_ValueModifier_Script<float>.Param_IsStackAffected, _stackAffected)
            .Bool(StatusEffect_Function_ValueModifier_Script.Param_ApplyOnlyWhenMaxStack, _onlyAtMax);
        // The boxed value's runtime type picks the column: 0.2f goes through Float and 5 through
        // Int. Anything else is unboxed as Infinite, so passing the double 0.2 would throw an
        // InvalidCastException here.
        return _value switch
        {
            float f => row.Float(StatusEffect_Function_ValueModifier_Script<float>.Param_Value, f),
            int i => row.Int(StatusEffect_Function_ValueModifier_Script<int>.Param_Value, i),
            _ => row.Infinite(StatusEffect_Function_ValueModifier_Script<Infinite>.Param_Value, (Infinite)_value),
        };
    }

    /// <summary>
    /// Activation itself counts as the first stack, so a later OnStack_Func(2) brings the effect to
    /// three. A group built this way has no maximum stack count, which the test of held back
    /// modifiers relies on.
    /// </summary>
    StEffect Apply(FakeCarrier _carrier, params StatusEffectRow[] _rows) =>
        StEffect.Activate_Func(_carrier, world.Type(11), Rows.Group(_rows), StatusEffectOverlapType.Stack)!;

    /// <summary>
    /// Float percentages compound per stack: 0.2 at three stacks gives 1.2 * 1.2 * 1.2 = 1.728, and
    /// the int percentage 1 gives 2 * 2 * 2 = 8. Without the stack flag the count is ignored, so a
    /// decrease of 0.2 stays at 1 - 0.2 = 0.8 with three stacks. Fixed values scale linearly, 5 * 3
    /// = 15. The Infinite percentage differs from the float one: 0.5 at three stacks is expected to
    /// be 1.5, not the compounded 3.375.
    /// </summary>
    public static TheoryData<string, ModifierType, object, bool, int, double> ValueTable => new()
    {
        { StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, 0.2f, true, 3, 1.728 },
        { StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, 0.2f, true, 1, 1.2 },
        { StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.PercentageDecrease, 0.2f, false, 3, 0.8 },
        { StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.Fixed, 5f, true, 3, 15 },
        { StatusEffect_Function_IntValueModifier_Script.ModuleKey, ModifierType.Fixed, 5, true, 3, 15 },
        { StatusEffect_Function_IntValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, 1, true, 3, 8 },
        { StatusEffect_Function_InfiniteValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, new Infinite(0.5f, false), true, 3, 1.5 },
        { StatusEffect_Function_InfiniteValueModifier_Script.ModuleKey, ModifierType.Fixed, new Infinite(10), true, 3, 30 },
    };

    [Theory]
    [MemberData(nameof(ValueTable))]
    public void The_calculated_value_follows_the_type_and_the_stacks(string _key, ModifierType _type, object _value, bool _stackAffected, int _stacks, double _expected)
    {
        var effect = Apply(world.Carrier(), Modifier(_key, "Stat", _type, _value, _stackAffected));
        // Activation already gave one stack, so the row's count is reached by adding one less; a
        // count of 1 passes 0 here.
        effect.OnStack_Func(_stacks - 1);

        // GetCalculatedValue returns a different type per modifier class, so the result is widened
        // to double for one shared comparison. An unexpected class yields NaN, which matches no
        // expected value and fails the test.
        double value = effect.functionList[0] switch
        {
            StatusEffect_Function_FloatValueModifier_Script f => f.GetCalculatedValue(),
            StatusEffect_Function_IntValueModifier_Script i => i.GetCalculatedValue(),
            StatusEffect_Function_InfiniteValueModifier_Script b => (float)b.GetCalculatedValue(),
            _ => double.NaN,
        };
        // Four decimals absorb the rounding of float products such as 1.2f cubed once they are
        // widened to double.
        Assert.Equal(_expected, value, 4);
    }

    [Fact]
    public void A_held_back_modifier_registers_at_the_stack_that_reaches_the_maximum_and_never_without_a_maximum()
    {
        var carrier = world.Carrier();
        var group = world.Group("G_Stack");
        // The stack flag is off and the flag to apply only at the maximum is on, so the expected
        // multiplier is a plain 1.5 rather than a compounded one. The row joins the group before
        // activation, because the effect builds its function list from that group.
        group.AddStatusEffectModule_Func(Modifier(StatusEffect_Function_FloatValueModifier_Script.ModuleKey, "Speed", ModifierType.PercentageIncrease, 0.5f, false, true, "G_Stack"));
        var effect = StEffect.Activate_Func(carrier, world.Type(11), group, StatusEffectOverlapType.Stack)!;
        var modifier = (StatusEffect_Function_ValueModifier_Script)effect.functionList[0];

        // This is the second of the three stacks the group allows: the modifier exists but is not
        // registered, so the controller still answers with the neutral multiplier 1.
        effect.OnStack_Func(1);
        Assert.False(modifier.IsAppliedToController);
        Assert.Equal(1f, carrier.GetController.GetFloatStatModifierValues_Func("Speed").Multiply);
        // The third stack reaches the maximum, and the modifier registers during this very call.
        effect.OnStack_Func(1);
        Assert.True(modifier.IsAppliedToController);
        Assert.Equal(1.5f, carrier.GetController.GetFloatStatModifierValues_Func("Speed").Multiply);

        // With no maximum in the group there is no stack at which the condition can be met, so
        // even eleven stacks leave the modifier unregistered.
        var unlimited = Apply(world.Carrier(), Modifier(StatusEffect_Function_FloatValueModifier_Script.ModuleKey, "Speed", ModifierType.PercentageIncrease, 0.5f, false, true));
        unlimited.OnStack_Func(10);
        Assert.False(((StatusEffect_Function_ValueModifier_Script)unlimited.functionList[0]).IsAppliedToController);
    }

    [Fact]
    public void The_pair_of_a_registered_stack_affected_modifier_follows_its_stacks_and_the_carrier_is_told()
    {
        var carrier = world.Carrier();
        var effect = Apply(carrier, Modifier(StatusEffect_Function_FloatValueModifier_Script.ModuleKey, "Speed", ModifierType.PercentageIncrease, 0.2f, true));
        var controller = carrier.GetController;
        Assert.Equal(1.2f, controller.GetFloatStatModifierValues_Func("Speed").Multiply, 4);
        // Activation may already have sent a notice for Speed. Clearing the list makes the later
        // check prove that the stack change itself told the carrier.
        carrier.statNotices.Clear();

        effect.OnStack_Func(2);

        Assert.Equal(1.728f, controller.GetFloatStatModifierValues_Func("Speed").Multiply, 4);
        Assert.Contains("Speed", carrier.statNotices);
        // A refresh must leave the stack count and the registered pair alone; registering a second
        // time would multiply 1.728 in again.
        effect.OnRefresh_Func(null);
        Assert.Equal(1.728f, controller.GetFloatStatModifierValues_Func("Speed").Multiply, 4);

        effect.Deactivate_Func(false);
        // Add 0 and Multiply 1 is the neutral pair, so the modifier's contribution is gone and no
        // remainder is left from the three stacks.
        Assert.Equal((0f, 1f), (controller.GetFloatStatModifierValues_Func("Speed").Add, controller.GetFloatStatModifierValues_Func("Speed").Multiply));
        world.AssertAllPooled();
    }

    /// <summary>
    /// Modifiers on the same stat combine into one pair. For floats, 2 goes to Add, 0.2 makes
    /// Multiply 1.2, and the None value 5 changes nothing. For ints, 2 goes to Add, the percentage
    /// 1 doubles, and the None value 3 multiplies as it is, so Multiply is 2 * 3 = 6.
    /// </summary>
    [Fact]
    public void Fixed_adds_percentages_multiply_and_a_none_modifier_is_ignored_for_float_and_multiplied_for_int()
    {
        var carrier = world.Carrier();
        // One effect per kind, so each modifier keeps its own row (runtime entries come from an effect's first group).
        (string Key, ModifierType Type, object Value)[] kinds =
        [
            (StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.Fixed, 2f),
            (StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, 0.2f),
            (StatusEffect_Function_FloatValueModifier_Script.ModuleKey, ModifierType.None, 5f),
            (StatusEffect_Function_IntValueModifier_Script.ModuleKey, ModifierType.Fixed, 2),
            (StatusEffect_Function_IntValueModifier_Script.ModuleKey, ModifierType.PercentageIncrease, 1),
            (StatusEffect_Function_IntValueModifier_Script.ModuleKey, ModifierType.None, 3),
        ];
        for (int k = 0; k < kinds.Length; k++)
        {
            var stat = kinds[k].Key == StatusEffect_Function_FloatValueModifier_Script.ModuleKey ? "F" : "I";
            // Type and group both vary with k, so the six activations are separate effects and do
            // not stack onto one another.
            StEffect.Activate_Func(carrier, world.Type(100 + k), Rows.Group(Modifier(kinds[k].Key, stat, kinds[k].Type, kinds[k].Value, _group: "G_K" + k)),
                StatusEffectOverlapType.Stack);
        }
        var controller = carrier.GetController;

        var f = controller.GetFloatStatModifierValues_Func("F");
        var i = controller.GetIntStatModifierValues_Func("I");
        Assert.Equal((2f, 1.2f), (f.Add, f.Multiply));
        Assert.Equal((2, 6), (i.Add, i.Multiply));
        // A stat without modifiers reads as the neutral pair, so callers can apply the result
        // without checking for a missing key.
        Assert.Equal((0, 1), (controller.GetIntStatModifierValues_Func("Unused").Add, controller.GetIntStatModifierValues_Func("Unused").Multiply));
    }

    /// <summary>
    /// The entry's stat key must equal the modifier's for the entry to take effect. On a mismatch
    /// the modifier keeps its type, value and both flags from its own row.
    /// </summary>
    [Theory]
    [InlineData("Speed", "Speed", true)]
    [InlineData("Speed", "Other", false)]
    [InlineData("Speed", "", false)]
    [InlineData("", "", true)]
    public void A_runtime_entry_applies_only_to_the_modifier_of_its_stat(string _modifierStat, string _entryStat, bool _applies)
    {
        // The modifier is taken from the pool directly and initialised without an effect, so the
        // outcome depends on the row and the runtime entry alone.
        var modifier = Velmora.FrameWork.PoolingSystem_Manager.Instance!.Spawn_Func<StatusEffect_Function_FloatValueModifier_Script>(
            StatusEffect_Function_FloatValueModifier_Script.GetStaticPoolingKey)!;
        // These starting values, Fixed, 1 and both flags on, all differ from what the entry
        // produces, so a field that was wrongly skipped or overwritten shows up.
        modifier.SetFromModuleData_Func(Modifier(StatusEffect_Function_FloatValueModifier_Script.ModuleKey, _modifierStat, ModifierType.Fixed, 1f, true, true));
        modifier.Init_Func(null);
        var entry = Rows.Function("G_R", 11, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, _entryStat)
            .String(StatusEffect_Function_ValueModifier_Script.Param_ModifierType, "PercentageDecrease");

        modifier.ApplyRuntimeParamFromModuleCache_Func(Rows.Group(entry), "G_R");

        // An entry without value or flags sets the value to 0 and both flags off.
        var expected = _applies ? (ModifierType.PercentageDecrease, 0f, false, false) : (ModifierType.Fixed, 1f, true, true);
        Assert.Equal(expected, (modifier.GetModifierType, modifier.GetValue, modifier.isStackAffected, modifier.isApplyOnlyWhenMaxStack));
        // Restoring brings back the type and value read from the modifier's own row. Where the
        // entry did not apply, this changes nothing.
        modifier.RestoreDefaultParam_Func();
        Assert.Equal((ModifierType.Fixed, 1f), (modifier.GetModifierType, modifier.GetValue));
    }

    [Fact]
    public void A_type_name_that_is_no_member_is_logged_with_its_row_and_leaves_the_type()
    {
        using var log = new LogCapture();
        // Built by hand because the Modifier helper takes an enum value and so cannot write a name
        // that is not a member.
        var row = Rows.Function("G_Bad", 11, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "Speed")
            .String(StatusEffect_Function_ValueModifier_Script.Param_ModifierType, "Percent")
            .Float(StatusEffect_Function_ValueModifier_Script<float>.Param_Value, 3f);
        var carrier = world.Carrier();

        var effect = Apply(carrier, row);

        var modifier = (StatusEffect_Function_ValueModifier_Script)effect.functionList[0];
        Assert.Equal(ModifierType.Fixed, modifier.GetModifierType);
        // The rest of the row is still used: the value 3 is registered under the type that was
        // left in place, Fixed, and so lands in Add.
        Assert.Equal(3f, carrier.GetController.GetFloatStatModifierValues_Func("Speed").Add);
        // Exactly one error is expected, naming both the rejected text and the row's group so that
        // the bad row can be found in the data.
        var line = Assert.Single(log.Errors);
        Assert.Contains("'Percent'", line);
        Assert.Contains("G_Bad", line);
    }

    [Fact]
    public void A_pooled_modifier_goes_back_with_its_template_type_so_a_later_row_without_a_type_is_fixed()
    {
        var carrier = world.Carrier();
        // Deactivation returns the modifier to the pool after it has held PercentageDecrease,
        // which is the state that must not leak into the next user.
        Apply(carrier, Modifier(StatusEffect_Function_FloatValueModifier_Script.ModuleKey, "Speed", ModifierType.PercentageDecrease, 0.5f))
            .Deactivate_Func(false);
        // The row has no type column, so nothing in it would overwrite a type left over from the
        // earlier use.
        var untyped = Rows.Function("G_M", 11, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "Speed")
            .Float(StatusEffect_Function_ValueModifier_Script<float>.Param_Value, 4f);

        var reused = (StatusEffect_Function_ValueModifier_Script)Apply(carrier, untyped).functionList[0];

        Assert.Equal(ModifierType.Fixed, reused.GetModifierType);
        // Had the old type survived, 4 would have changed Multiply instead and Add would have
        // stayed 0.
        Assert.Equal(4f, carrier.GetController.GetFloatStatModifierValues_Func("Speed").Add);
        // The second effect is still active and holds its modifier, so it has to be removed before
        // the pool check can pass.
        carrier.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }
}
