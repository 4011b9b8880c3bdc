using System.Numerics;
using Velmora;
using Velmora.Effect;
using Velmora.StatusEffect;
using AniType = CharacterView_Script.AniType;

/// <summary>
/// A monster that, every few turns, stands still for a while and speeds up the monsters around it, showing an
/// aura over the range. Buffers close to one another take turns: none starts while another one near it buffs.
/// </summary>
public sealed class Monster_Buffer_Script : Monster_Script
{
    const int ParamCount = 3;

    int turnCounter;
    int buffRemainTurn;
    Effect_Script? buffEffect;

    // Filled by each search and walked at once; a buff applied in the walk never searches again.
    static readonly List<IBattleMonster> buffTargetList = new();
    static readonly List<IBattleMonster> nearBufferList = new();

    public override string GetPoolingKey => nameof(Monster_Buffer_Script);
    public bool IsBuffing => buffRemainTurn > 0;

    public float GetBuffRange => GetBehaviorParam_Func(0, ParamCount);
    public int GetBuffDuration => (int)GetBehaviorParam_Func(1, ParamCount);
    public float GetBuffCycle => GetBehaviorParam_Func(2, ParamCount);

    /// <summary>Always a normal monster, with its count of turns since the last buff at 0.</summary>
    public override void Activate_Func(MonsterType _type, float _hpScale, Vector2 _spawnPos, bool _isElite)
    {
        base.Activate_Func(_type, _hpScale, _spawnPos, false);
        turnCounter = 0;
        buffRemainTurn = 0;
        buffEffect = null;
    }

    /// <summary>Buffing, the turn goes to the buff again (the aura ends with the last one); otherwise it counts and acts as any monster.</summary>
    public override void OnTurn_Func(int _turnIndex)
    {
        if (buffRemainTurn <= 0)
        {
            turnCounter++;
            base.OnTurn_Func(_turnIndex);
            return;
        }
        buffRemainTurn--;
        ApplyBuff_Func();
        if (buffRemainTurn > 0) return;
        RemoveBuffEffect_Func();
        GetView?.OnPlayAni_Func(AniType.Idle, true);
    }

    /// <summary>Once its cycle has passed and no buffer near it is buffing, it starts a buff; otherwise it idles.</summary>
    public override void OnMoveDone_Func()
    {
        if (turnCounter < GetBuffCycle)
        {
            base.OnMoveDone_Func();
            return;
        }
        if (IsNearBufferBuffing_Func()) return;
        ApplyBuff_Func();
        turnCounter = 0;
        if (buffEffect == null)
        {
            buffEffect = Effect_Script.Activate_Func(EffectKey.Monster_SpdBuff, Transform);
            // The aura's art is a disc of radius 1, so its scale is the range.
            buffEffect?.SetScale_Func(GetBuffRange);
        }
        buffRemainTurn = GetBuffDuration;
        GetView?.OnPlayAni_Func(AniType.Victory, true);
    }

    bool IsNearBufferBuffing_Func()
    {
        var pos = Transform.Position;
        BattleLink.GetMonstersInRadius_Func(new Vector2(pos.X, pos.Y), 2f * GetBuffRange, this, nearBufferList);
        bool isBuffing = false;
        foreach (var monster in nearBufferList)
            if (monster is Monster_Buffer_Script { IsBuffing: true })
            {
                isBuffing = true;
                break;
            }
        nearBufferList.Clear();
        return isBuffing;
    }

    /// <summary>The speed-up on every living monster within the range but the buffer itself, applied or refreshed.</summary>
    void ApplyBuff_Func()
    {
        var pos = Transform.Position;
        BattleLink.GetMonstersInRadius_Func(new Vector2(pos.X, pos.Y), GetBuffRange, this, buffTargetList);
        foreach (var monster in buffTargetList)
            global::StatusEffect_Script.Activate_Func(monster, StatusEffectType.SpdUp_Monster, null);
        buffTargetList.Clear();
    }

    // An aura already ended elsewhere (every live effect handed back at once) is only forgotten, never returned twice.
    void RemoveBuffEffect_Func()
    {
        if (buffEffect is { IsLive: true }) buffEffect.Deactivate_Func(false, true, true);
        buffEffect = null;
    }

    public override void OnDie_Func(bool _isEarnExp)
    {
        RemoveBuffEffect_Func();
        buffRemainTurn = 0;
        base.OnDie_Func(_isEarnExp);
    }

    public override void Deactivate_Func(bool _isInit)
    {
        RemoveBuffEffect_Func();
        buffRemainTurn = 0;
        base.Deactivate_Func(_isInit);
    }
}
