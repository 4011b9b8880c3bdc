/// <summary>
/// The running stage as the HUD sees it: whether a battle is on, whether it is paused, and the pause itself.
/// The stage lifecycle sets it on the HUD; unset means outside a battle.
/// </summary>
public interface IIngameStage
{
    bool IsActive { get; }
    bool IsPaused { get; }
    void OnPause_Func(bool _isPause);
}
