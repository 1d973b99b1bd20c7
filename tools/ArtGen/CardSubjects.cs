/*
 * Holds the tables that turn a card's image name into a figure: People and Beasts give the
 * appearance, and Poses gives the stance for people. CardArt looks in People first, takes the
 * stance from Poses or a default, and tries Beasts only when no person matches. The tables are
 * tied together by nothing but the key text, so a misspelt key causes no error; the card falls
 * through to another painter or stance. They are filled once, when the class is initialised.
 */
using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen;

/// <summary>Who each card portrait shows: a humanoid look or a creature painter, by the card's image name.</summary>
internal static class CardSubjects
{
    /// <summary>
    /// Parse throws on malformed text, and because the tables are static, one bad colour here makes
    /// the whole class fail to initialise rather than spoiling a single card.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Keys must equal the inventory's image names exactly, prefix included. A property left out
    /// keeps the default set by Look; the bone lord and the two knights of fire and grave, for
    /// instance, give no Body. The index form of the initialiser lets a repeated key silently
    /// replace the earlier entry, so check for an existing one before adding. Build runs from 0.85
    /// for the mist dancer to 1.5 for the lava brute, while CardArt scales all people by the same
    /// 2.15, so differences in size between people have to come from here.
    /// </summary>
    public static readonly Dictionary<string, Look> People = new()
    {
        ["card_bloodcultist"] = new() { Body = C("#7A1420"), Robe = true, Head = Head.Hood, HeadColor = C("#5A0E18"), Eyes = C("#FF4040"), Weapon = Weapon.Dagger, WeaponColor = C("#D0D0D8"), Trim = C("#C09040") },
        ["card_bonelord"] = new() { Bones = true, Head = Head.Crown, Eyes = C("#B070FF"), Weapon = Weapon.Staff, Aura = C("#A060F0"), Cape = C("#3A1E58"), Trim = Palette.Gold },
        ["card_cindermonk"] = new() { Body = C("#C05A20"), Head = Head.Bald, Weapon = Weapon.Fists, Aura = Palette.EmberHot, Build = 1.1f, Trim = C("#F0C060"), Legs = C("#5A2A18") },
        ["card_coralwarden"] = new() { Armour = true, HeadColor = C("#2E7C9A"), Body = C("#2E6A8A"), Head = Head.Helmet, Weapon = Weapon.Lance, WeaponColor = C("#F08878"), Offhand = Offhand.Shield, OffColor = C("#E07060"), Trim = C("#F0C8A0") },
        ["card_deeporacle"] = new() { Body = C("#1E3E78"), Robe = true, Head = Head.Hood, HeadColor = C("#16305E"), Eyes = C("#80E0FF"), Offhand = Offhand.Orb, Aura = C("#60C8FF"), Trim = C("#A0D8F0") },
        ["card_earthguard"] = new() { Armour = true, HeadColor = C("#7A7060"), Body = C("#4A6A2A"), Head = Head.GreatHelm, Weapon = Weapon.Sword, Offhand = Offhand.TowerShield, OffColor = C("#5E7A34"), Trim = C("#C8B070"), Build = 1.15f },
        ["card_fireknight"] = new() { Armour = true, HeadColor = C("#8A4A30"), Head = Head.Helmet, Weapon = Weapon.FlameSword, Cape = C("#A02818"), Trim = Palette.Gold, Offhand = Offhand.Shield, OffColor = C("#B03A20") },
        ["card_flamearcher"] = new() { Body = C("#8A3A1E"), Head = Head.Hood, HeadColor = C("#6A2A14"), Weapon = Weapon.Bow, Aura = Palette.EmberHot, Cape = C("#5A2210"), Trim = C("#E0A050") },
        ["card_frostlancer"] = new() { Armour = true, HeadColor = C("#8AB0D0"), Body = C("#3A5A8A"), Head = Head.Helmet, Weapon = Weapon.Lance, WeaponColor = C("#C8F0FF"), Aura = C("#A0E8FF"), Cape = C("#2A4A7A"), Trim = C("#E0F4FF") },
        ["card_graveknight"] = new() { Armour = true, HeadColor = C("#3A3444"), Head = Head.HornHelm, Eyes = C("#B070FF"), Weapon = Weapon.Greatsword, WeaponColor = C("#8A80A0"), Cape = C("#2A1A3A"), Trim = C("#7A5AA0"), Build = 1.1f },
        ["card_lavabrute"] = new() { Skin = C("#4A3028"), Body = C("#3A2420"), Head = Head.Bald, Eyes = C("#FFB040"), Weapon = Weapon.Fists, Aura = C("#FF6020"), Build = 1.5f, Trim = C("#FF8030"), Legs = C("#2A1A18") },
        ["card_mercenarycaptain"] = new() { Body = C("#7A5A2A"), Head = Head.FeatherHat, HeadColor = C("#3A2A20"), Trim = Palette.Gold, Weapon = Weapon.Sword, Cape = C("#8A6A20"), Beard = true, Hair = C("#4A3020") },
        ["card_mistdancer"] = new() { Body = C("#5A8ABA"), Robe = true, Head = Head.Circlet, Hair = C("#C0D8F0"), Aura = C("#B0E8FF"), Weapon = Weapon.Dagger, Offhand = Offhand.Orb, Trim = C("#E0F0FF"), Build = 0.85f },
        ["card_phoenixpriest"] = new() { Body = C("#C0502A"), Robe = true, Head = Head.Circlet, Hair = C("#F0C080"), Weapon = Weapon.Staff, Aura = C("#FFB040"), Cape = C("#F08030"), Trim = Palette.Gold, Wings = "Feather" },
        ["card_prismseer"] = new() { Body = C("#8A6A2A"), Robe = true, Head = Head.Hood, HeadColor = C("#6A4A1A"), Eyes = C("#FFE080"), Offhand = Offhand.Prism, OffColor = C("#F0E0A0"), Aura = C("#FFD060"), Trim = C("#F0D070") },
        ["card_quarryworker"] = new() { Body = C("#6A5A3A"), Head = Head.Bandana, HeadColor = C("#5A7A2A"), Weapon = Weapon.Pick, Build = 1.2f, Beard = true, Trim = C("#A08050") },
        ["card_riverhealer"] = new() { Body = C("#3A7AA8"), Robe = true, Head = Head.Bare, Hair = C("#E0D0B0"), Weapon = Weapon.Staff, Aura = C("#80E0C0"), Offhand = Offhand.Potion, OffColor = C("#60C0F0"), Trim = C("#D0F0FF") },
        ["card_rootshaman"] = new() { Body = C("#4A5A2A"), Robe = true, Head = Head.AntlerMask, Weapon = Weapon.Staff, Aura = C("#A0E060"), Trim = C("#A08040"), Cape = C("#3A4A20") },
        ["card_shadowassassin"] = new() { Body = C("#2A2238"), Head = Head.Hood, HeadColor = C("#1E1830"), Eyes = C("#C080FF"), Weapon = Weapon.TwinDaggers, WeaponColor = C("#B0A8C8"), Cape = C("#1A1428"), Trim = C("#6A4A9A"), Build = 0.9f },
        ["card_shapeshifter"] = new() { Skin = C("#A08050"), Body = C("#6A4A2A"), Head = Head.Bare, Hair = C("#8A6030"), Ears = true, Eyes = C("#FFD040"), Weapon = Weapon.Fists, Aura = C("#E8A828"), Tail = true, Trim = C("#C09040") },
        ["card_travelingbard"] = new() { Body = C("#8A3A5A"), Head = Head.FeatherHat, HeadColor = C("#5A2A4A"), Trim = C("#E8C050"), Weapon = Weapon.Lute, Cape = C("#C08030") },
        ["card_venomwitch"] = new() { Body = C("#3A2A4A"), Robe = true, Head = Head.WitchHat, HeadColor = C("#2A1E38"), Hair = C("#5A8A3A"), Offhand = Offhand.Potion, OffColor = C("#80E040"), Weapon = Weapon.Staff, Aura = C("#90F050"), Trim = C("#80C040") },
        ["card_watermage"] = new() { Body = C("#2A5AA8"), Robe = true, Head = Head.WitchHat, HeadColor = C("#1E4A8A"), Weapon = Weapon.Staff, Aura = C("#60B8FF"), Trim = C("#C0E0FF"), Beard = true, Hair = C("#E0E0E8") },
        ["card_wildscout"] = new() { Body = C("#6A6A2A"), Head = Head.Hood, HeadColor = C("#7A6A24"), Weapon = Weapon.Bow, Cape = C("#5A5A20"), Trim = C("#E0B040") },
    };

