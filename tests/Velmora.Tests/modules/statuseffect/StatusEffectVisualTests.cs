/*
 * Checks how a unit's status-effect controller merges the colours and speeds of its effects and
 * passes one result to its registered views. Viewed sets up a carrier with a recording view, Apply
 * files effects built from Speed and Color rows, and the tests read the view's last call and the
 * controller's own speed. Filing or ending an effect pushes a new visual by itself. After changing
 * an effect's fields by hand, a test has to ask the controller to apply the visuals again.
 */
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectVisualTests : IDisposable
{
    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A carrier with a recording controller view on it before its controller starts.</summary>
    (FakeCarrier Carrier, TestControllerView View) Viewed()
    {
        // The view is added before GetController is first read, since that read starts the
        // controller and lets it gather the views already on the object.
        var carrier = world.Carrier();
        var view = carrier.SceneObject.AddComponent<TestControllerView>();
        _ = carrier.GetController;
        return (carrier, view);
    }

    /// <summary>
    /// An empty stat key leaves the parameter out and gives a plain speed, which multiplies with
    /// others; a given key ties the speed to that stat.
    /// </summary>
    static StatusEffectRow Speed(string _group, float _speed, string _statKey = "")
    {
        var row = Rows.Module(_group, 11, StatusEffectModuleType.TargetView, StatusEffectTargetView_Speed_Script.ModuleKey)
            .Float(StatusEffectTargetView_Speed_Script.ParamKey_Speed, _speed);
        return _statKey.Length == 0 ? row : row.String(StatusEffectTargetView_Speed_Script.ParamKey_StatKey, _statKey);
    }

    static StatusEffectRow Color(string _group) =>
        Rows.Module(_group, 11, StatusEffectModuleType.TargetView, StatusEffectTargetView_Color_Script.ModuleKey)
            .String(StatusEffectTargetView_Color_Script.ParamKey_ColorKey, "Blue");

    /// <summary>
    /// Takes the type as an argument so that several different effects can sit on one carrier. It
    /// adds no timer row, so the tests end effects themselves.
    /// </summary>
    StEffect Apply(FakeCarrier _carrier, int _type, params StatusEffectRow[] _rows) =>
        StEffect.Activate_Func(_carrier, world.Type(_type), Rows.Group(_rows))!;

    [Fact]
    public void On_equal_priority_the_effect_filed_first_gives_the_colour_and_priority()
    {
        var (carrier, view) = Viewed();
        var first = Apply(carrier, 11, Color("G_A"));
        var second = Apply(carrier, 12, Color("G_B"));
        // Without the projectile-module table every colour key is white: the test paints them.
        ((StatusEffectTargetView_Color_Script)first.GetTargetViewModuleList[0]).color = new Platform.Color(0, 0, 1);
        ((StatusEffectTargetView_Color_Script)second.GetTargetViewModuleList[0]).color = new Platform.Color(1, 0, 0);

        // The colours were changed directly on the modules, which the controller does not notice,
        // so the visuals are applied again by hand.
        carrier.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();

        // Both effects have priority 0, so the earlier one wins with its blue.
        Assert.Equal(("update", new Platform.Color(0, 0, 1), 0), (view.calls[^1].Call, view.Last.color, view.Last.priority));
        Assert.Same(first, view.Last.source);
        // A higher priority beats the order of filing, and the second effect takes over.
        second.visualPriority = 1;
        carrier.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();
        Assert.Same(second, view.Last.source);
    }

    [Fact]
    public void A_colour_view_without_a_table_answer_is_white()
    {
        var (carrier, view) = Viewed();

        Apply(carrier, 11, Color("G_A"));

        Assert.Equal(Platform.Color.White, view.Last.color);
    }

    [Fact]
    public void Plain_speeds_of_every_visible_effect_multiply_and_a_stat_keyed_speed_replaces_their_product()
    {
        var (carrier, view) = Viewed();
        Apply(carrier, 11, Speed("G_A", 0.5f));
        Apply(carrier, 12, Speed("G_B", 0.8f));
        // 0.5 times 0.8 gives 0.4, and the view and the controller have to agree on it.
        Assert.Equal((0.4f, 0.4f), (view.Last.aniSpeedMultiplier, carrier.GetController.GetAniSpeed));

        // Raises the AniSpeed stat by half, which turns the stat-keyed speed of 1 into 1.5.
        var modifier = Rows.Function("G_C", 13, StatusEffect_Function_FloatValueModifier_Script.ModuleKey)
            .String(StatusEffect_Function_ValueModifier_Script.Param_StatKey, "AniSpeed")
            .String(StatusEffect_Function_ValueModifier_Script.Param_ModifierType, "PercentageIncrease")
            .Float(StatusEffect_Function_ValueModifier_Script<float>.Param_Value, 0.5f);
        var third = Apply(carrier, 13, Speed("G_C", 1f, "AniSpeed"), modifier);
        carrier.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();

        // The keyed speed replaces the plain product; had it been multiplied in, the result would
        // be 0.6.
        Assert.Equal(1.5f, carrier.GetController.GetAniSpeed);
        third.Deactivate_Func(false);
        // The product of the two plain speeds returns once the keyed effect has ended.
        Assert.Equal(0.4f, carrier.GetController.GetAniSpeed);
    }

    [Fact]
    public void When_the_last_effect_ends_the_views_remove_the_visual_with_white_and_speed_one()
    {
        var (carrier, view) = Viewed();
        var effect = Apply(carrier, 11, Speed("G_A", 0.5f));

        effect.Deactivate_Func(false);

        // With no effect left, the views get a remove call with neutral values and no source, not
        // another update.
        Assert.Equal("remove", view.calls[^1].Call);
        Assert.Equal((null, Platform.Color.White, 1f, 0), (view.Last.source, view.Last.color, view.Last.aniSpeedMultiplier, view.Last.priority));
        Assert.Equal(1f, carrier.GetController.GetAniSpeed);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_pooled_speed_view_takes_its_template_speed_again_so_a_later_row_of_speed_zero_keeps_one()
    {
        var carrier = world.Carrier();
        // Leaves 0.5 and the key "Slow" on the pooled view, both of which the next use has to
        // lose.
        Apply(carrier, 11, Speed("G_A", 0.5f, "Slow")).Deactivate_Func(false);

        var reused = (StatusEffectTargetView_Speed_Script)Apply(carrier, 11, Speed("G_A", 0f)).GetTargetViewModuleList[0];

        // A row speed of 0 is not taken over: the view reports its template's 1, neither the 0 of
        // the row nor the earlier 0.5.
        Assert.Equal((1f, ""), (reused.GetSpeed, reused.GetStatKey));
    }

    [Fact]
    public void A_hit_flash_of_the_units_skeleton_brings_the_status_effect_visual_back_to_the_views()
    {
        var (carrier, view) = Viewed();
        new SceneObject("Body", parent: carrier.Transform).AddComponent<SkeletonAnimator>();
        var skeleton = carrier.Transform.Find("Body")!.SceneObject.AddComponent<SkeletonController_Ingame>();
        skeleton.Init_Func();
        skeleton.Activate_Func(SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!);
        Apply(carrier, 11, Speed("G_A", 0.5f));
        // Counted after the effect is filed, so only calls caused by the flash are compared.
        int before = view.calls.Count;

        skeleton.OnHitFlash_Func(Platform.Color.Red, 0.1f);
        // The flash lasts 0.1 s, or 6 frames, so 20 frames see it through to its end.
        world.Host.RunFrames(20);

        // Exactly one more call: the visual is restored once, not in each frame of the flash.
        Assert.Equal(before + 1, view.calls.Count);
        Assert.Equal(("update", 0.5f), (view.calls[^1].Call, view.Last.aniSpeedMultiplier));
    }

    [Fact]
    public void After_the_controllers_deactivation_the_next_filing_gathers_the_views_again_once()
    {
        var (carrier, view) = Viewed();
        Apply(carrier, 11, Speed("G_A", 0.5f));
        // The death empties the controller's view list, so the next effect would have no view to
        // reach unless the views were gathered again.
        carrier.Controller.OnMonsterDie_Func();
        Assert.Empty(carrier.GetController.GetControllerViewList);

        Apply(carrier, 11, Speed("G_A", 0.8f));

        Assert.Same(view, Assert.Single(carrier.GetController.GetControllerViewList));
        // 0.8 rather than 0.4 shows that the effect from before the death no longer counts.
        Assert.Equal(0.8f, view.Last.aniSpeedMultiplier);
    }

    [Fact]
    public void A_view_registers_once_and_its_deactivation_unregisters_it()
    {
        var (carrier, view) = Viewed();
        var controller = carrier.GetController;
        // The view was already registered when the controller started, so this second registration
        // must not add it twice.
        controller.RegisterView_Func(view);
        Assert.Single(controller.GetControllerViewList);

        view.Deactivate_Func(false);

        Assert.Empty(controller.GetControllerViewList);
    }
}
