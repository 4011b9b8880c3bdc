namespace Velmora.Tests.Battle;

/// <summary>A running stage that notes its pauses, resumes and end, with the slot count, order and threat counts a test gives.</summary>
sealed class FakeIngameStage : IIngameStage, IStrongholdStage
{
    public bool isActive = true, isPaused;
    public int unlockSlotCount = 3, stageOrder;
    public readonly StageThreatTracker threatTracker = new();
    public readonly List<string> calls = new();
    public bool IsActive => isActive;
    public bool IsPaused => isPaused;
    public int GetTotalUnlockSlotCnt_Func() => unlockSlotCount;
    public int GetCurrentStageOrder => stageOrder;
    public StageThreatTracker GetThreatTracker => threatTracker;

    public void OnPause_Func(bool _isPause)
    {
        calls.Add(_isPause ? "pause" : "resume");
        isPaused = _isPause;
    }

    public void OnStageEnd_Func(bool _isWin, bool _isCheckedStageClearable) =>
        calls.Add($"end win={_isWin} checked={_isCheckedStageClearable}");
}
