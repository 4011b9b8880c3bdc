/*
 * Loads clips through the resource store and checks both sides of the reader: shipped documents
 * must give the expected curves, sprites and events and play as such, and faulty ones must load
 * nothing and log one error that says why. Resources.Current is shared static state, so the
 * constructor points it at the repository's content and Dispose puts the earlier store back. The
 * test for faulty documents goes further and builds a content folder of its own in a temporary
 * place, with the sprite sheet the cases refer to.
 */
namespace Platform.Tests;

/// <summary>Clips read from JSON through the resource store, with their sprite references.</summary>
public sealed class ClipJsonTests : IDisposable
{
    readonly LogCapture log = new();
    readonly TempFolder temp = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the store that was
    /// current before the test replaced it.
    /// </summary>
    readonly ResourceStore? previous = Resources.Current;

    public ClipJsonTests() => Resources.Current = new ResourceStore(RepoPaths.Content);

    public void Dispose()
    {
        // The earlier store comes back before the temporary folder goes, since the current store
        // may be reading from that folder.
        Resources.Current = previous;
        temp.Dispose();
        log.Dispose();
    }

    [Fact]
    public void The_example_clips_load_with_their_sprites_resolved()
    {
        var open = Resources.Load<AnimationClip>("Clips/PanelOpen")!;
        var frames = Resources.Load<AnimationClip>("Clips/DemoFrames")!;

        Assert.Equal(("PanelOpen", 0.25f, ClipWrap.Once), (open.Name, open.Length, open.Wrap));
        Assert.Equal(["ScaleX", "ScaleY", "Alpha", "PositionY"], open.Curves.Select(c => c.Property.ToString()));
        Assert.Equal("Title", open.Curves[3].Path);
        Assert.Equal(KeyInterpolation.Hermite, open.Curves[3].Keys[0].Interpolation);
        // The event sits at 0.25 s, the clip's length, so it fires when the clip ends.
        Assert.Equal([(0.25f, "Opened")], open.Events.Select(e => (e.Time, e.Function)));

        Assert.Equal(("DemoFrames", 0.5f, ClipWrap.Loop, 8f), (frames.Name, frames.Length, frames.Wrap, frames.FrameRate));
        var keys = frames.Curves.Single().SpriteKeys;
        // At 8 frames a second a frame is 0.125 s. The last key is at 0.375 s and the length is
        // 0.5 s, so the fourth sprite is held for a full frame before the loop wraps.
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f], keys.Select(k => k.Time));
        Assert.Equal(["square", "circle", "square", "circle"], keys.Select(k => k.Sprite.Name));
        // Same object, not just an equal one: the clip's sprites share the texture that the store
        // hands out for the sheet.
        Assert.Same(Resources.Load<Texture>("Sprites/Demo"), keys[1].Sprite.Texture);
        Assert.Equal(Resources.LoadSprite("Sprites/Demo", "circle")!.Rect, keys[1].Sprite.Rect);

        // Every shipped clip loads, in name order, each named as its file; the framework's own are among them.
        var shipped = Directory.GetFiles(Path.Combine(RepoPaths.Content, "Clips"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).ToArray();
        Assert.All((string[])["Caption_Idle", "Caption_InFromLeft", "Caption_InFromRight", "Caption_Out", "Cover_Idle", "Cover_In", "Cover_Out",
            "DemoFrames", "PanelOpen", "Switch_Off", "Switch_On", "Tab_Select", "Throbber_Spin", "Toast"], _name => Assert.Contains(_name, shipped));
        // Directory.GetFiles promises no order, so the names are sorted here, by ordinal
        // comparison, to match what LoadAll returns. A clip whose inner name differs from its file
        // name fails here, as does a file that does not load.
        Assert.Equal(shipped.Order(StringComparer.Ordinal), Resources.LoadAll<AnimationClip>("Clips").Select(c => c.Name));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_panel_clip_opens_a_panel_and_reports_it_once()
    {
        ClipProbe.Register();
        using var host = new HeadlessHost();
        var panel = new SceneObject("Panel");
        var image = panel.AddComponent<SpriteRenderer>();
        var title = new SceneObject("Title", parent: panel.Transform);
        var probe = panel.AddComponent<ClipProbe>();
        var animation = panel.AddComponent<Animation>();
        animation.DefaultClip = Resources.Load<AnimationClip>("Clips/PanelOpen");

        // The default clip needs no call to Play: this frame starts it, and as it moves no time
        // the values below are those of the first keys.
        host.RunFrame();
        Assert.True(animation.IsPlaying("PanelOpen"));
        Assert.Equal((0.8f, 0f, -0.5f), (panel.Transform.LocalScale.X, image.Color.A, title.Transform.LocalPosition.Y));
        // Twelve frames are 0.2 s. The scale is above 1 there and comes back to exactly 1 at the
        // end.
        host.RunFrames(12);
        Assert.Equal(1.05f, panel.Transform.LocalScale.Y, 4);
        host.RunFrames(30);

        Assert.Equal((1f, 1f, 0f), (panel.Transform.LocalScale.X, image.Color.A, title.Transform.LocalPosition.Y));
        // The length of 0.25 s is 15 frames of 1/60 s, and the 30 frames run after that bring no
        // second call.
        Assert.Equal([("Opened", 15L)], probe.Calls);
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void The_demo_frames_cycle_the_sprites_on_a_renderer()
    {
        // With a step of 1/64 s a sprite lasts exactly 8 frames, so the samples below fall on the
        // key times themselves.
        using var host = new HeadlessHost(step: 1.0 / 64);
        var effect = new SceneObject("Effect");
        var renderer = effect.AddComponent<SpriteRenderer>();
        var animation = effect.AddComponent<Animation>();
        animation.DefaultClip = Resources.Load<AnimationClip>("Clips/DemoFrames");

        var seen = new List<string>();
        // Nine samples, at i = 0, 8 and so on to 64: the first runs only the frame that moves no
        // time, each later one 8 more. They cover one second, two rounds of the clip, and the
        // samples at 0.5 s and 1 s must already show the first sprite again.
        for (int i = 0; i < 1 + 64; i += 8)
        {
            host.RunFrames(i == 0 ? 1 : 8);
            seen.Add(renderer.Sprite!.Name);
        }

        Assert.Equal(["square", "circle", "square", "circle", "square", "circle", "square", "circle", "square"], seen);
    }

    /// <summary>
    /// A valid curve that replaces the word GOOD in the cases whose fault lies elsewhere, so that
    /// the curve itself gives no cause for an error.
    /// </summary>
    const string Good = """{ "path": "", "property": "sprite", "sheet": "Sprites/Demo", "keys": [ { "time": 0, "sprite": "square" } ] }""";

    /// <summary>
    /// Each case pairs a document with a part of the message expected for it. The property "3" is
    /// there because .NET's enum parsing accepts numbers as text, which the reader must refuse. The
    /// last document breaks off after its curve and so is not valid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "curves": [] }""", "no name")]
    [InlineData("""{ "name": "Bad" }""", "length must be a positive")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "size", "keys": [ { "time": 0, "value": 1 } ] } ] }""", "'size' is not one of positionX")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "3", "keys": [ { "time": 0, "value": 1 } ] } ] }""", "'3' is not one of")]
    [InlineData("""{ "name": "Bad", "curves": [ { "property": "alpha", "keys": [ { "time": 0, "value": 1 } ] } ] }""", "has no path")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "alpha", "keys": [ { "value": 1 } ] } ] }""", "key 0: give a time or a frame")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "alpha", "keys": [ { "time": 0, "frame": 1, "value": 1 } ] } ] }""", "not both")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "alpha", "keys": [ { "time": 0 } ] } ] }""", "has no value")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "alpha", "keys": [ { "time": 0.5, "value": 1 }, { "time": 0.2, "value": 0 } ] } ] }""", "comes before")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "alpha", "keys": [ { "time": 0, "value": 1, "interpolation": "bouncy" } ] } ] }""", "'bouncy' is not one of linear, constant, hermite")]
    [InlineData("""{ "name": "Bad", "wrap": "forever", "curves": [ GOOD ] }""", "'forever' is not one of once, loop, pingPong, clampForever")]
    [InlineData("""{ "name": "Bad", "length": 0.1, "curves": [ { "path": "", "property": "alpha", "keys": [ { "time": 0.5, "value": 1 } ] } ] }""", "past the clip's length")]
    [InlineData("""{ "name": "Bad", "curves": [ GOOD ], "events": [ { "time": 0 } ] }""", "event 0: the event names no function")]
    [InlineData("""{ "name": "Bad", "curves": [ GOOD ], "events": [ { "time": -1, "function": "Done" } ] }""", "time -1")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "sprite", "keys": [ { "time": 0, "sprite": "square" } ] } ] }""", "no sheet is given")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "sprite", "sheet": "Sprites/Demo", "keys": [ { "time": 0, "sprite": "triangle" } ] } ] }""", "no sprite 'triangle' on the sheet 'Sprites/Demo'")]
    [InlineData("""{ "name": "Bad", "curves": [ { "path": "", "property": "sprite", "sheet": "../Sprites/Demo", "keys": [ { "time": 0, "sprite": "square" } ] } ] }""", "'.' and '..' are not allowed")]
    [InlineData("""{ "name": "Bad", "curves": [ GOOD """, "Clips/Bad.json' is not valid AnimationClip data")]
    public void A_bad_clip_document_loads_nothing_and_logs_what_is_wrong(string json, string error)
    {
        // Write makes the file and gives its path, which the copy then fills, hence overwrite. The
        // sheet has to be there so that the 'triangle' case fails for the missing sprite and not
        // for a missing sheet.
        File.Copy(Path.Combine(RepoPaths.Content, "Sprites", "Demo.png"), temp.Write("Sprites/Demo.png", ""), overwrite: true);
        File.Copy(Path.Combine(RepoPaths.Content, "Sprites", "Demo.sprites.json"), temp.Write("Sprites/Demo.sprites.json", ""), overwrite: true);
        temp.Write("Clips/Bad.json", json.Replace("GOOD", Good));
        // The store is replaced only after the files are written; Dispose restores the earlier
        // one.
        Resources.Current = new ResourceStore(temp.Path);

        Assert.Null(Resources.Load<AnimationClip>("Clips/Bad"));

        // Exactly one error is allowed, and it must name the file as well as the cause, so that a
        // faulty document can be found from the log alone.
        var line = Assert.Single(log.Errors);
        Assert.Contains("Clips/Bad.json", line);
        Assert.Contains(error, line);
    }
}
