/*
 * Drives three animated pieces of the player's battle view: a damage number tinted per call, a
 * recovery number that runs on tweens, and an alpha pulse that runs on the frame update. The
 * recovery number builds its label on awake unless one is already assigned, and Play relies on
 * that label. Its tweens are linked to its node, which the last one destroys.
 */
using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;

namespace View.Battle;

/// <summary>The player's damage number in the colour of its kind: HP, max HP and bleed, or poison.</summary>
public sealed class UserDamageViewer : DamageViewer
{
    public void Play(int amount, Color color)
    {
        textUGUI?.Color = color;
        Init(amount);
    }
}

/// <summary>A floating recovery number: it rises, fades and destroys itself.</summary>
public sealed class RecoverViewer : Component
{
    public Label? textUGUI;
    public Vector2 initialPos = new(0, -40);
    public Ease moveEase = Ease.OutCubic;
    public float moveYDist = 80, moveEaseTime = 1f, destroyTime = 1.2f;

    protected override void OnAwake()
    {
        if (textUGUI is not null)
            return;
        Node.Size = new Vector2(120, 40);
        textUGUI = Outlined(Empty(Node, "Text", Vector2.Zero, new Vector2(120, 40)), "Number", Vector2.Zero, 28);
        textUGUI.Color = new Color(140, 200, 255, 255);
    }

    public void Play(int amount)
    {
        Node.AnchoredPosition += initialPos;
        // Moving and fading the label's parent, where it has one, carries everything under that
        // parent along with the number.
        var text = textUGUI!.Node.Parent ?? textUGUI.Node;
        textUGUI.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        var start = text.AnchoredPosition;
        Host.Tweens.To(() => text.AnchoredPosition, p => text.AnchoredPosition = p, start - new Vector2(0, moveYDist), moveEaseTime)
            .SetEase(moveEase).SetLink(Node);
        // With the defaults, 1.2 - 1 leaves 0.2 seconds of fade that starts as the move ends; a
        // destroyTime no longer than the move skips the fade.
        float fade = destroyTime - moveEaseTime;
        if (fade > 0)
            Host.Tweens.To(() => text.Alpha, a => text.Alpha = a, 0, fade).SetDelay(moveEaseTime).SetEase(Ease.OutExpo).SetLink(Node);
        Host.Tweens.Sequence().AppendInterval(destroyTime).AppendCallback(Node.Destroy).SetLink(Node);
    }
}

/// <summary>Pulses its node's alpha between full and half, for warnings that stay on.</summary>
public sealed class Pulse : Component
{
    public float period = 0.8f;
    private float age;

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        age += time.UnscaledDeltaTime;
        // The alpha starts at 1 and reaches 0.5 after half a period, 0.4 seconds by default;
        // unscaled time keeps the rhythm the same during slow motion.
        Node.Alpha = 0.75f + 0.25f * MathF.Cos(age / period * MathF.Tau);
    }
}
