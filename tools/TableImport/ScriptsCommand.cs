/*
 * Runs script generation for the command line: the settings file is read first, its result goes to
 * ScriptGenerator.Generate, and the lists that come back are printed as a report. Refused settings
 * and file failures both end in exit code 1.
 */
namespace Velmora.Tools.TableImport;

/// <summary>"scripts &lt;settings.json&gt; &lt;out&gt;": the project classes of the framework settings' switched-on entries.</summary>
public sealed class ScriptsCommand : ICommand
{
    public string Name => "scripts";
    public string Usage => "<settings.json> <output folder>";
    public string Summary => "write the project's class of every switched-on module entry of the framework settings";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 2) return Program.UsageError(error, $"scripts takes 2 arguments, not {args.Length}");
        try
        {
            // An unreadable settings document and a faulty entry raise the same exception type, so
            // one handler reports both.
            var result = ScriptGenerator.Generate(ScriptGenerator.ReadSettings(args[0]), args[1]);
            foreach (var file in result.Written) output.WriteLine($"wrote {Path.Combine(args[1], file)}");
            foreach (var file in result.Kept) output.WriteLine($"kept {Path.Combine(args[1], file)}: the file exists and its entry does not overwrite");
            foreach (var reason in result.Skipped) output.WriteLine($"skipped {reason}");
            // Unchanged files appear only in this count, and skipped entries only in their own
            // lines above.
            output.WriteLine($"{result.Written.Count} written, {result.Unchanged.Count} unchanged, {result.Kept.Count} kept");
            return 0;
        }
        catch (ScriptGenerationException e)
        {
            foreach (var fault in e.Errors) error.WriteLine(fault);
            error.WriteLine($"{e.Errors.Count} fault(s); nothing was written");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Generate writes its files one after another without undoing any, so files finished
            // before the failure stay in the output folder.
            error.WriteLine(e.Message);
            return 1;
        }
    }
}
