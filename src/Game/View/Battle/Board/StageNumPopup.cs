using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;
using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

/// <summary>One ready-made banner animation: a move by an offset and a fade to an alpha, rebuilt each time it plays.</summary>
public sealed record BannerTween(Vector2 Move, float Alpha, float Duration, Ease Ease = Ease.OutQuad, float Delay = 0);

/// <summary>The stage banner: a localised line brought on and taken off by its two lists of animations.</summary>
public sealed class StageNumPopup : Component
{
    public List<BannerTween> on = [new(new Vector2(0, 24), 1, 0.3f)];
    public List<BannerTween> off = [new(new Vector2(0, -24), 0, 0.2f)];
    public Label? text;

    protected override void OnAwake()
    {
        if (text is not null)
            return;
        Node.Size = new Vector2(420, 64);
        Box(Node, "Back", Vector2.Zero, new Vector2(420, 64), new Color(46, 40, 62, 235), 12);
        text = Text(Node, "Text", Vector2.Zero, new Vector2(400, 56), 32, Color.White, bold: true);
        text.Node.AddComponent<LocalizedLabel>();
        Node.Alpha = 0;
    }

    public void Play(string key, object?[] args)
    {
        LocalizeStringUtil.SetLocaleEntry(text!, key, args);
        text!.Color = Color.White;
        Run(on);
    }

    public void Off() => Run(off);

    private void Run(List<BannerTween> animations)
    {
        foreach (var a in animations)
        {
            var start = Node.AnchoredPosition;
            Host.Tweens.To(() => Node.AnchoredPosition, p => Node.AnchoredPosition = p, start + a.Move, a.Duration).SetEase(a.Ease).SetDelay(a.Delay).SetLink(Node);
            Host.Tweens.To(() => Node.Alpha, v => Node.Alpha = v, a.Alpha, a.Duration).SetEase(a.Ease).SetDelay(a.Delay).SetLink(Node);
        }
    }
}
