using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// A battle monster as the battle will be: a position, a validity flag and a collider on its object; big-number
/// health that hits and effect damage lower, element factor 1, death at zero (its controller runs the death
/// functions then), an elite flag, a height and a walk that can be stopped. It records the hits, damages and heights
/// unless told not to (where allocations are counted), and tells a listener of its death before the death functions run.
/// </summary>
sealed class FakeMonster : Component, IBattleMonster
{
    global::StatusEffect_Controller_Script? controller;

    public bool isValid = true;
    public bool isRecording = true;
    /// <summary>Called at the drop to zero, before the controller runs the death functions.</summary>
    public Action<FakeMonster>? onDie;
    public bool isElite;
    public int hitCount;
    public Infinite health = new(1000);
    public float height;
    public int stopCount;
    public readonly List<(Infinite damage, ElementType element, bool isCritical)> hits = new();
    public readonly List<Infinite> effectDamages = new();
    public readonly List<float> heights = new();
    public readonly Dictionary<string, float> stats = new();

    public SceneObject GetGobj => SceneObject;
    public Vector3 GetPosition => Transform.Position;
    public bool IsValid => isValid && IsAlive;
    public string GetTag => SceneObject.Tag;
    public int GetLayerID => SceneObject.Layer;
    public void OnHitByProjectile_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir) => hitCount++;
    public void ApplyKnockback_Func(Vector3 _knockbackOffset) => Transform.Position += _knockbackOffset;

    public SceneObject GetObj => SceneObject;
    public bool IsAlive => health > new Infinite(0);
    public Vector3 GetPos => Transform.Position;
    public bool IsElite => isElite;
    public Infinite GetCurrentHp => health;
    public MonsterType monsterType = default;
    /// <summary>The character view; the monster's own transform until a test gives it one.</summary>
    public Transform? viewTrf = null;
    public MonsterType GetMonsterType => monsterType;
    public Transform GetViewTransform => viewTrf ?? Transform;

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

    public void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical)
    {
        if (isRecording) hits.Add((_damage, _elementType, _isCritical));
        _isDie = Lose(_damage);
    }

    public void OnDamage_Func(Infinite _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect)
    {
        if (isRecording) effectDamages.Add(_damageValue);
        Lose(_damageValue);
    }

    /// <summary>Lowers the health; at the drop to zero the monster dies and its effects run their death functions.</summary>
    bool Lose(Infinite _damage)
    {
        if (!IsAlive) return false;
        health -= _damage;
        if (IsAlive) return false;
        onDie?.Invoke(this);
        controller?.OnMonsterDie_Func();
        return true;
    }

    public void StopNormalMovement_Func() => stopCount++;

    public void SetHeight_Func(float _height)
    {
        height = _height;
        if (isRecording) heights.Add(_height);
    }

    public float GetStat_Func(string _key) => stats.GetValueOrDefault(_key);
    public void OnStatModifierChanged_Func(string _statKey) { }
}

/// <summary>The battle's active monsters, for the retargeting movement and the radius queries, inside an area of half-size 10 by 20.</summary>
sealed class FakeMonsterSystem : IBattleMonsterSystem
{
    public const float HalfWidth = 10f;
    public const float HalfHeight = 20f;

    public readonly List<IBattleMonster> monsters = new();
    public IReadOnlyList<IBattleMonster> GetActiveMonsters => monsters;

    public void GetMonstersInRadius_Func(Vector2 _centre, float _radius, IBattleMonster? _excluded, List<IBattleMonster> _result)
    {
        _result.Clear();
        foreach (var monster in monsters)
            if (monster != _excluded && monster.IsAlive
                && Vector2.DistanceSquared(new Vector2(monster.GetPos.X, monster.GetPos.Y), _centre) <= _radius * _radius)
                _result.Add(monster);
    }

    public Vector3 ClampToScreenBounds_Func(Vector3 _current, Vector3 _target)
    {
        if (MathF.Abs(_current.X) > HalfWidth || MathF.Abs(_current.Y) > HalfHeight) return _current;
        return new Vector3(Math.Clamp(_target.X, -HalfWidth, HalfWidth), Math.Clamp(_target.Y, -HalfHeight, HalfHeight), _target.Z);
    }
}
