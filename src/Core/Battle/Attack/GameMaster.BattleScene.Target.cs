namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The monster a card attacks (or, without a card, the current target): a random one for "RandomTarget",
        /// the player's selection, the weakest for "KillerSense", a taunting one unless the card ignores taunts,
        /// else the first that is no friend. Flyers need "Range"; with only friends left there is none.
        /// </summary>
        public virtual Monster? GetAttackTargetMonster(Card? card)
        {
            var living = StageMonsters.Where(m => !m.Dead && (card == null || card.HasTag("Range") || !m.Fly)).ToList();
            var foes = living.Where(m => !m.ContainsKey(Monster.KeyFriend)).ToList();
            if (foes.Count == 0)
                return null;
            if (card != null && card.GetRawStat("RandomTarget") > 0)
                return living[random.GetUniform(living.Count)];
            var selected = living.FirstOrDefault(m => m.Id == targetMonsterNum);
            if (card != null && selected == null && card.GetRawStat("KillerSense") > 0)
                return foes.OrderBy(m => m.HP).First();
            if (living.Any(m => m.GetStat(Monster.KeyTaunt) > 0) && (card == null || !card.ContainsKey("IgnoreTaunt")))
            {
                if (selected == null || selected.GetStat(Monster.KeyTaunt) <= 0)
                    selected = living.First(m => m.GetStat(Monster.KeyTaunt) > 0);
            }
            return selected ?? foes[0];
        }
    }
}
