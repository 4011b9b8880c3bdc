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
}
