/*
 * Holds the state of a displayed card and the entry points that fill it. Apply finds the master
 * record for a card and passes both on to be drawn, and Create also stores the id under which
 * messages find the card. The handlers for runes, statuses and the popup work on the same fields:
 * they compare a message's card with the values kept here and update the slots, stats and effects.
 * A master table, set beforehand or obtainable as a resource, is needed before a card can be
 * shown.
 */
using Core;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using View.Cards;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// One card of the run wherever cards are shown: it draws a <see cref="Core.Card"/>'s face in perspective,
/// turns the pointer and gamepad into card messages, and animates the game messages about its card. It keeps
/// a copy of what it shows and changes no rule state.
/// </summary>
public sealed partial class CardView : CardViewBase
{
    /// <summary>Where objects made by clip events are placed.</summary>
    public enum InstantiatePivot
    {
        Back = 0,
        Body = 1,
        Front = 2,
        EnemyFieldCenter = 3,
        EnemyFieldCardPos = 4,
    }

    public Material? hallusionMat;
    public Graphic? selfInputChecker;
    public List<EngineNode> checkers = [];
    public EngineNode? back;
    public EngineNode? front;
    public Label? atk;
    public Label? rcv;
    public Picture? elementFrame;
    public Picture? mainImage;
    public Picture? elementBG;
    public Picture? elementHead;
    public Picture? rcvIcon;
    public Picture? rcvGlow;
    public Picture? atkGlow;
    public Picture? atkIcon;
    public Picture? nameBG;
    /// <summary>
    /// Null until BuildTweens fills them; AllTweens leaves out those still null.
    /// </summary>
    public CardTween? atkGlowOn, atkGlowOff, rcvGlowOn, rcvGlowOff, leaderGlowOnce, leaderActive, leaderDeactive, handGlowOnce,
        handActivate, handDeactivate, drawActivate, drawDeactivate, leaderIndicatorActive, leaderIndicatorDeactive;
    public Label? cardName;
    /// <summary>
    /// Socket effects are created under EffFront; without it they are skipped and take no time.
    /// </summary>
    public EngineNode? EffBack, EffMiddle, EffFront;
    /// <summary>
    /// Non-null means the popup counts as open: ShowInfo then does nothing, and HideInfo must clear
    /// the field before another can be created.
    /// </summary>
    public CardInfoPopup? cardInfoPopup;
    /// <summary>
    /// Kept after the first successful lookup, so later cards and rune previews use the same table.
    /// </summary>
    public MasterTable? masterTable;
    public List<EngineNode> ActiveParticleList { get; } = [];
    public CardAnimator? animator;
    public IAudioSource? audioSource;
    /// <summary>
    /// Positions match the rune indexes in messages and in a card's RuneSlots, so reordering this
    /// list would move effects and previews to the wrong socket.
    /// </summary>
    public List<CardRuneSlot> cardRuneSlots = [];
    /// <summary>
    /// One shared node, reparented to the socket being previewed and deactivated when the preview
    /// ends.
    /// </summary>
    public CardRuneSlot? runeSlotPreview;
    public EngineNode? atkPreviewGreen, rcvPreviewGreen;
    /// <summary>
    /// The popup is created from this node, so without it ShowInfo does nothing.
    /// </summary>
    public EngineNode? hover;
    public EngineNode? counterLoop, counterGetHit, paralyzedLoop, defenseLoop, discardable, paralyzeEff;
    public EngineNode? leaderMark, handMark, drawMark, discardMark, discardMarkDisabled;
    public EngineNode? reflectDefenceEff, normalDefenceEff;
    public EngineNode? frontFollower;
    public string messageCardId = "";
    /// <summary>
    /// Created by the first record change if still null, and handed to the popup when it opens.
    /// </summary>
    public Dictionary<string, int>? recordData;
    public EngineNode[] pivots = [];
    public EngineNode? instantiatePivot;
    public int grade;
    public bool paralyzed;
    public List<EngineNode> buffParticles { get; } = [];
    public Color disabledIcon = CardLook.Disabled;
    public int atkValue;
    public bool isHidden;
    /// <summary>
    /// Several events start from the same sound: release, the three cancels and rollback all use
    /// CardRelease. Assigning one field changes that event on this card only.
    /// </summary>
    public string toFieldSound = Engine.Audio.SoundSynth.CardToField, toUsedSound = Engine.Audio.SoundSynth.CardToUsed,
        swapSound = Engine.Audio.SoundSynth.CardSwap, hoverSound = Engine.Audio.SoundSynth.CardHover,
        hoverExitSound = Engine.Audio.SoundSynth.CardHoverExit, selectedSound = Engine.Audio.SoundSynth.CardPress,
        swapFocusSound = Engine.Audio.SoundSynth.CardFocus, attackReadySound = Engine.Audio.SoundSynth.CardAttack,
        toAttackAreaSound = Engine.Audio.SoundSynth.CardPress, releaseSound = Engine.Audio.SoundSynth.CardRelease,
        cancelAttackSound = Engine.Audio.SoundSynth.CardRelease, cancelDiscardSound = Engine.Audio.SoundSynth.CardRelease,
        cancelSwapSound = Engine.Audio.SoundSynth.CardRelease, focusedSound = Engine.Audio.SoundSynth.CardFocus,
        cardPreviewSound = Engine.Audio.SoundSynth.CardPreview, cardRollbackSound = Engine.Audio.SoundSynth.CardRelease;
    public EngineNode? outline;
    public EngineNode? actionIndicator;
    public EngineNode? body;
    public float cardLookCursorXMult = 3f;
    public float cardLookCursorXClamp = 30f;
    public float cardLookCursorYMult = 1.2f;
    public float cardLookCursorYClamp = 18f;
    public float cardLookCursorSpeed = 20f;
    public float cardLookFixTweenDuration = 0.1f;
    public bool isHeavy;
    public string hideDeckSound = Engine.Audio.SoundSynth.CardDraw;
    public InstantiatePivot effectPivot;

