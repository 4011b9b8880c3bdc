/*
 * Carries a pooled monster from activation to its return to the pool. Init_Func must run first,
 * because activation relies on the delegates, routines and cached stats it builds. After that the
 * turn clock drives OnTurn_Func, which waits, begins an attack or starts Move_Step, and Move_Step
 * then moves the body between turns. The view calls back when an attack fires and when its
 * animation ends. Health above zero means alive, and isMoving, isAttacking and isInAttackRange
 * decide what a turn may do. Deactivate_Func clears this state so the same object can be activated
 * again.
 */
using System.Numerics;
using Platform;
using Velmora;
using Velmora.Effect;
using Velmora.Projectile;
using Velmora.StatusEffect;

/// <summary>
/// One pooled battle monster: it walks towards the stronghold in steps on the turn clock, attacks it on its
/// view's fire event once in range, takes element-scaled damage from projectiles and status effects, heals up
/// to its maximum, flies while airborne and dies, giving experience to the stronghold. Maximum health,
/// experience and step length are cached and recomputed only after an activation or a modifier change.
/// </summary>
public partial class Monster_Script : Component, IBattleMonster, IPooler, CharacterView_Script.ICharView
{
    public const string PoolingKeyStr = "Monster_Script";
    public const string StatKey_Health = "Health";
    public const string StatKey_MaxHealth = "MaxHealth";
    public const string StatKey_MoveDistance = "MoveDistance";
    public const string StatKey_DamageModifier = "DamageModifier";
    /// <summary>
    /// Floor for the step duration, which Move_Step divides by; a missing turn clock or a duration
    /// of 0 would otherwise mean a division by zero.
    /// </summary>
    const float MinMoveDurationSec = 0.0001f;
    /// <summary>The physics layer of monster bodies, which projectiles touch and explosions gather.</summary>
    public const int MonsterLayerID = 8;

    /// <summary>Takes monsters from their pools for the spawner.</summary>
    public static readonly IMonsterSpawnSource SpawnSource = new PoolSpawnSource();

    protected MonsterType monsterType;
    protected Infinite currentHp;
    protected bool isMoving;
    /// <summary>
    /// Turns still to sit out before the next action. It counts down only on turns when the monster
    /// is free to act, not while it attacks, moves or is airborne.
    /// </summary>
    protected int remainTurn;
    protected DirtyInfinite? maxHp;
    protected DirtyInt? exp;
    protected DirtyFloat? moveDistance;
    protected int needMoveTurn;
    protected CharacterView_Script? view;
    protected float hpScale;
    /// <summary>
    /// Damage from which a hit plays its animation. CalcMaxHp_Func writes it as a side effect, so
    /// it changes when the maximum is next recomputed, not at the moment a modifier changes.
    /// </summary>
    protected Infinite hitAniThresholdDamage;
    protected float height;
    /// <summary>The shadow under the monster, set in the template; its scale and alpha follow the height.</summary>
    public SpriteRenderer? shadowSrdr;
    /// <summary>The body's trigger circle, set in the template; its radius follows the kind's body size.</summary>
    public CircleCollider? bodyCollider;
    protected bool isElite, isAttacking, isInAttackRange;
    /// <summary>
    /// Free turns left before the next attack, loaded from attackNeedTurn when an attack begins and
    /// cleared when the monster leaves its reach or is airborne on a turn.
    /// </summary>
    protected int attackRemainTurn;
    protected float attackRange;
    protected int attackNeedTurn;
    protected float attackRangeDistance;
    protected Infinite atkDmg;

    global::StatusEffect_Controller_Script? statusEffectController;
    StepRoutine? moveCorData, heightCorData;
    Action<int>? onTurnDel;
    Action? onFireDel;
    Action<string>? attackDoneDel, dieDoneDel;
    /// <summary>
    /// Both ends are fixed when a step starts. Move_Step writes positions between them, so a
    /// position set from elsewhere during a step is overwritten as the step goes on.
    /// </summary>
    Vector3 moveStartPos, moveEndPos;
    float moveDurationSec, moveT;
    /// <summary>
    /// Captured by OnDie_Func and used once the die animation has ended, when OnDieAniDone_Func
    /// starts the death effect.
    /// </summary>
    ElementType dieElement;
    /// <summary>
    /// Table row looked up at activation. When it is null the readers use fallbacks, such as 0 for
    /// base health, experience and step length.
    /// </summary>
    MonsterData? row;

