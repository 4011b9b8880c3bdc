namespace Velmora;

/// <summary>A pooled component that names the pool it belongs to.</summary>
public interface IPoolerWithKey
{
    string GetPoolingKey { get; }
}
