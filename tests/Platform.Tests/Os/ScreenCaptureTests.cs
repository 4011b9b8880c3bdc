/*
 * Saves a small image as PNG below folders that do not exist yet and loads it back; neighbouring
 * bytes differ, so swapped channels or shifted pixels would show.
 */
namespace Platform.Tests.Os;

public class ScreenCaptureTests
{
    [Fact]
    public void A_saved_png_loads_back_pixel_for_pixel_into_a_new_folder()
    {
        using var temp = new TempFolder();
        var image = new Texture(3, 2);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 11 + 3);
        var path = Path.Combine(temp.Path, "shots", "day1", "frame.png");

        ScreenCapture.SavePng(image, path);
        var loaded = ScreenCapture.LoadPng(path);

        Assert.Equal((3, 2), (loaded.Width, loaded.Height));
        Assert.Equal(image.Pixels, loaded.Pixels);
    }
}
