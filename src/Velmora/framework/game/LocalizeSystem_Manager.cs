using Velmora;

/// <summary>The game's localisation service: text components keep their own font unless told to switch.</summary>
public class LocalizeSystem_Manager : Velmora.FrameWork.LocalizeSystem_Manager
{
    public static new LocalizeSystem_Manager? Instance { get; private set; }

    public override bool IsFontChange => false;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.FrameWork.LocalizeSystem_Manager.ResetForTests();
    }
}
