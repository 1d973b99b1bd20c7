/*
 * Shows single deck scenes with made-up data, so that each can be looked at without playing up to
 * it. Each public method opens one view through Open, builds the runes or cards that scene needs
 * and hands them over in a single GameMessage to Init. Deck goes on after Init to act out a rune
 * drag, while the others stop once Init is done. The card list comes from the caller and is
 * indexed directly, so it must be long enough for the positions used.
 */
using System.Numerics;
using Core;
using Engine.Host;
using View;
using View.Deck;

namespace Tool;

/// <summary>Developer views of the deck places: the deck viewer with a rune carried over the grid, a merge's line-up with its preview, the paid exchange's offer.</summary>
public static class DeckShowcase
{
    public static async Task Deck(GameHost host, Root root, List<Card> cards)
    {
        var view = Open<MyCardsView>(host, root, "MyCards");
        var runes = new List<Rune?> { new() { MasterID = "Ember" }, null, new() { MasterID = "Guardian" }, new() { MasterID = "Storm" }, null };
        await view.Init(new GameMessage { [MsgKey.SceneId] = 900, [MsgKey.Runes] = runes, [MsgKey.UserCards] = cards });
        await host.Loop.DelaySec(1f);
        // Leaves out positions 1, 4, 7 and so on, so the grid shows both cards that can take the
        // rune and cards that cannot.
        var equipable = cards.Where((c, i) => i % 3 != 1).Select(c => c.Id).ToList();
        view.RunePressed(new GameMessage { [MsgKey.RuneIndex] = 0, [MsgKey.EquipableCardIds] = equipable });
        // Place 3 is read only after Init and the one-second wait. The offset puts the drag point
        // 30 across and 40 along from that place's own position.
        var over = view.cardGrid!.cardPlaces[3].Node.WorldPosition + new Vector2(30, 40);
        // The drag must come from rune place 0, the same slot RunePressed was given as RuneIndex.
        view.NotifyUp(new Foundation.Message { Type = Foundation.MessageEvent.RuneDrag, Origin = view.runePlaces[0], ["DragPos"] = over, ["Delta"] = Vector2.Zero });
    }

    /// <summary>The rune removal with two cards chosen: their runes blink in the free slots.</summary>
    public static async Task UnEquip(GameHost host, Root root, List<Card> cards)
    {
        var view = Open<UnEquipSceneView>(host, root, "UnEquipScene");
        // Three slots are empty, which leaves room for both chosen runes.
        var runes = new List<Rune?> { new() { MasterID = "Ember" }, null, null, new() { MasterID = "Storm" }, null };
        var chosen = new List<Rune> { new() { MasterID = "Guardian" }, new() { MasterID = "Tide" } };
        // Both selected cards, 0 and 4, also pass the i % 4 == 0 test, so the selection stays
        // within Selectables. The list needs at least five cards.
        await view.Init(new GameMessage
        {
            [MsgKey.SceneId] = 900, [MsgKey.Runes] = runes, [MsgKey.UserCards] = cards, [MsgKey.State] = 0, [MsgKey.UnEquipPrice] = 50,
            [MsgKey.SelectedRunes] = chosen, [MsgKey.Selectables] = cards.Where((c, i) => i % 4 == 0).Select(c => c.Id).ToList(),
            [MsgKey.Selected] = new List<string> { cards[0].Id, cards[4].Id },
        });
    }

    public static async Task Merge(GameHost host, Root root, MasterTable table, List<Card> cards)
    {
        // Takes the first enabled non-monster card of grade 0 that also has a grade 1 record with
        // the same OriginType. First throws if the table holds no such pair.
        var kind = table.MasterCards!.First(m => m.Enabled && !m.MonsterCard && m.Tier >= 0 && m.Grade == 0
            && table.MasterCards!.Any(o => o.OriginType == m.OriginType && o.Grade == 1));
        // Three copies of one card, with ids 200 to 202, fill the line-up exactly, as MaxSelect is
        // 3. They join the user's cards below because they are selected by id.
        var like = Enumerable.Range(0, 3).Select(i => new Card(200 + i, kind)).ToList();
        // The Any test above asked for this same grade 1 record, so First finds one here.
        var merged = new Card(299, table.MasterCards!.First(o => o.OriginType == kind.OriginType && o.Grade == 1)) { Id = "PreviewDummy" };
        var view = Open<CardMergeSceneView>(host, root, "CardMergeScene");
        await view.Init(new GameMessage
        {
            [MsgKey.SceneId] = 900, [MsgKey.UserCards] = cards.Concat(like).ToList(), [MsgKey.DescKey] = "SCENE_CARDMERGE_SELECT", [MsgKey.MaxSelect] = 3,
            [MsgKey.ExceptCardIds] = new List<string>(), [MsgKey.Selected] = like.Select(c => c.Id).ToList(), [MsgKey.Selectables] = new List<string>(),
            [MsgKey.Confirmable] = true, [MsgKey.PreviewCardInfo] = merged,
        });
    }

    public static async Task Exchange(GameHost host, Root root, MasterTable table, List<Card> cards)
    {
        // Offers the fifth to seventh matching cards under ids 300 to 302. A table with fewer
        // matches gives a shorter offer, or an empty one.
        var offer = table.MasterCards!.Where(m => m.Enabled && !m.MonsterCard && m.Tier > 0).Skip(4).Take(3).Select((m, i) => new Card(300 + i, m)).ToList();
        var view = Open<CardExchangeSceneView2>(host, root, "CardExchangeScene2");
        await view.Init(new GameMessage
        {
            [MsgKey.SceneId] = 900, [MsgKey.UserCards] = cards, [MsgKey.Price] = 100, [MsgKey.State] = 1,
            [MsgKey.SelectedUserCard] = cards[2].Id, [MsgKey.NewCard] = offer,
        });
    }

    /// <summary>
    /// The template must carry a T on its top node, since the result is handed on without a null
    /// check and the caller uses it at once.
    /// </summary>
    private static T Open<T>(GameHost host, Root root, string template) where T : SceneView
    {
        var node = host.Templates.Instantiate(template, root.Node);
        node.DrawOrder = 10;
        return node.GetComponent<T>()!;
    }
}
