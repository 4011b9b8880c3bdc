using Newtonsoft.Json;
using Platform;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.FrameWork;

/// <summary>
/// The table database: a data asset holding the framework's sections (define, UI, sound, log) and, in the
/// game's subclass, the game's table groups. It is loaded on first use from the resource "DataBase_Manager",
/// which the game binds to its subclass with <see cref="Bind{T}"/>. Start-up calls <see cref="Init_Func"/>
/// before each layer of the managers; the database works at layer 0. It is the developer-log filter of the
/// game once installed.
/// </summary>
public abstract class DataBase_Manager : Debug_C.IDebug_C
{
    public enum TemplateType
    {
        None = 0,
        Define = 1,
        UI = 2,
        Sound = 3,
        Log = 4,
    }

    /// <summary>The resource name of the database asset.</summary>
    public const string ResourceName = "DataBase_Manager";

    const string LoadLogStr = "DB Template 로드 : ";
    const string GroupPrefix = "DB_";
    const string GroupSuffix = "DataGroup";

    static readonly string[] dataGroupTypeStrArr = ["Define", "Localize", "UI", "Sound", "Log"];

    static DataBase_Manager? instance;

    // Sections are separate assets named after their class, loaded on first use and then kept.
    Define_C? define_C;
    UI_C? ui_C;
    Sound_C? sound_C;
    Log_C? log_C;
    LczDataGroup? lczDataGroup;

    /// <summary>The resource folder prefix of the group assets, for example "DB/".</summary>
    public string dataGroupSobjPath = "";
    /// <summary>Authoring bookkeeping; no effect at run time.</summary>
    public bool isCatched;

    /// <summary>The loaded database; none (tried again next time) while the asset cannot be loaded.</summary>
    public static DataBase_Manager? Instance
    {
        get
        {
            if (instance != null) return instance;
            if (DataAssetTypes.BoundType(ResourceName) == null)
            {
                Log.Error($"DataBase_Manager: no database class is bound to '{ResourceName}' (DataBase_Manager.Bind<T>())");
                return null;
            }
            instance = AssetLoad_C.Load_Func<DataBase_Manager>(ResourceName, AssetLoad_C.LoadType.None);
            return instance;
        }
    }

    /// <summary>Binds the database asset to the project's database class; the same class may be bound again.</summary>
    public static void Bind<T>() where T : DataBase_Manager => DataAssetTypes.Register<T>(ResourceName);

    public static string[] GetDataGroupTypeStrArr => dataGroupTypeStrArr;

    /// <summary>True when every bit of the type is in the mask; the empty type is always on.</summary>
    public virtual bool IsLogType_Func(Debug_C.PrintLogType _logType = Debug_C.PrintLogType.Common) =>
        (GetPrintLogType & _logType) == _logType;

    [JsonIgnore] public abstract Debug_C.PrintLogType GetPrintLogType { get; }

    /// <summary>At layer 0: becomes the instance, initialises the four sections in order, then the project's part.</summary>
    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        instance = this;
        GetDefine_C?.Init_Func();
        GetUi_C?.Init_Func();
        GetSound_C?.Init_Func();
        GetLog_C?.Init_Func();
        Init_Project_Func();
    }

    public virtual void Init_Project_Func() { }

    [JsonIgnore] public Define_C? GetDefine_C => GetSection_Func(ref define_C, nameof(Define_C));
    [JsonIgnore] public UI_C? GetUi_C => GetSection_Func(ref ui_C, nameof(UI_C));
    [JsonIgnore] public Sound_C? GetSound_C => GetSection_Func(ref sound_C, nameof(Sound_C));
    [JsonIgnore] public Log_C? GetLog_C => GetSection_Func(ref log_C, nameof(Log_C));

    /// <summary>
    /// The localisation group: the framework's own, imported from the sheet "Localize", loaded on first use and
    /// kept; none while its asset is missing. A project with its own localisation table overrides this.
    /// </summary>
    [JsonIgnore]
    public virtual IDB_Localize? GetLocalize_C
    {
        get
        {
            if (lczDataGroup != null) return lczDataGroup;
            lczDataGroup = LoadDataGroup_Func<LczDataGroup>(LczDataGroup.SheetName);
            lczDataGroup?.Init_Func();
            return lczDataGroup;
        }
    }

    /// <summary>The projectile-module table; the game's database hands out its loaded group, the framework has none.</summary>
    [JsonIgnore] public virtual IDB_ProjectileModule? GetProjectileModule_C => null;

    /// <summary>The status-effect table; the game's database hands out its loaded group, the framework has none.</summary>
    [JsonIgnore] public virtual IDB_StatusEffect? GetStatusEffect_C => null;

    /// <summary>The resource path of a table group: the group folder, "DB_", the table name and "DataGroup".</summary>
    public string GetDataGroupPath_Func(string _tableName) => dataGroupSobjPath + GroupPrefix + _tableName + GroupSuffix;

    /// <summary>
    /// Loads the group asset of a table as T; the caller keeps it. None when the asset is missing, or when the
    /// group folder leads outside the resources (refused with an error line).
    /// </summary>
    public T? LoadDataGroup_Func<T>(string _tableName) where T : class
    {
        DataAssetTypes.Register<T>();
        return AssetLoad_C.Load_Func<T>(GetDataGroupPath_Func(_tableName), AssetLoad_C.LoadType.None);
    }

    static T? GetSection_Func<T>(ref T? _section, string _name) where T : DataGroupTemplate
    {
        if (_section != null) return _section;
        DataAssetTypes.Register<T>();
        _section = AssetLoad_C.Load_Func<T>(_name, AssetLoad_C.LoadType.None);
        if (_section != null) Log.Info(LoadLogStr + _section);
        return _section;
    }

    /// <summary>Forgets the loaded database, so each test loads from its own resources.</summary>
    internal static void ResetForTests() => instance = null;
}
