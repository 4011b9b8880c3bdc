namespace Velmora;

public partial struct Infinite
{
    struct Sink : IGroupSink
    {
        public Infinite Value;

        public void Add(int value, int digit) => Value.Addition(value, digit);
    }

    enum TextForm { Detect, Comma, CommaAndPoint, Chunks }

    /// <summary>
    /// Reads "1234567", "1,234,567" or "1,234.5", detecting the separators. A piece that is not a decimal int
    /// raises a <see cref="FormatException"/>, one beyond the int range an <see cref="OverflowException"/>;
    /// table import relies on both. Outside input goes through <see cref="TryToInfinite"/>.
    /// </summary>
    public static Infinite ToInfinite(string value) => Parse(value, TextForm.Detect, false, false);

    /// <summary>By commas when isCommaHave, otherwise in chunks of three digits.</summary>
    public static Infinite ToInfinite(string value, bool isCommaHave) => Parse(value, TextForm.Comma, isCommaHave, false);

    /// <summary>With isPointValueHave, the text after the first "." gives three decimals; further digits are dropped.</summary>
    public static Infinite ToInfinite(string value, bool isCommaHave, bool isPointValueHave) =>
        Parse(value, TextForm.CommaAndPoint, isCommaHave, isPointValueHave);

    /// <summary>Chunks of three digits from the right: "1234567" is 1,234,567; the empty text is zero.</summary>
    public static Infinite GetInfinite(string value) => Parse(value, TextForm.Chunks, false, false);

    /// <summary>The parse of <see cref="ToInfinite(string)"/> for outside input: false and zero instead of an error.</summary>
    public static bool TryToInfinite(string? value, out Infinite result)
    {
        var sink = default(Sink);
        bool parsed = value != null && BigNumberParser.Parse(value, ref sink, false);
        result = parsed ? sink.Value : default;
        return parsed;
    }

    public static explicit operator Infinite(string value) => ToInfinite(value);

    /// <summary>The five leading groups of the older pooled number, down to its thousandths; none gives zero.</summary>
    public static Infinite ToInfinite(Vast? value)
    {
        var result = default(Infinite);
        if (value is null) return result;
        int lead = value.CurrentDigit;
        for (int digit = lead; digit >= 0 && digit > lead - IntArrangement.Size; digit--)
            result.Addition(value.values[digit], digit);
        return result;
    }

    public static explicit operator Infinite(Vast? value) => ToInfinite(value);

    static Infinite Parse(string value, TextForm form, bool comma, bool point)
    {
        ArgumentNullException.ThrowIfNull(value);
        var sink = default(Sink);
        try
        {
            _ = form switch
            {
                TextForm.Detect => BigNumberParser.Parse(value, ref sink, true),
                TextForm.Comma => BigNumberParser.Parse(value, comma, ref sink, true),
                TextForm.CommaAndPoint => BigNumberParser.Parse(value, comma, point, ref sink, true),
                _ => BigNumberParser.Chunks(value, ref sink, true),
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw BigNumberParser.NamingText(value, e);
        }
        return sink.Value;
    }
}
