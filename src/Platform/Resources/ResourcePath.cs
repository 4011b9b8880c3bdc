namespace Platform;

/// <summary>
/// Checks resource paths ("Folder/Name", no extension) and maps them onto files under a root without ever
/// stepping outside it: symbolic links are followed one entry at a time and refused as soon as one leads out.
/// </summary>
static class ResourcePath
{
    const int MaxLinks = 32;

    /// <summary>Gives null for a well-formed path, otherwise why it is refused.</summary>
    public static string? Check(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
        if (path.Contains('\\')) return "use '/' between folders, not '\\'";
        if (path.Contains(':') || path.StartsWith('/') || Path.IsPathRooted(path)) return "the path must be relative to the resource root";
        foreach (var c in path)
            if (char.IsControl(c)) return "the path holds a control character";
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0) return "the path has an empty folder name";
            if (segment == "." || segment == "..") return "'.' and '..' are not allowed in a resource path";
        }
        return null;
    }

    /// <summary>
    /// The real location of <paramref name="relative"/> under <paramref name="root"/> (itself a real path), or
    /// null when a link on the way leads outside the root. Entries need not exist.
    /// </summary>
    public static string? Confine(string root, string relative) => Follow(root, relative, root);

    /// <summary>The path with every symbolic link along it resolved.</summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var top = Path.GetPathRoot(full)!;
        return Follow(top, full[top.Length..], null) ?? full;
    }

    public static bool IsWithin(string path, string root) =>
        path == root || path.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    static string? Follow(string start, string relative, string? within)
    {
        var current = start;
        var rest = new Queue<string>(Split(relative));
        int links = 0;
        while (rest.TryDequeue(out var part))
        {
            var next = Path.Join(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // A relative target is relative to the link's folder, which is already real, so plain
            // normalisation of ".." is exact here.
            var resolved = Path.GetFullPath(target, current);
            if (within != null && !IsWithin(resolved, within)) return null;
            var remaining = rest.ToArray();
            rest.Clear();
            current = within ?? Path.GetPathRoot(resolved)!;
            foreach (var p in Split(Path.GetRelativePath(current, resolved))) rest.Enqueue(p);
            foreach (var p in remaining) rest.Enqueue(p);
        }
        return current;
    }

    static IEnumerable<string> Split(string relative) =>
        relative.Split(['/', Path.DirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries).Where(p => p != ".");
}
