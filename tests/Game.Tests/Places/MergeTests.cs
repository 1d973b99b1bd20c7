/*
 * Follows the merge place from choosing three like cards through their line-up and preview to the
 * merged result, and opens it midway with SelectedIds or Result already set. LikeCards puts three
 * mergeable cards into the deck before the place opens, and AssertLinedUp holds the conditions
 * shared by a choice just completed and one restored. Clicks go in as widget messages, while the
 * buttons are called as methods or pressed through PressedOnce. The deck's cards and the recorded
 * actions show what the rules accepted.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Deck;

namespace Game.Tests.Places;

/// <summary>The merge place over a real run: choosing three like cards, their line-up with the preview, the merge and a reopened merge.</summary>
[Collection(SharedState.Name)]
public sealed class MergeTests
{
    // Three new deck cards of one kind that merge into the next grade.
    private static List<Card> LikeCards(DeckPlaceRun run)
    {
        var masters = run.Master.MasterTable.MasterCards!;
        // The kind must be an enabled, non-monster card of grade 0 with a promotion, and its
        // origin type must have a grade 1 card for the merge to produce. First throws if the table
        // has none.
        var kind = masters.First(m => m.Enabled && !m.MonsterCard && m.Tier >= 0 && m.Grade == 0 && !string.IsNullOrEmpty(m.PromoteTo)
            && masters.Any(o => o.OriginType == m.OriginType && o.Grade == 1));
        return [.. Enumerable.Range(0, 3).Select(_ => run.AddCard(kind))];
    }

    private static void AssertLinedUp(CardMergeSceneView view, List<Card> cards)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            var widget = view.ViewOf(cards[i].Id)!;
            Assert.Same(view.CardPivot, widget.Node.Parent);
            // The middle card stands on the pivot and the others one gap to each side: i = 0, 1, 2
            // give -GapX, 0 and GapX. This holds for groups of three only.
            Assert.True(Vector2.Distance(new Vector2(view.GapX * (i - 1), 0), widget.Node.AnchoredPosition) < 0.5f, $"card {i} stands at {widget.Node.AnchoredPosition}");
        }
        Assert.Equal("PreviewDummy", view.previewView!.Node.Name);
        Assert.Same(view.PreviewPivot, view.previewView.Node.Parent);
        Assert.True(view.Checker!.Active && view.Arrow!.Node.Active);
        Assert.Empty(view.Highlights);
    }

    [Fact]
    public void Three_like_cards_line_up_beside_their_preview_and_merge_into_the_first_which_closes_the_place()
    {
        using var run = new DeckPlaceRun();
        var cards = LikeCards(run);
        var view = run.Open<CardMergeSceneView>("""{"Type": "CardMergeScene"}""");
        run.Send(view.ViewOf(cards[0].Id)!, MessageEvent.CardClicked);
        run.Send(view.ViewOf(cards[1].Id)!, MessageEvent.CardClicked);
        Assert.Equal([cards[0].Id, cards[1].Id], view.Highlights.Select(h => h.Name));
        Assert.False(view.Checker!.Active);
        // Confirming with two cards must do nothing. An action recorded here would fall between
        // the second and third press and break the check of the last three actions.
        view.OnConfirm();
        run.Send(view.ViewOf(cards[2].Id)!, MessageEvent.CardClicked);
        Assert.Equal(["PressCard", "PressCard", "PressCard"], run.ActionsSince(0).TakeLast(3));
        AssertLinedUp(view, cards);

        // The grade is read before the merge, so the merged card can be compared with its old
        // value.
        int grade = cards[0].Grade;
        view.OnConfirm();
        run.F.Settle();
        Assert.True(view.Result!.Active && view.ResultDesc!.Node.Active);
        Assert.Null(view.previewView);
        Assert.Same(view.ViewOf(cards[0].Id), view.resultView);
        // The merged card keeps the id of the first card chosen, while the other two leave the
        // deck. The order of the clicks therefore decides which card survives.
        var merged = run.User.Cards.Single(c => c.Id == cards[0].Id);
        Assert.Equal(grade + 1, merged.Grade);
        Assert.DoesNotContain(run.User.Cards, c => c.Id == cards[1].Id || c.Id == cards[2].Id);

        run.Send(view.resultView!, MessageEvent.CardClicked);
        run.AssertCustody();
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_reopened_complete_choice_stands_lined_up_at_once_and_a_reopened_merge_shows_only_its_result()
    {
        using var run = new DeckPlaceRun();
        var cards = LikeCards(run);
        // The ids are quoted and joined into a JSON array body. The doubled dollar sign below lets
        // single braces stand as JSON text and fills in only the double ones.
        var ids = string.Join(",", cards.Select(c => $"\"{c.Id}\""));
        var view = run.Open<CardMergeSceneView>($$"""{"Type": "CardMergeScene", "SelectedIds": [{{ids}}]}""");
        AssertLinedUp(view, cards);
        view.OnCancelSelectButton();
        run.F.Settle();
        Assert.Null(view.previewView);
        Assert.False(view.Checker!.Active);
        // Two cancels with different reach: the one above clears the choice and leaves the place
        // open, this one leaves it, after which the widgets must be back on the deck pile.
        view.OnCancelBtn();
        run.F.Settle();
        run.AssertCustody();

        // No merge was made in this run; the opening message alone names the result card, and the
        // view must show it without the choosing panel or description.
        var done = run.Open<CardMergeSceneView>($$"""{"Type": "CardMergeScene", "Result": "{{cards[0].Id}}"}""");
        Assert.True(done.Result!.Active && done.ResultDesc!.Node.Active);
        Assert.False(done.Checker!.Active || done.Desc!.Node.Active);
        Assert.Same(done.ViewOf(cards[0].Id), done.resultView);
        Assert.Same(done.ResultPos, done.resultView!.Node.Parent);
    }

    /// <summary>
    /// With a gap of 215, place i of n stands at (i - (n - 1) / 2) * 215. For n = 4 the first is
    /// -1.5 * 215 = -322.5, and for n = 1 the only card is on the pivot.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -215f, 0f, 215f })]
    [InlineData(4, new[] { -322.5f, -107.5f, 107.5f, 322.5f })]
    public void The_line_up_is_centred_on_its_pivot_for_any_group_size(int maxSelect, float[] xs)
    {
        using var run = new DeckPlaceRun();
        var view = run.Open<CardMergeSceneView>($$"""{"Type": "CardMergeScene", "MaxSelect": {{maxSelect}}}""");
        Assert.Equal(xs, Enumerable.Range(0, xs.Length).Select(i => view.LineUp(i).X));
        Assert.All(Enumerable.Range(0, xs.Length), i => Assert.Equal(0f, view.LineUp(i).Y));
    }

    [Fact]
    public void Cancel_and_confirm_pressed_in_one_frame_only_clear_the_choice()
    {
        using var run = new DeckPlaceRun();
        var cards = LikeCards(run);
        var ids = string.Join(",", cards.Select(c => $"\"{c.Id}\""));
        var view = run.Open<CardMergeSceneView>($$"""{"Type": "CardMergeScene", "SelectedIds": [{{ids}}]}""");
        int mark = run.Mark;
        // Both buttons answer yes once, and the choice is complete, so a confirm would be able to
        // merge. Cancel has to win: one CancelSelectAll is recorded and the three cards stay in
        // the deck.
        run.F.Services.InputMap = new PressedOnce("Cancel", "Confirm");
        run.F.Settle();
        Assert.Equal(["CancelSelectAll"], run.ActionsSince(mark));
        Assert.False(view.Checker!.Active);
        Assert.All(cards, c => Assert.Contains(run.User.Cards, d => d.Id == c.Id));
        Assert.Empty(run.F.Exceptions);
    }
}
