using System.Numerics;
using Platform;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// The game's projectile: built from a projectile row and its owner's module caches, it knows who fired it and
/// the monsters it has hit in this flight. An effect placed on the template rides along while it flies.
/// </summary>
public class Projectile_Script : Velmora.Projectile.Projectile_Script
{
    const string SpawnFailLogStr = "투사체 생성 실패: ";

    public IProjectileCaller? heroClass;
    public Effect_Script? viewEffClass;
    /// <summary>Made with the pooled object and sized for an explosion's worth of monsters, so a flight's first hits allocate nothing.</summary>
    readonly HashSet<IBattleMonster> hitMonstersSet = new(16);

    /// <summary>
    /// A projectile of the row, built from the owner's caches of its module group and not yet fired: the row's
    /// hit effect, a lifetime from the group's timer row or else the row's <c>autoTimer</c>, and the row's sound.
    /// None when the caches lack the group, or when the pool gives no projectile of this class.
    /// </summary>
    public static Projectile_Script? Spawn_Func(ProjectileData _projectileData, ModuleCacheDataGroup _moduleCacheDataGroup)
    {
        if (!_moduleCacheDataGroup.TryGetProjectileModuleData_Func(_projectileData.projectileModuleGroupID, out var rows)) return null;
        // The timer row is found before the build, which refills the list the rows came in.
        var timerRow = FindTimerRow_Func(rows);
        var built = Activate_Func(rows, _moduleCacheDataGroup, null);
        if (built == null)
        {
            Log.Error(SpawnFailLogStr + _projectileData.Key);
            return null;
        }
        if (built is not Projectile_Script projectile)
        {
            built.Deactivate_Func(false, false);
            return null;
        }
        projectile.TakeRow_Func(_projectileData, timerRow);
        return projectile;
    }

    /// <summary>The first "AutoDeactivateTimer" row of the list, if any.</summary>
    protected static IProjectileModuleData? FindTimerRow_Func(IReadOnlyList<IProjectileModuleData> _rows)
    {
        for (int i = 0; i < _rows.Count; i++)
            if (_rows[i].GetModuleType == ProjectileModuleType.Timer
                && string.Equals(_rows[i].GetModuleKey, Projectile_AutoDeactivateTimer_Script.ModuleKey, StringComparison.Ordinal))
                return _rows[i];
        return null;
    }

    /// <summary>The row's hit effect, a lifetime from the timer row or else the row's <c>autoTimer</c>, and the row's sound.</summary>
    protected void TakeRow_Func(ProjectileData _projectileData, IProjectileModuleData? _timerRow)
    {
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_projectileData.hitEffect)
            && Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C is { } table)
            SetHitEffect_Func(table.GetEffectKey_Func(_projectileData.hitEffect));
        var timer = _timerRow != null ? Projectile_AutoDeactivateTimer_Script.AttachFromModuleData_Func(this, _timerRow)
            : _projectileData.autoTimer > 0f ? Projectile_AutoDeactivateTimer_Script.Spawn_Func(this, _projectileData.autoTimer)
            : null;
        if (timer != null) SetTimer_Func(timer);
        if (DataBase_Manager.Instance?.GetProjectile is { } projectileTable && projectileTable.TryGetSfxType_Func(_projectileData.Key, out var sfx))
            Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(sfx);
    }

    /// <summary>The projectile of the row of the key (the table's first row for a key it lacks); none without the table.</summary>
    public static Projectile_Script? Spawn_Func(string _projectileKey, ModuleCacheDataGroup _moduleCacheDataGroup) =>
        DataBase_Manager.Instance?.GetProjectile?.GetData_Func(_projectileKey) is { } data ? Spawn_Func(data, _moduleCacheDataGroup) : null;

    public void SetData_Func(IProjectileCaller? _callerHeroClass) => heroClass = _callerHeroClass;

    public IProjectileCaller? GetHeroClass_Func() => heroClass;

    /// <summary>The element of the firing hero's row; None without a hero or a row.</summary>
    public ElementType GetHeroElementType_Func()
    {
        if (heroClass == null) return ElementType.None;
        return Extension_C.GetData_Func(heroClass.GetHeroType)?.elementType ?? ElementType.None;
    }

    public void AddHitMonster_Func(IBattleMonster _monster) => hitMonstersSet.Add(_monster);

    public bool IsMonsterAlreadyHit_Func(IBattleMonster _monster) => hitMonstersSet.Contains(_monster);

    public override void Init_Func()
    {
        base.Init_Func();
        viewEffClass?.Init_Func();
    }

    public override void Spawn_Func(Vector3 _startPos, string? _viewPoolingKey, string? _movementPoolingKey)
    {
        base.Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
        viewEffClass?.Activate_Func(Transform);
    }

    /// <summary>
    /// Ends the riding effect (it stays on the template) and forgets the monsters hit, then the framework's end;
    /// the firing hero is forgotten last, since the chain's teardown still reads it.
    /// </summary>
    public override void Deactivate_Func(bool _isInit, bool _isManagerCall)
    {
        if (!_isInit)
        {
            viewEffClass?.Deactivate_Func(false, true, false);
            hitMonstersSet.Clear();
        }
        base.Deactivate_Func(_isInit, _isManagerCall);
        if (!_isInit) heroClass = null;
    }
}
