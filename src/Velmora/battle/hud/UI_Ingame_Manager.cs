using Platform;
using Velmora.UI;

/// <summary>
/// The battle screen's head-up display and the owner of the battle's popup queue: every battle popup opens one at a
/// time through it.
/// </summary>
public sealed partial class UI_Ingame_Manager : UI_Script
{
    public static UI_Ingame_Manager? Instance { get; private set; }

    /// <summary>The running stage; unset outside a battle.</summary>
    public IIngameStage? Stage { get; set; }

    public UI_IngamePause_Script? ingamePauseUI;
    /// <summary>Where the elite monsters' health gauges go.</summary>
    public Transform? gaugeParentTrf;

    public Transform? GetGaugeParentTrf => gaugeParentTrf;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        else if (_layer == 1) InitGauges_Func();
        foreach (var slot in heroSlotArr) slot.Init_Func(_layer);
        ingameResultUI?.Init_Func(_layer);
        ingamePauseUI?.Init_Func(_layer);
        base.Init_Func(_layer);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            ResetQueue_Func();
            ingameResultUI?.DeactivateDone_Func(false);
            isIngameEnded = false;
            foreach (var slot in heroSlotArr) slot.DeactivateDone_Func(false);
            RemoveDroppedWarnings_Func();
            finalChargeBgTwn.Pause();
        }
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>The pause button: the pause popup opens in its turn.</summary>
    public void CallBtn_Pause_Func()
    {
        if (ingamePauseUI is { } pause) RequestPopup_Func(pause, pause.Activate_Func);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