    private readonly List<Color> savedColors = [];
    private readonly List<object> hiddenGraphics = [];

    /// <summary>The localised name as last shown.</summary>
    public string CardName { get; set; } = "";

    public EElement Element { get; set; }
    /// <summary>
    /// The rune handlers compare this with the incoming card and refresh the defence look only on a
    /// difference.
    /// </summary>
    public EDefenceType DefenceType { get; set; }
    public int Tier { get; set; }
    public List<Buff> Buffs { get; set; } = [];
    public string CardId { get; set; } = "";
    public string MasterCardId { get; set; } = "";

    /// <summary>The material of the whole card: flash, dissolve and grey.</summary>
    public Material CardMaterial { get; } = new(Shaders.Card);

    /// <summary>Draws the face of the card with the master record its id names.</summary>
    public override void Apply(object item)
    {
        // Items of another type, and null, are ignored and leave the current face in place.
        if (item is Core.Card card)
            Apply(card);
    }

    /// <summary>
    /// Resolves the master record by the card's MasterGuid. Throws when there is no table or no
    /// matching record, before anything is drawn, so the previous face stays.
    /// </summary>
    public void Apply(Core.Card card)
    {
        var table = masterTable ?? RequestResource<MasterTable>("Origin")
            ?? throw new InvalidOperationException($"card view {Node.Name} finds no master table to show card {card.Id}");
        // Stored before the record lookup, so a card with an unknown id still leaves the table
        // cached.
        masterTable = table;
        var master = (table.MasterCards ?? []).FirstOrDefault(m => m.Id == card.MasterGuid)
            ?? throw new InvalidOperationException($"the master table has no card {card.MasterGuid} (card {card.Id})");
        Apply(master, card);
    }

    /// <summary>Applies the card and remembers its id for the messages.</summary>
    public void Create(Core.Card card)
    {
        // Applied first: if the lookup throws, the previous message id is kept.
        Apply(card);
        messageCardId = card.Id;
    }
}
