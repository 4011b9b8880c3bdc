using Velmora;
using Velmora.Observer;

public sealed partial class UserSystem_Manager
{
    /// <summary>
    /// Unlocked heroes, their levels and pieces. A hero counts as unlocked exactly when it has a record; every
    /// change but the dry run makes the record when missing (a level-1 hero), which a look-up never does.
    /// </summary>
    public sealed class Hero : IHeroLevels
    {
        public readonly RuntimeCache runtimeCache = new();
        Observer_Action<HeroType, int> levelChangedObs = new();
        Observer_Action<HeroType, Infinite> pieceChangedObs = new();

        public UserHeroDataGroup GetData => Instance!.userData.userHeroDataGroup;
        public List<UserHeroData> GetHeroDataList => GetData.heroDataList;

        public void Init_Func(int _layer)
        {
            runtimeCache.Init_Func(_layer);
            if (_layer != 0) return;
            levelChangedObs = new Observer_Action<HeroType, int>();
            pieceChangedObs = new Observer_Action<HeroType, Infinite>();
        }

        public bool IsHeroUnlocked_Func(HeroType _heroType) => runtimeCache.GetUserHeroData_Func(_heroType, false) != null;

        public int GetHeroLv_Func(HeroType _heroType) => runtimeCache.GetUserHeroData_Func(_heroType, false)?.level ?? 0;

        /// <summary>False for a locked hero; else whether its level reached the level-up table's maximum.</summary>
        public bool IsMaxLevel_Func(HeroType _heroType)
        {
            var data = runtimeCache.GetUserHeroData_Func(_heroType, false);
            if (data == null) return false;
            return DataBase_Manager.Instance?.GetHeroLvUp is { } table && data.level >= table.GetMaxLevel_Func();
        }

        public Infinite GetPieceCnt_Func(HeroType _heroType) => runtimeCache.GetUserHeroData_Func(_heroType, false)?.pieceCount ?? default;

        public UserHeroData GetHeroData_Func(HeroType _heroType) => runtimeCache.GetUserHeroData_Func(_heroType, true)!;

        public void UnlockHero_Func(HeroType _heroType, bool _isNotify, bool _isSave)
        {
            GetHeroData_Func(_heroType);
            if (_isNotify) levelChangedObs.Notify_Func(_heroType, 1);
            if (_isSave) ReserveSave_Func();
        }

        public void LevelUp_Func(HeroType _heroType, bool _isNotify, bool _isSave)
        {
            var data = GetHeroData_Func(_heroType);
            data.level++;
            if (_isNotify) levelChangedObs.Notify_Func(_heroType, data.level);
            if (_isSave) ReserveSave_Func();
        }

        /// <summary>Adds pieces; a locked hero is unlocked at level 1 by them.</summary>
        public void AddHeroPiece_Func(HeroType _heroType, Infinite _quantity, bool _isSave, bool _isNotify)
        {
            var data = GetHeroData_Func(_heroType);
            data.pieceCount += _quantity;
            if (_isNotify) pieceChangedObs.Notify_Func(_heroType, data.pieceCount);
            if (_isSave) ReserveSave_Func();
        }

        /// <summary>Whether the pieces suffice; spends them unless a dry run. A locked hero has none, and no record is made for it.</summary>
        public bool TrySpendPiece_Func(HeroType _heroType, Infinite _quantity, bool _isJustCheck, bool _isNotify, bool _isSave)
        {
            var data = runtimeCache.GetUserHeroData_Func(_heroType, false);
            if (data == null || data.pieceCount < _quantity) return false;
            if (_isJustCheck) return true;
            data.pieceCount -= _quantity;
            if (_isNotify) pieceChangedObs.Notify_Func(_heroType, data.pieceCount);
            if (_isSave) ReserveSave_Func();
            return true;
        }

        public void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback, HeroType _callBackHeroType)
        {
            levelChangedObs.Subscribe_Func(_callback);
            if (_callBackHeroType != HeroType.None) _callback(_callBackHeroType, GetHeroLv_Func(_callBackHeroType));
        }

        public void Subscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback, HeroType _callBackHeroType)
        {
            pieceChangedObs.Subscribe_Func(_callback);
            if (_callBackHeroType != HeroType.None) _callback(_callBackHeroType, GetPieceCnt_Func(_callBackHeroType));
        }

        public void Unsubscribe_LevelChanged_Func(Action<HeroType, int> _callback) => levelChangedObs.Unsubscribe_Func(_callback, false);

        public void Unsubscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback) => pieceChangedObs.Unsubscribe_Func(_callback, false);

        /// <summary>The heroes' records by type, the very objects of the saved list.</summary>
        public sealed class RuntimeCache
        {
            Dictionary<HeroType, UserHeroData> userHeroDataDic = new(Velmora.EnumCompareSystem.EnumCompare<HeroType>.Instance);

            public UserHeroDataGroup GetData => Instance!.userData.userHeroDataGroup;

            /// <summary>Layer 0 empties the index; layer 2 fills it from the saved list, the first record of a type winning.</summary>
            public void Init_Func(int _layer)
            {
                if (_layer == 0) userHeroDataDic = new Dictionary<HeroType, UserHeroData>(Velmora.EnumCompareSystem.EnumCompare<HeroType>.Instance);
                else if (_layer == 2)
                    foreach (var data in GetData.heroDataList) userHeroDataDic.TryAdd(data.heroType, data);
            }

            public UserHeroData? GetUserHeroData_Func(HeroType _heroType, bool _isUnlock) => GetUserHeroData_Func(_heroType, out _, _isUnlock);

            /// <summary>The hero's record; with <paramref name="_isUnlock"/> a missing one is made at level 1 and saved. The flag tells whether a record exists after the call.</summary>
            public UserHeroData? GetUserHeroData_Func(HeroType _heroType, out bool _isAlreadyUnlocked, bool _isUnlock)
            {
                if (userHeroDataDic.TryGetValue(_heroType, out var data))
                {
                    _isAlreadyUnlocked = true;
                    return data;
                }
                _isAlreadyUnlocked = _isUnlock;
                if (!_isUnlock) return null;
                data = new UserHeroData(_heroType, 1);
                GetData.heroDataList.Add(data);
                userHeroDataDic.Add(_heroType, data);
                ReserveSave_Func();
                return data;
            }
        }
    }
}
