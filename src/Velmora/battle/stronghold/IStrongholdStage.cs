/// <summary>
/// The running stage as the stronghold sees it: the stage's order and threat counts its level-up event reports,
/// and the stage end its defeat calls. The stage lifecycle sets it before each activation.
/// </summary>
public interface IStrongholdStage
{
    int GetCurrentStageOrder { get; }
    StageThreatTracker GetThreatTracker { get; }
    void OnStageEnd_Func(bool _isWin, bool _isCheckedStageClearable);
}
