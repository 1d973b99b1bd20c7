/*
 * Opens each merge place through the potion, presses three of the four K0 cards and counts the
 * CardRemoved events the user raises, then checks that both places leave the same deck behind.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

/// <summary>The one difference between the two merges: whether the consumed cards tell of leaving the deck.</summary>
public class MergeRemovalTests
{
    [Theory]
    [InlineData("""{"Type": "CardGroupSelectScene", "OnConfirmGroup": {"Type": "MergeCards", "MaxSelect": 3}}""", 2)]
    [InlineData("""{"Type": "CardMergeScene"}""", 0)]
    public void The_merge_action_tells_of_each_consumed_card_and_the_merge_place_removes_them_silently(string scene, int told)
    {
        var (gm, root) = RunStart.Start(Table(scene));
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var place = gm.GetTopScene();
        var user = RunStart.UserOf(gm);
        var knights = Ids(gm, "K0");
        var removed = new List<User.UserGameEvent>();
        user.OnUserEvent += (_, ev, _) =>
        {
            if (ev == User.UserGameEvent.CardRemoved)
                removed.Add(ev);
        };

        foreach (var id in knights.Take(3))
            Press(gm, place, id);
        // Only the merge scene waits for a Confirm; in the group scene the third press fills
        // MaxSelect and the merge follows by itself.
        if (place is GameMaster.CardMergeScene)
            RunStart.Do(gm, place, "Confirm");

        // The first card pressed survives as K1 under its old id, so two of the three are
        // consumed: 2 events from the group action, 0 from the merge scene.
        Assert.Equal(told, removed.Count);
        Assert.Equal([knights[3]], Ids(gm, "K0"));
        Assert.Equal("K1", user.Cards.Single(c => c.Id == knights[0]).MasterGuid);
        Assert.Equal(knights[0], user.LastUpgradedCard);
    }
}
