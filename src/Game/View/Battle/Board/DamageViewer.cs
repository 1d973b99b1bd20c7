using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;

namespace View.Battle;

/// <summary>A floating number where a hit lands: it drifts, fades and destroys itself.</summary>
public class DamageViewer : Component
{
    public Label? textUGUI;
    public Vector2 initialPos;
    public Vector2 moveDist = new(0, -60);
    public Ease moveEase = Ease.OutQuad;
    public float moveEaseTime = 0.5f;
    public float destroyTime = 0.9f;

    protected override void OnAwake()
    {
        if (textUGUI is not null)
            return;
        Node.Size = new Vector2(120, 48);
        // The number sits in a holder, which is what moves and fades.
        textUGUI = Outlined(Empty(Node, "Text", Vector2.Zero, new Vector2(120, 48)), "Number", Vector2.Zero, 44);
        textUGUI.OutlineWidth = 4;
    }

    public void Init(int damage)
    {
        Node.AnchoredPosition += initialPos;
        var text = textUGUI!.Node.Parent ?? textUGUI.Node;
        text.Alpha = 1;
        textUGUI.Text = damage.ToString(CultureInfo.InvariantCulture);
        var start = text.AnchoredPosition;
        Host.Tweens.To(() => text.AnchoredPosition, p => text.AnchoredPosition = p, start + moveDist, moveEaseTime).SetEase(moveEase).SetLink(Node);
        float fade = destroyTime - moveEaseTime;
        if (fade > 0)
            Host.Tweens.To(() => text.Alpha, a => text.Alpha = a, 0, fade).SetDelay(moveEaseTime).SetEase(Ease.OutExpo).SetLink(Node);
        Host.Tweens.Sequence().AppendInterval(destroyTime).AppendCallback(Node.Destroy).SetLink(Node);
    }
}

/// <summary>The monster's damage number, coloured by element.</summary>
public sealed class MonsterDamageViewer : DamageViewer
{
    public void Play(int damage, int element)
    {
        if (textUGUI is not null && ElementTint(element) is { } c)
            textUGUI.Color = c;
        Init(damage);
    }

    /// <summary>0 red, 1 blue, 2 green, 3 grey, 4 magenta; any other keeps the text's colour.</summary>
    public static Color? ElementTint(int element) => element switch
    {
        0 => new Color(255, 0, 0, 255),
        1 => new Color(0, 0, 255, 255),
        2 => new Color(0, 255, 0, 255),
        3 => new Color(128, 128, 128, 255),
        4 => new Color(255, 0, 255, 255),
        _ => null,
    };
}

/// <summary>
/// Spreads the numbers of hits that land close together, so each reads: while an earlier number still shows,
/// the next one sits higher and to the other side; after a pause they start again at the hit.
/// </summary>
public sealed class NumberStack
{
    public const int Depth = 3;
    public static readonly Vector2 Step = new(32, -22);

    private double lastTime = double.NegativeInfinity;
    private int count;

    /// <summary>How long a number stays on screen; a hit later than this after the last starts a new stack.</summary>
    public double Window { get; init; } = 0.9;

    /// <summary>The offset from the hit for a number shown at this game time.</summary>
    public Vector2 Next(double now)
    {
        count = now - lastTime > Window ? 0 : count + 1;
        lastTime = now;
        int k = count % Depth;
        float side = k == 0 ? 0 : k % 2 == 1 ? 1 : -1;
        return new Vector2(side * Step.X, k * Step.Y);
    }
}
