/*
 * Guards against stale answers when a user's artifacts, actions or abilities change after they
 * have been read. Prepared reads the event answers and the Fire sum once while neither finds
 * anything, Change then alters the user by one route, and the theory reads both again. The routes
 * differ on purpose, covering adding in place, replacing a whole list, going through AddAbility
 * and cloning. Two further tests cover destroying and restoring an artifact, and changing a copy
 * without touching its original.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using AbilityType = Core.User.UserAbilityType;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

/// <summary>What answers a user event and what ability sums read is found again after any change of the lists.</summary>
public class UserEventIndexTests
{
    static UserEventIndexTests() => Util.InitJsonMapper();

    /// <summary>A user whose event answers and ability sums were read once, before the change.</summary>
    private static (User user, UserScene scene, Artifact artifact) Prepared()
    {
        var (user, scene) = NewUser(gold: 10);
        // Listens to SpendGold, so the GetGold raised below finds no answer and any later one must
        // come from the change.
        var artifact = Artifact(3, (Ev.SpendGold, OpenSceneAction()));
        user.Artifacts.Add(artifact);
        // Raised only for the reading it causes; the message is dropped.
        user.OnEvent(scene, new GameMessage(), Ev.GetGold, 1);
        Assert.Equal(0, user.GetAbilityStat(AbilityType.Fire));
        return (user, scene, artifact);
    }

    /// <summary>
    /// One activation gives two messages: the artifact's own, then the scene its action opens.
    /// </summary>
    private static readonly GMEvent[] Activated = [GMEvent.ArtifactActivated, GMEvent.SceneChildAdded];

    /// <summary>Each change, the answers to GetGold after it and the Fire sum after them.</summary>
    public static TheoryData<string, GMEvent[], double> Changes => new()
    {
        { "artifact added", Activated, 0.5 },
        { "action added", Activated, 0.5 },
        { "actions replaced", Activated, 0.5 },
        { "own ability added", [GMEvent.UserAbilityRemoved], 0 },
        { "artifact ability added", [GMEvent.ArtifactAbilityRemoved], 0 },
        { "artifact abilities replaced", [GMEvent.ArtifactAbilityRemoved], 0 },
        { "artifact given an ability", [GMEvent.ArtifactAbilityRemoved], 0 },
        { "artifacts replaced", Activated, 0.5 },
        { "user copied", [GMEvent.UserAbilityRemoved], 0 },
    };

    /// <summary>Makes the change; the user (or its copy) now answers GetGold and holds 0.5 Fire.</summary>
    private static User Change(string change, User user, Artifact artifact)
    {
        // With life 1 on GetGold, the first such event uses it up: the answer is a removal message
        // and Fire drops from 0.5 to 0. The cases with an untimed ability keep 0.5.
        var timed = Ability(AbilityType.Fire, 0.5, life: 1, trigger: Ev.GetGold);
        switch (change)
        {
            case "artifact added":
                var added = Artifact(4, (Ev.GetGold, OpenSceneAction()));
                added.Abilities.Add(Ability(AbilityType.Fire, 0.5));
                user.Artifacts.Add(added);
                break;
            // Changes the lists inside an artifact the user already holds, so nothing on the user
            // itself is called.
            case "action added":
                artifact.TriggeredActions.Add(new GameMaster.TriggeredAction { Trigger = Ev.GetGold, EventAction = JsonData.Parse(OpenSceneAction()) });
                artifact.Abilities.Add(Ability(AbilityType.Fire, 0.5));
                break;
            // Swaps in new list objects, so anything still tied to the old lists would miss the
            // change.
            case "actions replaced":
                artifact.TriggeredActions = [new GameMaster.TriggeredAction { Trigger = Ev.GetGold, EventAction = JsonData.Parse(OpenSceneAction()) }];
                artifact.Abilities = [Ability(AbilityType.Fire, 0.5)];
                break;
            case "own ability added":
                user.AddAbility(timed);
                break;
            case "artifact ability added":
                artifact.Abilities.Add(timed);
                break;
            case "artifact abilities replaced":
                artifact.Abilities = [timed];
                break;
            case "artifact given an ability":
                artifact.AddAbility(timed);
                break;
            // Replaces the user's whole list, which also drops the artifact from Prepared.
            case "artifacts replaced":
                var other = Artifact(5, (Ev.GetGold, OpenSceneAction()));
                other.AddAbility(Ability(AbilityType.Fire, 0.5));
                user.Artifacts = [other];
                break;
            // Serves the "user copied" row. The ability goes to the original before cloning, so
            // the copy must find it without ever having been read itself.
            default:
                user.AddAbility(timed);
                return user.Clone();
        }
        return user;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_the_first_read_is_answered(string change, GMEvent[] answers, double fireAfter)
    {
        var (user, scene, artifact) = Prepared();

        var changed = Change(change, user, artifact);
        // Read before the event, since raising GetGold may use the ability up; at this point each
        // row must give 0.5.
        Assert.Equal(0.5, changed.GetAbilityStat(AbilityType.Fire));
        var msg = new GameMessage();
        changed.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Equal(answers, Kinds(msg));
        Assert.Equal(fireAfter, changed.GetAbilityStat(AbilityType.Fire));
        // Applies to the copied user only: the ability ran out in the copy's list and must still
        // count in the original's.
        if (!ReferenceEquals(user, changed))
            Assert.Equal(0.5, user.GetAbilityStat(AbilityType.Fire));
    }

    /// <summary>The GetGold answers' kinds.</summary>
    private static GMEvent[] GetGold(User user, UserScene scene)
    {
        // A fresh message for each call keeps earlier answers out of the result.
        var msg = new GameMessage();
        user.OnEvent(scene, msg, Ev.GetGold, 1);
        return Kinds(msg);
    }

    [Fact]
    public void A_destroyed_artifact_stops_answering_and_answers_again_once_restored()
    {
        var (user, scene) = NewUser();
        var artifact = Artifact(3, (Ev.GetGold, OpenSceneAction()));
        user.Artifacts.Add(artifact);
        // Reads the answers once first, so the destruction below hits an artifact already known to
        // respond.
        Assert.Equal(Activated, GetGold(user, scene));

        artifact.Destroy();
        Assert.Empty(GetGold(user, scene));

        // Setting the flag back must be enough by itself; the artifact is not added again.
        artifact.Destroyed = false;
        Assert.Equal(Activated, GetGold(user, scene));
    }

    [Fact]
    public void An_ability_given_to_a_copy_leaves_the_original_as_it_was()
    {
        var (user, scene, _) = Prepared();
        var copy = user.Clone();

        // Clone builds new artifacts, so this reaches the copy's artifact alone. Raising GetGold
        // on the original then finds nothing, as its artifact listens only to SpendGold.
        copy.Artifacts[0].AddAbility(Ability(AbilityType.Fire, 0.5, life: 1, trigger: Ev.GetGold));

        Assert.Equal([GMEvent.ArtifactAbilityRemoved], GetGold(copy, scene));
        Assert.Empty(GetGold(user, scene));
        Assert.Equal(0, user.GetAbilityStat(AbilityType.Fire));
    }
}
