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
            bool range = card == null || card.HasTag("Range");
            var living = new List<Monster>(StageMonsters.Count);
            Monster? firstFoe = null, weakestFoe = null, selected = null, taunting = null;
            foreach (var m in StageMonsters)
            {
                if (m.Dead || (!range && m.Fly))
                    continue;
                living.Add(m);
                if (selected == null && m.Id == targetMonsterNum)
                    selected = m;
                if (!m.ContainsKey(Monster.KeyFriend))
                {
                    firstFoe ??= m;
                    if (weakestFoe == null || m.HP < weakestFoe.HP)
                        weakestFoe = m;
                }
            }
            if (firstFoe == null)
                return null;
            if (card != null && card.GetRawStat("RandomTarget") > 0)
                return living[random.GetUniform(living.Count)];
            if (card != null && selected == null && card.GetRawStat("KillerSense") > 0)
                return weakestFoe;
            foreach (var m in living)
                if (m.GetStat(Monster.KeyTaunt) > 0)
                {
                    taunting = m;
                    break;
                }
            if (taunting != null && (card == null || !card.ContainsKey("IgnoreTaunt")))
            {
                if (selected == null || selected.GetStat(Monster.KeyTaunt) <= 0)
                    selected = taunting;
            }
            return selected ?? firstFoe;
        }
    }
}
