using Platform;

namespace Velmora.Effect;

/// <summary>A still sprite: done as soon as it is shown.</summary>
public class Effect_Element_Srdr_Script : Effect_Element_Script
{
    public SpriteRenderer? srdr;

    public override void Activate_Func()
    {
        base.Activate_Func();
        ReportDone_Func();
    }

    public override void SetSortingOrderElem_Func(int _order)
    {
        if (srdr != null) srdr.SortingOrder = _order;
    }
}
