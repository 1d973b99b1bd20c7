namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The inn: a row of the hero's cards shown resting and priced services, each an event action that may be
    /// limited in number and may grow dearer with each use.
    /// </summary>
    public partial class InnScene : Scene
    {
        /// <summary>Ids of the cards shown resting; an empty text marks a seat whose card left the deck.</summary>
        public List<string> RestingCards = new();
        public List<InnOption> Options = new();
        public int RestingCardCount = 12;
        public double RecoverRatio = 0.4;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var candidates = (user?.Cards ?? []).Where(c => c != null).Select(c => c.Id).ToList();
            int n = Math.Min(RestingCardCount, candidates.Count);
            for (int i = 0; i < n; i++)
            {
                int k = (int)(random.GetUniform() * candidates.Count);
                RestingCards.Add(candidates[k]);
                candidates.RemoveAt(k);
            }
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.RestingCards] = RestingCardList();
            msg[MsgKey.Options] = CopyOptions();
            msg[MsgKey.UserGold] = user?.Gold ?? 0;
            return msg;
        }

        /// <summary>A resting card taken out of the deck by an action below the inn leaves its seat empty.</summary>
        public override void OnChildAction(GameMessage? answer)
        {
            if (answer == null)
                return;
            var removed = FindRemovedCards(answer);
            bool changed = false;
            for (int i = 0; i < RestingCards.Count; i++)
            {
                if (RestingCards[i].Length > 0 && removed.Contains(RestingCards[i]))
                {
                    RestingCards[i] = "";
                    changed = true;
                }
            }
            if (changed)
                answer.InsertChild(0, new GameMessage(GMEvent.InnRestingCardChanged) { [MsgKey.RestingCards] = RestingCardList() });
        }

        /// <summary>The user's cards by seat; nothing where the seat is empty or the card is gone.</summary>
        private List<Card?> RestingCardList()
        {
            var cards = user?.Cards ?? [];
            return RestingCards.Select(id => id.Length == 0 ? null : cards.FirstOrDefault(c => c != null && c.Id == id)).ToList();
        }

        private List<InnOption> CopyOptions() => Options.ConvertAll(o => o?.Copy()!);

        private static HashSet<string> FindRemovedCards(GameMessage answer)
        {
            var ids = new HashSet<string>();
            var stack = new Stack<GameMessage>();
            stack.Push(answer);
            while (stack.Count > 0)
            {
                var msg = stack.Pop();
                if (msg.Type == (int)GMEvent.RemoveCard && msg.TryGetValue(MsgKey.CardId, out var id) && id != null)
                    ids.Add(Convert.ToString(id, System.Globalization.CultureInfo.InvariantCulture) ?? "");
                foreach (var child in msg.GetChildren())
                    stack.Push(child);
            }
            return ids;
        }
    }
}