    public bool IsAlive => currentHp > 0;
    public bool IsValid => IsAlive;
    public SceneObject GetGobj => SceneObject;
    public SceneObject GetObj => SceneObject;
    public string GetTag => PoolingKeyStr;
    public int GetLayerID => SceneObject.Layer;
    public Vector3 GetPos => Transform.Position;
    public Vector3 GetPosition => Transform.Position;
    public MonsterType GetMonsterType => monsterType;
    public bool IsAttacking => isAttacking;
    public bool IsInAttackRange => isInAttackRange;
    public bool IsMoving => isMoving;
    public Infinite GetCurrentHp => currentHp;
    /// <summary>
    /// Reading this may run CalcMaxHp_Func, which also refreshes the hit animation threshold.
    /// </summary>
    public Infinite GetMaxHp => maxHp?.GetValue ?? default;
    public int GetExp => exp?.GetValue ?? 0;
    public Infinite GetAtkDmg => atkDmg;
    public Infinite GetHitAniThresholdDamage => hitAniThresholdDamage;
    public int GetAttackNeedTurn => attackNeedTurn;
    public bool IsElite => isElite;
    public CharacterView_Script? GetView => view;
    public Transform GetViewTransform => view?.Transform ?? Transform;
    public float GetMoveDistance => moveDistance?.GetValue ?? 0f;
    public float GetHeight => height;
    public float GetAniSpeed => statusEffectController?.GetAniSpeed ?? 1f;

    /// <summary>
    /// Deactivate_Func returns the monster to its pool under this key, so an override must give the
    /// key that the monster was spawned with.
    /// </summary>
    public virtual string GetPoolingKey => PoolingKeyStr;

    /// <summary>
    /// Creates the controller on first use. Code in this class that only asks about effects reads
    /// the field instead and takes null as no effects, so a check does not add a component.
    /// </summary>
    public Velmora.StatusEffect.StatusEffect_Controller_Script GetController
    {
        get
        {
            if (statusEffectController == null)
            {
                statusEffectController = SceneObject.GetComponent<global::StatusEffect_Controller_Script>()
                    ?? SceneObject.AddComponent<global::StatusEffect_Controller_Script>();
                statusEffectController.Init_Func(this);
            }
            return statusEffectController;
        }
    }

    public void InitializedByPoolingSystem() => Init_Func();

    public virtual void Init_Func()
    {
        // The routines survive a repeated Init_Func, while the delegates and cached stats below
        // are built anew.
        moveCorData ??= new StepRoutine(Move_Step);
        heightCorData ??= new StepRoutine(Shadow_Step, null, true);
        // The delegate is stored so that the same one goes to the turn clock for subscribing and
        // unsubscribing.
        onTurnDel = OnTurn_Func;
        onFireDel = CallDel_OnFire_Func;
        attackDoneDel = _ => OnAttackDone_Func();
        dieDoneDel = _ => OnDieAniDone_Func();
        maxHp = new DirtyInfinite(CalcMaxHp_Func);
        exp = new DirtyInt(CalcExp_Func);
        moveDistance = new DirtyFloat(CalcMoveDistance_Func);
        needMoveTurn = 0;
        height = 0f;
        // Passing true skips the return to the pools, as nothing has been taken out yet; only the
        // state is reset and the object hidden.
        Deactivate_Func(true);
    }

    static DB_MonsterDataGroup? Monsters => DataBase_Manager.Instance?.GetMonster;

    static Vector3 StrongholdPos => BattleLink.Stronghold?.GetPosition ?? Vector3.Zero;

    /// <summary>
    /// Prefers the stronghold's own radius, then the value held by the spawner, then 0.
    /// </summary>
    static float StrongholdRadius => BattleLink.Stronghold?.GetRadius ?? MonsterSystem_Manager.Instance?.StrongholdRadius ?? 0f;

