/*
 * Describes the heroes and shopkeepers as looks and turns them into a single page of pictures
 * named "people". Pages walks the inventory, pairs each hero or keeper with its look, and wraps
 * the drawing in callbacks that receive a canvas. Those callbacks place a Humanoid figure at a
 * scale and origin that decide how much of the body shows. Random detail is seeded from the hero's
 * name or from kind plus world, so a picture repeats from run to run.
 */
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>Hero portraits ("Heroes/<Id>" bust, "HeroFull/<Id>" standing) and shopkeepers ("NpcCharImg/<Store|Pub>_<World>_<Back|Front>").</summary>
internal static class PeopleArt
{
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Pages looks heroes up here by exact name, so a hero added to the inventory needs an entry
    /// too.
    /// </summary>
    public static readonly Dictionary<string, Look> Heroes = new()
    {
        ["Knight"] = new() { Armour = true, HeadColor = C("#8A94A4"), Head = Head.Helmet, Weapon = Weapon.Sword, Offhand = Offhand.Shield, OffColor = C("#3A5A9A"), Cape = C("#2A4A8A"), Trim = Palette.Gold },
        ["Mage"] = new() { Body = C("#5A2A7A"), Robe = true, Head = Head.WitchHat, HeadColor = C("#3A1A5A"), Weapon = Weapon.Staff, Aura = Palette.EmberHot, Trim = Palette.Gold, Hair = C("#C0B0A0"), Beard = true },
        ["Ranger"] = new() { Body = C("#3A5A2A"), Head = Head.Hood, HeadColor = C("#2E4A22"), Weapon = Weapon.Bow, Cape = C("#2A3A1E"), Trim = C("#C0A060") },
        ["Paladin"] = new() { Armour = true, HeadColor = C("#D8C890"), Head = Head.Circlet, Hair = C("#E0C070"), Weapon = Weapon.Greatsword, WeaponColor = C("#F0E8D0"), Aura = C("#FFE080"), Cape = C("#F0F0E0"), Trim = Palette.Gold },
        ["Necromancer"] = new() { Body = C("#1E1A2A"), Robe = true, Head = Head.Hood, HeadColor = C("#14101E"), Eyes = C("#80FFB0"), Weapon = Weapon.Scythe, WeaponColor = C("#B0C8B8"), Offhand = Offhand.Orb, Aura = C("#60F0A0"), Trim = C("#60A080") },
    };

    /// <summary>
    /// Arms are tried from the top, so the world-specific ones must precede the Store wildcard. Any
    /// world other than World1 and World2 gets the green-skinned storekeeper or, through the last
    /// arm, the horned pub keeper.
    /// </summary>
    private static Look Keeper(string kind, string world) => (kind, world) switch
    {
        ("Store", "World1") => new() { Body = C("#6A4A2A"), Head = Head.FeatherHat, HeadColor = C("#3A2A1A"), Beard = true, Hair = C("#8A6A4A"), Trim = Palette.Gold, Offhand = Offhand.Book, OffColor = C("#7A2A2A") },
        ("Store", "World2") => new() { Body = C("#2A2A3A"), Head = Head.Hood, HeadColor = C("#1E1E2A"), Eyes = C("#F0C060"), Offhand = Offhand.Lantern, Trim = C("#8A7A50") },
        ("Store", _) => new() { Skin = C("#7AA040"), Body = C("#5A2A4A"), Head = Head.Bald, Ears = true, Trim = Palette.Gold, Offhand = Offhand.Prism, OffColor = C("#F0A0E0"), Aura = C("#F080D0") },
        ("Pub", "World1") => new() { Body = C("#8A3A2A"), Head = Head.Bare, Hair = C("#C0602A"), Trim = C("#E0C080"), Offhand = Offhand.Potion, OffColor = C("#E0A040") },
        ("Pub", "World2") => new() { Body = C("#4A3A2A"), Head = Head.Bald, Beard = true, Hair = C("#6A6A6A"), Build = 1.3f, Trim = C("#8A6A40"), Offhand = Offhand.Potion, OffColor = C("#60A040") },
        _ => new() { Skin = C("#A04A3A"), Body = C("#2A1A1A"), Head = Head.Horns, HeadColor = C("#E0D0B0"), Eyes = C("#FFD040"), Trim = C("#F0A040"), Offhand = Offhand.Potion, OffColor = C("#F04020") },
    };

