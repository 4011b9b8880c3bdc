using System.Text;

namespace Velmora;

public partial struct Infinite
{
    /// <summary>Shared by the text forms (main thread only); each form clears it first.</summary>
    static readonly StringBuilder Builder = new(128);

    public override readonly string ToString() => GetString(-1);

    public readonly string ToString(int point) => GetString(point);

    public static implicit operator string(Infinite value) => value.GetString(-1);

    public readonly string GetValueStr => GetString(-1);

    public readonly string GetValueFullStr => GetStringFull(3, true);

    public readonly string ToStringFull() => GetStringFull(-1, true);

    public readonly string ToStringFull(int point, bool isHaveComma) => GetStringFull(point, isHaveComma);

    public readonly string ToStringLong() => GetStringLong(-1, -1, -1, true);

    public readonly string ToStringLong(int longDigit, int longValue, int point, bool isHaveComma) =>
        GetStringLong(longDigit, longValue, point, isHaveComma);

    /// <summary>
    /// The short form: the leading group, then point decimals of the next group when there are any, then the
    /// unit of the leading digit (1,500 reads 1.5K with the game's units). point −1 takes the default.
    /// </summary>
    public readonly string GetString(int point)
    {
        var settings = InfiniteSystemManager.Instance;
        if (point == -1) point = settings.DefaultPoint;
        if (currentDigit < 0) return "0";
        if (currentDigit == 0) return Velmora_Library.ToString_Func(values.Get(0) * 0.001f, point);

        var builder = Builder.Clear();
        BigNumberText.AppendInt(builder, values.Get(0));
        int next = values.Get(1);
        if (point > 0 && next > 0)
        {
            builder.Append('.');
            BigNumberText.AppendPoint(builder, ref next, point);
        }
        if (currentDigit > 1) settings.AppendDigitUnit(builder, currentDigit - 2);
        return builder.ToString();
    }

    /// <summary>The decimals of one group: point 1 → one digit, 2 → two, otherwise three; truncated, never rounded.</summary>
    public static string GetPointString(ref int pointValue, int point)
    {
        if (point == -1) point = InfiniteSystemManager.Instance.DefaultPoint;
        Span<char> digits = stackalloc char[3];
        return new string(digits[..BigNumberText.PointDigits(ref pointValue, point, digits)]);
    }

    /// <summary>The longest full text written out: more than a line of the widest screen shows.</summary>
    internal const int FullTextMaxLength = 512;

    /// <summary>Whether the whole part written out, separators included, stays within <see cref="FullTextMaxLength"/>.</summary>
    readonly bool FullTextFits(bool isHaveComma) =>
        ((long)currentDigit - 1) * (isHaveComma ? 4 : 3) + 3 <= FullTextMaxLength;

    /// <summary>
    /// Every whole group written out, with "," between groups when asked, then point decimals. A value too long
    /// for a screen gives its short form, as the long form does.
    /// </summary>
    public readonly string GetStringFull(int point, bool isHaveComma)
    {
        if (!FullTextFits(isHaveComma)) return GetString(-1);
        var builder = Builder.Clear();
        if (point == -1) point = InfiniteSystemManager.Instance.DefaultPoint;
        long position;
        if (currentDigit >= 1) { BigNumberText.AppendInt(builder, values.Get(0)); position = 1; }
        else { builder.Append('0'); position = 0; }

        // Position i holds the group at digit currentDigit − i; past the fifth group only zeros remain.
        for (; position <= currentDigit; position++)
        {
            bool whole = position < currentDigit;
            if (position < IntArrangement.Size)
            {
                int group = values.Get((int)position);
                if (whole)
                {
                    if (isHaveComma) builder.Append(',');
                    BigNumberText.AppendFill3(builder, group);
                }
                else if (point > 0 && group > 0)
                {
                    builder.Append('.');
                    BigNumberText.AppendPoint(builder, ref group, point);
                }
            }
            else if (whole) builder.Append(isHaveComma ? ",000" : "000");
            else if (point > 0)
            {
                int zero = 0;
                builder.Append('.');
                BigNumberText.AppendPoint(builder, ref zero, point);
            }
        }
        return builder.ToString();
    }

    /// <summary>
    /// The full form below the threshold (leading digit below longDigit, or equal to it with a leading group
    /// not above longValue) while it fits a screen, else the short form with the default decimals. −1 takes
    /// the configured threshold.
    /// </summary>
    public readonly string GetStringLong(int longDigit, int longValue, int point, bool isHaveComma)
    {
        var threshold = InfiniteSystemManager.Instance.LongDataValue;
        if (longDigit == -1) longDigit = threshold.longDigit;
        if (longDigit < currentDigit || !FullTextFits(isHaveComma)) return GetString(-1);
        if (longDigit == currentDigit)
        {
            if (longValue == -1) longValue = threshold.longValue;
            if (longValue < values.Get(0)) return GetString(-1);
        }
        return GetStringFull(point, isHaveComma);
    }

    /// <summary>The first two groups as three digits each, "_" and the leading digit: 1,234.5 gives 001234_2.</summary>
    public readonly string ToStringForLog()
    {
        var builder = Builder.Clear();
        BigNumberText.AppendFill3(builder, values.Get(0));
        BigNumberText.AppendFill3(builder, values.Get(1));
        builder.Append('_');
        BigNumberText.AppendInt(builder, currentDigit);
        return builder.ToString();
    }
}
