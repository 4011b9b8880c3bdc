using System.Numerics;
using Platform;
using Velmora;
using Velmora.Sound;
using Velmora.SDK;

/// <summary>
/// The player's stronghold in battle: its health comes from the stronghold progression, monsters damage it and its
/// defeat loses the stage. It also carries the battle's own level, raised by the experience monster kills bring and
/// reported as an analytics event at each level gained. It carries the tower, and each hero joining the battle sends
/// out its shockwave, which throws every monster up.
/// </summary>
public sealed partial class StrongholdSystem_Manager : Manager_C, IBattleStronghold
{
    const string LvUpEventKeyStr = "EventLog_Stage_LvUp";
    const int LvUpParamCount = 7;
    const string DamagePrefixStr = "-";
    // Monsters hit with a few amounts over and over: each amount's text is made once, so a hit allocates nothing.
    const int DamageTextCacheMax = 256;
    readonly Dictionary<Infinite, string> damageTextDic = new();

    public static StrongholdSystem_Manager? Instance { get; private set; }

    Infinite currentHp, maxHp;
    float radius;
    int currentLv;
    int currentExp;
    public Transform? damagePoint;
    public Tower_Script? towerClass;
    bool isDefeated;
    public Animation? anim;
    public AnimationClip? hitAniClip, shockwaveClip;
    public Transform? shockwavePosTrf;

    /// <summary>The stage being played; set by the stage lifecycle before each activation.</summary>
    public IStrongholdStage? Stage { get; set; }

    public Vector3 GetPos => Transform.Position;
    public Infinite GetCurrentHp => currentHp;
    public Infinite GetMaxHp => maxHp;
    public bool IsDefeated => isDefeated;
    public float GetRadius_Func() => radius;
    public int GetCurrentLv => currentLv;
    public int GetCurrentExp => currentExp;
    public Tower_Script? GetTowerClass => towerClass;
    /// <summary>Whether the shockwave clip is playing.</summary>
    public bool IsShockwaving => anim != null && shockwaveClip != null && anim.IsPlaying(shockwaveClip.Name);

    Vector3 IBattleStronghold.GetPosition => GetPos;
    float IBattleStronghold.GetRadius => radius;

