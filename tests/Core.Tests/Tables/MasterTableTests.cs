/*
 * Checks what MasterTable.Load makes of a JSON document. Most tests read a valid document and look
 * at the work done after parsing: extra dungeons are merged, cards graded and collected, disabled
 * runes dropped, and skills given their texts and leader check. The closing theory feeds in
 * documents that must be refused and compares the start of the exception message, which leads to
 * the faulty record and the place inside it.
 */
namespace Core.Tests.Tables;

public class MasterTableTests
{
    static MasterTableTests() => Util.InitJsonMapper();

    private static MasterTable Load(string json) => MasterTable.Load(json, "Test");

    [Fact]
    public void Extra_dungeons_are_appended_and_emptied()
    {
        var t = Load("""{"MasterDungeons":[{"guid":"a"}],"MasterDungeonsExtra":[{"guid":"b"},{"guid":"c","Theme":"Tomb"}]}""");
        // The extras follow the regular dungeons in their own order, and the extra list is left
        // empty, not null, so its entries are held in one place.
        Assert.Equal(["a", "b", "c"], t.MasterDungeons!.Select(d => d.guid));
        Assert.Equal(Theme.Tomb, t.MasterDungeons![2].Theme);
        Assert.Empty(t.MasterDungeonsExtra!);
    }

    [Fact]
    public void Cards_are_graded_and_collected_in_list_order()
    {
        // The lists appear out of order and MasterCards already has an entry, to show that the
        // collected list is rebuilt from lists 1, 2 and 3 in that order and that whatever the
        // document put there is discarded.
        var t = Load("""
            {
              "MasterCards": [{"Id":"stale","Enabled":true}],
              "MasterCards3": [{"Id":"c3","Enabled":true,"Grade":0}],
              "MasterCards1": [{"Id":"a1","Enabled":true,"Grade":4},{"Id":"off","Enabled":false},{"Id":"b1","Enabled":true}],
              "MasterCards2": [{"Id":"a2","Enabled":true,"Grade":2},{"Id":"off2"}]
            }
            """);
        Assert.Equal(["a1", "b1", "a2", "c3"], t.MasterCards!.Select(c => c.Id));
        // List 1 keeps the grades from the document, 4 for a1 and the default 0 for b1. Lists 2
        // and 3 overwrite theirs with 1 and 2, so the 2 given for a2 becomes 1.
        Assert.Equal([4, 0, 1, 2], t.MasterCards!.Select(c => c.Grade));
        // off2 is not enabled and therefore not collected, yet it is graded like the rest of its
        // list.
        Assert.Equal(1, t.MasterCards2![1].Grade);
        // The collected list holds the same card objects as the numbered lists, so an edit through
        // one is seen through the other.
        Assert.Same(t.MasterCards1![0], t.MasterCards![0]);
    }

    [Fact]
    public void Only_enabled_runes_are_kept()
    {
        // A rune without an Enabled key counts as enabled; cards, by contrast, have to say so to
        // be collected.
        var t = Load("""{"MasterRunes":[{"Id":"a"},{"Id":"b","Enabled":false},{"Id":"c","Enabled":true}]}""");
        Assert.Equal(["a", "c"], t.MasterRunes!.Select(r => r.Id));
    }

    [Fact]
    public void Skills_of_loaded_cards_get_their_texts_and_leader_check()
    {
        var t = Load("""
            {"MasterCards1":[
              {"Id":"a","Enabled":true,"LeaderSkill":{"Trigger":"Kill"},"LeaderSkillDesc":"L",
               "PassiveSkill1":{"X":1},"PassiveSkill1Desc":"P1","PassiveSkill2Desc":"unused"},
              {"Id":"b","Enabled":true,"LeaderSkill":{"Cndts":[{"Type":"InDeck"}],"Desc":"old"},"PassiveSkill2":{}},
              {"Id":"off","Enabled":false,"LeaderSkill":{},"LeaderSkillDesc":"L"}
            ]}
            """);
        var a = t.MasterCards1![0];
        // The comparison is on text, so key order matters: Desc is written first, then a Cndts
        // list is created for CheckLeader because the skill had none.
        Assert.Equal("""{"Trigger":"Kill","Desc":"L","Cndts":[{"Type":"CheckLeader"}]}""", a.LeaderSkill!.ToJson());
        Assert.Equal("""{"X":1,"Desc":"P1"}""", a.PassiveSkill1!.ToJson());
        // A description without a skill does not bring a skill into being.
        Assert.Null(a.PassiveSkill2);
        var b = t.MasterCards1[1];
        // CheckLeader goes after the existing conditions. The card has no LeaderSkillDesc, so the
        // "old" text inside the skill is replaced with null instead of being kept.
        Assert.Equal("""{"Cndts":[{"Type":"InDeck"},{"Type":"CheckLeader"}],"Desc":null}""", b.LeaderSkill!.ToJson());
        Assert.Equal("""{"Desc":null}""", b.PassiveSkill2!.ToJson());
        // Cards that are not enabled keep their skills as written, without Desc or CheckLeader,
        // even when a description is given.
        Assert.Equal("{}", t.MasterCards1[2].LeaderSkill!.ToJson());
    }

