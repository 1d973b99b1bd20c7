/*
 * Builds the camp screen's nodes in code and hands the scene the references it works with. Build
 * makes the backdrop and the texts, then calls BuildFire for the fire, seats, dismiss spot and
 * wake tweens, and BuildOptions for the action panel. The class keeps no state of its own beyond
 * constants: results go into the fields and lists of the CampScene passed in. Some nodes are found
 * again by name, so "Night" and "Caption" must keep their names.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>
/// Lays the camp out on the 1280×720 canvas: title and guide on top, the action panel on the left, the fire with
/// its seats on the right, leave at the bottom.
/// </summary>
internal static class CampLayout
{
    /// <summary>
    /// Measured from the canvas centre with y growing downward: (640 + 250, 360 + 150) puts the
    /// fire at (890, 510). The leave button and the dismiss spot are placed from it too, so they
    /// move along with it.
    /// </summary>
    public static readonly Vector2 FireAt = new(250, 150);
    /// <summary>
    /// Glow has an alpha of 0x1C, 28 of 255. BuildFire lays two plates of it over each other, which
    /// makes the middle brighter than the rim.
    /// </summary>
    private static readonly Color Log = new(0x5A, 0x3A, 0x24, 0xFF), Stone = new(0x3A, 0x36, 0x40, 0xFF), Glow = new(0xF0, 0x90, 0x30, 0x1C);
    private static readonly Color Gold = new(0xF0, 0xC8, 0x50, 0xFF);

    // Seats in an arc behind and beside the fire, as offsets from it.
    private static readonly Vector2[] Seats = [new(-250, -40), new(-120, -150), new(120, -150), new(250, -40)];

    public static void Build(CampScene camp)
    {
        var root = camp.Node;
        camp.BG = TownUi.Stretch(root, "BG");
        var night = TownUi.Stretch(root, "Night");
        // The tint covers the whole screen, so it must not be a raycast target, or it could take
        // clicks meant for what lies behind it.
        night.AddComponent(new Picture { Color = new Color(0x0C, 0x0A, 0x18, 0x90), RaycastTarget = false });

        var title = TownUi.Text(root, "Title", 36, ControlLook.Ember, new Vector2(0, 132), new Vector2(900, 48), new Vector2(0.5f, 0));
        title.Bold = true;
        LocalizeStringUtil.BindLocaleEntry(title, "NODE_NAME_CAMP");
        var guide = TownUi.Text(root, "Guide", 20, TownUi.Parchment, new Vector2(0, 174), new Vector2(900, 32), new Vector2(0.5f, 0));
        LocalizeStringUtil.BindLocaleEntry(guide, "SCENE_CAMP_GUIDE");

        BuildFire(camp, root);
        BuildOptions(camp, root);
        camp.leaveButton = TownUi.Button(root, "Leave", "SCENE_CAMP_LEAVE", new Vector2(0.5f, 1), new Vector2(FireAt.X, -110), new Vector2(220, 52), camp.OnLeave);
    }

    private static void BuildFire(CampScene camp, EngineNode root)
    {
        // A node of size zero serves as the origin: what hangs on it is placed by its offset from
        // the fire's centre.
        var fire = TownUi.Box(root, "Fire", new Vector2(0.5f), FireAt, new Vector2(0, 0));
        var glow = Plate(fire, "Glow", new Vector2(0, -10), new Vector2(380, 190), Glow, 95);
        Plate(glow, "Core", Vector2.Zero, new Vector2(220, 110), Glow, 55);
        var ring = Plate(fire, "Stones", new Vector2(0, 30), new Vector2(200, 44), Stone, 22);
        Plate(fire, "LogA", new Vector2(0, 18), new Vector2(170, 22), Log, 8).Rotation = 16;
        Plate(fire, "LogB", new Vector2(0, 18), new Vector2(170, 22), Log, 8).Rotation = -16;
        camp.CampFirePivot = TownUi.Box(fire, "FirePivot", new Vector2(0.5f), new Vector2(0, 4), Vector2.Zero);
        camp.campFire = Flames(camp.CampFirePivot);
        // The smoke is a single burst: no loop, and about 1.6 × 24 = 38 particles. It neither
        // plays on awake nor starts active, so it has to be activated and played when the fire
        // goes out.
        var smoke = TownUi.Box(fire, "FireOff", new Vector2(0.5f), new Vector2(0, 0), Vector2.Zero);
        camp.fireOff = smoke.AddComponent<ParticleSystem>();
        (camp.fireOff.looping, camp.fireOff.playOnAwake, camp.fireOff.duration, camp.fireOff.rateOverTime) = (false, false, 1.6f, 24);
        (camp.fireOff.startLifetime, camp.fireOff.startSpeedMin, camp.fireOff.startSpeedMax, camp.fireOff.startSize) = (1.8f, 20, 60, 22);
        (camp.fireOff.direction, camp.fireOff.spread, camp.fireOff.gravity) = (-90, 30, new Vector2(0, -10));
        (camp.fireOff.startColor, camp.fireOff.endColor) = (new Color(0x90, 0x8C, 0x98, 0x90), new Color(0x50, 0x4C, 0x58, 0x00));
        smoke.Active = false;

        foreach (var (offset, i) in Seats.Select((o, i) => (o, i)))
        {
            var seat = TownUi.Box(fire, $"Seat{i}", new Vector2(0.5f), offset, new Vector2(200, 280));
            // The seat keeps a 200×280 layout inside and is drawn at 0.46, about 92×129, so
            // contents made for the full size fit without changes.
            seat.Scale = new Vector2(0.46f);
            TownUi.Box(seat, "Holder", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 280));
            // Seats are added in the order of the Seats array, from left to right.
            camp.CardRestingPivots.Add(seat);
        }
        // Lies at (1270, 570) on the canvas, just inside the right edge of 1280.
        var dismiss = TownUi.Box(root, "DismissPivot", new Vector2(0.5f), new Vector2(FireAt.X + 380, FireAt.Y + 60), Vector2.Zero);
        dismiss.Scale = new Vector2(0.4f);
        TownUi.Box(dismiss, "Spot", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        camp.DismissPivot = dismiss;

        // The tweens are passed as lambdas, so a fade begins when its lambda is called and not
        // while the screen is being built.
        camp.wakeAnimations.Add(new CardTween("GlowOut", () => glow.FadeTo(0f, 1.6f)));
        camp.wakeAnimations.Add(new CardTween("StonesDim", () => ring.GetComponent<Picture>()!.ColorTo(new Color(0x22, 0x20, 0x28, 0xFF), 1.6f)));
        // Looks the overlay up by the name Build gave it; a renamed node would give null and throw
        // here. The tint goes from alpha 0x90 to 0x60, so more of the background shows through.
        camp.wakeAnimations.Add(new CardTween("Dawn", () => camp.Node.Find("Night")!.GetComponent<Picture>()!.ColorTo(new Color(0x30, 0x28, 0x40, 0x60), 1.8f)));
    }

    /// <summary>
    /// Returns the flame system alone; the sparks hang on its node and move with it. At 120 per
    /// second and a life of 0.9 s about 108 flame particles are alive at once, against 14 sparks.
    /// </summary>
    private static ParticleSystem Flames(EngineNode pivot)
    {
        var node = TownUi.Box(pivot, "Flames", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var flames = node.AddComponent<ParticleSystem>();
        (flames.rateOverTime, flames.startLifetime, flames.startSpeedMin, flames.startSpeedMax, flames.startSize) = (120, 0.9f, 60, 150, 22);
        (flames.direction, flames.spread, flames.gravity, flames.drag) = (-90, 28, new Vector2(0, -60), 1.4f);
        (flames.startColor, flames.endColor) = (new Color(0xFF, 0xB0, 0x40, 0xFF), new Color(0xD0, 0x30, 0x20, 0x00));
        var sparks = TownUi.Box(node, "Sparks", new Vector2(0.5f), Vector2.Zero, Vector2.Zero).AddComponent<ParticleSystem>();
        (sparks.rateOverTime, sparks.startLifetime, sparks.startSpeedMin, sparks.startSpeedMax, sparks.startSize) = (10, 1.4f, 70, 160, 4);
        (sparks.direction, sparks.spread, sparks.startColor, sparks.endColor) = (-90, 50, new Color(0xFF, 0xE0, 0x90, 0xFF), new Color(0xFF, 0x80, 0x30, 0x00));
        return flames;
    }

    private static void BuildOptions(CampScene camp, EngineNode root)
    {
        var panel = TownUi.Box(root, "Options", new Vector2(0.5f), new Vector2(-330, 50), new Vector2(500, 410), TownUi.Panel);
        camp.options = panel;
        var heading = TownUi.Text(panel, "Heading", 22, ControlLook.Ember, new Vector2(0, 16), new Vector2(460, 30), new Vector2(0.5f, 0));
        heading.Bold = true;
        LocalizeStringUtil.BindLocaleEntry(heading, "SCENE_CAMP_ACTIONS");
        camp.CampSkillViewParent = TownUi.Box(panel, "Skills", new Vector2(0.5f, 0), new Vector2(0, 54), new Vector2(460, 350));
        // With the pivot at the top centre the column hangs down from y 54 and ends at 54 + 350 =
        // 404, inside the panel's height of 410.
        camp.CampSkillViewParent.Pivot = new Vector2(0.5f, 0);

        camp.UnEquipButton = TownUi.Button(camp.CampSkillViewParent, "UnEquip", "SCENE_CAMP_UNEQUIP", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(460, 52), camp.OnUnEquipBtn);
        // The price tag is 92 wide with its centre 56 from the right edge, so it starts 102 from
        // that edge; an inset of 140 keeps the caption clear of it.
        Caption(camp.UnEquipButton, 140);
        var tag = TownUi.Box(camp.UnEquipButton.Node, "PriceTag", new Vector2(1, 0.5f), new Vector2(-56, 0), new Vector2(92, 36), TownUi.Panel);
        var coin = TownUi.Box(tag, "Coin", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(24, 24));
        coin.AddComponent(new Picture { Sprite = camp.Host.Art.TryGet("BattleIcons/Coin"), RaycastTarget = false });
        camp.UnEquipPrice = TownUi.Text(tag, "Price", 20, Gold, new Vector2(14, 0), new Vector2(56, 32));

        camp.recoverButton = TownUi.Button(camp.CampSkillViewParent, "Recover", "SCENE_CAMP_RECOVER", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(460, 52), camp.OnRecoverInjury);
        Caption(camp.recoverButton, 40);
    }

    // A wide button reads from the left, leaving room for its tag on the right.
    private static void Caption(Button button, float inset)
    {
        // First throws when the button has no child of this name.
        var caption = button.Node.Children.First(c => c.Name == "Caption");
        caption.AnchorMin = Vector2.Zero;
        caption.AnchorMax = Vector2.One;
        // With the anchors stretched, the size is relative to the button: 460 wide with inset 140
        // leaves 320.
        caption.Size = new Vector2(-inset, 0);
        // The shift keeps the left edge at 20 for any inset: for 140 it is -50, so the caption
        // runs from 20 to 340; for 40 it is 0, from 20 to 440.
        caption.AnchoredPosition = new Vector2(20 - inset / 2, 0);
        var label = caption.GetComponent<Label>()!;
        label.Align = TextAlign.Left;
        label.FontSize = 19;
    }

    /// <summary>
    /// Makes a decorative rounded plate centred on its parent that takes no clicks. A radius of
    /// half the height gives fully round ends, as with 190 and 95. The node is returned so that
    /// callers can rotate it or hang more on it.
    /// </summary>
    private static EngineNode Plate(EngineNode parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var node = TownUi.Box(parent, name, new Vector2(0.5f), at, size);
        node.AddComponent(new Picture { Color = color, CornerRadius = radius, RaycastTarget = false });
        return node;
    }
}
