namespace Platform;

/// <summary>
/// A chain of fonts for text in many languages: each character is drawn from the first font that has a glyph for
/// it (say NanumGothic for Latin and Hangul, then a Noto font per other script), and from the primary font, as its
/// missing-glyph box, when none has. The chain is fixed once made.
/// </summary>
public sealed class FontSet
{
    static readonly string[] ShippedFonts =
        ["Fonts/NanumGothic", "Fonts/NotoSansArabic-Regular", "Fonts/NotoSansHebrew-Regular", "Fonts/NotoSansThai-Regular", "Fonts/NotoSansDevanagari-Regular"];
    const string ShippedBold = "Fonts/NanumGothicBold";

    readonly Font[] fonts;
    readonly Dictionary<int, Font> resolved = new();

    public FontSet(Font primary, params Font[] fallbacks)
    {
        ArgumentNullException.ThrowIfNull(primary);
        fonts = [primary, .. fallbacks];
        foreach (var font in fonts) ArgumentNullException.ThrowIfNull(font, nameof(fallbacks));
    }

    public Font Primary => fonts[0];

    public IReadOnlyList<Font> Fonts => fonts;

    /// <summary>The font that draws a code point: the first in the chain that has it, else the primary.</summary>
    public Font FontFor(int codePoint)
    {
        if (resolved.TryGetValue(codePoint, out var font)) return font;
        font = fonts[0];
        foreach (var candidate in fonts)
        {
            if (!candidate.HasGlyph(codePoint)) continue;
            font = candidate;
            break;
        }
        resolved.Add(codePoint, font);
        return font;
    }

    /// <summary>
    /// The shipped chain from a resource store: NanumGothic (bold: NanumGothicBold) for Latin and Hangul, then Noto
    /// Sans for Arabic, Hebrew, Thai and Devanagari. A fallback that is missing or broken is left out (the store logs
    /// a broken file); without the primary there is no set.
    /// </summary>
    public static FontSet? LoadShipped(ResourceStore store)
    {
        var primary = store.Load<Font>(ShippedFonts[0]);
        if (primary == null) return null;
        primary.Bold ??= store.Load<Font>(ShippedBold);
        var fallbacks = new List<Font>();
        for (int i = 1; i < ShippedFonts.Length; i++)
            if (store.Load<Font>(ShippedFonts[i]) is { } font) fallbacks.Add(font);
        return new FontSet(primary, [.. fallbacks]);
    }
}
