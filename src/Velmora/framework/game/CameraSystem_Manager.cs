using Velmora;

/// <summary>The game's camera service: the framework's, with its own single instance, following from its first frame.</summary>
public class CameraSystem_Manager : Velmora.CameraSystem_Manager
{
    public static new CameraSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    protected override void Start() => Activate_Func();

    internal static new void ResetForTests()
    {
        Instance = null;
        Velmora.CameraSystem_Manager.ResetForTests();
    }
}
