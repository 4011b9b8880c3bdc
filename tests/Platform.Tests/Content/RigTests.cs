/*
 * Checks the rig files without a window, by loading them and posing skeletons directly. The rigs
 * table drives the theories: a test receives a rig's name, loads its data through Load and looks
 * up the expected skins and flags with Rig. Pose puts a skeleton at a moment of an animation, and
 * Lowest measures how far down its solid pixels reach. Log lines are captured throughout, so a
 * load that logs anything fails its test. The last test runs the generator into a temporary folder
 * and compares its output with the committed files.
 */
using System.Numerics;
using Velmora.Tools.ArtGen;

namespace Platform.Tests.Content;

/// <summary>
/// The generated character rigs under content/Resources/Skeletons: each loads, has exactly what the battle
/// plays and waits for, shows its own part in every slot in every skin, stands on the ground, loops cleanly and
/// is what the generator writes.
/// </summary>
public sealed class RigTests : IDisposable
{
    /// <summary>The rigs with their skins; heroes loop their Victory and Defeat; the bat flies.</summary>
    static readonly (string Name, string[] Skins, bool Hero, bool Flies)[] rigs =
    [
        ("Hero", ["Warrior", "Archer", "Mage", "Assassin", "Berserker", "Cleric", "Gardener", "Sorcerer"], true, false),
        ("Tower", ["Tower"], true, false),
        ("Monster_Slime", ["Default"], false, false),
        ("Monster_Goblin", ["Default"], false, false),
        ("Monster_Bat", ["Default"], false, true),
        ("Monster_Skeleton", ["Default"], false, false),
        ("Monster_Orc", ["Default"], false, false),
        ("Monster_Golem", ["Default"], false, false),
        .. new[] { "Warrior", "Archer", "Mage", "Assassin", "Berserker", "Cleric", "Gardener", "Sorcerer" }.Select(h => ("Hero_" + h, new[] { h }, true, false)),
        ("Hero_Tower", ["Tower"], true, false),
        .. new[] { "NormalCommon", "WaterCommon", "GrassCommon", "FireCommon", "WaterHealer", "GrassClone", "FireMoveBuffer", "FireEvasive", "WaterTanker", "Shield", "GrassRanger" }
            .Select(m => ("Monster_" + m, new[] { "Default" }, false, m is "GrassCommon" or "FireCommon")),
    ];

    /// <summary>
    /// The full set a rig may have: the battle requires these names, and a rig with an extra
    /// animation fails as well.
    /// </summary>
    static readonly string[] animations = ["Idle", "Walk", "Attack", "Hit", "Die", "Victory", "Defeat"];

    /// <summary>
    /// What Check looks for in a rig; an empty result means that nothing is lacking.
    /// </summary>
    static readonly SkeletonRequirements battle = new SkeletonRequirements()
        .RequireAnimation(animations)
        .RequireEvent("Attack", "FireEvt")
        .RequireBone("FireBone");

    /// <summary>How far below the ground, in units, a drawn pixel may reach: the bottom of an outline.</summary>
    const float Sink = 0.03f;

    /// <summary>
    /// Made before the store, as fields are initialised in the order they are written, so the
    /// capture is running when the store is created.
    /// </summary>
    readonly LogCapture log = new();
    readonly ResourceStore store = new(RepoPaths.Content);
    /// <summary>Each attachment's solid pixels, as points in its bone's space.</summary>
    readonly Dictionary<SpriteAttachment, Vector2[]> solids = new();

    /// <summary>
    /// xUnit creates and disposes an instance for each test case, so the capture and the cache of
    /// solid pixels serve one case only.
    /// </summary>
    public void Dispose() => log.Dispose();

    public static TheoryData<string> Names => new(rigs.Select(r => r.Name));

    /// <summary>
    /// Single throws when a name is absent or listed twice, so names in the table must be unique.
    /// </summary>
    static (string Name, string[] Skins, bool Hero, bool Flies) Rig(string name) => rigs.Single(r => r.Name == name);

