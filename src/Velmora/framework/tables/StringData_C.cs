namespace Velmora;

/// <summary>A data asset holding one text, such as the resource path of the framework settings asset.</summary>
public sealed class StringData_C : SingleData_C<string>
{
}