    /// <summary>
    /// The stance for staff carriers, with both arms at nearly the same value. These four base
    /// poses must stay above Poses: static fields are initialised in textual order, so a table
    /// placed first would read them before they were set. The with expressions in Poses make
    /// changed copies, so altering one card's stance leaves the base and its other users alone,
    /// while an edit here reaches all cards built on it. For example, the venom witch takes Arm 1.1
    /// but keeps Weapon -0.05 and BackArm 1.2 from this line.
    /// </summary>
    private static readonly Pose Casting = new() { Arm = 1.25f, Weapon = -0.05f, BackArm = 1.2f };
    /// <summary>
    /// Used for the two bow carriers, without changes; the arm values lie just 0.1 apart and Weapon
    /// stays at 0.
    /// </summary>
    private static readonly Pose Drawing = new() { Arm = 1.55f, Weapon = 0, BackArm = 1.45f, Lean = 0.05f };
    /// <summary>
    /// The steep Weapon value suits a held blade or lance. The three bare-fisted cards built on
    /// this pose, the monk, the brute and the shapeshifter, set Weapon back to 0, and a new unarmed
    /// card should do the same. The frost lancer goes further, to -1.35.
    /// </summary>
    private static readonly Pose Striking = new() { Arm = 1.5f, Weapon = -1.2f, BackArm = 0.9f, Lean = -0.08f, Crouch = 0.12f };
    /// <summary>
    /// Shared by the three cards that carry a shield and a stance of this family; BackArm is well
    /// above Arm here. The fire knight reverses that by raising Arm to 1.9 for the sword while
    /// keeping BackArm at 1.35.
    /// </summary>
    private static readonly Pose Guarding = new() { Arm = 0.7f, Weapon = -0.1f, BackArm = 1.35f, Crouch = 0.06f };

