/// <summary>The game's pooling service: the framework's pools first, then its own instance at layer 0.</summary>
public class PoolingSystem_Manager : Velmora.FrameWork.PoolingSystem_Manager
{
    static PoolingSystem_Manager? instance;

    public static new PoolingSystem_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) instance = this;
    }
}
