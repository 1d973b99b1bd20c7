/*
 * Shows a monster's next action as a centred row of icons and counts its turns down with dots.
 * OnChoose and OnChanged rebuild the row from a message and make the panel hop, while TTAChanged
 * and MonAtkChanged update the icons already there. Panel tweens mostly carry Node as their id, so
 * the async methods can finish running ones before starting their own. Node.Alpha fades the whole
 * panel, and IconGroup.Alpha is kept apart for blinking.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>The intent panel over a monster: one icon per effect of its next action and dots counting the turns down.</summary>
public sealed class MonsterActionView : Foundation.Node
{
    public EngineNode? iconRoot, Bg, dots;
    public List<MonsterActionIcon> createdIcons = [];
    public float InitMoveY = 12, InitDuration = 0.3f, DotEffDuration = 0.3f, FadeDuration = 0.3f;
    public Ease InitMoveYEase = Ease.OutQuad, InitFadeEase = Ease.OutQuad, FadeEase = Ease.OutSine;

    /// <summary>The icons' own alpha, used for blinks.</summary>
    public EngineNode IconGroup => iconRoot!;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (iconRoot is not null)
            return;
        Bg = Box(Node, "Bg", Vector2.Zero, new Vector2(112, 44), new Color(46, 40, 62, 220), 10).Node;
        iconRoot = Empty(Node, "Icons");
        dots = Empty(Node, "Dots", new Vector2(0, 30));
    }

    public void BuildIcons(MonsterAction action, int atk)
    {
        for (int i = createdIcons.Count - 1; i >= 0; i--)
            createdIcons[i].Node.Destroy();
        createdIcons.Clear();
        // A null event list counts as empty, and events without an icon name get no place in the
        // row.
        var events = (action.Events ?? []).Select(Core.Util.ToObject<MonsterActionEvent>).Where(e => !string.IsNullOrEmpty(e.Icon)).ToList();
        for (int i = 0; i < events.Count; i++)
        {
            // Centres the row with a step of 68, which leaves 4 between icons 64 wide: two icons
            // sit at -34 and 34, three at -68, 0 and 68.
            var node = Empty(iconRoot!, "Icon", new Vector2((i - (events.Count - 1) / 2f) * 68, 0), new Vector2(64, 44));
            var icon = node.AddComponent<MonsterActionIcon>();
            icon.Apply(events[i], atk, action.TTA);
            createdIcons.Add(icon);
        }
        // One icon gives a width of 76 and two give 144; 56 is the floor, reached when there are
        // no icons.
        if (Bg is not null)
            Bg.Size = new Vector2(Math.Max(56, 68 * events.Count + 8), 48);
        // ClearIcon and an ended countdown leave the panel faded to 0, so new icons must bring it
        // back.
        Node.Alpha = 1;
        BuildDots(action.TTA);
    }

    /// <summary>One dot fewer than the turns to act: none for 1, two for 3.</summary>
    public void BuildDots(int tta)
    {
        foreach (var child in dots!.Children.ToList())
            child.Destroy();
        for (int i = 0; i < tta - 1; i++)
            Disc(dots, "Dot", new Vector2((i - (tta - 2) / 2f) * 14, 0), 9, new Color(120, 116, 124, 255));
    }

    public async Task OnChoose(GameMessage message)
    {
        // Rebuild reads the resting position from Node, so a hop still running has to end first;
        // otherwise the panel would drift from its place.
        Host.Tweens.CompleteById(Node);
        Rebuild(message);
        Host.Tweens.To(() => Node.Alpha, a => Node.Alpha = a, 1, InitDuration).SetEase(InitFadeEase).SetId(Node).SetLink(Node);
        await DelaySec(InitDuration);
    }

    public async Task OnChanged(GameMessage message)
    {
        Host.Tweens.CompleteById(Node);
        Rebuild(message);
        await DelaySec(InitDuration);
    }

    private void Rebuild(GameMessage message)
    {
        // Without a MonsterAction under Info the old icons stay and only the hop plays; a missing
        // MonsterAttack counts as 0.
        if (message.GetValueOrDefault("Info") is MonsterAction action)
            BuildIcons(action, Convert.ToInt32(message.GetValueOrDefault("MonsterAttack") ?? 0, System.Globalization.CultureInfo.InvariantCulture));
        var start = Node.AnchoredPosition;
        // Up by InitMoveY and back, half of InitDuration each way, so the callers' wait covers the
        // whole hop.
        Host.Tweens.Sequence()
            .Append(Host.Tweens.To(() => Node.AnchoredPosition, p => Node.AnchoredPosition = p, start - new Vector2(0, InitMoveY), InitDuration * 0.5f).SetEase(InitMoveYEase))
            .Append(Host.Tweens.To(() => Node.AnchoredPosition, p => Node.AnchoredPosition = p, start, InitDuration * 0.5f).SetEase(InitMoveYEase))
            .SetId(Node).SetLink(Node);
    }

    public void MonAtkChanged(int atk)
    {
        foreach (var icon in createdIcons)
            icon.OnAtkChanged(atk);
    }

    public void ClearIcon() => Node.FadeTo(0, 0.1f);

    public async Task TTAChanged(int tta)
    {
        Host.Tweens.CompleteById(Node);
        Blink();
        // Blink lasts twice 0.15 seconds, so the icons change colour as it ends.
        await DelaySec(0.3f);
        foreach (var icon in createdIcons)
            icon.ApplyTTA(tta, icon.FadeDuration);
        if (tta <= 0)
            Node.FadeTo(0, FadeDuration).SetDelay(0.5f).SetEase(FadeEase).SetId(Node);
        else
            LightDot(tta);
        await DelaySec(0.2f);
    }

    /// <summary>Lights the dot (dots − tta); a count with no such dot is logged and skipped.</summary>
    private void LightDot(int tta)
    {
        // An action with 3 turns has two dots: 2 turns left lights index 0 and 1 left lights index
        // 1, while 3 would give -1.
        int count = dots!.Children.Count, index = count - tta;
        if (index < 0 || index >= count)
        {
            Foundation.Log.Info($"intent of {Node.Parent?.Name}: no dot for {tta} turns among {count}");
            return;
        }
        var dot = dots.Children[index];
        if (dot.GetComponent<Picture>() is { } pic)
            pic.Color = Color.White;
        // Hung on Node rather than on dots, whose child count is what picks the index.
        var burst = Disc(Node, "Burst", Vector2.Zero, 9, Color.White);
        burst.Node.WorldPosition = dot.WorldPosition;
        burst.Node.ScaleTo(3, DotEffDuration).SetId(Node);
        burst.FadeTo(0, DotEffDuration).SetEase(FadeEase).SetId(Node).OnComplete(burst.Node.Destroy);
        if (tta == 1)
            foreach (var d in dots.Children)
                d.GetComponent<Picture>()?.FadeTo(0, FadeDuration);
    }

    public async Task Activated()
    {
        Host.Tweens.CompleteById(Node);
        Blink();
        await DelaySec(0.1f);
    }

    /// <summary>
    /// Dims to 0.3, jumps back to 1 in no time and dims again; the callback restores full alpha, or
    /// the icons would stay dim.
    /// </summary>
    private void Blink() =>
        Host.Tweens.Sequence()
            .Append(Host.Tweens.To(() => IconGroup.Alpha, a => IconGroup.Alpha = a, 0.3f, 0.15f))
            .Append(Host.Tweens.To(() => IconGroup.Alpha, a => IconGroup.Alpha = a, 1f, 0f))
            .Append(Host.Tweens.To(() => IconGroup.Alpha, a => IconGroup.Alpha = a, 0.3f, 0.15f))
            .AppendCallback(() => IconGroup.Alpha = 1).SetId(Node).SetLink(Node);
}
