using System.Runtime.InteropServices;

namespace Platform.Tests.Hosting;

/// <summary>Sends a POSIX signal to this test process, as a terminal or a service manager would.</summary>
static class Signals
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);

    public static void SendToSelf(int signal) => Assert.Equal(0, Kill(Environment.ProcessId, signal));

    /// <summary>
    /// True when this process started with the signal ignored, as a background job of a script starts with
    /// SIGINT: the runtime then never reports it, so nothing can be observed.
    /// </summary>
    public static bool IgnoredSinceStart(int signal)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("SigIgn:"))
                return ((Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) >> (signal - 1)) & 1) != 0;
        return false;
    }
}
