// What the stage asks of the stronghold and its wall.
public sealed partial class IngameSystem_Manager : IStrongholdStage
{
    bool IsStrongholdDefeated => StrongholdSystem_Manager.Instance?.IsDefeated ?? false;

    int GetStrongholdBattleLv => StrongholdSystem_Manager.Instance?.GetCurrentLv ?? 0;

    // The stronghold comes up first; the battle area ends at its core, so the monsters learn its radius.
    void ActivateStronghold_Func()
    {
        if (StrongholdSystem_Manager.Instance is not { } stronghold) return;
        stronghold.Stage = this;
        stronghold.Activate_Func();
        if (MonsterSystem_Manager.Instance is { } monsters) monsters.StrongholdRadius = stronghold.GetRadius_Func();
    }

    void StartWall_Func() => IngameOuterWall_Script.ActivateRoutine_Func();

    void DeactivateStronghold_Func() => StrongholdSystem_Manager.Instance?.Deactivate_Func(false);

    void DeactivateWall_Func() => IngameOuterWall_Script.DeactivateCoroutine_Func();
}
