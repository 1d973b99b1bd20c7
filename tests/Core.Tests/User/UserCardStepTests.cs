/*
 * Checks how the cards in a user's deck answer a user event through their life skills. Each test
 * puts cards that react to GetGold straight into user.Cards, raises the event with User.OnEvent,
 * and reads the children collected in the passed GameMessage, whose order is the order of the
 * reactions. Because the cards bypass AddCard, no message or count from adding them mixes into the
 * results.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class UserCardStepTests
{
    static UserCardStepTests() => Util.InitJsonMapper();

    private const string BuffOnGold =
        "{\"Trigger\": \"GetGold\", \"LifeSkillExts\": [{\"Type\": \"LifeSkillCardBuff\", \"Buff\": {\"Stat\": {\"Atk\": 1}}}]}";

    private const string RemoveCursedOnGold =
        "{\"Trigger\": \"GetGold\", \"LifeSkillExts\": [{\"Type\": \"RemoveCards\", \"Target\": \"Cursed\"}]}";

    /// <summary>
    /// Parses the life skill anew for each call, so two cards built from the same text don't share
    /// a skill object.
    /// </summary>
    private static Card Reacting(int id, string lifeSkill, bool cursed = false)
    {
        var card = Card(id);
        card[Card.PN_LifeSkills] = new List<GameMaster.CardLifeSkill> { Util.ToObject<GameMaster.CardLifeSkill>(JsonData.Parse(lifeSkill)) };
        if (cursed)
            card["Cursed"] = 1;
        return card;
    }

    private static (User user, UserScene scene) Deck(params Card[] cards)
    {
        var (user, scene) = NewUser();
        user.Cards.AddRange(cards);
        return (user, scene);
    }

    [Fact]
    public void Cards_react_from_the_last_to_the_first()
    {
        var (user, scene) = Deck(Reacting(1, BuffOnGold), Reacting(2, BuffOnGold));
        var msg = new GameMessage();

        user.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Equal(["2", "1"], msg.GetChildren().Select(c => c[MsgKey.CardId]));
    }

    [Fact]
    public void Cards_taken_out_by_a_later_card_are_skipped_and_the_count_is_read_again()
    {
        // The remover is last and so reacts first, cutting the deck from three cards to one. A
        // loop still trusting the old count would go on to index 1, which no longer exists.
        var remover = Reacting(3, RemoveCursedOnGold);
        var (user, scene) = Deck(Reacting(1, BuffOnGold, cursed: true), Reacting(2, BuffOnGold, cursed: true), remover);
        var msg = new GameMessage();

        user.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Equal([remover], user.Cards);
        // Looks at each child and at its own children, since a buff answer could sit at either
        // level.
        Assert.DoesNotContain(GMEvent.CardBuffAdded, msg.GetChildren().SelectMany(c => Kinds(c).Prepend((GMEvent)c.Type)));
        Assert.Equal([GMEvent.RemoveCard, GMEvent.RemoveCard], Kinds(msg.GetChildren()[0]));
        Assert.Equal(2, user.GameStat["CardRemoved"]);
    }

    [Fact]
    public void A_card_marked_removed_ignores_events()
    {
        var gone = Reacting(1, BuffOnGold);
        gone.Removed = true;
        var (user, scene) = Deck(gone);
        var msg = new GameMessage();

        user.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Empty(msg.GetChildren());
    }

    [Fact]
    public void Card_reactions_come_after_the_artifacts_and_before_the_achievements()
    {
        var (user, scene) = Deck(Reacting(1, BuffOnGold));
        user.Artifacts.Add(Artifact(4, (Ev.GetGold, OpenSceneAction())));
        // All three answer the same event, so the order of the kinds shows the order of the steps.
        user.OnGoingAchievements.Add(Goal("G", Ev.GetGold));
        var msg = new GameMessage();

        user.OnEvent(scene, msg, Ev.GetGold, 1);

        Assert.Equal([GMEvent.ArtifactActivated, GMEvent.SceneChildAdded, GMEvent.CardBuffAdded, GMEvent.AchievementCompleted],
            Kinds(msg));
    }
}
