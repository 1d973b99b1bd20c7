namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Most rolls a card may win against vanishing before it vanishes anyway.</summary>
        private const int MaxVanishSpares = 32;

        private int vanishSpares;

        /// <summary>Takes the card out of the battle until unvanished; an ability may send it to the used pile instead.</summary>
        public GameMessage VanishCard(Card card, string animation)
        {
            var u = BattleUser;
            var values = u.GetAbilityStats(User.UserAbilityType.ToUsedInsteadVanish);
            if (vanishSpares >= MaxVanishSpares && values.Count > 0)
            {
                RuleLog.Error($"Card {card.Id} was spared from vanishing {MaxVanishSpares} times in a row; it vanishes");
            }
            else
            {
                for (int i = 0; i < values.Count; i++)
                {
                    if (!(values[i] > random.GetUniform()))
                        continue;
                    vanishSpares++;
                    try
                    {
                        return SpareFromVanish(card, u, i, values.Count);
                    }
                    finally
                    {
                        vanishSpares--;
                    }
                }
            }
            if (!VanishedCards.Contains(card))
                VanishedCards.Add(card);
            var msg = new GameMessage(GMEvent.CardVanished) { [MsgKey.CardId] = card.Id, [MsgKey.Animation] = animation };
            msg.AddChild(RemoveCardFromBattle(card));
            RaiseUser(msg, User.UserGameEvent.CardVanished);
            return msg;
        }

        /// <summary>The card goes to the used pile, shown as the artifact's work when each value has its artifact.</summary>
        private GameMessage SpareFromVanish(Card card, User u, int index, int valueCount)
        {
            var carriers = u.Artifacts.Where(a => a.Abilities.Any(ab => ab.Stat == User.UserAbilityType.ToUsedInsteadVanish)).ToList();
            if (carriers.Count == 0 || carriers.Count != valueCount)
                return ToUsed(card, true);
            var msg = new GameMessage(GMEvent.ArtifactActivated) { [MsgKey.ArtifactId] = Boxed.Int(carriers[index].Id), [MsgKey.Delay] = Boxed.Bool(true) };
            msg.AddChild(ToUsed(card, true));
            return msg;
        }

        /// <summary>Returns up to n vanished cards (all when n is 0) in a random order into the list.</summary>
        public GameMessage UnvanishCard(List<Card> list, int n)
        {
            if (n == 0)
                n = VanishedCards.Count;
            int count = Math.Min(n, VanishedCards.Count);
            var keys = VanishedCards.Select(_ => random.GetUniform()).ToList();
            var order = SortByKeys(VanishedCards.ToList(), keys);
            var msg = new GameMessage();
            for (int i = 0; i < count; i++)
            {
                msg.AddChild(new GameMessage(GMEvent.CardUnvanished) { [MsgKey.CardId] = order[i].Id, [MsgKey.Index] = i, [MsgKey.Total] = Boxed.Int(count) });
                list.Add(order[i]);
            }
            VanishedCards.RemoveAll(list.Contains);
            return msg;
        }

        /// <summary>Takes the vanished card at that index back out.</summary>
        public GameMessage UnvanishCard(int index, out Card card)
        {
            card = VanishedCards[index];
            VanishedCards.RemoveAt(index);
            return new GameMessage(GMEvent.CardUnvanished) { [MsgKey.CardId] = card.Id };
        }
    }
}
