/*
 * Reads the game data the reports work on straight from disk into one object. Load fills each
 * table through one of two helpers: Group turns a sheet's CSV, with optional settings, into a
 * table by way of the importer, and Config reads a ready JSON asset. Because the files are read at
 * the moment of the call, a sheet that is to be rewritten must be on disk before Load runs.
 */
using Platform;
using Velmora.DB.TableImporter;
using Velmora.Tools.TableImport;

namespace Velmora.Tools.ContentGen;

/// <summary>The tables the reports read, imported from the sheets as they stand (not from the last import).</summary>
sealed class ContentTables
{
    public required DB_DefineDataGroup Define { get; init; }
    public required DB_StageDataGroup Stage { get; init; }
    public required DB_StageMonsterDataGroup StageMonster { get; init; }
    public required DB_MonsterDataGroup Monster { get; init; }
    public required DB_RewardDataGroup Reward { get; init; }
    public required DB_StrongholdLvUpDataGroup StrongholdLvUp { get; init; }
    public required DB_HeroLvUpDataGroup HeroLvUp { get; init; }
    public required StrongholdDataGroup Stronghold { get; init; }
    public required OfflineRewardDataGroup OfflineReward { get; init; }

    public static ContentTables Load(string sheetFolder, string resourceFolder) => new()
    {
        Define = Group<DB_DefineDataGroup, DefineData>(sheetFolder, "Define"),
        Stage = Group<DB_StageDataGroup, StageData>(sheetFolder, "Stage"),
        StageMonster = Group<DB_StageMonsterDataGroup, StageMonsterData>(sheetFolder, "StageMonster"),
        Monster = Group<DB_MonsterDataGroup, MonsterData>(sheetFolder, "Monster"),
        Reward = Group<DB_RewardDataGroup, RewardData>(sheetFolder, "Reward"),
        StrongholdLvUp = Group<DB_StrongholdLvUpDataGroup, StrongholdLvUpData>(sheetFolder, "StrongholdLvUp"),
        HeroLvUp = Group<DB_HeroLvUpDataGroup, HeroLvUpData>(sheetFolder, "HeroLvUp"),
        Stronghold = Config<StrongholdDataGroup>(resourceFolder),
        OfflineReward = Config<OfflineRewardDataGroup>(resourceFolder),
    };

    static TGroup Group<TGroup, TRow>(string folder, string sheet) where TGroup : DataGroup_C<TRow> where TRow : Data_C
    {
        string csv = File.ReadAllText(Path.Combine(folder, sheet + ".csv"));
        string settingsPath = Path.Combine(folder, sheet + ".settings.json");
        // The settings file is optional and null stands for its absence; the CSV is not, and a
        // missing one throws.
        string? settings = File.Exists(settingsPath) ? File.ReadAllText(settingsPath) : null;
        var group = Json.Deserialize<TGroup>(TableImporter.ImportSheet(sheet, csv, settings))
            ?? throw new InvalidDataException($"the sheet {sheet} gives no table");
        group.Init_Func();
        return group;
    }

    /// <summary>
    /// The type's name is also the file's name, so OfflineRewardDataGroup reads
    /// Config/OfflineRewardDataGroup.json, and renaming the class means renaming the asset.
    /// </summary>
    static T Config<T>(string resourceFolder) where T : class =>
        Json.Deserialize<T>(File.ReadAllText(Path.Combine(resourceFolder, "Config", typeof(T).Name + ".json")))
        ?? throw new InvalidDataException($"the configuration asset {typeof(T).Name} is empty");
}
