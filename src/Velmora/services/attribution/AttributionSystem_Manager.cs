/// <summary>The game's attribution service: it sends no event of its own; the adapter reports app activations.</summary>
public class AttributionSystem_Manager : Velmora.SDK.Attribution.AttributionSystem_Social
{
    public static new AttributionSystem_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
        base.Init_Func(_layer);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
