/*
 * Covers an artifact from its making to its effects: building it from a master record, loading and
 * writing its JSON, and running its triggered actions. OnEvent runs the actions whose trigger
 * matches, and puts one ArtifactActivated child before the first of them that would have an
 * effect. OnStart does the same for the ArtifactStarted trigger, and User.AddArtifact joins both,
 * running the new artifact's start and then raising ArtifactAdded for the artifacts the user owns.
 * The order of the message's children is the main thing checked.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Users.UserFixtures;
using AbilityType = Core.User.UserAbilityType;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class ArtifactTests
{
    /// <summary>
    /// Runs once before the first test here, because the tests read enums and artifacts from JSON.
    /// </summary>
    static ArtifactTests() => Util.InitJsonMapper();

    private static MasterArtifact Master(string id, string triggers) => new()
    {
        Id = id,
        TriggeredActions = JsonData.Parse(triggers).Items.ToList(),
    };

    [Fact]
    public void Built_from_its_master_with_triggers_read_by_name()
    {
        // The second entry is an empty object, which shows the defaults: its trigger becomes
        // ArtifactStarted.
        var master = Master("Lamp", $"[{{\"Trigger\": \"GetGold\", \"EventAction\": {OpenSceneAction()}}}, {{}}]");

        var artifact = new Artifact(master);

        Assert.Equal(("Lamp", 0, false, 0), (artifact.MasterID, artifact.Id, artifact.Destroyed, artifact.MaxAccum));
        Assert.Equal([Ev.GetGold, Ev.ArtifactStarted], artifact.TriggeredActions.Select(t => t.Trigger));
        Assert.Equal("OpenScene", artifact.TriggeredActions[0].EventAction!["Type"].GetString());
        Assert.Empty(artifact.Abilities);
        Assert.Empty(new Artifact().TriggeredActions);
    }

    [Fact]
    public void Loads_its_written_form()
    {
        // The trigger is given as a number here and the ability's LifeTrigger as a name, so both
        // forms must load; 19 reads as GetGold.
        var json = JsonData.Parse(
            "{\"MasterID\": \"Lamp\", \"Id\": 12, \"MaxAccum\": 3, \"Destroyed\": true," +
            " \"TriggeredActions\": [{\"Trigger\": 19}]," +
            " \"Abilities\": [{\"Stat\": \"Fire\", \"Value\": 0.5, \"Life\": 2, \"LifeTrigger\": \"TurnPassed\"}]}");

        var artifact = Artifact.Load(json);

        Assert.Equal(("Lamp", 12, 3, true), (artifact.MasterID, artifact.Id, artifact.MaxAccum, artifact.Destroyed));
        Assert.Equal(Ev.GetGold, Assert.Single(artifact.TriggeredActions).Trigger);
        var ability = Assert.Single(artifact.Abilities);
        Assert.Equal((AbilityType.Fire, 0.5, 2, Ev.TurnPassed), (ability.Stat, ability.Value, ability.Life, ability.LifeTrigger));
    }

    [Fact]
    public void Written_with_its_members_in_their_saved_order()
    {
        var artifact = new Artifact { MasterID = "Lamp", Id = 7, MaxAccum = 3, Destroyed = true };
        artifact.TriggeredActions.Add(new GameMaster.TriggeredAction { Trigger = Ev.GetGold });
        artifact.AddAbility(new Ability { Stat = AbilityType.Fire, Value = 0.5 });

        var written = JsonData.Parse(Util.SerializeJson(artifact));

        // Fixes the order of the keys as well as their presence, so moving a serialized member of
        // Artifact breaks this test.
        Assert.Equal(["MasterID", "Id", "TriggeredActions", "Destroyed", "MaxAccum", "Abilities"], written.Keys);
        var back = Artifact.Load(written);
        // Compares the text of both objects, so a member lost in loading shows up without being
        // listed here.
        Assert.Equal(Util.SerializeJson(artifact), Util.SerializeJson(back));
    }

    [Fact]
    public void Loading_without_lists_leaves_them_empty()
    {
        var artifact = Artifact.Load(JsonData.Parse("{\"MasterID\": \"Lamp\", \"Id\": 4}"));

        Assert.Equal((4, 0, false), (artifact.Id, artifact.MaxAccum, artifact.Destroyed));
        Assert.Empty(artifact.TriggeredActions);
        Assert.Empty(artifact.Abilities);
    }

    [Fact]
    public void Two_actions_on_the_event_are_announced_once_then_both_answer()
    {
        var (user, scene) = NewUser();
        // Two actions match GetGold and share one announcement, whose Delay is true because the
        // first of them is blocking. The UseFood action must stay silent.
        var artifact = Artifact(6, (Ev.GetGold, OpenSceneAction(blocking: true)), (Ev.GetGold, OpenSceneAction()),
            (Ev.UseFood, OpenSceneAction()));
        var msg = new GameMessage();

        artifact.OnEvent(scene, msg, Ev.GetGold, user);

        Assert.Equal([GMEvent.ArtifactActivated, GMEvent.SceneChildAdded, GMEvent.SceneChildAdded], Kinds(msg));
        Assert.Equal((6, true), (msg.GetChildren()[0][MsgKey.ArtifactId], msg.GetChildren()[0][MsgKey.Delay]));
    }

    [Fact]
    public void The_announcement_waits_for_the_first_action_that_would_do_something()
    {
        var (user, scene) = NewUser();
        // The first action's condition never holds, yet it still runs and leaves its
        // SceneChildAdded, so that child comes before the announcement. Its blocking flag must not
        // reach Delay, which is false as for the second action.
        var artifact = Artifact(6, (Ev.GetGold, OpenSceneAction(Never, blocking: true)), (Ev.GetGold, OpenSceneAction()));
        var msg = new GameMessage();

        artifact.OnEvent(scene, msg, Ev.GetGold, user);

        Assert.Equal([GMEvent.SceneChildAdded, GMEvent.ArtifactActivated, GMEvent.SceneChildAdded], Kinds(msg));
        Assert.Equal(false, msg.GetChildren()[1][MsgKey.Delay]);
    }

    [Fact]
    public void Actions_that_would_do_nothing_are_run_but_not_announced()
    {
        var (user, scene) = NewUser();
        var artifact = Artifact(6, (Ev.GetGold, OpenSceneAction(Never)));
        var msg = new GameMessage();

        artifact.OnEvent(scene, msg, Ev.GetGold, user);

        // The action's own child is there, but with no effect to expect there is no
        // ArtifactActivated before it.
        Assert.Equal([GMEvent.SceneChildAdded], Kinds(msg));
    }

    [Fact]
    public void Starting_runs_the_start_triggers()
    {
        var (user, scene) = NewUser();
        var artifact = Artifact(6, (Ev.ArtifactStarted, OpenSceneAction()), (Ev.GetGold, OpenSceneAction()));
        var msg = new GameMessage();

        artifact.OnStart(scene, msg, user);

        Assert.Equal([GMEvent.ArtifactActivated, GMEvent.SceneChildAdded], Kinds(msg));
    }

    [Fact]
    public void Adding_an_artifact_runs_its_start_then_raises_ArtifactAdded_for_every_artifact()
    {
        var (user, scene) = NewUser();
        // The owned artifact also has a start action, which must not run when another artifact is
        // started.
        var owned = Artifact(1, (Ev.ArtifactAdded, OpenSceneAction()), (Ev.ArtifactStarted, OpenSceneAction()));
        user.Artifacts.Add(owned);
        var added = Artifact(2, (Ev.ArtifactStarted, OpenSceneAction()), (Ev.ArtifactAdded, OpenSceneAction()));

        var msg = user.AddArtifact(scene, added);

        Assert.Equal(GMEvent.AddArtifact, (GMEvent)msg.Type);
        Assert.Same(added, msg[MsgKey.Artifact]);
        Assert.Equal([GMEvent.ArtifactActivated, GMEvent.SceneChildAdded, GMEvent.ArtifactActivated, GMEvent.SceneChildAdded,
            GMEvent.ArtifactActivated, GMEvent.SceneChildAdded], Kinds(msg));
        // The first 2 is the new artifact's own start; 1 and 2 then answer ArtifactAdded in list
        // order. The new artifact must therefore be in the user's list before that event is
        // raised.
        Assert.Equal([2, 1, 2], msg.GetChildren().Where(c => c.Type == (int)GMEvent.ArtifactActivated).Select(c => c[MsgKey.ArtifactId]));
        Assert.Equal([owned, added], user.Artifacts);
        Assert.Contains("A2", user.addedArtifactIds);
        Assert.Equal(1, user.GameStat["ArtifactAdded"]);
        // The start is run on the artifact itself and not raised as a user event, so it leaves no
        // statistic.
        Assert.False(user.GameStat.ContainsKey("ArtifactStarted"));
        Assert.Null(user.ActiveArtifact);
    }

    [Fact]
    public void Adding_from_a_master_record_takes_the_next_object_id()
    {
        var master = RunStart.Master(firstId: 70);
        var (user, _) = NewUser();
        var scene = SceneOf(user, master);

        user.AddArtifact(scene, Master("Lamp", "[]"));

        var artifact = Assert.Single(user.Artifacts);
        // With firstId 70 the artifact receives 71, which shows that the id is drawn from the
        // master's counter and not from the record.
        Assert.Equal(("Lamp", 71), (artifact.MasterID, artifact.Id));
        Assert.Equal(["Lamp"], user.ArtifactIds);
    }
}
