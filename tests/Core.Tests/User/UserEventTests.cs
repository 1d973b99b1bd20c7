/*
 * Pins down how User.OnEvent dispatches an event. The user's own abilities go first, then artifact
 * abilities, artifact actions, achievements and subscribers, and the count is added to GameStat
 * last. The tests raise events directly or through SpendGold and read the answers as the message's
 * children, in order. They also cover abilities running out, destroyed artifacts, the limit on
 * nested events, and ActiveArtifact being put back afterwards.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using AbilityType = Core.User.UserAbilityType;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class UserEventTests
{
    static UserEventTests() => Util.InitJsonMapper();

    [Fact]
    public void Dispatch_runs_abilities_artifact_abilities_artifacts_achievements_subscribers_then_counts()
    {
        var (user, scene) = NewUser();
        // Life 1 makes the ability run out on this very event, so it leaves a removal message that
        // marks its place in the order. The artifact's ability below does the same.
        user.AddAbility(Ability(AbilityType.Leech, 1, life: 1, trigger: Ev.GetGold));
        var artifact = Artifact(3, (Ev.GetGold, OpenSceneAction()));
        artifact.Abilities.Add(Ability(AbilityType.Leech, 1, life: 1, trigger: Ev.GetGold));
        user.Artifacts.Add(artifact);
        user.OnGoingAchievements.Add(Goal("G", Ev.GetGold));
        var seen = new List<string>();
        // Notes the count as it stands when the subscriber runs; 0 shows that GetGold has not been
        // counted yet.
        user.OnCardEvent += (m, battle, ev) => seen.Add($"card:{ev}:{battle is null}:{user.GameStat.GetValueOrDefault("GetGold")}");
        user.OnUserEvent += (m, ev, s) => seen.Add($"user:{ev}:{ReferenceEquals(s, scene)}");
        var msg = new GameMessage();

        user.OnEvent(scene, msg, Ev.GetGold, 4);

        Assert.Equal([GMEvent.UserAbilityRemoved, GMEvent.ArtifactAbilityRemoved, GMEvent.ArtifactActivated,
            GMEvent.SceneChildAdded, GMEvent.AchievementCompleted], Kinds(msg));
        // Completing the goal raises an event of its own inside the first one, so its subscribers
        // hear it before those of GetGold. For each event, card subscribers come before user
        // subscribers.
        Assert.Equal(["card:AchievementCompleted:True:0", "user:AchievementCompleted:True", "card:GetGold:True:0",
            "user:GetGold:True"], seen);
        Assert.Equal(4, user.GameStat["GetGold"]);
        Assert.Null(user.ActiveArtifact);
    }

    [Fact]
    public void Card_subscribers_get_the_battle_when_the_event_happens_in_one()
    {
        var user = new User();
        var battle = new GameMaster.BattleScene();
        GameMaster.BattleScene? told = null;
        user.OnCardEvent += (_, b, _) => told = b;

        // The battle is itself the scene passed in, and card subscribers receive that same object;
        // for a scene outside battle they get null.
        user.OnEvent(battle, new GameMessage(), Ev.TurnPassed, 1);

        Assert.Same(battle, told);
    }

    [Fact]
    public void An_own_ability_expires_at_its_last_life_and_its_chain_answers_after_the_removal()
    {
        var (user, scene) = NewUser(gold: 10);
        // Life 2 lasts for two SpendGold events: the first lowers it to 1 and sends nothing, the
        // second lowers it to 0, removes the ability and then runs its chain.
        var ability = Ability(AbilityType.Leech, 1, life: 2, trigger: Ev.SpendGold, chain: OpenSceneAction());
        user.AddAbility(ability);
        // Listens to another event, so it must survive both spendings and be the one ability left.
        user.AddAbility(Ability(AbilityType.Leech, 1, life: 1, trigger: Ev.GetGold));

        var first = user.SpendGold(scene, 1);
        Assert.Equal(1, ability.Life);
        var second = user.SpendGold(scene, 1);

        Assert.Empty(first.GetChildren());
        Assert.Equal([GMEvent.UserAbilityRemoved, GMEvent.SceneChildAdded], Kinds(second));
        Assert.Equal(0, second.GetChildren()[0][MsgKey.Life]);
        Assert.DoesNotContain(ability, user._abilities);
        Assert.Single(user._abilities);
    }

    [Fact]
    public void An_artifact_ability_runs_its_chain_before_the_removal_message()
    {
        var (user, scene) = NewUser(gold: 10);
        // The artifact is already destroyed, yet its abilities still add up to 0.5 + 0.25 = 0.75
        // and still run out.
        var artifact = new Artifact { Id = 8, Destroyed = true };
        var keep = Ability(AbilityType.Fire, 0.5);
        var timed = Ability(AbilityType.Fire, 0.25, life: 1, trigger: Ev.SpendGold, chain: OpenSceneAction());
        artifact.Abilities.AddRange([keep, timed]);
        user.Artifacts.Add(artifact);
        Assert.Equal(0.75, user.GetAbilityStat(AbilityType.Fire));

        var msg = user.SpendGold(scene, 1);

        // The reverse of a user's own ability, whose removal message comes before its chain; keep
        // the two orders apart when changing either.
        Assert.Equal([GMEvent.SceneChildAdded, GMEvent.ArtifactAbilityRemoved], Kinds(msg));
        var removed = Assert.IsType<GameMaster.AddArtifactAbility.ArtifactAbilityMessage>(msg.GetChildren()[1]);
        Assert.Equal((8, 0, AbilityType.Fire, 0.25, 1), (removed.ArtifactId, removed.Life, removed.Stat, removed.Value, removed.AccumCount));
        // The message lists what is left after the removal, so the expired ability is no longer in
        // it.
        Assert.Equal([keep], removed.AllAbilities);
        Assert.Equal([keep], artifact.Abilities);
    }

    [Fact]
    public void A_destroyed_artifact_keeps_its_abilities_but_runs_no_actions()
    {
        var (user, scene) = NewUser();
        var artifact = Artifact(3, (Ev.GetGold, OpenSceneAction()));
        artifact.Abilities.Add(Ability(AbilityType.Leech, 2));
        user.Artifacts.Add(artifact);

        // Destroy only marks the artifact and returns a message. The artifact stays in the user's
        // list, which is why its Leech of 2 still counts while its action no longer runs.
        var destroyed = artifact.Destroy();
        var msg = new GameMessage();
        user.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Equal(GMEvent.ArtifactDestroyed, (GMEvent)destroyed.Type);
        Assert.Equal(3, destroyed[MsgKey.ArtifactId]);
        Assert.True(artifact.Destroyed);
        Assert.Empty(msg.GetChildren());
        Assert.Same(artifact, Assert.Single(user.Artifacts));
        Assert.Equal(2, user.GetAbilityStat(AbilityType.Leech));
    }

    [Fact]
    public void Events_that_raise_themselves_stop_at_the_depth_limit_and_the_user_keeps_working()
    {
        var (user, scene) = NewUser();
        int raised = 0;
        UserGameEventHandler echo = (m, ev, s) =>
        {
            // Only PlayerHited is raised again, so other events passing through the handler don't
            // add to the nesting.
            if (ev != Ev.PlayerHited)
                return;
            raised++;
            user.OnEvent(s, m, ev, 1);
        };
        user.OnUserEvent += echo;

        var e = Assert.Throws<UserEventDepthException>(() => user.OnEvent(scene, new GameMessage(), Ev.PlayerHited, 1));

        Assert.Equal(Ev.PlayerHited, e.Event);
        // Each allowed level calls the handler once, the outer call being level 1. The raise made
        // from the deepest allowed level throws before reaching the handler again.
        Assert.Equal(User.MaxEventDepth, raised);
        Assert.Contains("PlayerHited", e.Message);
        user.OnUserEvent -= echo;
        // Works only if the depth was unwound when the exception passed through. The count of 1
        // also shows that none of the aborted events was counted, as counting comes last.
        user.OnEvent(scene, new GameMessage(), Ev.PlayerHited, 1);
        Assert.Equal(1, user.GameStat["PlayerHited"]);
    }

    [Fact]
    public void Starting_an_artifact_counts_toward_the_depth_limit()
    {
        var (user, scene) = NewUser();
        int depth = 0;
        user.OnUserEvent += (m, ev, s) =>
        {
            if (ev != Ev.PlayerHited)
                return;
            // Nests until the limit is reached, then adds an artifact instead of raising again.
            // The ArtifactStarted event this causes is the one that goes too deep.
            if (++depth < User.MaxEventDepth)
                user.OnEvent(s, m, ev, 1);
            else
                user.AddArtifact(s, new Artifact { MasterID = "Deep" });
        };

        var e = Assert.Throws<UserEventDepthException>(() => user.OnEvent(scene, new GameMessage(), Ev.PlayerHited, 1));

        Assert.Equal(Ev.ArtifactStarted, e.Event);
        // The artifact being started must not stay active once the exception has left.
        Assert.Null(user.ActiveArtifact);
    }

    [Fact]
    public void Dispatch_gives_back_the_active_artifact_of_an_outer_run()
    {
        var (user, scene) = NewUser();
        user.Artifacts.Add(Artifact(3, (Ev.GetGold, OpenSceneAction())));
        var running = new Artifact { Id = 99 };
        // Stands for an artifact whose action is still running. Dispatch makes artifact 3 active
        // for a while and must then put this one back, not null.
        user.ActiveArtifact = running;

        user.OnEvent(scene, new GameMessage(), Ev.GetGold, 1);

        Assert.Same(running, user.ActiveArtifact);
    }

    [Fact]
    public void Counting_adds_the_count_under_the_event_name()
    {
        var user = new User();
        user.RecordGameStat(Ev.CardDraw, 2);
        user.RecordGameStat(Ev.CardDraw, 3);

        // Counts add up under the event's name, 2 + 3 = 5, and a name not seen before starts from
        // zero.
        Assert.Equal(5, user.GameStat["CardDraw"]);
    }
}
