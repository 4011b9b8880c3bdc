/// <summary>The game's sound service: the framework's service, then its own instance at layer 0.</summary>
public class SoundSystem_Manager : Velmora.FrameWork.SoundSystem_Manager
{
    static SoundSystem_Manager? instance;

    public static new SoundSystem_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) instance = this;
    }
}
