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

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) ResetQueue_Func();
        base.DeactivateDone_Func(_isInit);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
