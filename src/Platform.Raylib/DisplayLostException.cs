namespace Platform.RaylibHost;

/// <summary>The window's display went away while the window was open; nothing more can be drawn in this process.</summary>
public sealed class DisplayLostException(string message) : InvalidOperationException(message)
{
    internal static void ThrowIfLost()
    {
        if (DisplayCheck.Lost)
            throw new DisplayLostException($"the X display '{DisplayCheck.DisplayName}' went away while the window was open");
    }
}
