/*
 * Runs the real title composition in the window and judges it from captured pixels. Both tests
 * point the global Resources.Current at the repository's content before the title is created, and
 * put the previous store back in a finally block, so later tests do not inherit it. One compares
 * two points of the loading bar; the other finds the moon with a flood fill, in the source picture
 * and on the screen, and compares the sizes.
 */
using Platform.Tests.Window;
using Velmora;

namespace Platform.Tests.Content;

/// <summary>The title screen in the window: the title picture over the whole window and the loading bar near the bottom (TestResults/screens/title*.png).</summary>
[Collection(WindowCollection.Name)]
public sealed class TitleWindowTests(WindowFixture window)
{
    [WindowFact]
    public void The_title_shows_its_picture_and_a_half_full_loading_bar()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            // Declared inside the try block, so the engine is disposed before the finally block
            // changes the store back.
            using var engine = new Engine();
            var title = TitleComposition.Create_Func(engine);
            window.Host.Run(engine, 12);
            Assert.True(title.groupObj!.ActiveSelf);
            // Set after the first frames, so the title's start is over; one more frame then draws
            // it.
            title.loadingBar!.FillAmount = 0.5f;
            var bar = (RectTransform)title.loadingBar.Transform;
            window.Host.Run(engine, 1);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "title");

            // The points at 20% and 80% of the width lie well to either side of the half-way fill:
            // on a bar from -200 to 200 they are -120 and 120.
            var left = bar.LocalToScreen(new System.Numerics.Vector2(bar.Rect.X + bar.Rect.Width * 0.2f, bar.Rect.Center.Y));
            var right = bar.LocalToScreen(new System.Numerics.Vector2(bar.Rect.X + bar.Rect.Width * 0.8f, bar.Rect.Center.Y));
            var filled = shot.GetPixel((int)left.X, (int)left.Y);
            var empty = shot.GetPixel((int)right.X, (int)right.Y);
            Assert.True(Distance(filled, empty) > 60, $"the bar's filled part {filled} looks like its empty part {empty}");
            var middle = shot.GetPixel(shot.Width / 2, shot.Height / 3);
            Assert.True(Distance(middle, Color.Black) > 30, "no title picture in the middle of the screen");
        }
        finally { Resources.Current = previous; }
    }

    /// <summary>
    /// At any window shape the picture keeps its proportions and covers the window: the moon, measured in
    /// the picture and on the screen, is scaled alike both ways by the covering scale (where the window cuts
    /// it, its visible part is narrower than tall), and every edge of the window shows the picture.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(360, 1100)]
    public void The_title_picture_covers_every_window_shape_without_stretching(int width, int height)
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine();
            var title = TitleComposition.Create_Func(engine);
            using var _ = window.Resize(engine, width, height);
            // The picture is chosen a moment after the title wakes; the window's frames take real time.
            for (int i = 0; i < 600 && title.bgImg!.Sprite == null; i++) window.Host.Run(engine, 1);
            // The loop above may end on the frame that chose the sprite, so further frames draw it
            // before the capture.
            window.Host.Run(engine, 2);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, $"title-{width}x{height}");

            var picture = title.bgImg!.Sprite!;
            var r = picture.Rect;
            // Searches only the sprite's own rectangle of its texture.
            var inPicture = Moon(picture.Texture, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            var onScreen = Moon(shot, 0, 0, shot.Width, shot.Height);
            // The larger ratio covers the window. A picture of 1000 by 1500 in a window of 360 by
            // 1100 gives max(0.36, 0.733) = 0.733: the height fits and the width, 733, is cut to
            // 360.
            float scale = MathF.Max((float)width / r.Width, (float)height / r.Height);

            Assert.True(Math.Abs(inPicture.Width - inPicture.Height) <= 2, $"the moon in the picture is {inPicture}");
            // The height is held to the scale even when the moon is cut, so only its sides may
            // leave the window.
            Assert.InRange(onScreen.Height, inPicture.Height * scale - 3, inPicture.Height * scale + 3);
            // Bounds that touch a border of the window count as cut; the full width is then
            // unknown and only has to be less than the height.
            bool cut = onScreen.X == 0 || onScreen.Y == 0 || onScreen.X + onScreen.Width == width || onScreen.Y + onScreen.Height == height;
            if (cut) Assert.True(onScreen.Width < onScreen.Height, $"the moon cut by the window is {onScreen}");
            else Assert.InRange(onScreen.Width, inPicture.Width * scale - 3, inPicture.Width * scale + 3);

            // Points one pixel in from the middle of each edge: in a window of 540 by 960 they are
            // (270, 1), (270, 958), (1, 480) and (538, 480).
            foreach (var (x, y) in new[] { (width / 2, 1), (width / 2, height - 2), (1, height / 2), (width - 2, height / 2) })
                Assert.True(Distance(shot.GetPixel(x, y), Color.Black) > 30, $"the window's background shows at ({x}, {y})");
        }
        finally { Resources.Current = previous; }
    }

    /// <summary>The bounds of the largest patch of the moon's cream colour in an area of a texture.</summary>
    static (int X, int Y, int Width, int Height) Moon(Texture t, int left, int top, int width, int height)
    {
        // The upper limit on blue keeps pure white out.
        static bool Cream(Color c) => c.R > 0.78f && c.G > 0.7f && c.B > 0.58f && c.B < 0.95f;
        var seen = new bool[width * height];
        var queue = new Queue<(int, int)>();
        (int X, int Y, int Width, int Height) best = default;
        int bestArea = 0;
        for (int y0 = 0; y0 < height; y0++)
            for (int x0 = 0; x0 < width; x0++)
            {
                if (seen[y0 * width + x0] || !Cream(t.GetPixel(left + x0, top + y0))) continue;
                int minX = x0, maxX = x0, minY = y0, maxY = y0, area = 0;
                // Marked when queued, not when taken out, so a pixel enters the queue once and the
                // area is not counted double.
                seen[y0 * width + x0] = true;
                queue.Enqueue((x0, y0));
                while (queue.Count > 0)
                {
                    var (x, y) = queue.Dequeue();
                    area++;
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                    // Only side neighbours join a patch; pixels that touch at a corner do not.
                    foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                    {
                        // The bounds are tested first, as the index into seen is valid only inside
                        // the area.
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height || seen[ny * width + nx]) continue;
                        if (!Cream(t.GetPixel(left + nx, top + ny))) continue;
                        seen[ny * width + nx] = true;
                        queue.Enqueue((nx, ny));
                    }
                }
                // On a tie the patch found first stays. Both ends are included, so columns 10 to
                // 14 give a width of 5.
                if (area > bestArea) (bestArea, best) = (area, (minX, minY, maxX - minX + 1, maxY - minY + 1));
            }
        Assert.True(bestArea > 100, "no moon found");
        return best;
    }

    /// <summary>
    /// Alpha is not compared; black against white gives the largest result, 765.
    /// </summary>
    static float Distance(Color a, Color b) =>
        255 * (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B));
}
