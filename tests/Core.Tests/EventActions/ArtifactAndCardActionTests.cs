/*
 * Checks the actions that add, copy and destroy artifacts and those that add or remove cards,
 * against the small table of ActionRun. Tests of random picks take a snapshot of the scene's
 * generator before Do and count the draws afterwards. That count is part of the expected
 * behaviour: one draw more or less would shift the later random results of a run with the same
 * seed.
 */
using Core;

namespace Core.Tests.EventActions;

public class ArtifactAndCardActionTests
{
    /// <summary>
    /// TierChances is indexed by tier, so [0,1] can only give tier 1, where Crown is the sole
    /// artifact. A null id stands for either enabled artifact of tier 0; Broken is disabled and
    /// must not appear.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddArtifact","Id":"Crown"}""", 0, "Crown")]
    [InlineData("""{"Type":"AddArtifact","TierChances":[0,1]}""", 2, "Crown")]
    [InlineData("""{"Type":"AddArtifact","TierChances":[1]}""", 3, null)]
    public void ArtifactByIdOrByTierAmongTheEnabledOnes(string json, int draws, string? id)
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do(json);
        Assert.Equal(draws, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.AddArtifact, answer.Type);
        var gained = Assert.Single(run.User.Artifacts).MasterID;
        if (id != null)
            Assert.Equal(id, gained);
        else
            Assert.Contains(gained, new[] { "Ring", "Cup" });
    }

    /// <summary>
    /// The table has no artifact of tier 2, so [0,0,1] picks a tier with nothing in it. The exact
    /// exception type is compared, so a derived type would fail too.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"AddArtifact","Id":"Nope"}""", typeof(KeyNotFoundException))]
    [InlineData("""{"Type":"AddArtifact","TierChances":[0,0,1]}""", typeof(InvalidOperationException))]
    [InlineData("""{"Type":"AddCards","CardIds":["Nope"]}""", typeof(KeyNotFoundException))]
    public void MasterDataThatNamesNothingIsAnError(string json, Type error)
    {
        var run = new ActionRun();
        Assert.IsType(error, Record.Exception(() => run.Do(json)));
    }

    /// <summary>
    /// With three artifacts the second is copied, not the newest. A single artifact has none before
    /// it and is copied itself, and an empty list adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ring", "Cup", "Crown" }, "Cup")]
    [InlineData(new[] { "Ring" }, "Ring")]
    [InlineData(new string[0], null)]
    public void TheArtifactBeforeTheLastIsCopied(string[] owned, string? copied)
    {
        var run = new ActionRun();
        foreach (var id in owned)
            run.Do($$"""{"Type":"AddArtifact","Id":"{{id}}"}""");
        var answer = run.Do("""{"Type":"CopyLastArtifact"}""");
        // The outer message has type 0 and only carries the AddArtifact message as a child.
        Assert.Equal(0, answer.Type);
        if (copied == null)
        {
            Assert.Empty(answer.GetChildren());
            Assert.Empty(run.User.Artifacts);
            return;
        }
        Assert.Equal(owned.Length + 1, run.User.Artifacts.Count);
        Assert.Equal(copied, run.User.Artifacts[^1].MasterID);
        Assert.Equal((int)GMEvent.AddArtifact, answer.GetChildren().Single().Type);
    }

    [Fact]
    public void An_artifact_can_destroy_itself_when_it_starts()
    {
        var run = new ActionRun();
        // This artifact is built by hand and is not in the table; its own start trigger destroys
        // it while AddArtifact is still running.
        var master = new MasterArtifact
        {
            Id = "Candle",
            TriggeredActions = [JsonData.Parse("""{"Trigger":"ArtifactStarted","EventAction":{"Type":"DestroyActiveArtifact"}}""")],
        };
        var answer = run.User.AddArtifact(run.Scene, master);
        // A destroyed artifact stays in the user's list with its flag set, so the list must not be
        // read as the artifacts still in force.
        var candle = Assert.Single(run.User.Artifacts);
        Assert.True(candle.Destroyed);
        Assert.Equal(candle.Id, answer.GetEventTypeMsg(GMEvent.ArtifactDestroyed)![MsgKey.ArtifactId]);
    }

    [Fact]
    public void Without_an_active_artifact_nothing_is_destroyed()
    {
        var run = new ActionRun();
        run.Do("""{"Type":"AddArtifact","Id":"Ring"}""");
        // Run directly rather than from an artifact's trigger, the action has no active artifact;
        // owning Ring is not enough.
        var answer = run.Do("""{"Type":"DestroyActiveArtifact"}""");
        Assert.Equal(0, answer.Type);
        Assert.False(run.User.Artifacts[0].Destroyed);
    }

    /// <summary>
    /// An entry is a master id with an optional element after an underscore. Scout1 is Wild and
    /// takes Fire, but keeps Wild for an unknown element name; Mage1 keeps its own Water.
    /// SetRandomElement overrides both the entry and the card's element at the cost of one draw,
    /// and -1 marks those rows.
    /// </summary>
    [Theory]
    [InlineData("Scout1_Fire", false, (int)EElement.Fire, 0)]
    [InlineData("Scout1_Nope", false, (int)EElement.Wild, 0)]
    [InlineData("Mage1_Fire", false, (int)EElement.Water, 0)]
    [InlineData("Mage1_Fire", true, -1, 1)]
    [InlineData("Knight1", true, -1, 1)]
    public void Cards_get_their_written_element_only_when_wild(string entry, bool random, int element, int draws)
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do($$"""{"Type":"AddCards","CardIds":["{{entry}}"],"SetRandomElement":{{(random ? "true" : "false")}}}""");
        Assert.Equal(draws, run.DrawsSince(before));
        var card = Assert.Single(run.User.Cards);
        if (element >= 0)
            Assert.Equal(element, card.Element);
        else
            Assert.InRange(card.Element, (int)EElement.Fire, (int)EElement.Earth);
        Assert.Equal((int)GMEvent.ShowCardList, answer.Type);
        // The order matters: the card is added while the list is shown, and the hide message comes
        // last.
        Assert.Equal([(int)GMEvent.AddCard, (int)GMEvent.HideCardList], answer.GetChildren().Select(c => c.Type));
    }

    [Fact]
    public void Cursed_cards_are_drawn_among_grade_zero_cards_with_a_key_each()
    {
        var run = new ActionRun();
        var before = run.Snapshot();
        var answer = run.Do("""{"Type":"AddCurseCards","Amount":2}""");
        // Two cards cost four draws, two for each card.
        Assert.Equal(4, run.DrawsSince(before));
        Assert.Equal((int)GMEvent.AddCurseCards, answer.Type);
        var cards = Assert.IsType<List<Card>>(answer[MsgKey.Cards]);
        Assert.Equal(2, cards.Count);
        // Doom2 is cursed as well but sits in MasterCards2, so it must not be drawn.
        Assert.All(cards, c => Assert.Contains(c.MasterGuid, new[] { "Hex1", "Hex2" }));
        Assert.Equal(cards, run.User.Cards);
        Assert.All(answer.GetChildren(), c => Assert.Equal(true, c[MsgKey.NoEffect]));
    }

    /// <summary>
    /// Both copies of Knight1 go, whether the prefix is partial or the whole id. An empty prefix
    /// removes nothing, although by plain string rules each id starts with it.
    /// </summary>
    [Theory]
    [InlineData("Knight", 2)]
    [InlineData("Knight1", 2)]
    [InlineData("Zzz", 0)]
    [InlineData("", 0)]
    public void Cards_are_removed_by_master_id_prefix(string prefix, int removed)
    {
        var run = new ActionRun();
        run.AddCard("Knight1");
        run.AddCard("Mage1");
        run.AddCard("Knight1");
        var answer = run.Do($$"""{"Type":"RemoveAllCards","CardId":"{{prefix}}"}""");
        Assert.Equal(0, answer.Type);
        Assert.Equal(removed, answer.GetChildren().Count);
        Assert.All(answer.GetChildren(), c => Assert.Equal((int)GMEvent.RemoveCard, c.Type));
        Assert.Equal(3 - removed, run.User.Cards.Count);
    }
}
