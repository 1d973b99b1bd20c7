/*
 * Builds the battle's attack, recovery, poison and appearance messages without changing any card
 * or monster, and picks the target of an attack.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        // Stand-ins for the attack and monster operations until the damage rules arrive.
        public virtual GameMessage CardAttack(Card card, double multiplier) => new() { Type = (int)GMEvent.CardAttack, ["CardId"] = card.Id };

        /// <summary>
        /// The first living monster in the stage's order; null when the stage number is out of
        /// range or all its monsters are dead.
        /// </summary>
        public virtual Monster? GetAttackTargetMonster(Card? card) =>
            stageNum >= 0 && stageNum < stages.Count ? stages[stageNum].Monsters.FirstOrDefault(m => !m.Dead) : null;

        public virtual GameMessage CardRecover(Card card, double multiplier, string statName) =>
            new() { Type = (int)GMEvent.CardRecoverStart, ["CardId"] = card.Id };

        public GameMessage PoisonTick(Monster monster, int amount, out bool killed)
        {
            killed = false;
            return new GameMessage { Type = (int)GMEvent.MonsterDamaged, ["MonsterId"] = monster.Id };
        }

        /// <summary>
        /// Needs a valid stageNum, as the stage is indexed unchecked; the list names every living
        /// monster there, not only the one passed.
        /// </summary>
        public GameMessage MonsterAppear(Monster monster) => new()
        {
            Type = (int)GMEvent.MonsterAppear,
            ["MonsterId"] = monster.Id,
            ["CreatedMonsters"] = stages[stageNum].Monsters.Where(m => !m.Dead).Select(m => m.Id).ToList(),
        };
    }
}
