namespace Velmora.Tools.ArtGen;

/// <summary>
/// A leg in a pose: the thigh's angle from straight down (+ swings it forward), the knee's bend (− folds the
/// shin back) and the foot's tilt from flat (+ lifts the toes), all in degrees as seen on screen.
/// </summary>
readonly record struct Leg(float Thigh, float Knee, float Foot = 0);

/// <summary>
/// One key pose of a two-legged rig. Turns are degrees added to the setup pose, except the legs (see
/// <see cref="Leg"/>); moves are pixels. A grounded pose sets the hip's height so the lower sole just touches
/// the ground; <see cref="Lift"/> raises it from there.
/// </summary>
readonly record struct Pose
{
    public float HipX { get; init; }
    public float Lift { get; init; }
    public float HipTurn { get; init; }
    public bool Grounded { get; init; }
    public float Torso { get; init; }
    public float Head { get; init; }
    /// <summary>Pixels the head and shoulders rise as the chest fills.</summary>
    public float Breath { get; init; }
    public float Back { get; init; }
    /// <summary>0 to 1: how flat what hangs on the back is pressed, as when lying on it.</summary>
    public float BackFlat { get; init; }
    public float FrontArm { get; init; }
    public float FrontForearm { get; init; }
    public float Weapon { get; init; }
    public float BackArm { get; init; }
    public float BackForearm { get; init; }
    public Leg FrontLeg { get; init; }
    public Leg BackLeg { get; init; }

    /// <summary>The setup pose: standing easy, feet a little apart.</summary>
    public static Pose Rest => new() { Grounded = true, FrontLeg = Biped.FrontStance, BackLeg = Biped.BackStance };
}

/// <summary>A pose at a time (a fraction of the animation's pass) and how it moves on to the next.</summary>
readonly record struct Beat(float At, Pose Pose, Ease Ease = Ease.Smooth)
{
    public static implicit operator Beat((float At, Pose Pose) beat) => new(beat.At, beat.Pose);

    public static implicit operator Beat((float At, Pose Pose, Ease Ease) beat) => new(beat.At, beat.Pose, beat.Ease);
}

/// <summary>
/// An attack of its own: how long it lasts, when it lets go (seconds), and the poses it winds up to, lets go in
/// and follows through with, between the setup pose at both ends.
/// </summary>
sealed record Strike(float Duration, float FireAt, Pose WindUp, Pose Release, Pose Follow);

/// <summary>Measurements of a two-legged rig in sheet pixels, and how heavily it moves.</summary>
sealed record BipedBody
{
    public required float Hip { get; init; }
    public required float Thigh { get; init; }
    public required float Shin { get; init; }
    /// <summary>How far the legs sit before and behind the hip's centre.</summary>
    public float LegSpread { get; init; } = 5;
    /// <summary>The torso bone above the hip.</summary>
    public float Waist { get; init; } = 2;
    public required float Shoulder { get; init; }
    public float FrontShoulderX { get; init; } = 4;
    public float BackShoulderX { get; init; } = -5;
    public required float Neck { get; init; }
    public float NeckX { get; init; } = 1;
    public required float UpperArm { get; init; }
    public required float Forearm { get; init; }
    /// <summary>Hand and foot bones of their own; without them the forearm and shin sprites carry them.</summary>
    public bool Extremities { get; init; } = true;
    /// <summary>Where the foot's drawing ends behind and before the ankle, in pixels along the foot; its sole lies at the ankle's height below it.</summary>
    public required float Heel { get; init; }
    public required float Toe { get; init; }
    /// <summary>A bone on the upper back for a cape, quiver or pack.</summary>
    public bool BackBone { get; init; }
    /// <summary>From the weapon bone (in the hand) to the fire bone, along the weapon.</summary>
    public required float Reach { get; init; }
    /// <summary>The weapon's setup turn in the hand, from the forearm's side: 5 points it up and forward (60°) at rest.</summary>
    public float WeaponAngle { get; init; } = 5;
    /// <summary>Half the body's thickness: the hip's height when it lies on its back.</summary>
    public required float Lie { get; init; }
    /// <summary>Times every animation's timing; heavy bodies move slower.</summary>
    public float Tempo { get; init; } = 1;

