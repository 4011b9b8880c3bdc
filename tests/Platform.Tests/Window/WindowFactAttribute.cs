namespace Platform.Tests.Window;

/// <summary>
/// A test that needs a window: skipped when no X display is set, except on CI, where a missing display must
/// fail the run rather than hide the window tests.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = SkipReason;

    internal static string? SkipReason =>
        Environment.GetEnvironmentVariable("CI") != "true" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs a display: DISPLAY is not set"
            : null;
}
