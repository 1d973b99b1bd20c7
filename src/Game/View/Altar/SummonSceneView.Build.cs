/*
 * Creates the altar's nodes and stores the ones the scene later switches or moves in the class's
 * fields. Build runs once from OnAwake, so Init and the message handlers can rely on those fields.
 * Several nodes start inactive and wait for their moment: the spent circle and claim glow for a
 * claim, the re-roll button and its effect for a re-roll.
 */
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Battle;
using View.Cards;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Altar;

/// <summary>Lays the altar out on the 1280×720 canvas: title and guide on top, the pair over the altar's circle, the buttons under it.</summary>
public sealed partial class SummonSceneView
{
    /// <summary>
    /// Half-transparent grey for the circle that replaces the active one after a claim.
    /// </summary>
    private static readonly Color Spent = new(0x5A, 0x56, 0x60, 0x80);

    private void Build()
    {
        var root = Node;
        var night = TownUi.Stretch(root, "Night");
        night.AddComponent(new Picture { Color = new Color(0x0C, 0x0A, 0x18, 0x78), RaycastTarget = false });
        var title = TownUi.Text(root, "Title", 36, ControlLook.Ember, new Vector2(0, 132), new Vector2(900, 48), new Vector2(0.5f, 0));
        title.Bold = true;
        LocalizeStringUtil.BindLocaleEntry(title, "NODE_NAME_ALTAR");
        guide = TownUi.Text(root, "Guide", 20, TownUi.Parchment, new Vector2(0, 174), new Vector2(900, 32), new Vector2(0.5f, 0));
        LocalizeStringUtil.BindLocaleEntry(guide, "SCENE_SUMMON_GUIDE");

        var altar = TownUi.Box(root, "Altar", new Vector2(0.5f), new Vector2(0, 40), Vector2.Zero);
        var ringAt = new Vector2(0, 120);
        activeCircle = Circle(altar, "ActiveCircle", ringAt, null);
        // One glow per element colour, in the order of ElementFrames. They are children of the
        // active circle, so they vanish with it.
        var glows = Enumerable.Range(0, CardLook.ElementFrames.Length)
            .Select(i => Circle(activeCircle, $"Glow{i}", Vector2.Zero, CardLook.ElementFrames[i] with { A = 0x70 })).ToArray();
        var selector = activeCircle.AddComponent<ElementSelector>();
        selector.Elements = glows;
        elementEff = [selector];
        // Lies exactly where the active circle does; the two are swapped rather than recoloured.
        disabledCircle = Circle(altar, "DisabledCircle", ringAt, Spent);
        disabledCircle.Active = false;

        cardParent = TownUi.Box(altar, "Cards", new Vector2(0.5f), new Vector2(0, -10), Vector2.Zero);
        // The scale applies to the card places too, so offsets of 120 appear as 102.
        cardParent.Scale = new Vector2(0.85f);
        var pulse = activeCircle;
        // Two yoyo loops of 0.3 seconds swell the circle and bring it back in 0.6, within the 1.2
        // seconds the summon waits before cards take input.
        anim = new CardTween("Summon", () => pulse.ScaleTo(1.15f, 0.3f).SetLoops(2, LoopType.Yoyo));

        onClaim = TownUi.Box(altar, "OnClaim", new Vector2(0.5f), new Vector2(0, -10), new Vector2(620, 300));
        onClaim.AddComponent(new Picture { Color = new Color(0xF0, 0xC8, 0x50, 0x18), CornerRadius = 150, RaycastTarget = false });
        onClaim.Active = false;
        // Has no size or picture of its own; it is the parent for the re-roll particles.
        rerollEff = TownUi.Box(altar, "RerollEff", new Vector2(0.5f), new Vector2(0, -10), Vector2.Zero);
        rerollEff.Active = false;

        // Shares its spot with the cards, which is why the summon hides it when the pair arrives.
        summonButton = TownUi.Button(altar, "Summon", "SCENE_SUMMON_BTN", new Vector2(0.5f), new Vector2(0, -10), new Vector2(240, 60), OnClickSummon);
        summonButton.Node.GetComponent<Picture>()!.Color = ControlLook.Ember;
        var caption = summonButton.Node.GetComponentsInChildren<Label>().First();
        (caption.Color, caption.Bold, caption.FontSize) = (CardLook.Night, true, 22);
        // The node is kept instead of the button, since the scene shows and hides it and tests
        // whether it is active.
        rerollBtn = TownUi.Button(root, "Reroll", "SCENE_SUMMON_REROLL", new Vector2(0.5f, 1), new Vector2(-300, -110), new Vector2(220, 52), OnReRoll).Node;
        rerollBtn.Active = false;
        closeButton = TownUi.Button(root, "Leave", "SCENE_SUMMON_LEAVE", new Vector2(0.5f, 1), new Vector2(300, -110), new Vector2(220, 52), OnCloseBtn);
    }

    // A flat ring: a soft disc with a darker core.
    private static EngineNode Circle(EngineNode parent, string name, Vector2 at, Color? tint)
    {
        // Corner radii of 55 and 35 are half the heights of 110 and 70, which gives both shapes
        // fully rounded ends. A null tint falls back to the pale violet used for the active
        // circle.
        var ring = TownUi.Box(parent, name, new Vector2(0.5f), at, new Vector2(520, 110));
        ring.AddComponent(new Picture { Color = tint ?? new Color(0x8A, 0x7C, 0xA0, 0x50), CornerRadius = 55, RaycastTarget = false });
        var core = TownUi.Box(ring, "Core", new Vector2(0.5f), Vector2.Zero, new Vector2(440, 70));
        core.AddComponent(new Picture { Color = new Color(0x14, 0x10, 0x1C, 0xB0), CornerRadius = 35, RaycastTarget = false });
        return ring;
    }
}
