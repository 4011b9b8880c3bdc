using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// Laying out a changed text whose glyphs are already in the atlases: a tagged Latin and Hangul label, a shaped
/// language list, and the label again with auto size searching the box.
/// </summary>
[MemoryDiagnoser]
public class RichTextLayoutBench
{
    const string Label = "<b>Stage 12</b> <color=#FFD040>골드 +1,250</color>\n<size=40>보스</size> 등장까지 <wave>3초</wave> 남았습니다";
    const string Languages = "English\n한국어\nالعربية\nעברית\nไทย\nहिन्दी";

    // Two versions of each text, swapped on every call so each call lays out anew.
    static readonly string[] Labels = [Label, Label + " "];
    static readonly string[] LanguageLists = [Languages, Languages + " "];

    RichTextLayout layout = null!;
    RichTextLayout autoSized = null!;
    int flip;

    [GlobalSetup]
    public void Setup()
    {
        var root = ResourceStore.FindDefaultRoot() ?? throw new InvalidOperationException("no content/Resources found");
        var fonts = FontSet.LoadShipped(new ResourceStore(root)) ?? throw new InvalidOperationException("the shipped fonts are missing");
        layout = new RichTextLayout(fonts, 28) { BoxSize = new Vector2(400, 0), Alignment = TextAlignment.Center };
        autoSized = new RichTextLayout(fonts, 28) { BoxSize = new Vector2(300, 80), AutoSize = true, MinPixelSize = 10, MaxPixelSize = 48 };
        foreach (var text in Labels.Concat(LanguageLists))
        {
            layout.Text = text;
            layout.Update();
            autoSized.Text = text;
            autoSized.Update();
        }
    }

    string Next(string[] versions) => versions[flip ^= 1];

    [Benchmark]
    public int TaggedLabel()
    {
        layout.Text = Next(Labels);
        return layout.Quads.Length;
    }

    [Benchmark]
    public int ShapedLanguageList()
    {
        layout.Text = Next(LanguageLists);
        return layout.Quads.Length;
    }

    [Benchmark]
    public int AutoSizedLabel()
    {
        autoSized.Text = Next(Labels);
        return autoSized.Quads.Length;
    }
}