    Infinite CalcMaxHp_Func()
    {
        Infinite hp = (Infinite)(hpScale * (row?.hp ?? 0));
        if (statusEffectController != null)
        {
            var modifier = statusEffectController.GetInfiniteStatModifierValues_Func(StatKey_MaxHealth);
            // The addition comes before the multiplier: with a scale of 2, a row health of 100, an
            // addition of 50 and a multiplier of 1.5, the result is (200 + 50) * 1.5 = 375.
            hp = (hp + modifier.Add) * modifier.Multiply;
        }
        hitAniThresholdDamage = hp * (Monsters?.monsterHitAniThresholdPercent ?? 0.05f);
        return hp;
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    int CalcExp_Func() => (int)MathF.Round(row?.exp ?? 0f, MidpointRounding.ToEven);

    float CalcMoveDistance_Func()
    {
        float distance = row?.moveDistance ?? 0f;
        if (statusEffectController == null) return distance;
        var modifier = statusEffectController.GetFloatStatModifierValues_Func(StatKey_MoveDistance);
        // As with health, the addition is applied before the multiplier: a distance of 0.5 with
        // 0.1 added and a multiplier of 0.5 gives 0.3.
        return modifier.Multiply * (distance + modifier.Add);
    }

    /// <summary>Shows the monster of the type at the spawn point, at full health, and joins it to the turn clock.</summary>
    public virtual void Activate_Func(MonsterType _type, float _hpScale, Vector2 _spawnPos, bool _isElite)
    {
        SceneObject.SetActive(true);
        monsterType = _type;
        row = Monsters?.GetData_Func(_type);
        hpScale = _hpScale;
        remainTurn = 0;
        Transform.Position = new Vector3(_spawnPos.X, _spawnPos.Y, 0f);
        height = 0f;
        // A pooled monster still holds the values of its last life. The row and scale must be set
        // before this point, because the next read of each value recomputes from them.
        maxHp!.OnDirty_Func(false);
        exp!.OnDirty_Func(false);
        moveDistance!.OnDirty_Func(false);
        needMoveTurn = row?.moveNeedTurn ?? 1;
        isElite = _isElite;
        currentHp = maxHp.GetValue;

        attackRange = Monsters?.monsterAttackRange ?? 1f;
        attackRemainTurn = 0;
        // Integer division: 3 move turns give 1 turn of waiting between attacks, and 1 gives 0, so
        // the monster may attack again on its next free turn.
        attackNeedTurn = needMoveTurn / 2;
        // Reach is measured from the stronghold's centre, hence the added radius. The sum is fixed
        // here and does not follow a later change of that radius.
        attackRangeDistance = attackRange + StrongholdRadius;
        // The row's value is a percentage of maximum health: 5 with 2000 health gives 100. Results
        // under 1 are raised to 1, and later health modifiers do not change the damage.
        atkDmg = maxHp.GetValue * ((row?.meleeAttackDamage ?? 0f) * 0.01f);
        if (atkDmg < 1) atkDmg = new Infinite(1);

        view = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<CharacterView_Script>(CharacterView_Script.PoolingKeyStr, Transform);
        view?.Activate_Func(this, row?.monsterClass?.Get(), onFireDel, null);
        FaceStronghold_Func();

        GlobalTurnSystem_Manager.Instance?.SubscribeOnTurn_Func(onTurnDel!);
        float scale = _isElite ? Monsters?.eliteMonsterScale ?? 1f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        if (_isElite) MonsterGaugeSystem_Manager.Instance?.RegisterMonster_Func(this);
        if (bodyCollider != null) bodyCollider.Radius = GetBodyRadius_Func(Monsters?.GetViewData_Func(_type)?.bodySize ?? default);
        Effect_Script.Activate_Func(EffectKey.Landing, _spawnPos);
        if (_isElite) Effect_Script.Activate_Func(EffectKey.Landing, _spawnPos);
        // A monster spawned during the charge gets the effect here, after its health is filled, so
        // a modifier that raises the maximum would leave current health as it is.
        if (GlobalTurnSystem_Manager.Instance?.FinalCharge is { IsActive: true })
            global::StatusEffect_Script.Activate_Func(this, StatusEffectType.FinalCharge, null);
    }

    /// <summary>The radius of a body of the size; a kind without view data counts as medium.</summary>
    static float GetBodyRadius_Func(CharacterView_Script.BodySize _bodySize) => _bodySize switch
    {
        CharacterView_Script.BodySize.Small => 0.45f,
        CharacterView_Script.BodySize.Large => 0.85f,
        _ => 0.6f,
    };

    void FaceStronghold_Func() => view?.SetFlip_Func(StrongholdPos.X > Transform.Position.X);

    /// <summary>The turn: waits out its step count, then attacks in range or takes a step towards the stronghold.</summary>
    public virtual void OnTurn_Func(int _turnIndex)
    {
        // Being airborne cancels the attack cycle and uses up the turn without touching
        // remainTurn, so the wait resumes where it stood after landing.
        if (IsStatusEffect_Func(StatusEffectType.Airborne))
        {
            isAttacking = false;
            attackRemainTurn = 0;
            return;
        }
        if (IsGlobalTurnMoveDisabled_Func() || isAttacking || isMoving) return;
        if (remainTurn > 0)
        {
            remainTurn--;
            return;
        }
        CheckAttackRange_Func();
        if (isInAttackRange)
        {
            isMoving = false;
            OnMoveDone_Func();
            // The base OnMoveDone_Func only plays the idle animation; this check matters when an
            // override starts an attack of its own.
            if (isAttacking) return;
            if (attackRemainTurn > 0)
            {
                attackRemainTurn--;
                return;
            }
            // Set before the animation starts, so that even an immediate callback can clear it.
            // The wait loaded on the next line begins to count down only after the attack ends,
            // because turns return early while this flag is set.
            isAttacking = true;
            attackRemainTurn = attackNeedTurn;
            view?.OnPlayAni_Func(CharacterView_Script.AniType.Attack, false, attackDoneDel);
            return;
        }
        var toStronghold = StrongholdPos - Transform.Position;
        toStronghold.Z = 0f;
        // Normalizing a zero vector would give NaN, so a monster exactly at the centre gets no
        // direction.
        var direction = toStronghold.LengthSquared() > 0f ? Vector3.Normalize(toStronghold) : Vector3.Zero;
        FaceStronghold_Func();
        moveStartPos = Transform.Position;
        // The end point may lie beyond the attack reach; Move_Step cuts the step short when the
        // monster comes into range.
        moveEndPos = moveStartPos + GetMoveDistance * direction;
        moveCorData!.Start_Func();
        // With 3 move turns this is 2: the next two free turns count down to 0 and the third takes
        // a step. Values of 0 and 1 both act on every free turn.
        remainTurn = needMoveTurn - 1;
    }

    void OnAttackDone_Func()
    {
        isAttacking = false;
        // The callback can arrive after death, and playing the idle animation then would replace
        // the die animation.
        if (IsAlive) view?.OnPlayAni_Func(CharacterView_Script.AniType.Idle, true);
    }

    /// <summary>The view's fire event: the attack lands on the stronghold while the monster lives and stays in range.</summary>
    public void CallDel_OnFire_Func()
    {
        // Uses the range flag from the latest check, so a monster knocked out of reach between the
        // start of the attack and this event deals no damage.
        if (IsAlive && isInAttackRange) BattleLink.Stronghold?.TakeDamage_Func(atkDmg, Transform.Position);
    }

    /// <summary>Whether the stronghold is within reach; leaving the reach ends the attack cycle.</summary>
    public void CheckAttackRange_Func()
    {
        if (!IsAlive || IsStatusEffect_Func(StatusEffectType.Airborne)) return;
        var pos = Transform.Position;
        var target = StrongholdPos;
        float dy = pos.Y - target.Y, dx = pos.X - target.X;
        // The vertical test rejects distant monsters cheaply before the squared distance is
        // compared. With a reach of 3, offsets of 2 and 2 give 8 against 9 and count as in range;
        // the edge itself is included.
        bool isInRange = MathF.Abs(dy) <= attackRangeDistance && dx * dx + dy * dy <= attackRangeDistance * attackRangeDistance;
        if (isInAttackRange && !isInRange)
        {
            isAttacking = false;
            attackRemainTurn = 0;
        }
        isInAttackRange = isInRange;
    }

    /// <summary>A step finished or was cut short by reaching the stronghold: the monster idles.</summary>
    public virtual void OnMoveDone_Func() => view?.OnPlayAni_Func(CharacterView_Script.AniType.Idle, true);

    /// <summary>
    /// Returns true to keep running and false to end. The first call only sets up the timing; later
    /// calls advance the position by elapsed time.
    /// </summary>
    bool Move_Step(bool _isFirst)
    {
        if (_isFirst)
        {
            isMoving = true;
            moveDurationSec = MathF.Max(GlobalTurnSystem_Manager.Instance?.GetMoveLerpDuration ?? 0f, MinMoveDurationSec);
            moveT = 0f;
            return true;
        }
        if (!IsAlive) return false;
        moveT += (float)Engine.Running.Time.DeltaTime / moveDurationSec;
        if (!(GlobalTurnSystem_Manager.Instance?.GetIsPaused ?? false))
        {
            Transform.Position = Vector3.Lerp(moveStartPos, moveEndPos, Math.Clamp(moveT, 0f, 1f));
            CheckAttackRange_Func();
            // Ends the step at the point where the reach begins, so the monster does not walk on
            // into the stronghold; the attack itself waits for a turn.
            if (isInAttackRange)
            {
                isMoving = false;
                OnMoveDone_Func();
                return false;
            }
        }
        if (moveT < 1f) return true;
        // Lands exactly on the end point, whatever the last frame's fraction was, and the range is
        // then checked from there.
        Transform.Position = moveEndPos;
        isMoving = false;
        if (IsAlive)
        {
            CheckAttackRange_Func();
            OnMoveDone_Func();
        }
        return false;
    }

    /// <summary>
    /// Leaves the monster where it stands, keeps the remaining wait and does not call
    /// OnMoveDone_Func.
    /// </summary>
    public void StopNormalMovement_Func()
    {
        moveCorData?.Stop_Func();
        isMoving = false;
    }

    public void ApplyKnockback_Func(Vector3 _knockbackOffset)
    {
        if (IsStatusEffect_Func(StatusEffectType.Airborne)) return;
        var pos = Transform.Position;
        Transform.Position = BattleLink.ClampToScreenBounds_Func(pos, pos + _knockbackOffset);
        // The push moves the body outside a step, so the range is checked at once; being pushed
        // out of reach ends a running attack cycle.
        CheckAttackRange_Func();
    }

    public void OnHitByProjectile_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir) { }

