namespace Velmora.Tools.TableImport;

/// <summary>The import refused its input; every fault found is listed, and nothing was written.</summary>
public sealed class TableImportException : Exception
{
    public IReadOnlyList<ImportError> Errors { get; }

    public TableImportException(IReadOnlyList<ImportError> errors)
        : base(string.Join(Environment.NewLine, errors))
    {
        Errors = errors;
    }
}
