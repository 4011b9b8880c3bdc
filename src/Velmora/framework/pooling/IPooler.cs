namespace Velmora;

/// <summary>A pooled component; its pool calls <see cref="InitializedByPoolingSystem"/> once, right after creating it.</summary>
public interface IPooler
{
    void InitializedByPoolingSystem();
}
