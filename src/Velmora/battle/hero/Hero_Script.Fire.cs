using System.Numerics;
using Platform;
using Velmora;

// The fire loop, the target choice around the stronghold, the attack's chain of shots and the fan of each shot.
public partial class Hero_Script
{
    protected const float RetryWaitSec = 0.5f;
    const float MinAimDistance = 1e-5f;
    const string MissingFireEvtLogStr = "Hero_Script) the Attack animation ended without its \"FireEvt\"; the shot fires at its end: ";

    /// <summary>Skeletons already reported for a missing fire event, so each is reported once.</summary>
    static readonly HashSet<string> missingFireEvtSet = new(StringComparer.Ordinal);

    StepRoutine? shotCorData;
    // The frame after a retry wait is skipped, so a retry comes 0.5 s and one frame later.
    protected bool isRetryFrame;
    // Whether the Attack animation now playing has fired its shot; a skeleton without "FireEvt" never does.
    bool isShotFiredThisAni = true;

    protected static bool CanHeroAttack => IngameSystem_Manager.Instance?.CanHeroAttack_Func() ?? false;

    protected static Vector3 StrongholdPos => StrongholdSystem_Manager.Instance?.GetPos ?? Vector3.Zero;

    protected static float DeltaTime => Engine.Running.Time.DeltaTime;

    /// <summary>The fire loop waits this long of game time before its next step.</summary>
    protected void WaitFireLoop_Func(float _sec) => fireCorData?.WaitSeconds_Func(_sec);

    protected void ReportCooldown_Func(float _ratio) => UI_Ingame_Manager.Instance?.UpdateHeroCooldown_Func(heroType, _ratio);

    /// <summary>The registry's pick around the stronghold within the range, by the unit's targeting and priorities.</summary>
    protected IBattleMonster? FindTarget_Func(float _range) =>
        MonsterSystem_Manager.Instance?.GetFindMonsterByTargetingType_Func(StrongholdPos, _range, cachedTargetingType, cachedPriorityTargetTypes);

    /// <summary>
    /// One step per frame: the first sets the cooldown to the hero table's full rate of the interval, so the first
    /// attack comes early; then, while attacks are allowed and none is in progress, the cooldown fills and is
    /// reported, and a full one tries to attack, waiting 0.5 s when nothing is in range.
    /// </summary>
    protected virtual bool FireLoop_Cor(bool _isFirst)
    {
        if (_isFirst)
        {
            currentInterval = atkInterval * (DataBase_Manager.Instance?.GetHero?.atkIntervalFullRate ?? 0.9f);
            return true;
        }
        if (isRetryFrame)
        {
            isRetryFrame = false;
            return true;
        }
        if (!CanHeroAttack || remainingShotCount > 0) return true;
        if (currentInterval < atkInterval)
        {
            currentInterval += DeltaTime;
            ReportCooldown_Func(currentInterval / atkInterval);
            return true;
        }
        if (!TryFire_Func())
        {
            WaitFireLoop_Func(RetryWaitSec);
            isRetryFrame = true;
        }
        return true;
    }

    /// <summary>
    /// Starts an attack: a kept target still in range of the stronghold stays, else the registry chooses; the
    /// attack owes the chain's shots and plays its animation (a unit without a view fires at once). False, with
    /// nothing changed, when there is no target.
    /// </summary>
    public bool TryFire_Func()
    {
        ReportCooldown_Func(1f);
        IBattleMonster? target = null;
        if (cachedIsKeepTarget && targetMonster is { IsAlive: true } kept
            && Vector3.DistanceSquared(kept.GetPosition, StrongholdPos) <= atkRange * atkRange)
            target = kept;
        target ??= FindTarget_Func(atkRange);
        if (target == null) return false;
        targetMonster = target;
        remainingShotCount = shotCount;
        if (view != null) PlayAttack_Func();
        else CallDel_OnFire_Func();
        return true;
    }

    void PlayAttack_Func()
    {
        isShotFiredThisAni = false;
        view!.OnPlayAni_Func(CharacterView_Script.AniType.Attack, false);
    }

