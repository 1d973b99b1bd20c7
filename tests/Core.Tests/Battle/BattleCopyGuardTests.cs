/*
 * Fills one battle with nested data, clones it, and compares the clone with the live battle and
 * with the battle's JSON round trip. Loaded opens the battle and runs FillCard, FillMonster and
 * FillUser over it, so each test starts from a fresh graph. JsonMapper.Write and
 * WrittenGraph.Describe compare content, while WrittenGraph.Objects collects references to find
 * what two graphs share. A member left empty by these helpers can hide a copying mistake, so new
 * members with nested data belong in them.
 */
using Core;
using Core.Tests.Json;
using static Core.Tests.Battle.BattleFixture;
using CardEvent = Core.GameMaster.CardEvent;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Battle;

/// <summary>
/// A battle copy, made without JSON, is what its JSON form reads back as and shares nothing that changes with the
/// live battle: checked on a battle holding every kind of member, each plain member with a value of its own.
/// </summary>
public class BattleCopyGuardTests
{
    private static JsonData Json(string text) => JsonData.Parse(text);

    private static GameMaster.BattleScene.CardSkill Skill() => new()
    {
        Trigger = CardEvent.Attack,
        Effects = [Json("{\"Type\": \"AddShield\", \"Value\": 1}")],
        Cndts = [Json("{\"Type\": \"CheckLeader\"}")],
    };

    /// <summary>
    /// Throws unless the card already has BaseBuffs, LifeSkills, RecordData and at least one rune
    /// slot. The id becomes both the kill count and the generator seed, so cards filled with
    /// different ids also differ in content.
    /// </summary>
    private static void FillCard(Card card, int id)
    {
        card.AddBuff(new Buff { Stat = { ["Atk"] = 2 }, Property = { ["Element"] = "Fire" }, Skill = Skill() });
        card.BaseBuffs!.Add(new Buff { Stat = { ["Rcv"] = 1 } });
        card.RuneSlots![0] = new Rune { MasterID = "R", RuneStat = { ["Atk"] = 3, ["Tags"] = new List<object?> { "x" } }, RuneSkills = [Skill()] };
        card.LifeSkills!.Add(new GameMaster.CardLifeSkill { EventActions = [Json("{\"Type\": \"AddFood\"}")], LifeSkillExts = [Json("{}")] });
        card.RecordData!["Kills"] = id;
        card["Random"] = new SimpleRNG((uint)id);
        // The list inside the dictionary matters: a copy that stops at the outer dictionary would
        // still share the inner list.
        card["Tags"] = new Dictionary<string, object?> { ["Fast"] = true, ["List"] = new List<object?> { 1, 2.5 } };
    }

    private static void FillMonster(Monster monster)
    {
        monster.AddBuff(new MonsterBuff { Stat = "Atk", Value = 2 });
        monster.Action = MonsterAction.FromJsonText("{\"TTA\": 2, \"Events\": [{\"Type\": \"MonsterAttack\"}]}");
        monster.ActionHistory.Add(MonsterAction.FromJsonText("{\"Cndts\": [{\"Type\": \"CheckTurn\"}]}"));
        var passive = new MonsterPassive { Actions = [Json("{\"Events\": [{\"Type\": \"MonsterAttack\"}]}")] };
        // The passive holds its actions twice, raw in Actions and parsed in _actions; both are
        // filled so that neither is empty when the battle is cloned.
        passive._actions = passive.Actions.Select(MonsterAction.FromTree).ToList();
        monster["Passives"] = new List<MonsterPassive> { passive };
    }

    private static void FillUser(User user)
    {
        var artifact = new Artifact { MasterID = "Lamp", TriggeredActions = [new GameMaster.TriggeredAction { EventAction = Json("{\"Type\": \"AddFood\"}") }] };
        artifact.Abilities.Add(new Ability { Stat = User.UserAbilityType.Fire, Chain = Json("{\"Type\": \"AddFood\"}") });
        user.Artifacts.Add(artifact);
        var cardBuff = new UserCardBuff { Target = "All", Buff = Json("{\"Stat\": {\"Atk\": 1}}") };
        cardBuff.OnStart(new GameMessage(), user);
        user.CardBuffs.Add(cardBuff);
        // A null next to a filled entry makes the clone deal with empty slots too; the potions
        // below do the same.
        user.RuneInventory = [new Rune { MasterID = "R2", RuneSkills = [Skill()] }, null];
        user.Potions = [new Potion { MasterID = "Heal" }, null];
        user.AddAbility(new Ability { Stat = User.UserAbilityType.Triple, LifeTrigger = Ev.AttackStart, Chain = Json("{\"Type\": \"AddFood\"}") });
        user.Skills.Add(new UserSkill { Effects = [Json("{\"Type\": \"AddShield\"}")] });
        user.CampSkills.Add(new CampSkill { Effects = [Json("{\"Type\": \"AddFood\"}")] });
        user.ActiveInnOption = new GameMaster.InnOption { Effect = Json("{\"Type\": \"AddFood\"}") };
        user.GameStat["CardDraw"] = 2;
        var condition = new ACCheckFieldCards { FieldCardIds = ["A"] };
        condition.UserCondition.gte["HP"] = 1;
        user.OnGoingAchievements.Add(new Achievement { MasterId = "Pair", Condition = condition });
        user.AchievedAchievements.Add("Won");
        user.UnkownEventHistory["Well"] = 1;
        user.BattleHistory.Add("D1");
        user.BlockedSkills.Add(1);
        user.ExtraArtifacts.Add("Charm");
        user.JustAchieved.Add("Won");
    }

