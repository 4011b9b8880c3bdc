using System.Runtime.Serialization;
using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Projectile;
using Velmora.StatusEffect;

/// <summary>
/// The game's table registry, the class the resource "DataBase_Manager" is bound to: one field per table
/// group, and the single way to every game table. A group is loaded with the registry, or on first use of its
/// property while its field is empty, from the group folder and the group's class name ("DB/DB_HeroDataGroup");
/// a missing group stays empty and is tried again. At layer 0 the registry becomes the developer-log filter
/// and initialises its groups in field order, so each group builds its indexes once, from its own rows.
/// </summary>
public class DataBase_Manager : Velmora.FrameWork.DataBase_Manager
{
    const string GroupPrefixStr = "DB_";
    const string GroupSuffixStr = "DataGroup";
    const string InitLogStr = "DataBase_Manager) init : ";
    /// <summary>The group folder of a registry whose asset names none.</summary>
    public const string DefaultDataGroupPathStr = "DB/";

    public Debug_C.PrintLogType printLogType = Debug_C.PrintLogType.Common;
    public DB_DefineDataGroup? define;
    public DB_LocalizeDataGroup? localize;
    public DB_ProjectileDataGroup? projectile;
    public DB_ProjectileModuleDataGroup? projectileModule;
    public DB_HeroDataGroup? hero;
    public DB_HeroLvUpDataGroup? heroLvUp;
    public DB_SkillOptionDataGroup? skillOption;
    public DB_SkillOptionModuleDataGroup? skillOptionModule;
    public DB_StatusEffectDataGroup? statusEffect;
    public DB_StatusEffectModuleDataGroup? statusEffectModule;
    public DB_StageDataGroup? stage;
    public DB_StageMonsterDataGroup? stageMonster;
    public DB_MonsterDataGroup? monster;
    public DB_RuneDataGroup? rune;
    public DB_RewardDataGroup? reward;
    public DB_GachaDataGroup? gacha;
    public DB_StrongholdLvUpDataGroup? strongholdLvUp;
    public DB_GoodsDataGroup? goods;
    public DB_AdsDataGroup? ads;
    public DB_EventLogDataGroup? eventLog;

    public DataBase_Manager() => dataGroupSobjPath = DefaultDataGroupPathStr;

    /// <summary>The loaded registry, the framework's database instance itself; none (tried again next time) while it cannot be loaded.</summary>
    public static new DataBase_Manager? Instance
    {
        get
        {
            if (DataAssetTypes.BoundType(ResourceName) == null) Bind<DataBase_Manager>();
            return Velmora.FrameWork.DataBase_Manager.Instance as DataBase_Manager;
        }
    }

    [JsonIgnore] public DB_DefineDataGroup? GetDefine => GetGroup_Func(ref define);
    [JsonIgnore] public DB_LocalizeDataGroup? GetLocalize => GetGroup_Func(ref localize);
    [JsonIgnore] public DB_ProjectileDataGroup? GetProjectile => GetGroup_Func(ref projectile);
    [JsonIgnore] public DB_ProjectileModuleDataGroup? GetProjectileModule => GetGroup_Func(ref projectileModule);
    [JsonIgnore] public DB_HeroDataGroup? GetHero => GetGroup_Func(ref hero);
    [JsonIgnore] public DB_HeroLvUpDataGroup? GetHeroLvUp => GetGroup_Func(ref heroLvUp);
    [JsonIgnore] public DB_SkillOptionDataGroup? GetSkillOption => GetGroup_Func(ref skillOption);
    [JsonIgnore] public DB_SkillOptionModuleDataGroup? GetSkillOptionModule => GetGroup_Func(ref skillOptionModule);
    [JsonIgnore] public DB_StatusEffectDataGroup? GetStatusEffect => GetGroup_Func(ref statusEffect);
    [JsonIgnore] public DB_StatusEffectModuleDataGroup? GetStatusEffectModule => GetGroup_Func(ref statusEffectModule);
    [JsonIgnore] public DB_StageDataGroup? GetStage => GetGroup_Func(ref stage);
    [JsonIgnore] public DB_StageMonsterDataGroup? GetStageMonster => GetGroup_Func(ref stageMonster);
    [JsonIgnore] public DB_MonsterDataGroup? GetMonster => GetGroup_Func(ref monster);
    [JsonIgnore] public DB_RuneDataGroup? GetRune => GetGroup_Func(ref rune);
    [JsonIgnore] public DB_RewardDataGroup? GetReward => GetGroup_Func(ref reward);
    [JsonIgnore] public DB_GachaDataGroup? GetGacha => GetGroup_Func(ref gacha);
    [JsonIgnore] public DB_StrongholdLvUpDataGroup? GetStrongholdLvUp => GetGroup_Func(ref strongholdLvUp);
    [JsonIgnore] public DB_GoodsDataGroup? GetGoods => GetGroup_Func(ref goods);
    [JsonIgnore] public DB_AdsDataGroup? GetAds => GetGroup_Func(ref ads);
    [JsonIgnore] public DB_EventLogDataGroup? GetEventLog => GetGroup_Func(ref eventLog);

