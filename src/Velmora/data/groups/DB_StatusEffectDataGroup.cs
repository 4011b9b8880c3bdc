using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;
using Velmora.StatusEffect;

/// <summary>
/// The status-effect table, serving the framework's status-effect system: rows by key, by module group and
/// type, and by type; the type of each module group; the airborne settings and the frozen look by body size.
/// </summary>
public sealed class DB_StatusEffectDataGroup : DataGroup_C<StatusEffectData>, IDB_StatusEffect
{
    /// <summary>How an airborne effect moves.</summary>
    public sealed class AirborneData
    {
        /// <summary>An airborne effect lasts its push power divided by this, in seconds.</summary>
        public float speed;
        /// <summary>Carried by the asset; nothing reads it.</summary>
        public float knockbackMultiplier = 1.5f;
    }

    /// <summary>The look of a status effect on a body of one size.</summary>
    public sealed class ViewData
    {
        public SpriteRef? frozenSprite;
    }

    /// <summary>The type of a key; the status-effect module rows use their group ID.</summary>
    public Dictionary<string, StatusEffectType> keyToStatusEffectTypeDic = new();
    [JsonIgnore] public Dictionary<string, List<StatusEffectData>> statusEffectModuleGroupIdToStatusEffectDataListDic = new();
    public AirborneData airborneData = new();
    public Dictionary<CharacterView_Script.BodySize, ViewData> viewDataDic = new();

    /// <summary>Indexes the rows by module group, clearing the index first, so a second run gives the same index.</summary>
    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        statusEffectModuleGroupIdToStatusEffectDataListDic.Clear();
        foreach (var data in dataArr)
            Velmora_Library.GetValue_Func(statusEffectModuleGroupIdToStatusEffectDataListDic, data.statusEffectModuleGroupID,
                static () => new List<StatusEffectData>())!.Add(data);
    }

    /// <summary>The framework's form: the first row in table order of the module group and type, found by walking every row.</summary>
    bool IDB_StatusEffect.TryGetDataByModuleGroupID_Func(string _moduleGroupID, StatusEffectType _type,
        [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        _data = null;
        return _moduleGroupID != null && TryGetFirst_Func(dataArr, _moduleGroupID, _type, out _data);
    }

    /// <summary>The first row in table order of the module group and type, through the module-group index.</summary>
    public bool TryGetDataByModuleGroupID_Func(string _moduleGroupID, StatusEffectType _type, [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        _data = null;
        return _moduleGroupID != null
            && statusEffectModuleGroupIdToStatusEffectDataListDic.TryGetValue(_moduleGroupID, out var list)
            && TryGetFirst_Func(CollectionsMarshal.AsSpan(list), null, _type, out _data);
    }

    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        bool found = TryGetData_Func(_key, out StatusEffectData? data);
        _data = data;
        return found;
    }

    /// <summary>The first row in table order of the type.</summary>
    public bool TryGetDataByStatusEffectType_Func(StatusEffectType _type, [NotNullWhen(true)] out IStatusEffectData? _data) =>
        TryGetFirst_Func(dataArr, null, _type, out _data);

    /// <summary>The type mapped to the key; the type of ID 0 for a key without one.</summary>
    public StatusEffectType GetStatusEffectType_Func(string? _key) =>
        _key != null && keyToStatusEffectTypeDic.TryGetValue(_key, out var type) ? type : new StatusEffectType(StatusEffectType.None);

    /// <summary>The look of the body size, or none.</summary>
    public ViewData? GetViewData_Func(CharacterView_Script.BodySize _bodySize) => viewDataDic.GetValueOrDefault(_bodySize);

    /// <summary>The first of the rows of the type and, when one is given, of the module group.</summary>
    static bool TryGetFirst_Func(ReadOnlySpan<StatusEffectData> _rows, string? _moduleGroupID, StatusEffectType _type,
        [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        foreach (var data in _rows)
        {
            if (data.StatusEffectType != _type || (_moduleGroupID != null && data.statusEffectModuleGroupID != _moduleGroupID)) continue;
            _data = data;
            return true;
        }
        _data = null;
        return false;
    }
}
