using Newtonsoft.Json;

namespace Velmora.Match;

/// <summary>The ID of a match-board piece kind. It has no registry asset.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<PropType>))]
public struct PropType : IIntKey<PropType>
{
    public int ID;

    public const int None = 0;
    public const int Default = 2000000000;

    public PropType(int _id) => ID = _id;

    public static implicit operator PropType(int _id) => new(_id);
    public static implicit operator int(PropType _key) => _key.ID;
}
