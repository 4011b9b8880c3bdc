using System.Numerics;
using Platform.Tests.Window;
using static Platform.Tests.Content.RigStage;

namespace Platform.Tests.Content;

/// <summary>
/// Every hero look and every monster, caught in the window at the moment its attack fires, in rows on strips of
/// ground: for people to look over (TestResults/screens/rigs-lineup.png), and checked for being drawn at all.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RigLineupWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(30, 36, 54);
    static readonly Color Ground = Color.FromBytes(70, 96, 60);

    /// <summary>Rows of (rig, skin) from the top, each on its ground line (world y) with its characters' x.</summary>
    static readonly (float Ground, (string Rig, string? Skin, float X)[] Characters)[] rows =
    [
        (2.75f, [("Hero", "Warrior", -2.2f), ("Hero", "Archer", -0.9f), ("Hero", "Mage", 0.4f), ("Hero", "Assassin", 1.7f)]),
        (0.85f, [("Hero", "Berserker", -2.2f), ("Hero", "Cleric", -0.9f), ("Hero", "Gardener", 0.4f), ("Hero", "Sorcerer", 1.7f)]),
        (-1.45f, [("Tower", null, -1.95f), ("Monster_Slime", null, -0.6f), ("Monster_Goblin", null, 0.35f), ("Monster_Bat", null, 1.55f)]),
        (-4.6f, [("Monster_Skeleton", null, -2.3f), ("Monster_Orc", null, -0.95f), ("Monster_Golem", null, 1.05f)]),
    ];

    [WindowFact]
    public void Every_look_and_monster_is_drawn_mid_attack()
    {
        using var engine = new Engine();
        var camera = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.OrthographicSize = 4.8f;
        var store = new ResourceStore(RepoPaths.Content);
        var characters = new List<(SkeletonAnimator Animator, string Name)>();
        foreach (var (ground, row) in rows)
        {
            var strip = new SceneObject("Ground", engine: engine).AddComponent<ShapeRenderer>();
            strip.Transform.Position = new Vector3(0, ground - 0.15f, 0);
            strip.Size = new Vector2(5.4f, 0.3f);
            strip.Color = Ground;
            foreach (var (rig, skin, x) in row)
                characters.Add((RigStage.HoldOnFire(engine, store, rig, skin, new Vector3(x, ground, 0)), skin ?? rig));
        }
        window.Host.Run(engine, 3);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "rigs-lineup");

        foreach (var (animator, name) in characters)
        {
            var body = RigStage.BodyCentre(animator);
            var at = camera.WorldToScreen(new Vector3(body, 0));
            var pixel = shot.GetPixel((int)at.X, (int)at.Y);
            Assert.True(Distance(pixel, Background) > 30 && Distance(pixel, Ground) > 30, $"{name}: nothing drawn at its body's centre {at}");
        }
        Assert.True(Distance(shot.GetPixel(4, 4), Background) < 6, "the screen's corner is not the background");
    }
}
