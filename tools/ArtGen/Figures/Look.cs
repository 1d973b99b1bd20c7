/*
 * Describes a humanoid's colours, build and equipment as an immutable value, so variants are made
 * at construction or with a "with" expression. Defaults give a plain, unarmed figure, and null
 * colours let the painters pick a fallback or leave the feature out.
 */
using SkiaSharp;

namespace ArtGen.Figures;

internal enum Head { Bare, Bald, Hood, Helmet, GreatHelm, Crown, HornHelm, WitchHat, Skull, FeatherHat, AntlerMask, Horns, Bandana, Circlet }

internal enum Weapon { None, Sword, FlameSword, Greatsword, Axe, Dagger, TwinDaggers, Bow, Staff, Lance, Pick, Lute, Scythe, Club, Fists, Cleaver }

internal enum Offhand { None, Shield, TowerShield, Orb, Potion, Book, Lantern, Prism }

/// <summary>What a humanoid wears and holds.</summary>
internal sealed record Look
{
    public SKColor Skin { get; init; } = Palette.Skin;
    public SKColor Body { get; init; } = Palette.Leather;
    public SKColor Trim { get; init; } = Palette.Gold;
    /// <summary>
    /// Null makes Humanoid mix a trouser colour from a darkened Body and leather.
    /// </summary>
    public SKColor? Legs { get; init; }
    /// <summary>
    /// Beyond headgear, this colours torso, sleeves and boots when Armour is set.
    /// </summary>
    public SKColor HeadColor { get; init; } = Palette.Iron;
    public SKColor Hair { get; init; } = SKColor.Parse("#3A2A20");
    /// <summary>
    /// Also becomes the wing colour when there are wings.
    /// </summary>
    public SKColor? Cape { get; init; }
    public SKColor? Eyes { get; init; }
    public SKColor? Aura { get; init; }
    public SKColor WeaponColor { get; init; } = Palette.Steel;
    public SKColor OffColor { get; init; } = Palette.Iron;
    public bool Robe { get; init; }
    public bool Armour { get; init; }
    public bool Bones { get; init; }
    public bool Beard { get; init; }
    public float Build { get; init; } = 1f;
    public float Tall { get; init; } = 1f;
    public Head Head { get; init; }
    public Weapon Weapon { get; init; }
    public Offhand Offhand { get; init; }
    public string Wings { get; init; } = "";
    public bool Tail { get; init; }
    public bool Ears { get; init; }
}
