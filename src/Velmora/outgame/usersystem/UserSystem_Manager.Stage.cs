using Velmora;

public sealed partial class UserSystem_Manager
{
    /// <summary>Progress through the numbered stages: the highest cleared, the best progress on the next one and its attempts.</summary>
    public sealed class Stage
    {
        public UserStageData GetData => Instance!.userData.userStageData;
        public int GetStageAttemptCount => GetData.currentStageAttemptCount;

        static DB_StageDataGroup? Table => DataBase_Manager.Instance?.GetStage;

        public void Init_Func(int _layer) { }

        /// <summary>The row of the highest cleared stage; none while none is cleared or its key is not in the table.</summary>
        public StageData? GetHighestClearStageData_Func()
        {
            var key = GetData.highestClearStageKey;
            if (Velmora_Library.IsNullOrWhiteSpace_Func(key) || Table is not { } table) return null;
            return table.TryGetData_Func(key, out var data) ? data : null;
        }

        public int GetHighestClearStageOrder_Func() => GetHighestClearStageData_Func()?.orderID ?? 0;

        /// <summary>The stage the player plays next.</summary>
        public int GetCurrentStageOrder_Func() => GetHighestClearStageOrder_Func() + 1;

        /// <summary>Records a clear above the highest cleared order, resetting progress and attempts; a key the table lacks changes nothing.</summary>
        public void OnStageClear_Func(string _clearedStageKey)
        {
            if (Table is not { } table || !table.TryGetData_Func(_clearedStageKey, out var cleared))
            {
                Platform.Log.Error($"UserSystem_Manager.Stage) the cleared stage '{_clearedStageKey}' is not in the stage table; nothing is recorded");
                return;
            }
            var highest = GetHighestClearStageData_Func();
            if (highest != null && highest.orderID >= cleared.orderID) return;
            var data = GetData;
            data.highestClearStageKey = _clearedStageKey;
            data.highestProgress = 0f;
            data.currentStageAttemptCount = 0;
            ReserveSave_Func();
        }

        public float GetHighestProgress_Func() => GetData.highestProgress;

        /// <summary>Sets the progress as given; the battle compares before it calls.</summary>
        public void SetStageProgress_Func(float _progressRatio)
        {
            GetData.highestProgress = _progressRatio;
            ReserveSave_Func();
        }

        public void AttemptStage_Func()
        {
            GetData.currentStageAttemptCount++;
            ReserveSave_Func();
        }
    }

    /// <summary>The stronghold level.</summary>
    public sealed class Stronghold
    {
        public UserData GetData => Instance!.userData;
        public int GetCurrentLv => GetData.userStrongholdData.level;

        public void Init_Func(int _layer) { }

        public void IncreaseLevel_Func()
        {
            GetData.userStrongholdData.level++;
            ReserveSave_Func();
        }
    }

    /// <summary>The offline patrol reward's times and the immediate patrols used today.</summary>
    public sealed class OfflineReward
    {
        public UserOfflineRewardData GetData => Instance!.userData.userOfflineRewardData;

        public void Init_Func(int _layer) { }

        public DateTimeTick GetLastOfflineRewardTime_Func() => GetData.lastOfflineRewardTime;
        public int GetImmediateRewardCount_Func() => GetData.immediateRewardCount;
        public DateTimeTick GetLastDailyResetTime_Func() => GetData.lastDailyResetTime;

        public void SetLastOfflineRewardTime_Func(DateTimeTick _time, bool _isSave)
        {
            GetData.lastOfflineRewardTime = _time;
            if (_isSave) ReserveSave_Func();
        }

        public void SetLastDailyResetTime_Func(DateTimeTick _time, bool _isSave)
        {
            GetData.lastDailyResetTime = _time;
            if (_isSave) ReserveSave_Func();
        }

        public void SetImmediatePatrolDailyUseCount_Func(int _count, bool _isSave)
        {
            GetData.immediateRewardCount = _count;
            if (_isSave) ReserveSave_Func();
        }

        /// <summary>Counts one immediate patrol and answers the new count.</summary>
        public int OnImmediateReward_Func(bool _isSave)
        {
            int count = ++GetData.immediateRewardCount;
            if (_isSave) ReserveSave_Func();
            return count;
        }

        public void ResetDailyUseCount_Func(bool _isSave) => SetImmediatePatrolDailyUseCount_Func(0, _isSave);
    }
}
