namespace Platform;

/// <summary>
/// One laid-out line: its characters (UTF-16 index and length in the text, trailing spaces included), its quads
/// in the output list, and its left edge, top and width in pixels (trailing spaces not counted).
/// </summary>
public readonly record struct TextLine(int Start, int Length, int FirstQuad, int QuadCount, float X, float Top, float Width);
