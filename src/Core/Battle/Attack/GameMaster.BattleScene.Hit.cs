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
            var answer = new GameMessage(GMEvent.MonsterAttacked)
            {
                [MsgKey.MonsterId] = Boxed.Int(monster.Id),
                [MsgKey.AttackerCardId] = card.Id,
            };
            monster.OnEvent(this, answer, MonsterEvent.BeforeAttacked);
            bool wasDead = monster.Dead;
            if (monster.Poison > 0 && card.HasTag("PoisonHitCountUp"))
                card.HitCount = card.HitCount + Util.DoubleToInt(card.GetStat("PoisonHitCountUp"));
            if (monster.Poison > 0 && card.HasTag("PreInvokePoison"))
                PoisonStrikes(answer, monster, card);
            int n = Util.DoubleToInt(card.Attack * multiplier);
            if (card.HasTag("Poison"))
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
                DamageHit(answer, monster, card, n, multiplier, wasDead);
            }
            AfterHitEffects(answer, monster, card);
            return answer;
        }

        private void DamageHit(GameMessage answer, Monster monster, Card card, int n, double multiplier, bool wasDead)
        {
            var user = BattleUser;
            int d = card.HasTag("DefenceIgnore") ? n : n - monster.Def;
            d = GetElementDamage(card.Element, monster.Element, d);
            if (d < 2)
                d = 1;
            bool critical = CriticalChance(monster, card) > random.GetUniform();
            if (critical)
                d = Util.DoubleToInt(card.CriticalDamageRatio * d);
            monster.KillerCard = card;
            user.LastCardAttackDamage = d;
            var damage = DamageMonster(monster, d, card.Element, out _, false);
            card.OnBattleEvent(damage, this, CardEvent.AfterHit);
            RecordDamage(damage, card, d);
            if (critical)
            {
                damage[MsgKey.Critical] = Boxed.True;
                CritThisTurn++;
                FireUserEvent(damage, UserGameEvent.CardHitCritical);
            }
            FireUserEvent(damage, UserGameEvent.CardHit);
            if (monster.ContainsKey(Monster.KeyUndead) && card.GetStat("UndeadCounter") > 0)
            {
                int u = Util.DoubleToInt(card.Attack * multiplier);
                damage.AddChild(DamageMonster(monster, u, (int)EElement.Wild, out _, false));
                RecordDamage(damage, card, u);
            }
            answer.AddChild(damage);
            double leech = card.GetStat("Leech") + Ability(UserAbilityType.Leech);
            if (leech > 0)
                answer.AddChild(user.RecoverHP(Util.DoubleToInt(Math.Ceiling(leech * d))));
            if (card.HasTag("Rich"))
            {
                var gold = GainGold(Util.DoubleToInt(card.GetStat("Rich") * d));
                gold[MsgKey.CardId] = card.Id;
                answer.AddChild(gold);
            }
            if (!wasDead && monster.Dead)
                OnCardKill(answer, card, critical);
            else if (!monster.Dead)
            {
                monster.OnEvent(this, answer, MonsterEvent.Attacked);
                card.OnBattleEvent(answer, this, CardEvent.NoKillAttack);
            }
        }

        private double CriticalChance(Monster monster, Card card)
        {
            double c = card.GetStat("CriticalChance") + Ability(UserAbilityType.CriticalChance);
            if (monster.Poison >= 1)
                c += card.GetStat("CriticalChanceToPoison");
            if (monster.StunCount >= 1)
                c += card.GetStat("CriticalChanceToStun");
            if (monster.HP >= monster.MaxHP)
                c += Ability(UserAbilityType.CriticalChanceToFullHP) + card.GetStat("CriticalChanceToFullHP");
            return c;
        }

        private void OnCardKill(GameMessage answer, Card card, bool critical)
        {
            var user = BattleUser;
            if (card.HasTag("ChainKill"))
            {
                var buff = new Buff { Life = 1, LifeTrigger = CardEvent.AfterAttack };
                buff.Stat["AtkCnt"] = 1;
                card.AddBuff(buff);
                card.ChinKillInThisTurn++;
            }
            card.OnBattleEvent(answer, this, CardEvent.Kill);
            if (critical)
                card.OnBattleEvent(answer, this, CardEvent.KillWithCritical);
            if (card.HasTag("ChainRecoverHp"))
                answer.AddChild(user.RecoverHP(Convert.ToInt32(card.GetStat("ChainRecoverHp"))));
            if (card.HasTag("ChainRecoverInjury"))
                answer.AddChild(user.RecoverMaxHP(Convert.ToInt32(card.GetStat("ChainRecoverInjury"))));
        }

        /// <summary>Shield attack, stun chance, then the poison's strike or cure.</summary>
        private void AfterHitEffects(GameMessage answer, Monster monster, Card card)
        {
            var user = BattleUser;
            if (user.Shield != 0 && card.HasTag("ShieldAttack"))
            {
                int s = Util.DoubleToInt(card.GetStat("ShieldAttack") * user.Shield);
                answer.AddChild(DamageMonster(monster, s, (int)EElement.Wild, out _, false));
                RecordDamage(answer, card, s);
            }
            if (!monster.Dead && card.HasTag("StunChance")
                && random.GetUniform() < card.GetStat("StunChance") * (1 - monster.StunResist))
                answer.AddChild(monster.AddStun(1));
            if (monster.Poison > 0)
            {
                if (card.HasTag("InvokePoison"))
                    PoisonStrikes(answer, monster, card);
                if (card.HasTag("CurePoison"))
                    answer.AddChild(monster.ClearPoison());
            }
        }

        /// <summary>The monster's poison deals its amount at once.</summary>
        private void PoisonStrikes(GameMessage answer, Monster monster, Card card)
        {
            answer.AddChild(PoisonTick(monster, monster.Poison, out _));
            RecordDamage(answer, card, monster.Poison);
        }

        private void RecordDamage(GameMessage msg, Card card, int amount)
        {
            BattleUser.RecordGameStat(UserGameEvent.GiveDamage, amount);
            card.AddRecord(msg, "TotalDamage", amount);
        }
    }
}
