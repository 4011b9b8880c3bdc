namespace Platform.Tests.Window;

/// <summary>A table of window cases, skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason;
}
