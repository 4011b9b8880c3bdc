/*
 * Gives event starts a key type of their own around an int ID, with implicit conversions both
 * ways.
 */
using Newtonsoft.Json;

namespace Velmora.EventSystem;

/// <summary>The int-ID key of what starts an event.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<BeginType>))]
public struct BeginType : IIntKey<BeginType>
{
    public int ID;

    /// <summary>
    /// Matches the ID of a defaulted key, so an unset field reads as None.
    /// </summary>
    public const int None = 0;

    public BeginType(int _id) => ID = _id;

    public static implicit operator BeginType(int _id) => new(_id);
    public static implicit operator int(BeginType _key) => _key.ID;

    public readonly EventType GetEventType() => EventType.Begin;
}
