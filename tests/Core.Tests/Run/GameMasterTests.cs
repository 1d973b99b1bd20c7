/*
 * Covers the life of a game from its seed record: Init opens the hero selection, actions sent to
 * it prepare the run, and StartGame builds the user and the root scene beneath it. The record
 * gathers the actions as they are played, so a second GameMaster given a copy of it replays them
 * and must reach the same state. That depends on ids and random numbers following from the seed
 * alone. The remaining tests cover object creation and looking up scenes in the chain.
 */
using Core;

namespace Core.Tests.Run;

public class GameMasterTests
{
    /// <summary>
    /// The first scene takes its id straight from the counter: 4294967295 leaves 7295 and 123456
    /// leaves 3456.
    /// </summary>
    [Theory]
    [InlineData(4294967295u, 7295)]
    [InlineData(0u, 0)]
    [InlineData(123456u, 3456)]
    public void Counter_starts_at_the_seed_modulo_ten_thousand(uint seed, int firstId)
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(seed));
        Assert.Equal(firstId, gm.GetTopScene().SceneId);
        Assert.IsType<GameMaster.UserSelectScene>(gm.GetTopScene());
        // The scene's generator is not seeded with the record's seed itself but with the first
        // number drawn from a generator that was.
        Assert.Equal(new SimpleRNG(new SimpleRNG(seed).GetUint()).m_z, gm.GetTopScene().random.m_z);
    }

    [Fact]
    public void Empty_record_answers_the_opening_with_enter_fresh_one_the_whole_chain()
    {
        var gm = new GameMaster();
        var record = RunFixture.Record(5);
        var opening = gm.Init(RunFixture.Table(), record);
        Assert.Equal((int)GMEvent.OpenScene, opening.Type);
        Assert.Equal("UserSelectScene", opening[MsgKey.SceneType]);
        Assert.Equal(0, opening[MsgKey.ParentId]);

        gm.CustomSceneAction(RunFixture.Act(gm.GetTopScene(), "StartGame"), true);
        // The same record now holds the StartGame action, so Init on a copy replays it, and the
        // root scene's opening arrives as a child of the selection's opening.
        var restored = new GameMaster();
        var loaded = restored.Init(RunFixture.Table(), Util.DeserializeJson<GameSeed>(Util.SerializeJson(record)));
        Assert.Equal("UserSelectScene", loaded[MsgKey.SceneType]);
        var rootOpening = loaded.GetChildren().Single(c => c.Type == (int)GMEvent.OpenScene);
        Assert.Equal("RootScene", rootOpening[MsgKey.SceneType]);
    }

    /// <summary>
    /// The offered index, not the position in the master table, decides the hero. StartGame then
    /// marks the selection as expired and hangs the root scene under it, and both scenes share one
    /// user object.
    /// </summary>
    [Fact]
    public void Start_game_builds_the_user_from_the_offered_hero_and_its_squad()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(9));
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        // Index 1 is the second offered hero (the disabled one in between is not offered).
        gm.CustomSceneAction(RunFixture.Act(select, "SelectUser", (MsgKey.Index, 1)), true);
        gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true);
        var user = select.runUser!;
        Assert.Equal("Sage", user.UserMasterId);
        Assert.Equal(new[] { "Druid", "Shade" }, user.Cards.Select(c => (string)c["MasterId"]!));
        Assert.Equal((int)EElement.Earth, user.Cards[1]["Element"]);
        Assert.True(select.Expired);
        Assert.IsType<GameMaster.RootScene>(select.Child);
        Assert.Same(user, select.Child!.user);
    }

    [Fact]
    public void Squad_element_suffix_applies_only_to_wild_cards()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(9));
        var select = (GameMaster.UserSelectScene)gm.GetTopScene();
        // No hero is selected here, so the run starts with the one offered first.
        gm.CustomSceneAction(RunFixture.Act(select, "StartGame"), true);
        var u = select.runUser!;
        Assert.Equal(new[] { "Knight", "Druid", "Shade", "Knight" }, u.Cards.Select(c => (string)c["MasterId"]!));
        // The cards are compared by position, as the squad gives their order and Knight occurs
        // twice in it.
        Assert.Equal((int)EElement.Water, u.Cards[2]["Element"]);
        Assert.Equal((int)EElement.Fire, u.Cards[3]["Element"]);
        Assert.Equal(new[] { "Crown", "Lamp" }, u.Artifacts.Select(a => a.MasterID));
        Assert.Equal(2, u.Potions.Count);
        // An unfilled potion slot is kept as null, so Potions.Count is the number of slots and not
        // of potions held.
        Assert.Null(u.Potions[1]);
        Assert.Equal(new[] { "Rich" }, u.OnGoingAchievements.Select(a => a.MasterId));
    }

    /// <summary>
    /// With nothing cleared the highest choice accepted is 2, and with 0 and 1 cleared it is 3; one
    /// step beyond either limit is refused.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 2, true)]
    [InlineData(new int[0], 3, false)]
    [InlineData(new[] { 0, 1 }, 3, true)]
    [InlineData(new[] { 0, 1 }, 4, false)]
    public void DifficultyIsLimitedByClearedDifficulties(int[] cleared, int wanted, bool accepted)
    {
        var profile = new UserInfo();
        profile.PlayerSetups.Add(new UserInfo.PlayerSetup { ArtifactIds = ["Lamp", "", ""], ClearedDifficulties = cleared.ToList() });
        profile.PlayerSetups.Add(new UserInfo.PlayerSetup { ArtifactIds = ["Lamp", "", ""] });
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(3, profile));
        var act = RunFixture.Act(gm.GetTopScene(), "SelectDifficulty", (MsgKey.Difficulty, wanted));
        if (accepted)
        {
            var answer = gm.CustomSceneAction(act, true)!;
            Assert.Equal(wanted, answer.GetEventTypeMsg(GMEvent.SelectDifficulty)![MsgKey.Difficulty]);
        }
        else
        {
            var e = Assert.Throws<SceneActionException>(() => gm.CustomSceneAction(act, true));
            Assert.Equal("Wrong Difficulty", e.InnerException!.Message);
            // A refused choice must leave the stored difficulty at its starting value.
            Assert.Equal(0, ((GameMaster.UserSelectScene)gm.GetTopScene()).selectedDifficulties[0]);
        }
    }

    [Fact]
    public void Artifact_slots_select_and_unselect()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(3));
        var s = (GameMaster.UserSelectScene)gm.GetTopScene();
        Assert.Equal(new[] { "Lamp", "", "" }, s.selectedArtifactLists[0]);
        // There is one list per offered hero, and the actions below change the list of the hero
        // selected at the start.
        Assert.Equal(2, s.selectedArtifactLists.Count);
        gm.CustomSceneAction(RunFixture.Act(s, "SelectArtifact", (MsgKey.SlotIndex, 2), (MsgKey.ArtifactId, "Lamp")), true);
        // Repeating the same choice changes nothing, so the second child of the answer comes back
        // without any keys.
        Assert.Empty(gm.CustomSceneAction(RunFixture.Act(s, "SelectArtifact", (MsgKey.SlotIndex, 2), (MsgKey.ArtifactId, "Lamp")), true)!.GetChildren()[1].Keys);
        // Unselecting names the artifact and not a slot, and afterwards no slot holds Lamp.
        var cleared = gm.CustomSceneAction(RunFixture.Act(s, "UnselectArtifact", (MsgKey.ArtifactId, "Lamp")), true)!;
        Assert.IsType<GameMaster.UserSelectScene.ArtifactChanged>(cleared.GetChildren()[1]);
        Assert.Equal(new[] { "", "", "" }, s.selectedArtifactLists[0]);
    }

    [Fact]
    public void Replay_of_a_saved_record_rebuilds_the_same_state_and_answers_alike()
    {
        var table = RunFixture.Table();
        var live = new GameMaster();
        var record = RunFixture.Record(77);
        live.Init(table, record);
        var s = live.GetTopScene();
        live.CustomSceneAction(RunFixture.Act(s, "SelectUser", (MsgKey.Index, 1)), true);
        // Difficulty 9 is refused, but the attempt still enters the record. The replay meets the
        // same refusal, notes it in ReplayFailures and carries on, which is why exactly one
        // failure is expected below.
        Assert.Throws<SceneActionException>(() => live.CustomSceneAction(RunFixture.Act(s, "SelectDifficulty", (MsgKey.Difficulty, 9)), true));
        live.CustomSceneAction(RunFixture.Act(s, "SelectArtifact", (MsgKey.SlotIndex, 1), (MsgKey.ArtifactId, "Horn")), true);
        live.CustomSceneAction(RunFixture.Act(s, "StartGame"), true);
        var root = live.GetTopScene();
        var user = root.user!;
        // This call bypasses the recorded actions, so the replay knows nothing of it. The states
        // can match only because a refused payment leaves no trace.
        Assert.Throws<RuleRefusal>(() => user.SpendGold(root, 1000));

        var restored = new GameMaster();
        restored.Init(table, Util.DeserializeJson<GameSeed>(Util.SerializeJson(record)));
        Assert.Equal(live.StateJson(), restored.StateJson());
        Assert.Single(restored.ReplayFailures);

        // The action is built for the live root scene, yet the restored game accepts it too,
        // because the replay gave its scenes the same ids. Equal answers and states afterwards
        // show that the games also continue alike.
        var next = RunFixture.Act(root, "IgnoreClaimWarning");
        Assert.Equal(Util.SerializeJson(live.CustomSceneAction(next, true)), Util.SerializeJson(restored.CustomSceneAction(next, true)));
        Assert.Equal(live.StateJson(), restored.StateJson());
    }

    [Fact]
    public void Created_objects_take_the_next_ids()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(100));
        // The next id is read first, since each creation below uses up one number: card, copy,
        // rune and potion take four in a row. A cloned card gets an id of its own. Cards store
        // theirs as text, runes and potions as numbers.
        int next = gm.nextObjectId;
        var card = gm.CreateCard("Knight");
        var copy = gm.CloneCard(card);
        var rune = gm.CreateRune("Ember");
        var potion = gm.CreatePotion(gm.MasterTable.MasterPotions![1])!;
        Assert.Equal(next.ToString(), card["Id"]);
        Assert.Equal((next + 1).ToString(), copy["Id"]);
        Assert.Equal(next + 2, rune.Id);
        Assert.Equal(1, rune.RuneStat["Atk"]);
        Assert.Equal((next + 3, 2, 2), (potion.Id, potion.MaxUseCount, potion.RemainUseCount));
        // Creating from no potion master gives null, whereas an unknown card or rune name throws.
        Assert.Null(gm.CreatePotion(null));
        Assert.Throws<KeyNotFoundException>(() => gm.CreateCard("Nope"));
        Assert.Throws<KeyNotFoundException>(() => gm.CreateRune("Nope"));
    }

    [Fact]
    public void Scene_lookups_walk_the_chain()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(1));
        gm.CustomSceneAction(RunFixture.Act(gm.GetTopScene(), "StartGame"), true);
        var top = gm.GetTopScene();
        // After StartGame the top scene lies below the root scene, so finding the root by id or by
        // type means searching past the top.
        var root = top.Parent!;
        Assert.Same(top, gm.GetScene(""));
        Assert.Same(root, gm.GetScene(root.SceneId.ToString()));
        Assert.Same(root, gm.GetSceneByType<GameMaster.RootScene>());
        // A type that is absent from the chain gives null, while an unknown id throws and an id
        // that is not a number fails in parsing.
        Assert.Null(gm.GetSceneByType<SceneChainTests.TraceScene>());
        Assert.Equal("Not found", Assert.Throws<KeyNotFoundException>(() => gm.GetScene("99999")).Message);
        Assert.Throws<FormatException>(() => gm.GetScene("x"));
    }
}
