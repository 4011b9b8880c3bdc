using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>
/// Effects on the affected unit: one played at the start, one kept on the unit while the effect lasts (a
/// wait-call effect that moves with it) and one played at the end. At the end the kept effect is left where it
/// is and ends after the linger. A view back in its pool holds its template's keys again, never a row's.
/// </summary>
public sealed class StatusEffect_View_Effect_Script : StatusEffect_View_Script
{
    public new const string ModuleKey = "StatusEffect_View_Effect";
    public const string ParamKey_BeginEffectKey = "StatusEffect_View_Effect_BeginEffectKey";
    public const string ParamKey_LoopEffectKey = "StatusEffect_View_Effect_LoopEffectKey";
    public const string ParamKey_EndEffectKey = "StatusEffect_View_Effect_EndEffectKey";
    public const string ParamKey_EffectLingerDuration = "StatusEffect_View_Effect_EffectLingerDuration";
    public const string GetStaticPoolingKey = "StatusEffect_View_Effect_Script";

    public EffectKey beginEffectKey;
    public EffectKey loopEffectKey;
    public EffectKey endEffectKey;
    /// <summary>Seconds of game time the kept effect stays after the end.</summary>
    public float effectLingerDuration;
    Effect_WaitCall_Script? waitCallEffClass;

    EffectKey templateBeginEffectKey, templateLoopEffectKey, templateEndEffectKey;
    float templateEffectLingerDuration;

    public override string GetPoolingKey => GetStaticPoolingKey;
    /// <summary>The kept effect now shown, or none.</summary>
    public Effect_Script? GetWaitCallEffect => waitCallEffClass;

    public override void Init_Func()
    {
        templateBeginEffectKey = beginEffectKey;
        templateLoopEffectKey = loopEffectKey;
        templateEndEffectKey = endEffectKey;
        templateEffectLingerDuration = effectLingerDuration;
        base.Init_Func();
    }

    /// <summary>The row's effect names through the projectile-module table; a blank name keeps the view's key.</summary>
    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        SetKey_Func(ref beginEffectKey, _moduleData.GetString_Func(ParamKey_BeginEffectKey));
        SetKey_Func(ref loopEffectKey, _moduleData.GetString_Func(ParamKey_LoopEffectKey));
        SetKey_Func(ref endEffectKey, _moduleData.GetString_Func(ParamKey_EndEffectKey));
        effectLingerDuration = _moduleData.GetFloat_Func(ParamKey_EffectLingerDuration);
    }

    public static StatusEffect_View_Effect_Script? AttachFromModuleData_Func(StatusEffect_Script _statusEffect, IStatusEffectModuleData _moduleData)
    {
        var view = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_View_Effect_Script>(GetStaticPoolingKey);
        view?.SetFromModuleData_Func(_moduleData);
        return view;
    }

    static void SetKey_Func(ref EffectKey _key, string? _name)
    {
        if (string.IsNullOrEmpty(_name)) return;
        _key = DataBase_Manager.Instance?.GetProjectileModule_C?.GetEffectKey_Func(_name) ?? new EffectKey(EffectKey.None);
    }

    /// <summary>Plays the begin effect and keeps the loop effect on the unit; nothing is replayed while the loop still shows.</summary>
    public override void Activate_Func(StatusEffect_Script _statusEffectClass)
    {
        base.Activate_Func(_statusEffectClass);
        if (waitCallEffClass != null) return;
        var pos = Flat(_statusEffectClass.Transform.Position);
        if (beginEffectKey.ID != EffectKey.None) Effect_Script.Activate_Func(beginEffectKey, pos);
        if (loopEffectKey.ID == EffectKey.None) return;
        // Any other kind plays out by itself: it is shown, not kept.
        if (Effect_Script.Activate_Func(loopEffectKey, pos) is Effect_WaitCall_Script loop)
        {
            waitCallEffClass = loop;
            loop.Transform.SetParent(_statusEffectClass.Transform, keepWorld: true);
        }
    }

    /// <summary>
    /// Leaves the kept effect at the unit's place (z 0) to end now or after the linger, plays the end effect at
    /// the unit, and returns a view that came from its pool.
    /// </summary>
    public override void Deactivate_Func(bool _isDynamicallyAttached, bool _isInit)
    {
        if (_isInit)
        {
            waitCallEffClass = null;
            base.Deactivate_Func(_isDynamicallyAttached, _isInit);
            return;
        }
        if (waitCallEffClass != null)
        {
            var loop = waitCallEffClass;
            waitCallEffClass = null;
            loop.Transform.SetParent(null, keepWorld: true);
            Velmora_Library.SetPosZ_Func(loop.Transform, 0f, Space.World);
            if (effectLingerDuration <= 0f) loop.Deactivate_Func(false, true, true);
            else loop.DeactivateAfter_Func(effectLingerDuration);
        }
        if (endEffectKey.ID != EffectKey.None && statusEffectClass != null)
        {
            var unitTrf = statusEffectClass.GetController?.Transform ?? statusEffectClass.Transform;
            Effect_Script.Activate_Func(endEffectKey, Flat(unitTrf.Position));
        }
        if (_isDynamicallyAttached)
        {
            beginEffectKey = templateBeginEffectKey;
            loopEffectKey = templateLoopEffectKey;
            endEffectKey = templateEndEffectKey;
            effectLingerDuration = templateEffectLingerDuration;
            PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
        }
        base.Deactivate_Func(_isDynamicallyAttached, _isInit);
    }

    static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Y);
}
