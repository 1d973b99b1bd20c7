/*
 * Checks that cloning a battle copies the user's statistics, history and achievements deeply. The
 * live user is filled with values and written to JSON; the clone's user must write the same text,
 * and after the clone's collections and conditions are altered the live user must still write that
 * text.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Battle;

public class BattleCloneCountsTests
{
    [Fact]
    public void The_copys_statistics_and_achievements_write_as_the_live_ones_and_change_apart()
    {
        var run = NewRun(AttackingTable.Make(atk: 50));
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        var live = run.User;
        live.GameStat["CardDraw"] = 7;
        live.BattleHistory.Add("D1");
        live.UnkownEventHistory["Well"] = 2;
        live.ExtraArtifacts.AddRange(["Charm", ""]);
        // Two condition classes with filled maps and a list are used, next to an achievement with
        // no condition, so that nested data and null are both copied.
        var card = new ACCheckLastAttackCard { Trigger = Ev.AttackStart };
        card.CardCondition.gte["Atk"] = 10;
        var field = new ACCheckFieldCards { Trigger = Ev.BattleWin, FieldCardIds = ["A", "B"] };
        field.UserCondition.eq["Id"] = "Knight";
        live.OnGoingAchievements.AddRange([
            new Achievement { MasterId = "Hit", Repeat = 3, curRepeat = 1, Accum = true, Condition = card },
            new Achievement { MasterId = "Pair", IncValue = "Value", Condition = field },
            new Achievement { MasterId = "Bare" },
        ]);
        var written = JsonMapper.Write(live);

        var user = ((GameMaster.BattleScene)battle.Clone()).user!;

        Assert.Equal(written, JsonMapper.Write(user));
        Assert.IsType<ACCheckLastAttackCard>(user.OnGoingAchievements[0].Condition);
        // The changes reach down to the maps and lists inside the conditions, where a shallow copy
        // would still share them with the live user.
        user.GameStat["CardDraw"] = 8;
        user.BattleHistory.Clear();
        user.OnGoingAchievements[0].curRepeat = 2;
        ((ACCheckLastAttackCard)user.OnGoingAchievements[0].Condition!).CardCondition.gte["Atk"] = 1;
        ((ACCheckFieldCards)user.OnGoingAchievements[1].Condition!).FieldCardIds.Add("C");
        user.OnGoingAchievements[1].Condition!.UserCondition.eq.Clear();
        Assert.Equal(written, JsonMapper.Write(live));
    }
}
