/*
 * Drives the root scene's developer actions and its deck viewer, and checks both the answer's
 * message tree and the run state left behind. Each test starts its own run with RunStart.Start,
 * which leaves the first level's map on top, then sends actions by name through RunStart.Do and
 * looks up messages by event type. Where recording matters, the run is rebuilt from its recorded
 * actions with RunStart.Replay and compared with the live one.
 */
using Core;
using Core.Tool;

namespace Core.Tests.Run;

public class RootSceneDeveloperTests
{
    [Fact]
    public void Recover_HP_heals_one_and_clears_ailments_in_one_answer()
    {
        var (gm, root) = RunStart.Start();
        var user = RunStart.UserOf(gm);
        (user.HP, user.MaxHP, user.Bleed, user.Poison) = (10, 40, 2, 3);
        var answer = RunStart.Do(gm, root, "Cheat_RecoverHP");
        var max = answer.GetEventTypeMsg(GMEvent.UserMaxHPRecovered)!;
        // The HP and ailment messages are children of the maximum-HP message, so it is prepended
        // to them to compare the whole order in one list.
        Assert.Equal([(int)GMEvent.UserMaxHPRecovered, (int)GMEvent.UserHPRecovered, (int)GMEvent.UserBleedCleared,
            (int)GMEvent.UserPoisonCleared], max.GetChildren().Prepend(max).Select(m => m.Type));
        // Maximum and current HP each rise by one, 10 of 40 to 11 of 41, while bleed and poison
        // drop to zero whatever they were.
        Assert.Equal((11, 41, 0, 0), (user.HP, user.MaxHP, user.Bleed, user.Poison));
    }

    [Fact]
    public void Mana_gold_and_exhaustion()
    {
        var (gm, root) = RunStart.Start();
        var user = RunStart.UserOf(gm);
        // The table's hero has 4 MP, so lowering it first makes the refill visible.
        user.MP = 1;
        RunStart.Do(gm, root, "Cheat_RecoverMP");
        Assert.Equal(user.MaxMP, user.MP);
        RunStart.Do(gm, root, "Cheat_Gold");
        // The table's hero starts with 100 gold, so the cheat has brought in another 100.
        Assert.Equal(200, user.Gold);
        var exhausted = RunStart.Do(gm, root, "Cheat_Exhaust").GetEventTypeMsg(GMEvent.UserDamaged)!;
        Assert.Equal((1, 0), (user.HP, user.MP));
        // Single also fails on a second child, so the mana spent is the one thing reported under
        // the damage.
        Assert.Equal((int)GMEvent.SpendMana, exhausted.GetChildren().Single().Type);
    }

    [Fact]
    public void The_achievement_toast_names_an_enabled_achievement()
    {
        var table = RunStart.Table();
        // The disabled achievement stands first, so simply taking the first entry would name the
        // wrong one.
        table.MasterAchievements = [new MasterAchievement { Id = "Off" }, new MasterAchievement { Id = "On", Enabled = true }];
        var (gm, root) = RunStart.Start(table);
        var toast = RunStart.Do(gm, root, "Cheat_AchievementToast").GetEventTypeMsg(GMEvent.AchievementCompleted)!;
        Assert.Equal("On", toast[MsgKey.AchievementId]);
        // Clearing the list reaches the running game through the table it was started on; with
        // nothing left to name, the answer carries no event.
        table.MasterAchievements.Clear();
        Assert.Empty(RunStart.Types(RunStart.Do(gm, root, "Cheat_AchievementToast")));
    }

    [Theory]
    [InlineData("OnCardCheat", typeof(CardCheatScene))]
    [InlineData("OnRuneCheat", typeof(RuneCheatScene))]
    [InlineData("OnArtifactCheat", typeof(ArtifactCheatScene))]
    [InlineData("OnPotionCheat", typeof(PotionCheatScene))]
    public void A_cheat_scene_opens_on_top_once(string action, Type sceneType)
    {
        var (gm, root) = RunStart.Start();
        var map = gm.GetTopScene();
        var push = RunStart.Do(gm, root, action).GetEventTypeMsg(GMEvent.SceneChildAdded)!;
        var cheat = gm.GetTopScene();
        Assert.IsType(sceneType, cheat);
        Assert.Same(map, cheat.Parent);
        // The push message names the parent by its scene id and describes the new scene in its
        // first child.
        Assert.Equal((map.SceneId, sceneType.Name), (push[MsgKey.SceneId], push.GetChildren()[0][MsgKey.SceneType]));
        // The repeated action goes to the root while the cheat scene is still open. It answers
        // without events instead of throwing, and the same instance stays on top.
        Assert.Empty(RunStart.Types(RunStart.Do(gm, root, action)));
        Assert.Same(cheat, gm.GetTopScene());
    }

