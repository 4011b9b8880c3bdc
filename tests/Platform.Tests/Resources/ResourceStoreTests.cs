/*
 * Exercises ResourceStore on files that each test writes into its own temp folder: text, JSON data
 * bound to classes, asset and sprite references, pictures and sprite lists. Missing assets are
 * expected to give null silently, while broken or refused ones give null and log an error, so most
 * tests check the log as well as the result. The type registrations and Resources.Current are
 * static and outlive a test; Dispose puts the latter back. References resolve through
 * Resources.Current, so tests that follow one must set it first.
 */
using StbImageWriteSharp;

namespace Platform.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// The JSON keys match these public fields by name. Next is written as a path string, and a
    /// JSON null leaves it null.
    /// </summary>
    public sealed class Monster
    {
        public string Name = "";
        public int Hp;
        public AssetRef<Monster>? Next;
    }

    /// <summary>
    /// Must stay unregistered, because a test relies on the store refusing it.
    /// </summary>
    public sealed class Unlisted
    {
        public int Value;
    }

    /// <summary>
    /// Being abstract, it cannot be created itself; loading through it works only where a resource
    /// name is bound to a concrete class.
    /// </summary>
    public abstract class Effect
    {
        public float Volume;
    }

    public sealed class ClickEffect : Effect
    {
        public string Clip = "";
    }

    readonly TempFolder temp = new();
    readonly LogCapture log = new();
    readonly ResourceStore store;
    /// <summary>
    /// A field initialiser runs before the constructor body, so this keeps the value from before
    /// the test.
    /// </summary>
    readonly ResourceStore? previous = Resources.Current;

    public ResourceStoreTests()
    {
        // Runs again for every test, so registering the same class twice has to be accepted.
        DataAssetTypes.Register<Monster>();
        // Binds one resource name to the class, which lets a load through the base class find it.
        DataAssetTypes.Register<ClickEffect>("Effects/Click");
        store = new ResourceStore(temp.Path);
    }

    public void Dispose()
    {
        Resources.Current = previous;
        log.Dispose();
        temp.Dispose();
    }

    [Fact]
    public void Missing_assets_give_null_and_log_nothing()
    {
        Assert.Null(store.Load<string>("Nothing/here"));
        Assert.Null(store.Load<TextAsset>("Nothing/here"));
        Assert.Null(store.Load<Texture>("Nothing/here"));
        Assert.Null(store.Load<Sprite>("Nothing/here"));
        Assert.Null(store.LoadSprites("Nothing/here"));
        Assert.Null(store.Load<Font>("Nothing/here"));
        Assert.Null(store.Load<AudioClip>("Nothing/here"));
        Assert.Null(store.Load<Monster>("Nothing/here"));
        // Listing a missing folder gives an empty result, not null.
        Assert.Empty(store.LoadAll<Monster>("Nothing"));

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("txt,json,csv,bytes", "txt")]
    [InlineData("json,csv,bytes", "json")]
    [InlineData("csv,bytes", "csv")]
    [InlineData("bytes", "bytes")]
    public void Text_comes_from_the_first_text_extension_present(string present, string expected)
    {
        // Each file contains its own extension, so the text shows which file was chosen. With
        // "csv,bytes", note.csv and note.bytes both exist and "csv" is expected.
        foreach (var extension in present.Split(','))
            temp.Write($"Texts/note.{extension}", extension);

        Assert.Equal(expected, store.LoadText("Texts/note"));
        Assert.Equal(expected, store.Load<TextAsset>("Texts/note")!.Text);
    }

    [Fact]
    public void A_text_asset_keeps_the_raw_bytes_and_reads_them_without_the_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark. Bytes keeps all nine, and Text
        // decodes only the six that follow.
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. "안녕"u8];
        temp.Write("Texts/greeting.txt", bytes);

        var asset = store.Load<TextAsset>("Texts/greeting")!;

        Assert.Equal(bytes, asset.Bytes);
        Assert.Equal("안녕", asset.Text);
        Assert.Equal("Texts/greeting", asset.Name);
    }

    [Fact]
    public void Data_assets_bind_to_registered_classes_and_are_read_fresh_each_time()
    {
        temp.Write("Mobs/slime.json", """{ "Name": "slime", "Hp": 7 }""");

        var first = store.Load<Monster>("Mobs/slime")!;
        // Spoils the first object; the second load must still read 7 from the file, which shows
        // that data objects are not shared between callers.
        first.Hp = 0;
        var second = store.Load<Monster>("Mobs/slime")!;

        Assert.Equal(("slime", 7), (second.Name, second.Hp));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Data_of_an_unregistered_class_is_refused()
    {
        temp.Write("Mobs/value.json", """{ "Value": 1 }""");

        Assert.Null(store.Load<Unlisted>("Mobs/value"));
        Assert.Empty(store.LoadAll<Unlisted>("Mobs"));

        // One error comes from Load and one from LoadAll.
        Assert.Equal(2, log.Errors.Length);
        Assert.All(log.Errors, e => Assert.Contains("Unlisted is not a registered data asset type", e));
    }

    /// <summary>
    /// The rows are a syntax error, a wrong value type, an array in place of an object, a number
    /// where a reference needs a path string, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("""{ "Name": "x", "Hp": }""")]
    [InlineData("""{ "Name": "x", "Hp": "many" }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ "Next": 5 }""")]
    [InlineData("")]
    public void Broken_data_is_logged_with_its_path_and_gives_null(string json)
    {
        temp.Write("Mobs/broken.json", json);

        Assert.Null(store.Load<Monster>("Mobs/broken"));

        var error = Assert.Single(log.Errors);
        Assert.Contains("'Mobs/broken.json'", error);
    }

    [Fact]
    public void A_parse_error_carries_the_parser_position()
    {
        // The missing value is on the third line of the text, so the reported line has to count
        // from one.
        temp.Write("Mobs/broken.json", "{\n  \"Name\": \"x\",\n  \"Hp\": }");

        Assert.Null(store.Load<Monster>("Mobs/broken"));

        Assert.Contains("line 3", Assert.Single(log.Errors));
    }

    [Fact]
    public void Load_all_reads_every_asset_below_the_folder_in_path_order()
    {
        temp.Write("Mobs/b.json", """{ "Name": "b" }""");
        temp.Write("Mobs/A.json", """{ "Name": "A" }""");
        temp.Write("Mobs/sub/c.json", """{ "Name": "c" }""");
        temp.Write("Mobs/notes.txt", "not data");
        // A sprite list ends in .json but counts neither as data nor as text, so it is absent from
        // both results below. The notes file appears only among the texts.
        temp.Write("Mobs/pic.sprites.json", """{ "sprites": [] }""");
        temp.Write("Other/d.json", """{ "Name": "d" }""");

        Assert.Equal(["A", "b", "c"], store.LoadAll<Monster>("Mobs").Select(m => m.Name));
        Assert.Equal(["Mobs/A", "Mobs/b", "Mobs/notes", "Mobs/sub/c"], store.LoadAll<TextAsset>("Mobs").Select(t => t.Name));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Load_all_skips_broken_files_and_keeps_the_rest()
    {
        temp.Write("Mobs/a.json", """{ "Name": "a" }""");
        // The text stops after the colon, so parsing fails; the file beside it must still load.
        temp.Write("Mobs/b.json", """{ "Name": """);

        Assert.Equal(["a"], store.LoadAll<Monster>("Mobs").Select(m => m.Name));
        Assert.Contains("'Mobs/b.json'", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_resource_bound_by_name_loads_as_its_class_through_a_base_class()
    {
        temp.Write("Effects/Click.json", """{ "Volume": 0.5, "Clip": "Sounds/Click" }""");
        // No class is bound to this name, so listing by the base class passes over it without an
        // error.
        temp.Write("Effects/Unbound.json", """{ "Volume": 1 }""");

        var click = Assert.IsType<ClickEffect>(store.Load<Effect>("Effects/Click"));
        Assert.Equal((0.5f, "Sounds/Click"), (click.Volume, click.Clip));
        Assert.Same(typeof(ClickEffect), Assert.Single(store.LoadAll<Effect>("Effects")).GetType());
        Assert.Empty(log.Lines);

        // Monster is registered, but this name is bound to a class that is not a Monster, so the
        // load is refused and logged.
        Assert.Null(store.Load<Monster>("Effects/Click"));
        Assert.Contains("bound to ClickEffect", Assert.Single(log.Errors));
    }

    [Fact]
    public void Asset_references_are_path_strings_resolved_on_demand()
    {
        temp.Write("Mobs/slime.json", """{ "Name": "slime", "Next": "Mobs/king" }""");
        temp.Write("Mobs/king.json", """{ "Name": "king", "Next": "" }""");
        temp.Write("Mobs/last.json", """{ "Name": "last", "Next": null }""");
        // Get takes no store and looks in the current one, so this must come before the first Get.
        Resources.Current = store;

        var slime = store.Load<Monster>("Mobs/slime")!;
        var king = slime.Next!.Get()!;

        Assert.Equal("Mobs/king", slime.Next.Path);
        Assert.Equal("king", king.Name);
        // The reference keeps what it resolved. The store alone would give a new Monster on each
        // load.
        Assert.Same(king, slime.Next.Get());
        // An empty string makes a reference that resolves to null without an error, whereas JSON
        // null makes no reference at all.
        Assert.Null(king.Next!.Get());
        Assert.Null(store.Load<Monster>("Mobs/last")!.Next);
        Assert.Contains("\"Next\":\"Mobs/king\"", Json.Serialize(slime));
        Assert.Empty(log.Lines);
    }

    public sealed class Card
    {
        public SpriteRef? Icon;
    }

    [Fact]
    public void A_sprite_reference_names_one_sprite_of_a_sheet_or_the_sheets_first()
    {
        DataAssetTypes.Register<Card>();
        // Four bytes for each of 4x2 pixels. The colours do not matter here, only the size that
        // the rects must fit.
        WritePng("Sprites/sheet.png", 4, 2, new byte[4 * 2 * 4]);
        temp.Write("Sprites/sheet.sprites.json",
            """{ "sprites": [ { "name": "left", "rect": [0, 0, 2, 2] }, { "name": "right", "rect": [2, 0, 2, 2] } ] }""");
        temp.Write("Cards/named.json", """{ "Icon": "Sprites/sheet:right" }""");
        temp.Write("Cards/first.json", """{ "Icon": "Sprites/sheet" }""");
        // A name that the sheet lacks resolves to null and logs nothing, like any missing asset.
        temp.Write("Cards/gone.json", """{ "Icon": "Sprites/sheet:missing" }""");
        Resources.Current = store;

        var named = store.Load<Card>("Cards/named")!.Icon!;
        Assert.Equal(("Sprites/sheet", "right"), (named.SheetPath, named.SpriteName));
        Assert.Equal("right", named.Get()?.Name);
        Assert.Same(named.Get(), named.Get());
        Assert.Equal("left", store.Load<Card>("Cards/first")!.Icon!.Get()?.Name);
        Assert.Null(store.Load<Card>("Cards/gone")!.Icon!.Get());
        Assert.Contains("\"Icon\":\"Sprites/sheet:right\"", Json.Serialize(store.Load<Card>("Cards/named")));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Null means the reference is well formed. Only the text is checked: no sheet exists in this
    /// test, yet the first two rows pass. The row with two colons is refused for its path, not for
    /// its sprite name.
    /// </summary>
    [Theory]
    [InlineData("Sprites/sheet", null)]
    [InlineData("Sprites/sheet:icon", null)]
    [InlineData("Sprites/sheet:", "no sprite name follows ':'")]
    [InlineData("", "the reference is empty")]
    [InlineData("../sheet:icon", "'.' and '..' are not allowed in a resource path")]
    [InlineData("a:b:c", "the path must be relative to the resource root")]
    public void A_sprite_reference_is_checked_as_a_sheet_path_and_a_name(string reference, string? problem)
    {
        Assert.Equal(problem, SpriteRef.Check(reference));
    }

    [Fact]
    public void The_static_facade_forwards_to_the_current_store_and_reports_when_none_is_set()
    {
        temp.Write("Texts/hello.txt", "hello");

        Resources.Current = store;
        Assert.Equal("hello", Resources.LoadText("Texts/hello"));
        Assert.Equal("hello", Resources.Load<string>("Texts/hello"));
        Assert.Single(Resources.LoadAll<string>("Texts"));

        Resources.Current = null;
        Assert.Null(Resources.LoadText("Texts/hello"));
        // The single error also shows that the three forwarded calls above logged nothing.
        Assert.Contains("no resource store is set", Assert.Single(log.Errors));
    }

    [Fact]
    public void Pictures_load_top_row_first_and_are_shared_per_path()
    {
        // Four RGBA pixels, row by row: red and green, then blue and clear. Pixel (0, 1) starts at
        // byte (1 * 2 + 0) * 4 = 8, which is blue, so y grows downwards.
        WritePng("Sprites/quad.png", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0]);

        var texture = store.Load<Texture>("Sprites/quad")!;

        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.Green, texture.GetPixel(1, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
        // Unlike data objects, a texture is one shared instance per path, also when reached
        // through a sprite.
        Assert.Same(texture, store.Load<Texture>("Sprites/quad"));
        Assert.Same(texture, store.Load<Sprite>("Sprites/quad")!.Texture);
    }

    [Fact]
    public void A_picture_without_a_sprite_list_is_one_whole_sprite()
    {
        WritePng("Sprites/plain.png", 4, 2, new byte[4 * 2 * 4]);

        var sprite = Assert.Single(store.LoadSprites("Sprites/plain")!);

        // Without a list the defaults apply: the full picture, a centred pivot and 100 pixels per
        // unit.
        Assert.Equal(new RectF(0, 0, 4, 2), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
    }

    /// <summary>
    /// The rects are measured against a 4x2 picture: width 5 runs past the right edge, x = -1
    /// starts before the left one, and width 0 covers nothing. The last row is cut-off JSON, for
    /// which only the file's path is expected in the message.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 5, 2] } ] }""", "not inside the 4x2 picture")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [-1, 0, 2, 2] } ] }""", "not inside")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 0, 2] } ] }""", "not inside")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 2] } ] }""", "rect must be")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 1.5, 2] } ] }""", "whole pixels")]
    [InlineData("""{ "sprites": [ { "rect": [0, 0, 2, 2] } ] }""", "has no name")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 2, 2], "pivot": [0.5] } ] }""", "pivot must be")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 2, 2], "border": [1, 1] } ] }""", "border must be")]
    [InlineData("""{ "pixelsPerUnit": 0, "sprites": [ { "name": "a", "rect": [0, 0, 2, 2] } ] }""", "pixelsPerUnit")]
    [InlineData("""{ "sprites": [] }""", "lists no sprites")]
    [InlineData("""{ "sprites": [ { "name": "a", """, "Sprites/sheet.sprites.json")]
    public void A_broken_sprite_list_is_logged_and_gives_null(string json, string expected)
    {
        WritePng("Sprites/sheet.png", 4, 2, new byte[4 * 2 * 4]);
        temp.Write("Sprites/sheet.sprites.json", json);

        Assert.Null(store.LoadSprites("Sprites/sheet"));

        var error = Assert.Single(log.Errors);
        Assert.Contains("'Sprites/sheet.sprites.json'", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_broken_picture_is_logged_and_gives_null()
    {
        // Begins like a PNG but holds no picture data, so the file is found and then fails to
        // decode.
        temp.Write("Sprites/broken.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        Assert.Null(store.Load<Texture>("Sprites/broken"));

        Assert.Contains("'Sprites/broken.png'", Assert.Single(log.Errors));
    }

    [Fact]
    public void The_default_root_is_the_folder_beside_the_program_or_the_nearest_content_folder_above()
    {
        var app = Path.Combine(temp.Path, "app");
        // This folder has no Resources beside it, so the search climbs from bin through Game and
        // src to repo, where content/Resources exists.
        var build = Path.Combine(temp.Path, "repo", "src", "Game", "bin");
        Directory.CreateDirectory(Path.Combine(app, "Resources"));
        Directory.CreateDirectory(Path.Combine(temp.Path, "repo", "content", "Resources"));
        Directory.CreateDirectory(build);

        Assert.Equal(Path.Combine(app, "Resources"), ResourceStore.FindDefaultRoot(app));
        Assert.Equal(Path.Combine(temp.Path, "repo", "content", "Resources"), ResourceStore.FindDefaultRoot(build));
        // Without an argument the search must reach the real shipped assets, so this depends on
        // where the tests are built.
        Assert.True(File.Exists(Path.Combine(ResourceStore.FindDefaultRoot()!, "Fonts", "NanumGothic.ttf")));
    }

    [Fact]
    public void A_store_needs_an_existing_root()
    {
        // A missing root throws at construction, unlike a missing asset, which is only a null.
        Assert.Throws<DirectoryNotFoundException>(() => new ResourceStore(Path.Combine(temp.Path, "none")));
    }

    /// <summary>
    /// Encodes the pixels as a PNG in memory and writes it below the store's root. The array must
    /// hold width * height * 4 bytes, top row first.
    /// </summary>
    void WritePng(string relative, int width, int height, byte[] rgba)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        temp.Write(relative, stream.ToArray());
    }
}
