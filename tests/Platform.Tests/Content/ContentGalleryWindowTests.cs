/*
 * Builds two still scenes in the window, captures each and reads pixels from the picture. Both
 * tests take the same path: an engine and a camera with a known background colour, objects placed
 * at computed world positions, three frames on the fixture's host, then a capture. The picture is
 * saved before its pixels are checked, so it can be looked at when one of those checks fails. The
 * camera then turns world positions into screen points, where colours are compared. RigStage poses
 * the rigs and measures colour distance.
 */
using System.Numerics;
using Platform.Tests.Window;
using static Platform.Tests.Content.RigStage;

namespace Platform.Tests.Content;

/// <summary>
/// The battle's art in the window, for people to look over and checked for being drawn where it belongs: every
/// hero and monster kind on the frame its attack fires (TestResults/screens/content-characters.png), and the
/// projectile sprites, status overlays, a frame of every effect, the banners and a few texts in Korean and
/// English (content-effects.png). Frames are stepped; nothing waits on the clock.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ContentGalleryWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(30, 36, 54);
    /// <summary>
    /// Far enough from Background for one threshold to tell them apart: Distance gives 40 + 60 + 6
    /// = 106 between the two, against the limit of 30 used below.
    /// </summary>
    static readonly Color Ground = Color.FromBytes(70, 96, 60);
    static readonly Color TextColor = Color.FromBytes(255, 236, 140);

    /// <summary>Rows of rigs from the top, each on its ground line (world y), spread evenly across the screen.</summary>
    static readonly (float Ground, string[] Rigs)[] characterRows =
    [
        (4.3f, ["Hero_Warrior", "Hero_Archer", "Hero_Mage", "Hero_Assassin", "Hero_Berserker"]),
        (1.9f, ["Hero_Cleric", "Hero_Gardener", "Hero_Sorcerer", "Hero_Tower"]),
        (-0.6f, ["Monster_NormalCommon", "Monster_WaterCommon", "Monster_GrassCommon", "Monster_FireCommon", "Monster_FireEvasive"]),
        (-3.3f, ["Monster_WaterHealer", "Monster_GrassClone", "Monster_FireMoveBuffer", "Monster_GrassRanger"]),
        (-6.6f, ["Monster_WaterTanker", "Monster_Shield"]),
    ];

    static readonly string[] projectiles = ["Spr_TowerShell", "Spr_Arrow", "Spr_Ember", "Spr_Dagger", "Spr_Axe", "Spr_Thorn"];
    static readonly string[] overlays = ["Spr_Vines", "Spr_Frozen_Small", "Spr_Frozen_Medium", "Spr_Frozen_Large"];

    /// <summary>
    /// Samples one pixel per rig, at its torso's centre. A rig that was not drawn would leave the
    /// background or a ground strip there, so the pixel must differ from both.
    /// </summary>
    [WindowFact]
    public void Every_hero_and_monster_kind_is_drawn_on_the_frame_its_attack_fires()
    {
        using var engine = new Engine();
        // The view reaches 7.2 units up and down, which holds the lowest strip: its bottom is at
        // -6.6 - 0.24 = -6.84.
        var camera = Camera(engine, 7.2f);
        var store = new ResourceStore(RepoPaths.Content);
        var characters = new List<(SkeletonAnimator Animator, string Name)>();
        float halfWidth = camera.OrthographicSize * engine.Screen.Width / engine.Screen.Height;
        foreach (var (ground, row) in characterRows)
        {
            var strip = new SceneObject("Ground", engine: engine).AddComponent<ShapeRenderer>();
            // Half the strip's height below the ground line, so that its top edge lies on the
            // line: for 4.3 it spans 4.06 to 4.3.
            strip.Transform.Position = new Vector3(0, ground - 0.12f, 0);
            strip.Size = new Vector2(2 * halfWidth - 0.2f, 0.24f);
            strip.Color = Ground;
            for (int i = 0; i < row.Length; i++)
            {
                // The middle of the i-th of equal columns, moved 0.15 left. With a half width of 4
                // and five rigs, a column is 1.6 wide and the first rig stands at -4 + 0.8 - 0.15
                // = -3.35.
                var at = new Vector3(-halfWidth + (i + 0.5f) * 2 * halfWidth / row.Length - 0.15f, ground, 0);
                characters.Add((RigStage.HoldOnFire(engine, store, row[i], null, at), row[i]));
            }
        }
        // HoldOnFire has set each animator's time scale to 0, so these frames draw the pose
        // without carrying it past the release.
        window.Host.Run(engine, 3);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "content-characters");

        foreach (var (animator, name) in characters)
        {
            var at = camera.WorldToScreen(new Vector3(BodyCentre(animator), 0));
            var pixel = shot.GetPixel((int)at.X, (int)at.Y);
            Assert.True(Distance(pixel, Background) > 30 && Distance(pixel, Ground) > 30, $"{name}: nothing drawn at its body's centre {at}");
            // Skeleton space is measured from the rig's own origin, so its place in the row makes
            // no difference.
            var fire = animator.Skeleton!.FindBone("FireBone")!.SkeletonPosition;
            Assert.True(fire.X > 0.2f, $"{name} fires from behind itself ({fire})");
        }
        // The checks above compare with a constant; this one shows that the capture really brings
        // that colour back where nothing is drawn.
        Assert.True(Distance(shot.GetPixel(4, 4), Background) < 6, "the screen's corner is not the background");
    }

    [WindowFact]
    public void The_projectiles_overlays_effects_banners_and_texts_are_drawn()
    {
        using var engine = new Engine();
        var camera = Camera(engine, 9.6f);
        var store = new ResourceStore(RepoPaths.Content);
        float halfWidth = camera.OrthographicSize * engine.Screen.Width / engine.Screen.Height;
        var checks = new List<(Vector3 At, string Name)>();

        // Throws with the sheet and the name, so a missing sprite is reported as missing and not
        // later as blank pixels.
        Sprite Load(string sheet, string name) => store.LoadSprite(sheet, name) ?? throw new InvalidOperationException($"{sheet}:{name} is missing");
        SpriteRenderer Place(Sprite sprite, float x, float y, float scale)
        {
            var renderer = new SceneObject(sprite.Name, engine: engine).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Transform.Position = new Vector3(x, y, 0);
            renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
            return renderer;
        }
        // With a half width of 5.4, six columns are 1.8 wide and their centres run from -4.5 to
        // 4.5.
        float Column(int i, int count) => -halfWidth + (i + 0.5f) * 2 * halfWidth / count;

        Place(Load("Sprites/Game/Banner_Korean", "Spr_FinalCharge"), 0, 8.5f, 0.78f);
        Place(Load("Sprites/Game/Banner_English", "Spr_FinalCharge"), 0, 7.3f, 0.78f);
        Place(Load("Sprites/Game/Banner_Korean", "Spr_StageStart"), 0, 6.1f, 0.78f);
        Place(Load("Sprites/Game/Banner_English", "Spr_StageStart"), 0, 4.9f, 0.78f);

        var font = Font.FromFile(Path.Combine(RepoPaths.Content, "Fonts", "NanumGothic.ttf"));
        var texts = new[] { ("빙결", "Frozen"), ("속박", "Entangled") };
        var textAt = new List<Vector3>();
        for (int i = 0; i < texts.Length; i++)
            foreach (var (text, x) in new[] { (texts[i].Item1, -2.6f), (texts[i].Item2, 2.6f) })
            {
                var label = new SceneObject("Text " + text, engine: engine).AddComponent<TextRenderer>();
                (label.Font, label.FontSize, label.Text, label.Color, label.SortingOrder) = (font, 60, text, TextColor, 2);
                label.Transform.Position = new Vector3(x, 3.7f - i * 0.8f, 0);
                textAt.Add(label.Transform.Position);
            }

        for (int i = 0; i < projectiles.Length; i++)
        {
            var renderer = Place(Load("Sprites/Game/Projectiles", projectiles[i]), Column(i, projectiles.Length), 1.5f, 2);
            checks.Add((renderer.Transform.Position, projectiles[i]));
        }
        for (int i = 0; i < overlays.Length; i++)
        {
            var renderer = Place(Load("Sprites/Game/Status", overlays[i]), Column(i, overlays.Length), -0.6f, 1);
            // The overlays are checked 0.4 above their position, at y -0.2, while the projectiles
            // are checked at theirs.
            checks.Add((renderer.Transform.Position + new Vector3(0, 0.4f, 0), overlays[i]));
        }

        // The third frame of every effect, in rows of seven.
        var frames = store.LoadSprites("Sprites/Effects/Battle")!.Where(s => s.Name.EndsWith("_2", StringComparison.Ordinal)).ToArray();
        // The placing loop and the check after the capture must use the same layout. Frame 9 goes
        // to column 2 of row 1, at y -4.2. The fifth row is at -9.0; a sixth would be centred at
        // -10.6, below the view's edge at -9.6.
        const int PerRow = 7;
        for (int i = 0; i < frames.Length; i++)
        {
            var renderer = Place(frames[i], Column(i % PerRow, PerRow), -2.6f - (i / PerRow) * 1.6f, 0.72f);
            renderer.SortingOrder = 1;
        }

        window.Host.Run(engine, 3);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "content-effects");

        foreach (var (at, name) in checks)
        {
            var screen = camera.WorldToScreen(at);
            // The square is 12 by 12 pixels, so more than 20 of its 144 must differ from the
            // background; one pixel alone could fall in a gap of the sprite.
            int drawn = Count(shot, (int)screen.X, (int)screen.Y, 6, c => Distance(c, Background) > 30);
            Assert.True(drawn > 20, $"{name}: only {drawn} pixels drawn around {screen}");
        }
        foreach (var at in textAt)
        {
            var screen = camera.WorldToScreen(at);
            // Letters cover little of their area, so a wider square of 80 by 80 is searched, and
            // for the text's own colour.
            int lit = Count(shot, (int)screen.X, (int)screen.Y, 40, c => Distance(c, TextColor) < 60);
            Assert.True(lit > 40, $"the text at {screen} shows {lit} pixels");
        }
        var banner = camera.WorldToScreen(new Vector3(0, 8.5f, 0));
        // Channels run from 0 to 1 here, unlike in Distance. The limits accept bright pixels only,
        // so a banner without bright letters fails.
        Assert.True(Count(shot, (int)banner.X, (int)banner.Y, 60, c => c.R > 0.9f && c.G > 0.8f && c.B > 0.4f) > 200, "the Korean warning's letters are missing");
        int effectsDrawn = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            var screen = camera.WorldToScreen(new Vector3(Column(i % PerRow, PerRow), -2.6f - (i / PerRow) * 1.6f, 0));
            if (Count(shot, (int)screen.X, (int)screen.Y, 30, c => Distance(c, Background) > 30) > 30) effectsDrawn++;
        }
        Assert.Equal(frames.Length, effectsDrawn);
    }

    /// <summary>
    /// Inside this class the method's name hides the type Camera in expressions, so the tag is read
    /// through Platform.Camera.
    /// </summary>
    static Camera Camera(Engine engine, float halfHeight)
    {
        var camera = new SceneObject("Main Camera", engine: engine) { Tag = Platform.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.OrthographicSize = halfHeight;
        return camera;
    }

    /// <summary>How many pixels of the square of half side <paramref name="half"/> around (x, y) the test counts.</summary>
    static int Count(Texture shot, int x, int y, int half, Func<Color, bool> counts)
    {
        int n = 0;
        // The square is clipped to the picture and leaves out its far edges: a half side of 6
        // covers 12 by 12 pixels, fewer at a border and none when it lies wholly outside.
        for (int j = Math.Max(0, y - half); j < Math.Min(shot.Height, y + half); j++)
            for (int i = Math.Max(0, x - half); i < Math.Min(shot.Width, x + half); i++)
                if (counts(shot.GetPixel(i, j))) n++;
        return n;
    }
}
