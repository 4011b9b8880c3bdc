using Velmora.ModuleSystem;
using Velmora.SDK;

namespace Velmora.Tests.Battle;

/// <summary>
/// The player's records, progression and analytics as the battle sees them, in memory: writes and events go to
/// <see cref="Calls"/>, each event's parameters to <see cref="Events"/>. Registers itself on the outgame link and
/// forgets that on dispose.
/// </summary>
sealed class FakeOutgame : IBattleRecords, IBattleProgression, IBattleEventLog, IDisposable
{
    public int attemptCount, strongholdLv = 4, energy = 17, heroSlotCount = 1, wallMaxHp = 100, towerBaseAttack = 10;
    public float highestProgress;
    public Infinite gold = new(1234);
    public readonly List<HeroType> ownedHeroes = new();

    /// <summary>Each hero's stats and cached container; a hero not listed gets (1, 5) and none.</summary>
    public readonly Dictionary<HeroType, HeroStatCache> heroStatDic = new();
    public readonly Dictionary<HeroType, ModuleCacheDataGroup> containerDic = new();
    /// <summary>The progression's hero reads in call order, as "stats Warrior" and "container Warrior".</summary>
    public readonly List<string> heroReads = new();

    public List<string> Calls { get; } = new();
    public List<(string Key, ParamData[] Params)> Events { get; } = new();

    public FakeOutgame()
    {
        OutgameLink.Records = this;
        OutgameLink.Progression = this;
        OutgameLink.EventLog = this;
    }

    public int GetStageAttemptCount => attemptCount;

    public void AttemptStage_Func()
    {
        attemptCount++;
        Calls.Add("attempt");
    }

    public void OnStageClear_Func(string _clearedStageKey) => Calls.Add("clear " + _clearedStageKey);

    public float GetHighestProgress_Func() => highestProgress;

    public void SetStageProgress_Func(float _progressRatio)
    {
        Calls.Add($"progress {_progressRatio:0.###}");
        highestProgress = _progressRatio;
    }

    public int GetStrongholdLv => strongholdLv;
    public Infinite GetGoldQuantity_Func() => gold;
    public int GetCurrentEnergyQuantity_Func() => energy;

    public void GetOwnedHeroTypes_Func(List<HeroType> _result)
    {
        _result.Clear();
        _result.AddRange(ownedHeroes);
    }

    public HeroStatCache GetCachedHeroStats_Func(HeroType _heroType)
    {
        heroReads.Add("stats " + _heroType);
        return heroStatDic.TryGetValue(_heroType, out var stats) ? stats : new(1f, 5f);
    }

    public ModuleCacheDataGroup? GetCachedModuleContainer_Func(HeroType _heroType)
    {
        heroReads.Add("container " + _heroType);
        return containerDic.GetValueOrDefault(_heroType);
    }

    public int GetWallMaxHp_Func() => wallMaxHp;
    public int GetTowerBaseAttack_Func() => towerBaseAttack;
    public int GetHeroSlotCount_Func() => heroSlotCount;

    public void OnLogEvent_Func(EventLogData? _eventData, ParamData[]? _paramDataArr)
    {
        Calls.Add("event " + _eventData?.Key);
        Events.Add((_eventData?.Key ?? "", _paramDataArr ?? []));
    }

    public void Dispose()
    {
        OutgameLink.Records = null;
        OutgameLink.Progression = null;
        OutgameLink.EventLog = null;
    }
}
