/*
 * Walks up from the test binaries to the nearest folder holding Velmora.slnx and builds content
 * and fixture paths below it.
 */
namespace TestSupport;

/// <summary>Finds files of the source tree from the test's build folder.</summary>
static class RepoPaths
{
    /// <summary>
    /// Searched once, at type initialisation; a failed search therefore surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content", "Resources");

    public static string Sheets => Path.Combine(Root, "content", "sheets");

    public static string Fixture(string name) => Path.Combine(Root, "tests", "Platform.Tests", "Fixtures", name);

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Velmora.slnx not found above " + AppContext.BaseDirectory);
    }
}
