namespace Velmora;

public static partial class Velmora_Library
{
    /// <summary>The enumeration value of a text: the zero value for blank text, else <see cref="Enum_C.ToEnum_Func{T}"/>.</summary>
    public static T ToEnum<T>(string? _value) where T : struct, Enum =>
        IsNullOrWhiteSpace_Func(_value) ? default : Enum_C.ToEnum_Func<T>(_value);
}
