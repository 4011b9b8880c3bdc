/*
 * Provides in-memory module rows and a projectile-module table for tests that need caches without
 * real data. A test builds a ProjectileRow or StatusEffectRow, chains parameters onto it with the
 * ModuleRowParams extensions, and can file projectile rows in a FakeProjectileTable.
 * ModuleTableScope publishes such a table through a ModuleTestDataBase, so code that asks the
 * database instance for the table reaches the test's rows. The scope must be created before that
 * code runs and disposed when the test ends.
 */
using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Modules;

/// <summary>
/// A module row as the tables give it: IDs and five parameter lists of the framework's parameter records (a
/// list may hold missing entries); a keyed read gives the first entry of the key.
/// </summary>
abstract class ModuleRow : IModuleData
{
    public string groupID = "";
    public string moduleKey = "";
    public string slotID = "";
    /// <summary>
    /// The parameter properties below return these lists themselves, not copies, so a parameter
    /// added after the row was handed out is still seen by whoever holds the row.
    /// </summary>
    public readonly List<IModuleParam<float>?> floats = new();
    public readonly List<IModuleParam<int>?> ints = new();
    public readonly List<IModuleParam<bool>?> bools = new();
    public readonly List<IModuleParam<string>?> strings = new();
    public readonly List<IModuleParam<Infinite>?> infinites = new();

    public string GetGroupID => groupID;
    public string GetModuleKey => moduleKey;
    public string SlotID => slotID;
    public IEnumerable<IModuleParam<float>?> GetFloatParamArr => floats;
    public IEnumerable<IModuleParam<int>?> GetIntParamArr => ints;
    public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => bools;
    public IEnumerable<IModuleParam<string>?> GetStringParamArr => strings;
    public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => infinites;

    public float GetFloat_Func(string _paramKey) => First(floats, _paramKey);
    public int GetInt_Func(string _paramKey) => First(ints, _paramKey);
    public bool GetBool_Func(string _paramKey) => First(bools, _paramKey);
    /// <summary>
    /// A key that is not found and a parameter whose value is null both read as an empty string, so
    /// a caller cannot tell them apart here.
    /// </summary>
    public string GetString_Func(string _paramKey) => First(strings, _paramKey) ?? "";
    public Infinite GetInfinite_Func(string _paramKey) => First(infinites, _paramKey);

    /// <summary>
    /// Entries are searched in the order they were added: with ("Speed", 3) and then ("Speed", 5),
    /// a read of "Speed" gives 3. For a non-null key, missing entries are passed over. When nothing
    /// matches the result is the type's default, such as 0 or false, and no exception is thrown.
    /// </summary>
    static T First<T>(List<IModuleParam<T>?> _list, string _key) =>
        _list.FirstOrDefault(p => p?.GetParamKey == _key) is { } p ? p.GetParamValue : default!;
}

sealed class ProjectileRow : ModuleRow, IProjectileModuleData
{
    public ProjectileModuleType moduleType;

    public ProjectileRow(string _groupID, ProjectileModuleType _type, string _moduleKey, string _slotID = "")
    {
        groupID = _groupID;
        moduleType = _type;
        moduleKey = _moduleKey;
        slotID = _slotID;
    }

    public ProjectileModuleType GetModuleType => moduleType;
}

/// <summary>
/// One field, moduleKey, answers both FunctionKey and GetModuleKey, so the two cannot drift apart.
/// The module type starts as Function and can be changed on the field after construction.
/// </summary>
sealed class StatusEffectRow : ModuleRow, IStatusEffectModuleData
{
    public StatusEffectType type;
    public StatusEffectModuleType moduleType = StatusEffectModuleType.Function;

    public StatusEffectRow(string _groupID, StatusEffectType _type, string _functionKey)
    {
        groupID = _groupID;
        type = _type;
        moduleKey = _functionKey;
    }

    public StatusEffectType GetStatusEffectType => type;
    public string FunctionKey => moduleKey;
    public StatusEffectModuleType GetModuleType => moduleType;
}

/// <summary>
/// Each method appends one parameter and returns the row as its own type T, so a chain such as new
/// ProjectileRow(...).Float(...).Int(...) still ends as a ProjectileRow. Keys may be null, and a
/// repeated key is appended, not overwritten, which lets a test set up malformed or duplicate
/// parameters.
/// </summary>
static class ModuleRowParams
{
    public static T Float<T>(this T _row, string? _key, float _value) where T : ModuleRow
    {
        _row.floats.Add(new FloatParam { paramKey = _key!, paramValue = _value });
        return _row;
    }

    public static T Int<T>(this T _row, string? _key, int _value) where T : ModuleRow
    {
        _row.ints.Add(new IntParam { paramKey = _key!, paramValue = _value });
        return _row;
    }

    public static T Bool<T>(this T _row, string? _key, bool _value) where T : ModuleRow
    {
        _row.bools.Add(new BoolParam { paramKey = _key!, paramValue = _value });
        return _row;
    }

    public static T String<T>(this T _row, string? _key, string? _value) where T : ModuleRow
    {
        // The null-forgiving marks only quiet the compiler; a null key or value is stored as null.
        _row.strings.Add(new StringParam { paramKey = _key!, paramValue = _value! });
        return _row;
    }

    public static T Infinite<T>(this T _row, string? _key, Infinite _value) where T : ModuleRow
    {
        _row.infinites.Add(new InfiniteParam { paramKey = _key!, paramValue = _value });
        return _row;
    }