    /// <summary>
    /// The attack's fire event: a lost target is replaced by the registry's pick in range, then by any living
    /// monster; with none the attack is called off and the cooldown starts again from 0. Nothing when no shot is owed.
    /// </summary>
    public void CallDel_OnFire_Func()
    {
        if (remainingShotCount <= 0) return;
        isShotFiredThisAni = true;
        if (targetMonster is not { IsAlive: true })
        {
            var found = FindTarget_Func(atkRange) ?? FindTarget_Func(float.PositiveInfinity);
            if (found == null)
            {
                currentInterval = 0f;
                remainingShotCount = 0;
                return;
            }
            targetMonster = found;
        }
        var pos = targetMonster.GetPosition;
        FireProjectile_Func(new Vector2(pos.X, pos.Y));
    }

    /// <summary>Fires an owed shot at the point, whatever stands there.</summary>
    public virtual void CallDel_OnFire_Func(Vector2 _manualTargetPos)
    {
        if (remainingShotCount <= 0) return;
        FireProjectile_Func(_manualTargetPos);
    }

    /// <summary>
    /// The Attack animation ended: a shot its skeleton never fired (no "FireEvt") fires now, reported once per
    /// skeleton; while shots are owed the next comes after the chain interval. Other animations are ignored.
    /// </summary>
    public void CallDel_OnAniDone_Func(CharacterView_Script.AniType _aniType)
    {
        if (_aniType != CharacterView_Script.AniType.Attack) return;
        if (!isShotFiredThisAni && remainingShotCount > 0)
        {
            string skeletonStr = heroData?.skeletonAsset?.Path ?? heroType.ToString();
            if (missingFireEvtSet.Add(skeletonStr)) Log.Warning(MissingFireEvtLogStr + skeletonStr);
            CallDel_OnFire_Func();
        }
        isShotFiredThisAni = true;
        if (remainingShotCount > 0) shotCorData?.Start_Func();
    }

    // The chain's pause: its first step starts the wait, the next plays the Attack again (or fires without a view).
    bool ShotWait_Step(bool _isFirst)
    {
        if (_isFirst)
        {
            shotCorData!.WaitSeconds_Func(shotInterval);
            return true;
        }
        if (remainingShotCount <= 0) return false;
        if (view != null) PlayAttack_Func();
        else CallDel_OnFire_Func();
        return false;
    }

    /// <summary>
    /// One shot at the point: the last owed shot restarts the cooldown; one projectile flies straight at the point,
    /// or a fan of them spread by the hero's multishot angle about the fire position. A projectile whose group the
    /// caches lack is skipped.
    /// </summary>
    public virtual void FireProjectile_Func(Vector2 _targetPos)
    {
        remainingShotCount--;
        if (remainingShotCount <= 0) currentInterval = 0f;
        if (projectileData == null) return;
        var firePos = GetFirePos;
        if (multiShotCount < 2)
        {
            SpawnProjectile_Func(firePos, _targetPos);
            return;
        }
        var offset = _targetPos - firePos;
        float distance = offset.Length();
        var dir = distance <= MinAimDistance ? Vector2.Zero : offset / distance;
        float angleStep = heroData?.multishotAngle ?? 0f;
        float middle = (multiShotCount - 1) / 2f;
        for (int i = 0; i < multiShotCount; i++)
        {
            float rad = angleStep * (i - middle) * (MathF.PI / 180f);
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            var turned = new Vector2(dir.X * cos - dir.Y * sin, dir.X * sin + dir.Y * cos);
            SpawnProjectile_Func(firePos, firePos + turned * distance);
        }
    }

    // The firing hero is set before the flight starts, so a projectile that arrives at once still knows its hero.
    void SpawnProjectile_Func(Vector2 _from, Vector2 _to)
    {
        var projectile = Projectile_Script.Spawn_Func(projectileData!, cachedModules);
        if (projectile == null) return;
        projectile.SetData_Func(this);
        projectile.Activate_Func(new Vector3(_from, 0f), new Vector3(_to, 0f), -1f, null, null);
    }
}
