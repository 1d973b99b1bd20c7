/*
 * Maps a monster's name to a delegate that paints it on a canvas, given a pose and a random
 * source. Humanoid and beast entries are mostly plain data, a look object that H or B wraps in a
 * delegate, while slimes, serpents, trees and the like call a Creatures method with their colours
 * and sizes as arguments. Building the table draws nothing; painting happens when a caller fetches
 * a delegate and invokes it. The delegates keep no pose or random state of their own, so what they
 * draw depends on the arguments passed in and the look or colours written here.
 */
using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen;

/// <summary>How each monster (by its prefab name) is painted in a pose, in figure units.</summary>
internal static class MonsterSubjects
{
    /// <summary>
    /// Six-digit strings give opaque colours, and text that isn't a valid hex colour makes Parse
    /// throw. Inside a look passed to H or B that happens while the table is built, and so fails
    /// the whole type on first use; inside a lambda body it happens only when that monster is
    /// painted.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// The look is built once, when the table is initialised, and the returned delegate captures
    /// it, so repeated paintings of one monster share a single Look object. Code that changed that
    /// object while drawing would alter later pictures too. The lambda also puts the arguments in
    /// order: table delegates take canvas, pose, random source, while Humanoid.Draw wants the look
    /// in second place.
    /// </summary>
    private static Action<SKCanvas, Pose, Rng> H(Look look) => (c, p, r) => Humanoid.Draw(c, look, p, r);

    /// <summary>
    /// The counterpart of H for beasts: the captured BeastLook is likewise shared by repeated
    /// calls, and properties an entry leaves out keep the defaults of BeastLook, as with Wolf,
    /// which sets three colours and Snout.
    /// </summary>
    private static Action<SKCanvas, Pose, Rng> B(BeastLook look) => (c, p, r) => Beast.Draw(c, look, p, r);

