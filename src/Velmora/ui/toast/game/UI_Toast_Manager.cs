/// <summary>The game's toast service: the framework toasts under the game's localisation keys, and its own instance.</summary>
public class UI_Toast_Manager : Velmora.UI.UI_Toast_Manager
{
    public static new UI_Toast_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    public override string GetLczKey_AdsFail_Func() => "Lo_Toast_AdsFail";

    public override string GetLczKey_BtnContinuousAlarm_Func() => "Lo_Toast_BtnContinuousAlarm";

    public override string GetLczKey_SameLangTypeSelected_Func() => "Lo_Toast_SameLangTypeSelected";

    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.UI.UI_Toast_Manager.ResetForTests();
    }
}
