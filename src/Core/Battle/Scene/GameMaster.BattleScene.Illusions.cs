namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>A hallucination lasts until the card reaches the used pile.</summary>
        internal static Buff HallucinationBuff() => new()
        {
            Life = 2000,
            LifeTrigger = CardEvent.ToUsed,
            Desc = "CARD_TAG_Hallucination",
            Stat = { ["Hallucination"] = 1 },
        };

        /// <summary>
        /// Copies of the source cards join the user's cards as hallucinations, each answer marked with its source;
        /// then every copy goes into the deck at a random place.
        /// </summary>
        internal void AddIllusionCopies(GameMessage msg, GameMaster master, User user, Scene addedIn,
            IEnumerable<Card> sources, bool noEffect, bool skipBuffs)
        {
            var copies = new List<Card>();
            foreach (var source in sources)
            {
                var copy = master.CloneCard(source);
                var added = user.AddCard(addedIn, copy, noEffect, skipBuffs);
                if (copy.GetRawStat(CardKeys.Hallucination) == 0)
                    added.AddChild(copy.AddBuff(HallucinationBuff()));
                added[MsgKey.FromCard] = source.Id;
                added[MsgKey.TotalCount] = 1;
                added[MsgKey.Index] = 0;
                msg.AddChild(added);
                copies.Add(copy);
            }
            foreach (var copy in copies)
                msg.AddChild(ToDeckRandomIndex(copy));
        }
    }
}
