using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.SceneTransition;

/// <summary>The ID of a scene inside the main engine scene: the lobby and the battle.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<SceneType>))]
public struct SceneType : IIntKey<SceneType>
{
    public int ID;

    public const int None = 0;
    public const int Lobby = 2000000000;
    public const int Ingame = 2000000010;

    public SceneType(int _id) => ID = _id;

    public static implicit operator SceneType(int _id) => new(_id);
    public static implicit operator int(SceneType _key) => _key.ID;

    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
