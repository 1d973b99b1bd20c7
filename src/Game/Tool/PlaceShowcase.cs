/*
 * Puts two game places on screen with made-up content, for looking at them without playing there.
 * Each method builds its options from the given master table, instantiates the scene's template
 * under the root and awaits the view's Init with a hand-made message. They need a table holding
 * the entries they look up, since First throws when nothing matches.
 */
using Core;
using Engine.Host;
using View;

namespace Tool;

/// <summary>Developer views of the places: the battle reward with one option taken and its unclaimed warning open; a shipped scripted event.</summary>
public static class PlaceShowcase
{
    public static async Task Reward(GameHost host, Root root, MasterTable table)
    {
        var options = new List<GameMaster.RewardOption>
        {
            new() { RewardType = "Card" },
            new("Artifact", table.MasterArtifacts!.First(a => a.Tier > 0).Id!),
            new("Rune", table.MasterRunes!.First(r => r.Tier > 0).Id!) { Claimed = true },
            new("Potion", table.MasterPotions!.First().Id!),
            new() { RewardType = "Food", RewardCount = 2 },
        };
        var node = host.Templates.Instantiate("BattleRewardScene", root.Node);
        node.DrawOrder = 10;
        var view = node.GetComponent<View.Scenes.BattleRewardScene>()!;
        await view.Init(new GameMessage { ["SceneId"] = 900, ["Options"] = options });
        // The warning is opened only after Init has finished and two more seconds of the host's
        // loop have passed, so it comes over a reward view already shown.
        await host.Loop.DelaySec(2f);
        view.UnClaimedItemWarning(new GameMessage { Type = (int)GMEvent.UnClaimedItemWarning });
    }

    /// <summary>The stranger's event with its first option blocked and a card gift added to the second.</summary>
    public static async Task Event(GameHost host, Root root, MasterTable table)
    {
        var scene = table.MasterUnknownEvents!.First(e => e.Id == "UE_Stranger").Event!["Scene"];
        // ToList makes a new list, so replacing an entry below leaves the master table's own
        // option list unchanged.
        var options = scene["Options"].Items.ToList();
        var gift = table.MasterCards!.Where(m => m.Enabled && !m.MonsterCard && m.Tier > 0).Take(2).Select(m => "\"" + m.Id + "\"");
        // The second option is replaced whole, so the event needs at least two. The ids were
        // quoted above: cards A and B give "CardIds":["A","B"].
        options[1] = JsonData.Parse("{\"Name\":\"EVENT_STRANGER_TRADE\",\"Event\":{\"Type\":\"AddCards\",\"CardIds\":[" + string.Join(",", gift) + "]}}");
        var node = host.Templates.Instantiate("CutScene", root.Node);
        node.DrawOrder = 10;
        // Blocked refers to options by their Name, not by position.
        var message = new GameMessage { ["SceneId"] = 901, ["Text"] = scene["Text"].ToString(), ["Image"] = scene["Image"].ToString(), ["Options"] = options, ["Blocked"] = new List<string> { "EVENT_STRANGER_KNIGHT" } };
        await node.GetComponent<View.Scenes.CutScene>()!.Init(message);
    }
}
