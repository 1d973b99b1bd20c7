/*
 * Builds the node tree of a monster widget in code and stores its parts in the fields the rest of
 * MonsterView works with. Build runs the steps in order: body and clips, gauge, status icons,
 * intent panel, then the stat panel, which needs the icon group made before it. Most status parts
 * start hidden and wait for other code to switch them on. MakePassiveIcon and MakePassiveTooltip
 * add entries later, under parents that BuildStatInfo creates.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class MonsterView
{
    private static readonly Color PanelBack = new(24, 20, 32, 220);
    private static readonly Color Panel = new(46, 40, 62, 240);

    /// <summary>Builds the widget's objects when the template did not, and wires the fields to them.</summary>
    private void Build()
    {
        // A set Image means the widget already has its objects, so nothing is built a second time.
        if (Image is not null)
            return;
        var root = Node;
        root.Size = new Vector2(width, 40);
        var checker = root.AddComponent<Picture>();
        checker.Color = new Color(0, 0, 0, 0);
        ShadowImage = Box(root, "Shadow", new Vector2(0, -8), new Vector2(140, 26), new Color(0, 0, 0, 90), 13);
        // The clips find this node by the name "Scaler" and move, scale and fade it; a rename here
        // needs the same change in MonsterClips.
        scaler = Empty(root, "Scaler", new Vector2(0, 0));
        Image = Box(scaler, "Image", Vector2.Zero, new Vector2(160, 200), Color.White);
        // The bottom centre is the pivot, so the feet rest on the scaler's origin and scaling
        // grows the monster upward from the ground. The image then spans -200 to 0, with the hit
        // box at its middle, -100.
        Image.Node.Pivot = new Vector2(0.5f, 1f);
        hitBox = Empty(scaler, "HitBox", new Vector2(0, -100));
        hitParticlePos = Empty(scaler, "HitParticlePos", new Vector2(0, -100));
        animator = root.AddComponent<ClipPlayer>();
        foreach (var clip in MonsterClips.All())
            animator.Add(clip);
        UIRoot = Empty(root, "UIRoot");
        UIFront = Empty(root, "UIFront");
        statusCanvasGroup = Empty(UIFront, "Status");
        BuildGauge(statusCanvasGroup);
        // Has to run before BuildStatInfo, which hangs the passive icons on the status group made
        // here.
        BuildIcons(statusCanvasGroup);
        var intent = Empty(UIFront, "Intent", new Vector2(0, -200), new Vector2(120, 44));
        actionView = intent.AddComponent<MonsterActionView>();
        BuildStatInfo(UIFront);
        // An audio source already on the node is kept; the mixer one is only the fallback.
        audioSource = root.GetComponent<IAudioSource>() ?? root.AddComponent<MixerAudioSource>();
    }

    private void BuildGauge(EngineNode parent)
    {
        var bar = Box(parent, "HpGauge", new Vector2(6, 22), new Vector2(116, 14), PanelBack, 6);
        // Made before the Hp gauge, so that the live bar comes after it among the siblings and the
        // delayed one shows behind.
        hpDelayedGauge = Gauge(bar.Node, "HpDelayed", new Color(250, 240, 220, 200));
        hpGauge = Gauge(bar.Node, "Hp", Color.White);
        hpBar = hpGauge.fillRect!.GetComponent<Picture>();
        HpText = Outlined(parent, "HpText", new Vector2(-16, 42), 20);
        HpSlashText = Text(parent, "Slash", new Vector2(6, 42), new Vector2(16, 24), 16, CardLook.Parchment);
        HpSlashText.Text = "/";
        MaxHpText = Text(parent, "MaxHp", new Vector2(30, 42), new Vector2(48, 24), 16, CardLook.Parchment);
        // Only the current HP shows at rest; ShowDetails turns on the slash, the maximum and the
        // name when the monster is selected.
        HpSlashText.Node.Active = MaxHpText.Node.Active = false;
        elementIcon = Disc(parent, "Element", new Vector2(-64, 22), 22, Color.White);
        Disc(elementIcon.Node, "Core", Vector2.Zero, 12, new Color(255, 255, 255, 90));
        nameText = Text(parent, "Name", new Vector2(0, 66), new Vector2(200, 26), 16, CardLook.Parchment, bold: true);
        nameText.Node.AddComponent<LocalizedLabel>();
        nameText.Node.Active = false;
    }

    private static Slider Gauge(EngineNode parent, string name, Color fill)
    {
        var node = Empty(parent, name);
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        var gauge = node.AddComponent<Slider>();
        gauge.Interactable = false;
        // The zero size is only a start: anchors from 0 to 1 stretch the fill over its gauge,
        // which is itself stretched over the bar.
        var rect = Box(node, "Fill", Vector2.Zero, Vector2.Zero, fill, 6).Node;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.Zero;
        gauge.fillRect = rect;
        return gauge;
    }

    // The battle icon drawn for each status.
    private static string StatusArt(string status) => status switch
    {
        "Def" => "Block",
        "Revenge" => "Thorn",
        "SuperArmor" => "DevilArmor",
        "AtkRatio" => "Rage",
        _ => status,
    };

    private void BuildIcons(EngineNode parent)
    {
        // On the monster's feet, over its shadow, so the row stays clear of the field below the gauge.
        statusIconGroup = Empty(parent, "StatusIcons", new Vector2(0, -4));
        // Makes one hidden status icon at the group's centre. Without counted the count label is
        // null, so code using it must allow for that.
        StatusIcon Icon(string name, Color color, bool counted)
        {
            var group = Empty(statusIconGroup!, name, Vector2.Zero, new Vector2(26));
            Disc(group, "Back", Vector2.Zero, 26, color with { A = 110 });
            var pic = Box(group, "Icon", Vector2.Zero, new Vector2(24), Color.White);
            // The art name can differ from the status name: AtkRatio loads BattleIcons/Rage, while
            // Stun, having no entry in StatusArt, loads BattleIcons/Stun.
            pic.Sprite = RequestResource<Engine.Rendering.Sprite>("BattleIcons/" + StatusArt(name));
            var count = counted ? Outlined(group, "Count", new Vector2(10, 10), 16) : null;
            group.Active = false;
            return new StatusIcon(group, pic, count);
        }
        poisonIcon = Icon("Poison", new Color(190, 80, 220, 255), true);
        // Not counted, because its number is the larger centred DefText, which is added to this
        // icon's group below and so needs the icon first.
        defIcon = Icon("Def", CardLook.DefenceColors[0], false);
        stunIcon = Icon("Stun", new Color(250, 210, 70, 255), true);
        sleepIcon = Icon("Sleep", new Color(120, 150, 230, 255), true);
        revengeIcon = Icon("Revenge", new Color(210, 60, 50, 255), false);
        superArmorIcon = Icon("SuperArmor", new Color(230, 200, 150, 255), true);
        atkRatioIcon = Icon("AtkRatio", CardLook.Ember, false);
        tauntIcon = Icon("Taunt", new Color(200, 120, 60, 255), false);
        DefText = Outlined(defIcon.Group, "DefText", new Vector2(0, 0), 16);
        // The loops hang on the widget's root, not in the icon groups, so showing an icon does not
        // start its particles; each node has to be activated itself.
        poisonParticle = Emitter(Node, "PoisonLoop", new Vector2(0, -60), new Color(190, 80, 220, 180), true, 6).Node;
        stunParticle = Emitter(Node, "StunLoop", new Vector2(0, -200), new Color(250, 210, 70, 200), true, 5).Node;
        sleepParticle = Emitter(Node, "SleepLoop", new Vector2(30, -200), new Color(150, 170, 240, 200), true, 3).Node;
        poisonParticle.Active = stunParticle.Active = sleepParticle.Active = false;
    }

    private void BuildStatInfo(EngineNode parent)
    {
        statInfo = Box(parent, "StatInfo", new Vector2(0, 130), new Vector2(232, 120), Panel, 10).Node;
        statInfo.AddComponent<LiftWhileShown>();
        int row = 0;
        // The row counter is shared by the calls, so their order sets the starting places: 0, 22,
        // 44 and so on. Each line stays hidden and keeps its locale key in the StatLine.
        StatLine Line(string key, bool percent = false)
        {
            var line = Empty(statInfo!, key, new Vector2(0, 22 * row++), new Vector2(216, 20));
            var text = Text(line, "Text", Vector2.Zero, new Vector2(216, 20), 16, CardLook.Parchment, align: Engine.Text.TextAlign.Left);
            text.Node.AddComponent<LocalizedLabel>();
            line.Active = false;
            return new StatLine(line, text, key) { Percent = percent };
        }
        poisonResist = Line("MONSTER_STAT_POISON_RESIST", percent: true);
        stunResist = Line("MONSTER_STAT_STUN_RESIST", percent: true);
        poison = Line("MONSTER_STAT_POISON");
        armor = Line("MONSTER_STAT_ARMOR");
        stun = Line("MONSTER_STAT_STUN");
        taunt = Line("MONSTER_STAT_TAUNT");
        sleep = Line("MONSTER_STAT_SLEEP");
        revenge = Line("MONSTER_STAT_REVENGE");
        superArmor = Line("MONSTER_STAT_SUPER_ARMOR");
        atkRatio = Line("MONSTER_STAT_ATK_RATIO");
        // Placed in the status group rather than the stat panel, so passive icons stay in view
        // while the panel is hidden.
        passiveIconRoot = Empty(statusIconGroup!, "Passives");
        // ShowDetails switches the panel, and LiftWhileShown raises its branch for as long as it
        // is shown.
        statInfo.Active = false;
    }

    private PassiveIcon MakePassiveIcon(Sprite? sprite, string label)
    {
        var node = Empty(passiveIconRoot!, "Passive", Vector2.Zero, new Vector2(26));
        var image = node.AddComponent<Picture>();
        image.Sprite = sprite;
        // Lets the pointer pass through to whatever lies beneath the icon.
        image.RaycastTarget = false;
        var text = Outlined(node, "Text", new Vector2(10, 10), 14);
        text.Text = label;
        return new PassiveIcon(node, image, text);
    }

    private EngineNode MakePassiveTooltip(Sprite? sprite, string desc)
    {
        // A child of the stat panel, so it appears and hides with it. In the 216 wide row the icon
        // covers -106 to -82 and the text -76 to 108, which leaves 6 between them.
        var node = Empty(statInfo!, "Tooltip", Vector2.Zero, new Vector2(216, 40));
        var icon = Empty(node, "Icon", new Vector2(-94, 0), new Vector2(24)).AddComponent<Picture>();
        icon.Sprite = sprite;
        var text = Text(node, "Text", new Vector2(16, 0), new Vector2(184, 40), 14, CardLook.Parchment, align: Engine.Text.TextAlign.Left);
        text.WordWrap = true;
        text.Text = desc;
        return node;
    }
}
