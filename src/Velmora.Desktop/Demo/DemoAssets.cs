/*
 * Loads the font, sprites and sound of the demo scenes into one object and creates the cameras and
 * text objects those scenes need. Instances come only from Load, as the constructor is private;
 * AddText needs one for its font, while AddCamera is static.
 */
using Platform;

namespace Velmora.Desktop.Demo;

/// <summary>What the demo scenes draw and play, loaded once from the resources.</summary>
sealed class DemoAssets
{
    public Font Font { get; }
    public Sprite[] Sprites { get; }
    /// <summary>
    /// Null when the sound was not found; the demo's beat routine then ends without playing.
    /// </summary>
    public AudioClip? Beep { get; }

    DemoAssets(Font font, Sprite[] sprites, AudioClip? beep)
    {
        Font = font;
        Sprites = sprites;
        Beep = beep;
    }

    public static DemoAssets Load()
    {
        var font = Resources.Load<Font>("Fonts/NanumGothic") ?? throw new InvalidOperationException("the font Fonts/NanumGothic is missing from the resources");
        // A missing sprite set becomes one white square, whereas a missing font stops the load
        // with an exception.
        var sprites = Resources.LoadSprites("Sprites/Demo") ?? [Sprite.FromTexture(Texture.Solid(32, 32, Color.White, "fallback"), 32)];
        return new DemoAssets(font, sprites, Resources.Load<AudioClip>("Sounds/Beep"));
    }

    public static Camera AddCamera(Color background)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = background;
        // Set back from z = 0, the plane where AddText puts its labels.
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        return camera;
    }

    public TextRenderer AddText(string name, string text, float x, float y, int size, Color color)
    {
        var label = new SceneObject(name).AddComponent<TextRenderer>();
        label.Font = Font;
        label.FontSize = size;
        label.Text = text;
        label.Color = color;
        // Texts stay in front of the moving sprites.
        label.SortingOrder = 10;
        label.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        return label;
    }
}
