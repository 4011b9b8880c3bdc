/*
 * Starts the writer program fifty times on one database file, kills it 0 to 300 ms after it
 * reports ready, and then reads the stored entry back. The file is kept between rounds, so each
 * writer starts from whatever the previous kill left behind. RunAndKill returns only once the
 * process has exited, and only then does the test open the database.
 */
using System.Diagnostics;
using Platform;
using SaveCrashWriter;

namespace Velmora.Tests.Framework.Save;

/// <summary>
/// Kills a process that saves through the save service in a loop at random moments, and checks that the stored
/// document always parses into one whole state it saved.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    const int Kills = 50;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_saved_document_survives_a_crash_as_one_whole_saved_state()
    {
        string database = folder.File("save.db");
        // A fixed seed repeats the same delays on each run, though where in a save a kill lands
        // still depends on the machine.
        var random = new Random(7_2026);
        int latest = -1;
        for (int kill = 1; kill <= Kills; kill++)
        {
            RunAndKill(database, random.Next(0, 301), kill);
            // Disposed at the end of each round, so the test's own connection is closed before the
            // next writer starts.
            using var storage = new SqliteStorage(database);
            var text = storage.Get("Test_UserData");
            Assert.True(text != null, $"after kill {kill} nothing is stored");
            Assert.True(Json.TryDeserialize<SavedState>(text, out var state, out var error), $"after kill {kill} the save does not parse: {error}");
            Assert.True(state!.IsWhole(), $"after kill {kill} round {state.round} is not a whole saved state");
            latest = Math.Max(latest, state.round);
        }
        // Guards against an empty pass: if each kill came before a second save, the checks above
        // would hold without testing anything.
        Assert.True(latest > 0, "the writer never got past its first save, so no kill landed mid-save");
    }

    static void RunAndKill(string database, int delayMs, int kill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveCrashWriter.dll"));
        start.ArgumentList.Add(database);
        using var writer = Process.Start(start)!;
        // Standard error is redirected, so it has to be drained; otherwise a full pipe could block
        // the writer.
        writer.BeginErrorReadLine();
        try
        {
            var line = writer.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(Limit), $"kill {kill}: the writer did not report ready");
            Assert.True(line.Result == "ready", $"kill {kill}: the writer stopped before ready: {line.Result}");
            Thread.Sleep(delayMs);
        }
        finally
        {
            // Runs even if the ready check fails, so no writer is left behind holding the
            // database.
            writer.Kill(entireProcessTree: true);
            Assert.True(writer.WaitForExit(Limit), $"kill {kill}: the writer did not exit after SIGKILL");
        }
    }
}
