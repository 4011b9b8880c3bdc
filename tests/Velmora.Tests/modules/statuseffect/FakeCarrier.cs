using System.Numerics;
using Platform;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>
/// A carrier as the battle's monster will be: big-number health that effect damage lowers, float stats, a
/// position, an alive flag and (from the world) a collider; it makes and initialises its controller on first
/// need. It records every damage and every stat-change notice.
/// </summary>
sealed class FakeCarrier : Component, IStatusEffect, IStatusEffect_Damageable<float>, IStatusEffect_Damageable<int>, IStatusEffectStat<int>
{
    global::StatusEffect_Controller_Script? controller;

    public Infinite health = new(1000);
    public bool isAlive = true;
    public readonly Dictionary<string, float> stats = new();
    public readonly List<Infinite> damages = new();
    public readonly List<float> floatDamages = new();
    public readonly List<int> intDamages = new();
    public readonly Dictionary<string, int> intStats = new();
    public readonly List<string> statNotices = new();

    /// <summary>The scene object it reports; its own unless a test gives another.</summary>
    public SceneObject? ReportedObj { get; set; }

    public SceneObject GetObj => ReportedObj ?? SceneObject;
    public bool IsAlive => isAlive;
    public Vector3 GetPos => Transform.Position;

    public global::StatusEffect_Controller_Script Controller => (global::StatusEffect_Controller_Script)GetController;

    public Velmora.StatusEffect.StatusEffect_Controller_Script GetController
    {
        get
        {
            if (controller == null)
            {
                controller = SceneObject.AddComponent<global::StatusEffect_Controller_Script>();
                controller.Init_Func(this);
            }
            return controller;
        }
    }

    public Velmora.StatusEffect.StatusEffect_Script? GetStatusEffect_Func(StatusEffectType _type) => GetController.GetStatusEffect_Func(_type);

    public void RemoveAllStatusEffects_Func() => GetController.RemoveAllStatusEffects_Func();

    public void OnDamage_Func(Infinite _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect)
    {
        damages.Add(_damageValue);
        health -= _damageValue;
    }

    public void OnDamage_Func(float _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect) => floatDamages.Add(_damageValue);

    public void OnDamage_Func(int _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect) => intDamages.Add(_damageValue);

    public float GetStat_Func(string _key) => stats.GetValueOrDefault(_key);

    int IStatusEffectStat<int>.GetStat_Func(string _key) => intStats.GetValueOrDefault(_key);

    public void OnStatModifierChanged_Func(string _statKey) => statNotices.Add(_statKey);
}
