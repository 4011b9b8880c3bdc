/*
 * Checks the log file that the sink writes into a folder: line format, rotation at start, writes
 * from several threads, and writes after disposal. Each test makes its own temporary folder and
 * reads velmora.log back, in one case while the sink is still open.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Platform.Tests.Os;

public class FileLogSinkTests
{
    static readonly Regex LinePattern = new(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[(Info|Warning|Error)\] .*$");

    // Readable while the sink still holds the file, as after a crash.
    static string[] ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Theory]
    [InlineData("fi-FI")]
    [InlineData("ar-SA")]
    public void Each_line_is_stamped_in_a_fixed_format_and_on_disk_at_once(string culture)
    {
        using var temp = new TempFolder();
        var saved = CultureInfo.CurrentCulture;
        // Finnish puts dots between the parts of a time and Saudi Arabic defaults to another
        // calendar, so a stamp formatted with the current culture would differ from the fixed
        // format.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var sink = new FileLogSink(temp.Path);
            sink.Write(LogLevel.Warning, "low on gold");

            var line = Assert.Single(ReadLines(temp.File("velmora.log")));
            Assert.Matches(LinePattern, line);
            Assert.EndsWith(" [Warning] low on gold", line);
            // The stamp takes 23 characters, 10 for the date, a space, and 12 for the time. In
            // .NET \d also matches digits of other scripts, so it is this parse that insists on
            // plain ones.
            var stamp = DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            // A day of slack covers a time zone offset, while a year from another calendar falls
            // far outside.
            Assert.InRange(stamp, DateTime.Now.AddDays(-1), DateTime.Now.AddDays(1));
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread does not inherit
            // the culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_previous_run_is_kept_as_log_1_and_the_one_before_is_dropped()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("velmora.log.1"), "two runs ago\n");
        File.WriteAllText(temp.File("velmora.log"), "last run\n");

        // Creating the sink does the rotation: velmora.log replaces the old log.1, then a fresh
        // file starts.
        using (var sink = new FileLogSink(temp.Path))
            sink.Write(LogLevel.Info, "this run");

        Assert.Equal("last run\n", File.ReadAllText(temp.File("velmora.log.1")));
        Assert.EndsWith("[Info] this run", Assert.Single(ReadLines(temp.File("velmora.log"))));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        using var temp = new TempFolder();
        const int threads = 8, perThread = 250;
        using (var sink = new FileLogSink(temp.Path))
            Parallel.For(0, threads, t =>
            {
                for (int i = 0; i < perThread; i++) sink.Write(LogLevel.Info, $"thread {t} line {i}");
            });

        var lines = ReadLines(temp.File("velmora.log"));
        Assert.Equal(threads * perThread, lines.Length);
        Assert.All(lines, line => Assert.Matches(LinePattern, line));
        var expected = Enumerable.Range(0, threads).SelectMany(t => Enumerable.Range(0, perThread).Select(i => $"thread {t} line {i}"));
        // Threads interleave in no fixed order, so both sides are sorted after cutting each line
        // behind its "] ".
        Assert.Equal(expected.Order(), lines.Select(l => l[(l.IndexOf("] ") + 2)..]).Order());
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_error()
    {
        using var temp = new TempFolder();
        var sink = new FileLogSink(temp.Path);
        sink.Write(LogLevel.Info, "kept");
        sink.Dispose();

        sink.Write(LogLevel.Error, "late");

        Assert.Single(ReadLines(temp.File("velmora.log")));
    }
}