    /// <summary>
    /// Demands a silent load: data that comes back together with a logged line still fails.
    /// </summary>
    SkeletonData Load(string name)
    {
        var data = SkeletonData.Load(store, "Skeletons/" + name);
        Assert.NotNull(data);
        Assert.Empty(log.Lines);
        return data;
    }

    /// <summary>
    /// Animations are sorted before they are compared, so their order in the file is free. Skins
    /// are compared in the order of the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_rig_has_exactly_the_battle_animations_its_skins_and_what_the_battle_waits_for(string name)
    {
        var data = Load(name);

        Assert.Empty(battle.Check(data));
        Assert.Equal(animations.Order(), data.Animations.Select(a => a.Name).Order());
        Assert.Equal(Rig(name).Skins, data.Skins.Select(s => s.Name));
        Assert.All(data.Animations, a => Assert.Equal(a.Name == "Attack" ? 1 : 0, a.CountEvents("FireEvt")));
    }

    /// <summary>
    /// Gathers the attachment names a slot can show, from its setup pose and from the keys of the
    /// animations, then looks each of them up in each skin.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_skin_has_its_own_part_for_every_attachment_a_slot_shows(string name)
    {
        var data = Load(name);
        // The slot keys are read from the JSON itself, where they are plain names not yet tied to
        // a skin.
        var asset = Json.Deserialize<SkeletonAsset>(File.ReadAllText(Path.Combine(RepoPaths.Content, "Skeletons", name + ".json")))!;
        // A slot that shows nothing in the setup pose starts with an empty list. Keys without a
        // name are dropped below by OfType, as they ask for no attachment.
        var shown = data.Slots.ToDictionary(s => s.Name, s => s.AttachmentName is { } a ? new List<string> { a } : []);
        foreach (var animation in asset.Animations)
            foreach (var timeline in animation.Slots)
                shown[timeline.Slot!].AddRange(timeline.Attachment?.Select(k => k.Name).OfType<string>() ?? []);

        foreach (var skin in data.Skins)
            foreach (var slot in data.Slots)
                foreach (var attachment in shown[slot.Name].Distinct())
                    Assert.True(skin.GetAttachment(slot.Index, attachment) != null, $"skin {skin.Name}: slot {slot.Name} has no '{attachment}' of its own");
    }

    /// <summary>
    /// Poses the skeleton at the moment of the event, as the fire bone may move during the attack.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void The_attack_fires_from_ahead_of_the_body_and_above_the_ground(string name)
    {
        var data = Load(name);
        var skeleton = new Skeleton(data);
        var attack = data.FindAnimation("Attack")!;

        Pose(skeleton, attack, attack.Events.Single().Time);

        var fire = skeleton.FindBone("FireBone")!.SkeletonPosition;
        Assert.True(fire.X > 0.2f && fire.Y > 0.1f, $"{name} fires from {fire}");
        // Leaves time to wind up before the shot and 0.1 s after it. An attack of 0.3 s may fire
        // between 0.09 and 0.2 s, so the 0.12 s asked of the battle's heroes fits.
        Assert.InRange(attack.Events[0].Time, 0.3f * attack.Duration, attack.Duration - 0.1f);
    }

    /// <summary>The battle's hero rigs fire well inside the fastest attack interval (about 0.35 s with options and levels).</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_battle_hero_attacks_in_a_third_of_a_second_and_fires_early(string name)
    {
        // The theory runs over the whole table; names without this prefix, among them the plain
        // Hero and Tower rigs, have no such timing to keep.
        if (!name.StartsWith("Hero_", StringComparison.Ordinal)) return;
        var attack = Load(name).FindAnimation("Attack")!;

        Assert.Equal(0.3f, attack.Duration, 0.001f);
        Assert.Equal(0.12f, attack.Events.Single().Time, 0.001f);
    }

