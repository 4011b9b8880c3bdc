using System.Globalization;

namespace Platform;

/// <summary>
/// A whole number counted from one value to another and written as text, formatted by a numeric format
/// string or a caller's formatter in the invariant culture. The text is rewritten only when the number changes.
/// </summary>
internal sealed class CountTween<TTarget> : ValueTween<int, IntMath> where TTarget : class
{
    internal TTarget Object = null!;
    internal Action<TTarget, string> WriteText = null!;
    internal int From;
    internal string? Format;
    internal Func<int, string>? Formatter;
    int shown;
    bool hasShown;

    protected override int Read() => From;

    protected override void Write(int value)
    {
        if (hasShown && value == shown) return;
        shown = value;
        hasShown = true;
        WriteText(Object, Text(value));
    }

    string Text(int value) => Formatter != null ? Formatter(value) : value.ToString(Format, CultureInfo.InvariantCulture);

    protected override void ForgetAccess()
    {
        Object = null!;
        WriteText = null!;
        Format = null;
        Formatter = null;
        From = shown = 0;
        hasShown = false;
    }
}
