namespace Velmora.SDK;

/// <summary>One parameter of an analytics or attribution event: its name and a boxed int, float, string, bool, long or double.</summary>
public readonly struct ParamData
{
    public readonly string parameter;
    public readonly object? value;

    public ParamData(string _parameter, object? _value)
    {
        parameter = _parameter;
        value = _value;
    }
}
