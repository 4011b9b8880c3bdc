namespace Velmora;

/// <summary>
/// A value key holding one int ID, converted to and from the bare int without cost. Data stores the bare int,
/// which <see cref="IntKeyJsonConverter{T}"/> reads and writes.
/// </summary>
public interface IIntKey<TSelf> where TSelf : struct, IIntKey<TSelf>
{
    static abstract implicit operator TSelf(int _id);
    static abstract implicit operator int(TSelf _key);
}
