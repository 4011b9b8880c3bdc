namespace Platform.Tests;

/// <summary>The shipped fonts, read once for all text tests (their atlases only ever grow).</summary>
static class TestFonts
{
    static readonly Lazy<Font> nanum = new(() =>
    {
        var font = Load("NanumGothic");
        font.Bold = Load("NanumGothicBold");
        return font;
    });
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

    public static Font Load(string name) => Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", name + ".ttf"));
}
