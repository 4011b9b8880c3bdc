// What the stage asks of the stronghold and its wall.
public sealed partial class IngameSystem_Manager
{
    bool IsStrongholdDefeated => false;

    int GetStrongholdBattleLv => 0;

    void ActivateStronghold_Func() { }

    void StartWall_Func() { }

    void DeactivateStronghold_Func() { }

    void DeactivateWall_Func() { }
}
