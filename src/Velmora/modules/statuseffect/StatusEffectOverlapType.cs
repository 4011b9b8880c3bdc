namespace Velmora.StatusEffect;

/// <summary>What a further application of an active effect of the same type and group does.</summary>
public enum StatusEffectOverlapType
{
    /// <summary>Nothing happens.</summary>
    None = 0,
    /// <summary>The active effect ends and a new one is made.</summary>
    Replace = 10,
    /// <summary>The runtime parameters are read again and the timer restarts.</summary>
    Refresh = 20,
    /// <summary>The stack count grows by the applied amount, up to the maximum.</summary>
    Stack = 30,
}
