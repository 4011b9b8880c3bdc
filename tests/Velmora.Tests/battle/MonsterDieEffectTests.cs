/*
 * Checks the pooled death effect of monsters in a headless battle view world. Activate_Func takes
 * an effect from the pool under the key Effect_18; with a true last argument it plays at the given
 * position in the element's colour and goes back by itself, while with false it stays hidden until
 * the caller returns it. Both tests end by checking that the pool is full, so an effect that is
 * not handed back fails them.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Battle;

public sealed class MonsterDieEffectTests : IDisposable
{
    readonly BattleViewWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<ElementType, float, float, float> ShippedColours => new()
    {
        { ElementType.Fire, 1f, 0.5f, 0.25f },
        { ElementType.Water, 0.35f, 0.62f, 1f },
        { ElementType.Grass, 0.45f, 0.85f, 0.35f },
        { ElementType.Electric, 1f, 0.9f, 0.35f },
        { ElementType.Normal, 0.78f, 0.76f, 0.72f },
        // Not in the table: the template's own white.
        { ElementType.None, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(ShippedColours))]
    public void The_death_effect_tints_its_particles_in_the_element_colour_and_goes_back_to_its_pool(ElementType _element, float _r, float _g, float _b)
    {
        string key = "Effect_18";
        // A previous monster of another element used the same pooled effects.
        int count = world.Pools.GetTotalLoadedPoolerNum_Func(key);
        // As many green effects are started as the pool has loaded, so the next activation gets
        // one that still carries an old tint unless the colour is set again.
        for (int i = 0; i < count; i++) Effect_MonsterDie_Script.Activate_Func(Vector2.Zero, ElementType.Grass, true);
        // Gives the green effects time to finish and return before the tested one is taken.
        world.RunFrames(120);

        var effect = Assert.IsType<Effect_MonsterDie_Script>(Effect_MonsterDie_Script.Activate_Func(new Vector2(1f, -6f), _element, true));

        Assert.True(effect.IsLive);
        Assert.Equal(new Vector2(1f, -6f), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));
        var ps = effect.psRenderer!;
        Assert.Equal(new Color(_r, _g, _b, 1f), ps.Color);
        Assert.Equal(MaterialKind.Default, ps.Material);
        Assert.True(ps.IsPlaying);
        world.RunFrames(120);
        Assert.False(effect.IsLive);
        world.AssertPoolFull(key);
    }

    [Fact]
    public void An_effect_taken_without_activation_stays_hidden_and_untinted()
    {
        var effect = Assert.IsType<Effect_MonsterDie_Script>(Effect_MonsterDie_Script.Activate_Func(Vector2.Zero, ElementType.Fire, false));
        Assert.False(effect.IsLive);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Equal(Color.White, effect.psRenderer!.Color);
        // An effect that never went live does not end on its own, so the test hands it back
        // itself.
        effect.Deactivate_Func(false, true, true);
        world.AssertPoolFull("Effect_18");
    }
}
