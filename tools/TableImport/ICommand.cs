namespace Velmora.Tools.TableImport;

/// <summary>One command of the tool, chosen by its name as the first argument.</summary>
public interface ICommand
{
    string Name { get; }
    /// <summary>The arguments after the name, as the usage text shows them.</summary>
    string Usage { get; }
    string Summary { get; }

    /// <summary>The exit code: 0 done, 1 refused input, 2 bad arguments.</summary>
    int Run(string[] args, TextWriter output, TextWriter error);
}
