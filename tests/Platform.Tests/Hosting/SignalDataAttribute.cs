using System.Reflection;
using Xunit.Sdk;

namespace Platform.Tests.Hosting;

/// <summary>
/// A row of one signal, skipped when this process started with that signal ignored (a background job of a
/// script starts with SIGINT ignored), where the signal can never arrive.
/// </summary>
public sealed class SignalDataAttribute : DataAttribute
{
    readonly int signal;

    public SignalDataAttribute(int signal)
    {
        this.signal = signal;
        if (Signals.IgnoredSinceStart(signal)) Skip = $"signal {signal} was ignored when this process started, so it never arrives";
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[signal]];
}
