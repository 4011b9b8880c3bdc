using Velmora;

// The stronghold level's effect text and the warehouse names.
public static partial class Extension_C
{
    const string WarehouseLczKeyPrefixStr = "Lo_WarehouseType_";
    const string NoWarehouseMarkStr = "!";

    /// <summary>
    /// The text of a stronghold level's effect: with the level's value for wall health and tower attack, the
    /// warehouse's name for the warehouse unlocks, the hero's name for a hero unlock, and as it is otherwise.
    /// Target keys are member names; a name of no member is an error.
    /// </summary>
    public static string GetLczStr_Func(StrongholdLvUpData _data)
    {
        var text = GetLcz_Func(DataBase_Manager.Instance?.GetStrongholdLvUp?.GetLczKey_Func(_data.effectType) ?? "");
        return _data.effectType switch
        {
            StrongholdEffectType.WallHp or StrongholdEffectType.TowerAtk => Velmora_Library.Format_Func(text, _data.value),
            StrongholdEffectType.UnlockWarehouse or StrongholdEffectType.UnlockWarehouseSlot =>
                Velmora_Library.Format_Func(text, GetLczStr_Func(Velmora_Library.ToEnum<WarehouseType>(_data.targetKey))),
            StrongholdEffectType.UnlockHero => Velmora_Library.Format_Func(text, GetNameLczStr_Func(Velmora_Library.ToEnum<HeroType>(_data.targetKey))),
            _ => text,
        };
    }

    /// <summary>The warehouse's localised name (a kind of no warehouse reads as the diamond one); "!" marks None.</summary>
    public static string GetLczStr_Func(WarehouseType _warehouseType)
    {
        var text = GetLcz_Func(_warehouseType switch
        {
            WarehouseType.Circle => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Circle),
            WarehouseType.Drop => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Drop),
            WarehouseType.Square => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Square),
            WarehouseType.Pentagon => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Pentagon),
            WarehouseType.Hexagon => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Hexagon),
            _ => WarehouseLczKeyPrefixStr + nameof(WarehouseType.Diamond),
        });
        return _warehouseType == WarehouseType.None ? NoWarehouseMarkStr + text : text;
    }
}
