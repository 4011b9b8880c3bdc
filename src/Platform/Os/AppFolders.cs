namespace Platform;

/// <summary>
/// Where the game keeps its files: the data folder (saves, settings, the instance lock) and the state folder
/// (logs). Follows the XDG base directories; an explicit data folder holds both, so a test or a second profile
/// never touches the player's own files.
/// </summary>
public sealed record AppFolders(string DataFolder, string StateFolder)
{
    public const string FolderName = "velmora";

    public static AppFolders Resolve(string? dataDirOverride = null) => Resolve(dataDirOverride, Environment.GetEnvironmentVariable);

    /// <param name="environment">Reads an environment variable; null when it is not set.</param>
    public static AppFolders Resolve(string? dataDirOverride, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            var root = Path.GetFullPath(dataDirOverride);
            return new AppFolders(root, Path.Combine(root, "state"));
        }
        return new AppFolders(
            Path.Combine(BaseFolder(environment, "XDG_DATA_HOME", ".local/share"), FolderName),
            Path.Combine(BaseFolder(environment, "XDG_STATE_HOME", ".local/state"), FolderName));
    }

    /// <summary>
    /// The user's configuration folder of the game, <c>$XDG_CONFIG_HOME/velmora</c> (default
    /// <c>~/.config/velmora</c>): what the user sets for this machine, kept outside the data folder and never
    /// created by the game.
    /// </summary>
    public static string ResolveConfigFolder(Func<string, string?> environment) =>
        Path.Combine(BaseFolder(environment, "XDG_CONFIG_HOME", ".config"), FolderName);

    /// <summary>Creates both folders; a path taken by a file or one that cannot be created throws <see cref="AppFolderException"/>.</summary>
    public void EnsureCreated()
    {
        Create(DataFolder);
        Create(StateFolder);
    }

    static void Create(string folder)
    {
        if (File.Exists(folder))
            throw new AppFolderException(folder, $"Cannot use the folder {folder}: a file is in the way.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AppFolderException(folder, $"Cannot create the folder {folder}: {e.Message}", e);
        }
    }

    // XDG variables count only when they hold an absolute path; otherwise the home-relative default applies.
    static string BaseFolder(Func<string, string?> environment, string variable, string homeRelative)
    {
        var value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine(Home(environment), homeRelative);
    }

    static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new AppFolderException("~", "Cannot find the home folder: HOME is not set.");
        return home;
    }
}

/// <summary>An application folder cannot be used; the message names the path.</summary>
public sealed class AppFolderException : Exception
{
    public string FolderPath { get; }

    public AppFolderException(string folderPath, string message, Exception? inner = null) : base(message, inner) => FolderPath = folderPath;
}
