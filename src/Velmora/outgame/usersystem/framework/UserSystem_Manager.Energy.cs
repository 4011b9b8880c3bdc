/*
 * Exposes the energy fields of the loaded player's record and adds no fields of its own. Every
 * access goes through the user system's Instance, which is set at layer 0, to the record, which is
 * loaded at layer 1, so nothing here may be called earlier. The setters change the record in
 * memory first and then pass the caller's save flag on.
 */
using Velmora.Energy;

namespace Velmora.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>The energy model over the record's energy, with the game record's daily ad and gem counters.</summary>
    public class Energy : Energy_C
    {
        public override UserEnergyData_C GetData => Instance!.GetUserData!.GetUserEnergyData!;

        /// <summary>The record as the game's energy record; none when it is not one.</summary>
        public UserEnergyData? GetOverrideData => GetData as UserEnergyData;

        /// <summary>
        /// Null when the record is of another energy type, so the counter members below need a
        /// UserEnergyData; GetOverrideData can be tested first.
        /// </summary>
        UserEnergyData Game => GetOverrideData!;

        /// <summary>Layer 2 starts a new player's charge timer: an empty last charge time becomes now, unsaved.</summary>
        public override void Init_Func(int _layer)
        {
            base.Init_Func(_layer);
            // Waits for layer 2 because the record is loaded at layer 1. A time already stored is
            // left alone, so a returning player's charge moment survives start-up.
            if (_layer == 2 && IsInitLastChargeTime && GetData.lastChargeTime.IsEmpty)
                GetData.lastChargeTime = new DateTimeTick(TimeSystem_Manager.Instance.Now);
        }

        public int GetAdDailyUsedCount_Func() => Game.adDailyUsedCount;

        /// <summary>
        /// Leaves lastDailyResetTime as it is; the caller stamps that separately.
        /// </summary>
        public void ResetAdDailyUsedCount_Func(bool _isSave)
        {
            Game.adDailyUsedCount = 0;
            ReserveSave_Func(_isSave);
        }

        public void IncrementAdDailyUsedCount_Func(bool _isSave)
        {
            Game.adDailyUsedCount++;
            ReserveSave_Func(_isSave);
        }

        public int GetGemDailyUsedCount_Func() => Game.gemDailyUsedCount;

        public void ResetGemDailyUsedCount_Func(bool _isSave)
        {
            Game.gemDailyUsedCount = 0;
            ReserveSave_Func(_isSave);
        }

        /// <summary>
        /// Checks no daily limit; it only counts.
        /// </summary>
        public void IncrementGemDailyUsedCount_Func(bool _isSave)
        {
            Game.gemDailyUsedCount++;
            ReserveSave_Func(_isSave);
        }

        public DateTimeTick GetLastAdWatchTime_Func() => Game.lastAdWatchTime;

        public void SetLastAdWatchTime_Func(DateTimeTick _time, bool _isSave)
        {
            Game.lastAdWatchTime = _time;
            ReserveSave_Func(_isSave);
        }

        public DateTimeTick GetLastDailyResetTime_Func() => Game.lastDailyResetTime;

        public void SetLastDailyResetTime_Func(DateTimeTick _time, bool _isSave)
        {
            Game.lastDailyResetTime = _time;
            ReserveSave_Func(_isSave);
        }

        public bool GetIsEnergyMaxExpanded_Func() => Game.isEnergyMaxExpanded;

        public void SetIsEnergyMaxExpanded_Func(bool _isExpanded, bool _isSave)
        {
            Game.isEnergyMaxExpanded = _isExpanded;
            ReserveSave_Func(_isSave);
        }
    }
}
