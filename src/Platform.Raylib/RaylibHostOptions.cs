namespace Platform.RaylibHost;

/// <summary>
/// How the window opens. The title defaults to the application's product name. With a
/// <see cref="FrameStep"/>, every frame advances the game's clock by that many seconds instead of the time the
/// frame took, so what a run shows after N frames does not depend on the machine's speed or load.
/// </summary>
public sealed record RaylibHostOptions(int Width = 540, int Height = 960, string? Title = null, bool Hidden = false, double? FrameStep = null);
