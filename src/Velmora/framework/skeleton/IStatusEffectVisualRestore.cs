namespace Velmora.StatusEffect;

/// <summary>
/// A unit's status-effect controller as a hit flash sees it: after the flash it asks for the highest-priority
/// effect's visual (a freeze tint, say) to be applied to the unit's views again.
/// </summary>
public interface IStatusEffectVisualRestore
{
    void ApplyHighestPriorityEffectVisualToControllerViews_Func();
}
