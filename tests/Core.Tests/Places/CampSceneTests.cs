/*
 * Exercises the CampScene through recorded runs: its limited actions, skills, injury healing, rune
 * removal and closing. Table gives the hero four skills and two potions, and Open drinks them to
 * reach a camp with one or two actions; Use then triggers a skill by its index. A finished skill
 * is added to UsedSkillIndex and lowers _actionsLeft, and the camp closes itself when none are
 * left. A skill that opens a scene is counted only when that scene closes normally. Several tests
 * replay the run and compare StateJson, so state that a replay cannot rebuild shows up as a
 * difference.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Places;

public class CampSceneTests
{
    private const string Gold1 = """{"Type": "IncreaseUserOption", "Option": "Gold", "Value": 1}""";
    private const string Gold2 = """{"Type": "IncreaseUserOption", "Option": "Gold", "Value": 2}""";

    /// <summary>
    /// A hero with four camp skills: a rest, a dig, one opening a plain scene and one that runs out of food
    /// after paying a gold. The first potion opens the camp; the second grants an extra camp action.
    /// </summary>
    private static MasterTable Table()
    {
        var table = RunStart.Table();
        table.MasterUsers![0].CampSkills =
        [
            JsonData.Parse($$"""{"Name": "Rest", "CSType": "Rest", "Effects": [{{Gold1}}]}"""),
            JsonData.Parse($$"""{"Name": "Dig", "CSType": "Dig", "Effects": [{{Gold2}}]}"""),
            JsonData.Parse("""{"Name": "Look", "CSType": "Look", "Effects": [{"Type": "OpenScene", "Scene": {"Type": "Scene"}}]}"""),
            JsonData.Parse($$"""{"Name": "Feast", "CSType": "Feast", "Effects": [{{Gold1}}, {"Type": "UseFood", "Amount": 99}, {{Gold2}}]}"""),
        ];
        table.MasterPotions![0] = RunStart.Potion("Red", 1, """{"Type": "OpenScene", "Scene": {"Type": "CampScene"}}""");
        table.MasterPotions[1] = RunStart.Potion("Blue", 1, """{"Type": "AddUserAbility", "Ability": {"Stat": 21, "Value": 1}}""");
        return table;
    }

    private static (GameMaster Gm, GameMaster.CampScene Camp, User User) Open(MasterTable table, bool extra)
    {
        var (gm, root) = RunStart.Start(table);
        // The ability potion has to be used before the camp opens, which then starts with two
        // actions instead of one.
        if (extra)
            RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 1));
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        return (gm, Assert.IsType<GameMaster.CampScene>(gm.GetTopScene()), RunStart.UserOf(gm));
    }

    private static GameMessage Use(GameMaster gm, GameMaster.CampScene camp, int index) =>
        RunStart.Do(gm, camp, "UseCampSkill", (MsgKey.Index, index));

    [Fact]
    public void One_action_uses_a_skill_and_closes_the_camp_in_the_same_answer()
    {
        var (gm, camp, user) = Open(Table(), extra: false);
        Assert.Equal(1, camp._actionsLeft);
        Assert.Equal(4, camp.CampSkills.Count);
        var info = camp.GetSceneInfo();
        Assert.Equal(50, info[MsgKey.UnEquipPrice]);
        // The count of actions is internal and must stay out of what the scene reports.
        Assert.False(info.ContainsKey("_actionsLeft"));
        Assert.NotNull(RunStart.Do(gm, camp, "ReqClose").GetEventTypeMsg(GMEvent.UnClaimedItemWarning));

        int gold = user.Gold;
        var answer = Use(gm, camp, 0);
        var used = answer.GetEventTypeMsg(GMEvent.CampSkillUsed)!;
        Assert.Equal((0, "Rest"), (used[MsgKey.Index], used[MsgKey.CSType]));
        // The answers are nested: the used skill holds the counted action, which holds the closing
        // of the camp, because the only action was spent.
        var counted = used.GetEventTypeMsg(GMEvent.CampActionUsed)!;
        Assert.Equal((0, 0, "Rest"), (counted[MsgKey.Count], counted[MsgKey.Index], counted[MsgKey.CSType]));
        Assert.NotNull(counted.GetEventTypeMsg(GMEvent.SceneChildClosed));
        Assert.Equal(gold + 1, user.Gold);
        Assert.Contains(camp.SceneId, gm.closedSceneIds);
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, Table()).StateJson());
    }

    /// <summary>
    /// Two actions are needed here, one for Dig and one for the skill whose scene is first
    /// cancelled and then closed.
    /// </summary>
    [Fact]
    public void Skills_are_used_once_and_a_counted_scene_skill_waits_for_its_scene_to_close_uncancelled()
    {
        var table = Table();
        var (gm, camp, user) = Open(table, extra: true);
        Assert.Equal(2, camp._actionsLeft);
        Use(gm, camp, 1);
        // Using a skill twice answers with no events and leaves the second action unspent, rather
        // than throwing.
        Assert.Empty(RunStart.Types(Use(gm, camp, 1)));
        Assert.Equal([1], camp.UsedSkillIndex);

        var look = Use(gm, camp, 2);
        Assert.Null(look.GetEventTypeMsg(GMEvent.CampActionUsed));
        var child = camp.Child!;
        // While the opened scene is still a child of the camp, other skills are refused.
        Assert.Empty(RunStart.Types(Use(gm, camp, 0)));
        // Cancelling leaves the skill uncounted, so both the skill and the action remain available
        // for the next use.
        RunStart.Do(gm, child, "Cancel");
        Assert.Equal([1], camp.UsedSkillIndex);
        Assert.Equal(1, camp._actionsLeft);

        Use(gm, camp, 2);
        // Replays while the child scene is still open, so the pending skill has to be restored
        // without being counted.
        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = restored.GetSceneByType<GameMaster.CampScene>()!;
        Assert.Equal(camp.UsedSkillIndex, again.UsedSkillIndex);
        Assert.Equal(camp._actionsLeft, again._actionsLeft);
        Assert.NotNull(again.Child);

        // A normal close counts the waiting skill. The count falls from 1 to 0, so the camp closes
        // in the same answer.
        var closed = RunStart.Do(gm, camp.Child!, "Close");
        Assert.Equal(0, closed.GetEventTypeMsg(GMEvent.CampActionUsed)![MsgKey.Count]);
        Assert.Equal([1, 2], camp.UsedSkillIndex);
        Assert.Contains(camp.SceneId, gm.closedSceneIds);
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    /// <summary>
    /// Effects run in order and are not undone: the first gold stays, the food cost throws, and the
    /// last two gold are never paid. The skill is not marked as used and no action is spent.
    /// </summary>
    [Fact]
    public void A_refused_effect_stops_the_skill_uncounted()
    {
        var (gm, camp, user) = Open(Table(), extra: false);
        int gold = user.Gold;
        var e = Assert.Throws<SceneActionException>(() => Use(gm, camp, 3));
        Assert.Equal(RuleRefusal.NotEnoughFood, e.InnerException!.Message);
        Assert.Equal(gold + 1, user.Gold);
        Assert.Empty(camp.UsedSkillIndex);
        Assert.Equal(1, camp._actionsLeft);
        // An index beyond the four skills throws, unlike a used skill, which is refused quietly.
        Assert.Throws<SceneActionException>(() => Use(gm, camp, 9));
    }

    [Fact]
    public void Healing_the_injury_restores_max_HP_and_ends_the_camp()
    {
        var (gm, camp, user) = Open(Table(), extra: true);
        (user.OriginalHP, user.MaxHP) = (100, 70);
        var healed = RunStart.Do(gm, camp, "RecoverInjury").GetEventTypeMsg(GMEvent.UserMaxHPRecovered)!;
        Assert.Equal(100, user.MaxHP);
        Assert.NotNull(healed.GetEventTypeMsg(GMEvent.SceneChildClosed));
        Assert.Contains(camp.SceneId, gm.closedSceneIds);
    }

    /// <summary>
    /// The limit is inclusive: with 49 gold the request throws and leaves the state as it was, with
    /// 50 the scene opens.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void The_rune_removal_costs_fifty_and_opens_as_a_child(int gold, bool opens)
    {
        var (gm, camp, user) = Open(Table(), extra: false);
        user.Gold = gold;
        if (!opens)
        {
            var before = gm.StateJson();
            var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, camp, "PressUnEquip"));
            Assert.Equal(RuleRefusal.NotEnoughGold, e.InnerException!.Message);
            Assert.Equal(before, gm.StateJson());
            return;
        }
        var answer = RunStart.Do(gm, camp, "PressUnEquip");
        Assert.Equal([(int)GMEvent.SceneChildAdded, (int)GMEvent.OpenScene], RunStart.Types(answer).Take(2));
        Assert.Equal(50, Assert.IsType<GameMaster.UnEquipScene>(camp.Child).Price);
        // Opening the removal scene charges nothing and spends no action; the price is only handed
        // to the child.
        Assert.Equal(gold, user.Gold);
        Assert.Equal(1, camp._actionsLeft);
    }

    [Fact]
    public void Ignoring_the_warning_lets_the_camp_close_with_actions_left()
    {
        var (gm, camp, _) = Open(Table(), extra: false);
        RunStart.Do(gm, camp, "IgnoreClaimWarning");
        RunStart.Do(gm, camp, "ReqClose");
        Assert.Contains(camp.SceneId, gm.closedSceneIds);
    }

    /// <summary>
    /// The action is run directly on the root scene, where there is no camp to count in, and must
    /// answer with an event instead of throwing.
    /// </summary>
    [Fact]
    public void Counting_outside_a_camp_answers_that_it_was_no_camp()
    {
        var (gm, root) = RunStart.Start(Table());
        var msg = new GameMaster.CampActionUsed { Index = 0 }.Do(RunStart.UserOf(gm), root);
        Assert.Equal((int)GMEvent.SceneNotMatchedButOkay, msg.GetEventTypeMsg(GMEvent.SceneNotMatchedButOkay)!.Type);
    }
}
