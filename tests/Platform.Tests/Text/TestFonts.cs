namespace Platform.Tests;

/// <summary>The shipped fonts, read once for all text tests (their atlases only ever grow).</summary>
static class TestFonts
{
    static readonly Lazy<Font> nanum = new(LoadNanum);
    static readonly Lazy<Font> arabic = new(() => Load("NotoSansArabic-Regular"));
    static readonly Lazy<Font> hebrew = new(() => Load("NotoSansHebrew-Regular"));
    static readonly Lazy<Font> thai = new(() => Load("NotoSansThai-Regular"));
    static readonly Lazy<Font> devanagari = new(() => Load("NotoSansDevanagari-Regular"));

    /// <summary>NanumGothic with NanumGothicBold as its bold face.</summary>
    public static Font Nanum => nanum.Value;
    public static Font Arabic => arabic.Value;
    public static Font Hebrew => hebrew.Value;
    public static Font Thai => thai.Value;
    public static Font Devanagari => devanagari.Value;

    /// <summary>The shipped chain: NanumGothic, then the Noto fonts.</summary>
    public static FontSet All() => new(Nanum, Arabic, Hebrew, Thai, Devanagari);

    /// <summary>
    /// The same chain read afresh, for a test whose outcome must not hang on what earlier tests left in the
    /// shared atlases.
    /// </summary>
    public static FontSet Own() => new(LoadNanum(), Load("NotoSansArabic-Regular"), Load("NotoSansHebrew-Regular"),
        Load("NotoSansThai-Regular"), Load("NotoSansDevanagari-Regular"));

    static Font LoadNanum()
    {
        var font = Load("NanumGothic");
        font.Bold = Load("NanumGothicBold");
        return font;
    }

    public static Font Load(string name) => Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", name + ".ttf"));
}
