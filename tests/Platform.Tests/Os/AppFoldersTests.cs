/*
 * Checks how the data, state and config folders are chosen from an environment lookup and an
 * optional override, and how the first two are created on disk. The path tests pass in a fake
 * lookup, so the variables of the machine running them do not matter. The creation tests work on
 * real folders and files below a temporary folder.
 */
namespace Platform.Tests.Os;

public class AppFoldersTests
{
    /// <summary>
    /// A name that is not listed makes FirstOrDefault return the default tuple, whose Value is
    /// null, so an absent variable and one listed with null read the same.
    /// </summary>
    static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData(null, null, "/home/pat/.local/share/velmora", "/home/pat/.local/state/velmora")]
    [InlineData("", "", "/home/pat/.local/share/velmora", "/home/pat/.local/state/velmora")]
    [InlineData("/xdg/data", "/xdg/state", "/xdg/data/velmora", "/xdg/state/velmora")]
    [InlineData("relative/data", "relative/state", "/home/pat/.local/share/velmora", "/home/pat/.local/state/velmora")]
    public void Folders_follow_the_xdg_variables_or_fall_back_to_home(string? xdgData, string? xdgState, string data, string state)
    {
        // With null as the override, the folders come from the lookup alone. A relative XDG path
        // is ignored like an unset one, and HOME decides.
        var folders = AppFolders.Resolve(null, Environment(("HOME", "/home/pat"), ("XDG_DATA_HOME", xdgData!), ("XDG_STATE_HOME", xdgState!)));

        Assert.Equal(new AppFolders(data, state), folders);
    }

    [Theory]
    [InlineData(null, "/home/pat/.config/velmora")]
    [InlineData("relative/config", "/home/pat/.config/velmora")]
    [InlineData("/xdg/config", "/xdg/config/velmora")]
    public void The_config_folder_follows_xdg_config_home_or_falls_back_to_home(string? xdgConfig, string expected)
    {
        var folder = AppFolders.ResolveConfigFolder(Environment(("HOME", "/home/pat"), ("XDG_CONFIG_HOME", xdgConfig!)));

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_data_dir_override_holds_both_folders_whatever_the_environment()
    {
        // The override wins over XDG_DATA_HOME, and state becomes a subfolder of it instead of
        // following HOME.
        var folders = AppFolders.Resolve("/games/profile2", Environment(("HOME", "/home/pat"), ("XDG_DATA_HOME", "/xdg/data")));

        Assert.Equal(new AppFolders("/games/profile2", "/games/profile2/state"), folders);
    }

    [Fact]
    public void A_relative_data_dir_override_is_made_absolute()
    {
        // The lookup knows nothing, not even HOME, so an override has to resolve without it.
        var folders = AppFolders.Resolve("profile2", _ => null);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "profile2"), folders.DataFolder);
    }

    [Fact]
    public void EnsureCreated_creates_both_folders()
    {
        using var temp = new TempFolder();
        var folders = new AppFolders(temp.File("data"), temp.File("logs/state"));

        folders.EnsureCreated();
        // The second call finds both folders in place and must not throw.
        folders.EnsureCreated();

        Assert.True(Directory.Exists(folders.DataFolder));
        Assert.True(Directory.Exists(folders.StateFolder));
    }

    [Theory]
    [InlineData("data", "data")]
    [InlineData("parent", "parent/data")]
    public void A_file_in_the_way_gives_an_error_naming_the_folder(string fileName, string dataName)
    {
        using var temp = new TempFolder();
        // The first row puts a file at the data folder's own path, the second where its parent has
        // to be. Both must name the data folder, not the blocking file.
        File.WriteAllText(temp.File(fileName), "not a folder");
        var folders = new AppFolders(temp.File(dataName), temp.File("state"));

        var error = Assert.Throws<AppFolderException>(folders.EnsureCreated);

        Assert.Equal(folders.DataFolder, error.FolderPath);
        Assert.Contains(folders.DataFolder, error.Message);
    }
}