    /// <summary>
    /// Keys match by exact, case-sensitive text, and the index syntax lets a repeated key silently
    /// replace the earlier entry instead of throwing. Creatures.Mimic fits the delegate type
    /// directly, so it needs no wrapper. Zombie bypasses H because it has to adjust the pose: it
    /// raises both arms to a minimum, so an Arm of 0.8 becomes 1.45 while 2.0 stays 2.0, and
    /// BackArm gets the same treatment with 1.3. The with expression makes a changed copy and
    /// leaves the caller's pose as it was. Zombie's look, being created inside the lambda, is
    /// rebuilt on each call.
    /// </summary>
    public static readonly Dictionary<string, Action<SKCanvas, Pose, Rng>> Painters = new()
    {
        ["Slime"] = (c, p, r) => Creatures.Slime(c, C("#6EC04A"), p, r),
        ["Bat"] = (c, p, r) => Creatures.Flyer(c, "Bat", C("#4A3A5A"), C("#5A4468"), p, r),
        ["Mimic"] = Creatures.Mimic,
        ["Wolf"] = B(new() { Body = C("#6A6470"), Belly = C("#B8B0A8"), Eyes = C("#FFC040"), Snout = 1.25f }),
        ["Mushroom"] = (c, p, r) => Creatures.Mushroom(c, C("#C0382C"), p, r),
        ["Boar"] = B(new() { Body = C("#6A4430"), Belly = C("#9A7050"), Tusks = true, Spines = true, Ears = "Point", Tail = "Stub", Bulk = 1.2f, LegLength = 0.7f, Snout = 0.9f }),
        ["Frog"] = (c, p, r) => Creatures.Frog(c, C("#4E9A5A"), p, r),
        ["Bandit"] = H(new() { Body = C("#5A4A3A"), Head = Head.Bandana, HeadColor = C("#8A2A2A"), Weapon = Weapon.Dagger, Cape = C("#3A3028"), Trim = C("#8A7A50") }),
        ["Sprite"] = (c, p, r) => Creatures.Wisp(c, C("#50B8F0"), p, r),
        ["Sapling"] = (c, p, r) => Creatures.Tree(c, p, r, 0.8f),
        ["Ogre"] = H(new() { Skin = C("#8A9A5A"), Body = C("#6A4A2A"), Head = Head.Bald, Weapon = Weapon.Club, Build = 1.7f, Legs = C("#4A3A24"), Ears = true, Trim = C("#8A6A3A") }),
        ["Witch"] = H(new() { Body = C("#2A3A5A"), Robe = true, Head = Head.WitchHat, HeadColor = C("#1E2A44"), Hair = C("#B0C0D0"), Skin = C("#A8C0B8"), Weapon = Weapon.Staff, Aura = C("#60C0FF"), Offhand = Offhand.Potion, OffColor = C("#40A0F0"), Trim = C("#80A0C0") }),
        ["BanditChief"] = H(new() { Body = C("#7A2A1E"), Head = Head.FeatherHat, HeadColor = C("#2A201A"), Weapon = Weapon.Axe, Cape = C("#5A1A14"), Beard = true, Build = 1.25f, Trim = Palette.Gold, Offhand = Offhand.Shield, OffColor = C("#6A4A2A") }),
        ["ElderTreant"] = (c, p, r) => Creatures.Tree(c, p, r, 1.25f, false, C("#4E8A2E")),
        ["LakeSerpent"] = (c, p, r) => Creatures.Serpent(c, "Serpent", C("#2E6A8A"), C("#8AD0C8"), p, r),
        ["Zombie"] = (c, p, r) => Humanoid.Draw(c, new() { Skin = C("#8AA07A"), Body = C("#4A4A3A"), Head = Head.Bare, Hair = C("#3A3A2A"), Legs = C("#3A3A30"), Eyes = C("#E0F080") }, p with { Arm = MathF.Max(p.Arm, 1.45f), BackArm = MathF.Max(p.BackArm, 1.3f) }, r),
        ["Imp"] = H(new() { Skin = C("#C0402A"), Body = C("#8A2A1E"), Head = Head.Horns, HeadColor = C("#3A2A20"), Ears = true, Tail = true, Wings = "Bat", Cape = C("#6A1E18"), Eyes = C("#FFE040"), Build = 0.8f, Tall = 0.75f, Weapon = Weapon.Dagger }),
        ["Skeleton"] = H(new() { Bones = true, Head = Head.Skull, Weapon = Weapon.Sword, WeaponColor = C("#8A8A8A"), Offhand = Offhand.Shield, OffColor = C("#5A4A3A") }),
        ["SkeletonArcher"] = H(new() { Bones = true, Head = Head.Hood, HeadColor = C("#4A4036"), Weapon = Weapon.Bow, Eyes = C("#80F0FF") }),
        ["Ghoul"] = H(new() { Skin = C("#7A8A9A"), Body = C("#3A3A48"), Head = Head.Bald, Ears = true, Eyes = C("#F0F060"), Weapon = Weapon.Fists, Aura = C("#A0C080"), Build = 0.85f, Legs = C("#2A2A34") }),
        ["Leech"] = (c, p, r) => Creatures.Serpent(c, "Leech", C("#5A3A4A"), C("#8A5A6A"), p, r),
        ["BogLurker"] = (c, p, r) => Creatures.Mound(c, C("#4A5A34"), p, r),
        ["Harpy"] = (c, p, r) => Creatures.Flyer(c, "Harpy", C("#8A6A5A"), C("#A08870"), p, r, C("#FFD040")),
        ["Goblin"] = H(new() { Skin = C("#7AA040"), Body = C("#6A4A2A"), Head = Head.Bald, Ears = true, Weapon = Weapon.Cleaver, Build = 0.85f, Tall = 0.72f, Trim = C("#A08040") }),
        ["Golem"] = (c, p, r) => Creatures.Golem(c, C("#7A7468"), C("#F0A040"), p, r),
        ["Wraith"] = (c, p, r) => Creatures.Ghost(c, C("#3A3050"), C("#A070FF"), p, r, true),
        ["Troll"] = H(new() { Skin = C("#5A7A6A"), Body = C("#4A3A2A"), Head = Head.Bare, Hair = C("#2A3A2A"), Ears = true, Weapon = Weapon.Club, Build = 1.6f, Tall = 1.05f, Eyes = C("#F0C040"), Legs = C("#3A2E20") }),
        ["Lich"] = H(new() { Bones = true, Head = Head.Crown, Robe = true, Body = C("#2A1E40"), Eyes = C("#60FFC0"), Weapon = Weapon.Staff, Aura = C("#60FFC0"), Offhand = Offhand.Book, OffColor = C("#3A2A50"), Cape = C("#40306A"), Trim = Palette.Gold }),
        ["BogMother"] = (c, p, r) => Creatures.Mound(c, C("#3E5A3A"), p, r, 0.95f, 6),
        ["DarkKnight"] = H(new() { Armour = true, HeadColor = C("#2E2A38"), Head = Head.GreatHelm, Eyes = C("#C070FF"), Weapon = Weapon.Sword, WeaponColor = C("#A098B8"), Offhand = Offhand.Shield, OffColor = C("#3A3048"), Cape = C("#4A1A2A"), Trim = C("#8A6AB0") }),
        ["Gargoyle"] = (c, p, r) => Creatures.Flyer(c, "Gargoyle", C("#6A6A70"), C("#5A5A64"), p, r),
        ["Cultist"] = H(new() { Body = C("#4A1A3A"), Robe = true, Head = Head.Hood, HeadColor = C("#3A1230"), Eyes = C("#FF60A0"), Offhand = Offhand.Book, OffColor = C("#2A1A1A"), Weapon = Weapon.Dagger, Trim = C("#C04060") }),
        ["FireElemental"] = (c, p, r) => Creatures.Flame(c, p, r),
        ["Salamander"] = B(new() { Body = C("#C8502A"), Belly = C("#F0B050"), Flame = C("#FF8030"), Ears = "None", Tail = "Long", Length = 1.2f, Bulk = 0.75f, LegLength = 0.45f, Snout = 1.1f, Eyes = C("#FFF060") }),
        ["Hellhound"] = B(new() { Body = C("#2A2024"), Belly = C("#4A3030"), Mane = C("#C83A1E"), Flame = C("#FF5A20"), Eyes = C("#FFD040"), Snout = 1.3f, Bulk = 1.1f }),
        ["Scorpion"] = (c, p, r) => Creatures.Scorpion(c, C("#A8783A"), p, r),
        ["Vulture"] = (c, p, r) => Creatures.Flyer(c, "Bird", C("#4A3A30"), C("#5A4838"), p, r),
        ["PitFiend"] = H(new() { Skin = C("#8A2A20"), Body = C("#5A1A18"), Head = Head.Horns, HeadColor = C("#2A2020"), Wings = "Bat", Cape = C("#4A1414"), Tail = true, Eyes = C("#FFE040"), Weapon = Weapon.Greatsword, WeaponColor = C("#F08030"), Build = 1.45f, Armour = false, Trim = C("#F0A040") }),
        ["Executioner"] = H(new() { Skin = C("#B08A70"), Body = C("#3A2A2A"), Head = Head.Hood, HeadColor = C("#1E1618"), Eyes = C("#FF4030"), Weapon = Weapon.Axe, WeaponColor = C("#B0B0B8"), Build = 1.45f, Legs = C("#2A2020"), Trim = C("#6A1A1A") }),
        ["SandWorm"] = (c, p, r) => Creatures.Serpent(c, "Worm", C("#A88A5A"), C("#D8C090"), p, r),
        ["DemonLord"] = H(new() { Armour = true, HeadColor = C("#3A1E2A"), Skin = C("#6A2A3A"), Head = Head.HornHelm, Eyes = C("#FF4060"), Weapon = Weapon.Greatsword, WeaponColor = C("#C04060"), Cape = C("#6A0E1E"), Wings = "Bat", Trim = C("#E0A040"), Build = 1.3f, Offhand = Offhand.Orb, Aura = C("#FF3050") }),
        ["DemonLordTrue"] = H(new() { Skin = C("#4A1830"), Body = C("#3A0A2A"), Robe = true, Head = Head.Horns, HeadColor = C("#E8D8B0"), Eyes = C("#FF2050"), Weapon = Weapon.Scythe, WeaponColor = C("#E04070"), Cape = C("#3A0A2A"), Wings = "Bat", Tail = true, Trim = C("#FF6040"), Build = 1.5f, Tall = 1.1f, Offhand = Offhand.Orb, Aura = C("#C020FF") }),
    };
}
