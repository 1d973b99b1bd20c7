using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;

namespace View.Scenes;

/// <summary>
/// The keeper of a shop: a portrait behind and in front of the goods and a speech box whose lines type in
/// letter by letter. The keeper is present while the back portrait is shown; an absent keeper says nothing.
/// </summary>
public sealed class ShopKeeper : Foundation.Node
{
    public const float LetterTime = 0.04f;
    public const float HoldTime = 2f;

    /// <summary>Pixels between the speech box and the top of the portrait.</summary>
    public const float SpeechGap = 8f;

    public Picture? NpcBack;
    public Picture? NpcFront;
    public Label? NPCText;

    /// <summary>The sound of the letters appearing.</summary>
    public string NPCTextSound = Engine.Audio.SoundSynth.Click;

    public bool Present => NpcBack is { Node.Active: true };

    /// <summary>Shows the keeper of the shop kind ("Store" or "Pub") of the world; none when the world has no back portrait.</summary>
    public void ShowPortrait(string kind, string? world)
    {
        string path = $"NpcCharImg/{kind}_{world}_";
        var back = RequestResource<Sprite>(path + "Back");
        bool present = back is not null && Host.Art.TryGet(path + "Back") is not null;
        if (NpcBack is not null)
        {
            NpcBack.Node.Active = present;
            NpcBack.Sprite = back;
        }
        if (NpcFront is not null)
        {
            NpcFront.Node.Active = present;
            NpcFront.Sprite = present && Host.Art.TryGet(path + "Front") is not null ? RequestResource<Sprite>(path + "Front") : null;
            NpcFront.Color = NpcFront.Sprite is null ? new Color(0, 0, 0, 0) : Color.White;
        }
        if (NPCText is not null)
            NPCText.Node.Parent!.Active = false;
    }

    /// <summary>The numbered lines of a key: "NPC_{key}_1", "_2", … up to the first missing one.</summary>
    public static List<string> Lines(string key)
    {
        var lines = new List<string>();
        for (int n = 1; ; n++)
        {
            string entry = $"NPC_{key}_{n}";
            string text = LocalizeStringUtil.GetLocalization(entry);
            if (text.Length == 0 || text == entry)
                return lines;
            lines.Add(text);
        }
    }

    /// <summary>The time a line takes to type: blanks do not count.</summary>
    public static float TypingTime(string line) => line.Count(c => c != ' ') * LetterTime;

    /// <summary>A refusal answered by the keeper's line, marked handled so no toast shows; with no keeper the toast shows.</summary>
    public static void Refuse(ShopKeeper? keeper, Core.GameMessage message, string key)
    {
        if (keeper is not { Present: true })
            return;
        message[Core.MsgKey.Handled] = true;
        _ = keeper.PlayNpcLine(key, 0);
    }

    /// <summary>One of the key's lines, when there is a keeper to say it.</summary>
    public static void Say(ShopKeeper? keeper, string key, float delay)
    {
        if (keeper is { Present: true })
            _ = keeper.PlayNpcLine(key, delay);
    }

    /// <summary>The keeper's goodbye before the shop closes, with a short pause after it.</summary>
    public static async Task SayGoodbye(ShopKeeper? keeper, string key)
    {
        if (keeper is not { Present: true })
            return;
        await keeper.PlayNpcLine(key, 0);
        await keeper.DelaySec(0.3f);
    }

    /// <summary>Says one of the key's lines after the delay; returns once it is typed, and it clears 2 s later.</summary>
    public async Task PlayNpcLine(string key, float delay)
    {
        if (!Present || NPCText is not { } text)
            return;
        var lines = Lines(key);
        if (lines.Count == 0)
            return;
        string line = lines[Random.Shared.Next(lines.Count)];
        Host.Tweens.KillById(text);
        // The old line goes at once; the box comes back when the new one starts.
        ClearNpcText();
        float typing = TypingTime(line);
        string shown = "";
        var typer = Host.Tweens.Float(0, line.Length, Math.Max(typing, 0.0001f), v =>
        {
            text.Text = line[..Math.Clamp((int)MathF.Round(v), 0, line.Length)];
            if (text.Text != shown)
            {
                shown = text.Text;
                Services.Audio.PlaySfx(NPCTextSound, 0.15f);
            }
        }).SetEase(Ease.Linear);
        var bubble = text.Node.Parent!;
        Host.Tweens.Sequence().AppendInterval(delay).AppendCallback(() => bubble.Active = true).Append(typer).AppendInterval(HoldTime).AppendCallback(ClearNpcText).SetId(text).SetLink(Node);
        await DelaySec(delay + typing);
    }

    public void ClearNpcText()
    {
        if (NPCText is null)
            return;
        NPCText.Text = "";
        // The empty speech box goes with its line.
        NPCText.Node.Parent!.Active = false;
    }

    /// <summary>Builds the keeper at the left of the shop: portrait, and a speech box beside it.</summary>
    public static ShopKeeper Create(Foundation.Node view)
    {
        var node = TownUi.Box(view.Node, "Keeper", new Vector2(0, 1), new Vector2(210, -300), new Vector2(360, 420));
        var keeper = node.AddComponent<ShopKeeper>();
        keeper.NpcBack = (Picture)TownUi.Box(node, "NpcBack", new Vector2(0.5f), new Vector2(0, -30), new Vector2(300, 360)).AddComponent(new Picture { RaycastTarget = false });
        keeper.NpcFront = (Picture)TownUi.Box(node, "NpcFront", new Vector2(0.5f), new Vector2(0, 135), new Vector2(360, 150)).AddComponent(new Picture { RaycastTarget = false });
        // The speech box stands clear above the portrait, whose hats and horns reach its top edge.
        var bubble = TownUi.Box(node, "Speech", new Vector2(0.5f, 0), new Vector2(60, -SpeechGap - 44), new Vector2(340, 88), TownUi.Panel);
        keeper.NPCText = TownUi.Text(bubble, "Text", 18, TownUi.Parchment);
        keeper.NPCText.Node.Size = new Vector2(-24, -12);
        return keeper;
    }
}
