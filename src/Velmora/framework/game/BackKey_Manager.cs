/// <summary>The game's back-key service: the back key on a screen without popups does nothing.</summary>
public class BackKey_Manager : Velmora.BackKeySystem.BackKey_Manager
{
    static BackKey_Manager? instance;

    public static new BackKey_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) instance = this;
    }

    public override void OnExitApp_Func() { }
}
