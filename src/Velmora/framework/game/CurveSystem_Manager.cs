using Velmora.CurveSystem;

/// <summary>The game's fly-to-target curve effect for int amounts, a start-up manager with its own instance.</summary>
public class CurveSystem_Manager : CurveSystemInt
{
    public static CurveSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }
}
