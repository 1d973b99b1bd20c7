/*
 * Plays the monsters' half of a battle turn and gathers its answers in one message tree.
 * AllEnemyAction sets the state, walks a snapshot of the stage's monsters, and for each one
 * combines MonsterTakeTurn with PoisonTurn, in an order set by a user ability. Afterwards the
 * monster ages, hears EndTurn and may pick its next action.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>The enemy phase: each living monster takes its turn and its poison, then picks its next intent.</summary>
        public GameMessage AllEnemyAction()
        {
            var msg = ChangeState(GameState.EnemyAttacking);
            // Monsters summoned meanwhile wait for the next turn.
            using var monsters = new Snapshot<Monster>(StageMonsters);
            // Friends left alone do not act: the answer then holds only the state change.
            if (!AnyFoe(monsters.Items))
                return msg;
            // Read once before the loop, so the order stays the same for the whole phase.
            bool poisonFirst = BattleUser.GetAbilityStat(User.UserAbilityType.ToxiFizz) > 0;
            foreach (var monster in monsters.Items)
            {
                if (monster.Dead)
                    continue;
                if (poisonFirst)
                {
                    bool killed = false;
                    if (monster.Poison > 0 && !monster.Dead)
                        killed = PoisonTurn(msg, monster);
                    // Poison that kills here cancels the monster's action.
                    if (!killed)
                        msg.AddChild(MonsterTakeTurn(monster));
                }
                else
                {
                    msg.AddChild(MonsterTakeTurn(monster));
                    // The monster may have died in its own turn, and a dead one takes no poison.
                    if (monster.Poison > 0 && !monster.Dead)
                        PoisonTurn(msg, monster);
                }
                // Reached also by a monster that died in this turn, so it still ages and hears
                // EndTurn.
                monster.LifeTime += 1;
                monster.OnEvent(this, msg, MonsterEvent.EndTurn);
                if (monster.Action == null && monster.Sleep <= 0 && !monster.Dead)
                    msg.AddChild(monster.ChooseNextAction(this));
            }
            return msg;
        }

        /// <summary>True when a monster is alive and no friend of the user.</summary>
        private static bool AnyFoe(ReadOnlySpan<Monster> monsters)
        {
            foreach (var monster in monsters)
                if (!monster.Dead && !monster.ContainsKey("Friend"))
                    return true;
            return false;
        }

        /// <summary>
        /// Returns whether the tick killed, which decides in the poison-first order if the monster
        /// still acts.
        /// </summary>
        private bool PoisonTurn(GameMessage msg, Monster monster)
        {
            var turn = new GameMessage(GMEvent.MonsterPoisonTurn) { [MsgKey.MonsterId] = Boxed.Int(monster.Id) };
            turn.AddChild(PoisonTick(monster, monster.Poison, out bool killed));
            msg.AddChild(turn);
            return killed;
        }

        /// <summary>One monster's turn: a stunned monster counts its stun down, a sleeping one skips.</summary>
        public GameMessage MonsterTakeTurn(Monster monster)
        {
            var msg = new GameMessage();
            // Raised before stun and sleep are read, so a handler that changes them changes the
            // branch taken. Stun goes first: with both set, only the stun progresses.
            monster.OnEvent(this, msg, MonsterEvent.ActionStart);
            if (monster.StunCount > 0)
                msg.AddChild(monster.ProgressStun());
            else if (monster.Sleep <= 0)
                msg.AddChild(monster.Act(this));
            else
                msg.AddChild(monster.SkipActionBySleep());
            return msg;
        }
    }
}
