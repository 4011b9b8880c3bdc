/// <summary>The game's save service: the framework's, with the game class's own single instance.</summary>
public class SaveSystem_Manager : Velmora.SaveSystem.SaveSystem_Manager
{
    public static new SaveSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) Instance = this;
    }
}
