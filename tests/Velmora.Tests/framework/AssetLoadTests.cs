/*
 * Tests how assets are loaded from a resource root: single loads, misses, whole folders and paths
 * that lead out of the root. Each test sets up its own ResourceScope, writes small JSON notes
 * where it needs them, and loads them through AssetLoad_C or Resources_C. Three of the tests also
 * capture the log, because a plain miss must stay silent while a refused path must write an error.
 */
using Platform;

namespace Velmora.Tests.Framework;

public class AssetLoadTests
{
    sealed class Note
    {
        public string text = "";
    }

    /// <summary>
    /// xUnit creates the class anew for each test case, so Note is registered before any load runs.
    /// </summary>
    public AssetLoadTests() => DataAssetTypes.Register<Note>();

    [Fact]
    public void Both_load_types_read_the_same_asset_from_the_packaged_resources()
    {
        using var scope = new ResourceScope();
        scope.Write("Notes/First.json", """{ "text": "hello" }""");
        using var log = new LogCapture();

        var none = AssetLoad_C.Load_Func<Note>("Notes/First", AssetLoad_C.LoadType.None);
        var resources = AssetLoad_C.Load_Func<Note>("Notes/First", AssetLoad_C.LoadType.Resources);

        Assert.Equal("hello", none?.text);
        Assert.Equal("hello", resources?.text);
        Assert.Equal("hello", Resources_C.Load<Note>("Notes/First")?.text);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A miss is an ordinary result: null for one asset, an empty sequence for a folder, and no log
    /// line in either case.
    /// </summary>
    [Fact]
    public void A_path_without_an_asset_gives_none_and_writes_no_log()
    {
        using var scope = new ResourceScope();
        using var log = new LogCapture();

        Assert.Null(AssetLoad_C.Load_Func<Note>("Notes/Missing", AssetLoad_C.LoadType.Resources));
        Assert.Null(Resources_C.Load<Note>("Notes/Missing"));
        Assert.Empty(AssetLoad_C.LoadAll_Func<Note>("Notes", AssetLoad_C.LoadType.None));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Loading_all_gives_every_asset_under_the_folder_in_path_order()
    {
        using var scope = new ResourceScope();
        scope.Write("Notes/b.json", """{ "text": "b" }""");
        scope.Write("Notes/Deeper/a.json", """{ "text": "deep" }""");
        scope.Write("Notes/a.json", """{ "text": "a" }""");
        scope.Write("Other/c.json", """{ "text": "c" }""");

        var texts = AssetLoad_C.LoadAll_Func<Note>("Notes", AssetLoad_C.LoadType.Resources).Select(n => n.text);

        // The order follows the full path and not the file name: "Notes/Deeper/a" precedes
        // "Notes/a" because an upper-case D sorts before a lower-case a. The note under Other must
        // not appear.
        Assert.Equal(["deep", "a", "b"], texts);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Notes/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("Notes\\..\\..\\outside")]
    [InlineData("C:/outside")]
    public void Paths_that_would_leave_the_resources_root_are_refused(string path)
    {
        using var outer = new TempFolder();
        // The root lies one level inside the temporary folder, so that "../outside" points at a
        // file that really exists. A null result then cannot come from a missing file.
        var root = Path.Combine(outer.Path, "root");
        Directory.CreateDirectory(Path.Combine(root, "Notes"));
        outer.Write("outside.json", """{ "text": "secret" }""");
        using var scope = new ResourceScope(root);
        using var log = new LogCapture();

        Assert.Null(AssetLoad_C.Load_Func<Note>(path, AssetLoad_C.LoadType.Resources));
        // Asks for another asset type and load type, so the refusal is shown not to depend on
        // either.
        Assert.Null(AssetLoad_C.Load_Func<string>(path, AssetLoad_C.LoadType.None));
        Assert.Empty(AssetLoad_C.LoadAll_Func<Note>(path, AssetLoad_C.LoadType.None));

        // Needed before the two checks below, because Assert.All passes on an empty collection.
        Assert.NotEmpty(log.Lines);
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
        Assert.All(log.Lines, line => Assert.Contains("refused", line.Message));
    }
}
