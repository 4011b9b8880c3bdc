using Platform;

namespace Velmora.StatusEffect;

/// <summary>What a unit's controller views show: the winning effect (or none), its tint, the animation speed and its priority.</summary>
public readonly struct StatusEffectVisualPayload
{
    public readonly StatusEffect_Script? source;
    public readonly Color color;
    public readonly float aniSpeedMultiplier;
    public readonly int priority;

    public StatusEffectVisualPayload(StatusEffect_Script? _source, Color _color, float _aniSpeedMultiplier, int _priority)
    {
        source = _source;
        color = _color;
        aniSpeedMultiplier = _aniSpeedMultiplier;
        priority = _priority;
    }
}
