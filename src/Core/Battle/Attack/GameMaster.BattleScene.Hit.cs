/*
 * Resolves one hit of a card on a monster and gathers the resulting messages under a single
 * answer. HitMonster raises the monster's event, lets existing poison act, then either adds poison
 * or goes through DamageHit, and both ways end in AfterHitEffects. DamageHit works out the number,
 * applies it through DamageMonster, and hands a kill to OnCardKill. The key summaries passed
 * around describe the card at one moment, so after a step that may change the card they must be
 * taken again or replaced by Card.AnyKeys before the next tag test.
 */
using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>One hit of a card on a monster, with defence, the element rule, the critical draw and the hit's side effects.</summary>
        public GameMessage HitMonster(Monster monster, Card card, double multiplier)
        {
            ArgumentNullException.ThrowIfNull(monster);
            ArgumentNullException.ThrowIfNull(card);
            var answer = MonsterNote(GMEvent.MonsterAttacked, monster);
            if (!ViewAnswers.Muted)
                answer[MsgKey.AttackerCardId] = card.Id;
            monster.OnEvent(this, answer, MonsterEvent.BeforeAttacked);
            // Taken before the poison below can strike, so a monster which that strike kills still
            // counts as killed by this hit in DamageHit.
            bool wasDead = monster.Dead;
            // StrikeHits reads the hit count before its loop, so a raise here does not lengthen
            // the pass under way.
            if (monster.Poison > 0 && card.HasTag(CardKeys.PoisonHitCountUp))
                card.HitCount = card.HitCount + Util.DoubleToInt(card.GetStat(CardKeys.PoisonHitCountUp));
            if (monster.Poison > 0 && card.HasTag(CardKeys.PreInvokePoison))
                PoisonStrikes(answer, monster, card);
            // Read once for the hit's first reads, which nothing writes between.
            ulong keys = card.KeysNowWith(out ulong lent);
            int n = Util.DoubleToInt(card.AttackOf(keys, lent) * multiplier);
            // For a poison card the attack value becomes the poison amount: defence, the element
            // rule and the critical draw are all bypassed.
            if (card.HasTag(CardKeys.Poison, keys))
            {
                if (!monster.Dead)
                {
                    answer.AddChild(PoisonMonster(monster, n));
                    if (!monster.Dead)
                        card.OnBattleEvent(answer, this, CardEvent.NoKillAttack);
                }
            }
            else
            {
                DamageHit(answer, monster, card, n, multiplier, wasDead, keys, lent);
            }
            AfterHitEffects(answer, monster, card);
            return answer;
        }

        /// <summary>
        /// The damage of a hit; <paramref name="keys"/> is the card's key summary and <paramref name="lent"/> its buffs'
        /// and runes' part, taken with nothing changed since.
        /// </summary>
        private void DamageHit(GameMessage answer, Monster monster, Card card, int n, double multiplier, bool wasDead, ulong keys, ulong lent)
        {
            var user = BattleUser;
            // Defence comes off before the element rule, and anything under 2 becomes 1. With
            // attack 50, defence 20 and a resisting element, 30 is halved to 15; with attack 10
            // and defence 30, the negative result is lifted to 1. The critical ratio multiplies
            // after this floor.
            int d = card.HasTag(CardKeys.DefenceIgnore, keys) ? n : n - monster.Def;
            int element = card.ElementOf(lent);
            d = GetElementDamage(element, monster.Element, d);
            if (d < 2)
                d = 1;
            // The draw is made even when the chance is zero, so each call uses up one random
            // number here; the strict comparison keeps a zero chance from succeeding.
            bool critical = CriticalChance(monster, card, keys) > random.GetUniform();
            if (critical)
                d = Util.DoubleToInt(card.CriticalDamageRatio * d);
            // Set before the damage lands so that death events can read it; AfterMonsterDamaged
            // clears it again when the monster survives or was already dead.
            monster.KillerCard = card;
            user.LastCardAttackDamage = d;
            var damage = DamageMonster(monster, d, element, out _, false);
            card.OnBattleEvent(damage, this, CardEvent.AfterHit);
            RecordDamage(damage, card, d);
            if (critical)
            {
                if (!ViewAnswers.Muted)
                    damage[MsgKey.Critical] = Boxed.True;
                CritThisTurn++;
                FireUserEvent(damage, UserGameEvent.CardHitCritical);
            }
            FireUserEvent(damage, UserGameEvent.CardHit);
            // The extra strike uses the card's plain attack times the multiplier, without defence,
            // element rule or critical, and its message hangs under the first strike's.
            if (monster.ContainsKey(Monster.KeyUndead) && card.GetStat(CardKeys.UndeadCounter) > 0)
            {
                int u = Util.DoubleToInt(card.Attack * multiplier);
                damage.AddChild(DamageMonster(monster, u, (int)EElement.Wild, out _, false));
                RecordDamage(damage, card, u);
            }
            answer.AddChild(damage);
            // The hit's events may have changed the card: its summary is taken again.
            keys = card.KeysNow;
            // Leech counts the computed damage including the critical, not the undead strike, and
            // rounds up: 0.1 of 25 gives 2.5 and so recovers 3.
            double leech = card.GetStat(CardKeys.Leech, keys) + Ability(UserAbilityType.Leech);
            if (leech > 0)
            {
                answer.AddChild(user.RecoverHP(Util.DoubleToInt(Math.Ceiling(leech * d))));
                keys = Card.AnyKeys;
            }
            if (card.HasTag(CardKeys.Rich, keys))
            {
                var gold = GainGold(Util.DoubleToInt(card.GetStat(CardKeys.Rich) * d));
                gold[MsgKey.CardId] = card.Id;
                answer.AddChild(gold);
            }
            // Compares the state before and after instead of using DamageMonster's result, so a
            // death in any strike so far counts. A monster dead from the start raises neither kill
            // nor survival events.
            if (!wasDead && monster.Dead)
                OnCardKill(answer, card, critical);
            else if (!monster.Dead)
            {
                monster.OnEvent(this, answer, MonsterEvent.Attacked);
                card.OnBattleEvent(answer, this, CardEvent.NoKillAttack);
            }
        }

        /// <summary>
        /// The bonuses add up: 0.1 from the card, 0.05 from the user and 0.2 against poison make
        /// 0.35. DamageHit calls this before its damage lands, so the full HP bonus looks at the HP
        /// the monster still has then.
        /// </summary>
        private double CriticalChance(Monster monster, Card card, ulong keys)
        {
            double c = card.GetStat(CardKeys.CriticalChance, keys) + Ability(UserAbilityType.CriticalChance);
            if (monster.Poison >= 1)
                c += card.GetStat(CardKeys.CriticalChanceToPoison, keys);
            if (monster.StunCount >= 1)
                c += card.GetStat(CardKeys.CriticalChanceToStun, keys);
            if (monster.HP >= monster.MaxHP)
                c += Ability(UserAbilityType.CriticalChanceToFullHP) + card.GetStat(CardKeys.CriticalChanceToFullHP, keys);
            return c;
        }

        private void OnCardKill(GameMessage answer, Card card, bool critical)
        {
            var user = BattleUser;
            // CardAttack reads AtkCnt again before each pass, so this buff can extend the attack
            // in progress; it is tied to AfterAttack, which is raised once the passes are over.
            if (card.HasTag(CardKeys.ChainKill))
            {
                var buff = new Buff { Life = 1, LifeTrigger = CardEvent.AfterAttack };
                buff.Stat["AtkCnt"] = 1;
                card.AddBuff(buff);
                card.ChinKillInThisTurn++;
            }
            card.OnBattleEvent(answer, this, CardEvent.Kill);
            if (critical)
                card.OnBattleEvent(answer, this, CardEvent.KillWithCritical);
            // Convert.ToInt32 rounds halves to the even number, so 2.5 becomes 2, unlike the
            // leech, which rounds up.
            if (card.HasTag(CardKeys.ChainRecoverHp))
                answer.AddChild(user.RecoverHP(Convert.ToInt32(card.GetStat(CardKeys.ChainRecoverHp))));
            if (card.HasTag(CardKeys.ChainRecoverInjury))
                answer.AddChild(user.RecoverMaxHP(Convert.ToInt32(card.GetStat(CardKeys.ChainRecoverInjury))));
        }

        /// <summary>Shield attack, stun chance, then the poison's strike or cure.</summary>
        private void AfterHitEffects(GameMessage answer, Monster monster, Card card)
        {
            var user = BattleUser;
            // Each effect that may change the card leaves the later reads to look at it in full.
            ulong keys = card.KeysNow;
            if (user.Shield != 0 && card.HasTag(CardKeys.ShieldAttack, keys))
            {
                int s = Util.DoubleToInt(card.GetStat(CardKeys.ShieldAttack) * user.Shield);
                answer.AddChild(DamageMonster(monster, s, (int)EElement.Wild, out _, false));
                RecordDamage(answer, card, s);
                keys = Card.AnyKeys;
            }
            // The random number is drawn only for a living monster and a card with the tag.
            // Resistance scales the chance: 0.4 against a resistance of 0.25 leaves 0.3, and a
            // resistance of 1 leaves nothing.
            if (!monster.Dead && card.HasTag(CardKeys.StunChance, keys)
                && random.GetUniform() < card.GetStat(CardKeys.StunChance) * (1 - monster.StunResist))
            {
                answer.AddChild(monster.AddStun(1));
                keys = Card.AnyKeys;
            }
            // Poison is read afresh, so what this very hit added counts too. The strike must come
            // before the cure, or a card with both tags would clear the poison before it could
            // deal its damage.
            if (monster.Poison > 0)
            {
                if (card.HasTag(CardKeys.InvokePoison, keys))
                {
                    PoisonStrikes(answer, monster, card);
                    keys = Card.AnyKeys;
                }
                if (card.HasTag(CardKeys.CurePoison, keys))
                    answer.AddChild(monster.ClearPoison());
            }
        }

        /// <summary>The monster's poison deals its amount at once.</summary>
        private void PoisonStrikes(GameMessage answer, Monster monster, Card card)
        {
            answer.AddChild(PoisonTick(monster, monster.Poison, out _));
            RecordDamage(answer, card, monster.Poison);
        }

        /// <summary>
        /// Only keeps the tallies, the user's game stat and the card's running total; the damage
        /// itself is dealt by the caller, which passes the amount it computed.
        /// </summary>
        private void RecordDamage(GameMessage msg, Card card, int amount)
        {
            BattleUser.RecordGameStat(UserGameEvent.GiveDamage, amount);
            card.AddRecord(msg, "TotalDamage", amount);
        }
    }
}
