/*
 * Builds the player's panel in code and holds the small helpers that make its gauges, status
 * icons, skill buttons and potion slots. OnAwake lays out the fixed widgets once and stores them
 * in fields that the message handlers animate. Skills and potions are built separately from lists,
 * into the grids OnAwake made, so it has to run before them. The frame update then keeps the
 * shield fill attached to the end of the HP fill, and Burst and PlaySound serve the handlers as
 * one-shot effects.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

using View.Game;

namespace View.Battle;

public sealed partial class UserInfoViewer
{
    private static readonly Color Panel = new(46, 40, 62, 235);
    private const float BandWidth = 1232, BandHeight = 52, BarWidth = 340, BarX = -320;
    private IAudioSource? audioSource;

    protected override void OnAwake()
    {
        base.OnAwake();
        // An assigned HP gauge means the widgets already exist, so nothing below is built a second
        // time.
        if (hpGauge is not null)
            return;
        // A band along the bottom edge: HP and MP on the left, the statuses, the potions on the right; the skills
        // stand right of the hand and the combination indicators left of the field.
        Node.Size = new Vector2(BandWidth, BandHeight);
        Box(Node, "Back", Vector2.Zero, Node.Size, Panel, 10);
        // Built before the bar and larger than it by 12 by 10 units, so it shows as a red rim
        // around it.
        crisisBar = Box(Node, "Crisis", new Vector2(BarX, -7), new Vector2(BarWidth + 12, 28), new Color(230, 40, 40, 170), 10).Node;
        crisisBar.AddComponent<Pulse>();
        crisisBar.Active = false;
        var bar = Box(Node, "HpBar", new Vector2(BarX, -7), new Vector2(BarWidth, 18), new Color(20, 16, 28, 255), 7).Node;
        // The five gauges fill the same bar, so their order of creation is their stacking order:
        // max HP lowest, then the delayed loss, the preview, the HP and the shield.
        maxHpGauge = Gauge(bar, "MaxHp", new Color(64, 52, 72, 255), Vector2.Zero);
        hpDelayedGauge = Gauge(bar, "HpDelayed", hpBarDelayedDmgColor, Vector2.Zero);
        // The fill's picture is kept because its colour changes at run time, as RecoveryFlash
        // does; Gauge has assigned fillRect, so it is not null here.
        hpDelayedImg = hpDelayedGauge.fillRect!.GetComponent<Picture>();
        previewHpGauge = Gauge(bar, "Preview", previewGaugeColor, Vector2.Zero);
        previewGaugeImg = previewHpGauge.fillRect!.GetComponent<Picture>();
        hpGauge = Gauge(bar, "Hp", new Color(214, 64, 52, 255), Vector2.Zero);
        shieldGauge = Gauge(bar, "Shield", CardLook.DefenceColors[1], Vector2.Zero);
        hpRecoverHighlight = Box(bar, "Recover", Vector2.Zero, new Vector2(BarWidth + 4, 22), new Color(150, 255, 150, 120), 8);
        // Alpha 0 hides the highlight until RecoveryFlash fades it in; the alpha given to Box
        // above is overwritten.
        hpRecoverHighlight.Color = hpRecoverHighlight.Color with { A = 0 };
        // The bar is centred on BarX, so its left edge lies at -320 - 170 = -490 and its right
        // edge, used further down, at -150.
        float left = BarX - BarWidth / 2;
        HpText = Outlined(Node, "Hp", new Vector2(left - 92, -7), 22);
        HpText.Align = Engine.Text.TextAlign.Right;
        Text(Node, "Slash", new Vector2(left - 52, -6), new Vector2(16, 24), 16, CardLook.Parchment).Text = "/";
        MaxHpText = Text(Node, "MaxHp", new Vector2(left - 20, -6), new Vector2(40, 24), 16, CardLook.Parchment, align: Engine.Text.TextAlign.Left);
        float right = BarX + BarWidth / 2;
        DefText = Text(Node, "Def", new Vector2(right + 30, -7), new Vector2(52, 24), 18, CardLook.DefenceColors[1], bold: true);
        shieldLoopParticle = Emitter(Node, "ShieldLoop", new Vector2(right - 20, -7), CardLook.DefenceColors[1], looping: true, rate: 8);
        var mana = Box(Node, "ManaBar", new Vector2(BarX, 13), new Vector2(BarWidth, 8), new Color(20, 16, 28, 255), 4).Node;
        manaGauge = Gauge(mana, "Mana", new Color(80, 160, 240, 255), Vector2.Zero);
        mpUseHighlight = Box(mana, "Flash", Vector2.Zero, new Vector2(BarWidth + 4, 12), new Color(160, 210, 255, 160), 6);
        // Hidden in the same way until ShowMana flashes it.
        mpUseHighlight.Color = mpUseHighlight.Color with { A = 0 };
        ManaText = Outlined(Node, "Mana", new Vector2(right + 30, 13), 18);
        ManaText.Color = new Color(150, 200, 255, 255);
        poisonIcon = Status("Poison", new Vector2(right + 96, 0), new Color(190, 80, 220, 255));
        bleedIcon = Status("Bleed", new Vector2(right + 146, 0), new Color(200, 40, 50, 255));
        blockIcon = Status("Block", new Vector2(right + 196, 0), CardLook.DefenceColors[0]);
        // The glowing and the dim circle share place and size; SkillCircle activates one and
        // deactivates the other.
        skillCircle = Box(Node, "SkillCircle", new Vector2(350, -108), new Vector2(196, 84), CardLook.Ember with { A = 34 }, 42).Node;
        skillCircle.AddComponent<Pulse>();
        skillCircleDisabled = Box(Node, "SkillCircleDim", new Vector2(350, -108), new Vector2(196, 84), new Color(120, 116, 124, 24), 42).Node;
        skillCircleDisabled.Active = false;
        userSkillGrid = Empty(Node, "Skills", new Vector2(350, -108));
        potionGrid = Empty(Node, "Potions", new Vector2(450, 0));
        BuildCombos();
        // A source already on the node is reused, and one is added only when there is none.
        audioSource = Node.GetComponent<IAudioSource>() ?? Node.AddComponent<MixerAudioSource>();
    }

    // The four combination indicators in a row, with the multiplier texts sharing one place beside them.
    private void BuildCombos()
    {
        var row = Empty(Node, "Combos", new Vector2(-380, -316));
        // InitCombos picks a multiplier text by the number of the combination's type, so this
        // order decides which text a type lights.
        string[] names = [nameof(Combination.Fire), nameof(Combination.Water), nameof(Combination.Earth), nameof(Combination.Three)];
        for (int i = 0; i < names.Length; i++)
        {
            // Centres four indicators 60 apart, at -90, -30, 30 and 90; the tooltip's X of -x
            // cancels that offset.
            float x = (i - 1.5f) * 60;
            var combo = Empty(row, names[i], new Vector2(x, 0)).AddComponent<ComboInfoView>();
            // Every tooltip opens over the middle of the row, clear of the screen's edge.
            if (combo.infoPopup is { } tip)
                tip.Node.AnchoredPosition = tip.Node.AnchoredPosition with { X = -x };
            ComboInfoViews.Add(combo);
        }
        var at = new Vector2(8, 46);
        Text(row, "Times", at - new Vector2(28, -1), new Vector2(20, 30), 20, CardLook.Parchment, bold: true).Text = "x";
        for (int i = 0; i < names.Length; i++)
            combinationTexts.Add(MulLabel(row, "Mul" + names[i], at));
        combiTextNone = MulLabel(row, "MulNone", at);
    }

    /// <summary>
    /// The label starts hidden, since several of them lie on the same spot and would overlap if
    /// shown together.
    /// </summary>
    private static Label MulLabel(EngineNode parent, string name, Vector2 at)
    {
        var label = Outlined(parent, name, at, 24);
        label.Color = CardLook.Ember;
        label.Text = "1.0";
        label.Node.Active = false;
        return label;
    }

    /// <summary>
    /// The gauge's anchors stretch it over its parent, so it takes the parent's size; it is not
    /// interactable because it displays a value and takes no input.
    /// </summary>
    private static Slider Gauge(EngineNode parent, string name, Color fill, Vector2 at)
    {
        var node = Empty(parent, name, at);
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        var gauge = node.AddComponent<Slider>();
        gauge.Interactable = false;
        // The fill has no size of its own: its anchors give its extent, which is why OnUpdate can
        // place the shield by moving them.
        var rect = Box(node, "Fill", Vector2.Zero, Vector2.Zero, fill, 8).Node;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.Zero;
        gauge.fillRect = rect;
        gauge.SetValueWithoutNotify(0);
        return gauge;
    }

    /// <summary>
    /// One name serves as node name, sprite path and text key: "Poison" loads "BattleIcons/Poison"
    /// and reads "BATTLE_STATUS_POISON".
    /// </summary>
    private UserStatusIcon Status(string name, Vector2 at, Color color)
    {
        var node = Empty(Node, name, at, new Vector2(28));
        Disc(node, "Back", Vector2.Zero, 30, color with { A = 90 });
        var mark = Box(node, "Icon", Vector2.Zero, new Vector2(26), Color.White, hits: true);
        mark.Sprite = RequestResource<Engine.Rendering.Sprite>("BattleIcons/" + name);
        var icon = node.AddComponent<UserStatusIcon>();
        icon.countText = Outlined(node, "Count", new Vector2(22, 0), 16);
        var tip = Box(node, "Tooltip", new Vector2(0, -58), new Vector2(300, 64), new Color(46, 40, 62, 245), 10).Node;
        icon.desc = Text(tip, "Desc", Vector2.Zero, new Vector2(280, 56), 16, CardLook.Parchment);
        icon.desc.WordWrap = true;
        // Invariant upper-casing keeps the key the same on every system; Turkish rules, for
        // example, would turn the i of "Poison" into a dotted capital.
        icon.descKey = "BATTLE_STATUS_" + name.ToUpperInvariant();
        icon.InfoPopup = tip;
        tip.AddComponent<LiftWhileShown>();
        tip.Active = false;
        return icon;
    }

    // A second set-up replaces the buttons and slots of the first instead of adding to them.
    private void BuildSkills(List<UserSkill> skills)
    {
        // The nodes are destroyed before the list is cleared, while the list still leads to them.
        foreach (var button in userSkillButtons)
            button.Node.Destroy();
        userSkillButtons.Clear();
        for (int i = 0; i < skills.Count; i++)
        {
            // Centres the row whatever its length: three skills stand at -110, 0 and 110, two at
            // -55 and 55. The float divisor keeps the half step.
            var node = Empty(userSkillGrid!, "Skill", new Vector2((i - (skills.Count - 1) / 2f) * 110, 0));
            var button = node.AddComponent<UserSkillButton>();
            button.Apply(skills[i]);
            userSkillButtons.Add(button);
            // IsUsable looks the button up by index, so this has to follow both Apply and Add; it
            // also reads the current MP and blocked list, which must be set before the buttons are
            // built.
            button.SetUsable(IsUsable(i));
        }
    }

    /// <summary>
    /// A null potion still gets a slot, so a slot's index stays equal to the potion's index in the
    /// list.
    /// </summary>
    private void BuildPotions(List<Potion?> potions)
    {
        foreach (var slot in potionViews)
            slot.Node.Destroy();
        potionViews.Clear();
        for (int i = 0; i < potions.Count; i++)
        {
            // The template is used when it exists; otherwise a bare 48-unit node carries the view.
            var slot = Host.Templates.Exists(potionPrefab)
                ? new ViewTemplate<PotionView>(Host.Templates, potionPrefab).Build(potionGrid!)
                : Empty(potionGrid!, "Potion", Vector2.Zero, new Vector2(48)).AddComponent<PotionView>();
            // Slots run to the right in steps of 64, at -92, -28, 36 and so on, whichever way they
            // were built.
            slot.Node.AnchoredPosition = new Vector2(-92 + i * 64, -28);
            slot.Apply(potions[i]);
            potionViews.Add(slot);
        }
    }

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        base.OnUpdate(time);
        // The shield sits on the bar right after the HP.
        if (shieldGauge?.fillRect is { } fill && hpGauge is not null)
        {
            // Read anew on each update because the HP value is tweened. HP at 0.6 with a shield of
            // 0.3 fills from 0.6 to 0.9; a shield of 0.5 is cut off at 1.
            float start = hpGauge.NormalizedValue;
            fill.AnchorMin = fill.AnchorMin with { X = start };
            fill.AnchorMax = fill.AnchorMax with { X = Math.Min(1, start + shieldGauge.NormalizedValue) };
        }
    }

    // A short burst of sparks at a widget, gone by itself.
    private void Burst(EngineNode at, Color color)
    {
        var burst = Emitter(Node, "Burst", Vector2.Zero, color, looping: false, rate: 0, burst: 18);
        // The emitter is a child of the panel, not of the widget, so it is moved to the widget's
        // world position before it plays.
        burst.Node.WorldPosition = at.WorldPosition;
        burst.Node.Active = true;
        burst.Play();
        burst.Node.AddComponent<SelfDestroy>();
    }

    /// <summary>
    /// The panel has one source, so each call replaces its clip.
    /// </summary>
    private void PlaySound(string clip)
    {
        if (audioSource is null)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
