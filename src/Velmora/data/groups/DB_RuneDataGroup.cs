using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The rune table by grade, and the sprites runes are drawn with.</summary>
public sealed class DB_RuneDataGroup : DataGroup_C<RuneData>
{
    /// <summary>A rune's background for one grade and warehouse.</summary>
    public sealed class RuneResourceData
    {
        public SpriteRef? sprite;
    }

    public Dictionary<GradeType, Dictionary<WarehouseType, RuneResourceData>> resourceDic = new();
    [JsonIgnore] public Dictionary<GradeType, List<RuneData>> gradeTypeToRuneDataListDic = new();
    /// <summary>Each rune type's pattern.</summary>
    public Dictionary<RuneType, SpriteRef?> runeTypeToSpriteDic = new();
    /// <summary>The icon of a rune reward not drawn yet.</summary>
    public SpriteRef? randomRuneIconSprite;

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        gradeTypeToRuneDataListDic = new();
        foreach (var data in dataArr) Velmora_Library.GetValue_Func(gradeTypeToRuneDataListDic, data.gradeType, static () => new List<RuneData>())!.Add(data);
    }

    /// <summary>The grade's rows in table order, or none.</summary>
    public List<RuneData>? GetDataList_Func(GradeType _gradeType) => gradeTypeToRuneDataListDic.GetValueOrDefault(_gradeType);

    public RuneResourceData? GetResourceData_Func(GradeType _gradeType, WarehouseType _warehouseType) =>
        resourceDic.TryGetValue(_gradeType, out var byWarehouse) ? byWarehouse.GetValueOrDefault(_warehouseType) : null;

    public Sprite? GetRuneTypeSprite_Func(RuneType _runeType) => runeTypeToSpriteDic.GetValueOrDefault(_runeType)?.Get();
}
