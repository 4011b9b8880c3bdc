/*
 * Loads the shipped assets through a ResourceStore rooted at the real content folder and pins
 * their names, sizes, pixels and counts. The expected values describe the asset files themselves,
 * so a change to an asset has to be matched here. xUnit builds the class anew for each test, so no
 * test sees another's store or captured log.
 */
using System.Numerics;

namespace Platform.Tests;

/// <summary>The assets shipped under content/Resources load as the game and the demo expect.</summary>
public sealed class ContentTests : IDisposable
{
    readonly LogCapture log = new();
    readonly ResourceStore store = new(RepoPaths.Content);

    public void Dispose() => log.Dispose();

    [Fact]
    public void The_demo_sheet_lists_its_sprites_in_file_order()
    {
        var sprites = store.LoadSprites("Sprites/Demo")!;

        Assert.Equal(["square", "circle"], sprites.Select(s => s.Name));
        // The second 32-pixel tile starts at x = 32, directly right of the first.
        Assert.Equal(new RectF(32, 0, 32, 32), sprites[1].Rect);
        Assert.Equal(new Vector2(0.5f, 0), sprites[1].Pivot);
        Assert.Equal(new Vector4(4, 4, 4, 4), sprites[0].Border);
        Assert.All(sprites, s => Assert.Equal(32f, s.PixelsPerUnit));
        Assert.Same(sprites[0].Texture, sprites[1].Texture);
        // A load without a sprite name gives the first sprite of the sheet.
        Assert.Equal("square", store.Load<Sprite>("Sprites/Demo")!.Name);
        Assert.Equal("circle", store.LoadSprite("Sprites/Demo", "circle")!.Name);
        Assert.Null(store.LoadSprite("Sprites/Demo", "triangle"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Copied_sprite_pixels_are_the_sprites_own_region_of_the_sheet()
    {
        var square = store.LoadSprite("Sprites/Demo", "square")!.CopyPixels();
        var circle = store.LoadSprite("Sprites/Demo", "circle")!.CopyPixels();

        Assert.Equal((32, 32), (square.Width, square.Height));
        Assert.Equal(Color.Red, square.GetPixel(0, 0));
        Assert.Equal(Color.Red, square.GetPixel(31, 31));
        // Coordinates count from the sprite's own corner: (16, 16) here is (48, 16) on the sheet.
        Assert.Equal(Color.Blue, circle.GetPixel(16, 16));
        Assert.Equal(Color.Clear, circle.GetPixel(0, 0));
        Assert.Equal(Color.Clear, circle.GetPixel(31, 31));
    }

    [Fact]
    public void The_shipped_fonts_load_once_per_path()
    {
        var regular = store.Load<Font>("Fonts/NanumGothic")!;

        Assert.Equal("Fonts/NanumGothic", regular.Name);
        Assert.Same(regular, store.Load<Font>("Fonts/NanumGothic"));
        Assert.NotNull(store.Load<Font>("Fonts/NanumGothicBold"));
        // Counts the whole folder, so adding or removing a font changes this number.
        Assert.Equal(8, store.LoadAll<Font>("Fonts").Length);
        Assert.Contains("Open Font License", store.LoadText("Fonts/NanumGothic-LICENSE"));
        Assert.Contains("Open Font License", store.LoadText("Fonts/Noto-LICENSE"));
        Assert.Contains("OPEN FONT LICENSE", store.LoadText("Fonts/NotoSansCJK-LICENSE"));
    }

    [Fact]
    public void The_beep_is_a_fifth_of_a_second()
    {
        var beep = store.Load<AudioClip>("Sounds/Beep")!;

        Assert.Equal(AudioFormat.Wav, beep.Format);
        // The 3 is a number of decimal places, which absorbs rounding in the length.
        Assert.Equal(0.2, beep.Length, 3);
        Assert.True(File.Exists(beep.SourcePath));
        Assert.True(Path.IsPathFullyQualified(beep.SourcePath));
    }
}
