namespace Velmora.Tools.ArtGen;

/// <summary>A 9-slice border in pixels, in the engine's order: left, bottom, right, top.</summary>
readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int size) => new(size, size, size, size);

    public static Border Horizontal(int size) => new(size, 0, size, 0);

    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
