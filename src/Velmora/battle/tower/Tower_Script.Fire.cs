using System.Numerics;
using Velmora;

// The tower's fire loop: a full interval before the first shot, the held point or the nearest monster, the owed
// shots of a chain one chain interval apart, and the scatter of every shot.
public sealed partial class Tower_Script
{
    /// <summary>
    /// One step per frame: the first empties the cooldown, so the first shot comes a full interval after
    /// activation. While the tower may fire and no attack is in progress the cooldown fills; a full one fires at
    /// the held point in manual mode, else at the nearest living monster in range of the stronghold, looking
    /// again 0.5 s later when there is none. An attack's owed shots follow one chain interval apart, through a
    /// pause too; the last restarts the cooldown.
    /// </summary>
    protected override bool FireLoop_Cor(bool _isFirst)
    {
        if (_isFirst)
        {
            currentInterval = 0f;
            return true;
        }
        if (isRetryFrame)
        {
            isRetryFrame = false;
            return true;
        }
        if (isShotStop) return true;
        if (remainingShotCount > 0)
        {
            FireOwedShot_Func();
            return true;
        }
        if (!CanHeroAttack) return true;
        if (currentInterval < atkInterval)
        {
            currentInterval += DeltaTime;
            return true;
        }
        if (isManualMode)
        {
            isManualAttack = true;
            remainingShotCount = shotCount;
            CallDel_OnFire_Func(manualTargetPos);
        }
        else
        {
            ReportCooldown_Func(1f);
            var target = MonsterSystem_Manager.Instance?.GetFindMonsterByTargetingType_Func(StrongholdPos, atkRange, TargetingType.Nearest, null);
            if (target == null)
            {
                WaitFireLoop_Func(RetryWaitSec);
                isRetryFrame = true;
                return true;
            }
            isManualAttack = false;
            targetMonster = target;
            remainingShotCount = shotCount;
            CallDel_OnFire_Func();
        }
        if (remainingShotCount > 0) WaitFireLoop_Func(shotInterval);
        return true;
    }

    // The next shot of a chain: at the held point when the attack began there, else at the target, replaced when
    // it is gone; another owed shot waits one chain interval more.
    void FireOwedShot_Func()
    {
        if (isManualAttack) CallDel_OnFire_Func(manualTargetPos);
        else CallDel_OnFire_Func();
        if (remainingShotCount > 0) WaitFireLoop_Func(shotInterval);
    }

    /// <summary>The shot lands on the scatter circle around the point: a uniform angle, the radius <see cref="randomAngleRange"/>.</summary>
    public override void FireProjectile_Func(Vector2 _targetPos)
    {
        float angle = Random_C.Random_Func(0f, 360f) * (MathF.PI / 180f);
        base.FireProjectile_Func(_targetPos + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * randomAngleRange);
    }
}