    /// <summary>Stances that tell the card families apart beyond their gear; the rest stand ready.</summary>
    public static readonly Dictionary<string, Pose> Poses = new()
    {
        ["card_bonelord"] = Casting, ["card_watermage"] = Casting, ["card_phoenixpriest"] = Casting, ["card_rootshaman"] = Casting,
        ["card_venomwitch"] = Casting with { Arm = 1.1f }, ["card_riverhealer"] = Casting with { Arm = 1.0f },
        ["card_deeporacle"] = new() { Arm = 0.4f, BackArm = 1.6f }, ["card_prismseer"] = new() { Arm = 0.5f, BackArm = 1.7f },
        ["card_flamearcher"] = Drawing, ["card_wildscout"] = Drawing,
        ["card_cindermonk"] = Striking with { Weapon = 0 }, ["card_lavabrute"] = Striking with { Arm = 2.2f, Weapon = 0 },
        ["card_shadowassassin"] = Striking with { Crouch = 0.2f }, ["card_frostlancer"] = Striking with { Weapon = -1.35f },
        ["card_coralwarden"] = Guarding, ["card_earthguard"] = Guarding, ["card_fireknight"] = Guarding with { Arm = 1.9f, Weapon = 0.1f },
        ["card_graveknight"] = new() { Arm = 1.2f, Weapon = -0.9f, BackArm = 0.4f }, ["card_quarryworker"] = new() { Arm = 2.5f, Weapon = 0.8f, BackArm = 0.5f },
        ["card_travelingbard"] = new() { Arm = 1.2f, Weapon = -0.6f, BackArm = 1.1f }, ["card_mistdancer"] = new() { Arm = 2.4f, Weapon = -0.3f, BackArm = -0.9f, Lean = -0.1f },
        ["card_shapeshifter"] = Striking with { Crouch = 0.18f, Weapon = 0 }, ["card_bloodcultist"] = new() { Arm = 2.0f, Weapon = 0.1f, BackArm = 0.7f },
        ["card_mercenarycaptain"] = new() { Arm = 2.0f, Weapon = 0.2f, BackArm = -0.3f },
    };

    /// <summary>
    /// Poses is not consulted for these; CardArt builds the beast's pose itself and sets only the
    /// mouth, open at 0.8 for the drake and 0 for the others. Proportions given here work together
    /// with the scale chosen there by name: the bear, with Bulk 1.45, is drawn at 1.7, while the
    /// fox and the rat, both under 1, are drawn at 2. A new bulky, long or winged beast may
    /// therefore need a scale in CardArt as well as an entry here. Properties left out keep the
    /// defaults of BeastLook.
    /// </summary>
    public static readonly Dictionary<string, BeastLook> Beasts = new()
    {
        ["card_blazedrake"] = new() { Body = C("#B83A1E"), Belly = C("#F0A040"), Horns = true, Wings = true, Tail = "Long", Eyes = C("#FFE060"), Ears = "None", Length = 1.1f, Spines = true, Snout = 1.3f },
        ["card_emberfox"] = new() { Body = C("#E06A28"), Belly = C("#F8E0C0"), Tail = "Bushy", Flame = C("#FF8A30"), Length = 0.85f, Bulk = 0.8f, Snout = 1.2f },
        ["card_mossbear"] = new() { Body = C("#5A4A30"), Belly = C("#7A9A40"), Mane = C("#5E8A2E"), Ears = "Round", Tail = "Stub", Bulk = 1.45f, Length = 0.9f, LegLength = 0.8f },
        ["card_plaguerat"] = new() { Body = C("#5A5060"), Belly = C("#A090A0"), Ears = "Big", Tail = "Rat", Eyes = C("#A0FF60"), Bulk = 0.75f, Length = 0.85f, LegLength = 0.55f, Snout = 1.2f },
    };
}