    /// <summary>The arms' setup turns: both forearms raised, the front one holding the weapon up.</summary>
    public const float FrontArmRest = 10, FrontForearmRest = 45, BackArmRest = -10, BackForearmRest = 30;
}

/// <summary>
/// The bone tree every two-legged rig shares (heroes, goblin, orc, skeleton, golem) and its seven animations,
/// written as key poses.
/// </summary>
static class Biped
{
    public static readonly Leg FrontStance = new(4, -4), BackStance = new(-4, 4);

    public static void AddBones(Rig rig, BipedBody body)
    {
        rig.Bone("Root", null);
        rig.Bone("Hip", "Root", 0, body.Hip);
        foreach (var (side, x, stance) in new[] { ("Back", -body.LegSpread, BackStance), ("Front", body.LegSpread, FrontStance) })
        {
            rig.Bone("Leg" + side, "Hip", x, 0, stance.Thigh);
            rig.Bone("Shin" + side, "Leg" + side, 0, -body.Thigh, stance.Knee);
            if (body.Extremities) rig.Bone("Foot" + side, "Shin" + side, 0, -body.Shin, -stance.Thigh - stance.Knee);
        }
        rig.Bone("Torso", "Hip", 0, body.Waist);
        if (body.BackBone) rig.Bone("Back", "Torso", -6, body.Shoulder);
        rig.Bone("Head", "Torso", body.NeckX, body.Neck);
        foreach (var (side, x, arm, forearm) in new[]
            { ("Back", body.BackShoulderX, BipedBody.BackArmRest, BipedBody.BackForearmRest), ("Front", body.FrontShoulderX, BipedBody.FrontArmRest, BipedBody.FrontForearmRest) })
        {
            rig.Bone("Arm" + side, "Torso", x, body.Shoulder, arm);
            rig.Bone("Forearm" + side, "Arm" + side, 0, -body.UpperArm, forearm);
            if (body.Extremities) rig.Bone("Hand" + side, "Forearm" + side, 0, -body.Forearm);
        }
        if (body.Extremities) rig.Bone("Weapon", "HandFront", 0, 0, body.WeaponAngle);
        else rig.Bone("Weapon", "ForearmFront", 0, -body.Forearm, body.WeaponAngle);
        rig.Bone(Rig.FireBone, "Weapon", body.Reach);
    }

    /// <summary>A slot of a two-legged rig: the bone it sits on, the part it shows (its attachment's name) and whether it is the far side's.</summary>
    public readonly record struct Piece(string Slot, string Bone, string Part, bool Far = false);

    /// <summary>
    /// The slots back to front: what hangs on the back, the far arm and leg in shade, the near leg, torso, head
    /// and headgear, what the far hand holds (in front of the body), the weapon and its charge, the near arm.
    /// Only the optional pieces named in <paramref name="extras"/> are included.
    /// </summary>
    public static Piece[] Pieces(BipedBody body, params string[] extras)
    {
        var pieces = new List<Piece>();
        void Add(Piece piece, bool present = true)
        {
            if (present) pieces.Add(piece);
        }
        Add(new("Back", "Back", "Back"), extras.Contains("Back"));
        Add(new("ArmBack", "ArmBack", "Arm", true));
        Add(new("ForearmBack", "ForearmBack", "Forearm", true));
        Add(new("HandBack", "HandBack", "Hand", true), body.Extremities);
        Add(new("LegBack", "LegBack", "Thigh", true));
        Add(new("ShinBack", "ShinBack", "Shin", true));
        Add(new("FootBack", "FootBack", "Foot", true), body.Extremities);
        Add(new("LegFront", "LegFront", "Thigh"));
        Add(new("ShinFront", "ShinFront", "Shin"));
        Add(new("FootFront", "FootFront", "Foot"), body.Extremities);
        Add(new("Torso", "Torso", "Torso"));
        Add(new("Head", "Head", "Head"));
        Add(new("Headgear", "Head", "Headgear"), extras.Contains("Headgear"));
        Add(new("OffHand", body.Extremities ? "HandBack" : "ForearmBack", "OffHand"), extras.Contains("OffHand"));
        Add(new("Weapon", "Weapon", "Weapon"), extras.Contains("Weapon"));
        Add(new("Charge", "Weapon", "Charge"), extras.Contains("Charge"));
        Add(new("ArmFront", "ArmFront", "Arm"));
        Add(new("ForearmFront", "ForearmFront", "Forearm"));
        Add(new("HandFront", "HandFront", "Hand"), body.Extremities);
        return [.. pieces];
    }

