using System.Numerics;
using Raylib_cs;
using NativeColor = Raylib_cs.Color;

namespace Platform.RaylibHost;

/// <summary>
/// Draws the engine's draw list into the open window. Textures are uploaded on first use and again when their
/// version changes; uploaded copies whose texture has been collected are freed when the next texture uploads,
/// and all are freed on dispose (which must come before the window closes).
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IScreenReader, IDisposable
{
    /// <summary>The uploaded copy of one texture, held by the texture as its native handle.</summary>
    sealed class Uploaded(Texture owner, Texture2D native)
    {
        public readonly WeakReference<Texture> Owner = new(owner);
        public Texture2D Native = native;
        /// <summary>The filter set on the copy; none until first set.</summary>
        public bool? Linear, Mipmapped;
    }

    /// <summary>Mipmap level bias in hundredths of a level; below zero reads larger levels.</summary>
    const int MipmapBias = -100;

    readonly List<Uploaded> uploads = new();
    readonly MaterialShaders shaders = new();
    MaterialKind stateMaterial;
    Color stateFill;
    float statePhase;
    bool stateClipped;
    RectF stateClip;
    DrawList? last;
    bool disposed;

    /// <summary>Uploaded copies currently held on the GPU.</summary>
    internal int UploadCount => uploads.Count;

    /// <summary>Drawn last, top-left at <see cref="CursorPosition"/>, while set.</summary>
    public Texture? CursorImage { get; set; }
    public Vector2 CursorPosition { get; set; }

    public void Present(DrawList list)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        last = list;
        Raylib.BeginDrawing();
        Draw(list);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Reads back the frame presented last, as RGBA8 top row first. The shown frame's buffer is undefined after
    /// the swap, so the same list is drawn again into the back buffer (not shown) and read from there.
    /// </summary>
    public Texture CaptureScreen()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Reading back a frame of a display that is gone would crash inside the GL driver.
        DisplayLostException.ThrowIfLost();
        if (last == null) throw new InvalidOperationException("no frame has been presented yet");
        Draw(last);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var screen = new Texture(image.Width, image.Height, null, "screen");
            new ReadOnlySpan<byte>(image.Data, screen.Pixels.Length).CopyTo(screen.Pixels);
            return screen;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void Draw(DrawList list)
    {
        Raylib.ClearBackground(ToNative(list.Background));
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            ApplyState(c);
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(c.Texture, c.Source, c.P0, c.P1, c.P2, c.P3, c.Gradient ? c.Corners : CornerColors.Solid(c.Color)); break;
                case DrawKind.Circle: Raylib.DrawCircleV(c.P0, c.Radius, ToNative(c.Color)); break;
                case DrawKind.Line: Raylib.DrawLineEx(c.P0, c.P1, c.Radius, ToNative(c.Color)); break;
                case DrawKind.MappedQuad: DrawMappedQuad(c); break;
            }
        }
        ResetState();
        if (CursorImage is { } cursor)
        {
            var p = CursorPosition;
            float w = cursor.Width, h = cursor.Height;
            DrawQuad(cursor, new RectF(0, 0, w, h), p, p + new Vector2(w, 0), p + new Vector2(w, h), p + new Vector2(0, h), CornerColors.Solid(Color.White));
        }
    }

    /// <summary>Switches shader and scissor when a command's material or clip differs from the last one's.</summary>
    void ApplyState(in DrawCommand c)
    {
        bool fillChanged = c.Material == MaterialKind.Fill && (c.FillColor != stateFill || c.FillPhase != statePhase);
        if (c.Material != stateMaterial || fillChanged)
        {
            if (stateMaterial != MaterialKind.Default) Raylib.EndShaderMode();
            if (c.Material != MaterialKind.Default)
            {
                var shader = shaders.Get(c.Material.ToString());
                if (c.Material == MaterialKind.Fill) shaders.SetFill(shader, c.FillColor, c.FillPhase);
                Raylib.BeginShaderMode(shader);
            }
            stateMaterial = c.Material;
            stateFill = c.FillColor;
            statePhase = c.FillPhase;
        }
        if (c.Clipped != stateClipped || (c.Clipped && c.Clip != stateClip))
        {
            if (stateClipped) Raylib.EndScissorMode();
            if (c.Clipped)
                Raylib.BeginScissorMode((int)MathF.Floor(c.Clip.X), (int)MathF.Floor(c.Clip.Y),
                    (int)MathF.Ceiling(c.Clip.Width), (int)MathF.Ceiling(c.Clip.Height));
            stateClipped = c.Clipped;
            stateClip = c.Clip;
        }
    }

    void ResetState()
    {
        if (stateMaterial != MaterialKind.Default) Raylib.EndShaderMode();
        if (stateClipped) Raylib.EndScissorMode();
        stateMaterial = MaterialKind.Default;
        stateClipped = false;
    }

    /// <summary>Corners (and their colours) run top-left, top-right, bottom-right, bottom-left of the source rect.</summary>
    void DrawQuad(Texture? texture, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, in CornerColors colors)
    {
        uint id;
        Vector2 t0 = Vector2.Zero, t1 = Vector2.UnitX, t2 = Vector2.One, t3 = Vector2.UnitY;
        if (texture != null)
        {
            id = Upload(texture).Native.Id;
            var size = new Vector2(texture.Width, texture.Height);
            t0 = new Vector2(source.X, source.Y) / size;
            t1 = new Vector2(source.XMax, source.Y) / size;
            t2 = new Vector2(source.XMax, source.YMax) / size;
            t3 = new Vector2(source.X, source.YMax) / size;
        }
        else id = Rlgl.GetTextureIdDefault();
        Emit(id, p0, p1, p2, p3, t0, t1, t2, t3, colors);
    }

    void DrawMappedQuad(in DrawCommand c)
    {
        var colors = c.Gradient ? c.Corners : CornerColors.Solid(c.Color);
        if (c.Texture == null) { DrawQuad(null, default, c.P0, c.P1, c.P2, c.P3, colors); return; }
        uint id = Upload(c.Texture).Native.Id;
        var size = new Vector2(c.Texture.Width, c.Texture.Height);
        Emit(id, c.P0, c.P1, c.P2, c.P3, c.T0 / size, c.T1 / size, c.T2 / size, c.T3 / size, colors);
    }

    /// <summary>Texture coordinates are normalised, one per corner.</summary>
    static void Emit(uint id, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, in CornerColors colors)
    {
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        // Back faces are culled: an unmirrored quad goes top-left, bottom-left, bottom-right, top-right on
        // screen; a mirrored one (a single flip) has its corners the other way round. The winding comes from
        // the signed area, so a quad with two coinciding corners (a triangle) is wound right as well.
        float area = Cross(p0, p1) + Cross(p1, p2) + Cross(p2, p3) + Cross(p3, p0);
        if (area >= 0)
        {
            Vertex(t0, p0, colors.TopLeft);
            Vertex(t3, p3, colors.BottomLeft);
            Vertex(t2, p2, colors.BottomRight);
            Vertex(t1, p1, colors.TopRight);
        }
        else
        {
            Vertex(t0, p0, colors.TopLeft);
            Vertex(t1, p1, colors.TopRight);
            Vertex(t2, p2, colors.BottomRight);
            Vertex(t3, p3, colors.BottomLeft);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 t, Vector2 p, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    Uploaded Upload(Texture texture)
    {
        var up = texture.NativeHandle as Uploaded;
        bool changed = true;
        if (up == null)
        {
            FreeCollected();
            up = new Uploaded(texture, Load(texture));
            uploads.Add(up);
            texture.NativeHandle = up;
        }
        else if (texture.NativeVersion != texture.Version && (up.Native.Width != texture.Width || up.Native.Height != texture.Height))
        {
            // A growing atlas changes size: the uploaded copy is made again at the new size.
            Raylib.UnloadTexture(up.Native);
            up.Native = Load(texture);
            up.Linear = up.Mipmapped = null;
        }
        else if (texture.NativeVersion != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
                Raylib.UpdateTexture(up.Native, pixels);
        }
        else changed = false;
        texture.NativeVersion = texture.Version;
        // Mipmapped text drawn smaller than its pixels (a small window) reads the levels around its drawn size;
        // one level alone would skip rows and columns and break strokes.
        bool mipmapped = texture.Linear && texture.Mipmaps;
        if (mipmapped && (changed || up.Mipmapped != true)) Raylib.GenTextureMipmaps(ref up.Native);
        if (up.Linear != texture.Linear || up.Mipmapped != mipmapped)
        {
            Raylib.SetTextureFilter(up.Native, mipmapped ? TextureFilter.Trilinear : texture.Linear ? TextureFilter.Bilinear : TextureFilter.Point);
            // Leaning to the larger level keeps text at about half size as sharp as without mipmaps.
            if (mipmapped) Rlgl.TextureParameters(up.Native.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBias);
            up.Linear = texture.Linear;
            up.Mipmapped = mipmapped;
        }
        return up;
    }

    static Texture2D Load(Texture texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) throw new InvalidOperationException($"could not upload texture '{texture.Name}' ({texture.Width}x{texture.Height})");
        return new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    void FreeCollected()
    {
        for (int i = uploads.Count - 1; i >= 0; i--)
        {
            if (uploads[i].Owner.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(uploads[i].Native);
            uploads[i] = uploads[^1];
            uploads.RemoveAt(uploads.Count - 1);
        }
    }

    static NativeColor ToNative(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new NativeColor(r, g, b, a);
    }

    /// <summary>Frees every uploaded copy; textures still alive upload again on a later back end.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var up in uploads)
        {
            Raylib.UnloadTexture(up.Native);
            if (up.Owner.TryGetTarget(out var texture))
            {
                texture.NativeHandle = null;
                texture.NativeVersion = -1;
            }
        }
        uploads.Clear();
        shaders.Dispose();
        last = null;
    }
}
