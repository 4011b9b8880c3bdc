using System.Numerics;
using Platform;

namespace Velmora.Effect;

public abstract partial class Effect_Script
{
    /// <summary>
    /// An effect from its pool, with no parent and scale 1, not activated; none when there is no pool service
    /// or no effect pool under the key.
    /// </summary>
    public static Effect_Script? Spawn_Func(EffectKey _key) => Spawn(_key.GetPoolingKey(), null, 1f);

    /// <summary>Spawns the effect and, when asked, activates it on the target's bone; none without its pool.</summary>
    public static Effect_Script? Activate_Func(EffectKey _key, ITargetByEffect _target, bool _isActive = true)
    {
        var effect = Spawn_Func(_key);
        if (_isActive) effect?.Activate_Func(_target);
        return effect;
    }

    /// <summary>Spawns the effect and, when asked, activates it on the transform; none without its pool.</summary>
    public static Effect_Script? Activate_Func(EffectKey _key, Transform _target, bool _isActive = true)
    {
        var effect = Spawn_Func(_key);
        if (_isActive) effect?.Activate_Func(_target);
        return effect;
    }

    /// <summary>Spawns the effect and, when asked, activates it at the point, unturned; none without its pool.</summary>
    public static Effect_Script? Activate_Func(EffectKey _key, Vector2 _pos, bool _isActive = true) =>
        Activate_Func(_key, _pos, 0f, _isActive);

    /// <summary>Spawns the effect and, when asked, activates it at the point, turned by the angle; none without its pool.</summary>
    public static Effect_Script? Activate_Func(EffectKey _key, Vector2 _pos, float _angle, bool _isActive = true)
    {
        var effect = Spawn_Func(_key);
        if (_isActive) effect?.Activate_Func(_pos, _angle);
        return effect;
    }

    /// <summary>Spawns by a raw pool key (no parent, scale 1) and, when asked, activates it on the transform.</summary>
    public static Effect_Script? Activate_Func(string _poolKey, Transform _target, bool _isActive = true)
    {
        var effect = Spawn(_poolKey, null, 1f);
        if (_isActive) effect?.Activate_Func(_target);
        return effect;
    }

    /// <summary>Spawns by a raw pool key under the parent (at its origin, scale 1) and, when asked, activates it there.</summary>
    public static Effect_Script? Activate_Func(string _poolKey, RectTransform _parent, bool _isActive = true)
    {
        var effect = Spawn(_poolKey, _parent, 1f);
        if (_isActive) effect?.Activate_Func(Vector2.Zero, 0f);
        return effect;
    }

    /// <summary>Hands every live effect back to its pool, then empties the live list.</summary>
    public static void DeactivateAll_Func()
    {
        for (int i = 0; i < effectClassList.Count; i++) effectClassList[i].Deactivate_Func(false, false, true);
        effectClassList.Clear();
    }

    /// <summary>An effect from the pool under the key; none when there is no such pool.</summary>
    internal static Effect_Script? Spawn(string _poolKey, Transform? _parentTrf, float _scale)
    {
        var pools = Velmora.FrameWork.PoolingSystem_Manager.Instance;
        if (pools == null || !pools.IsGeneratedPool<Effect_Script>(_poolKey)) return null;
        return pools.Spawn_Func<Effect_Script>(_poolKey, _parentTrf, _scale);
    }
}
