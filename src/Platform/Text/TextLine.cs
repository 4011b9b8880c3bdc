namespace Platform;

/// <summary>
/// One laid-out line: its characters (UTF-16 index and length in the text, tags and trailing spaces included), its
/// quads in the layout's output, and its left edge, top, width (trailing spaces not counted) and height in pixels.
/// </summary>
public readonly record struct TextLine(int Start, int Length, int FirstQuad, int QuadCount, float X, float Top, float Width, float Height);
