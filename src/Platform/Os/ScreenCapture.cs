using StbImageSharp;
using StbImageWriteSharp;

namespace Platform;

/// <summary>Pictures to and from PNG files: screenshots, and the pictures tests compare against.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the texture as an RGBA PNG, creating the folder when needed.</summary>
    public static void SavePng(Texture image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
    }

    public static Texture LoadPng(string path)
    {
        using var stream = File.OpenRead(path);
        var result = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Texture(result.Width, result.Height, result.Data, Path.GetFileName(path));
    }
}
