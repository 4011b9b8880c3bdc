/*
 * Runs the shipped humanoid in a real window and checks both the callbacks and the pixels. Two
 * characters share one SkeletonData but differ in skin and facing. A Cycle on each starts the next
 * animation from the previous one's Completed callback and records what it hears, while the test
 * runs frames until both are done. Then both are posed at chosen times and frozen, the screen is
 * captured, and colours are read at points worked out from the bones.
 */
using System.Numerics;
using Platform.Tests.Window;

namespace Platform.Tests.Skeletons;

/// <summary>
/// The humanoid as a hero and, in its goblin skin, as a monster facing it: both play every animation once in
/// the window, then the hero is caught at the moment its attack fires while the monster, hit, flashes red.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SkeletonSceneWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(30, 36, 54);
    static readonly Color Flash = new(1, 0.15f, 0.15f);

    /// <summary>Plays the animations one after another, each as its previous one completes, and notes what it hears.</summary>
    sealed class Cycle
    {
        /// <summary>
        /// The expected list in the test follows this order, so the two must be changed together.
        /// </summary>
        static readonly string[] order = ["Idle", "Walk", "Attack", "Hit", "Die", "Victory", "Defeat"];
        readonly SkeletonAnimator animator;
        int next;

        public List<string> Heard { get; } = new();
        /// <summary>
        /// Starting the last animation leaves next equal to the length, 7; only its completion
        /// makes it 8. Comparing with &gt;= would report the end while Defeat is still playing.
        /// </summary>
        public bool Done => next > order.Length;

        public Cycle(SkeletonAnimator animator)
        {
            this.animator = animator;
            // Both handlers are attached before the first PlayNext, so nothing from the first
            // animation can be missed. The animator must already have its data, since State is
            // used here.
            animator.State!.EventFired += (entry, e) => Heard.Add($"{entry.Name}:{e.Name}");
            animator.State.Completed += entry =>
            {
                Heard.Add($"{entry.Name}:complete");
                PlayNext();
            };
            PlayNext();
        }

        void PlayNext()
        {
            if (next < order.Length)
            {
                var name = order[next];
                // Slot colours and attachments changed by the previous animation would otherwise
                // carry over into one that does not key them.
                animator.Skeleton!.SetSlotsToSetupPose();
                // Looping entries raise Completed too, so the looped animations also move the
                // cycle on.
                animator.State!.SetAnimation(0, name, loop: name is "Idle" or "Walk" or "Victory" or "Defeat");
            }
            // Counts past the end of the list on purpose, as Done depends on that last step.
            next++;
        }
    }

    static SkeletonAnimator AddCharacter(Engine engine, SkeletonData data, Vector2 at, bool facingLeft)
    {
        var obj = new SceneObject("Character", engine: engine);
        obj.Transform.Position = new Vector3(at, 0);
        // A negative x scale mirrors the character, and with it the positions of its bones in the
        // world.
        if (facingLeft) obj.Transform.LocalScale = new Vector3(-1, 1, 1);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        animator.SortingOrder = 1;
        return animator;
    }

    /// <summary>Screen position of a point given in a bone's own space.</summary>
    static Vector2 OnScreen(Camera camera, SkeletonAnimator animator, string bone, Vector2 local)
    {
        // Vectors are multiplied from the left, so the bone's matrix comes first: bone space to
        // skeleton space, then to the world. The mirroring of a character facing left is included
        // through LocalToWorld.
        var m = animator.Skeleton!.FindBone(bone)!.SkeletonMatrix * animator.Transform.LocalToWorld;
        return camera.WorldToScreen(new Vector3(Vector2.Transform(local, m), 0));
    }

    static void AssertColour(Texture shot, Vector2 at, Color expected, string what, int tolerance = 6)
    {
        int x = (int)at.X, y = (int)at.Y;
        // The bounds are checked before the pixel is read, so a point off the screen fails as such
        // and not as a wrong colour.
        Assert.InRange(x, 0, shot.Width - 1);
        Assert.InRange(y, 0, shot.Height - 1);
        var (er, eg, eb, _) = expected.ToBytes();
        var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
        // The tolerance is in byte steps for each channel separately; alpha is ignored.
        bool close = Math.Abs(r - er) <= tolerance && Math.Abs(g - eg) <= tolerance && Math.Abs(b - eb) <= tolerance;
        Assert.True(close, $"{what} at ({x},{y}): expected ({er},{eg},{eb}), found ({r},{g},{b})");
    }

    [WindowFact]
    public void Hero_and_monster_play_every_animation_and_the_hero_is_drawn_as_its_attack_fires()
    {
        using var engine = new Engine();
        var camera = new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.OrthographicSize = 2.4f;
        camera.Transform.Position = new Vector3(0, -0.3f, 0);
        var ground = new SceneObject("Ground", engine: engine).AddComponent<ShapeRenderer>();
        // The ground's y of -1.7 plus half its height of 1 gives -1.2, the y at which both
        // characters are placed.
        ground.Transform.Position = new Vector3(0, -1.7f, 0);
        ground.Size = new Vector2(4, 1);
        ground.Color = Color.FromBytes(70, 96, 60);

        var data = SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!;
        var hero = AddCharacter(engine, data, new Vector2(-0.6f, -1.2f), facingLeft: false);
        var monster = AddCharacter(engine, data, new Vector2(0.6f, -1.2f), facingLeft: true);
        monster.Skeleton!.SetSkin("Goblin");
        hero.TimeScale = monster.TimeScale = 4;
        var heroCycle = new Cycle(hero);
        var monsterCycle = new Cycle(monster);

        // Run's result is added to the count, and the limit of 1200 ends the loop if a cycle gets
        // stuck. The test then fails on the lists below, which show how far each character came.
        for (int frames = 0; !(heroCycle.Done && monsterCycle.Done) && frames < 1200;)
            frames += window.Host.Run(engine, 10);

        string[] expected = ["Idle:complete", "Walk:Step", "Walk:Step", "Walk:complete", "Attack:FireEvt", "Attack:complete",
            "Hit:complete", "Die:complete", "Victory:complete", "Defeat:complete"];
        Assert.Equal(expected, heroCycle.Heard);
        Assert.Equal(expected, monsterCycle.Heard);

        // The moment of release, held still; the monster reels from the hit, its colours mostly washed red.
        hero.Skeleton!.SetSlotsToSetupPose();
        // The humanoid's FireEvt is at 0.35 in Attack, so this is the pose at the moment of
        // firing.
        hero.State!.SetAnimation(0, "Attack", false).TrackTime = 0.35f;
        monster.Skeleton.SetSlotsToSetupPose();
        monster.State!.SetAnimation(0, "Hit", false).TrackTime = 0.08f;
        // With a time scale of 0 the frames run before the capture draw the poses without moving
        // them on.
        hero.TimeScale = monster.TimeScale = 0;
        monster.Material = SkeletonShaders.Find("fill")!.Value;
        monster.FillColor = Flash;
        // The expected colours below blend by the same 0.7, so the two numbers must stay equal.
        monster.FillPhase = 0.7f;
        window.Host.Run(engine, 3);
        var shot = window.Host.Backend.CaptureScreen();
        WindowFixture.SaveScreen(shot, "skeleton-mid-attack");

        var fire = hero.GetBonePosition("FireBone", BoneSpace.World);
        var shoulder = OnScreen(camera, hero, "ArmFront", Vector2.Zero);
        var orb = camera.WorldToScreen(new Vector3(fire, 0));
        // Screen y grows downwards, so a smaller y means higher up. The hero faces right, so ahead
        // means a larger x, here by more than 40 pixels.
        Assert.True(orb.X > shoulder.X + 40 && orb.Y < shoulder.Y, $"the staff's orb at {orb} is not raised ahead of the shoulder at {shoulder}");
        AssertColour(shot, orb, Color.FromBytes(0x5f, 0xe3, 0xff), "the staff's orb at the fire bone");
        AssertColour(shot, OnScreen(camera, hero, "Head", new Vector2(0.04f, 0.14f)), Color.FromBytes(0xf2, 0xc9, 0xa0), "the hero's cheek");
        AssertColour(shot, OnScreen(camera, hero, "Torso", new Vector2(0.05f, 0.32f)), Color.FromBytes(0x3b, 0x6f, 0xc9), "the hero's tunic");
        // The fill mixes the textured, slot-tinted colour towards the fill colour by the phase.
        Color Flashed(Color texel, string slot) => Color.Lerp(texel * monster.Skeleton.FindSlot(slot)!.Color, Flash, 0.7f);
        // The expected colour reads the slot's current tint, so it must be worked out while the
        // pose is still held. With a white slot, the green byte 191 would become 0.3·191 +
        // 0.7·0.15·255, about 84.
        AssertColour(shot, OnScreen(camera, monster, "Head", new Vector2(-0.05f, 0.2f)), Flashed(Color.FromBytes(0x6c, 0xbf, 0x4a), "Head"), "the flashed goblin's face");
        AssertColour(shot, OnScreen(camera, monster, "Torso", new Vector2(-0.14f, 0.3f)), Flashed(Color.FromBytes(0x2c, 0x57, 0x9f), "Torso"), "the flashed goblin's tunic, in its shade");
        // These last two points must show plain background, which catches a skeleton drawn too
        // large or a fill that covers the screen.
        AssertColour(shot, OnScreen(camera, hero, "Head", new Vector2(0, 0.9f)), Background, "above the hero's head");
        AssertColour(shot, new Vector2(10, 10), Background, "the screen corner");
    }
}
