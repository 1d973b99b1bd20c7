/*
 * Builds the card's node tree in code and fills the view's fields with its parts. EnsureFace is
 * the entry, reached from Apply, and does its work once: root holds Anim, which holds Body, which
 * holds the front, the back, the effect pivots and the status emitters. The split lets clips move
 * Anim and Body while the root keeps the card's place. Siblings are added from back to front, so
 * the order of the calls decides what covers what. Some node names, such as "Emblem" and
 * "RcvIconCore", are looked up by CardArt and must stay in step with it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using View.Rune;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>The clips every card holds from the start; the others load on demand.</summary>
    public static readonly string[] TemplateClips = ["Paralysis", "Block", "BlockNoDamage", "Damaged", "ParalysisAction", "Flee", "Attack"];

    /// <summary>Builds the card's objects when the template did not, and wires the fields to them.</summary>
    private void EnsureFace()
    {
        // The body doubles as the sign that the face is built. A template that sets it must
        // therefore supply the other fields as well, since nothing below runs then.
        if (body is not null)
            return;
        var root = Node;
        root.Size = new Vector2(Width, Height);
        root.Material = CardMaterial;
        // A fully transparent picture on the root, so it covers the card's place and does not move
        // when a clip moves the body.
        var checker = root.AddComponent<Picture>();
        checker.Color = new Color(0, 0, 0, 0);
        selfInputChecker = checker;
        var anim = Empty(root, "Anim", Vector2.Zero, new Vector2(Width, Height));
        body = Empty(anim, "Body", Vector2.Zero, new Vector2(Width, Height));
        // The glow of an acting card lies behind its face and goes where the body goes, so a card that strikes
        // leaves nothing behind at its place.
        actionIndicator = Box(body, "ActionIndicator", Vector2.Zero, new Vector2(232, 312), CardLook.Ember with { A = 90 }, 20).Node;
        actionIndicator.Active = false;
        // EffBack is added before the front and EffFront after the back, so effects can lie behind
        // or over the card.
        EffBack = Empty(body, "EffBack");
        front = Empty(body, "Front", Vector2.Zero, new Vector2(Width, Height));
        BuildFront(front);
        back = Empty(body, "Back", Vector2.Zero, new Vector2(Width, Height));
        BuildBack(back);
        EffFront = Empty(body, "EffFront");
        BuildStatusEffects(body);
        // SetPivot uses the pivot's number as the index here, so the order must match Back, Body,
        // Front of InstantiatePivot.
        pivots = [EffBack, body, EffFront];
        instantiatePivot = body;
        // Lies 16 beyond the card's side edge, at (116, -140), and hangs on the root so that clips
        // moving the body do not carry it along.
        hover = Empty(root, "Hover", new Vector2(Width / 2 + 16, -Height / 2));
        audioSource = root.GetComponent<IAudioSource>() ?? root.AddComponent<MixerAudioSource>();
        // A separate material for the portrait alone, put on and taken off by Apply and the buff
        // handlers. The root keeps CardMaterial.
        hallusionMat = new Material(Shaders.Card);
        hallusionMat.SetFloat("_Hallucination", 1f);
        // Added before the animator and handed to it, so both sit on Anim and the animator need
        // not look for a player itself.
        var player = anim.AddComponent<ClipPlayer>();
        animator = anim.AddComponent<CardAnimator>();
        animator.ani = player;
        animator.body = body;
        animator.templateClips.AddRange(TemplateClips);
        // Comes last, when the nodes and fields above are in place.
        BuildTweens();
    }

    /// <summary>
    /// Lays out the front from the outline up to the preview arrows. The colours given are those of
    /// index 0; Apply later recolours by the card's element, tier and defence type.
    /// </summary>
    private void BuildFront(EngineNode face)
    {
        // Being 14 larger than the card each way, it shows as a rim of 7 on every side once
        // switched on.
        outline = Box(face, "Outline", Vector2.Zero, new Vector2(Width + 14, Height + 14), CardLook.Ember, 18).Node;
        outline.Active = false;
        Box(face, "Shadow", new Vector2(5, 7), new Vector2(Width, Height), new Color(0, 0, 0, 110), 14);
        elementFrame = Box(face, "ElementFrame", Vector2.Zero, new Vector2(Width, Height), CardLook.ElementFrames[0], 14);
        // Smaller than the frame by 14, which leaves 7 of the frame's colour visible all round.
        elementBG = Box(face, "ElementBG", Vector2.Zero, new Vector2(Width - 14, Height - 14), CardLook.ElementBacks[0], 10);
        // CardArt finds this node by name under the front, and shows it only while the main image
        // has no portrait.
        CardArt.BuildEmblem(face);
        mainImage = Box(face, "MainImage", new Vector2(0, -14), new Vector2(Width - 20, 184), Color.White);
        // Sits above the portrait but below the name plate and numbers added after it, so effects
        // here do not hide them.
        EffMiddle = Empty(face, "EffMiddle");
        elementHead = Box(face, "ElementHead", new Vector2(0, -Height / 2 + 12), new Vector2(Width - 60, 8), CardLook.ElementHeads[0], 4);
        nameBG = Box(face, "NameBG", new Vector2(0, Height / 2 - 32), new Vector2(Width - 20, 46), CardLook.TierPlates[0], 8);
        cardName = Text(face, "CardName", new Vector2(0, Height / 2 - 32), new Vector2(Width - 28, 40), 20, CardLook.Parchment, bold: true);
        cardName.Node.AddComponent<LocalizedLabel>();
        cardName.Node.AddComponent<GradeSuffix>().card = this;
        // Starts with alpha 0. It is wider than the icon, 76 against 52, so it shows around it
        // when its alpha is raised; buff particles with the pivot "Atk" are moved under it.
        atkGlow = Disc(face, "AtkGlow", new Vector2(-70, -106), 76, CardLook.Ember with { A = 0 });
        atkIcon = Disc(face, "AtkIcon", new Vector2(-70, -106), 52, CardLook.Ember);
        Disc(face, "AtkIconCore", new Vector2(-70, -106), 42, new Color(120, 36, 24, 255));
        atk = Number(face, "Atk", new Vector2(-70, -107), 28);
        rcvGlow = Box(face, "RcvGlow", new Vector2(70, -106), new Vector2(76), CardLook.DefenceColors[0] with { A = 0 }, 22);
        rcvIcon = Box(face, "RcvIcon", new Vector2(70, -106), new Vector2(52), CardLook.DefenceColors[0], 8);
        // ShowDefenceGlyph finds this by name and gives it 0.8 of the icon's radius: for Heal the
        // icon gets 26, a circle at size 52, and the core 20.8, nearly one at 42.
        Box(face, "RcvIconCore", new Vector2(70, -106), new Vector2(42), new Color(30, 34, 44, 255), 6);
        rcv = Number(face, "Rcv", new Vector2(70, -107), 28);
        normalDefenceEff = Empty(face, "NormalDefence", new Vector2(70, -106));
        // Shares the recover icon's place with the normal effect; ApplyDefenceEffects switches
        // between the two.
        reflectDefenceEff = Box(face, "ReflectDefence", new Vector2(70, -106), new Vector2(62), new Color(255, 255, 255, 70), 31).Node;
        reflectDefenceEff.Active = false;
        BuildMarks(face);
        BuildRuneSlots(face);
        // The arrows start hidden, and HidePromotionMarks hides them again on each Apply, so a
        // preview does not outlive a redraw.
        atkPreviewGreen = Text(face, "AtkPreviewGreen", new Vector2(-34, -106), new Vector2(30, 30), 22, new Color(90, 230, 110, 255), bold: true).Node;
        atkPreviewGreen.GetComponent<Label>()!.Text = "▲";
        atkPreviewGreen.Active = false;
        rcvPreviewGreen = Text(face, "RcvPreviewGreen", new Vector2(34, -106), new Vector2(30, 30), 22, new Color(90, 230, 110, 255), bold: true).Node;
        rcvPreviewGreen.GetComponent<Label>()!.Text = "▲";
        rcvPreviewGreen.Active = false;
    }

    private void BuildMarks(EngineNode face)
    {
        leaderMark = Mark(face, "LeaderMark", new Vector2(72, 62), "★", new Color(255, 206, 84, 255));
        handMark = Mark(face, "HandMark", new Vector2(42, 62), "✦", new Color(120, 210, 255, 255));
        drawMark = Mark(face, "DrawMark", new Vector2(12, 62), "↻", new Color(150, 230, 150, 255));
        // This mark and the disabled one occupy the same spot, so at most one of them should be
        // active at a time.
        discardMark = Mark(face, "DiscardMark", new Vector2(-72, 62), "✕", new Color(110, 220, 120, 255));
        discardMarkDisabled = Mark(face, "DiscardMarkDisabled", new Vector2(-72, 62), "✕", new Color(130, 124, 130, 255));
        foreach (var mark in new[] { leaderMark, handMark, drawMark, discardMark, discardMarkDisabled })
            mark.Active = false;
    }

    /// <summary>
    /// Returns the disc's node rather than the label's; the glyph is its child, so switching the
    /// mark on or off takes both.
    /// </summary>
    private static EngineNode Mark(EngineNode face, string name, Vector2 at, string glyph, Color color)
    {
        var disc = Disc(face, name, at, 26, new Color(20, 16, 26, 220));
        var label = Text(disc.Node, "Glyph", Vector2.Zero, new Vector2(26, 26), 17, color, bold: true);
        label.Text = glyph;
        return disc.Node;
    }

    private void BuildRuneSlots(EngineNode face)
    {
        var column = Empty(face, "RuneSlots", new Vector2(-Width / 2 + 14, 0), new Vector2(24, Height));
        for (int i = 0; i < 4; i++)
            cardRuneSlots.Add(CardRuneSlot.Create(column, i));
        // The preview slot has index -1 and stays out of cardRuneSlots, so loops over the card's
        // slots do not reach it.
        runeSlotPreview = CardRuneSlot.Create(column, -1);
        runeSlotPreview.Node.Name = "RuneSlotPreview";
        runeSlotPreview.Node.Active = false;
    }

    private static void BuildBack(EngineNode face)
    {
        // Turned half round about the vertical axis, so it faces the opposite way to the front and
        // reads correctly once the card is flipped. It starts inactive, leaving the card face up.
        face.EulerAngles = new Vector3(0, 180, 0);
        face.Active = false;
        Box(face, "Frame", Vector2.Zero, new Vector2(Width, Height), new Color(70, 46, 96, 255), 14);
        Box(face, "Inner", Vector2.Zero, new Vector2(Width - 16, Height - 16), new Color(30, 22, 44, 255), 10);
        // A square of 96 turned by 45 degrees reaches about 136 from corner to corner; the core of
        // 64 turned the same way leaves a border of 16.
        var diamond = Box(face, "Diamond", Vector2.Zero, new Vector2(96), CardLook.Ember with { A = 200 }, 10);
        diamond.Node.Rotation = 45;
        var core = Box(face, "Core", Vector2.Zero, new Vector2(64), new Color(30, 22, 44, 255), 8);
        core.Node.Rotation = 45;
        Disc(face, "Eye", Vector2.Zero, 26, CardLook.Ember);
    }

    /// <summary>
    /// The emitters hang on the body, not the front, so they move with the card but do not depend
    /// on the front being active. Emitter leaves each one off. Looping ones have a rate and no
    /// burst; the two one-shots have rate 0 and bursts of 20 and 26.
    /// </summary>
    private void BuildStatusEffects(EngineNode at)
    {
        counterLoop = Emitter(at, "CounterLoop", Vector2.Zero, new Color(255, 140, 60, 255), true, 18).Node;
        counterGetHit = Emitter(at, "CounterGetHit", Vector2.Zero, new Color(255, 190, 90, 255), false, 0, 20).Node;
        paralyzedLoop = Emitter(at, "ParalyzedLoop", new Vector2(0, -60), new Color(255, 240, 90, 255), true, 16).Node;
        defenseLoop = Emitter(at, "DefenseLoop", new Vector2(70, -106), new Color(200, 210, 230, 255), true, 10).Node;
        discardable = Emitter(at, "Discardable", new Vector2(0, 130), new Color(120, 230, 130, 255), true, 10).Node;
        // Serves as a template: CardBuffAdded makes a copy under EffFront for each new paralysis
        // instead of switching this one on.
        paralyzeEff = Emitter(at, "ParalyzeEff", Vector2.Zero, new Color(255, 240, 90, 255), false, 0, 26).Node;
    }
}