    /// <summary>Adds the slots, far ones shaded; each shows its part in the setup pose except the charge, hidden until an attack.</summary>
    public static void AddSlots(Rig rig, Piece[] pieces)
    {
        foreach (var p in pieces) rig.Slot(p.Slot, p.Bone, p.Part == "Charge" ? null : p.Part, p.Far ? 0.72f : 1);
    }

    /// <summary>Gives every slot its part in a skin, cut from the sprite "<paramref name="prefix"/>Part".</summary>
    public static void Dress(Rig rig, Piece[] pieces, string skin, string prefix = "")
    {
        foreach (var p in pieces) rig.Attach(skin, p.Slot, p.Part, prefix + p.Part);
    }

    /// <summary>
    /// Idle, Walk, Attack, Hit, Die, Victory and Defeat. Idle, Walk, Victory and Defeat end as they start, so they
    /// loop without a jump. Attack shows the slot <paramref name="charge"/> (when given) from the wind-up to the
    /// release, where it fires; every other animation hides it as it starts, so an attack cut short leaves no glow.
    /// An <paramref name="attackOf"/> replaces the common swing, timed in seconds as given (not by the body's tempo).
    /// </summary>
    public static void Animate(Rig rig, BipedBody body, string? charge = null, Strike? attackOf = null)
    {
        var rest = Pose.Rest;
        Motion Start(string name, float duration)
        {
            var motion = rig.Animate(name, duration * body.Tempo);
            if (charge != null && name != "Attack") motion.Show(charge, (0, null));
            return motion;
        }
        Emit(Start("Idle", 1.6f), body,
            (0, rest),
            (0.5f, rest with { Torso = 1.5f, Head = -2, FrontArm = 3, BackArm = -3, FrontForearm = 4, Back = 3, Breath = 1.2f }),
            (1, rest));

        Leg[] stride = [new(22, -4, 8), new(2, -2), new(-22, -10, -18), new(0, -48, -12)];
        var walk = new List<Beat>();
        for (int i = 0; i <= 4; i++)
        {
            int phase = i % 4;
            walk.Add((i / 4f, rest with
            {
                FrontLeg = stride[phase], BackLeg = stride[(phase + 2) % 4],
                Torso = phase % 2 == 0 ? -5 : -4, Head = phase % 2 == 0 ? 3 : 2, Back = phase % 2 == 0 ? 8 : 5,
                FrontArm = new[] { -20f, 0, 20, 0 }[phase], BackArm = new[] { 20f, 0, -20, 0 }[phase],
                FrontForearm = new[] { 5f, 10, 15, 10 }[phase], BackForearm = new[] { 20f, 12, 5, 12 }[phase],
            }));
        }
        Emit(Start("Walk", 0.8f), body, [.. walk]);

        var strike = attackOf ?? new Strike(0.7f, 0.38f,
            rest with
            {
                HipX = -3, Torso = 8, Head = -5, Back = -4, FrontArm = 160, FrontForearm = -15, Weapon = -45,
                BackArm = -40, BackForearm = 60, FrontLeg = new(10, -8), BackLeg = new(-8, 2),
            },
            rest with
            {
                HipX = 6, Torso = -10, Head = 8, Back = 6, FrontArm = 90, FrontForearm = -50, Weapon = -95,
                BackArm = 45, BackForearm = 10, FrontLeg = new(20, -14), BackLeg = new(-16, -4),
            },
            rest with
            {
                HipX = 6, Torso = -8, Head = 6, Back = 5, FrontArm = 75, FrontForearm = -45, Weapon = -95,
                BackArm = 35, BackForearm = 14, FrontLeg = new(20, -14), BackLeg = new(-16, -4),
            });
        var attack = attackOf != null ? rig.Animate("Attack", strike.Duration) : Start("Attack", strike.Duration);
        float release = strike.FireAt / strike.Duration;
        Emit(attack, body,
            (0, rest),
            (release * 0.3f / 0.38f, strike.WindUp, Ease.Linear),
            (release, strike.Release, Ease.Out),
            (release + (1 - release) * 0.375f, strike.Follow),
            (1, rest));
        if (charge != null) attack.Show(charge, (MathF.Min(0.08f * body.Tempo, release * attack.Duration / 2), "Charge"), (release * attack.Duration, null));
        attack.Fire(release * attack.Duration);

        Emit(Start("Hit", 0.45f), body,
            (0, rest, Ease.Out),
            (0.15f, rest with
            {
                HipX = -6, Torso = 14, Head = 12, Back = 10, FrontArm = 25, FrontForearm = 20, BackArm = -20,
                FrontLeg = new(10, -14), BackLeg = new(-6, 2),
            }),
            (0.45f, rest with { HipX = -4, Torso = 6, Head = 5, Back = 5, FrontArm = 10, FrontForearm = 8, BackArm = -8 }),
            (1, rest));

        var lying = rest with
        {
            Grounded = false, HipTurn = 88, HipX = -18, Lift = body.Lie - body.Hip, Torso = -4, Head = -35, Back = 12, BackFlat = 1,
            FrontArm = 131, FrontForearm = -45, Weapon = -95, BackArm = 166, BackForearm = -30,
            FrontLeg = new(86, 4, 70), BackLeg = new(90, 0, 70),
        };
        Emit(Start("Die", 1.1f), body,
            (0, rest, Ease.Out),
            (0.12f / 1.1f, rest with
            {
                HipX = -5, Torso = 14, Head = 12, Back = 10, FrontArm = 30, BackArm = -20, FrontLeg = new(10, -16), BackLeg = new(-4, -4),
            }, Ease.In),
            // Tipping back on its heels, knees giving way, before it drops.
            (0.3f / 1.1f, rest with
            {
                HipTurn = 30, HipX = -10, Torso = 8, Head = 10, Back = 6, FrontArm = 90, BackArm = 60, Weapon = -40,
                FrontLeg = new(26, -22, 6), BackLeg = new(20, -14, 6),
            }, Ease.In),
            (0.42f / 1.1f, rest with
            {
                HipTurn = 60, HipX = -14, Torso = 2, Head = 0, Back = -2, FrontArm = 130, FrontForearm = -12, BackArm = 105, Weapon = -75,
                FrontLeg = new(52, -24, 24), BackLeg = new(48, -18, 24),
            }),
            (0.55f / 1.1f, lying, Ease.Out),
            (0.68f / 1.1f, lying with { HipTurn = 82, Lift = lying.Lift + 3, Head = -28, FrontArm = 124, BackArm = 156 }, Ease.In),
            (0.85f / 1.1f, lying),
            (1, lying));

        var crouch = rest with
        {
            Lift = -2, Torso = 2, Head = 6, Back = -3, FrontArm = 130, FrontForearm = -30, Weapon = -75, BackArm = 45, BackForearm = 50,
            FrontLeg = new(18, -32), BackLeg = new(8, -22),
        };
        var hop = crouch with
        {
            Grounded = false, Lift = 8, Torso = 4, Head = 10, Back = -8, FrontArm = 145, FrontForearm = -35, BackArm = 60, BackForearm = 40,
            FrontLeg = new(24, -40), BackLeg = new(10, -36),
        };
        Emit(Start("Victory", 1.2f), body,
            (0, crouch, Ease.Out), (0.25f, hop, Ease.In), (0.5f, crouch, Ease.Out), (0.75f, hop, Ease.In), (1, crouch));

        var slump = rest with
        {
            Torso = -18, Head = -24, Back = 4, FrontArm = -8, FrontForearm = -40, Weapon = -10, BackArm = 4, BackForearm = -25,
            FrontLeg = new(26, -50), BackLeg = new(20, -42),
        };
        Emit(Start("Defeat", 1.6f), body,
            (0, slump), (0.5f, slump with { Torso = -20, Head = -28, Breath = -1 }), (1, slump));
    }

