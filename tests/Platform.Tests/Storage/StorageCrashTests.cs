/*
 * Runs the StorageCrashWriter program against one database, kills it after a random delay and
 * reopens the store here to check each key, 50 times over. The database carries over between
 * rounds, so damage from an earlier kill would still show later. CrashValue supplies the keys and
 * decides whether a value is whole, and the log must stay empty throughout.
 */
using System.Diagnostics;
using System.Text;
using StorageCrashWriter;

namespace Platform.Tests;

/// <summary>
/// Kills a real writer process at random moments with SIGKILL and checks that every key still reads back as a
/// complete value, old or new.
/// </summary>
public sealed class StorageCrashTests : IDisposable
{
    const int Kills = 50;
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Storage_survives_a_crash()
    {
        string database = folder.File("crash.db");
        // The fixed seed repeats the delays, though the exact write a kill interrupts still
        // varies.
        var random = new Random(20240611);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            int latestRound = 0;
            for (int kill = 1; kill <= Kills; kill++)
            {
                // The upper bound is exclusive, so delays run from 0 to 300 ms.
                RunAndKill(database, random.Next(0, 301), kill);

                // Disposed at the end of each pass, before the next writer starts.
                using var storage = new SqliteStorage(database);
                Assert.True(log.Lines.Count == 0, $"after kill {kill} the store did not open cleanly: {string.Join("; ", log.Lines)}");
                for (int k = 0; k < CrashValue.KeyCount; k++)
                {
                    string key = CrashValue.Key(k);
                    string? value = storage.Get(key);
                    Assert.True(value != null && CrashValue.IsComplete(key, value),
                        $"after kill {kill}, key {key} reads {Describe(value)} instead of a complete value");
                    // The second field of a value is its round number. The highest one seen proves
                    // below that writers got beyond their first pass.
                    latestRound = Math.Max(latestRound, int.Parse(value.Split('|')[1]));
                }
            }
            Assert.True(latestRound > 0, "the writer never got past its first round, so no kill landed mid-write");
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    static void RunAndKill(string database, int delayMs, int kill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StorageCrashWriter.dll"));
        start.ArgumentList.Add(database);

        var errors = new StringBuilder();
        using var writer = Process.Start(start)!;
        // Errors arrive on another thread, hence the lock. Draining them also keeps the writer
        // from blocking on a full pipe.
        writer.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        writer.BeginErrorReadLine();
        try
        {
            // Waiting for ready keeps start-up time out of the delay.
            var line = writer.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(StartLimit), $"kill {kill}: the writer did not report ready");
            Assert.True(line.Result == "ready", $"kill {kill}: the writer stopped before ready: {line.Result} {errors}");
            Thread.Sleep(delayMs);
        }
        finally
        {
            // In finally, so a failed assertion leaves no writer running.
            writer.Kill(entireProcessTree: true);
            Assert.True(writer.WaitForExit(StartLimit), $"kill {kill}: the writer did not exit after SIGKILL");
        }
    }

    static string Describe(string? value) =>
        value == null ? "nothing" : $"{value.Length} chars starting \"{value[..Math.Min(60, value.Length)]}\"";
}
