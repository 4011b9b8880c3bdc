/// <summary>The game's loading service: the framework's service, then its own instance at layer 0.</summary>
public class LoadingSystem_Manager : Velmora.Loading.LoadingSystem_Manager
{
    public static new LoadingSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }

    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.Loading.LoadingSystem_Manager.ResetForTests();
    }
}
