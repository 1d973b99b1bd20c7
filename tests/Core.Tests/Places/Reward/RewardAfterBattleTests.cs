/*
 * Takes the reward through whole battles: winning opens it above the battle, and closing it closes
 * the battle as well. The first test uses a small battle from BattleFixture and looks at how the
 * two scenes depend on each other. The second walks a shipped run to its first battle, claims a
 * card, closes the reward and compares a full replay.
 */
using Core;
using Core.Tests.Battle;
using Core.Tests.Map;
using Core.Tests.Run;

namespace Core.Tests.Places.Reward;

public class RewardAfterBattleTests
{
    private const string WithReward =
        """{"Type": "BattleScene", "DungeonId": "D2", "OnWin": {"Type": "OpenScene", "Scene": {"Type": "BattleRewardScene"}}}""";

    [Fact]
    public void A_won_battle_opens_its_reward_above_itself_and_closes_once_the_reward_closes_keeping_potions_used_meanwhile()
    {
        var run = BattleFixture.NewRun();
        var (battle, _) = BattleFixture.Open(run, WithReward);
        // This battle has two stages, as the StageCount check below confirms, so the first call
        // wins a stage and the second wins the battle and raises BattleWin.
        BattleFixture.Act(run, battle, "OnWinCheat");
        var win = BattleFixture.Act(run, battle, "OnWinCheat").GetEventTypeMsg(GMEvent.BattleWin)!;
        Assert.Contains(RunStart.All(win), m => m.Type == (int)GMEvent.OpenScene && Equals(m[MsgKey.SceneType], "BattleRewardScene"));

        var reward = Assert.IsType<GameMaster.BattleRewardScene>(battle.Child);
        // Expired but not yet closed: the battle has to outlive its reward, which still reads
        // context such as StageCount from it.
        Assert.True(battle.Expired);
        Assert.DoesNotContain(battle.SceneId, run.Master.closedSceneIds);
        Assert.Equal(2, reward.GetContext<int>("StageCount"));
        Assert.Equal("Card", reward._generatedOptions[0].RewardType);

        // Has one of two uses left and is added while the reward is open, so it shows whether the
        // closing battle wrongly removes or resets the user's potions.
        var usedMeanwhile = new Potion { MasterID = "Twice", Id = 900, MaxUseCount = 2, RemainUseCount = 1 };
        run.User.Potions.Add(usedMeanwhile);
        // Nothing has been claimed, so without this the request to close would bring just the
        // warning.
        BattleFixture.Act(run, reward, "IgnoreClaimWarning");
        var closed = BattleFixture.Act(run, reward, "ReqClose");
        Assert.Contains(reward.SceneId, run.Master.closedSceneIds);
        Assert.Contains(battle.SceneId, run.Master.closedSceneIds);
        Assert.Null(run.Place.Child);
        Assert.Contains(usedMeanwhile, run.User.Potions);
        Assert.DoesNotContain(RunStart.All(closed), m => m.Type == (int)GMEvent.PotionRemoved);
    }

    [Fact]
    public void A_shipped_battle_leads_to_its_reward_whose_card_offer_gives_a_card_and_the_run_replays()
    {
        var table = ShippedContent.Load();
        var gm = new GameMaster();
        gm.Init(table, new GameSeed { Seed = 23, UserInfo = new UserInfo(), UserActions = new() });
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = WalkToBattle(gm);

        RunStart.Do(gm, battle, "OnWinCheat");
        var reward = Assert.IsType<GameMaster.BattleRewardScene>(gm.GetTopScene());
        Assert.Same(battle, reward.Parent);
        Assert.Equal("Card", reward._generatedOptions[0].RewardType);
        RunStart.Do(gm, reward, "OnOptionSelected", (MsgKey.Index, 0));
        var offer = Assert.IsType<GameMaster.NormalBattleWin>(reward.Child);
        var user = RunStart.UserOf(gm);
        // Compared with the user's own number instead of a constant, so the test holds when the
        // shipped content changes that number.
        Assert.Equal(user.SelectableCardNum, offer.newCards.Count);
        RunStart.Do(gm, offer, "PressCard", (MsgKey.CardId, offer.newCards[0].Id));
        Assert.True(reward._generatedOptions[0].Claimed);
        Assert.Contains(offer.newCards[0], user.Cards);

        RunStart.Do(gm, reward, "IgnoreClaimWarning");
        RunStart.Do(gm, reward, "ReqClose");
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        var restored = RunStart.Replay(gm, table);
        Assert.Empty(restored.ReplayFailures);
        Assert.Equal(gm.StateJson(), restored.StateJson());
    }

    /// <summary>
    /// Follows the first link of each map node and closes whatever other scene is on top, until a
    /// battle is reached. The limit of 100 steps turns a route without battles into an exception
    /// instead of an endless loop.
    /// </summary>
    private static GameMaster.BattleScene WalkToBattle(GameMaster gm)
    {
        for (int i = 0; i < 100; i++)
        {
            var top = gm.GetTopScene();
            if (top is GameMaster.BattleScene battle)
                return battle;
            if (top is GameMaster.MapScene map)
                gm.CustomSceneAction(MapFixture.Select(map, map.CurrentNode.LinkTo[0]), true);
            else
                RunStart.Do(gm, top, "Close");
        }
        throw new InvalidOperationException("No battle reached");
    }
}
