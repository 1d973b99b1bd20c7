using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>A one-line notice that rises from a card, fades and removes itself.</summary>
public sealed class BuffTextView : Component
{
    public Label? textUGUI;

    /// <summary>A notice at the card's place, unturned, under <paramref name="parent"/>.</summary>
    public static BuffTextView Create(EngineNode parent)
    {
        var node = new EngineNode("BuffText") { Size = new Vector2(260, 40) };
        parent.AddChild(node);
        node.WorldRotation3D = Quaternion.Identity;
        node.Depth = -2;
        var text = CardFace.Text(node, "Text", Vector2.Zero, new Vector2(260, 40), 24, new Color(255, 236, 180, 255), bold: true);
        text.Node.AddComponent<LocalizedLabel>();
        var view = node.AddComponent<BuffTextView>();
        view.textUGUI = text;
        return view;
    }

    public void SetKey(string key)
    {
        if (textUGUI is not null)
            LocalizeStringUtil.SetLocaleEntry(textUGUI, key);
    }

    /// <summary>Rises 100 units at once, grows to 80 units tall over 1 s, fades in 0.2 s, then goes.</summary>
    public void StartTween()
    {
        Node.AnchoredPosition += new Vector2(0, -100);
        if (textUGUI is not { } text)
        {
            Node.Destroy();
            return;
        }
        var tweens = Host.Tweens;
        var textNode = text.Node;
        tweens.Sequence()
            .Append(tweens.To(() => textNode.Size.Y, v => textNode.Size = textNode.Size with { Y = v }, 80f, 1f).SetEase(Ease.OutCubic))
            .Append(tweens.To(() => text.Color.A / 255f, v => text.Color = text.Color with { A = (byte)(v * 255) }, 0f, 0.2f).SetEase(Ease.OutCubic))
            .OnComplete(() => Node.Destroy())
            .SetLink(Node);
    }

    /// <summary>Shows the last stat of the buff: its label and a suffix by kind.</summary>
    public void ShowBuffStat(Buff buff)
    {
        foreach (var (key, value) in buff.Stat)
        {
            SetKey(key);
            if (textUGUI is not null)
                textUGUI.Text += Suffix(key, value);
        }
        StartTween();
    }

    public void ShowBuffTag(GameMessage message)
    {
        if (message.TryGetValue(MsgKey.Tag, out var tag) && tag is not null)
            SetKey(Convert.ToString(tag, CultureInfo.InvariantCulture) ?? "");
        StartTween();
    }

    public void ShowBuffIdiot(GameMessage message)
    {
        if (message.TryGetValue(MsgKey.Idiot, out var idiot) && idiot is not null)
            SetKey(Convert.ToInt32(idiot, CultureInfo.InvariantCulture) < 0 ? "RcvIdiot" : "AtkIdiot");
        StartTween();
    }

    /// <summary>The text after a stat's label: a rounded percentage, a signed number, a plus, or nothing.</summary>
    public static string Suffix(string key, double value) => key switch
    {
        "CriticalChance" or "StunChance" or "Leech" or "LeechFromPoison" =>
            " " + Math.Round(value * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%",
        "Atk" or "Rcv" => (value >= 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture),
        "CurAtkCnt" => "+",
        _ => "",
    };
}
