/*
 * Wraps an int ID as an action key that converts implicitly to and from int, so the int constants
 * here can be used as keys.
 */
using Newtonsoft.Json;

namespace Velmora.EventSystem;

/// <summary>The int-ID key of what an event does.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<ActionType>))]
public struct ActionType : IIntKey<ActionType>
{
    public int ID;

    public const int None = 0;
    /// <summary>Opens a dialogue.</summary>
    public const int 다이얼로그 = 2000000000;

    public ActionType(int _id) => ID = _id;

    public static implicit operator ActionType(int _id) => new(_id);
    public static implicit operator int(ActionType _key) => _key.ID;

    /// <summary>
    /// Fixed by the key's type, not its ID, so None gives Action too.
    /// </summary>
    public readonly EventType GetEventType() => EventType.Action;
}
