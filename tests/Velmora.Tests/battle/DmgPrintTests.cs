/*
 * Covers a damage print's life from activation, by BattleLink or by DmgPrint_Script directly, to
 * its return to the pool at the end of its clip. Tests find the active prints with Live, step
 * frames past the clip's length and then check that the pool is full again. Other cases cover the
 * scatter around the given position, growth past the preloaded count and allocation once warm.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Core;
using PrintType = DmgPrint_Script.DmgPrintType;

namespace Velmora.Tests.Battle;

public sealed class DmgPrintTests : IDisposable
{
    const string Key = DmgPrint_Script.PoolingKeyStr;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so each one starts with its own world,
    /// which Dispose ends.
    /// </summary>
    readonly BattleViewWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Every print object of the pool, out or in; the pool keeps them under the pooling service.</summary>
    List<DmgPrint_Script> All()
    {
        var all = new List<DmgPrint_Script>();
        world.Pools.SceneObject.GetComponentsInChildren(all, true);
        return all;
    }

    List<DmgPrint_Script> Live() => All().Where(p => p.IsLive).ToList();

    /// <summary>
    /// None has no clip of its own here: it is expected to play the normal damage clip, with that
    /// clip's 0.6 seconds.
    /// </summary>
    [Theory]
    [InlineData(PrintType.NormalDmg, "DmgPrint_NormalDmg", 0.6f)]
    [InlineData(PrintType.CriticalDmg, "DmgPrint_CriticalDmg", 0.8f)]
    [InlineData(PrintType.StrongholdDmg, "DmgPrint_StrongholdDmg", 0.7f)]
    [InlineData(PrintType.Heal, "DmgPrint_Heal", 0.7f)]
    [InlineData(PrintType.None, "DmgPrint_NormalDmg", 0.6f)]
    public void A_print_plays_the_clip_of_its_type_and_is_back_in_its_pool_at_the_clip_end(PrintType _type, string _clip, float _length)
    {
        Assert.Equal(80, world.Pools.GetTotalLoadedPoolerNum_Func(Key));
        BattleLink.PrintText_Func(new Vector3(2f, -5f, 3f), "1,234", _type);

        var print = Assert.Single(Live());
        Assert.Equal(_clip, print.anim!.Current!.Name);
        Assert.Equal("1,234", print.text!.Text);
        Assert.Equal(79, world.Pools.GetIdlePoolerNum_Func(Key));

        // At 60 frames a second, 0.6 seconds is 36 frames: the print must still be live after 34
        // and gone by 38, which leaves two frames of slack on either side.
        int framesBeforeEnd = (int)(_length * 60f) - 2;
        world.RunFrames(framesBeforeEnd);
        Assert.True(print.IsLive);
        world.RunFrames(4);

        Assert.False(print.IsLive);
        Assert.False(print.SceneObject.ActiveSelf);
        world.AssertPoolFull(Key);
    }

    [Fact]
    public void A_clip_without_its_end_event_still_returns_the_print_at_the_clip_end()
    {
        var bare = new AnimationClip("Bare", 0.5f, [ClipCurve.Values("Text", ClipProperty.PositionY, new CurveKey(0f, 0f), new CurveKey(0.5f, 1f))]);
        // Every print gets the clip because the test does not depend on which one the pool hands
        // out.
        foreach (var idle in All())
        {
            idle.anim!.AddClip(bare);
            idle.dmgPrintTypeToClipDic = new() { [PrintType.Heal] = bare };
        }

        DmgPrint_Script.Activate_Func(Vector3.Zero, "+5", PrintType.Heal);
        var print = Assert.Single(Live());
        // The clip's 0.5 seconds is 30 frames, so 29 falls just short of its end and two more pass
        // it.
        world.RunFrames(29);
        Assert.True(print.IsLive);
        world.RunFrames(2);

        Assert.False(print.IsLive);
        world.AssertPoolFull(Key);
    }

    [Fact]
    public void A_print_lands_on_the_half_unit_disc_around_its_position_at_depth_zero()
    {
        // A draw of 1 reaches the rim; a quarter lands at half the radius, since the radius is the draw's square root.
        var original = world.Host.Engine.Random;
        world.Host.Engine.Random = new ScriptedRandom().Floats(1f, 0f, 0.25f, MathF.PI / 2f);
        DmgPrint_Script.Activate_Func(new Vector3(2f, -5f, 4f), "7", PrintType.NormalDmg);
        DmgPrint_Script.Activate_Func(new Vector3(2f, -5f, 4f), "8", PrintType.Heal);
        world.Host.Engine.Random = original;

        var byText = Live().ToDictionary(p => p.text!.Text, p => p.Transform.Position);
        // Each print draws a radius value, then an angle. "7" gets 0.5 * sqrt(1) = 0.5 at angle 0,
        // so X is 2.5; "8" gets 0.5 * sqrt(0.25) = 0.25 at a quarter turn, so Y is -4.75.
        Assert.Equal(2.5f, byText["7"].X, 5);
        Assert.Equal(-5f, byText["7"].Y, 5);
        Assert.Equal(2f, byText["8"].X, 5);
        Assert.Equal(-4.75f, byText["8"].Y, 5);
        Assert.All(byText.Values, p => Assert.Equal(0f, p.Z));
    }

    [Fact]
    public void More_prints_than_the_pool_preloads_all_come_back()
    {
        for (int i = 0; i < 100; i++) DmgPrint_Script.Activate_Func(Vector3.Zero, "7", (PrintType)(i % 5));
        Assert.Equal(100, Live().Count);
        // The longest clip, 0.8 seconds, is 48 frames, so 60 outlast every print.
        world.RunFrames(60);
        Assert.Empty(Live());
        world.AssertPoolFull(Key);
    }

    [Fact]
    public void Once_warm_prints_activating_and_returning_allocate_nothing()
    {
        string[] texts = ["12", "1,234", "+5", "CRITICAL"];
        void Run(int _frames)
        {
            for (int f = 0; f < _frames; f++)
            {
                // Two a frame keep up to about 100 out at once: more than the pool preloads, so the warm-up grows it.
                for (int i = 0; i < 2; i++) DmgPrint_Script.Activate_Func(new Vector3(i, -f % 7, 0f), texts[(f + i) % texts.Length], (PrintType)((f + i) % 5));
                world.Host.RunFrame();
            }
        }
        // Warm: the pool has grown to its peak and every print in it has played every clip.
        Run(600);

        // One batch activates 240 prints; the texts were made beforehand, so the strings add
        // nothing to the count.
        long bytes = Allocations.LeastPerBatch(() => Run(120));

        Assert.Equal(0, bytes);
        world.RunFrames(60);
        world.AssertPoolFull(Key);
    }
}