    public void SetHeight_Func(float _height)
    {
        height = _height;
        // One running routine follows later height changes until the height is back at 0, so it is
        // started only when idle.
        if (_height > 0f && !heightCorData!.IsRunning) heightCorData.Start_Func();
    }

    bool Shadow_Step(bool _isFirst)
    {
        var shadow = DataBase_Manager.Instance?.GetDefine?.GetShadowData;
        var baseScale = shadow?.originalShadowScale ?? Vector2.One;
        float maxAlpha = shadow?.maxAlpha ?? 1f;
        // On the ground the shadow returns to its base scale, full alpha and zero offset before
        // the routine ends; without this last write it would keep its airborne look.
        if (height <= 0f)
        {
            SetShadow_Func(baseScale, maxAlpha, 0f);
            return false;
        }
        // With the fallback values, a height of 1 gives h = 0.5, a scale factor of 1 + (0.3 - 1) *
        // 0.5 = 0.65 and half the alpha. From a height of 2 the factor stays at 0.3 and the alpha
        // at 0.
        float h = Math.Clamp(height / (shadow?.maxShadowDistance ?? 2f), 0f, 1f);
        SetShadow_Func(baseScale * (1f + ((shadow?.minShadowScale ?? 0.3f) - 1f) * h), maxAlpha * (1f - h), -height);
        return true;
    }

