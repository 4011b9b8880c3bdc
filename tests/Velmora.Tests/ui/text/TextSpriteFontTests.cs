/*
 * Checks how numbers and symbols turn into sprite tags, and that the rich text layout resolves
 * such tags to the right sprite rectangles. A key first gets its format or name through
 * SetData_Func, and GetSpriteFontStr_Func then builds the markup from it. The layout draws that
 * markup only through a lookup holding sprites of the same names.
 */
using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.UI;

public sealed class TextSpriteFontTests
{
    public enum DigitSet { None, Gold, Silver }

    const string DigitFormatStr = "Num_{0}";

    [Theory]
    [InlineData(305, "305")]
    [InlineData(1000, "1000")]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    public void A_number_is_one_shipped_digit_sprite_per_digit_most_significant_first(int _number, string _digits)
    {
        using var host = new HeadlessHost();
        using var resources = ResourceScope.Shipped();
        var digitSprites = Resources.LoadSprites("Sprites/UI/Digits")!;
        var numbers = new Velmora.TextSpriteFont_Number_C<DigitSet>();
        // 305 has to become Num_3, Num_0, Num_5, the names the lookup is searched by.
        numbers.SetData_Func(DigitSet.Gold, DigitFormatStr);
        var layout = new RichTextLayout(Resources.Load<Font>("Fonts/NanumGothic")!, 24) { RichText = true, Sprites = new SpriteLookup(digitSprites) };

        layout.Text = numbers.GetSpriteFontStr_Func(DigitSet.Gold, _number);

        var expected = _digits.Select(d => digitSprites.Single(s => s.Name == "Num_" + d).Rect);
        Assert.Equal(expected, layout.Quads.ToArray().Select(q => q.Source));
    }

    [Fact]
    public void A_key_keeps_its_first_format_until_the_data_is_initialised_again()
    {
        var numbers = new Velmora.TextSpriteFont_Number_C<DigitSet>();
        numbers.SetData_Func(DigitSet.Gold, "Gold_{0}");
        // The key is already set, so this format is ignored and 42 still reads Gold_4, Gold_2.
        numbers.SetData_Func(DigitSet.Gold, "Silver_{0}");

        Assert.Equal("<sprite name=Gold_4><sprite name=Gold_2>", numbers.GetSpriteFontStr_Func(DigitSet.Gold, 42));

        // Clearing the stored formats is what lets the key take a new one.
        numbers.Init_Func();
        numbers.SetData_Func(DigitSet.Gold, "Silver_{0}");
        Assert.Equal("<sprite name=Silver_9>", numbers.GetSpriteFontStr_Func(DigitSet.Gold, 9));
    }

    [Fact]
    public void A_symbol_is_its_sprite_tag_and_a_key_without_data_gives_none()
    {
        var symbols = new Velmora.TextSpriteFont_Symbol_C<DigitSet>();
        symbols.SetData_Func(DigitSet.Gold, "Icon_Gold");

        Assert.Equal("<sprite name=Icon_Gold>", symbols.GetSpriteFontStr_Func(DigitSet.Gold));
        Assert.Null(symbols.GetSpriteFontStr_Func(DigitSet.Silver));
    }
}
