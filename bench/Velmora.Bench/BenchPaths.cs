namespace Velmora.Bench;

/// <summary>Where the repository is, found from the benchmark's own folder.</summary>
static class BenchPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
            throw new InvalidOperationException("Velmora.slnx not found above " + AppContext.BaseDirectory);
        }
    }
}