    /// <summary>A battle in its first turn holding every kind of member; its user has a card in no pile.</summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle) Loaded()
    {
        var run = NewRun(AttackingTable.Make(atk: 5));
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        var outside = Plain(run, EElement.Water, "Marked");
        run.User.AllCards.AddRange(run.User.Cards);
        battle.LastAttackCard = battle.fields[0];
        battle.VanishedCards.Add(outside);
        // This card goes into DestroyedCards with a fresh id, which is why the loop below appends
        // that pile to the user's cards before filling them.
        battle.DestroyedCards.Add(new Card(run.Master.NextObjectId(), BattleFixture.Card("Gone", EElement.Fire)));
        foreach (var (card, i) in run.User.Cards.Concat(battle.DestroyedCards).Select((c, i) => (c, i)))
            FillCard(card, i + 1);
        foreach (var monster in battle.stages.SelectMany(s => s.Monsters))
            FillMonster(monster);
        FillUser(run.User);
        battle.WildElements.Add(EElement.Fire);
        battle.DroppedPotions.Add("Heal");
        battle.CurrentCombos.Add(new CombinationInfo { cardIds = ["1"], Multiplier = 1.5 });
        (battle.OnWin, battle.OnLose, battle.OnTimeOut, battle.OnStart, battle.OnClose) =
            (Json("{\"Type\": \"AddFood\"}"), Json("{}"), null, Json("{}"), null);
        // One action object is placed in three spots: under key 7, as the battle's Chain, and
        // under key 8 of the child scene. The clone must cope with meeting the same source object
        // repeatedly.
        var chained = Util.ToObject<GameMaster.EventAction>(Json("{\"Type\": \"AddFood\", \"Cndts\": [{}], \"Chain\": {}}"));
        battle.OnChildClosed["7"] = chained;
        battle.Chain = chained;
        battle.Child = new BattlePlace { Background = "bg", OnChildClosed = { ["8"] = chained } };
        WrittenGraph.FillPlainMembers(battle, run.User);
        return (run, battle);
    }

    /// <summary>
    /// The expected battle is read back before Clone runs. Its user is checked apart, against the
    /// live user's text, both inside the cloned battle and for a direct User.Clone.
    /// </summary>
    [Fact]
    public void The_copy_writes_as_the_battle_its_JSON_form_reads_back_as()
    {
        var (run, battle) = Loaded();
        var read = Util.ToObject<GameMaster.Scene>(JsonMapper.ToTree(battle));

        var copy = (GameMaster.BattleScene)battle.Clone();

        Assert.Equal(JsonMapper.Write(read), JsonMapper.Write(copy));
        Assert.Equal(WrittenGraph.Describe(read), WrittenGraph.Describe(copy));
        Assert.Equal(JsonMapper.Write(run.User), JsonMapper.Write(copy.user));
        Assert.Equal(JsonMapper.Write(run.User), JsonMapper.Write(run.User.Clone()));
    }

    /// <summary>Read back, a missing action is a null node, so a copy holds one where the live battle holds none.</summary>
    [Fact]
    public void The_copys_user_reads_as_the_users_JSON_form_but_keeps_its_achievement_conditions_typed()
    {
        var (run, battle) = Loaded();
        // Cleared before the tree is written and before the clone is made, so both sides start
        // from the missing action.
        run.User._abilities[0].Chain = null;
        var tree = JsonMapper.ToTree(run.User);
        var read = JsonMapper.Read<User>(tree);
        read.RestoreFromJson(tree);

        var copy = ((GameMaster.BattleScene)battle.Clone()).user!;

        // The condition's path is skipped on both sides, since the clone keeps a typed condition
        // there; the IsType checks below cover it instead.
        Assert.Equal(WrittenGraph.Describe(read, ".OnGoingAchievements[0].Condition"),
            WrittenGraph.Describe(copy, ".OnGoingAchievements[0].Condition"));
        Assert.True(copy._abilities[0].Chain!.IsNull);
        Assert.IsType<ACCheckFieldCards>(copy.OnGoingAchievements[0].Condition);
        Assert.IsType<ACCheckFieldCards>(run.User.Clone().OnGoingAchievements[0].Condition);
    }

    [Fact]
    public void The_copy_shares_no_changing_object_with_the_live_battle()
    {
        var (run, battle) = Loaded();
        var live = WrittenGraph.Objects(battle);
        // The user's objects are added explicitly, so the check does not depend on the walk from
        // the battle reaching the user.
        live.UnionWith(WrittenGraph.Objects(run.User));

        var copy = (GameMaster.BattleScene)battle.Clone();

        var shared = WrittenGraph.Objects(copy).Concat(WrittenGraph.Objects(copy.user!)).Where(live.Contains);
        Assert.Empty(shared.Select(o => o.GetType().Name));
        // NotSame also fails when both sides are null, so at least one of the two buffs must have
        // its _buff set.
        Assert.NotSame(run.User.CardBuffs[0]._buff, copy.user!.CardBuffs[0]._buff);
    }

    [Fact]
    public void A_user_clone_shares_only_its_own_abilities_with_the_original()
    {
        var (run, _) = Loaded();
        var live = WrittenGraph.Objects(run.User);

        var copy = run.User.Clone();

        var shared = WrittenGraph.Objects(copy).Where(live.Contains).ToList();
        // Equality works both ways: a shared object beyond the abilities fails, and so does an
        // ability that the clone copied. The battle's clone is held to a stricter rule in the test
        // above, where the user inside it may not share even these.
        Assert.Equal(run.User._abilities.Cast<object>(), shared);
    }
}
