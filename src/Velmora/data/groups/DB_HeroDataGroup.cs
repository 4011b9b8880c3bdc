using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The hero table, one row per hero type, and the settings every hero shares.</summary>
public sealed class DB_HeroDataGroup : DataGroup_C<HeroData>
{
    [JsonIgnore] public Dictionary<HeroType, HeroData> heroDataDic = new();
    /// <summary>Carried by the asset; nothing reads it.</summary>
    public SpriteRef? randomHeroPieceIconSprite;
    /// <summary>Hero slots open from the start; each stronghold level that unlocks a slot adds one.</summary>
    public int defaultUnlockedSlotCount = 1;
    /// <summary>The share of the attack interval already counted when a hero starts firing.</summary>
    public float atkIntervalFullRate = 0.9f;

    /// <summary>Indexes the rows by hero type; of two rows of one type the first in table order wins.</summary>
    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        heroDataDic = new();
        foreach (var data in dataArr) Velmora_Library.Add_Func(heroDataDic, data.heroType, data);
    }

    /// <summary>The row of the hero type, or none.</summary>
    public HeroData? GetData_Func(HeroType _heroType) => heroDataDic.GetValueOrDefault(_heroType);
}
