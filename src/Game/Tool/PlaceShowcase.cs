using Core;
using Engine.Host;
using View;

namespace Tool;

/// <summary>Developer views of the places: the battle reward with one option taken and its unclaimed warning open.</summary>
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
        await host.Loop.DelaySec(2f);
        view.UnClaimedItemWarning(new GameMessage { Type = (int)GMEvent.UnClaimedItemWarning });
    }
}
