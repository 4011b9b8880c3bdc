/*
 * Immutable record of an event's name and its int, float and string values: the internal
 * constructor stores them unchecked, and with no setters they never change afterwards.
 */
namespace Platform;

/// <summary>An event animations may fire, with its default payload.</summary>
public sealed class EventData
{
    public string Name { get; }
    public int Int { get; }
    public float Float { get; }
    public string String { get; }

    internal EventData(string name, int intValue, float floatValue, string stringValue)
    {
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public override string ToString() => Name;
}