    /// <summary>Keys every bone a pose moves at the poses' times (fractions of the animation's pass).</summary>
    static void Emit(Motion motion, BipedBody body, params Beat[] poses)
    {
        float T(int i) => poses[i].At * motion.Duration;
        void Turn(string bone, Func<Pose, float> angle)
        {
            if (poses.All(p => angle(p.Pose) == 0)) return;
            motion.Rotate(bone, poses.Select((p, i) => new Key(T(i), angle(p.Pose), p.Ease)));
        }
        void Shift(string bone, Func<Pose, (float X, float Y)> offset)
        {
            if (poses.All(p => offset(p.Pose) == (0, 0))) return;
            motion.Move(bone, poses.Select((p, i) => new Key(T(i), offset(p.Pose).X, offset(p.Pose).Y, p.Ease)));
        }

        Shift("Hip", p => (p.HipX, HipHeight(body, p) - body.Hip));
        Turn("Hip", p => p.HipTurn);
        foreach (var (side, leg, stance) in new (string, Func<Pose, Leg>, Leg)[] { ("Back", p => p.BackLeg, BackStance), ("Front", p => p.FrontLeg, FrontStance) })
        {
            Turn("Leg" + side, p => leg(p).Thigh - p.HipTurn - stance.Thigh);
            Turn("Shin" + side, p => leg(p).Knee - stance.Knee);
            if (body.Extremities) Turn("Foot" + side, p => leg(p).Foot - leg(p).Thigh - leg(p).Knee + stance.Thigh + stance.Knee);
        }
        Turn("Torso", p => p.Torso);
        if (body.BackBone)
        {
            Turn("Back", p => p.Back);
            if (poses.Any(p => p.Pose.BackFlat != 0))
                motion.Scale("Back", poses.Select((p, i) => new Key(T(i), 1 - 0.7f * p.Pose.BackFlat, 1, p.Ease)));
        }
        Turn("Head", p => p.Head);
        Shift("Head", p => (0, p.Breath));
        Turn("ArmBack", p => p.BackArm);
        Shift("ArmBack", p => (0, p.Breath * 0.8f));
        Turn("ForearmBack", p => p.BackForearm);
        Turn("ArmFront", p => p.FrontArm);
        Shift("ArmFront", p => (0, p.Breath * 0.8f));
        Turn("ForearmFront", p => p.FrontForearm);
        Turn("Weapon", p => p.Weapon);
    }

