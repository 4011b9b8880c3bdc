using System.Diagnostics.CodeAnalysis;

namespace Velmora.Tools.TableImport;

/// <summary>
/// The enumerations an Enum column may name: the public ones of the game and of the engine layer, by their
/// short name, their name inside the declaring class ("Debug_C.PrintLogType") or their full name.
/// </summary>
public static class EnumTypes
{
    static readonly Lazy<Type[]> all = new(() =>
        new[] { typeof(Velmora_Library).Assembly, typeof(Platform.Engine).Assembly }
            .SelectMany(a => a.GetExportedTypes())
            .Where(t => t.IsEnum)
            .ToArray());

    public static bool TryFind(string name, [NotNullWhen(true)] out Type? type, out string error)
    {
        var matches = all.Value.Where(t => Names(t).Contains(name)).ToArray();
        type = matches.Length == 1 ? matches[0] : null;
        error = matches.Length switch
        {
            1 => "",
            0 => $"unknown enumeration '{name}'",
            _ => $"the enumeration name '{name}' is ambiguous: {string.Join(", ", matches.Select(FullName))}",
        };
        return type != null;
    }

    static IEnumerable<string> Names(Type type)
    {
        yield return type.Name;
        if (type.DeclaringType != null) yield return type.DeclaringType.Name + "." + type.Name;
        yield return FullName(type);
    }

    static string FullName(Type type) => type.FullName!.Replace('+', '.');
}
