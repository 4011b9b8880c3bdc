using Velmora;

public sealed partial class UserSystem_Manager
{
    /// <summary>Owned runes and their places in the warehouses. IDs count up and are never reused; a locked rune is never removed.</summary>
    public sealed class Rune
    {
        public readonly RuntimeCache runtimeCache = new();

        public UserData GetData => Instance!.userData;

        public void Init_Func(int _layer) => runtimeCache.Init_Func(_layer);

        public List<UserRuneData> GetOwnedRuneList_Func() => GetData.userRuneDataGroup.ownedRuneList;

        public UserRuneData? GetOwnedRune_Func(long _userRuneKey) => runtimeCache.GetRuneData_Func(_userRuneKey);

        public UserRuneData AddRune_Func(string _runeDataKey, WarehouseType _warehouseType, bool _isSave)
        {
            var data = runtimeCache.AddRune_Func(_runeDataKey, _warehouseType);
            if (_isSave) ReserveSave_Func();
            return data;
        }

        /// <summary>Unequips and removes an unlocked rune; a locked or unknown one is left alone.</summary>
        public void RemoveRune_Func(long _userRuneKey)
        {
            if (GetOwnedRune_Func(_userRuneKey) is not { isLocked: false } data) return;
            UnEquipRune_Func(_userRuneKey);
            runtimeCache.RemoveRune_Func(_userRuneKey);
            GetOwnedRuneList_Func().Remove(data);
            ReserveSave_Func();
        }

        /// <summary>Empties every slot of every warehouse that holds the rune.</summary>
        public void UnEquipRune_Func(long _userRuneKey)
        {
            foreach (var warehouse in GetData.userStrongholdData.warehouseDataList)
                foreach (var slot in warehouse.slotDataList)
                    if (slot.equippedUserRuneKey == _userRuneKey) slot.equippedUserRuneKey = 0;
            ReserveSave_Func();
        }

        /// <summary>Puts the rune's ID in the slot when the slot exists; ownership and unlocks are the caller's.</summary>
        public void EquipRune_Func(long _userRuneKey, WarehouseType _warehouseType, int _slotIndex)
        {
            if (Instance!.warehouse.GetRuneSlotData_Func(_warehouseType, _slotIndex) is not { } slot) return;
            slot.equippedUserRuneKey = _userRuneKey;
            ReserveSave_Func();
        }

        public UserRuneData? GetEquippedRune_Func(WarehouseType _warehouseType, int _slotIndex) =>
            Instance!.warehouse.GetRuneSlotData_Func(_warehouseType, _slotIndex) is { equippedUserRuneKey: not 0 } slot
                ? GetOwnedRune_Func(slot.equippedUserRuneKey)
                : null;

        public void LockRune_Func(long _userRuneKey) => SetLock_Func(_userRuneKey, true);

        public void UnlockRune_Func(long _userRuneKey) => SetLock_Func(_userRuneKey, false);

        void SetLock_Func(long _userRuneKey, bool _isLocked)
        {
            if (GetOwnedRune_Func(_userRuneKey) is not { } data) return;
            data.isLocked = _isLocked;
            ReserveSave_Func();
        }

        /// <summary>The owned runes by ID, the very objects of the saved list.</summary>
        public sealed class RuntimeCache
        {
            Dictionary<long, UserRuneData> runeDataDic = new();

            public UserRuneDataGroup GetData => Instance!.userData.userRuneDataGroup;

            public void Init_Func(int _layer)
            {
                if (_layer == 0) runeDataDic = new Dictionary<long, UserRuneData>();
                else if (_layer == 2)
                    foreach (var data in GetData.ownedRuneList) runeDataDic.TryAdd(data.userRuneID, data);
            }

            public UserRuneData? GetRuneData_Func(long _userRuneKey) => runeDataDic.TryGetValue(_userRuneKey, out var data) ? data : null;

            /// <summary>A new unlocked rune under the next ID, appended and indexed.</summary>
            public UserRuneData AddRune_Func(string _runeDataKey, WarehouseType _warehouseType)
            {
                var group = GetData;
                var data = new UserRuneData(++group.runeCreateCounter, _runeDataKey, _warehouseType);
                group.ownedRuneList.Add(data);
                runeDataDic.Add(data.userRuneID, data);
                return data;
            }

            public void RemoveRune_Func(long _userRuneKey) => runeDataDic.Remove(_userRuneKey);
        }
    }
}
