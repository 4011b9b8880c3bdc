namespace Velmora.UI.ResourceTrack;

/// <summary>
/// The counter of a big-number currency: the short form with its unit suffix and no decimals, the icon punched
/// on changes after the subscription. It asks for a value count like every currency counter, but a big number
/// has no count to run, so each change is shown at once.
/// </summary>
public class WealthElem_Infinite_Script : WealthElem_Script<Infinite>
{
    public override bool IsValueTween => true;

    public override string GetStrToValue_Func(Infinite _value) => _value.ToString(0);
}
