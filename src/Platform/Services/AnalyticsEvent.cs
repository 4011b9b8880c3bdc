namespace Platform;

/// <summary>
/// One custom event for the analytics service: a name and its parameters in the order first set, each an int,
/// long, float, double, string or bool. Setting a name again replaces its value in place.
/// </summary>
public class AnalyticsEvent
{
    readonly List<KeyValuePair<string, object>> parameters = new();

    public AnalyticsEvent(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The parameters in order; each value is a boxed int, long, float, double, string or bool.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Parameters => parameters;

    public void Set(string name, int value) => SetValue(name, value);
    public void Set(string name, long value) => SetValue(name, value);
    public void Set(string name, float value) => SetValue(name, value);
    public void Set(string name, double value) => SetValue(name, value);
    public void Set(string name, string value) => SetValue(name, value ?? throw new ArgumentNullException(nameof(value)));
    public void Set(string name, bool value) => SetValue(name, value);

    void SetValue(string name, object value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Key != name) continue;
            parameters[i] = new KeyValuePair<string, object>(name, value);
            return;
        }
        parameters.Add(new KeyValuePair<string, object>(name, value));
    }
}
