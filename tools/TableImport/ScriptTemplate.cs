using System.Text;
using static Velmora.LibraryRemocon;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The text of a project class made after a module's sample: a class of the global namespace deriving from the
/// module's framework class; a manager also keeps itself as its own class's instance at layer 0.
/// </summary>
public static class ScriptTemplate
{
    public static string Write(string entryName, string className, ScriptExample example)
    {
        var text = new StringBuilder();
        text.Append("// Made by \"TableImport scripts\" from the framework settings' ").Append(entryName)
            .Append(" entry, after the sample ").Append(example.SampleName).Append('.').Append('\n');
        text.Append("// The project's own file from now on: later runs keep it.\n\n");
        text.Append("public class ").Append(className).Append(" : ").Append(example.BaseClassName).Append('\n');
        text.Append("{\n");
        if (example.Pattern != ExamplePattern.Nothing)
        {
            text.Append("    public static new ").Append(className).Append("? Instance { get; private set; }\n\n");
            text.Append("    public override void Init_Func(int _layer)\n");
            text.Append("    {\n");
            if (example.Pattern == ExamplePattern.InstanceFirst) text.Append("        if (_layer == 0) Instance = this;\n");
            text.Append("        base.Init_Func(_layer);\n");
            if (example.Pattern == ExamplePattern.Instance) text.Append("        if (_layer == 0) Instance = this;\n");
            text.Append("    }\n");
        }
        text.Append("}\n");
        return text.ToString();
    }
}