    [JsonIgnore] public override Debug_C.PrintLogType GetPrintLogType => printLogType;

    /// <summary>The localisation group as it stands; nothing is loaded here.</summary>
    [JsonIgnore] public override IDB_Localize? GetLocalize_C => localize;

    /// <summary>The projectile-module group as it stands; nothing is loaded here.</summary>
    [JsonIgnore] public override IDB_ProjectileModule? GetProjectileModule_C => projectileModule;

    /// <summary>The status-effect group as it stands; nothing is loaded here.</summary>
    [JsonIgnore] public override IDB_StatusEffect? GetStatusEffect_C => statusEffect;

    /// <summary>
    /// After the framework's part, at layer 0: becomes the log filter, then initialises every group in field
    /// order. A group the registry still lacks is loaded through its property; when that fails, start-up stops
    /// with an error naming the group and its path.
    /// </summary>
    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        Debug_C.Init_Func(this);
        VisitGroups_Func(true);
    }

    /// <summary>The registry's groups load with it, as far as their assets are there.</summary>
    [OnDeserialized]
    void OnDeserialized_Func(StreamingContext _context) => VisitGroups_Func(false);

    /// <summary>
    /// Every group in field order: loaded where its field is empty; at start-up each is also required and
    /// initialised, and a missing one stops start-up with an error naming the group and its path.
    /// </summary>
    void VisitGroups_Func(bool _isStartUp)
    {
        Visit_Func(ref define, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref localize, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref projectile, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref projectileModule, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref hero, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref heroLvUp, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref skillOption, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref skillOptionModule, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref statusEffect, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref statusEffectModule, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref stage, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref stageMonster, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref monster, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref rune, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref reward, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref gacha, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref strongholdLvUp, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref goods, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref ads, _isStartUp, static _group => _group.Init_Func());
        Visit_Func(ref eventLog, _isStartUp, static _group => _group.Init_Func());
    }

    void Visit_Func<T>(ref T? _field, bool _isStartUp, Action<T> _init) where T : class
    {
        var group = GetGroup_Func(ref _field);
        if (!_isStartUp) return;
        if (group == null)
            throw new InvalidOperationException(
                $"DataBase_Manager: the table group {typeof(T).Name} could not be loaded from '{GetDataGroupPath_Func(GetTableName_Func<T>())}'");
        if (Debug_C.IsLogType_Func()) Debug_C.Log_Func(InitLogStr + typeof(T).Name);
        _init(group);
    }

    T? GetGroup_Func<T>(ref T? _field) where T : class => _field ??= LoadDataGroup_Func<T>(GetTableName_Func<T>());

    static string GetTableName_Func<T>() => typeof(T).Name[GroupPrefixStr.Length..^GroupSuffixStr.Length];
}
