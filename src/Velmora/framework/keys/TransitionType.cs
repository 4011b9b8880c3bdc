/*
 * Types a transition's ID as a key that converts freely to and from int and is stored in JSON as
 * the bare number.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.SceneTransition;

/// <summary>The ID of a scene transition; 0 stands for the default handler.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<TransitionType>))]
public struct TransitionType : IIntKey<TransitionType>
{
    public int ID;

    public const int None = 0;
    /// <summary>
    /// Differs from default(TransitionType), whose ID is 0 and so equals None.
    /// </summary>
    public const int Default = 2000000000;

    public TransitionType(int _id) => ID = _id;

    public static implicit operator TransitionType(int _id) => new(_id);
    public static implicit operator int(TransitionType _key) => _key.ID;

    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
