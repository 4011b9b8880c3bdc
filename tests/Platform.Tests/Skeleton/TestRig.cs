using System.Numerics;

namespace Platform.Tests.Skeletons;

/// <summary>
/// A small skeleton for the runtime's tests: root → arm (at x 1, turned 90°, scaled 2) → hand (at x 1), a body
/// and a hand slot, a default and a "gold" skin, one event and a few animations. Sprites are 8-pixel squares
/// (one unit) named after their letter; <see cref="Build"/> takes extra animations as JSON.
/// </summary>
static class TestRig
{
    public const string Skeleton = """
        {
          "name": "rig",
          "sheet": "Test",
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1, "rotation": 90, "scaleX": 2, "scaleY": 2 },
            { "name": "hand", "parent": "arm", "x": 1 }
          ],
          "slots": [
            { "name": "body", "bone": "root", "attachment": "box" },
            { "name": "hand", "bone": "hand", "attachment": "fist", "color": [1, 0.5, 0.5] }
          ],
          "skins": [
            { "name": "default", "attachments": [
              { "slot": "body", "name": "box", "sprite": "a" },
              { "slot": "hand", "name": "fist", "sprite": "b" },
              { "slot": "hand", "name": "open", "sprite": "c" } ] },
            { "name": "gold", "attachments": [
              { "slot": "body", "name": "box", "sprite": "d" },
              { "slot": "hand", "name": "ring", "sprite": "d" } ] }
          ],
          "events": [ { "name": "hit", "int": 3, "float": 0.5, "string": "thud" }, { "name": "begin" } ],
          "animations": [
            { "name": "loop", "duration": 1,
              "bones": [ { "bone": "arm", "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } ],
              "events": [ { "time": 0.5, "name": "hit" } ] },
            { "name": "short", "duration": 0.5,
              "bones": [ { "bone": "root", "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 2, "y": 0 } ] } ],
              "events": [ { "time": 0, "name": "begin" }, { "time": 0.25, "name": "hit", "int": 7, "string": "crack" } ] }
            ANIMATIONS
          ]
        }
        """;

    static readonly Texture texture = Texture.Solid(8, 32, Color.White, "rig");

    public static SkeletonAsset Asset(string extraAnimations = "") =>
        Json.Deserialize<SkeletonAsset>(Skeleton.Replace("ANIMATIONS", extraAnimations.Length > 0 ? "," + extraAnimations : ""))!;

    public static SkeletonData Build(string extraAnimations = "") => SkeletonData.Create(Asset(extraAnimations), "rig", FindSprite);

    /// <summary>Sprites "a" to "d", one unit square, centred.</summary>
    public static Sprite? FindSprite(string sheet, string name)
    {
        int index = name.Length == 1 ? name[0] - 'a' : -1;
        if (sheet != "Test" || index is < 0 or > 3) return null;
        return new Sprite(name, texture, new RectF(0, index * 8, 8, 8), new Vector2(0.5f, 0.5f), default, 8);
    }

    /// <summary>Every callback of a state, as "start:name", "event:name@time", "complete:name", "end:name".</summary>
    public static List<string> Record(SkeletonAnimationState state)
    {
        var log = new List<string>();
        state.Started += e => log.Add("start:" + e.Name);
        state.Completed += e => log.Add("complete:" + e.Name);
        state.Ended += e => log.Add("end:" + e.Name);
        state.EventFired += (e, ev) => log.Add($"event:{ev.Name}@{ev.Time}");
        return log;
    }
}
