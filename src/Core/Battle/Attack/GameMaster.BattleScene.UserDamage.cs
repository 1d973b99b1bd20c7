using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Total block of the defending cards that are not paralysed; a card entered twice counts twice.</summary>
        public int BlockSum => SumDefence();

        public int SumDefence()
        {
            int sum = 0;
            foreach (var card in defencingCards)
            {
                if (card == null)
                    continue;
                ulong keys = card.KeysNow;
                if (!card.IsParalyzed(keys))
                    sum = checked(sum + Util.DoubleToInt(card.DefenceStat(CardKeys.Block, EDefenceType.Block, card.DefenceType, keys)));
            }
            return sum;
        }

        /// <summary>Total block of every defending card, paralysed or not.</summary>
        private int BlockOfDefenders()
        {
            int sum = 0;
            foreach (var card in defencingCards)
                sum = checked(sum + Util.DoubleToInt(card.Block));
            return sum;
        }

        /// <summary>
        /// A monster's hit on the user (amount negative for damage): invincibility ignores it, a dodge draw avoids
        /// it, the defenders' block lowers it, the shield absorbs first. Reports the HP lost.
        /// </summary>
        public GameMessage DamageUser(int amount, Monster monster, out int lost)
        {
            ArgumentNullException.ThrowIfNull(monster);
            var user = BattleUser;
            lost = 0;
            if (Ability(UserAbilityType.Invincible) > 0)
                return new GameMessage(GMEvent.UserDamageIgnored) { [MsgKey.Damage] = Boxed.Int(amount) };
            if (Ability(UserAbilityType.DodgeChance) > random.GetUniform())
                return Note(GMEvent.UserDodged);
            var answer = new GameMessage();
            int k = SumDefence();
            // Only messages are made here: the field stays as it is during the walk.
            foreach (var card in fields)
            {
                if (card == null || card.Paralyzed)
                    continue;
                if (amount < 0)
                {
                    if (defencingCards.Holds(card))
                    {
                        answer.AddChild(DefenceNote(card, amount, k, monster));
                        UsedBlockInThisTurn += k;
                    }
                    else if (!counterCards.Holds(card))
                    {
                        answer.AddChild(CardNote(GMEvent.FieldCardDamaged, card));
                    }
                }
                if (counterCards.Holds(card))
                {
                    var hit = CardNote(GMEvent.CardCounterGetHit, card);
                    hit[MsgKey.MonsterId] = Boxed.Int(monster.Id);
                    answer.AddChild(hit);
                }
            }
            int r = Math.Min(0, amount + k);
            int hp0 = user.HP;
            var damaged = user.Damaged(r, this);
            if (!ViewAnswers.Muted)
            {
                damaged[MsgKey.Element] = Boxed.Int(monster.Element);
                damaged[MsgKey.MonsterId] = Boxed.Int(monster.Id);
                damaged[MsgKey.Blocked] = Boxed.Bool(k > 0);
            }
            answer.AddChild(damaged);
            DamageInThisTurn += r;
            lost = hp0 - user.HP;
            if (lost > 0)
                AfterUserHit(answer, amount, monster);
            if (k > 0)
                AfterBlock(answer, amount, monster, lost);
            return answer;
        }

        /// <summary>A defender's block of the hit; the card alone when muted.</summary>
        private static GameMessage DefenceNote(Card card, int amount, int blockSum, Monster monster)
        {
            var note = CardNote(GMEvent.CardDefence, card);
            if (ViewAnswers.Muted)
                return note;
            note[MsgKey.Damage] = Boxed.Int(amount);
            note[MsgKey.BlockSum] = Boxed.Int(blockSum);
            note[MsgKey.Element] = Boxed.Int(monster.Element);
            note[MsgKey.MonsterId] = Boxed.Int(monster.Id);
            return note;
        }

        private bool reflecting;

        private void AfterUserHit(GameMessage answer, int amount, Monster monster)
        {
            var user = BattleUser;
            double q = Ability(UserAbilityType.Reflection);
            // Thorns answering a reflected hit are not reflected again: thorns and reflection would trade blows forever.
            if (q > 0 && !reflecting)
            {
                reflecting = true;
                try
                {
                    answer.AddChild(DamageMonster(monster, Util.DoubleToInt(q * -amount), (int)EElement.Wild, out _, false));
                }
                finally
                {
                    reflecting = false;
                }
            }
            FireUserEvent(answer, UserGameEvent.PlayerHited, -amount);
            if (user.HP <= 0)
            {
                user.Dead = true;
                answer.AddChild(Note(GMEvent.UserDead));
            }
        }

        private void AfterBlock(GameMessage answer, int amount, Monster monster, int lost)
        {
            FireUserEvent(answer, UserGameEvent.Block);
            if (lost == 0)
                FireUserEvent(answer, UserGameEvent.PerfectBlock);
            using var active = ActiveFieldCards();
            foreach (var card in active.Items)
            {
                card.AddRecord(answer, "BLOCK_COUNT", 1);
                card.OnBattleEvent(answer, this, CardEvent.Block);
                if (defencingCards.Holds(card) && card.BlockReflect > 0)
                {
                    blockReflectInfos.Add(new BlockReflectInfo
                    {
                        Card = card,
                        Monster = monster,
                        Damage = Util.DoubleToInt(Math.Min(card.Block, -amount) * card.BlockReflect),
                    });
                }
            }
        }

        /// <summary>The cards in the field slots that are present and not paralysed, in slot order, in a pooled copy.</summary>
        private Snapshot<Card> ActiveFieldCards()
        {
            var active = new Snapshot<Card>(fields.Count);
            foreach (var card in fields)
                if (card != null && !card.Paralyzed)
                    active.Add(card);
            return active;
        }

        /// <summary>The user's shield grows; the forecast is updated.</summary>
        public GameMessage AddUserShield(int amount) => AddUserShield(amount, out _);

        /// <summary>As <see cref="AddUserShield(int)"/>; the forecast comes out when it counted the field's block.</summary>
        private GameMessage AddUserShield(int amount, out bool? crisisWithBlock)
        {
            var user = BattleUser;
            user.Shield += amount;
            var answer = new GameMessage(GMEvent.UserShieldAdded) { [MsgKey.Def] = Boxed.Int(user.Shield), [MsgKey.HP] = Boxed.Int(user.HP) };
            user.AddedShield += amount;
            user.LastAddedShield = amount;
            FireUserEvent(answer, UserGameEvent.AddShield);
            bool countBlock = state != GameState.Swapping;
            bool? crisis = ViewAnswers.Muted ? null : InCrisis(countBlock);
            if (crisis is { } known)
                answer.AddChild(CrisisNote(known));
            crisisWithBlock = countBlock ? crisis : null;
            return answer;
        }
    }
}
