using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectTemplatesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly Velmora.FrameWork.PoolingSystem_Manager pools;

    public EffectTemplatesTests()
    {
        Effect_Script.ResetForTests();
        pools = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        pools.effectDataArr = EffectTemplates.Register_Func(host.Engine.Templates);
        pools.Init_Func(0);
    }

    public void Dispose()
    {
        Effect_Script.ResetForTests();
        scope.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(EffectKey.ArcherPorjectileHit, 0.375)]
    [InlineData(EffectKey.MonsterDie, 0.5)]
    public void A_game_effect_plays_its_frames_and_goes_back_to_its_pool(int _id, double _framesSec)
    {
        EffectKey key = _id;
        Assert.Equal(4, pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));

        var effect = Effect_Script.Activate_Func(key, new Vector2(1, 1))!;
        var frames = (Effect_Element_Animation_Script)effect.elementClassArr[0];
        host.RunFrame();
        Assert.NotNull(frames.spriteRendererArr[0].Sprite);

        Assert.True(host.RunUntil(() => !effect.IsLive, 120));

        Assert.InRange(host.Engine.Time.Time, _framesSec, _framesSec + 0.7);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Empty(Effect_Script.EffectClassList);
        Assert.Equal(4, pools.GetTotalLoadedPoolerNum_Func(key.GetPoolingKey()));
    }
}
