using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>
/// The stronghold levels, the n-th row being level n, with the texts, icons and colours of the stronghold tab.
/// </summary>
public sealed class DB_StrongholdLvUpDataGroup : DataGroup_C<StrongholdLvUpData>
{
    public enum NodeStateType
    {
        Completed = 0,
        Available = 1,
        Locked = 2,
    }

    /// <summary>The colours of the level nodes by state.</summary>
    public sealed class StrongholdNodeColorData
    {
        public Dictionary<NodeStateType, Color> nodeBgColorDic = new();
        public Dictionary<NodeStateType, Color> nodeSubBgColorDic = new();

        /// <summary>The state's colour; transparent black when the state has none.</summary>
        public Color GetNodeBgColor_Func(NodeStateType _stateType) => nodeBgColorDic.GetValueOrDefault(_stateType, Color.Clear);

        public Color GetNodeSubBgColor_Func(NodeStateType _stateType) => nodeSubBgColorDic.GetValueOrDefault(_stateType, Color.Clear);
    }

    /// <summary>The colours of a cost the player can or cannot pay.</summary>
    public sealed class StrongholdUIColorData
    {
        public Color sufficientWealthColor = Color.White;
        public Color insufficientWealthColor = new(1f, 0.28f, 0.28f, 1f);
    }

    const string NoLczKeyStr = "DB_StrongholdLvUpDataGroup) no text key for the effect : ";

    /// <summary>The text of each effect; it may hold one format argument.</summary>
    public Dictionary<StrongholdEffectType, LocalizeKey> effectLczKeyDic = new();
    public Dictionary<StrongholdEffectType, LocalizeKey>? effectDescLczKeyDic = new();
    public StrongholdNodeColorData strongholdNodeColorData = new();
    public Dictionary<StrongholdEffectType, SpriteRef?> effectIconSpriteDic = new();
    public StrongholdUIColorData strongholdUIColorData = new();
    /// <summary>Seconds of the tab's focus scroll and its count-up tweens.</summary>
    public float scrollFocusTwnTime = 0.5f;
    /// <summary>Wall health before any level's effect.</summary>
    public int defaultHp = 100;
    /// <summary>Tower attack before any level's effect.</summary>
    public int defaultAtk = 10;

    /// <summary>The row of the level (the n-th row is level n), or none outside the table.</summary>
    public StrongholdLvUpData? GetDataByLevel_Func(int _level) => (uint)(_level - 1) < (uint)dataArr.Length ? dataArr[_level - 1] : null;

    /// <summary>The effect's text key; the empty key, logged, for an effect the asset gives none.</summary>
    public string GetLczKey_Func(StrongholdEffectType _effectType) => GetKey_Func(effectLczKeyDic, _effectType);

    /// <summary>None without a description dictionary; otherwise as <see cref="GetLczKey_Func"/>.</summary>
    public string? GetDescLczKey_Func(StrongholdEffectType _effectType) =>
        effectDescLczKeyDic == null ? null : GetKey_Func(effectDescLczKeyDic, _effectType);

    /// <summary>
    /// The effect's icon; for a hero unlock the stronghold icon of the hero that the target key names exactly
    /// (none for a blank or unknown name, or a hero without a row).
    /// </summary>
    public Sprite? GetEffectIconSprite_Func(StrongholdEffectType _effectType, string? _targetKey)
    {
        if (_effectType != StrongholdEffectType.UnlockHero) return effectIconSpriteDic.GetValueOrDefault(_effectType)?.Get();
        if (!Enum_C.TryToEnum_Func(_targetKey, out HeroType heroType)) return null;
        return DataBase_Manager.Instance?.GetHero?.GetData_Func(heroType)?.strongholdIcon?.Get();
    }

    public Color GetSufficientWealthColor_Func() => strongholdUIColorData.sufficientWealthColor;

    public Color GetInsufficientWealthColor_Func() => strongholdUIColorData.insufficientWealthColor;

    static string GetKey_Func(Dictionary<StrongholdEffectType, LocalizeKey> _dic, StrongholdEffectType _effectType)
    {
        if (_dic.TryGetValue(_effectType, out var key) && key.GetKey is { } keyStr) return keyStr;
        if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoLczKeyStr + _effectType);
        return "";
    }
}
