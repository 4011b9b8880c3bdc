/*
 * Checks how skeleton data is loaded, validated and written back. Good input comes from the
 * shipped humanoid and from the JSON in TestRig; bad input is made by swapping one piece of that
 * JSON for another. SkeletonData.Create throws on inconsistent data, while SkeletonData.Load
 * returns null, so the Load tests also read the captured log to see whether a reason was given.
 * Tests that need files write them to a temporary folder and open a ResourceStore on it.
 */
using System.Numerics;

namespace Platform.Tests.Skeletons;

public sealed class SkeletonDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case sees only the lines
    /// logged and the files written during its own run.
    /// </summary>
    readonly LogCapture log = new();
    readonly TempFolder temp = new();

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Check returns one message per unmet requirement, so an empty result means the data has all
    /// of these. The event requirement asks for exactly one FireEvt in Attack, not at least one.
    /// </summary>
    static readonly SkeletonRequirements Battle = new SkeletonRequirements()
        .RequireAnimation("Idle", "Walk", "Attack", "Hit", "Die", "Victory", "Defeat")
        .RequireEvent("Attack", "FireEvt")
        .RequireBone("FireBone");

    [Fact]
    public void The_shipped_humanoid_loads_with_everything_the_battle_waits_for()
    {
        var data = SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!;

        // Load reports problems through the log, so a non-null result alone would not show that
        // the file was read without complaint.
        Assert.Empty(log.Lines);
        Assert.Empty(Battle.Check(data));
        Assert.Equal("Humanoid", data.Name);
        Assert.Equal(["Default", "Goblin"], data.Skins.Select(s => s.Name));
        Assert.Same(data.Skins[0], data.DefaultSkin);
        Assert.Equal(0.35f, data.FindAnimation("Attack")!.Events.Single().Time);
        // The key inside the animation must point at the very object in the data's event list, not
        // at an equal copy.
        Assert.Same(data.FindEvent("FireEvt"), data.FindAnimation("Attack")!.Events[0].Data);
        var skeleton = new Skeleton(data);
        Assert.All(skeleton.Slots, s => Assert.NotNull(s.Attachment));
        // In the setup pose the slots must all take their sprites from a single texture.
        Assert.Single(skeleton.Slots.Select(s => s.Attachment!.Sprite.Texture).Distinct());
    }

    [Fact]
    public void The_requirements_list_every_missing_animation_event_and_bone()
    {
        // The extra animation fires 'hit' twice, which gives the "has 2 'hit' events, not one"
        // case. It has no bone or slot keys, so the events are all it holds.
        var data = TestRig.Build("""
            { "name": "double", "duration": 1, "events": [ { "time": 0.2, "name": "hit" }, { "time": 0.8, "name": "hit" } ] }
            """);
        // The satisfied requirements (animation 'loop', its one 'hit', the 'begin' of 'short',
        // bone 'hand') must add nothing to the result. The others come back in the order asserted
        // below: animations, then events, then bones. An event asked of the absent 'fly' is
        // reported as a missing animation.
        var problems = new SkeletonRequirements()
            .RequireAnimation("loop", "jump")
            .RequireEvent("loop", "hit").RequireEvent("short", "begin").RequireEvent("loop", "begin").RequireEvent("double", "hit").RequireEvent("fly", "hit")
            .RequireBone("hand", "FireBone")
            .Check(data);

        Assert.Equal([
            "rig: no animation 'jump'",
            "rig: animation 'loop' has no 'begin' event",
            "rig: animation 'double' has 2 'hit' events, not one",
            "rig: no animation 'fly'",
            "rig: no bone 'FireBone'",
        ], problems);
    }

    /// <summary>
    /// Each row gives a fragment of the rig's JSON, its replacement and part of the expected
    /// message. The replacement breaks one rule and leaves the JSON well formed. For example,
    /// moving the first translate key of 'short' from 0 to 0.6 puts it after the second key at 0.5,
    /// and the message names key 1, since keys are counted from 0.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"arm\", \"x\": 1 }", "\"parent\": \"leg\", \"x\": 1 }", "bone 'hand' names parent 'leg', which is not listed before it")]
    [InlineData("{ \"name\": \"hand\", \"parent\"", "{ \"name\": \"arm\", \"parent\"", "bone 'arm' is listed twice")]
    [InlineData("\"bone\": \"hand\", \"attachment\": \"fist\"", "\"bone\": \"foot\", \"attachment\": \"fist\"", "slot 'hand' is on bone 'foot', which does not exist")]
    [InlineData("\"attachment\": \"box\" }", "\"attachment\": \"crate\" }", "slot 'body' shows attachment 'crate', which no skin has for it")]
    [InlineData("\"sprite\": \"c\"", "\"sprite\": \"zz\"", "skin 'default', attachment 'open': no sprite 'zz' on sheet 'Test'")]
    [InlineData("\"sheet\": \"Test\",", "\"defaultSkin\": \"silver\", \"sheet\": \"Test\",", "the default skin 'silver' is not among the skins")]
    [InlineData("\"color\": [1, 0.5, 0.5]", "\"color\": [1, 0.5, 2]", "slot 'hand': color: channels must be within 0..1")]
    [InlineData("{ \"name\": \"loop\", \"duration\": 1,", "{ \"name\": \"loop\", \"duration\": 0.8,", "animation 'loop': duration 0.8 ends before its last key at 1")]
    [InlineData("{ \"time\": 1, \"angle\": 90 }", "{ \"time\": 1, \"angle\": 90, \"curve\": \"wobbly\" }", "animation 'loop', bone 'arm', rotate, key 1: curve 'wobbly' is not linear, stepped or bezier")]
    [InlineData("{ \"time\": 1, \"angle\": 90 }", "{ \"time\": 1, \"angle\": 90, \"curve\": \"bezier\" }", "animation 'loop', bone 'arm', rotate, key 1: a bezier curve needs")]
    [InlineData("{ \"time\": 1, \"angle\": 90 }", "{ \"time\": 1, \"angle\": 90, \"curve\": \"bezier\", \"bezier\": [1.5, 0, 0.5, 1] }", "bezier x1 and x2 must be within 0..1")]
    [InlineData("{ \"time\": 0.5, \"x\": 2, \"y\": 0 }", "{ \"time\": -0.5, \"x\": 2, \"y\": 0 }", "animation 'short', bone 'root', translate, key 1: time must be 0 or more")]
    [InlineData("{ \"time\": 0, \"x\": 0, \"y\": 0 }", "{ \"time\": 0.6, \"x\": 0, \"y\": 0 }", "animation 'short', bone 'root', translate, key 1: time 0.5 comes before the previous key's 0.6")]
    [InlineData("{ \"time\": 0.5, \"name\": \"hit\" }", "{ \"time\": 0.5, \"name\": \"boom\" }", "animation 'loop' fires event 'boom', which is not among the events")]
    [InlineData("\"bones\": [ { \"bone\": \"arm\"", "\"bones\": [ { \"bone\": \"leg\"", "animation 'loop' keys bone 'leg', which does not exist")]
    [InlineData("\"bones\": [ { \"bone\": \"root\"", "\"slots\": [ { \"slot\": \"hand\", \"attachment\": [ { \"time\": 0, \"name\": \"glove\" } ] } ], \"bones\": [ { \"bone\": \"root\"", "animation 'short', slot 'hand' shows attachment 'glove' at 0, which no skin has for it")]
    public void Inconsistent_data_is_refused_with_a_message_that_says_where(string find, string replace, string message)
    {
        // The marker is not JSON, so it has to be removed before the text can be parsed.
        var json = TestRig.Skeleton.Replace("ANIMATIONS", "");
        // Replace does nothing when the fragment is absent. This check makes a row that no longer
        // matches the rig's text fail here, with a clear cause, rather than at the missing
        // exception.
        Assert.Contains(find, json);
        // Parsing stays outside Assert.Throws, so the refusal must come from Create and not from
        // the JSON reader.
        var asset = Json.Deserialize<SkeletonAsset>(json.Replace(find, replace))!;

        var e = Assert.Throws<InvalidDataException>(() => SkeletonData.Create(asset, "rig", TestRig.FindSprite));
        // Only a part is compared, because some rows give just the start or the tail of the
        // message.
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Writes an 8 by 32 pixel image and its sprite list: four 8-pixel squares stacked downwards,
    /// each one unit wide at 8 pixels per unit. The names and rects match those TestRig.FindSprite
    /// hands out, so the rig's JSON works with either source.
    /// </summary>
    void WriteSheet(string folder)
    {
        ScreenCapture.SavePng(Texture.Solid(8, 32, Color.White), temp.File($"{folder}/Test.png"));
        temp.Write($"{folder}/Test.sprites.json", """
            { "pixelsPerUnit": 8, "sprites": [
              { "name": "a", "rect": [0, 0, 8, 8] }, { "name": "b", "rect": [0, 8, 8, 8] },
              { "name": "c", "rect": [0, 16, 8, 8] }, { "name": "d", "rect": [0, 24, 8, 8] } ] }
            """);
    }

    [Fact]
    public void A_skeleton_file_loads_with_its_sprites_and_broken_ones_log_what_is_wrong()
    {
        WriteSheet("Skeletons");
        // The sheet is named by its path in the store, and the rig's own name is taken out so that
        // the name has to come from elsewhere; the test then finds the resource path in its place.
        temp.Write("Skeletons/Rig.json", TestRig.Skeleton.Replace("ANIMATIONS", "").Replace("\"Test\"", "\"Skeletons/Test\"").Replace("\"name\": \"rig\",", ""));
        // This copy keeps its name, which is why its error speaks of 'rig' and not of the path.
        temp.Write("Skeletons/NoSheet.json", TestRig.Skeleton.Replace("ANIMATIONS", "").Replace("\"Test\"", "\"Skeletons/Gone\""));
        temp.Write("Skeletons/Broken.json", "{ \"bones\": [ ");
        var store = new ResourceStore(temp.Path);

        var data = SkeletonData.Load(store, "Skeletons/Rig")!;
        Assert.Equal("Skeletons/Rig", data.Name);
        // The hand shows 'fist', which uses sprite 'b', the second square down: y 8.
        Assert.Equal(new RectF(0, 8, 8, 8), new Skeleton(data).FindSlot("hand")!.Attachment!.Sprite.Rect);
        Assert.Empty(log.Lines);

        // A file that does not exist gives null without a log line, unlike the two files below,
        // which exist but cannot be used and log one error each.
        Assert.Null(SkeletonData.Load(store, "Skeletons/Missing"));
        Assert.Empty(log.Lines);
        Assert.Null(SkeletonData.Load(store, "Skeletons/NoSheet"));
        Assert.Null(SkeletonData.Load(store, "Skeletons/Broken"));
        Assert.Equal(2, log.Errors.Length);
        // The absent sheet shows up as the first sprite that cannot be found: 'a', used by the
        // first attachment of the first skin.
        Assert.Contains("Skeleton 'rig': skin 'default', attachment 'box': no sprite 'a' on sheet 'Skeletons/Gone'", log.Errors[0]);
        Assert.Contains("'Skeletons/Broken.json' is not valid SkeletonAsset data", log.Errors[1]);
    }

    [Fact]
    public void A_skeleton_asset_referenced_from_data_resolves_once_through_the_current_resources()
    {
        WriteSheet("Art");
        temp.Write("Art/Rig.json", TestRig.Skeleton.Replace("ANIMATIONS", "").Replace("\"Test\"", "\"Art/Test\""));
        // Resources.Current is shared by the whole process, so it is put back in the finally block
        // even when an assertion fails; otherwise later tests would read from this test's folder.
        var previous = Resources.Current;
        try
        {
            Resources.Current = new ResourceStore(temp.Path);
            // In data, a reference is written as a plain JSON string holding the resource path.
            var reference = Json.Deserialize<AssetRef<SkeletonAsset>>("\"Art/Rig\"")!;
            var asset = reference.Get()!;

            // Repeated calls must give the same SkeletonData instance, so users of one asset share
            // its data.
            Assert.Same(asset.GetData(), asset.GetData());
            Assert.Equal("rig", asset.GetData()!.Name);
            // This overload takes no store and finds the file through Resources.Current, set
            // above.
            Assert.NotNull(SkeletonData.Load("Art/Rig"));
            Assert.Empty(log.Lines);
        }
        finally
        {
            Resources.Current = previous;
        }
    }

    [Fact]
    public void An_asset_built_in_code_writes_the_documented_camel_case_layout_without_empty_keys_and_reads_back()
    {
        var asset = TestRig.Asset();
        var json = Json.Serialize(asset);

        Assert.Contains("\"scaleX\":2.0", json);
        Assert.Contains("\"bones\":[{\"name\":\"root\",", json);
        // Members left unset must be omitted altogether, not written as null.
        Assert.DoesNotContain("null", json);
        Assert.DoesNotContain("\"Name\"", json);
        var copy = SkeletonData.Create(Json.Deserialize<SkeletonAsset>(json)!, "copy", TestRig.FindSprite);
        // Tuples compare by value, so this checks name, duration and event count for each
        // animation, in order.
        Assert.Equal(TestRig.Build().Animations.Select(a => (a.Name, a.Duration, a.Events.Count)), copy.Animations.Select(a => (a.Name, a.Duration, a.Events.Count)));
        Assert.Equal(new Vector2(2, 2), copy.FindBone("arm")!.Scale);
    }
}
