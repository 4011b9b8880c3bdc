using System.Globalization;
using Newtonsoft.Json;
using Velmora;

/// <summary>
/// The ID of a music track. <see cref="None"/> is −1, so the default key (ID 0) is neither no music nor a track.
/// </summary>
[JsonConverter(typeof(IntKeyJsonConverter<BgmType>))]
public struct BgmType : IIntKey<BgmType>
{
    public int ID;

    public const int None = -1;
    public const int Ingame = 1;
    public const int Lobby = 2;
    public const int Shop = 3;
    public const int FinalCharge = 4;
    public const int Victory = 5;

    public BgmType(int _id) => ID = _id;

    public static implicit operator BgmType(int _id) => new(_id);
    public static implicit operator int(BgmType _key) => _key.ID;

    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
