namespace Platform.RaylibHost;

/// <summary>How the window opens. The title defaults to the application's product name.</summary>
public sealed record RaylibHostOptions(int Width = 540, int Height = 960, string? Title = null, bool Hidden = false);
