/*
 * Plays the claiming of battle rewards through actions, from opening the scene with a potion to
 * closing it. Select picks an option by its index: artifact, rune, potion and food are handed over
 * at once, while a card option opens an offer and counts as claimed when a card is taken there.
 * Refused picks must leave StateJson unchanged, and a replay must refuse them again and list them
 * in ReplayFailures. ReqClose warns while something is unclaimed, unless IgnoreClaimWarning came
 * first.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Reward.RewardFixture;

namespace Core.Tests.Places.Reward;

public class BattleRewardSceneTests
{
    /// <summary>
    /// Begins with a comma because it is spliced in behind the scene type. It leaves the default
    /// options on, which is why a card follows these four, at index 4.
    /// </summary>
    private const string EveryKind =
        """, "Options": [{"RewardType": "Artifact"}, {"RewardType": "Rune", "Tier": 1}, {"RewardType": "Potion"}, {"RewardType": "Food"}]""";

    [Fact]
    public void Each_option_is_claimed_once_and_the_card_option_only_when_its_offer_gave_a_card()
    {
        var table = Table(EveryKind);
        var (gm, reward, user) = Open(table);
        Assert.Equal(["Artifact", "Rune", "Potion", "Food", "Card"], Types(reward));
        Assert.All(reward._generatedOptions, o => Assert.True(o.Generated));
        var info = reward.GetSceneInfo();
        Assert.Same(reward._generatedOptions, info[MsgKey.Options]);
        Assert.False(info.ContainsKey(MsgKey.Background));

        var artifact = Select(gm, reward, 0).GetEventTypeMsg(GMEvent.BattleRewardSelected)!;
        Assert.Equal(0, artifact[MsgKey.Index]);
        // The events are nested: the claim is looked up inside the selection, and the added
        // artifact inside the claim.
        var claimed = artifact.GetEventTypeMsg(GMEvent.BattleRewardClaimed)!;
        Assert.Equal((0, reward.SceneId), (claimed[MsgKey.Index], claimed[MsgKey.SceneId]));
        Assert.NotNull(claimed.GetEventTypeMsg(GMEvent.AddArtifact));
        Assert.Equal(reward._generatedOptions[0].Ids, user.ArtifactIds.Select(id => id!));

        var before = gm.StateJson();
        Assert.Equal("Already Claimed", Refusal(() => Select(gm, reward, 0)));
        Assert.Equal(before, gm.StateJson());

        // Stone is the one rune of tier 1 in the pool, so asking for tier 1 fixes the result
        // whatever the seed.
        Assert.Equal("Stone", Select(gm, reward, 1).GetEventTypeMsg(GMEvent.AddRune)![MsgKey.Rune] is Rune r ? r.MasterID : null);
        Assert.NotNull(Select(gm, reward, 2).GetEventTypeMsg(GMEvent.PotionAdded));
        int food = user.Food;
        Assert.Equal(reward._generatedOptions[3].RewardCount, Select(gm, reward, 3).GetEventTypeMsg(GMEvent.FoodAdded)![MsgKey.Added]);
        Assert.Equal(food + reward._generatedOptions[3].RewardCount, user.Food);
        // The card is still open, so the request to close is answered with a warning and the
        // reward stays.
        Assert.NotNull(RunStart.Do(gm, reward, "ReqClose").GetEventTypeMsg(GMEvent.UnClaimedItemWarning));

        var opened = Select(gm, reward, 4);
        Assert.Equal([GMEvent.BattleRewardSelected, GMEvent.SceneChildAdded, GMEvent.OpenScene], Kinds(opened).Take(3));
        var offer = Assert.IsType<GameMaster.NormalBattleWin>(reward.Child);
        var open = gm.StateJson();
        // While the offer is open, a second pick is refused and must not disturb the open offer or
        // the state.
        Assert.Equal("Child kill", Refusal(() => Select(gm, reward, 4)));
        Assert.Equal(open, gm.StateJson());
        Assert.Equal(3, offer.newCards.Count);
        Assert.Equal(4, reward.LastSelectedIndex);
        // Masters are remembered rather than card ids. Leaving the offer and opening it again has
        // to show the same cards, so closing it is no way to redraw.
        var firstOffer = offer.newCards.Select(c => c.MasterGuid).ToList();
        RunStart.Do(gm, offer, "Close");
        Assert.False(reward._generatedOptions[4].Claimed);
        Assert.NotNull(RunStart.Do(gm, reward, "ReqClose").GetEventTypeMsg(GMEvent.UnClaimedItemWarning));

        Select(gm, reward, 4);
        offer = Assert.IsType<GameMaster.NormalBattleWin>(reward.Child);
        Assert.Equal(firstOffer, offer.newCards.Select(c => c.MasterGuid));
        // The card is pressed in the offer, yet the answer also carries the reward's claim for
        // index 4. LastSelectedIndex links the two, and goes back to -1 afterwards.
        var taken = RunStart.Do(gm, offer, "PressCard", (MsgKey.CardId, offer.newCards[1].Id));
        var last = taken.GetEventTypeMsg(GMEvent.BattleRewardClaimed)!;
        Assert.Equal((4, reward.SceneId), (last[MsgKey.Index], last[MsgKey.SceneId]));
        Assert.True(reward._generatedOptions[4].Claimed);
        Assert.Equal(-1, reward.LastSelectedIndex);
        Assert.Contains(offer.newCards[1], user.Cards);

        var restored = RunStart.Replay(gm, table);
        // Refused actions stay in the record: the replay meets the same two refusals in the same
        // order and still ends in the same state.
        Assert.Equal(["Already Claimed", "Child kill"], restored.ReplayFailures);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.BattleRewardScene>(restored.GetTopScene());
        Assert.Equal(Util.SerializeJson(reward._generatedOptions), Util.SerializeJson(again._generatedOptions));

        // With everything claimed, one request closes the reward without a warning.
        RunStart.Do(gm, reward, "ReqClose");
        Assert.Contains(reward.SceneId, gm.closedSceneIds);
    }

    [Fact]
    public void A_potion_is_refused_while_every_slot_is_full_and_the_replay_refuses_it_again()
    {
        var table = Table(""", "UseDefaultOptions": false, "Options": [{"RewardType": "Potion"}]""", opener: "Blue");
        // Opened with the second potion, so that the first stays in its slot and none is free for
        // the reward.
        var (gm, reward, user) = Open(table, potion: 1);
        Assert.Equal(0, user.EmptyPotionSlot);
        var before = gm.StateJson();
        Assert.Equal(RuleRefusal.NoPotionSlot, Refusal(() => Select(gm, reward, 0)));
        Assert.Equal(before, gm.StateJson());
        // The refused pick must not remain as the last selection.
        Assert.Equal(-1, reward.LastSelectedIndex);

        // With Blue as the opener, Red just adds 5 gold; using it frees the slot, and the same
        // option can then be claimed.
        RunStart.Do(gm, gm.GetSceneByType<GameMaster.RootScene>()!, "UsePotion", (MsgKey.Index, 0));
        Select(gm, reward, 0);
        Assert.True(reward._generatedOptions[0].Claimed);
        var restored = RunStart.Replay(gm, table);
        Assert.Equal([RuleRefusal.NoPotionSlot], restored.ReplayFailures);
        Assert.Equal(gm.StateJson(), restored.StateJson());
    }

    [Fact]
    public void A_rune_waits_for_a_free_slot()
    {
        var table = Table(""", "UseDefaultOptions": false, "Options": [{"RewardType": "Rune"}]""");
        table.MasterUsers![0].MaxRuneCount = 0;
        var (gm, reward, user) = Open(table);
        Assert.Equal(RuleRefusal.RuneInvenFull, Refusal(() => Select(gm, reward, 0)));
        Assert.False(reward._generatedOptions[0].Claimed);
        // The limit is raised directly on the user and not by an action, so a replay would not
        // repeat it.
        user.IncreaseMaxRuneCount(1);
        Select(gm, reward, 0);
        Assert.Equal(reward._generatedOptions[0].Ids[0], user.RuneInventory![0]!.MasterID);
        Assert.True(reward._generatedOptions[0].Claimed);
    }

    [Theory]
    [InlineData("""{"RewardType": "Gem"}""")]
    [InlineData("""{}""")]
    public void An_option_of_another_kind_keeps_the_reward_from_opening(string option)
    {
        // An unknown kind and a missing kind are refused alike. The refusal comes while the potion
        // is opening the scene, and the map has to remain on top.
        var (gm, root) = RunStart.Start(Table($$""", "Options": [{{option}}]"""));
        Assert.Equal("Nothing to create", Refusal(() => RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0))));
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
    }

    [Fact]
    public void A_reward_with_nothing_to_offer_closes_in_the_answer_that_opens_it()
    {
        var (gm, root) = RunStart.Start(Table(""", "UseDefaultOptions": false"""));
        var answer = RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        // The test gets no hold of the scene itself, because it opens and closes within one
        // answer; its id is read from the close message instead.
        var closed = RunStart.All(answer).Single(m => m.Type == (int)GMEvent.CloseScene);
        Assert.Equal("BattleRewardScene", closed[MsgKey.SceneType]);
        Assert.DoesNotContain(RunStart.All(answer), m => m.Type == (int)GMEvent.OpenScene && Equals(m[MsgKey.SceneType], "BattleRewardScene"));
        Assert.Contains((int)closed[MsgKey.SceneId]!, gm.closedSceneIds);
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
    }

    [Fact]
    public void Ignoring_the_warning_lets_the_reward_close_with_options_left()
    {
        var (gm, reward, _) = Open(Table());
        // Sent before ReqClose, this lets the reward go although its first option is still
        // unclaimed.
        RunStart.Do(gm, reward, "IgnoreClaimWarning");
        RunStart.Do(gm, reward, "ReqClose");
        Assert.Contains(reward.SceneId, gm.closedSceneIds);
        Assert.False(reward._generatedOptions[0].Claimed);
    }
}