    /// <summary>
    /// Stops the attack at 10% to 90% of its length and applies the first moment of another
    /// animation on top. Slots must then show their setup attachments, so the next animation has to
    /// undo whatever the attack swapped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void An_attack_cut_short_leaves_every_slot_as_the_next_animation_expects(string name)
    {
        var data = Load(name);
        var skeleton = new Skeleton(data);
        var attack = data.FindAnimation("Attack")!;

        foreach (var next in data.Animations.Where(a => a != attack))
            for (int i = 1; i < 10; i++)
            {
                // Reset only here, before the attack. A reset between the two Apply calls would
                // hide the leftovers this test looks for.
                skeleton.SetToSetupPose();
                attack.Apply(skeleton, attack.Duration * i / 10);
                next.Apply(skeleton, 0);
                foreach (var slot in skeleton.Slots)
                    Assert.True(slot.AttachmentName == slot.Data.AttachmentName,
                        $"{next.Name} after {i * 10}% of the attack: slot {slot.Name} shows {slot.AttachmentName ?? "nothing"}, not {slot.Data.AttachmentName ?? "nothing"}");
            }
    }

    /// <summary>
    /// Heroes add four cases and monsters two, since only heroes have to loop Victory and Defeat.
    /// </summary>
    public static TheoryData<string, string> Loops()
    {
        var loops = new TheoryData<string, string>();
        foreach (var (name, _, hero, _) in rigs)
            foreach (var animation in hero ? ["Idle", "Walk", "Victory", "Defeat"] : new[] { "Idle", "Walk" })
                loops.Add(name, animation);
        return loops;
    }

