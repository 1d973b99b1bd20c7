/*
 * Poison on a monster is a running count, kept in its Poison value. PoisonMonster raises it and
 * fires the user's poison event, PoisonTick turns it into HP loss or healing, and
 * DecayMonsterPoison lowers it. A tick runs the decay itself, as a child of its own message,
 * unless the monster died.
 */
using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Adds poison to a monster; a monster immune to poison refuses it silently.</summary>
        public GameMessage PoisonMonster(Monster monster, int amount)
        {
            ArgumentNullException.ThrowIfNull(monster);
            // Leaves before lastDamageMonster is set, so an immune monster does not become the
            // last one damaged and no event fires.
            if (monster.GetTag("ImmunePoison"))
                return new GameMessage();
            monster.Poison += amount;
            lastDamageMonster = monster;
            var answer = MonsterNote(GMEvent.MonsterPoisoned, monster);
            answer[MsgKey.Poison] = Boxed.Int(monster.Poison);
            answer[MsgKey.Changed] = amount;
            FireUserEvent(answer, UserGameEvent.PoisonEnemy);
            return answer;
        }

        /// <summary>Poison damage, past super armour and sleep; a monster that absorbs poison heals instead.</summary>
        public GameMessage PoisonTick(Monster monster, int amount, out bool killed)
        {
            ArgumentNullException.ThrowIfNull(monster);
            if (monster.GetTag("AbsorbPoison"))
            {
                killed = false;
                // Heals by the whole poison count, not by amount, and must read it before the
                // decay lowers it.
                var heal = monster.HPRecover(monster.Poison);
                heal.AddChild(DecayMonsterPoison(monster));
                return heal;
            }
            lastDamageMonster = monster;
            monster.HP -= amount;
            var answer = MonsterNote(GMEvent.MonsterDamaged, monster);
            answer[MsgKey.Element] = Boxed.Int((int)EElement.Dark);
            answer[MsgKey.Damage] = Boxed.Int(amount);
            answer[MsgKey.HP] = Boxed.Int(monster.HP);
            answer[MsgKey.MaxHP] = Boxed.Int(monster.MaxHP);
            // HP is already lowered and reported here; this call settles killed, which decides
            // whether the poison decays.
            AfterMonsterDamaged((int)EElement.Dark, amount, monster, answer, out killed);
            if (!killed)
                answer.AddChild(DecayMonsterPoison(monster));
            answer[MsgKey.Dead] = Boxed.Bool(killed);
            return answer;
        }

        /// <summary>The poison shrinks by the monster's resistance share, rounded up.</summary>
        public GameMessage DecayMonsterPoison(Monster monster)
        {
            ArgumentNullException.ThrowIfNull(monster);
            if (monster.PoisonResist == 0)
                return new GameMessage();
            // Resistance 0.25 on 10 poison gives 2.5, rounded up to 3, leaving 7. Rounding up lets
            // even a small positive resistance remove at least 1.
            int c = Util.DoubleToInt(Math.Ceiling(monster.PoisonResist * monster.Poison));
            monster.Poison -= c;
            var answer = MonsterNote(GMEvent.MonsterPoisonResisted, monster);
            answer[MsgKey.Amount] = Boxed.Int(c);
            answer[MsgKey.Poison] = Boxed.Int(monster.Poison);
            return answer;
        }
    }
}
