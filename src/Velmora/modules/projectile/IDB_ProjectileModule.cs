using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.StatusEffect;

namespace Velmora.Projectile;

/// <summary>
/// The projectile-module table as the framework sees it: its rows by key, one parameter of a row, the row keys
/// of a module group, the assets and keys that names in string parameters stand for, and which module keys
/// upgrade which. Misses give defaults, never errors.
/// </summary>
public interface IDB_ProjectileModule : ILibraryDataGroup<IProjectileModuleData>
{
    float GetFloat_Func(string _uid, string _paramKey);
    int GetInt_Func(string _uid, string _paramKey);
    bool GetBool_Func(string _uid, string _paramKey);
    /// <summary>The row's string parameter; none (not "") when absent.</summary>
    string? GetString_Func(string _uid, string _paramKey);
    Infinite GetInfinite_Func(string _uid, string _paramKey);

    Sprite? GetSprite_Func(string _key);
    SkeletonAsset? GetSkeletonData_Func(string _key);
    /// <summary>The mapped effect key; the key of ID 0 when the name has none.</summary>
    EffectKey GetEffectKey_Func(string _key);
    /// <summary>The mapped colour; opaque white when the name has none.</summary>
    Color GetColor_Func(string _key);
    bool TryGetStatusEffectData_Func(string _statusEffectDataKey, [NotNullWhen(true)] out IStatusEffectData? _data);
    /// <summary>The mapped status-effect type; the type of ID 0 when the name has none.</summary>
    StatusEffectType GetStatusEffectType_Func(string _key);

    /// <summary>The stored row keys of a module group, in table order; callers only read the list.</summary>
    bool TryGetGroupIdToKeyList_Func(string _groupId, [NotNullWhen(true)] out List<string>? _keyList);
    /// <summary>Whether the new module key names an upgrade of the old one's class.</summary>
    bool IsUpgradeRelation_Func(string _oldModuleKey, string _newModuleKey);
}