    [Fact]
    public void The_card_cheat_stays_shut_over_the_monster_cheat_but_other_kinds_stack()
    {
        var (gm, root) = RunStart.Start();
        var monster = new MonsterCheatScene();
        // Init ties the scene to the master and its parent, but PushChild is what puts it on the
        // chain, so both are needed before the root can find it open.
        monster.Init(gm, gm.GetTopScene(), 1);
        gm.GetTopScene().PushChild(monster);
        Assert.Empty(RunStart.Types(RunStart.Do(gm, root, "OnCardCheat")));
        RunStart.Do(gm, root, "OnRuneCheat");
        Assert.IsType<RuneCheatScene>(gm.GetTopScene());
        RunStart.Do(gm, root, "OnPotionCheat");
        Assert.IsType<PotionCheatScene>(gm.GetTopScene());
    }

    [Fact]
    public void Cheat_scenes_are_recorded_and_replayed()
    {
        var table = RunStart.Table();
        var (gm, root) = RunStart.Start(table);
        RunStart.Do(gm, root, "OnCardCheat");
        RunStart.Do(gm, gm.GetTopScene(), "Close");
        RunStart.Do(gm, root, "OnArtifactCheat");
        RunStart.Do(gm, root, "Cheat_Gold");
        // StartGame comes from RunStart.Start. Closing a scene is recorded like any other action,
        // otherwise a replay would still have the card cheat open.
        Assert.Equal(["StartGame", "OnCardCheat", "Close", "OnArtifactCheat", "Cheat_Gold"],
            gm.gameSeed.UserActions!.Select(a => a["Action"]));
        // The replay begins on a fresh profile and repeats the five actions, so it must end in the
        // same state with the artifact cheat, which was not closed, on top.
        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.IsType<ArtifactCheatScene>(restored.GetTopScene());
    }

    [Fact]
    public void The_deck_viewer_opens_on_top_and_refuses_a_second_one()
    {
        var (gm, root) = RunStart.Start();
        var map = gm.GetTopScene();
        var push = RunStart.Do(gm, root, "OpenDeck").GetEventTypeMsg(GMEvent.SceneChildAdded)!;
        var viewer = Assert.IsType<GameMaster.MyCards>(gm.GetTopScene());
        Assert.Same(map, viewer.Parent);
        Assert.Equal("MyCards", push.GetChildren()[0][MsgKey.SceneType]);
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, root, "OpenDeck"));
        // A second deck viewer is refused with an error, unlike a second cheat scene, and the
        // reason sits in the inner exception.
        Assert.Equal("AlreadyOpened", e.InnerException!.Message);
        RunStart.Do(gm, viewer, "Close");
        Assert.Same(map, gm.GetTopScene());
        // Closing a map advances the level, so this makes sure that closing the viewer above it
        // does not.
        Assert.Equal(0, root.WorldLevel);
    }

    [Fact]
    public void The_deck_viewer_draws_the_next_maps_seed_and_the_replay_keeps_it()
    {
        var table = RunStart.Table();
        // Both runs share the table and the default seed, so opening and closing the viewer is the
        // only difference between them.
        var (plain, plainRoot) = RunStart.Start(table);
        RunStart.Do(plain, plain.GetTopScene(), "Close");
        var (viewed, viewedRoot) = RunStart.Start(table);
        RunStart.Do(viewed, viewedRoot, "OpenDeck");
        RunStart.Do(viewed, viewed.GetTopScene(), "Close");
        // The first Close shuts the viewer and this one the map beneath it, which opens the next
        // level's map.
        RunStart.Do(viewed, viewed.GetTopScene(), "Close");
        // Opening the viewer uses up a draw that the next map's seed depends on. Dropping that
        // draw would change the maps that recorded runs replay to.
        Assert.NotEqual(plain.GetTopScene().random.m_z, viewed.GetTopScene().random.m_z);
        var restored = RunStart.Replay(viewed, table);
        Assert.Equal(viewed.GetTopScene().random.m_z, restored.GetTopScene().random.m_z);
        Assert.Equal(viewed.StateJson(), restored.StateJson());
    }
}