    [Fact]
    public void Table_name_comes_from_the_loader()
    {
        // The name passed to Load wins over the one in the document.
        Assert.Equal("Test", Load("""{"TableName":"InDocument"}""").TableName);
    }

    [Fact]
    public void Omitted_keys_keep_their_defaults()
    {
        var t = Load("""{"MasterUsers":[{"Id":"u"}],"MasterCards1":[{"Enabled":true}],"MasterMapConfigs":[{}],"MasterDifficulty":[{}]}""");
        var u = t.MasterUsers![0];
        Assert.Equal((3, 7, 1.0, true), (u.SelectableCardNum, u.MaxRuneCount, u.PreserveShieldRatio, u.Holder));
        Assert.Empty(u.Skills);
        Assert.Equal(1, t.MasterCards![0].RuneCount);
        Assert.Empty(t.MasterMapConfigs![0].Level);
        Assert.Empty(t.MasterDifficulty![0].Effects);
        // Absent lists differ: MasterConfigs starts out empty while MasterArtifacts stays null, so
        // code reading the table has to allow for null there.
        Assert.Empty(t.MasterConfigs);
        Assert.Null(t.MasterArtifacts);
        Assert.Empty(t.MasterCards3 ?? []);
    }

    [Fact]
    public void Behaviour_of_classes_not_yet_checked_is_stored_untouched()
    {
        // Load does not resolve the class named in a dungeon's OnClear, so an unknown name gets
        // through here, while the same name in a map node's GenerateCndt is refused.
        var t = Load("""{"MasterDungeons":[{"guid":"d","OnClear":{"Type":"Nowhere"}}]}""");
        Assert.Equal("Nowhere", t.MasterDungeons![0].OnClear!["Type"].GetString());
    }

