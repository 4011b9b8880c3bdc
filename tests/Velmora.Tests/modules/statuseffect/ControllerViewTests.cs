/*
 * Checks how a carrier's status effects show on its body, through a controller view that drives
 * either a skeleton's fill colour and speed or a sprite's colour. A test first builds the
 * carrier's body, and only then asks for the controller, because the view is chosen from that body
 * and remembers the look it finds. Payloads are then pushed straight into the view to test its
 * write thresholds, or real effects are applied and ended to test the whole path from effect to
 * controller to view and back to the default look.
 */
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.StatusEffect;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class ControllerViewTests : IDisposable
{
    /// <summary>
    /// Static, so the skeleton is loaded from the content folder once and shared, although xUnit
    /// makes a new instance of this class for each test case.
    /// </summary>
    static SkeletonData? humanoid;

    readonly StatusEffectWorld world = new();

    public void Dispose() => world.Dispose();

    static SkeletonData Humanoid => humanoid ??= SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!;

    /// <summary>A carrier whose body is a skeleton, activated as a unit's view is, at the time scale given.</summary>
    (FakeCarrier Carrier, SkeletonController_Ingame Skeleton) SkeletonUnit(float _timeScale = 1f)
    {
        var carrier = world.Carrier();
        var body = new SceneObject("Body", parent: carrier.Transform);
        body.AddComponent<SkeletonAnimator>();
        var skeleton = body.AddComponent<SkeletonController_Ingame>();
        skeleton.Init_Func();
        skeleton.Activate_Func(Humanoid);
        // The speed has to be set before anything reads the carrier's GetController, since the
        // view takes the speed it finds then as its default.
        skeleton.SetAniSpeed_Func(_timeScale);
        return (carrier, skeleton);
    }

    static StatusEffectVisualPayload Payload(Color _color, float _speed) => new(null, _color, _speed, 0);

    static StatusEffectRow Speed(string _group, int _type, float _speed) =>
        Rows.Module(_group, _type, StatusEffectModuleType.TargetView, StatusEffectTargetView_Speed_Script.ModuleKey)
            .Float(StatusEffectTargetView_Speed_Script.ParamKey_Speed, _speed);

    static StatusEffectRow Tint(string _group, int _type) =>
        Rows.Module(_group, _type, StatusEffectModuleType.TargetView, StatusEffectTargetView_Color_Script.ModuleKey)
            .String(StatusEffectTargetView_Color_Script.ParamKey_ColorKey, "Blue");

    /// <summary>Applies a tinting, slowing effect; the test paints its colour, since the fixture's tables map none.</summary>
    StEffect TintAndSlow(FakeCarrier _carrier, Color _color, float _speed)
    {
        // The tint row comes first so that the colour module is at index 0 of the view modules;
        // swapping the rows would break the cast on the next line.
        var effect = StEffect.Activate_Func(_carrier, world.Type(11), Rows.Group(Tint("G_A", 11), Speed("G_A", 11, _speed)))!;
        ((StatusEffectTargetView_Color_Script)effect.GetTargetViewModuleList[0]).color = _color;
        // The activation has already shown the effect with its unmapped colour, so the views must
        // be told again after the colour is painted in.
        _carrier.GetController.ApplyHighestPriorityEffectVisualToControllerViews_Func();
        return effect;
    }

    /// <summary>
    /// Reading GetController makes the controller on first use, so the body must be complete by
    /// this call. Assert.Single also fails when a carrier has two views.
    /// </summary>
    static StatusEffect_ControllerView_Skeleton_Script SkeletonView(FakeCarrier _carrier) =>
        Assert.IsType<StatusEffect_ControllerView_Skeleton_Script>(Assert.Single(_carrier.GetController.GetControllerViewList));

    [Fact]
    public void A_unit_without_views_gets_one_for_its_skeleton_or_else_its_sprite_and_none_without_either()
    {
        var (skeletal, skeleton) = SkeletonUnit();
        var view = SkeletonView(skeletal);
        Assert.Same(skeleton, view.skeletonController);
        // The view is a child object of the carrier, which is why the bare carrier below is also
        // checked for having no children.
        Assert.Same(skeletal.Transform, view.Transform.Parent);

        var drawn = world.Carrier();
        var renderer = new SceneObject("Body", parent: drawn.Transform).AddComponent<SpriteRenderer>();
        var spriteView = Assert.IsType<StatusEffect_ControllerView_Sprite_Script>(Assert.Single(drawn.GetController.GetControllerViewList));
        Assert.Same(renderer, spriteView.spriteRenderer);
        Assert.Equal("StatusEffect_ControllerView_Sprite", spriteView.SceneObject.Name);

        var bare = world.Carrier();
        Assert.Empty(bare.GetController.GetControllerViewList);
        Assert.Empty(bare.Transform.Children);
    }

    /// <summary>
    /// A payload speed of 0 is raised to 0.01. From the starting speed of 1, 1.005 and 0.995 are
    /// only 0.005 away and are dropped, while 1.02 is 0.02 away and is written. A dropped speed
    /// does not reach currentAniSpeed either.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f)]
    [InlineData(1.005f, 1f)]
    [InlineData(1.02f, 1.02f)]
    [InlineData(0.995f, 1f)]
    public void The_skeletons_speed_is_at_least_a_hundredth_and_is_written_only_when_it_changes_by_more(float _payloadSpeed, float _timeScale)
    {
        var (carrier, skeleton) = SkeletonUnit();
        var view = SkeletonView(carrier);

        view.OnUpdateVisual_Func(Payload(Color.White, _payloadSpeed));

        Assert.Equal(_timeScale, skeleton.GetSkeletonAnimationState!.TimeScale);
        Assert.Equal(_timeScale, view.currentAniSpeed);
    }

    [Fact]
    public void The_tint_is_the_fill_colour_with_its_alpha_as_the_phase_and_a_change_below_a_thousandth_writes_nothing()
    {
        var (carrier, skeleton) = SkeletonUnit();
        var view = SkeletonView(carrier);
        var renderer = skeleton.GetSkeletonRenderer_Func()!;
        var tint = new Color(1f, 0.5f, 0.5f, 0.6f);

        view.OnUpdateVisual_Func(Payload(tint, 1f));
        Assert.Equal((Skeleton_C.FillShader, tint, 0.6f), (renderer.Material, renderer.FillColor, renderer.FillPhase));

        // A write would set the phase back to the alpha.
        renderer.FillPhase = 0.25f;
        // Red is equal and the other channels are 0.0005 off, under the threshold of 0.001, so the
        // phase of 0.25 must survive.
        view.OnUpdateVisual_Func(Payload(new Color(1f, 0.5005f, 0.4995f, 0.6005f), 1f));

        Assert.Equal((tint, 0.25f), (renderer.FillColor, renderer.FillPhase));
        // The view still remembers the tint it wrote, not the one it skipped.
        Assert.Equal(tint, view.currentColor);
        // Blue alone moves by 0.002, which is enough to write the whole colour, and the phase
        // returns to the alpha of 0.6.
        view.OnUpdateVisual_Func(Payload(new Color(1f, 0.5f, 0.502f, 0.6f), 1f));
        Assert.Equal((new Color(1f, 0.5f, 0.502f, 0.6f), 0.6f), (renderer.FillColor, renderer.FillPhase));
    }

    [Fact]
    public void When_the_last_effect_ends_the_skeleton_loses_its_fill_and_runs_at_the_speed_it_had_when_its_view_began()
    {
        var (carrier, skeleton) = SkeletonUnit(0.8f);
        var view = SkeletonView(carrier);
        var renderer = skeleton.GetSkeletonRenderer_Func()!;
        Assert.Equal(0.8f, view.defaultAniSpeed);

        var effect = TintAndSlow(carrier, new Color(0.2f, 0.4f, 1f, 0.5f), 0.5f);
        // The effect's speed replaces the unit's own: 0.5, not 0.8 × 0.5 = 0.4.
        Assert.Equal((new Color(0.2f, 0.4f, 1f, 0.5f), 0.5f, 0.5f), (renderer.FillColor, renderer.FillPhase, skeleton.GetSkeletonAnimationState!.TimeScale));
        Assert.Equal(0.5f, view.GetCurrentAniSpeed_Func());

        effect.Deactivate_Func(false);

        // White with phase 0 is the look without a fill, while the speed returns to this unit's
        // own 0.8 and not to 1.
        Assert.Equal((Color.White, 0f, 0.8f), (renderer.FillColor, renderer.FillPhase, skeleton.GetSkeletonAnimationState.TimeScale));
        world.AssertAllPooled();
    }

    [Fact]
    public void The_current_speed_is_the_default_while_the_unit_carries_no_effect_whatever_was_set_last()
    {
        var (carrier, _) = SkeletonUnit();
        var view = SkeletonView(carrier);

        // The payload goes to the view directly, so the carrier has no effect. The view stores and
        // plays 0.3, but GetCurrentAniSpeed_Func answers with the default of 1; with an effect on,
        // as in the test before, it answers with the effect's speed.
        view.OnUpdateVisual_Func(Payload(Color.White, 0.3f));

        Assert.Equal((0.3f, 1f), (view.currentAniSpeed, view.GetCurrentAniSpeed_Func()));
    }

    [Fact]
    public void A_sprite_unit_tinted_by_an_effect_takes_back_the_colour_it_had_when_its_view_began()
    {
        var carrier = world.Carrier();
        var renderer = new SceneObject("Body", parent: carrier.Transform).AddComponent<SpriteRenderer>();
        // Set before TintAndSlow, which is the first to ask for the controller; the view made
        // there keeps this colour to give back. A colour other than white shows that the end
        // restores it and does not just reset to white.
        renderer.Color = new Color(0.8f, 0.9f, 1f, 1f);

        var effect = TintAndSlow(carrier, new Color(0.2f, 0.4f, 1f, 0.5f), 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 1f, 0.5f), renderer.Color);
        effect.Deactivate_Func(false);

        Assert.Equal(new Color(0.8f, 0.9f, 1f, 1f), renderer.Color);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_pooled_unit_reused_after_its_death_is_tinted_and_slowed_again_by_the_view_made_for_it()
    {
        var (carrier, skeleton) = SkeletonUnit();
        var view = SkeletonView(carrier);
        var renderer = skeleton.GetSkeletonRenderer_Func()!;
        var tint = new Color(0.2f, 0.4f, 1f, 0.5f);
        TintAndSlow(carrier, tint, 0.5f);

        // Death must both remove the view from the controller and undo its tint and speed, or the
        // pooled body would come back still coloured and slowed.
        carrier.Controller.OnMonsterDie_Func();
        Assert.Empty(carrier.GetController.GetControllerViewList);
        Assert.Equal((Color.White, 0f, 1f), (renderer.FillColor, renderer.FillPhase, skeleton.GetSkeletonAnimationState!.TimeScale));
        // Back from the pool, the unit shows its body afresh.
        skeleton.Activate_Func(Humanoid);

        TintAndSlow(carrier, tint, 0.5f);

        // The same view object returns for the second life. It must have forgotten the first one:
        // if it still held this tint and 0.5, it would see no change, skip the write and leave the
        // fresh body plain.
        Assert.Same(view, SkeletonView(carrier));
        Assert.Equal((tint, 0.5f), (renderer.FillColor, skeleton.GetSkeletonAnimationState!.TimeScale));
        carrier.GetController.RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
    }
}
