namespace Velmora.UI;

/// <summary>Text effects of the rich-text renderer.</summary>
public static class TextEffect_C
{
    /// <summary>The text wrapped so that its characters wave.</summary>
    public static string GetWave_Func(string _str) => "<wave>" + _str + "</wave>";
}
