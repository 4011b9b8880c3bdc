namespace Velmora.EventSystem;

/// <summary>The three kinds of event-system keys.</summary>
public enum EventType
{
    None = 0,
    Begin = 1,
    Condition = 2,
    Action = 3,
}