    /// <summary>Adds one parameter of the named value type ("float", "int", "bool", "string", "Infinite").</summary>
    public static T Param<T>(this T _row, string _valueType, string _key, object? _value) where T : ModuleRow => _valueType switch
    {
        "float" => _row.Float(_key, (float)_value!),
        "int" => _row.Int(_key, (int)_value!),
        "bool" => _row.Bool(_key, (bool)_value!),
        "string" => _row.String(_key, (string?)_value),
        "Infinite" => _row.Infinite(_key, (Infinite)_value!),
        _ => throw new ArgumentOutOfRangeException(nameof(_valueType)),
    };

    /// <summary>The held value of the named value type.</summary>
    public static object Read(this IModuleData _data, string _valueType, string _key) => _valueType switch
    {
        "float" => _data.GetFloat_Func(_key),
        "int" => _data.GetInt_Func(_key),
        "bool" => _data.GetBool_Func(_key),
        "string" => _data.GetString_Func(_key),
        "Infinite" => _data.GetInfinite_Func(_key),
        _ => throw new ArgumentOutOfRangeException(nameof(_valueType)),
    };
}

/// <summary>The projectile-module table as the caches use it: rows by key, key lists by group, upgrade pairs.</summary>
sealed class FakeProjectileTable : IDB_ProjectileModule
{
    public readonly Dictionary<string, IProjectileModuleData> rowDic = new();
    public readonly Dictionary<string, List<string>> groupKeyListDic = new();
    /// <summary>
    /// Pairs are directed: holding (A, B) makes B an upgrade of A and says nothing about A as an
    /// upgrade of B.
    /// </summary>
    public readonly HashSet<(string Old, string New)> upgradeSet = new();
    public readonly Dictionary<string, EffectKey> effectKeyDic = new();
    public readonly Dictionary<string, Sprite> spriteDic = new();

    /// <summary>Files the row under its key and appends the key to its group's list.</summary>
    public void Add(string _key, ProjectileRow _row)
    {
        // Dictionary.Add throws on a key already filed, and it runs before the listing, so a
        // rejected row leaves the group's list unchanged.
        rowDic.Add(_key, _row);
        ListKey(_row.groupID, _key);
    }

    /// <summary>Appends a key, resolvable or not, to a group's list.</summary>
    public void ListKey(string _groupID, string _key)
    {
        // The first key of a group creates its list; later keys go to the same one, in call order
        // and with duplicates kept.
        if (!groupKeyListDic.TryGetValue(_groupID, out var list)) groupKeyListDic.Add(_groupID, list = new());
        list.Add(_key);
    }

    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out IProjectileModuleData? _data)
    {
        // The out value needs a result even when the null check ends the expression early. That
        // check comes first because a dictionary lookup with a null key throws.
        _data = null;
        return _key != null && rowDic.TryGetValue(_key, out _data);
    }

    /// <summary>
    /// Hands out the stored list itself, so keys listed later show up in it. A listed key need not
    /// have a row in rowDic; ListKey can add one that TryGetData_Func fails to find.
    /// </summary>
    public bool TryGetGroupIdToKeyList_Func(string _groupId, [NotNullWhen(true)] out List<string>? _keyList) =>
        groupKeyListDic.TryGetValue(_groupId, out _keyList);

    public bool IsUpgradeRelation_Func(string _oldModuleKey, string _newModuleKey) => upgradeSet.Contains((_oldModuleKey, _newModuleKey));

    /// <summary>
    /// An unknown key gives null here, and the default EffectKey in the method below, not an
    /// exception.
    /// </summary>
    public Sprite? GetSprite_Func(string _key) => spriteDic.GetValueOrDefault(_key);
    public EffectKey GetEffectKey_Func(string _key) => effectKeyDic.GetValueOrDefault(_key);

    // What the tests never read.
    public Color GetColor_Func(string _key) => new(1, 1, 1, 1);
    public float GetFloat_Func(string _uid, string _paramKey) => 0f;
    public int GetInt_Func(string _uid, string _paramKey) => 0;
    public bool GetBool_Func(string _uid, string _paramKey) => false;
    public string? GetString_Func(string _uid, string _paramKey) => null;
    public Infinite GetInfinite_Func(string _uid, string _paramKey) => default;
    public SkeletonAsset? GetSkeletonData_Func(string _key) => null;
    public bool TryGetStatusEffectData_Func(string _statusEffectDataKey, [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        _data = null;
        return false;
    }
    public StatusEffectType GetStatusEffectType_Func(string _key) => default;
}

/// <summary>A database whose projectile-module table is the test's, installed as the instance at layer 0.</summary>
sealed class ModuleTestDataBase : Velmora.FrameWork.DataBase_Manager
{
    /// <summary>
    /// Left null, the database reports that it has no projectile-module table.
    /// </summary>
    public IDB_ProjectileModule? projectileModuleTable;

    public override Debug_C.PrintLogType GetPrintLogType => Debug_C.PrintLogType.Common;
    public override IDB_ProjectileModule? GetProjectileModule_C => projectileModuleTable;
}

/// <summary>Installs a database with a fake projectile-module table for one test, and forgets it afterwards.</summary>
sealed class ModuleTableScope : IDisposable
{
    /// <summary>
    /// Field and property initializers run before the constructor body, so this scope already
    /// exists when the database is installed, and disposing it is what ends the installation.
    /// </summary>
    readonly ResourceScope resources = new();

    public FakeProjectileTable Table { get; } = new();

    /// <summary>
    /// The database receives the same object that Table exposes, so a test can add rows after
    /// creating the scope and they are found at the next lookup.
    /// </summary>
    public ModuleTableScope() => new ModuleTestDataBase { projectileModuleTable = Table }.Init_Func(0);

    public void Dispose() => resources.Dispose();
}
