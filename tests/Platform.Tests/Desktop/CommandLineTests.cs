/*
 * Checks how the desktop program's arguments become options or an error text, and which output and
 * exit code follow. The theories call CommandLine.Parse and expect one of Options and Error to be
 * null and the other to match in full. The facts call CommandLine.Run with their own writers and a
 * start callback in place of the real program, so they can tell whether it would have started.
 */
using Velmora.Desktop;

namespace Platform.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all. Since a space always splits, no
    /// row can hold a value with a space in it.
    /// </summary>
    static string[] Args(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static TheoryData<string, DesktopOptions> Accepted => new()
    {
        { "", new DesktopOptions() },
        { "--headless --frames 600 --seed -42", new DesktopOptions(Headless: true, Frames: 600, Seed: -42) },
        { "--data-dir /tmp/run1 --frames 1 --screenshot out/shot.png", new DesktopOptions(DataDir: "/tmp/run1", Frames: 1, ScreenshotPath: "out/shot.png") },
        { "--screenshot a.png --frames 30", new DesktopOptions(Frames: 30, ScreenshotPath: "a.png") },
        { "-h", new DesktopOptions(Help: true) },
        { "--headless --bogus --help", new DesktopOptions(Help: true) },
    };

    /// <summary>
    /// The last row puts --bogus before --help and still expects help alone: help wins over an
    /// unknown option and drops --headless.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_arguments_give_options(string line, DesktopOptions expected)
    {
        var result = CommandLine.Parse(Args(line));

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The seed 99999999999 is all digits but beyond the 32-bit limit of 2147483647, and gets the
    /// same error as a value that is no number.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("save1", "unexpected argument 'save1'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder, not '--headless'")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not '-3'")]
    [InlineData("--frames 10x", "--frames needs a positive whole number, not '10x'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--headless --frames 5 --screenshot shot.png", "--screenshot cannot be used with --headless")]
    public void Bad_arguments_give_an_error(string line, string error)
    {
        var result = CommandLine.Parse(Args(line));

        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Run_prints_help_to_stdout_and_exits_0_without_starting()
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());

        // The callback throws, so a start despite --help cannot go unnoticed.
        int code = CommandLine.Run(["--help"], stdout, stderr, _ => throw new InvalidOperationException("must not start"));

        Assert.Equal(0, code);
        Assert.Equal(CommandLine.Usage, stdout.ToString());
        Assert.Empty(stderr.ToString());
    }

    [Fact]
    public void Run_puts_one_error_line_and_the_usage_on_stderr_and_exits_2()
    {
        var (stdout, stderr) = (new StringWriter(), new StringWriter());

        int code = CommandLine.Run(["--frames", "many"], stdout, stderr, _ => throw new InvalidOperationException("must not start"));

        Assert.Equal(2, code);
        Assert.Equal("Velmora.Desktop: --frames needs a positive whole number, not 'many'" + Environment.NewLine + CommandLine.Usage, stderr.ToString());
        Assert.Empty(stdout.ToString());
    }

    [Fact]
    public void Run_starts_with_the_parsed_options_and_returns_its_exit_code()
    {
        DesktopOptions? started = null;

        // The callback returns 3, a code the help and error paths above do not give, so it can
        // only have been passed through.
        int code = CommandLine.Run(["--seed", "7"], TextWriter.Null, TextWriter.Null, options => { started = options; return 3; });

        Assert.Equal(3, code);
        Assert.Equal(new DesktopOptions(Seed: 7), started);
    }
}
