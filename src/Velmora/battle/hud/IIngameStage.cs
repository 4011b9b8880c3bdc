/// <summary>
/// The running stage as the HUD sees it: whether a battle is on and paused, the pause itself, how many hero slots it
/// opens, and its end. The stage lifecycle sets it on the HUD; unset means outside a battle.
/// </summary>
public interface IIngameStage
{
    bool IsActive { get; }
    bool IsPaused { get; }
    void OnPause_Func(bool _isPause);
    /// <summary>How many hero slots the battle opens, the tower's included.</summary>
    int GetTotalUnlockSlotCnt_Func();
    /// <summary>Ends the stage; a give-up is a defeat that skips the clearable check.</summary>
    void OnStageEnd_Func(bool _isWin, bool _isCheckedStageClearable);
}
