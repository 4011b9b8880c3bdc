using System.Numerics;
using Velmora;

/// <summary>
/// A monster that stops at a distance from the stronghold and shells it every few turns for a flat damage,
/// however much health it has. With a stop distance of 0 it walks and attacks as any monster.
/// </summary>
public sealed class Monster_Artillery_Script : Monster_Script
{
    const int ParamCount = 3;

    bool isStopped;
    int attackCounter;

    public override string GetPoolingKey => nameof(Monster_Artillery_Script);

    public float GetStopDistance => GetBehaviorParam_Func(0, ParamCount);
    public float GetAttackDamage => GetBehaviorParam_Func(1, ParamCount);
    public float GetAttackCycle => GetBehaviorParam_Func(2, ParamCount);

    /// <summary>Always a normal monster, walking until it is close enough to shell.</summary>
    public override void Activate_Func(MonsterType _type, float _hpScale, Vector2 _spawnPos, bool _isElite)
    {
        base.Activate_Func(_type, _hpScale, _spawnPos, false);
        isStopped = false;
        attackCounter = 0;
    }

    /// <summary>Stopped, it counts turns and shells on every attack cycle; walking, it stops once within its stop distance.</summary>
    public override void OnTurn_Func(int _turnIndex)
    {
        var stronghold = BattleLink.Stronghold;
        if (isStopped)
        {
            attackCounter++;
            if (GetAttackCycle > attackCounter) return;
            stronghold?.TakeDamage_Func(GetAttackDamage, Transform.Position);
            attackCounter = 0;
            return;
        }
        if (Vector3.Distance(Transform.Position, stronghold?.GetPosition ?? Vector3.Zero) <= GetStopDistance)
        {
            isStopped = true;
            return;
        }
        base.OnTurn_Func(_turnIndex);
    }
}
