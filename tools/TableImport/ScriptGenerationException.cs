namespace Velmora.Tools.TableImport;

/// <summary>The settings were refused; every fault found is listed, and nothing was written.</summary>
public sealed class ScriptGenerationException : Exception
{
    public IReadOnlyList<string> Errors { get; }

    public ScriptGenerationException(IReadOnlyList<string> errors) : base(string.Join(Environment.NewLine, errors)) => Errors = errors;
}
