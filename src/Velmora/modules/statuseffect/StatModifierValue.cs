namespace Velmora.StatusEffect;

/// <summary>The combined effect of every registered modifier of one stat; the carrier applies it to its own base value.</summary>
public struct StatModifierValue<T>
{
    public T Add;
    public T Multiply;

    public StatModifierValue(T _add, T _multiply)
    {
        Add = _add;
        Multiply = _multiply;
    }
}
