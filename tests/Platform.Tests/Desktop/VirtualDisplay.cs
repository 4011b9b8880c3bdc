using System.Diagnostics;

namespace Platform.Tests.Desktop;

/// <summary>
/// An X server of one test's own, on a display number the server picks and reports itself, so it is never
/// one that another run holds. Disposing it ends the server, as a display that goes away.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    bool disposed;

    public string Name { get; }

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it accepts clients.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