    /// <summary>
    /// Uses two skeletons, so that both poses exist at once and can be compared bone by bone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_animation_ends_in_the_pose_it_starts_with(string name, string animationName)
    {
        var data = Load(name);
        var animation = data.FindAnimation(animationName)!;
        var start = new Skeleton(data);
        var end = new Skeleton(data);

        Pose(start, animation, 0);
        Pose(end, animation, animation.Duration);

        for (int i = 0; i < start.Bones.Count; i++)
        {
            Matrix3x2 a = start.Bones[i].SkeletonMatrix, b = end.Bones[i].SkeletonMatrix;
            // Adds the changes of the matrix entries to the distance moved. An unscaled, unturned
            // bone that turns by 0.0005 radians changes M12 and M21 by that much each, which
            // already reaches the limit of 0.001.
            float gap = MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22)
                + Vector2.Distance(a.Translation, b.Translation);
            Assert.True(gap < 1e-3f, $"{animationName}: bone {start.Bones[i].Name} jumps by {gap} from the end of a pass to the start of the next");
        }
        Assert.Equal(start.Slots.Select(s => s.AttachmentName), end.Slots.Select(s => s.AttachmentName));
    }

    /// <summary>
    /// Measures the setup pose first, then 25 evenly spaced moments of each animation, both ends
    /// included. Fliers must hang above 0.5 in the setup pose, but in motion they have the same
    /// lower limit as the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_rig_stands_on_the_ground_and_no_animation_sinks_into_it(string name)
    {
        var (_, skins, _, flies) = Rig(name);
        var data = Load(name);
        foreach (var skin in skins)
        {
            var skeleton = new Skeleton(data);
            // The skin is chosen before the setup pose is applied, the same order as in
            // RigStage.HoldOnFire.
            skeleton.SetSkin(skin);
            skeleton.SetToSetupPose();
            skeleton.UpdateTransforms();
            float standing = Lowest(skeleton);
            if (flies) Assert.True(standing > 0.5f, $"{name} hangs at {standing}");
            else Assert.True(MathF.Abs(standing) < 0.03f, $"{name} ({skin}) stands at {standing}, not on the ground");

            foreach (var animation in data.Animations)
                for (int i = 0; i <= 24; i++)
                {
                    float time = animation.Duration * i / 24;
                    Pose(skeleton, animation, time);
                    float lowest = Lowest(skeleton);
                    Assert.True(lowest > -Sink, $"{name} ({skin}) {animation.Name} at {time:0.00} s reaches {lowest} below the ground");
                }
        }
    }

    /// <summary>
    /// Compares the lists of names first, so a stale or missing file in the folder fails as surely
    /// as a changed one. A file made by hand must be listed in handMade.
    /// </summary>
    [Fact]
    public void The_committed_rigs_are_what_the_generator_writes()
    {
        using var temp = new TempFolder();
        var written = RigKit.Generate(temp.Path);
        var folder = Path.Combine(RepoPaths.Content, "Skeletons");

        string[] handMade = ["Humanoid.json", "Humanoid.png", "Humanoid.sprites.json"];
        Assert.Equal(written.Concat(handMade).Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Rooted at the temporary folder itself, so its paths have no "Skeletons/" in front.
        var fresh = new ResourceStore(temp.Path);
        foreach (var file in written)
        {
            var committed = Path.Combine(folder, file);
            if (file.EndsWith(".json", StringComparison.Ordinal))
            {
                // JSON must match byte for byte, line endings included. Pictures are compared
                // below as decoded pixels, within a tolerance for each channel.
                Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp.Path, file))),
                    $"{file} differs from what the generator writes; run tools/ArtGen");
                continue;
            }
            var path = file[..^".png".Length];
            var expected = store.Load<Texture>("Skeletons/" + path)!;
            var actual = fresh.Load<Texture>(path)!;
            Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
            // Pixels holds four values for each pixel, so index 10 belongs to pixel 2.
            for (int i = 0; i < expected.Pixels.Length; i++)
                if (Math.Abs(expected.Pixels[i] - actual.Pixels[i]) > ArtKitTests.ChannelTolerance)
                    Assert.Fail($"{file} differs at pixel {i / 4} from what the generator draws; run tools/ArtGen");
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The reset clears what an earlier pose left, and the matrices are updated last because bone
    /// positions are read from them.
    /// </summary>
    static void Pose(Skeleton skeleton, SkeletonAnimation animation, float time)
    {
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time);
        skeleton.UpdateTransforms();
    }

    /// <summary>The lowest solid pixel of any attachment shown, in skeleton space.</summary>
    float Lowest(Skeleton skeleton)
    {
        // Stays at the largest float when no solid pixel is shown, which the check of a standing
        // rig rejects.
        float lowest = float.MaxValue;
        foreach (var slot in skeleton.Slots)
            if (slot.Attachment is { } a)
                foreach (var point in Solid(a))
                    lowest = MathF.Min(lowest, Vector2.Transform(point, slot.Bone.SkeletonMatrix).Y);
        return lowest;
    }

    Vector2[] Solid(SpriteAttachment attachment)
    {
        // The points lie in the bone's space and do not change with the pose, so they are worked
        // out once. With seven animations Lowest runs 1 + 7 * 25 = 176 times for a skin.
        if (solids.TryGetValue(attachment, out var points)) return points;
        var pixels = attachment.Sprite.CopyPixels();
        // Corner 0 is where the first pixel lies, corner 1 the end of its row and corner 3 the end
        // of its column; the two edges carry any turn or scale of the attachment.
        Vector2 origin = attachment.Corner(0), across = attachment.Corner(1) - origin, down = attachment.Corner(3) - origin;
        var list = new List<Vector2>();
        for (int y = 0; y < pixels.Height; y++)
            for (int x = 0; x < pixels.Width; x++)
                if (pixels.Pixels[(y * pixels.Width + x) * 4 + 3] >= 128)
                    list.Add(origin + across * ((x + 0.5f) / pixels.Width) + down * ((y + 0.5f) / pixels.Height));
        return solids[attachment] = [.. list];
    }
}
