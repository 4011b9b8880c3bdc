using System.Globalization;
using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

/// <summary>A fresh engine with a pooling service, and effect templates made from a few plain parts.</summary>
sealed class EffectFixture : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly Velmora.FrameWork.PoolingSystem_Manager pools;

    public EffectFixture()
    {
        Effect_Script.ResetForTests();
        pools = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
        pools.Init_Func(0);
    }

    public void Dispose()
    {
        Effect_Script.ResetForTests();
        host.Dispose();
    }

    /// <summary>Pools an effect of kind T under the key, its elements made by the given builders on child objects.</summary>
    public void Pool<T>(string _key, int _loadCount = 1, Action<T>? _setup = null, params Func<Transform, Effect_Element_Script>[] _elements)
        where T : Effect_Script, new()
    {
        host.Engine.Templates.Register(_key, parent =>
        {
            var obj = new SceneObject(_key, parent: parent);
            var effect = obj.AddComponent<T>();
            // An effect goes back to the pool its key names, so an "Effect_<ID>" template carries that ID.
            if (_key.StartsWith("Effect_", StringComparison.Ordinal)) effect.effectType = int.Parse(_key["Effect_".Length..], CultureInfo.InvariantCulture);
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            effect.elementClassArr = [.. _elements.Select(make => make(obj.Transform))];
            _setup?.Invoke(effect);
            return obj;
        });
        Assert.True(pools.TryGeneratePool_Func<Effect_Script>(_key, _key, _loadCount, true));
    }

    public static Effect_Element_Script Sprite(Transform _parent)
    {
        var obj = new SceneObject("Sprite", parent: _parent);
        var element = obj.AddComponent<Effect_Element_Srdr_Script>();
        element.srdr = obj.AddComponent<SpriteRenderer>();
        return element;
    }

    /// <summary>A burst of particles that all die 0.3 s after the start.</summary>
    public static Effect_Element_Script Particle(Transform _parent)
    {
        var obj = new SceneObject("Particle", parent: _parent);
        var element = obj.AddComponent<Effect_Element_ParticleSystem_Script>();
        var ps = obj.AddComponent<ParticleEmitter>();
        (ps.PlayOnEnable, ps.Duration, ps.Rate, ps.Bursts, ps.Lifetime) = (false, 0.1f, 0f, [new ParticleBurst(0f, 3)], new Vector2(0.3f, 0.3f));
        element.ps = ps;
        return element;
    }

    /// <summary>A clip player whose clip calls the done event at 0.2 s.</summary>
    public static Effect_Element_Script Frames(Transform _parent)
    {
        var obj = new SceneObject("Frames", parent: _parent);
        var element = obj.AddComponent<Effect_Element_Animation_Script>();
        var anim = obj.AddComponent<Platform.Animation>();
        anim.DefaultClip = new AnimationClip("Burst", 0.5f,
            [ClipCurve.Values("", ClipProperty.ScaleX, new CurveKey(0f, 1f), new CurveKey(0.5f, 2f))],
            [new AnimationEvent(0.2f, Effect_Element_Animation_Script.AniEvtFuncNameStr)]);
        element.anim = anim;
        return element;
    }

    public int RoutineCount => host.Engine.Routines.RunningCount;
}

/// <summary>A bone target whose bone, base position, rotation and facing a test sets.</summary>
sealed class FakeTarget : Effect_Script.ITargetByEffect
{
    public Vector2 bonePos, pos;
    public float boneRot;
    public bool isRight = true;

    public Vector2 GetBonePos_Func(Effect_Script.BoneType _boneType) => bonePos;
    public Vector2 GetPos_Func() => pos;
    public float GetBoneRot_Func(Effect_Script.BoneType _boneType) => boneRot;
    public bool GetLookDir_Func() => isRight;
}
