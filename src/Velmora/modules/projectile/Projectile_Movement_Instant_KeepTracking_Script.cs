using System.Numerics;

/// <summary>
/// The instant movement that hops to a random active monster when its target is gone, and stops (without
/// going back to its pool) once no monster is left. It keeps the instant movement's pool key.
/// </summary>
public class Projectile_Movement_Instant_KeepTracking_Script : Velmora.Projectile.Projectile_Movement_Instant_Script
{
    public override bool TryGetTargetPos_Func(out Vector3 _targetPos)
    {
        if (iTarget == null || !iTarget.IsValid)
        {
            var monsters = BattleLink.MonsterSystem?.GetActiveMonsters;
            if (monsters is { Count: > 0 })
            {
                var pick = monsters[Velmora.Random_C.Random_Func(0, monsters.Count)];
                if (pick.IsValid)
                {
                    iTarget = pick;
                    _targetPos = pick.GetPosition;
                    return true;
                }
            }
            else Deactivate_Func(false, false);
        }
        return base.TryGetTargetPos_Func(out _targetPos);
    }
}
