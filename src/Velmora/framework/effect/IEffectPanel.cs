namespace Velmora.Effect;

/// <summary>What the UI effect controller reads of its panel: whether the panel is open.</summary>
public interface IEffectPanel
{
    /// <summary>False while the panel opens, true once it is open, false again once it is closed.</summary>
    bool isActive { get; }
}
