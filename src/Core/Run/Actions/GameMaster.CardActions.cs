/*
 * Event actions that change the deck: two build cards from master records and pass them to
 * user.AddCard, one takes cards out by master id. Each Execute gathers the messages of those
 * calls, in order, as children of one answer. The adding actions draw from the scene's random
 * source, so the number and order of draws affect later results.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// New cards into the deck, shown as a list. An entry "Id_Element" gives a wild card that element; otherwise
    /// a random element (Fire, Water or Earth) when asked for.
    /// </summary>
    public class AddCards : EventAction
    {
        /// <summary>
        /// Null acts as an empty list: the answer then holds only the closing HideCardList.
        /// </summary>
        public List<string>? CardIds;
        public bool SetRandomElement;

        public override GameMessage Execute(User user, Scene scene)
        {
            var master = MasterOf(scene);
            var answer = new GameMessage(GMEvent.ShowCardList);
            foreach (var entry in CardIds ?? [])
            {
                // The first underscore splits the entry: "7_Fire" gives cut 1, id "7" and element
                // text "Fire".
                int cut = entry.IndexOf('_', StringComparison.Ordinal);
                var id = cut < 0 ? entry : entry[..cut];
                var record = FirstById(master.MasterTable.MasterCards, c => c.Id, id, "card");
                var card = master.CreateCard(record);
                // TryParse also accepts numbers in text, so IsDefined rejects those outside the
                // enum. A failed test falls through to the random draw if that is asked for.
                if (cut >= 0 && record.Element == EElement.Wild
                    && Enum.TryParse<EElement>(entry[(cut + 1)..], ignoreCase: false, out var element) && Enum.IsDefined(element))
                    card.Element = (int)element;
                else if (SetRandomElement)
                    card.Element = Util.DoubleToInt(scene.random.GetUniform() * 3);
                answer.AddChild(user.AddCard(scene, card, false, false));
            }
            answer.AddChild(new GameMessage(GMEvent.HideCardList));
            return answer;
        }
    }

    /// <summary>Cursed cards into the run, each drawn among the grade-0 cards tagged "Cursed".</summary>
    public class AddCurseCards : EventAction
    {
        public const string CursedTag = "Cursed";

        public int Amount;

        public override GameMessage Execute(User user, Scene scene)
        {
            var master = MasterOf(scene);
            var answer = new GameMessage(GMEvent.AddCurseCards);
            var created = new List<Card>();
            for (int i = 0; i < Amount; i++)
            {
                // Each pass draws one key per candidate, so 4 candidates and Amount 2 use 8 draws.
                // ToList fixes the keys before sorting; the lowest wins.
                var candidates = (master.MasterTable.MasterCards ?? [])
                    .Where(c => c.Grade == 0 && c.Tags?.ContainsKey(CursedTag) == true)
                    .Select(c => (card: c, key: scene.random.GetUint()))
                    .ToList();
                if (candidates.Count == 0)
                    throw new InvalidOperationException("No cursed card to give");
                var card = master.CreateCard(candidates.OrderBy(c => c.key).First().card);
                created.Add(card);
                answer.AddChild(user.AddCard(scene, card, true, false));
            }
            answer[MsgKey.Cards] = created;
            return answer;
        }
    }

    /// <summary>Removes every deck card whose master id starts with the prefix; an empty prefix names none.</summary>
    public class RemoveAllCards : EventAction
    {
        public string? CardId;

        public override GameMessage Execute(User user, Scene scene)
        {
            var answer = new GameMessage();
            // Every string starts with the empty string, so without this test the whole deck would
            // match.
            if (string.IsNullOrEmpty(CardId))
                return answer;
            // The prefix "12" also takes "123". ToList keeps the loop off user.Cards while cards
            // are removed.
            var matching = user.Cards.Where(c => c != null && c.MasterGuid.StartsWith(CardId, StringComparison.Ordinal)).ToList();
            foreach (var card in matching)
                answer.AddChild(user.RemoveCard(card, scene, false));
            return answer;
        }
    }
}