    /// <summary>
    /// Being an iterator, this does nothing until it is enumerated, so the missing-portrait
    /// exception surfaces then and not at the call.
    /// </summary>
    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        var arts = new List<Art>();
        foreach (var hero in inventory.Heroes)
        {
            if (!Heroes.TryGetValue(hero, out var look))
                throw new InvalidOperationException($"no portrait for the hero '{hero}'");
            // Both pictures of a hero share one look and one seed, but each callback creates its
            // own Rng, so the order in which they are painted doesn't matter.
            arts.Add(Art.Centred($"Heroes/{hero}", 256, 256, c => Bust(c, look, hero, 256, 256)));
            arts.Add(Art.Standing($"HeroFull/{hero}", 300, 440, c => Full(c, look, hero)));
        }
        foreach (var world in inventory.Worlds)
            foreach (var kind in (string[])["Store", "Pub"])
            {
                // Held in a local declared inside the loop, so the callback below captures this
                // keeper and not a later one.
                var keeper = Keeper(kind, world);
                // A keeper is split into two pictures, the figure and the counter, so that they
                // can be placed separately.
                arts.Add(Art.Standing($"NpcCharImg/{kind}_{world}_Back", 300, 360, c => KeeperBack(c, keeper, kind + world)));
                arts.Add(Art.Standing($"NpcCharImg/{kind}_{world}_Front", 360, 150, c => Counter(c, kind, world)));
            }
        yield return new PageSpec("people", arts, 2048);
    }

    /// <summary>
    /// Shared by the bust and the full figure, so a change here alters both hero pictures.
    /// </summary>
    private static readonly Pose Proud = new() { Arm = 0.8f, Weapon = -0.1f, BackArm = 0.5f };

    private static void Bust(SKCanvas c, Look look, string seed, int w, int h)
    {
        var rng = new Rng(seed);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.4f), w * 0.7f, [Palette.Mix(Palette.Night, Palette.Ember, 0.25f), Palette.Night], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader })
            c.DrawRect(0, 0, w, h, p);
        c.Save();
        // The figure's origin lies far below the picture: for a height of 256 it sits at y 499.2.
        // At a scale of 3.9 the canvas then shows only the part from about 62 to 128 figure units
        // above the origin, which crops the figure to a bust.
        c.Translate(w / 2f + 10, h * 1.95f);
        c.Scale(3.9f, 3.9f);
        Humanoid.Draw(c, look, Proud, rng);
        c.Restore();
        // Continues the random sequence the figure has already drawn from, so a change in how many
        // values Humanoid.Draw uses also moves the embers.
        Embers(c, rng, new SKRect(0, h * 0.4f, w, h), 6, Palette.Ember);
    }

    private static void Full(SKCanvas c, Look look, string seed)
    {
        var rng = new Rng(seed);
        Glow(c, 150, 300, 170, Palette.Ember, 0.35f);
        // Centred on the same point (150, 430) as the figure's origin below; move the two together
        // or the figure leaves its shadow.
        using (var shadow = Fill(Palette.A(Palette.Ink, 0.5f)))
            c.DrawOval(150, 430, 80, 10, shadow);
        c.Save();
        c.Translate(150, 430);
        c.Scale(3.3f, 3.3f);
        Humanoid.Draw(c, look, Proud, rng);
        c.Restore();
    }

    private static void KeeperBack(SKCanvas c, Look look, string seed)
    {
        c.Save();
        // The origin is 150 pixels below the 360 high picture, so at a scale of 4.6 roughly the
        // lowest 33 figure units are cut off.
        c.Translate(150, 360 + 150);
        c.Scale(4.6f, 4.6f);
        Humanoid.Draw(c, look, new Pose { Arm = 0.45f, BackArm = 0.9f, Weapon = -0.6f }, new Rng(seed));
        c.Restore();
    }

    private static void Counter(SKCanvas c, string kind, string world)
    {
        var rng = new Rng(kind + world);
        // Worlds other than World2 and World3 get the plain wood colour.
        var wood = world == "World3" ? C("#3A2024") : world == "World2" ? C("#3A3030") : Palette.Wood;
        Cel(c, RoundRect(4, 60, 352, 88, 6), wood, 3);
        // Drawn after the front panel, which starts at y 60, so that the top, spanning y 50 to 68,
        // overlaps its upper edge.
        Cel(c, RoundRect(0, 50, 360, 18, 5), Palette.Light(wood, 0.15f), 3);
        // Plank seams at x 20, 110, 200 and 290, starting below the counter top.
        for (int i = 0; i < 4; i++)
            Line(c, 20 + i * 90, 76, 20 + i * 90, 140, Palette.Dark(wood, 0.35f), 3);
        for (int i = 0; i < 5; i++)
        {
            c.Save();
            // Five goods spaced 66 apart, at x 28 to 292, drawn last so they stand in front of the
            // counter.
            c.Translate(28 + i * 66, -2);
            c.Scale(0.85f);
            // Goods alternate by index. The pub draws a random element colour for its two bottles,
            // the store for its three gems; Int(5) must stay in step with the length of
            // Palette.Elements.
            if (kind == "Pub")
                Glyphs.Draw(c, i % 2 == 0 ? "mug" : "bottle", i % 2 == 0 ? C("#C0884A") : Palette.Element(Palette.Elements[rng.Int(5)]));
            else
                Glyphs.Draw(c, i % 2 == 0 ? "gem" : "scroll", i % 2 == 0 ? Palette.Element(Palette.Elements[rng.Int(5)]) : Palette.Parchment);
            c.Restore();
        }
    }
}
