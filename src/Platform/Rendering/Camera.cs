using System.Numerics;

namespace Platform;

/// <summary>
/// An orthographic camera looking down the z axis. <see cref="OrthographicSize"/> is half the visible height in
/// world units. Screen coordinates are pixels with the origin top-left; viewport coordinates are 0..1 with the
/// origin bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    ScreenState Screen => Engine.Screen;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2((world.X - c.X) * ppu + Screen.Width / 2f, Screen.Height / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - Screen.Width / 2f) / ppu + c.X, (Screen.Height / 2f - screen.Y) / ppu + c.Y, 0);
    }

    public Vector2 WorldToViewport(Vector3 world)
    {
        var s = WorldToScreen(world);
        return new Vector2(s.X / Screen.Width, 1f - s.Y / Screen.Height);
    }

    public Vector3 ViewportToWorld(Vector2 viewport) =>
        ScreenToWorld(new Vector2(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height));

    /// <summary>The visible world rectangle.</summary>
    public RectF WorldBounds
    {
        get
        {
            var c = Transform.Position;
            float h = OrthographicSize * 2f, w = h * Screen.Width / Screen.Height;
            return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    /// <summary>The first enabled camera tagged as main in the loaded scenes.</summary>
    public static Camera? Main => Engine.Running.Rendering.MainCamera;
}
