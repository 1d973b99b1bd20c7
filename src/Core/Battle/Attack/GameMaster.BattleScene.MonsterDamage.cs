using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Damage to a monster; one point of super armour absorbs a whole hit unless it is ignored. The damage, HP and
        /// death the view shows are left out when muted.
        /// </summary>
        public GameMessage DamageMonster(Monster monster, int damage, int element, out bool killed, bool ignoreSuperArmor)
        {
            ArgumentNullException.ThrowIfNull(monster);
            lastDamageMonster = monster;
            bool shown = !ViewAnswers.Muted;
            var answer = MonsterNote(GMEvent.MonsterDamaged, monster);
            if (shown)
                answer[MsgKey.Element] = Boxed.Int(element);
            if (monster.Sleep > 0)
                answer.AddChild(monster.WakeUp());
            if (ignoreSuperArmor || monster.SuperArmor <= 0)
            {
                monster.HP -= damage;
                if (shown)
                {
                    answer[MsgKey.Damage] = Boxed.Int(damage);
                    answer[MsgKey.HP] = Boxed.Int(monster.HP);
                    answer[MsgKey.MaxHP] = Boxed.Int(monster.MaxHP);
                }
                int thorn = monster.GetStat("Thorn");
                if (thorn > 0)
                    answer.AddChild(DamageUser(-thorn, monster, out _));
                AfterMonsterDamaged(element, damage, monster, answer, out killed);
                if (shown)
                    answer[MsgKey.Dead] = Boxed.Bool(killed);
                return answer;
            }
            monster.SuperArmor -= 1;
            if (shown)
                answer[MsgKey.Damage] = Boxed.Int(0);
            var armour = MonsterNote(GMEvent.MonsterSuperArmorChanged, monster);
            armour[MsgKey.Value] = monster.SuperArmor;
            armour[MsgKey.Changed] = -1;
            answer.AddChild(armour);
            if (monster.SuperArmor == 0)
                monster.OnEvent(this, answer, MonsterEvent.SuperArmorBroken);
            killed = false;
            if (shown)
            {
                answer[MsgKey.Dead] = Boxed.False;
                answer[MsgKey.HP] = Boxed.Int(monster.HP);
                answer[MsgKey.MaxHP] = Boxed.Int(monster.MaxHP);
            }
            return answer;
        }

        /// <summary>Records the damage; the monster dies when its HP is gone and it was still alive.</summary>
        public void AfterMonsterDamaged(int element, int damage, Monster monster, GameMessage message, out bool killed)
        {
            ArgumentNullException.ThrowIfNull(monster);
            var user = BattleUser;
            user.LastDealtElement = element;
            user.LastDealtDamage = damage;
            FireUserEvent(message, UserGameEvent.EnemyDamaged);
            monster.LastTakenDamage = damage;
            monster.damageMap[element] = monster.damageMap.GetValueOrDefault(element) + damage;
            if (monster.HP > 0 || monster.Dead)
            {
                monster.OnEvent(this, message, MonsterEvent.Damaged);
                killed = false;
                monster.KillerCard = null;
                return;
            }
            OnMonsterKilled(message, monster);
            killed = true;
        }

        /// <summary>The death, the turn's kill count and the kill events; they count even for a monster revived as it died.</summary>
        public void OnMonsterKilled(GameMessage message, Monster monster)
        {
            ArgumentNullException.ThrowIfNull(message);
            message.AddChild(MonsterDie(monster, false));
            KillInThisTurn++;
            FireUserEvent(message, UserGameEvent.EnemyKilled);
            double v = Ability(UserAbilityType.IncreaseMaxHpOnKill);
            if (v > 0)
                message.AddChild(BattleUser.IncreaseMaxHP(Util.DoubleToInt(v), true));
        }

        /// <summary>
        /// A monster dies, unless its passives revive it first. The final boss frees the user and takes the others
        /// with it; the death clears the selection, drops gold and updates the forecast.
        /// </summary>
        public GameMessage MonsterDie(Monster monster, bool noGold)
        {
            ArgumentNullException.ThrowIfNull(monster);
            lastDieMonster = monster;
            monster.Dead = true;
            var answer = new GameMessage();
            monster.OnEvent(this, answer, MonsterEvent.BeforeDie);
            if (!monster.Dead)
                return answer;
            if (monster.MasterId.StartsWith("마왕", StringComparison.Ordinal))
            {
                BattleUser.RudiviDefeated = true;
                answer.AddChild(Note(GMEvent.RudiviDefeated));
                foreach (var other in StageMonsters.ToList())
                    if (!ReferenceEquals(other, monster) && !other.Dead)
                        answer.AddChild(DamageMonster(other, 6 * monster.Atk, monster.Element, out _, true));
            }
            var die = MonsterNote(GMEvent.MonsterDie, monster);
            if (!ViewAnswers.Muted)
                die[MsgKey.LastDamage] = Boxed.Int(monster.LastTakenDamage);
            answer.AddChild(die);
            if (targetMonsterNum == monster.Id)
                answer.AddChild(SetTargetMonster(-1));
            if (!noGold)
                answer.AddChild(DropGold(monster, 0));
            monster.OnEvent(this, answer, MonsterEvent.Die);
            FireUserEvent(answer, UserGameEvent.EnemyDie);
            AddCrisisNote(answer, state != GameState.Swapping);
            return answer;
        }
    }
}
