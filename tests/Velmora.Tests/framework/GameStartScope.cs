using Platform;

namespace Velmora.Tests.Framework;

/// <summary>
/// A running engine over the shipped resources with the log captured, for tests that run the game's start-up;
/// afterwards the statics start-up and the scene switch set are forgotten.
/// </summary>
sealed class GameStartScope : IDisposable
{
    readonly ResourceScope resources = ResourceScope.Shipped();

    public HeadlessHost Host { get; } = new();
    public LogCapture Log { get; } = new();

    public void Dispose()
    {
        Log.Dispose();
        GameStatics.Forget();
        resources.Dispose();
        Host.Dispose();
    }
}
