/*
 * Runs the folder import for the command line: Run passes both folders to
 * TableImporter.ImportFolder, then turns the result into report lines on the output writer, or a
 * caught exception into lines on the error writer, with the exit code to match.
 */
namespace Velmora.Tools.TableImport;

/// <summary>"import &lt;sheets&gt; &lt;out&gt;": every sheet of the folder into group assets in the output folder.</summary>
public sealed class ImportCommand : ICommand
{
    public string Name => "import";
    public string Usage => "<sheet folder> <output folder>";
    public string Summary => "read every CSV sheet of the folder and write its group asset (DB_<Sheet>DataGroup.json)";

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Program.Run has already removed the command name, so only the two folders may remain;
        // any other count returns 2 before a folder is touched.
        if (args.Length != 2) return Program.UsageError(error, $"import takes 2 arguments, not {args.Length}");
        try
        {
            var result = TableImporter.ImportFolder(args[0], args[1]);
            foreach (var file in result.Written) output.WriteLine($"wrote {Path.Combine(args[1], file)}");
            foreach (var sheet in result.SkippedSheets) output.WriteLine($"skipped sheet {sheet}");
            output.WriteLine($"{result.Written.Count} written, {result.Unchanged.Count} unchanged");
            return 0;
        }
        catch (TableImportException e)
        {
            foreach (var fault in e.Errors) error.WriteLine(fault);
            error.WriteLine($"{e.Errors.Count} fault(s); nothing was written");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unlike the fault branch, this one makes no statement about what was written.
            error.WriteLine(e.Message);
            return 1;
        }
    }
}
