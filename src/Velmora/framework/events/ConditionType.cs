/*
 * Holds a condition's int ID in a struct that turns into an int and back without a cast.
 */
using Newtonsoft.Json;

namespace Velmora.EventSystem;

/// <summary>The int-ID key of a condition an event waits for.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<ConditionType>))]
public struct ConditionType : IIntKey<ConditionType>
{
    public int ID;

    public const int None = 0;

    public ConditionType(int _id) => ID = _id;

    public static implicit operator ConditionType(int _id) => new(_id);
    /// <summary>
    /// Also lets == compare two keys, by ID, as the struct declares no == of its own.
    /// </summary>
    public static implicit operator int(ConditionType _key) => _key.ID;

    public readonly EventType GetEventType() => EventType.Condition;
}
