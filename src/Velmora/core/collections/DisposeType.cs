namespace Velmora;

/// <summary>What a scratch-collection dispose does: nothing, empty the collection, or forget the tag.</summary>
public enum DisposeType
{
    None = 0,
    Clear = 1,
    Dereferencing = 2,
}
