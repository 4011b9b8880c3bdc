using Velmora.UI;

/// <summary>The game's main canvas: the framework's, with its own single instance.</summary>
public class UI_MainCanvs_Manager : UI_MainCanvas_Manager
{
    public static new UI_MainCanvs_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    internal static new void ResetForTests()
    {
        Instance = null;
        UI_MainCanvas_Manager.ResetForTests();
    }
}
