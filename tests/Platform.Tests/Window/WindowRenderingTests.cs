/*
 * Draws small scenes through a real window, reads the screen back and checks chosen pixels, so
 * camera placement, sprite transforms, texture uploads, the cursor image, materials and clipping
 * are tested end to end. A test builds an engine with NewScene, adds renderers, runs a few frames
 * and compares colours at points that mostly come from the camera's WorldToScreen. The host and
 * its back end come from the fixture and outlive a single test, while the engine belongs to the
 * test and is disposed at its end. GPU copies can therefore carry over between tests, which is why
 * the upload test compares counts rather than expecting a fixed one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Tests.Window;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

/// <summary>
/// xUnit runs the tests of one collection one after another, so two tests do not drive the shared
/// window at once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRenderingTests(WindowFixture window)
{
    /// <summary>
    /// Differs from the colours drawn on top of it by far more than the tolerance in AssertColour,
    /// so a missing shape cannot pass as a drawn one.
    /// </summary>
    static readonly Color Background = Color.FromBytes(20, 40, 80);

    RaylibHost Host => window.Host;

    /// <summary>
    /// The caller owns the returned engine and must dispose it.
    /// </summary>
    static (Engine Engine, Camera Camera) NewScene()
    {
        var engine = new Engine();
        var obj = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        return (engine, camera);
    }

    /// <summary>
    /// The sprite is centred on the position, and its side in world units is pixels divided by
    /// pixelsPerUnit: 8 px at 4 per unit gives 2 units.
    /// </summary>
    static SpriteRenderer AddSprite(Engine engine, Texture texture, float pixelsPerUnit, Vector2 position)
    {
        var obj = new SceneObject("Sprite", engine: engine);
        obj.Transform.Position = new Vector3(position, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(texture, pixelsPerUnit);
        return renderer;
    }

    Texture RunAndCapture(Engine engine, int frames, string name)
    {
        // A run that reports another frame count fails here, before a picture of the wrong moment
        // is captured.
        Assert.Equal(frames, Host.Run(engine, frames));
        var shot = Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, name);
        return shot;
    }

    static void AssertColour(Texture shot, Vector2 at, Color expected, string what)
    {
        // The casts drop the fraction, so (108.7, 128.2) reads pixel (108,128). The range checks
        // come before GetPixel so that a point off the screen fails as such.
        int x = (int)at.X, y = (int)at.Y;
        Assert.InRange(x, 0, shot.Width - 1);
        Assert.InRange(y, 0, shot.Height - 1);
        var (er, eg, eb, _) = expected.ToBytes();
        var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
        // Each channel may be off by 3 of 255 to allow for rounding on the way through the GPU:
        // for 76, a 79 passes and an 80 fails. Alpha is ignored.
        bool close = Math.Abs(r - er) <= 3 && Math.Abs(g - eg) <= 3 && Math.Abs(b - eb) <= 3;
        Assert.True(close, $"{what} at ({x},{y}): expected ({er},{eg},{eb}), found ({r},{g},{b})");
    }

    [WindowFact]
    public void Sprite_and_circle_are_drawn_where_the_camera_puts_them_over_the_background()
    {
        var (engine, camera) = NewScene();
        using var _ = engine;
        // 64 px at 32 px per unit: a 2x2 world-unit square.
        AddSprite(engine, Texture.Solid(64, 64, Color.Red, "red"), 32, new Vector2(-1, 2));
        var circle = new SceneObject("Circle", engine: engine);
        circle.Transform.Position = new Vector3(1, -2, 0);
        var shape = circle.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.Size = new Vector2(2, 2);
        shape.Color = Color.Green;

        var shot = RunAndCapture(engine, 3, "sprite-and-circle");

        // Equal sizes let WorldToScreen results serve directly as pixel positions in the shot.
        Assert.Equal((engine.Screen.Width, engine.Screen.Height), (shot.Width, shot.Height));
        // Four entries make one pixel and alpha is left out; background, red and green give the
        // three colours required.
        Assert.True(shot.Pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() >= 3, "the picture is nearly blank");
        AssertColour(shot, camera.WorldToScreen(new Vector3(-1, 2, 0)), Color.Red, "sprite centre");
        // The sprite spans x from -2 to 0 and y from 1 to 3, so this point lies 0.1 units inside
        // two edges and the next one 0.1 outside the left edge.
        AssertColour(shot, camera.WorldToScreen(new Vector3(-1.9f, 2.9f, 0)), Color.Red, "sprite near its top-left corner");
        AssertColour(shot, camera.WorldToScreen(new Vector3(-2.1f, 2, 0)), Background, "just left of the sprite");
        AssertColour(shot, camera.WorldToScreen(new Vector3(1, -2, 0)), Color.Green, "circle centre");
        AssertColour(shot, camera.WorldToScreen(new Vector3(1.9f, -2, 0)), Color.Green, "circle near its right edge");
        // This point is (0.8, 0.8) from the centre, a distance of about 1.13: beyond the radius of
        // 1 but within the square's half-width of 1.
        AssertColour(shot, camera.WorldToScreen(new Vector3(1.8f, -1.2f, 0)), Background, "outside the circle, inside its square");
        AssertColour(shot, new Vector2(5, 5), Background, "screen corner");
    }

    [WindowTheory]
    [InlineData(0f, false, false)]
    [InlineData(90f, false, false)]
    [InlineData(30f, true, false)]
    [InlineData(0f, false, true)]
    [InlineData(180f, true, true)]
    [InlineData(-45f, false, true)]
    public void Rotated_and_flipped_sprites_keep_each_texel_where_the_transform_puts_it(float rotation, bool flipX, bool flipY)
    {
        var (engine, camera) = NewScene();
        using var _ = engine;
        // Four texels of four colours, drawn crisp, as a 2x2 world-unit square.
        var texture = new Texture(2, 2, null, "quadrants") { Linear = false };
        // Four different colours make any swap of texels visible. Row 0 is the top row, as the
        // check below places it at positive local y.
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(0, 1, Color.Blue);
        texture.SetPixel(1, 1, Color.White);
        var sprite = AddSprite(engine, texture, 1, new Vector2(0.5f, -1));
        sprite.Transform.Rotation = rotation;
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        var shot = RunAndCapture(engine, 2, $"sprite-r{rotation}-fx{flipX}-fy{flipY}");

        // Flips apply before rotation. At 180 degrees with both flips, texel (0,0) goes from local
        // (-0.5, 0.5) to (0.5, -0.5), and the rotation takes it back, ending at world (0, -0.5).
        for (int ty = 0; ty < 2; ty++)
            for (int tx = 0; tx < 2; tx++)
            {
                // Texel centre in the sprite's local space (y up), mirrored by the flips.
                var local = new Vector2((tx - 0.5f) * (flipX ? -1 : 1), (0.5f - ty) * (flipY ? -1 : 1));
                var world = sprite.Transform.TransformPoint(local);
                AssertColour(shot, camera.WorldToScreen(new Vector3(world, 0)), texture.GetPixel(tx, ty), $"texel ({tx},{ty})");
            }
    }

    [WindowFact]
    public void A_texture_changed_after_its_first_draw_shows_the_new_pixels_on_the_next_frame()
    {
        var (engine, camera) = NewScene();
        using var _ = engine;
        var texture = Texture.Solid(8, 8, Color.Red, "changing");
        AddSprite(engine, texture, 4, Vector2.Zero);
        var centre = camera.WorldToScreen(Vector3.Zero);

        // This run makes the back end draw the red pixels first, so the later check cannot pass on
        // a first upload.
        AssertColour(RunAndCapture(engine, 2, "texture-before-change"), centre, Color.Red, "before the change");

        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                texture.SetPixel(x, y, Color.Blue);
        // Called once, after all the writes. Only one frame follows, so the change must show in
        // the very next one.
        texture.MarkChanged();
        AssertColour(RunAndCapture(engine, 1, "texture-after-change"), centre, Color.Blue, "after the change");
    }

    [WindowFact]
    public void Cursor_image_is_drawn_at_the_pointer()
    {
        var (engine, _) = NewScene();
        using var __ = engine;
        engine.Application.CursorImage = Texture.Solid(16, 16, Color.Yellow, "cursor");
        Raylib_cs.Raylib.SetMousePosition(100, 120);

        var shot = RunAndCapture(engine, 3, "cursor");

        Assert.Equal(new Vector2(100, 120), engine.Input.PointerPosition);
        // The point is 8 px right of and below the pointer, the middle of a 16 px image whose
        // top-left corner is at the pointer. An image centred on the pointer would cover the next
        // point and fail there.
        AssertColour(shot, new Vector2(108, 128), Color.Yellow, "cursor image");
        AssertColour(shot, new Vector2(95, 115), Background, "above-left of the pointer");
    }

    [WindowFact]
    public void The_gpu_copy_of_a_collected_texture_is_freed_when_another_uploads()
    {
        var dropped = DrawThrowawayTexture();
        int before = Host.Backend.UploadCount;
        var (engine, _) = NewScene();
        using var __ = engine;
        // A frame of another list first: the back end keeps the last list for capture.
        Host.Run(engine, 1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dropped.TryGetTarget(out _), "the throwaway texture is still referenced");

        AddSprite(engine, Texture.Solid(4, 4, Color.Blue, "fresh"), 4, Vector2.Zero);
        Host.Run(engine, 1);

        // If 5 copies were held before, freeing one and uploading the fresh texture leaves 5;
        // without the freeing there would be 6.
        Assert.True(Host.Backend.UploadCount <= before, $"{Host.Backend.UploadCount} copies held, {before} before the throwaway was collected");
    }

    /// <summary>
    /// Kept out of line so that the engine and texture locals end with this call. Inlined, they
    /// could stay reachable from the caller's frame during the collection. The weak reference does
    /// not keep the texture alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Texture> DrawThrowawayTexture()
    {
        var (engine, _) = NewScene();
        using var __ = engine;
        var texture = Texture.Solid(4, 4, Color.Red, "throwaway");
        AddSprite(engine, texture, 4, Vector2.Zero);
        Host.Run(engine, 1);
        return new WeakReference<Texture>(texture);
    }

    [WindowFact]
    public void Grey_and_fill_materials_and_a_clip_rect_change_what_reaches_the_screen()
    {
        var (engine, camera) = NewScene();
        using var _ = engine;
        // All three sprites share this texture, so differences between them come from the material
        // settings alone.
        var red = Texture.Solid(32, 32, Color.Red, "red");
        AddSprite(engine, red, 32, new Vector2(-1.5f, 2)).Material = MaterialKind.Grey;
        var flashed = AddSprite(engine, red, 32, new Vector2(1.5f, 2));
        flashed.Material = MaterialKind.Fill;
        flashed.FillColor = Color.White;
        flashed.FillPhase = 0.5f;
        AddSprite(engine, red, 32, new Vector2(0, -2)).Material = MaterialKind.Default;
        var clipped = new SceneObject("Clipped", engine: engine).AddComponent<ClippedSquare>();
        clipped.Screen = new RectF(20, 850, 40, 40);

        var shot = RunAndCapture(engine, 3, "materials-and-clip");

        // Grey gives red's three channels one value, about 0.3 of 255. A fill phase of 0.5 leaves
        // red at 255 and lifts green and blue from 0 halfway to 255, rounded to 128.
        AssertColour(shot, camera.WorldToScreen(new Vector3(-1.5f, 2, 0)), Color.FromBytes(76, 76, 76), "grey material");
        AssertColour(shot, camera.WorldToScreen(new Vector3(1.5f, 2, 0)), Color.FromBytes(255, 128, 128), "fill halfway to white");
        AssertColour(shot, camera.WorldToScreen(new Vector3(0, -2, 0)), Color.Red, "default material after the others");
        AssertColour(shot, new Vector2(30, 860), Color.Yellow, "inside the clip");
        // The square covers x from 20 to 120 but the clip ends at 60, so x = 80 would be yellow
        // without it.
        AssertColour(shot, new Vector2(80, 860), Background, "clipped away");
    }

    /// <summary>A square 100 px wide drawn through a clip rect.</summary>
    sealed class ClippedSquare : Renderer
    {
        /// <summary>
        /// In screen pixels; serves both as the clip and as the square's origin and height.
        /// </summary>
        public RectF Screen;

        protected override void Emit(DrawList list, Camera camera)
        {
            list.SetClip(Screen);
            list.AddRect(new RectF(Screen.X, Screen.Y, 100, Screen.Height), Color.Yellow);
            // Lifts the clip so that later entries in the same list are not cut by it.
            list.SetClip(null);
        }
    }
}