    void SetShadow_Func(Vector2 _scale, float _alpha, float _y)
    {
        if (shadowSrdr == null) return;
        var trf = shadowSrdr.Transform;
        trf.LocalScale = new Vector3(_scale.X, _scale.Y, 1f);
        trf.LocalPosition = trf.LocalPosition with { Y = _y };
        shadowSrdr.Color = shadowSrdr.Color with { A = _alpha };
    }

    public bool IsStatusEffect_Func(StatusEffectType _type) => statusEffectController?.GetStatusEffectOfAnyGroup_Func(_type) != null;

    public Velmora.StatusEffect.StatusEffect_Script? GetStatusEffect_Func(StatusEffectType _type) => statusEffectController?.GetStatusEffect_Func(_type);

    public void RemoveAllStatusEffects_Func() => statusEffectController?.RemoveAllStatusEffects_Func();

    public bool IsGlobalTurnMoveDisabled_Func() =>
        statusEffectController?.HasFunctionModule_Func(StatusEffect_Function_GlobalTurnMoveDisable_Script.ModuleKey) ?? false;

    /// <summary>
    /// Read by CheckStrongholdCollision_Func, which then reports no collision without testing the
    /// distance.
    /// </summary>
    public bool IsStrongholdCollisionDisabled_Func() =>
        statusEffectController?.HasFunctionModule_Func(StatusEffect_Function_StrongholdCollisionDisable_Script.ModuleKey) ?? false;

