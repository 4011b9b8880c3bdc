namespace Velmora;

public sealed partial class Vast
{
    public override string ToString() => GetString(-1, -1);

    public static implicit operator string(Vast value) => value.GetString(-1, -1);

    /// <summary>
    /// The short form from the group at currentDigit (−1: the leading one): that group, point decimals of
    /// the next one when there are any, and the unit. point −1 takes the default.
    /// </summary>
    public string GetString(int currentDigit, int point)
    {
        var settings = VastSystemManager.Instance;
        if (currentDigit == -1) currentDigit = CurrentDigit;
        if (point == -1) point = settings.DefaultPoint;
        if (currentDigit < 0) return "0";
        if (currentDigit == 0) return Velmora_Library.ToString_Func(values[0] * 0.001f, point);

        var builder = StringBuilder.Clear();
        BigNumberText.AppendInt(builder, GetValue(currentDigit));
        int next = GetValue(currentDigit - 1);
        if (point > 0 && next > 0)
        {
            builder.Append('.');
            BigNumberText.AppendPoint(builder, ref next, point);
        }
        if (currentDigit > 1) builder.Append(settings.DigitUnits[currentDigit - 2]);
        return builder.ToString();
    }

    /// <summary>The decimals of one group, as <see cref="Infinite.GetPointString"/> writes them.</summary>
    public static string GetPointString(int pointValue, int point)
    {
        if (point == -1) point = VastSystemManager.Instance.DefaultPoint;
        Span<char> digits = stackalloc char[3];
        return new string(digits[..BigNumberText.PointDigits(ref pointValue, point, digits)]);
    }

    /// <summary>
    /// Every whole group from currentDigit (−1: the leading one) down, then point decimals; digits past the
    /// groups read as 0.
    /// </summary>
    public string GetStringFull(int point, bool isHaveComma, int currentDigit)
    {
        if (CurrentDigit < 0) return "0";
        if (currentDigit == -1) currentDigit = CurrentDigit;
        if (point == -1) point = VastSystemManager.Instance.DefaultPoint;

        var builder = StringBuilder.Clear();
        if (currentDigit >= 1)
        {
            BigNumberText.AppendInt(builder, GetValue(currentDigit));
            for (int d = currentDigit - 1; d >= 1; d--)
            {
                if (isHaveComma) builder.Append(',');
                BigNumberText.AppendFill3(builder, GetValue(d));
            }
        }
        else builder.Append('0');
        int thousandths = values[0];
        if (point > 0 && thousandths > 0)
        {
            builder.Append('.');
            BigNumberText.AppendPoint(builder, ref thousandths, point);
        }
        return builder.ToString();
    }

    /// <summary>The full form below the threshold, else the short form; −1 takes the configured threshold.</summary>
    public string GetStringLong(int longDigit, int longValue, int point, bool isHaveComma, int currentDigit)
    {
        var threshold = VastSystemManager.Instance.LongDataValue;
        if (longDigit == -1) longDigit = threshold.longDigit;
        if (longValue == -1) longValue = threshold.longValue;
        int lead = CurrentDigit;
        bool full = lead < longDigit || (lead == longDigit && values[lead] <= longValue);
        return full ? GetStringFull(point, isHaveComma, currentDigit) : GetString(currentDigit, -1);
    }

    public string ToStringFull() => GetStringFull(-1, true, -1);

    public string ToStringFull(int point, bool isHaveComma) => GetStringFull(point, isHaveComma, -1);

    public string ToStringLong() => GetStringLong(-1, -1, -1, true, -1);

    public string ToStringLong(int longDigit, int longValue) => GetStringLong(longDigit, longValue, -1, true, -1);

    public string ToStringLong(int point, bool isHaveComma) => GetStringLong(-1, -1, point, isHaveComma, -1);

    public string ToStringLong(int longDigit, int longValue, int point, bool isHaveComma) =>
        GetStringLong(longDigit, longValue, point, isHaveComma, -1);
}