    /// <summary>
    /// Pairs each document with the start of its message: list name and zero-based index, then the
    /// path to the behaviour inside the record. Syntax errors outside a record are reported under
    /// MasterTable. The second row has brackets and an escaped quote inside a string, which must
    /// not upset the record count, so the fault is still placed at index 2. "No class named" means
    /// the lookup failed, while "Class ... is not" means a class was found that does not fit the
    /// field, such as CheckLeader, a condition, used in Post.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { """{"MasterArtifacts":[{"Id":"a"},{"Id":"b" "Tier":1}]}""", "MasterArtifacts[1]: Bad JSON" },
        { "{\"MasterRunes\":[{\"Id\":\"a{[\\\"\"},\n{\"Id\":\"b\"},\n{\"Id\":\"c\",]}", "MasterRunes[2]: Bad JSON" },
        { """{"MasterConfigs":[{}], "MasterUsers" 1}""", "MasterTable: Bad JSON" },
        { """{"TableName":"t","MasterPopup":{"Id":}}""", "MasterPopup: Bad JSON" },
        { """{"MasterDungeons":[{"guid":"a"},{"guid":"b","Theme":"lava"}]}""", "MasterDungeons[1]: " },
        { """{"MasterDungeonsExtra":[{"Theme":"Nowhere"}]}""", "MasterDungeonsExtra[0]: " },
        { """{"MasterUsers":[{"HP":"x","Skills":{}}]}""", "MasterUsers[0]: " },
        { """{"MasterArtifacts":[{},{},{},{"TriggeredActions":[{"EventAction":{"Type":"Nowhere"}}]}]}""",
          "MasterArtifacts[3]: TriggeredActions[0].EventAction: No class named Core.GameMaster+Nowhere" },
        { """{"MasterArtifacts":[{"TriggeredActions":[{},{"Type":"Nowhere"}]}]}""", "MasterArtifacts[0]: TriggeredActions[1]: No class named" },
        { """{"MasterArtifacts":[{"TriggeredActions":[{"EventAction":{"Chain":{"Chain":{"Type":"MasterCard"}}}}]}]}""",
          "MasterArtifacts[0]: TriggeredActions[0].EventAction.Chain.Chain: No class named Core.GameMaster+MasterCard" },
        { """{"MasterArtifacts":[{"TriggeredActions":[{"Type":"EventAction"}]}]}""", "MasterArtifacts[0]: TriggeredActions[0]: Class Core.GameMaster+EventAction is not" },
        { """{"MasterMapNodes":[{"OnSelect":{"Cndts":[{}]}}]}""", "MasterMapNodes[0]: OnSelect.Cndts[0]: " },
        { """{"MasterMapNodes":[{"OnClear":"Battle"}]}""", "MasterMapNodes[0]: OnClear: " },
        { """{"MasterPotions":[{"Skills":[{},null]}]}""", "MasterPotions[0]: Skills[1]: " },
        { """{"MasterPowerUps":[{"Extension":[{"Type":"Nowhere"}]}]}""", "MasterPowerUps[0]: Extension[0]: " },
        { """{"MasterUnknownEvents":[{"Event":{"Type":"Nowhere"}}]}""", "MasterUnknownEvents[0]: Event: " },
        { """{"MasterMonsters":[{"Id":"m","Actions":[{"Events":[{"Type":"Nowhere"}]}]}]}""", "MasterMonsters[0]: Actions[0].Events[0]: No class named Core.Nowhere" },
        { """{"MasterMonsters":[{"Id":"m","Passives2":[{"Actions":[{"Cndts":[{"Type":"MonsterPassive"}]}]}]}]}""",
          "MasterMonsters[0]: Passives2[0].Actions[0].Cndts[0]: Class Core.MonsterPassive is not" },
        { """{"MasterUnknownEvents":[{"Condition":{"Type":"CheckProgress"}}]}""", "MasterUnknownEvents[0]: Condition: Class Core.GameMaster+CheckProgress is not" },
        { """{"MasterMapNodes":[{},{"GenerateCndt":{"Type":"Nowhere"}}]}""", "MasterMapNodes[1]: GenerateCndt: No class named Core.GameMaster+Nowhere" },
        { """{"MasterMapNodes":[{"GenerateCndt":{"Min":0.5}}]}""", "MasterMapNodes[0]: GenerateCndt: " },
        { """{"MasterDifficulty":[{},{"Effects":[{"Type":"Nowhere"}]}]}""", "MasterDifficulty[1]: Effects[0]: " },
        { """{"MasterAchievements":[{"Condition":{"Type":"Nowhere"}}]}""", "MasterAchievements[0]: Condition: No class named Core.Nowhere" },
        { """{"MasterAchievements":[{"Condition":{"Trigger":"BattleWin","UserCondition":[]}}]}""", "MasterAchievements[0]: Condition: " },
        { """{"MasterCards2":[{"Enabled":true,"LeaderSkill":[1]}]}""", "MasterCards2[0]: LeaderSkill: " },
        { """{"MasterCards1":[{"Enabled":true,"LeaderSkill":{"Cndts":{}}}]}""", "MasterCards1[0]: LeaderSkill: " },
        { """{"MasterCards1":[{"LeaderSkill":{"Effects":[{},{"Type":"Nowhere"}]}}]}""",
          "MasterCards1[0]: LeaderSkill.Effects[1]: No class named Core.GameMaster+BattleScene+Nowhere" },
        { """{"MasterCards3":[{"PassiveSkill2":{"Post":[{"Type":"CheckLeader"}]}}]}""", "MasterCards3[0]: PassiveSkill2.Post[0]: Class Core.GameMaster+BattleScene+CheckLeader is not" },
        { """{"MasterCards1":[{"PassiveSkill1":{"Cndts":[{}]}}]}""", "MasterCards1[0]: PassiveSkill1.Cndts[0]: " },
        { """{"MasterRunes":[{"Skills":[{},{"Cndts":[{"Type":"Nowhere"}]}]}]}""", "MasterRunes[0]: Skills[1].Cndts[0]: No class named" },
        { """{"MasterRunes":[{"Skill":{"Pre":[{"Type":"Skill"}]}}]}""", "MasterRunes[0]: Skill.Pre[0]: No class named" },
        { """{"MasterSquads":[{"Id":"s"},null]}""", "MasterSquads[1]: a record must be a JSON object" },
        { """{"TableName":{}}""", "TableName: " },
        { """[]""", "MasterTable: " },
    };

    /// <summary>
    /// Several rows hold cards without an Enabled key and still expect a failure, so behaviours are
    /// checked even on cards that will not be collected.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void Malformed_documents_fail_naming_the_record(string json, string messageStart)
    {
        var e = Assert.Throws<MasterTableLoadException>(() => Load(json));
        // Comparing just the start leaves the wording of the mapper's or parser's own message open
        // where a row ends after the path.
        Assert.StartsWith(messageStart, e.Message);
    }
}