    /// <summary>
    /// The damage modifier has a base of 1 because it is a pure factor. Other keys give 0,
    /// including the health keys, whose values are held as Infinite.
    /// </summary>
    public float GetStat_Func(string _key) => _key switch
    {
        StatKey_MoveDistance => GetMoveDistance,
        StatKey_DamageModifier => 1f,
        _ => 0f,
    };

    /// <summary>A modifier change marks the cached value it feeds for recomputation.</summary>
    public void OnStatModifierChanged_Func(string _statKey)
    {
        // The damage modifier needs no case, as TakeDamage_Func reads it afresh on each hit.
        // Current health is left unchanged here.
        switch (_statKey)
        {
            case StatKey_MoveDistance:
                moveDistance?.OnDirty_Func(false);
                break;
            case StatKey_Health:
            case StatKey_MaxHealth:
                maxHp?.OnDirty_Func(false);
                break;
        }
    }

    /// <summary>Unless set up by the pool: the view back to its pool, the monster back to its own, and out of the registry.</summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            // OnDie_Func also unsubscribes, but a monster cleared away alive by the spawner comes
            // here without dying.
            GlobalTurnSystem_Manager.Instance?.UnsubscribeOnTurn_Func(onTurnDel!);
            if (statusEffectController is { IsHasAnyone: true }) statusEffectController.Deactivate_Func(false);
            if (view != null)
            {
                view.Deactivate_Func();
                // The view was spawned under this monster's transform, so it goes back to its pool
                // before the monster does.
                Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(CharacterView_Script.PoolingKeyStr, view, true);
            }
            Velmora.FrameWork.PoolingSystem_Manager.Instance?.Despawn_Func(GetPoolingKey, this, true);
            // Removes the monster from the spawner's registry while the spawner may be looping
            // over it, which is why that loop runs backwards and rechecks its index.
            MonsterSystem_Manager.Instance?.OnCleanupComplete_Func(this);
        }
        view = null;
        // Zero health makes IsAlive false, so a late fire or attack callback from the view has no
        // effect on the stronghold or the animation.
        currentHp = default;
        moveCorData?.Stop_Func();
        heightCorData?.Stop_Func();
        isMoving = isAttacking = isInAttackRange = false;
        SceneObject.SetActive(false);
    }

    sealed class PoolSpawnSource : IMonsterSpawnSource
    {
        public IBattleMonster? Spawn_Func(string _poolKey, MonsterType _type, float _hpScale, Vector3 _pos, bool _isElite)
        {
            // An empty result is passed on as null, which the spawner reports. Otherwise
            // activation is complete before the spawner adds the monster to its lists.
            var monster = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Monster_Script>(_poolKey);
            monster?.Activate_Func(_type, _hpScale, new Vector2(_pos.X, _pos.Y), _isElite);
            return monster;
        }
    }
}
