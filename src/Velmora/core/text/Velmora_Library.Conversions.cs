using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velmora;

// Conversions from text and between simple types. Texts are read under the invariant culture. Null or empty text
// gives the default silently; text that does not parse gives the default and one error line naming the
// operation and the text, in the engine log.
public static partial class Velmora_Library
{
    /// <summary>The class-name suffix the settings asset appends to generated table class names.</summary>
    public const string Signature = "_C";

    /// <summary>An integer; with <paramref name="isCheckComma"/> every "," is removed first.</summary>
    public static int ToInt(string? _value, bool isCheckComma = true) =>
        TryToInt(_value, out int result, isCheckComma) ? result : TextParseError<int>("ToInt : ", _value!);

    /// <summary>The text form <see cref="ToInt(string?, bool)"/> reads, without a log line: false for text it refuses.</summary>
    public static bool TryToInt(string? _value, out int _result, bool isCheckComma = true)
    {
        _result = 0;
        if (string.IsNullOrEmpty(_value)) return true;
        var text = isCheckComma ? _value.Replace(",", "") : _value;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _result);
    }

    /// <summary>A long; every "," is removed first.</summary>
    public static long ToLong(string? _value)
    {
        if (string.IsNullOrEmpty(_value)) return 0;
        if (long.TryParse(_value.Replace(",", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long result))
            return result;
        return TextParseError<long>("ToLong : ", _value);
    }

    /// <summary>A float; exponents and group separators are accepted.</summary>
    public static float ToFloat(string? _value) =>
        TryToFloat(_value, out float result) ? result : TextParseError<float>("ToFloat : ", _value!);

    /// <summary>The text form <see cref="ToFloat"/> reads, without a log line: false for text it refuses.</summary>
    public static bool TryToFloat(string? _value, out float _result)
    {
        _result = 0;
        if (string.IsNullOrEmpty(_value)) return true;
        return float.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture,
            out _result);
    }

    public static double ToDouble(string? _value)
    {
        if (string.IsNullOrEmpty(_value)) return 0;
        if (double.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture,
                out double result))
            return result;
        return TextParseError<double>("ToDouble : ", _value);
    }

    public static byte ToByte(string? _value)
    {
        if (string.IsNullOrEmpty(_value)) return 0;
        if (byte.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out byte result)) return result;
        return TextParseError<byte>("ToByte : ", _value);
    }

    /// <summary>
    /// Exactly "1", "TRUE", "True" or "T" is true; exactly "0", "FALSE", "False" or "F" is false; any other text
    /// (other letter cases included) is false and, with <paramref name="_isLog"/>, an error line.
    /// </summary>
    public static bool ToBool(string? _value, bool _isLog = true)
    {
        if (TryToBool(_value, out bool result)) return result;
        if (_isLog) TextParseError<bool>("ToBool : ", _value!);
        return false;
    }

    /// <summary>The texts <see cref="ToBool"/> reads, without a log line: false for any other text.</summary>
    public static bool TryToBool(string? _value, out bool _result)
    {
        switch (_value)
        {
            case null or "" or "0" or "FALSE" or "False" or "F":
                _result = false;
                return true;
            case "1" or "TRUE" or "True" or "T":
                _result = true;
                return true;
        }
        _result = false;
        return false;
    }

    public static int ToInt(bool _value) => _value ? 1 : 0;

    /// <summary>The integer value of an enumeration value, read without boxing it.</summary>
    public static int ToInt<T>(T _value) where T : struct, Enum =>
        Unsafe.SizeOf<T>() == sizeof(int) ? Unsafe.As<T, int>(ref _value) : Convert.ToInt32(_value, CultureInfo.InvariantCulture);

    /// <summary>Truncation toward zero; with <paramref name="_isRound"/>, the nearest integer, halves to even.</summary>
    public static int ToInt(float _value, bool _isRound = false) => (int)(_isRound ? MathF.Round(_value) : _value);

    public static int ToInt(double _value, bool _isRound = false) => (int)(_isRound ? Math.Round(_value) : _value);

    public static bool ToBool_Func(TrueOrFalse _tof) => _tof == TrueOrFalse.True;

    public static TrueOrFalse ToEnum_Func(bool _value) => _value ? TrueOrFalse.True : TrueOrFalse.False;

    /// <summary>The value × 100, truncated toward zero.</summary>
    public static int GetPercent_Func(float _value) => (int)(_value * 100f);

    static T TextParseError<T>(string prefix, string text) where T : struct
    {
        Platform.Log.Error(StringBuilder_C.Append_Func(prefix, text));
        return default;
    }
}
