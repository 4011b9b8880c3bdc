/*
 * Turns the program's arguments into a DesktopOptions record and decides how the process goes on.
 * Run calls Parse, which walks the arguments from left to right and stops at the first one it
 * refuses. The result holds either options or an error, and Run branches on it to the usage text,
 * the help text or the start delegate. No state is kept between calls, and paths are checked only
 * for their form, not looked up on disk.
 */
using System.Globalization;

namespace Velmora.Desktop;

/// <summary>How the desktop program was asked to run.</summary>
public sealed record DesktopOptions(
    string? DataDir = null,
    bool Headless = false,
    int? Frames = null,
    string? ScreenshotPath = null,
    int? Seed = null,
    bool Help = false);

/// <summary>Either the options, or why the arguments were refused.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, string? Error)
{
    public bool IsError => Error != null;
}

/// <summary>The desktop program's arguments.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Options that consume the argument after them. A name added here also needs a case in the
    /// switch of Parse, or its value would be accepted and then dropped.
    /// </summary>
    static readonly string[] ValueOptions = ["--data-dir", "--screenshot", "--frames", "--seed"];

    public const string Usage =
        """
        Usage: Velmora.Desktop [options]
          --data-dir DIR     keep saves, settings and logs in DIR
          --headless         run without a window
          --frames N         stop after N frames
          --screenshot FILE  save the last frame as a PNG (needs --frames; not with --headless)
          --seed N           start the random numbers from seed N
          -h, --help         show this help

        """;

    /// <summary>Reads the arguments; --help anywhere asks for the help whatever else is given.</summary>
    public static CommandLineResult Parse(string[] args)
    {
        // Looks at values as well as names and runs before the other checks, so "--seed -h" or
        // "--bogus --help" gives the help, not an error.
        if (args.Any(a => a is "--help" or "-h")) return new(new DesktopOptions(Help: true), null);

        var options = new DesktopOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (!name.StartsWith('-')) return Fail($"unexpected argument '{name}'");
            bool takesValue = ValueOptions.Contains(name);
            if (!takesValue && name != "--headless") return Fail($"unknown option '{name}'");
            // Add returns false for a name already in the set, so a repeat is refused instead of
            // the last value winning.
            if (!seen.Add(name)) return Fail($"{name} is given more than once");
            string? value = null;
            if (takesValue)
            {
                if (i + 1 >= args.Length) return Fail($"{name} needs a value");
                // Stepping i past the value keeps the loop from reading it as an option: in
                // "--seed -5" the "-5" reaches TryInt instead of being refused as unknown.
                value = args[++i];
            }
            switch (name)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    if (!IsPath(value)) return Fail($"--data-dir needs a folder, not '{value}'");
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    if (!IsPath(value)) return Fail($"--screenshot needs a file, not '{value}'");
                    options = options with { ScreenshotPath = value };
                    break;
                case "--frames":
                    if (!TryInt(value, out int frames) || frames <= 0) return Fail($"--frames needs a positive whole number, not '{value}'");
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!TryInt(value, out int seed)) return Fail($"--seed needs a whole number, not '{value}'");
                    options = options with { Seed = seed };
                    break;
            }
        }

        // Checks between options wait until the loop is done, so the order in which they were
        // given does not matter.
        if (options.ScreenshotPath != null && options.Headless) return Fail("--screenshot cannot be used with --headless");
        if (options.ScreenshotPath != null && options.Frames == null) return Fail("--screenshot needs --frames N");
        return new(options, null);
    }

    /// <summary>
    /// Parses and starts: help goes to <paramref name="stdout"/> with exit code 0, refused arguments put one
    /// error line and the usage on <paramref name="stderr"/> with exit code 2, otherwise <paramref name="start"/> runs.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Func<DesktopOptions, int> start)
    {
        var result = Parse(args);
        // Options is null only in results made by Fail, which also sets the error printed here.
        if (result.Options is not { } options)
        {
            stderr.WriteLine($"Velmora.Desktop: {result.Error}");
            stderr.Write(Usage);
            return UsageExitCode;
        }
        if (options.Help)
        {
            stdout.Write(Usage);
            return 0;
        }
        // The delegate's return value becomes the exit code, and its exceptions pass through to
        // the caller.
        return start(options);
    }

    static CommandLineResult Fail(string error) => new(null, error);

    // A value that looks like an option means the value itself was left out.
    static bool IsPath(string? value) => !string.IsNullOrEmpty(value) && !value.StartsWith('-');

    /// <summary>
    /// Accepts digits with an optional leading sign in any culture: "-5" and "+5" parse, while "
    /// 5", "1,000" and 2147483648 (above the int range) return false, which the callers turn into a
    /// refusal.
    /// </summary>
    static bool TryInt(string? value, out int number) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
