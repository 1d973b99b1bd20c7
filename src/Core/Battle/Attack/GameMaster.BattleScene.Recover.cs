using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// A card's recover step: each pass blocks, shields or heals by the card's defence kind; a "Counter" card
        /// then joins the counter cards. "SkipRecover" ends the step at once.
        /// </summary>
        public virtual GameMessage CardRecover(Card card, double multiplier, string statName)
        {
            ArgumentNullException.ThrowIfNull(card);
            if (card.Paralyzed || DestroyedCards.Holds(card))
                return new GameMessage();
            var answer = CardNote(GMEvent.CardRecoverStart, card);
            card.OnBattleEvent(answer, this, CardEvent.BeforeRecover);
            double ratio = Ability(UserAbilityType.RcvRatio);
            for (int i = 0; i < card.RcvCnt; i++)
            {
                // One summary for the pass's reads: nothing changes the card before its block, shield or heal is known.
                ulong keys = card.KeysNow;
                if (card.HasTag(CardKeys.SkipRecover, keys))
                    return answer;
                RecoverPass(answer, card, Util.DoubleToInt((1 + ratio) * (card.StatOf(statName, keys) * multiplier)), keys);
            }
            card.OnBattleEvent(answer, this, CardEvent.AfterRecover);
            if (card.HasTag(CardKeys.Counter))
            {
                counterCards.Add(card);
                answer.AddChild(CardNote(GMEvent.CardCounterActivated, card));
            }
            return answer;
        }

        private void RecoverPass(GameMessage answer, Card card, int heal, ulong keys)
        {
            var user = BattleUser;
            // A shield's own forecast, counting the field's block, is the one this pass ends with: nothing runs between.
            bool? crisis = null;
            // The three stats are read before anything changes the card.
            int type = card.DefenceType;
            double block = card.DefenceStat(CardKeys.Block, EDefenceType.Block, type, keys), shield;
            if (block > 0)
            {
                defencingCards.Add(card);
                int defence = Util.DoubleToInt(block);
                var activated = CardNote(GMEvent.CardDefenceActivated, card);
                activated[MsgKey.Defence] = Boxed.Int(defence);
                if (!ViewAnswers.Muted)
                    activated[MsgKey.DefenceSum] = Boxed.Int(BlockOfDefenders());
                answer.AddChild(activated);
                user.LastBlockStartBlock = defence;
                FireUserEvent(answer, UserGameEvent.BlockStart);
            }
            else if ((shield = card.DefenceStat(CardKeys.Shield, EDefenceType.Shield, type, keys)) > 0)
            {
                int s = Util.DoubleToInt(shield);
                var make = CardNote(GMEvent.CardMakeShield, card);
                make[MsgKey.Amount] = Boxed.Int(s);
                answer.AddChild(make);
                answer.AddChild(AddUserShield(s, out crisis));
            }
            else if (card.DefenceStat(CardKeys.Heal, EDefenceType.Heal, type, keys) != 0)
            {
                heal = Math.Min(heal, user.MaxHP - user.HP);
                var recover = CardNote(GMEvent.CardRecover, card);
                recover[MsgKey.Recover] = Boxed.Int(heal);
                card.AddRecord(recover, "TotalRecover", heal);
                recover.AddChild(user.RecoverHP(heal));
                answer.AddChild(recover);
            }
            if (crisis is { } known)
                answer.AddChild(CrisisNote(known));
            else
                AddCrisisNote(answer, true);
        }

        /// <summary>
        /// Every counter-attack after a monster's attack: the field's counter cards, then the hand cards that counter,
        /// each attacking that monster as the target for the duration of its attack.
        /// </summary>
        public GameMessage CheckCounterAttack(int monsterId)
        {
            var answer = new GameMessage();
            // Each group is chosen before any of its cards attacks.
            List<Card>? fieldCounters = null;
            // The lists are looked at before the card's stats, which walk its buffs and runes.
            foreach (var c in fields)
                if (c != null && counterCards.Holds(c) && !DestroyedCards.Holds(c) && !c.Paralyzed)
                    (fieldCounters ??= new()).Add(c);
            foreach (var card in fieldCounters ?? NoCards)
                CounterAttack(answer, card, monsterId);
            List<Card>? handCounters = null;
            foreach (var c in Hands)
            {
                if (c == null)
                    continue;
                ulong keys = c.KeysNow;
                if ((c.HasTag(CardKeys.CounterInHand, keys) || (c.HasTag(CardKeys.CounterInHandWithBlock, keys) && AnyFieldBlock()))
                    && !c.IsParalyzed(keys))
                    (handCounters ??= new()).Add(c);
            }
            foreach (var card in handCounters ?? NoCards)
                CounterAttack(answer, card, monsterId);
            return answer;
        }

        private static readonly List<Card> NoCards = new();

        private bool AnyFieldBlock()
        {
            foreach (var f in fields)
                if (f != null && f.Block > 0)
                    return true;
            return false;
        }

        private void CounterAttack(GameMessage answer, Card card, int monsterId)
        {
            answer.AddChild(CardNote(GMEvent.CardCounterAttack, card));
            int saved = targetMonsterNum;
            targetMonsterNum = monsterId;
            answer.AddChild(CardAttack(card, 1.0));
            targetMonsterNum = saved;
        }
    }
}
