using System.Globalization;

namespace Velmora;

/// <summary>Receives the groups of a parsed number: a value added at a digit.</summary>
internal interface IGroupSink
{
    void Add(int value, int digit);
}

/// <summary>
/// The text forms that tables and saved strings use for big numbers: "1234567" in chunks of three digits
/// from the right, "1,234,567" by commas, and a "." before the decimals, of which three are read. Each piece
/// is a decimal int (white space around it and a sign allowed); a negative or zero piece adds nothing.
/// </summary>
internal static class BigNumberParser
{
    /// <summary>Detects the separators itself.</summary>
    public static bool Parse<T>(string text, ref T sink, bool throwOnError) where T : struct, IGroupSink
    {
        bool point = text.Contains('.');
        bool comma = text.Contains(',');
        return point || comma ? Parse(text, comma, point, ref sink, throwOnError) : Chunks(text, ref sink, throwOnError);
    }

    public static bool Parse<T>(string text, bool comma, bool point, ref T sink, bool throwOnError) where T : struct, IGroupSink
    {
        if (!point) return Parse(text, comma, ref sink, throwOnError);

        ReadOnlySpan<char> rest = text;
        int dot = rest.IndexOf('.');
        ReadOnlySpan<char> whole = dot < 0 ? rest : rest[..dot];
        ReadOnlySpan<char> fraction = dot < 0 ? default : rest[(dot + 1)..];
        int secondDot = fraction.IndexOf('.');
        if (secondDot >= 0) fraction = fraction[..secondDot];

        if (!(comma ? Commas(whole, ref sink, throwOnError) : Chunks(whole, ref sink, throwOnError))) return false;

        // Thousandths: "5" reads 500 and "05" reads 50; digits past the third are dropped, anything else there
        // is as malformed as it would be within the first three.
        fraction = fraction.Trim();
        if (fraction.IsEmpty) return true;
        int kept = Math.Min(fraction.Length, 3);
        if (fraction[kept..].ContainsAnyExceptInRange('0', '9'))
        {
            if (throwOnError) throw new FormatException("only digits may follow the third decimal.");
            return false;
        }
        Span<char> thousandths = stackalloc char[3];
        fraction[..kept].CopyTo(thousandths);
        thousandths[kept..].Fill('0');
        if (!Piece(thousandths, throwOnError, out int value)) return false;
        if (value > 0) sink.Add(value, 0);
        return true;
    }

    public static bool Parse<T>(string text, bool comma, ref T sink, bool throwOnError) where T : struct, IGroupSink =>
        comma ? Commas(text, ref sink, throwOnError) : Chunks(text, ref sink, throwOnError);

    /// <summary>Pieces between commas, the last one on the units; an empty piece adds nothing but keeps its digit.</summary>
    static bool Commas<T>(ReadOnlySpan<char> text, ref T sink, bool throwOnError) where T : struct, IGroupSink
    {
        int digit = 1, end = text.Length;
        for (int i = text.Length - 1; i >= -1; i--)
        {
            if (i >= 0 && text[i] != ',') continue;
            var piece = text[(i + 1)..end];
            if (!piece.IsEmpty)
            {
                if (!Piece(piece, throwOnError, out int value)) return false;
                if (value > 0) sink.Add(value, digit);
            }
            digit++;
            end = i;
        }
        return true;
    }

    /// <summary>Chunks of three characters from the right (the leftmost may be shorter), the last on the units.</summary>
    public static bool Chunks<T>(ReadOnlySpan<char> text, ref T sink, bool throwOnError) where T : struct, IGroupSink
    {
        int digit = 1;
        for (int end = text.Length; end > 0; end -= 3, digit++)
        {
            if (!Piece(text[Math.Max(0, end - 3)..end], throwOnError, out int value)) return false;
            if (value > 0) sink.Add(value, digit);
        }
        return true;
    }

    static bool Piece(ReadOnlySpan<char> piece, bool throwOnError, out int value)
    {
        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        // Parsing again raises the format or overflow error that the failed piece deserves.
        if (throwOnError) value = int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);
        return false;
    }

    /// <summary>The same kind of error again, naming the whole text.</summary>
    public static Exception NamingText(string text, Exception error) => error is OverflowException
        ? new OverflowException($"\"{text}\" is not a big number: a piece is beyond the int range.", error)
        : new FormatException($"\"{text}\" is not a big number: {error.Message}", error);
}