    /// <summary>
    /// The hip's height in a pose: on a grounded one, such that the lowest point of either sole (heel or toe, the
    /// foot tilted as posed, or as the shin when the shin carries the foot) just touches the ground.
    /// </summary>
    static float HipHeight(BipedBody body, Pose pose)
    {
        if (!pose.Grounded) return body.Hip + pose.Lift;
        float ankle = body.Hip - body.Thigh - body.Shin;
        // From the hip down to the sole's lowest point; a turned hip lowers the back leg's root and raises the front's.
        float Reach(Leg leg, float rootX, float turn)
        {
            float foot = body.Extremities ? leg.Foot : leg.Thigh + leg.Knee;
            float sole = ankle * Cos(foot) - MathF.Min(body.Heel * Sin(foot), body.Toe * Sin(foot));
            return -rootX * Sin(turn) + body.Thigh * Cos(leg.Thigh) + body.Shin * Cos(leg.Thigh + leg.Knee) + sole;
        }
        float reach = MathF.Max(Reach(pose.FrontLeg, body.LegSpread, pose.HipTurn), Reach(pose.BackLeg, -body.LegSpread, pose.HipTurn));
        return body.Hip + reach - Reach(FrontStance, 0, 0) + pose.Lift;
    }

    static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);

    static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);
}
