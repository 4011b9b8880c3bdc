/*
 * Keeps the unlock state and rune slots of each warehouse, found by type through an index over the
 * saved list. The index is emptied at layer 0 and filled at layer 2, so look-ups between the two
 * find nothing. It holds the list's own objects, so a change made through a look-up is already in
 * the player's record and only a save has to be requested. The rune section equips and reads runes
 * through the slots handed out here.
 */
using Velmora;

public sealed partial class UserSystem_Manager
{
    /// <summary>The rune warehouses and their slots; changes to a warehouse without a record are skipped.</summary>
    public sealed class Warehouse
    {
        public const int UnlockSlotCount = 3;

        public readonly RuntimeCache runtimeCache = new();

        public UserStrongholdData GetData => Instance!.userData.userStrongholdData;

        public void Init_Func(int _layer) => runtimeCache.Init_Func(_layer);

        public UserWarehouseData? GetWarehouseData_Func(WarehouseType _warehouseType) => runtimeCache.GetWarehouseData_Func(_warehouseType);

        public bool IsWarehouseUnlocked_Func(WarehouseType _warehouseType) => GetWarehouseData_Func(_warehouseType)?.isUnlocked ?? false;

        public int GetUnlockedSlotCount_Func(WarehouseType _warehouseType) => GetWarehouseData_Func(_warehouseType)?.unlockedSlotCount ?? 0;

        /// <summary>Unlocks a locked warehouse with its first three slots.</summary>
        public void UnlockWarehouse_Func(WarehouseType _warehouseType)
        {
            // The pattern fails both for a missing record and for an unlocked warehouse; without
            // the second test a repeated call would set a grown slot count back to three.
            if (GetWarehouseData_Func(_warehouseType) is not { isUnlocked: false } data) return;
            data.isUnlocked = true;
            data.unlockedSlotCount = UnlockSlotCount;
            ReserveSave_Func();
        }

        /// <summary>One more slot, up to all six; the caller tests the unlock.</summary>
        public void UnlockWarehouseSlot_Func(WarehouseType _warehouseType)
        {
            // Starting from three slots, three calls reach six; a fourth returns here without
            // requesting a save.
            if (GetWarehouseData_Func(_warehouseType) is not { } data || data.unlockedSlotCount >= UserWarehouseData.SlotCount) return;
            data.unlockedSlotCount++;
            ReserveSave_Func();
        }

        public UserRuneSlotData? GetRuneSlotData_Func(WarehouseType _warehouseType, int _slotIndex)
        {
            // The index is checked against the slots present in the record, not against
            // unlockedSlotCount, so a slot still closed to the player is returned too.
            if (_slotIndex < 0 || GetWarehouseData_Func(_warehouseType) is not { } data || _slotIndex >= data.slotDataList.Count) return null;
            return data.slotDataList[_slotIndex];
        }

        /// <summary>The warehouses by type, the very objects of the saved list.</summary>
        public sealed class RuntimeCache
        {
            Dictionary<WarehouseType, UserWarehouseData> warehouseDataDic = new(Velmora.EnumCompareSystem.EnumCompare<WarehouseType>.Instance);

            public UserStrongholdData GetData => Instance!.userData.userStrongholdData;

            public void Init_Func(int _layer)
            {
                // The first record of a type wins; TryAdd skips a later duplicate where Add would
                // throw.
                if (_layer == 0) warehouseDataDic = new Dictionary<WarehouseType, UserWarehouseData>(Velmora.EnumCompareSystem.EnumCompare<WarehouseType>.Instance);
                else if (_layer == 2)
                    foreach (var data in GetData.warehouseDataList) warehouseDataDic.TryAdd(data.warehouseType, data);
            }

            public UserWarehouseData? GetWarehouseData_Func(WarehouseType _warehouseType) =>
                warehouseDataDic.TryGetValue(_warehouseType, out var data) ? data : null;
        }
    }
}
