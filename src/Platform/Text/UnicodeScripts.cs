using System.Globalization;

namespace Platform;

/// <summary>The few script facts the layout needs, by Unicode block.</summary>
static class UnicodeScripts
{
    /// <summary>Scripts whose letters change form with their neighbours or reorder, so they go through the shaper.</summary>
    public static bool NeedsShaping(int codePoint) =>
        IsRightToLeft(codePoint)
        || codePoint is >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF // Devanagari
        || codePoint is >= 0x0E00 and <= 0x0E7F; // Thai

    /// <summary>Hebrew and Arabic, written right to left.</summary>
    public static bool IsRightToLeft(int codePoint) =>
        codePoint is >= 0x0590 and <= 0x05FF or >= 0xFB1D and <= 0xFB4F // Hebrew
        or >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF // Arabic
        or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    /// <summary>A character that joins the run before it: combining marks and the zero-width (non-)joiners.</summary>
    public static bool ContinuesRun(int codePoint)
    {
        if (codePoint is 0x200C or 0x200D) return true;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    public static bool IsHangulSyllable(int codePoint) => codePoint is >= 0xAC00 and <= 0xD7A3;
}
