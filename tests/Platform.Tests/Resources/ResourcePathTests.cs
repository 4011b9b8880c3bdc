/*
 * Checks which paths and symbolic links a ResourceStore follows. The store's root lies one folder
 * below the temp folder, so real files exist just outside it and an escape would find something to
 * read. Some paths are refused by their text alone, while the link tests build links on disk and
 * check where they end. Each test starts from a new temp folder and log.
 */
namespace Platform.Tests;

public sealed class ResourcePathTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly LogCapture log = new();
    readonly ResourceStore store;

    public ResourcePathTests()
    {
        temp.Write("outside.txt", "secret");
        temp.Write("Outside/secret.txt", "secret");
        temp.Write("root/Data/note.txt", "note");
        store = new ResourceStore(Path.Combine(temp.Path, "root"));
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{absolute}")]
    [InlineData("/Data/note")]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("Data/..")]
    [InlineData("./Data/note")]
    [InlineData("Data/./note")]
    [InlineData("Data\\note")]
    [InlineData("..\\outside")]
    [InlineData("C:/outside")]
    [InlineData("Data//note")]
    [InlineData("Data/note/")]
    [InlineData("Data/no\nte")]
    public void Refuses_paths_that_are_not_plain_names_under_the_root(string path)
    {
        // Attribute arguments must be constants, so the absolute path is filled in at run time.
        path = path.Replace("{absolute}", Path.Combine(temp.Path, "outside"));

        Assert.Null(store.Load<string>(path));
        Assert.Empty(store.LoadAll<string>(path));
        Assert.Null(store.LoadSprites(path));

        // One error for each of the three calls. A null alone would prove little, because a
        // missing asset also gives null, but without logging.
        Assert.Equal(3, log.Errors.Length);
        Assert.All(log.Errors, e => Assert.Contains("refused path", e));
        // The path holding a line break must not split its log entry in two.
        Assert.All(log.Errors, e => Assert.DoesNotContain("\n", e));
    }

    [Theory]
    [InlineData("Linked/secret")]  // a folder link to an absolute path outside
    [InlineData("Data/escape")]    // a file link climbing out with ".."
    [InlineData("Data/hop/secret")] // a link inside the root that leads to a link out
    public void Refuses_links_that_lead_outside_the_root(string path)
    {
        var root = store.Root;
        // All three links exist in every case; the row only chooses which one is followed.
        Directory.CreateSymbolicLink(Path.Combine(root, "Linked"), Path.Combine(temp.Path, "Outside"));
        File.CreateSymbolicLink(Path.Combine(root, "Data", "escape.txt"), "../../outside.txt");
        // A relative target counts from the link's own folder: Data/hop leads to root/Linked,
        // still inside, and that leads on to Outside. Checking only the first hop would let this
        // through.
        Directory.CreateSymbolicLink(Path.Combine(root, "Data", "hop"), "../Linked");

        Assert.Null(store.Load<string>(path));

        var error = Assert.Single(log.Errors);
        Assert.Contains("outside the resource folder", error);
    }

    [Fact]
    public void Follows_links_that_stay_inside_the_root()
    {
        // One link has a relative target and the other an absolute one; both end inside the root.
        Directory.CreateSymbolicLink(Path.Combine(store.Root, "Alias"), "Data");
        File.CreateSymbolicLink(Path.Combine(store.Root, "Data", "copy.txt"), Path.Combine(store.Root, "Data", "note.txt"));

        Assert.Equal("note", store.Load<string>("Alias/note"));
        Assert.Equal("note", store.Load<string>("Data/copy"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Listing_skips_links_out_of_the_root_and_survives_link_loops()
    {
        Directory.CreateSymbolicLink(Path.Combine(store.Root, "Data", "Out"), Path.Combine(temp.Path, "Outside"));
        // The target "." is Data itself, so a walk that kept following it would meet
        // Data/Loop/Loop and so on. The note must still be listed just once.
        Directory.CreateSymbolicLink(Path.Combine(store.Root, "Data", "Loop"), ".");

        var texts = store.LoadAll<TextAsset>("Data");

        Assert.Equal(["Data/note"], texts.Select(t => t.Name));
        Assert.Contains(log.Errors, e => e.Contains("'Data/Out'") && e.Contains("outside the resource folder"));
    }

    [Fact]
    public void A_root_reached_through_a_link_is_resolved()
    {
        var link = Path.Combine(temp.Path, "root-link");
        Directory.CreateSymbolicLink(link, Path.Combine(temp.Path, "root"));

        var linked = new ResourceStore(link);

        // Root holds the resolved path, so both ways to the folder give the same value.
        Assert.Equal(store.Root, linked.Root);
        Assert.Equal("note", linked.Load<string>("Data/note"));
    }
}
