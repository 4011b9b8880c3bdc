using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>A material in three tones: lit, base and shaded.</summary>
readonly record struct Tone(SKColor Light, SKColor Base, SKColor Dark)
{
    /// <summary>Shades from lit at <paramref name="from"/> through base to shaded at <paramref name="to"/>.</summary>
    public SKShader Across(SKPoint from, SKPoint to) => Draw.Linear(from, to, Light, Base, Dark);

    public SKShader Down(float top, float bottom) => Draw.Vertical(top, bottom, Light, Base, Dark);
}

enum HairStyle { Short, Long, Wild, Hidden }

/// <summary>
/// One of the hero looks: the colours of its skin, hair and clothes, and the gear drawn for it (headgear,
/// weapon, the glow or ammunition shown while an attack winds up, the off-hand item and what it wears on its back).
/// </summary>
sealed class HeroLook
{
    public required string Name { get; init; }
    public required Tone Skin { get; init; }
    public required Tone Hair { get; init; }
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public bool Beard { get; init; }
    /// <summary>Eyes that glow in this colour instead of the plain dark ones.</summary>
    public SKColor? EyeGlow { get; init; }
    public required Tone Shirt { get; init; }
    /// <summary>Belts, hems and edging.</summary>
    public required Tone Trim { get; init; }
    public required Tone Sleeve { get; init; }
    public required Tone Cuff { get; init; }
    public required Tone Glove { get; init; }
    public required Tone Pants { get; init; }
    public required Tone Boots { get; init; }
    /// <summary>Boots that reach up the shin.</summary>
    public bool HighBoots { get; init; }
    /// <summary>A robe whose skirt hangs to the knees.</summary>
    public bool Robe { get; init; }
    /// <summary>Plate on the shoulders.</summary>
    public bool Pauldrons { get; init; }
    /// <summary>Drawn over the torso, clipped to it: emblems, straps, fur, muscles.</summary>
    public Action<SKCanvas, SKPath>? Chest { get; init; }
    public required Action<SKCanvas> Headgear { get; init; }
    public required Action<SKCanvas> Weapon { get; init; }
    public required Action<SKCanvas> Charge { get; init; }
    public required Action<SKCanvas> OffHand { get; init; }
    public required Action<SKCanvas> Back { get; init; }
    /// <summary>The hero's own attack, played by its battle rig "Hero_Name".</summary>
    public required Strike Attack { get; init; }
}
