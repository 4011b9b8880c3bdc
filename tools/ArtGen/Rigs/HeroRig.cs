using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The hero: one humanoid rig, "Skeletons/Hero", with a skin per look (<see cref="HeroLooks.All"/>), all drawn
/// on one sheet. About 1.4 units tall, facing +x; the fire bone sits at the weapon's tip.
/// </summary>
static class HeroRig
{
    /// <summary>From the grip to the fire bone along the weapon, in pixels.</summary>
    public const int Reach = 48;

    public static readonly BipedBody Body = new()
    {
        Hip = 46, Thigh = 22, Shin = 21, Shoulder = 31, FrontShoulderX = 3, Neck = 36,
        UpperArm = 16, Forearm = 15, BackBone = true, Reach = Reach, Lie = 20, Heel = -9, Toe = 17,
    };

    public static (Sheet Sheet, Rig Rig) Build()
    {
        var sheet = new Sheet("Hero", Rig.PixelsPerUnit, 1024);
        var rig = new Rig("Hero", sheet.Path);
        Biped.AddBones(rig, Body);
        var pieces = Biped.Pieces(Body, "Back", "Headgear", "OffHand", "Weapon", "Charge");
        Biped.AddSlots(rig, pieces);
        foreach (var look in HeroLooks.All)
        {
            AddParts(sheet, look);
            Biped.Dress(rig, pieces, look.Name, look.Name + "_");
        }
        Biped.Animate(rig, Body, charge: "Charge");
        return (sheet, rig);
    }

    /// <summary>
    /// A hero's battle rig "Hero_Name": the same bones and slots, only its own look (from the sheet of
    /// <see cref="Build"/>) and its own attack.
    /// </summary>
    public static Rig BuildHero(HeroLook look)
    {
        var rig = new Rig("Hero_" + look.Name, "Hero");
        Biped.AddBones(rig, Body);
        var pieces = Biped.Pieces(Body, "Back", "Headgear", "OffHand", "Weapon", "Charge");
        Biped.AddSlots(rig, pieces);
        Biped.Dress(rig, pieces, look.Name, look.Name + "_");
        Biped.Animate(rig, Body, charge: "Charge", attackOf: look.Attack);
        return rig;
    }

    static void AddParts(Sheet sheet, HeroLook look)
    {
        void Part(string part, Action<SKCanvas> paint) => sheet.AddAround(look.Name + "_" + part, paint);

        Part("Head", c => HeroBody.Head(c, look));
        Part("Headgear", look.Headgear);
        Part("Torso", c => HeroBody.Torso(c, look));
        Part("Arm", c => HeroBody.UpperArm(c, look));
        Part("Forearm", c => HeroBody.Forearm(c, look));
        Part("Hand", c => HeroBody.Hand(c, look));
        Part("Thigh", c => HeroBody.Thigh(c, look));
        Part("Shin", c => HeroBody.Shin(c, look));
        Part("Foot", c => HeroBody.Foot(c, look));
        Part("Weapon", look.Weapon);
        Part("Charge", look.Charge);
        Part("OffHand", look.OffHand);
        Part("Back", look.Back);
    }
}
