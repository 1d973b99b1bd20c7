/*
 * Covers the cards resting at a camp: which ones are shown, what a selected one says and how the
 * list follows changes in the deck. Open starts a camp through an OpenScene action, and the tests
 * then call the scene's methods directly with hand-made messages. CampScene keeps resting ids as
 * strings, while the lists it shows are made of cards from the deck.
 */
using Core;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Places;

public class CampRestingCardTests
{
    /// <summary>A camp with cards 1 and 2 resting out of a deck of three; card 1's master has three lines.</summary>
    private static (GameMaster.CampScene Camp, User User) Open()
    {
        var knight = UserRun.MasterCard("Knight1");
        knight.Speech = ["a", "b", "c"];
        var (_, scene, user) = UserRun.Run(UserRun.Table(knight));
        for (int id = 1; id <= 3; id++)
            UserRun.Give(user, knight, id);
        // The ids are out of deck order and 9 matches no card, so the tests can see both the
        // sorting and the skipping of unknown ids.
        UserRun.Read<GameMaster.EventAction>("""{"Type": "OpenScene", "Scene": {"Type": "CampScene", "RestingCards": ["2", "1", "9"]}}""")
            .Do(user, scene);
        return ((GameMaster.CampScene)scene.Child!, user);
    }

    private static Dictionary<string, object?> Card(string id) => new() { ["CardId"] = id };

    [Fact]
    public void The_scene_shows_the_resting_cards_in_deck_order_and_a_resting_card_speaks()
    {
        var (camp, user) = Open();
        var shown = (List<Card>)camp.GetSceneInfo()[MsgKey.RestingCards]!;
        Assert.Equal(["1", "2"], shown.Select(c => c.Id));

        // Copies the generator state to predict the line without advancing the camp's own
        // generator.
        var expected = new SimpleRNG { m_w = camp.random.m_w, m_z = camp.random.m_z };
        var speech = camp.SelectRestCard(Card("1"));
        Assert.Equal((int)GMEvent.CampRestingCardSpeech, speech.Type);
        Assert.Equal(("1", new[] { "a", "b", "c" }[expected.GetUniform(3)]), (speech[MsgKey.CardId], speech[MsgKey.Speech]));
        Assert.Equal(0, camp.SelectRestCard(Card("3")).Type);
        Assert.Equal(3, user.Cards.Count);
    }

    [Fact]
    public void A_removed_resting_card_leaves_the_fire_and_a_released_rune_clears_it()
    {
        var (camp, user) = Open();
        var removed = new GameMessage(GMEvent.RemoveCard) { [MsgKey.CardId] = "2" };
        var answer = new GameMessage();
        answer.AddChild(removed);
        // The card leaves the deck before the camp is told, as the shown list is matched against
        // the deck.
        user.Cards.RemoveAt(1);
        camp.OnChildAction(answer);
        Assert.Equal(["1", "9"], camp.RestingCards);
        // The change hangs under the nested RemoveCard message itself, whereas a released rune
        // puts it first under the outer answer.
        var changed = removed.GetChildren()[0];
        Assert.Equal((int)GMEvent.CampRestingCardChanged, changed.Type);
        Assert.Equal(["1"], ((List<Card>)changed[MsgKey.RestingCards]!).Select(c => c.Id));

        var other = new GameMessage(GMEvent.RemoveCard) { [MsgKey.CardId] = "3" };
        camp.OnChildAction(other);
        Assert.Empty(other.GetChildren());

        var released = new GameMessage();
        released.AddChild(new GameMessage(GMEvent.RuneReleased));
        camp.OnChildAction(released);
        Assert.Empty(camp.RestingCards);
        Assert.Equal((int)GMEvent.CampRestingCardChanged, released.GetChildren()[0].Type);
        Assert.Empty((List<Card>)released.GetChildren()[0][MsgKey.RestingCards]!);
    }
}
