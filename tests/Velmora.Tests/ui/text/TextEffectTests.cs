/*
 * Checks that text wrapped by the wave helper reaches the layout as a flag on each quad, its
 * markup consumed on the way.
 */
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class TextEffectTests
{
    [Fact]
    public void Only_the_wrapped_characters_wave_and_the_tags_are_not_drawn()
    {
        using var host = new HeadlessHost();
        using var resources = ResourceScope.Shipped();
        var layout = new RichTextLayout(Resources.Load<Font>("Fonts/NanumGothic")!, 24) { RichText = true };

        layout.Text = "ab" + TextEffect_C.GetWave_Func("파도");

        var quads = layout.Quads.ToArray();
        // Quads carry code points, so markup left undrawn incorrectly would appear as extra
        // characters.
        Assert.Equal("ab파도", string.Concat(quads.Select(q => char.ConvertFromUtf32(q.CodePoint))));
        Assert.Equal([false, false, true, true], quads.Select(q => q.Wave));
    }
}
