using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>A balloon over a card in which one line is typed out; it removes itself after the line has stood a while.</summary>
public sealed class SpeechBalloon : Component
{
    public Label? text;
    public float charDuration = 0.05f;
    public float delay = 1.2f;

    public static SpeechBalloon Create(EngineNode card)
    {
        var node = new EngineNode("SpeechBalloon") { Size = new Vector2(240, 72), AnchoredPosition = new Vector2(0, -190) };
        card.AddChild(node);
        node.Depth = -4;
        var bg = node.AddComponent<Picture>();
        bg.Color = new Color(238, 226, 200, 240);
        bg.CornerRadius = 12;
        bg.RaycastTarget = false;
        var label = CardFace.Text(node, "Text", Vector2.Zero, new Vector2(220, 64), 18, new Color(40, 30, 30, 255));
        label.WordWrap = true;
        var balloon = node.AddComponent<SpeechBalloon>();
        balloon.text = label;
        return balloon;
    }

    /// <summary>How long the typing of a line takes: the time per character, blanks not counted.</summary>
    public static float TypingTime(string content, float charDuration) => charDuration * content.Replace(" ", "", StringComparison.Ordinal).Length;

    /// <summary>Types the line, lets it stand, then removes the balloon; completes just before the removal.</summary>
    public async Task Speech(string content)
    {
        if (text is null)
            return;
        text.Text = "";
        float duration = TypingTime(content, charDuration);
        var label = text;
        if (duration > 0)
            Host.Tweens.Float(0, content.Length, duration, v => label.Text = Typed(content, (int)v)).SetEase(Ease.Linear).SetLink(Node)
                .OnComplete(() => label.Text = content);
        else
            label.Text = content;
        await Host.Loop.DelaySec(duration + delay);
        Node.Destroy();
    }

    // The first characters of the line, with a rich-text tag never cut in half.
    private static string Typed(string content, int count)
    {
        int shown = 0, i = 0;
        while (i < content.Length && shown < count)
        {
            if (content[i] == '<' && content.IndexOf('>', i) is var close and > 0)
            {
                i = close + 1;
                continue;
            }
            i++;
            shown++;
        }
        return content[..i];
    }
}
