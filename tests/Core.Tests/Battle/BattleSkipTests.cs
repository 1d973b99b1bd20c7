/*
 * Checks what closing a battle does to the map that opened it, once for a skipped battle and once
 * for one that reached game over. MapWithBattle builds a two-node map whose second node opens the
 * battle, and the test selects that node, ends the battle one way or the other, then sends Close.
 * Both ways must detach the battle and pay the node's clear reward, while the follow-ups attached
 * to the battle run only when it was not skipped.
 */
using Core;
using Core.Tests.Map;
using Core.Tests.Run;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

/// <summary>A battle skipped from inside it: the map node still clears; the battle's own follow-up is forfeited.</summary>
public class BattleSkipTests
{
    /// <summary>
    /// Each reward touches a different option, so a wrong total points to its source: MP +3 is
    /// OnClose, Food +2 is the Chain.
    /// </summary>
    private const string BattleNode = """
        {"Type": "OpenScene", "Scene": {"Type": "BattleScene", "DungeonId": "D1",
            "OnClose": {"Type": "IncreaseUserOption", "Option": "MP", "Value": 3}},
         "Chain": {"Type": "IncreaseUserOption", "Option": "Food", "Value": 2}}
        """;

    private const string NodeCleared = """{"Type": "IncreaseUserOption", "Option": "Gold", "Value": 7}""";

    private static (GameMaster Master, GameMaster.MapScene Map, User User) MapWithBattle()
    {
        var table = BattleFixture.Table();
        // OnSelect opens the battle, while OnClear pays Gold +7 whichever way the battle ends.
        table.MasterMapNodes = [MapFixture.Node("N_A", "A"), MapFixture.Node("N_Battle", "Battle1", onSelect: BattleNode, onClear: NodeCleared)];
        var maps = MapFixture.Table();
        // The map's configuration is copied into the battle table because one run must serve both
        // scenes.
        table.MasterLocalMapConfigs = maps.MasterLocalMapConfigs;
        table.MasterDifficulty = maps.MasterDifficulty;
        table.MasterConfigs = maps.MasterConfigs;
        var (master, top, user) = MapFixture.NewRun(table);
        user.HP = user.MaxHP = 40;
        user.HandCount = 2;
        foreach (var id in new[] { "Fire", "Water", "Earth", "Fire", "Water", "Earth" })
            user.Cards.Add(new Card(master.NextObjectId(), table.MasterCards!.First(c => c.Id == id)));
        var map = MapFixture.Open(master, top, MapFixture.Config(start: "A", end: "Battle1|A"));
        map.Enter();
        return (master, map, user);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_battle_clears_its_map_node_and_only_a_fought_battle_runs_its_follow_up(bool skipped)
    {
        var (master, map, user) = MapWithBattle();
        master.CustomSceneAction(MapFixture.Select(map, map.content[1][0].Id), true);
        var battle = Assert.IsType<GameMaster.BattleScene>(map.Child);
        // Taken after the node is selected, so the sums below measure the closing alone.
        int gold = user.Gold, food = user.Food, mp = user.MP;

        if (skipped)
            Util.ToObject<GameMaster.EventAction>(JsonData.Parse("""{"Type": "SkipBattle"}""")).Do(user, battle);
        else
            battle.ChangeState(GameState.GameOver);
        var answer = RunStart.Do(master, battle, "Close");

        Assert.Null(map.Child);
        Assert.Contains(battle.SceneId, master.closedSceneIds);
        Assert.True(map.CurrentNode.Cleared);
        Assert.Equal(gold + 7, user.Gold);
        Assert.Single(RunStart.OfType(answer, GMEvent.MapNodeCleared));
        Assert.Equal(map.CurrentNode.LinkTo, RunStart.OfType(answer, GMEvent.MapNodeReachable).Select(m => (int)m[MsgKey.IdNumber]!));
        // Skipped leaves (food, mp) as they were; fought gives food + 2 and mp + 3.
        Assert.Equal(skipped ? (food, mp) : (food + 2, mp + 3), (user.Food, user.MP));
    }
}
