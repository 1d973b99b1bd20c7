/*
 * Checks how a battle starts: opening it from an action, ordering the deck, then dealing the field
 * and the hand. The first test goes through Open; the others attach a battle with a fixed seed and
 * with dealing at the start blocked, so that the deck order can be seen before cards leave it.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

public class BattleTurnTests
{
    [Fact]
    public void Map_node_action_opens_and_enters_the_battle()
    {
        var run = NewRun();
        var (battle, answer) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");

        Assert.Equal(GMEvent.SceneChildAdded, (GMEvent)answer.Type);
        Assert.Equal([GMEvent.OpenScene, GMEvent.Invaild], ChildTypes(answer));
        var snapshot = answer.GetChildren()[0];
        // The snapshot was made before the battle was entered, hence stage 0 and no monsters; the
        // battle's own stageNum of 0 is the index of the first stage.
        Assert.Equal(0, snapshot[MsgKey.StageNum]);
        Assert.False(snapshot.ContainsKey(MsgKey.Monsters));
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Equal(0, battle.stageNum);
        Assert.All(battle.fields, Assert.NotNull);
        Assert.Equal(2, battle.Hands.Count);
        Assert.Equal(2, battle.deck.Count);
    }

    [Fact]
    public void Deck_is_ordered_by_one_zero_to_mann_key_per_card()
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1", BlockGiveCardAtStart = true }, 21);
        // A second generator with the same seed repeats the battle's draws, one per card in the
        // user's card order. An extra draw before the shuffle would break the match.
        var probe = new SimpleRNG(21);
        var keys = run.User.Cards.Select(_ => probe.GetZeroToMann()).ToList();
        // Lower keys come first, and equal keys keep the user's card order.
        var expected = run.User.Cards.Select((c, i) => (c, k: keys[i], i)).OrderBy(p => p.k).ThenBy(p => p.i).Select(p => p.c.Id).ToList();

        var answer = battle.Enter();

        Assert.Equal(expected, battle.deck.Select(c => c.Id));
        var pushes = answer.GetChildren().Where(c => c.Type == (int)GMEvent.CardToDeck).ToList();
        Assert.Equal(expected, pushes.Select(p => (string)p[MsgKey.CardId]!));
        Assert.All(pushes, p => Assert.Equal(true, p[MsgKey.NoDelay]));
        Assert.All(battle.fields, Assert.Null);
        Assert.Empty(battle.Hands);
    }

    [Fact]
    public void Enter_gives_field_then_hand_from_the_top_of_the_deck()
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1", BlockGiveCardAtStart = true }, 21);
        battle.Enter();
        // The top of the deck is the end of the list, so reversing it gives the dealing order.
        var top = battle.deck.AsEnumerable().Reverse().ToList();
        battle.deck.Clear();
        top.AsEnumerable().Reverse().ToList().ForEach(c => battle.deck.Add(c));

        var field = battle.GiveField();
        var hand = battle.GiveHand();

        // The top three cards fill slots 0 to 2 and the next two go to the hand, so GiveField must
        // run before GiveHand.
        Assert.Equal(top.Take(3), battle.fields);
        Assert.Equal(top.Skip(3).Take(2), battle.Hands);
        Assert.Equal([0, 1, 2], field.GetChildren().Where(c => c.Type == (int)GMEvent.CardToField).Select(c => (int)c[MsgKey.Index]!));
        Assert.Contains(GMEvent.AllFieldFilled, ChildTypes(field));
        Assert.Equal([GMEvent.AddExtraHand, GMEvent.AddExtraHand], ChildTypes(hand));
    }
}
