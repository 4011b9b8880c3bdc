/// <summary>The final charge as the turn clock sees it: whether it runs or was asked for, and the request itself.</summary>
public interface IBattleFinalCharge
{
    bool IsActive { get; }
    bool IsActivating { get; }
    /// <summary>Asks the final charge to start; ignored when it already runs or the battle has ended.</summary>
    void OnFinalCharge_Func();
}
