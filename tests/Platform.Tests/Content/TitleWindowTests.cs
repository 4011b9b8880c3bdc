using Platform.Tests.Window;
using Velmora;

namespace Platform.Tests.Content;

/// <summary>The title screen in the window: the title picture over the whole design and the loading bar near the bottom (TestResults/screens/title.png).</summary>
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
            using var engine = new Engine();
            var title = TitleComposition.Create_Func(engine);
            window.Host.Run(engine, 12);
            Assert.True(title.groupObj!.ActiveSelf);
            title.loadingBar!.FillAmount = 0.5f;
            var bar = (RectTransform)title.loadingBar.Transform;
            window.Host.Run(engine, 1);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "title");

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

    static float Distance(Color a, Color b) =>
        255 * (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B));
}
