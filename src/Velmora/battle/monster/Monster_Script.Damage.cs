using System.Numerics;
using Platform;
using Velmora;
using Velmora.StatusEffect;

public partial class Monster_Script
{
    const float FactorTolerance = 1e-6f;
    const string HealPrefixStr = "+";
    static readonly DmgTextCache damageTextCache = new("");

    /// <summary>The damage factor of an attack element on a monster element: Fire beats Grass, Grass beats Water, Water beats Fire.</summary>
    public static float GetElementFactor_Func(ElementType _attack, ElementType _defence)
    {
        var table = DataBase_Manager.Instance?.GetDefine?.GetElementSuperiorityData;
        float superiority = table?.superiorityMultiplier ?? 1.5f;
        float inferiority = table?.inferiorityMultiplier ?? 0.5f;
        return (_attack, _defence) switch
        {
            (ElementType.Fire, ElementType.Grass) or (ElementType.Grass, ElementType.Water) or (ElementType.Water, ElementType.Fire) => superiority,
            (ElementType.Grass, ElementType.Fire) or (ElementType.Water, ElementType.Grass) or (ElementType.Fire, ElementType.Water) => inferiority,
            _ => 1f,
        };
    }

    static bool IsNotOne(float _factor) => MathF.Abs(_factor - 1f) > FactorTolerance * MathF.Max(1f, MathF.Abs(_factor));

    public void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical) =>
        TakeDamage_Func(_damage, out _isDie, _elementType, _isCritical, CharacterView_Script.AniType.Hit);

    public void OnDamage_Func(Infinite _damageValue, Velmora.StatusEffect.StatusEffect_Script _statusEffect) =>
        TakeDamage_Func(_damageValue, out _, (_statusEffect as global::StatusEffect_Script)?.GetElementType_Func ?? ElementType.None,
            false, CharacterView_Script.AniType.Hit);

    /// <summary>Deals the damage after the element and damage modifiers, prints it and plays the animation when it is heavy enough.</summary>
    public virtual void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical, CharacterView_Script.AniType _aniType)
    {
        _isDie = false;
        if (!IsAlive) return;
        float factor = GetElementFactor_Func(_elementType, row?.elementType ?? ElementType.None);
        if (IsNotOne(factor)) _damage *= factor;
        if (statusEffectController != null)
        {
            float multiply = statusEffectController.GetFloatStatModifierValues_Func(StatKey_DamageModifier).Multiply;
            if (IsNotOne(multiply)) _damage *= multiply;
        }
        currentHp -= _damage;
        if (isElite) MonsterGaugeSystem_Manager.Instance?.UpdateMonsterHp_Func(this);
        BattleLink.PrintText_Func(Transform.Position, damageTextCache.GetText_Func(_damage),
            _isCritical ? DmgPrint_Script.DmgPrintType.CriticalDmg : DmgPrint_Script.DmgPrintType.NormalDmg);
        view?.OnHitFlash_Func();
        if (currentHp <= 0)
        {
            _isDie = true;
            OnDie_Func(true);
            return;
        }
        if (_damage >= hitAniThresholdDamage) view?.OnPlayAni_Func(_aniType);
    }

    /// <summary>Heals up to the maximum health, unless a heal block holds; the print shows the full amount asked for.</summary>
    public void RestoreHp_Func(Infinite _healAmount)
    {
        if (!IsAlive) return;
        if (GetBlockingHealBlock_Func() is { } block)
        {
            var pos = Transform.Position;
            block.TryPlayHealBlockEffect_Func(new Vector2(pos.X, pos.Y));
            return;
        }
        var healed = currentHp + _healAmount;
        var max = GetMaxHp;
        currentHp = healed < max ? healed : max;
        if (isElite) MonsterGaugeSystem_Manager.Instance?.UpdateMonsterHp_Func(this);
        BattleLink.PrintText_Func(Transform.Position, HealPrefixStr + _healAmount.GetString(-1), DmgPrint_Script.DmgPrintType.Heal);
    }

    /// <summary>The first heal block among the monster's status effects that blocks now; none without one.</summary>
    protected StatusEffect_Function_HealBlock_Script? GetBlockingHealBlock_Func()
    {
        if (statusEffectController == null) return null;
        foreach (var effect in statusEffectController.GetStatusEffectList)
            foreach (var function in effect.functionList)
                if (function is StatusEffect_Function_HealBlock_Script { IsBlocked: true } block) return block;
        return null;
    }

    /// <summary>Inside the stronghold's core, the monster crashes into it for part of its health and dies.</summary>
    public bool CheckStrongholdCollision_Func()
    {
        if (!IsAlive || IsStrongholdCollisionDisabled_Func()) return false;
        float radius = StrongholdRadius;
        var offset = Transform.Position - StrongholdPos;
        if (offset.X * offset.X + offset.Y * offset.Y > radius * radius) return false;
        BattleLink.Stronghold?.TakeDamage_Func(currentHp * (row?.collisionDamageRatio ?? 0f), Transform.Position);
        OnDie_Func(true);
        return true;
    }

    /// <summary>
    /// Death: reported to the spawner; an elite opens the five-choice while the stronghold stands, a normal monster
    /// gives the stronghold its experience; then the die animation and the effect.
    /// </summary>
    public virtual void OnDie_Func(bool _isEarnExp)
    {
        currentHp = default;
        moveCorData?.Stop_Func();
        isMoving = false;
        dieElement = row?.elementType ?? ElementType.None;
        bool isStageDone = false;
        if (isElite) MonsterGaugeSystem_Manager.Instance?.UnregisterMonster_Func(this);
        MonsterSystem_Manager.Instance?.OnDie_Func(this, out isStageDone);
        if (isElite)
        {
            if (StrongholdSystem_Manager.Instance is not { IsDefeated: true }) ChoiceSystem_Manager.Instance?.OnOpenEliteFive_Func();
        }
        else if (_isEarnExp && !isStageDone) BattleLink.Stronghold?.AddExp_Func(GetExp);
        GlobalTurnSystem_Manager.Instance?.UnsubscribeOnTurn_Func(onTurnDel!);
        statusEffectController?.OnMonsterDie_Func();
        if (view != null) view.OnPlayAni_Func(CharacterView_Script.AniType.Die, false, dieDoneDel);
        else OnDieAniDone_Func();
    }

    void OnDieAniDone_Func()
    {
        if (!SceneObject.ActiveSelf) return;
        var pos = Transform.Position;
        Effect_MonsterDie_Script.Activate_Func(new Vector2(pos.X, pos.Y), dieElement, true);
        Deactivate_Func(false);
    }
}
