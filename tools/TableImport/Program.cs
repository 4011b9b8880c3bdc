/*
 * Chooses a command by the first argument and returns its exit code as that of the process. Main
 * only supplies the console, so Run works the same with any other writers.
 */
namespace Velmora.Tools.TableImport;

/// <summary>
/// The table tool: <c>TableImport &lt;command&gt; ...</c>. Sheets are local CSV files; no spreadsheet service is
/// reached. Two arguments without a command name mean <c>import</c>.
/// </summary>
public static class Program
{
    /// <summary>
    /// Order matters: the first entry is the one that two bare arguments run and that the last
    /// usage line names.
    /// </summary>
    static readonly ICommand[] commands = [new ImportCommand(), new ScriptsCommand()];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args is ["-h" or "--help"])
        {
            WriteUsage(output);
            return 0;
        }
        var command = args.Length > 0 ? commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command != null) return command.Run(args[1..], output, error);
        // Reached only when the first argument names no command: "sheets out" imports, while
        // "scripts out" has already gone to scripts, which refuses its single argument with 2.
        if (args.Length == 2) return commands[0].Run(args, output, error);
        return UsageError(error, args.Length == 0 ? "no command given" : $"unknown command '{args[0]}'");
    }

    internal static int UsageError(TextWriter error, string message)
    {
        error.WriteLine($"TableImport: {message}");
        WriteUsage(error);
        return 2;
    }

    static void WriteUsage(TextWriter writer)
    {
        writer.WriteLine("usage: TableImport <command> ...");
        foreach (var command in commands) writer.WriteLine($"  {command.Name} {command.Usage}\n      {command.Summary}");
        writer.WriteLine($"  <sheet folder> <output folder>\n      the same as {commands[0].Name}");
    }
}
