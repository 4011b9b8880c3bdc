/// <summary>The final charge as the turn clock and the HUD see it: whether it runs or was asked for, the request, and
/// the warning being up, which begins it.</summary>
public interface IBattleFinalCharge
{
    bool IsActive { get; }
    bool IsActivating { get; }
    /// <summary>Asks the final charge to start; ignored when it already runs or the battle has ended.</summary>
    void OnFinalCharge_Func();
    /// <summary>The warning is up: the final charge itself begins.</summary>
    void OnFinalChargeUIActivated_Func();
}
