using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>
/// The monster table, found by kind through each kind's view data, and the settings every monster shares.
/// </summary>
public sealed class DB_MonsterDataGroup : DataGroup_C<MonsterData>
{
    /// <summary>How a monster kind looks and which row describes it.</summary>
    public sealed class ViewData
    {
        public CharacterView_Script.BodySize bodySize;
        /// <summary>The key of the kind's monster row.</summary>
        public string dataKey = "";
    }

    /// <summary>The look of a death effect: the material kind and the colour that sets one element apart.</summary>
    public sealed class DieEffectMaterial
    {
        public MaterialKind materialKind;
        public Color color = Color.White;
    }

    const string NoViewDataStr = "DB_MonsterDataGroup) no view data for the monster kind : ";

    /// <summary>The share of a monster's health a hit must take to play the hit animation.</summary>
    public float monsterHitAniThresholdPercent = 0.05f;
    public Color monsterHitAniColor = new(1f, 1f, 1f, 0.5f);
    /// <summary>How far from a splitting monster its children appear.</summary>
    public float splitMinSpawnDistance = 3f;
    public float eliteMonsterScale = 1.2f;
    public Dictionary<MonsterType, ViewData> monsterTypeToViewDataDic = new();
    /// <summary>Carried by the asset; nothing reads it.</summary>
    public int monsterAttackNeedTurn = 1;
    /// <summary>The distance from which monsters attack.</summary>
    public float monsterAttackRange = 1f;
    public Dictionary<ElementType, DieEffectMaterial> monsterDieEffectMaterialDic = new();

    /// <summary>
    /// The row named by the kind's view data; the table's first row when that key names none, or when the kind
    /// has no view data (which is logged: the asset must map every kind that battle spawns).
    /// </summary>
    public MonsterData? GetData_Func(MonsterType _monsterType)
    {
        if (GetViewData_Func(_monsterType) is { } viewData) return GetData_Func(viewData.dataKey);
        if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoViewDataStr + _monsterType);
        return GetData_Func((string?)null);
    }

    public ViewData? GetViewData_Func(MonsterType _monsterType) => monsterTypeToViewDataDic.GetValueOrDefault(_monsterType);
}
