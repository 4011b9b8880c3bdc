using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;
using Velmora.Effect;
using Velmora.Projectile;
using Velmora.StatusEffect;

/// <summary>
/// The projectile-module table: the rows by key, each row's parameters in typed caches keyed by the row key,
/// "!" and the parameter key, the row keys of each module group in row order, and the assets and keys that
/// names in string parameters stand for. All of it is stored with the asset and only read at run time; every
/// miss gives a default, never an error.
/// </summary>
public sealed class DB_ProjectileModuleDataGroup : DataGroup_C<ProjectileModuleData>, IDB_ProjectileModule
{
    const string KeySeparator = "!";

    /// <summary>The handler classes of the handler module keys; data names only the keys, never a type.</summary>
    static readonly Dictionary<string, Type> handlerClassDic = new(StringComparer.Ordinal)
    {
        [Projectile_Handler_Common_Script.ModuleKey] = typeof(Projectile_Handler_Common_Script),
        [Projectile_Handler_Explosion_Script.ModuleKey] = typeof(Projectile_Handler_Explosion_Script),
        [Projectile_Handler_AccumulativeExplosion_Script.ModuleKey] = typeof(Projectile_Handler_AccumulativeExplosion_Script),
        [Projectile_Handler_SpawnProjectile_Script.ModuleKey] = typeof(Projectile_Handler_SpawnProjectile_Script),
        [Projectile_Handler_Fragment_Script.ModuleKey] = typeof(Projectile_Handler_Fragment_Script),
        [Projectile_Handler_StatusEffect_Script.ModuleKey] = typeof(Projectile_Handler_StatusEffect_Script),
        [Projectile_Handler_StatusEffectArea_Script.ModuleKey] = typeof(Projectile_Handler_StatusEffectArea_Script),
    };

    public AssetRef<DB_ParamKeyMetadataGroup>? paramKeyMetadataGroup =
        new(DB_DefineDataGroup.ConfigPathStr + nameof(DB_ParamKeyMetadataGroup));
    /// <summary>The handler module keys the upgrade test knows.</summary>
    public List<string> moduleTypeMap = ["CommonHandler"];
    /// <summary>Authoring bookkeeping; not read at run time.</summary>
    public bool isCache = true;
    public Dictionary<string, float> floatParamDic = new();
    public Dictionary<string, int> intParamDic = new();
    public Dictionary<string, bool> boolParamDic = new();
    public Dictionary<string, string> stringParamDic = new();
    public Dictionary<string, Infinite> infiniteParamDic = new();
    public Dictionary<string, List<string>> groupIdToKeyListDic = new();
    public Dictionary<string, SpriteRef> spriteMappingDic = new();
    public Dictionary<string, EffectKey> effectKeyMappingDic = new();
    public Dictionary<string, Color> colorMappingDic = new();
    public Dictionary<string, AssetRef<SkeletonAsset>> skeletonMappingDic = new();
    public Dictionary<string, StatusEffectType> statusEffectTypeMappingDic = new();

    public float GetFloat_Func(string _uid, string _paramKey) => floatParamDic.GetValueOrDefault(CacheKey(_uid, _paramKey));
    public int GetInt_Func(string _uid, string _paramKey) => intParamDic.GetValueOrDefault(CacheKey(_uid, _paramKey));
    public bool GetBool_Func(string _uid, string _paramKey) => boolParamDic.GetValueOrDefault(CacheKey(_uid, _paramKey));
    /// <summary>The cached string parameter; none (not "") when absent.</summary>
    public string? GetString_Func(string _uid, string _paramKey) => stringParamDic.GetValueOrDefault(CacheKey(_uid, _paramKey));
    public Infinite GetInfinite_Func(string _uid, string _paramKey) => infiniteParamDic.GetValueOrDefault(CacheKey(_uid, _paramKey));

    public Sprite? GetSprite_Func(string _key) => _key != null && spriteMappingDic.TryGetValue(_key, out var sprite) ? sprite.Get() : null;

    public SkeletonAsset? GetSkeletonData_Func(string _key) =>
        _key != null && skeletonMappingDic.TryGetValue(_key, out var skeleton) ? skeleton.Get() : null;

    public EffectKey GetEffectKey_Func(string _key) => _key != null ? effectKeyMappingDic.GetValueOrDefault(_key) : default;

    public Color GetColor_Func(string _key) =>
        _key != null && colorMappingDic.TryGetValue(_key, out var color) ? color : new Color(1f, 1f, 1f, 1f);

    public bool TryGetStatusEffectData_Func(string _statusEffectDataKey, [NotNullWhen(true)] out IStatusEffectData? _data)
    {
        _data = null;
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetStatusEffect_C;
        return table != null && table.TryGetData_Func(_statusEffectDataKey, out _data);
    }

    public StatusEffectType GetStatusEffectType_Func(string _key) =>
        _key != null && statusEffectTypeMappingDic.TryGetValue(_key, out var type) ? type : new StatusEffectType(StatusEffectType.None);

    /// <summary>The stored key list of the group itself; callers only read it.</summary>
    public bool TryGetGroupIdToKeyList_Func(string _groupId, [NotNullWhen(true)] out List<string>? _ketList)
    {
        _ketList = null;
        return _groupId != null && groupIdToKeyListDic.TryGetValue(_groupId, out _ketList);
    }

    /// <summary>Whether the new key's handler class derives from the old key's; false for the same class or a key the map lacks.</summary>
    public bool IsUpgradeRelation_Func(string _oldModuleKey, string _newModuleKey)
    {
        if (!moduleTypeMap.Contains(_oldModuleKey) || !moduleTypeMap.Contains(_newModuleKey)) return false;
        return handlerClassDic.TryGetValue(_oldModuleKey, out var oldType) && handlerClassDic.TryGetValue(_newModuleKey, out var newType)
            && newType.IsSubclassOf(oldType);
    }

    /// <summary>The row of the key; no blank-key test of its own, so a blank key simply misses.</summary>
    public bool TryGetData_Func(string? _key, [NotNullWhen(true)] out IProjectileModuleData? _data)
    {
        _data = _key != null ? dataDic.GetValueOrDefault(_key) : null;
        return _data != null;
    }

    [JsonIgnore] DB_ParamKeyMetadataGroup? Metadata => paramKeyMetadataGroup?.Get();

    /// <summary>The localisation key of the parameter's display metadata; "" without metadata.</summary>
    public string GetParamKeyLocalizeKey_Func(string _paramKey) => Metadata?.GetLocalizeKey_Func(_paramKey) ?? "";

    /// <summary>The parameter's display type; Integer without metadata.</summary>
    public DisplayType GetParamKeyDisplayType_Func(string _paramKey) => Metadata?.GetDisplayType_Func(_paramKey) ?? DisplayType.Integer;

    public ParamKeyMetadata? GetParamKeyMetadata_Func(string _paramKey) => Metadata?.GetMetadata_Func(_paramKey);

    /// <summary>The cache key: the row key, "!" and the parameter key, a missing one taken as empty.</summary>
    static string CacheKey(string? _uid, string? _paramKey) => string.Concat(_uid, KeySeparator, _paramKey);
}