    static StrongholdDataGroup? Settings => DataBase_Manager.Instance?.GetDefine?.GetStrongholdData;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        BattleLink.Stronghold = this;
        towerClass?.Init_Func();
    }

    /// <summary>The battle starts: full health from the progression, level 0, the HUD filled in.</summary>
    public void Activate_Func()
    {
        maxHp = currentHp = new Infinite(OutgameLink.Progression?.GetWallMaxHp_Func() ?? 0);
        radius = damagePoint != null ? Vector3.Distance(GetPos, damagePoint.Position) : 0f;
        currentLv = currentExp = 0;
        isDefeated = false;
        if (UI_Ingame_Manager.Instance is { } hud)
        {
            hud.SetLv_Func(0);
            SetExpGauge_Func(hud);
            hud.SetHp_Func(currentHp, maxHp, true);
        }
        if (anim != null && shockwaveClip != null) Velmora_Library.Reset_Func(anim, shockwaveClip.Name);
    }

    /// <summary>The battle is torn down: the tower leaves it and the clips stop where they are.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        towerClass?.Deactivate_Func(false);
        anim?.Stop();
    }

    /// <summary>Whether the position lies within the core's radius of the stronghold.</summary>
    public bool IsInsideCore_Func(Vector3 _pos) => Vector3.Distance(GetPos, _pos) <= radius;

    /// <summary>
    /// A hit at a position: its number is shown between the attacker and the centre, then, while the stronghold
    /// stands, health falls and a fall to zero loses the stage. Hits after the defeat only show their number.
    /// </summary>
    public void TakeDamage_Func(Infinite _dmg, Vector3 _pos)
    {
        float lerp = Math.Clamp(Settings?.lerpValue ?? 0f, 0f, 1f);
        BattleLink.PrintText_Func(Vector3.Lerp(_pos, GetPos, lerp), GetDamageText_Func(_dmg),
            DmgPrint_Script.DmgPrintType.StrongholdDmg);
        if (isDefeated) return;

        currentHp -= _dmg;
        UI_Ingame_Manager.Instance?.SetHp_Func(currentHp, maxHp, true);
        if (anim != null && hitAniClip != null) Velmora_Library.Play_Func(anim, hitAniClip);
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(new SfxType(SfxType.Tower_Hit));
        if (currentHp <= 0)
        {
            isDefeated = true;
            Stage?.OnStageEnd_Func(false, true);
        }
    }

    string GetDamageText_Func(Infinite _dmg)
    {
        if (damageTextDic.TryGetValue(_dmg, out var text)) return text;
        if (damageTextDic.Count >= DamageTextCacheMax) damageTextDic.Clear();
        text = DamagePrefixStr + _dmg.ToStringLong(-1, -1, 0, true);
        damageTextDic.Add(_dmg, text);
        return text;
    }

    /// <summary>
    /// Experience from a kill: at most one level per call, the remainder carried. Ignored once the stronghold has
    /// fallen; at the last level the bar stays full.
    /// </summary>
    public void AddExp_Func(int _exp)
    {
        if (isDefeated || currentHp <= 0) return;
        var hud = UI_Ingame_Manager.Instance;
        var levelExpArr = Settings?.levelExpArr ?? [];
        if (currentLv >= levelExpArr.Length)
        {
            hud?.SetExp_Func(1f, 1f, true);
            return;
        }
        int need = levelExpArr[currentLv];
        currentExp += _exp;
        if (currentExp >= need)
        {
            currentLv++;
            currentExp -= need;
            towerClass?.OnManualMode_Func();
            hud?.SetLv_Func(currentLv);
            SendLvUpEvent_Func();
        }
        if (hud != null) SetExpGauge_Func(hud);
    }

    // The bar towards the next level, full when the current level has no requirement (the last one, or no table).
    void SetExpGauge_Func(UI_Ingame_Manager _hud)
    {
        var levelExpArr = Settings?.levelExpArr ?? [];
        if (currentLv < levelExpArr.Length) _hud.SetExp_Func(currentExp, levelExpArr[currentLv], true);
        else _hud.SetExp_Func(1f, 1f, true);
    }

    // The level-up event: stage order, attempts, saved stronghold level, energy, gold, the new level, threat progress.
    void SendLvUpEvent_Func()
    {
        if (OutgameLink.EventLog is not { } eventLog || OutgameLink.Records is not { } records) return;
        EventLogData? eventData = DataBase_Manager.Instance?.GetEventLog is { } group && group.TryGetData_Func(LvUpEventKeyStr, out var row) ? row : null;
        var paramArr = new ParamData[LvUpParamCount];
        if (eventData != null)
        {
            OutgameLink.FillStageEventParams_Func(paramArr, eventData, records, Stage?.GetCurrentStageOrder ?? 0, currentLv);
            paramArr[6] = new ParamData(eventData.param7, Stage?.GetThreatTracker.GetResolvedRatio_Func() ?? 0f);
        }
        eventLog.OnLogEvent_Func(eventData, paramArr);
    }

    /// <summary>
    /// A hero joined: the shockwave shows at the hero, who is punched, and every living monster is thrown up
    /// away from the stronghold with the define table's shockwave power.
    /// </summary>
    public void OnShockWave_Func(Hero_Script _spawnHero)
    {
        if (shockwavePosTrf != null) shockwavePosTrf.Position = _spawnHero.Transform.Position;
        Tween_C.OnPunch_Func(_spawnHero.Transform, 1f);
        if (anim != null && shockwaveClip != null) Velmora_Library.Play_Func(anim, shockwaveClip);
        if (MonsterSystem_Manager.Instance is not { } monsters || StatusEffectSystem_Manager.Instance is not { } statusEffects) return;
        float power = DataBase_Manager.Instance?.GetDefine?.shockwavePower ?? 0f;
        var pos = GetPos;
        var list = monsters.GetActiveMonsterList;
        // Backwards, so a monster leaving the list during a knock-up makes none of the others be skipped.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count || list[i] is not { IsAlive: true } monster) continue;
            var offset = monster.GetPosition - pos;
            statusEffects.ApplyAirborne_Func(monster, new Vector2(offset.X, offset.Y), power, null);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (BattleLink.Stronghold == this) BattleLink.Stronghold = null;
        base.OnDestroy();
    }
}
