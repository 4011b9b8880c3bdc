/*
 * Runs the desktop program as a child process and judges it by its exit code, its two output
 * streams and the files it leaves in the data folder. Runs that end by themselves go through
 * RunToEnd. Tests that must act on a live program start it with Start or StartOn, poll its log
 * through ReadShared until it is ready, and only then send the signal, start a rival or take the
 * display away.
 */
using Newtonsoft.Json.Linq;
using System.Diagnostics;
using Platform.Tests.Window;

namespace Platform.Tests.Desktop;

/// <summary>The desktop program run as a child process, as a player or CI would start it.</summary>
public sealed class DesktopProcessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case begins with a
    /// data folder of its own and no saved player from another.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    static Process Start(params string[] args) => StartOn(null, args);

    /// <summary>Starts the program; a <paramref name="display"/> of "" starts it with no DISPLAY at all.</summary>
    static Process StartOn(string? display, params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs under; without it,
        // "dotnet" is looked up on the PATH. UseShellExecute must be false for the redirected
        // streams and the changed environment to work.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The host takes the first argument as the program to run, so the dll has to come before
        // the program's own arguments. ArgumentList passes each entry whole, even a path with
        // spaces.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // A null display leaves the inherited DISPLAY as it is, which is what Start relies on.
        if (display == "") start.Environment.Remove("DISPLAY");
        else if (display != null) start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }

    static async Task<(int Code, string Out, string Err)> RunToEnd(params string[] args)
    {
        using var p = Start(args);
        return await RunToEnd(p);
    }

    /// <summary>
    /// Leaves disposing the process to the caller. Both reads begin before the wait, because a
    /// child that fills an unread pipe blocks and would never exit. After 60 seconds the wait
    /// throws and the test fails.
    /// </summary>
    static async Task<(int Code, string Out, string Err)> RunToEnd(Process p)
    {
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(timeout.Token);
        return (p.ExitCode, await stdout, await stderr);
    }

    /// <summary>
    /// Blank lines are dropped and line ends trimmed, so an output of nothing but line breaks
    /// counts as empty.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "x.png")]
    public async Task Bad_arguments_print_one_error_line_and_the_usage_and_exit_2(params string[] args)
    {
        var (code, _, err) = await RunToEnd(args);
        Assert.Equal(2, code);
        var lines = err.Split('\n');
        Assert.StartsWith("Velmora.Desktop: ", lines[0]);
        Assert.Contains("Usage: Velmora.Desktop", err);
    }

    [Fact]
    public async Task A_headless_run_of_600_frames_reaches_the_lobby_cleanly_with_its_storage_and_log_in_the_data_folder()
    {
        var (code, stdout, err) = await RunToEnd("--headless", "--frames", "600", "--data-dir", data.Path, "--seed", "3");
        // Passing stderr as the message shows the program's own complaint when the exit code is
        // wrong.
        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(data.Path, "storage.db")));
        var log = File.ReadAllText(Path.Combine(data.Path, "state", "velmora.log"));
        Assert.Contains("Velmora", log);
        // The lobby's own start-up chain ran, so "Main" was loaded and handed over to; its trace is the log
        // file's, and the console shows only warnings and errors, none of them about start-up.
        Assert.Contains("layer 2 : UI_Lobby_Manager", log);
        Assert.Empty(Lines(stdout));
        Assert.All(Lines(err), l => Assert.StartsWith("[Warning] ", l));
        Assert.DoesNotContain("layer", err);
        Assert.DoesNotContain("(Singleton)", log);
        Assert.DoesNotContain("[Error]", stdout + err);
        Assert.DoesNotContain("nothing saved", stdout + err);
        // A new player was saved under the user-data holder's name.
        JObject Saved()
        {
            // The storage is opened for this one read and closed on return, so the test does not
            // hold it open while the next child runs.
            using var storage = new SqliteStorage(Path.Combine(data.Path, "storage.db"));
            return JObject.Parse(storage.Get("Test_UserData")!);
        }
        void Store(string _text)
        {
            using var storage = new SqliteStorage(Path.Combine(data.Path, "storage.db"));
            storage.Set("Test_UserData", _text);
        }
        var first = Saved();
        var record = UserDataDocument.Read_Func(first.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal([(WealthType.Gold, new Velmora.Infinite(200)), (WealthType.Dia, new Velmora.Infinite(100)), (WealthType.BuildMaterial, default)],
            record.userWealthDataList.Select(w => (w.wealthType, w.quantity)));
        Assert.Equal(30, (int)first["userEnergyData"]!["currentQuantity"]!);
        Assert.NotEqual(0L, (long)first["lastOffTime"]!["tick"]!);
        // The next run loads the record rather than starting afresh.
        first["userEnergyData"]!["currentQuantity"] = 7;
        // 7 differs from a new player's 30, so finding 7 after the next run shows that the record
        // was loaded; a fresh start would have put 30 back.
        Store(first.ToString(Newtonsoft.Json.Formatting.None));
        var (again, _, againErr) = await RunToEnd("--headless", "--frames", "30", "--data-dir", data.Path);
        Assert.True(again == 0, againErr);
        Assert.Equal(7, (int)Saved()["userEnergyData"]!["currentQuantity"]!);
        // The settings document of older builds seeds a new player's language and sound.
        Store("""{"langType":23,"isBgmOn":false}""");
        var (third, _, thirdErr) = await RunToEnd("--headless", "--frames", "30", "--data-dir", data.Path);
        Assert.True(third == 0, thirdErr);
        var seeded = Saved();
        // 23 and false come from the stored settings; the sound effects flag and the energy of 30
        // are not in them and come from the new player's values.
        Assert.Equal((23, false, true, 30), ((int)seeded["LangTypeID"]!, (bool)seeded["isBgmOn"]!, (bool)seeded["isSfxOn"]!, (int)seeded["userEnergyData"]!["currentQuantity"]!));
        Assert.False(seeded.ContainsKey("langType"));
    }

    [Fact]
    public async Task A_second_instance_on_the_same_data_folder_is_refused_and_the_first_quits_cleanly_on_SIGTERM()
    {
        // No --frames is given, so this instance keeps running until the signal below.
        using var first = Start("--headless", "--data-dir", data.Path);
        // The first logs its data folder once it holds the lock.
        var log = Path.Combine(data.Path, "state", "velmora.log");
        // Starting the second instance before the first holds the lock could turn the roles round.
        // File.Exists is asked first because the log may not have been created yet.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains(data.Path), TimeSpan.FromSeconds(60)),
            "the first instance never started");

        var (code, _, err) = await RunToEnd("--headless", "--frames", "1", "--data-dir", data.Path);
        Assert.Equal(1, code);
        Assert.Contains("already running", err);

        // Waiting for kill only means that the signal was sent, so the program's own exit is
        // awaited separately. Exit code 0 shows that it shut down by itself; a process ended by an
        // unhandled SIGTERM reports 143 (128 + 15).
        Process.Start("kill", ["-TERM", first.Id.ToString()])!.WaitForExit();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await first.WaitForExitAsync(timeout.Token);
        Assert.Equal(0, first.ExitCode);
    }

    [WindowFact]
    public async Task A_window_run_with_a_screenshot_writes_a_picture_of_the_lobby()
    {
        var shot = Path.Combine(data.Path, "shot.png");
        var (code, stdout, err) = await RunToEnd("--frames", "300", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(code == 0, $"exit code {code}: {stdout}{err}");
        // No trace and none of the window or sound libraries' own messages (a machine without a sound card
        // gets one warning that sound is off).
        Assert.Empty(Lines(stdout));
        Assert.DoesNotContain("ALSA", err);
        Assert.All(Lines(err), l => Assert.StartsWith("[Warning] ", l));
        var picture = ScreenCapture.LoadPng(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var colours = new HashSet<Color>();
        int samples = 0, grass = 0;
        // Every 16th pixel of 540 by 960 gives 34 columns and 60 rows, 2040 samples, so more than
        // 680 must be grass.
        for (int y = 0; y < picture.Height; y += 16)
            for (int x = 0; x < picture.Width; x += 16)
            {
                var c = picture.GetPixel(x, y);
                colours.Add(c);
                samples++;
                // Green must lead both other channels by more than 0.15, which keeps greys and
                // whites out: (0.3, 0.5, 0.2) counts, (0.5, 0.6, 0.5) does not.
                if (c.G > c.R + 0.15f && c.G > c.B + 0.15f) grass++;
            }
        Assert.True(colours.Count > 3, $"only {colours.Count} colours in the picture");
        // The lobby field stands on grass, a good third of the picture between the pages and the tab bar; the title has none.
        Assert.True(grass > samples / 3, $"only {grass} of {samples} samples are the lobby's grass");
        // The picture was written to the test's own data folder, so a copy goes where it can be
        // looked at later; overwrite lets a repeated run replace it.
        Directory.CreateDirectory(Path.Combine(Environment.CurrentDirectory, "TestResults", "screens"));
        File.Copy(shot, Path.Combine(Environment.CurrentDirectory, "TestResults", "screens", "desktop-lobby.png"), overwrite: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":9999")]
    public async Task A_window_run_without_a_display_says_so_in_one_line_and_exits_1(string display)
    {
        using var p = StartOn(display, "--frames", "5", "--data-dir", data.Path);
        var (code, stdout, err) = await RunToEnd(p);
        Assert.Equal(1, code);
        // Both streams are joined before counting, so a second line on either one fails the test.
        var line = Assert.Single(Lines(stdout + err));
        Assert.StartsWith("Velmora.Desktop: no display: set DISPLAY or use --headless", line);
    }

    [WindowFact]
    public async Task A_display_that_goes_away_under_the_window_ends_the_run_with_one_clear_error_and_exit_1()
    {
        using var server = VirtualDisplay.Start();
        using var started = StartOn(server.Name, "--data-dir", data.Path);
        var log = Path.Combine(data.Path, "state", "velmora.log");
        try
        {
            // The host logs the open window; the display goes away only once it is up.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains("window open"), TimeSpan.FromSeconds(60)),
                "the window never opened");
            // Kills the server and waits for its end. The using disposes it again later, which
            // does nothing the second time, and Name stays readable for the message below.
            server.Dispose();

            var (code, _, err) = await RunToEnd(started);
            Assert.Equal(1, code);
            // Only the last line is compared, so other messages may come before it.
            Assert.Equal($"[Error] the X display '{server.Name}' went away while the window was open", Lines(err)[^1]);
            Assert.DoesNotContain("Exception", err);
        }
        finally
        {
            // Disposing a Process does not end the program behind it, so a child still running
            // after a failed assert is killed here, before the using lets go of it.
            if (!started.HasExited) started.Kill();
        }
    }

    /// <summary>
    /// The running program may still have its log open for writing. FileShare.ReadWrite allows for
    /// that writer, which File.ReadAllText does not; that one is used only after the program has
    /// exited.
    /// </summary>
    static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
