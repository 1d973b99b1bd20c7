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
        public virtual Monster? GetAttackTargetMonster(Card? card) => AttackTargetOf(card, card?.KeysNow ?? Card.AnyKeys);

        /// <summary>As <see cref="GetAttackTargetMonster"/>, with the card's key summary taken already; nothing changes the card during the choice.</summary>
        private Monster? AttackTargetOf(Card? card, ulong keys)
        {
            bool range = card == null || card.HasTag(CardKeys.Range, keys);
            var row = StageMonsters;
            int living = 0;
            Monster? firstFoe = null, weakestFoe = null, selected = null, taunting = null;
            foreach (var m in row)
            {
                if (!CanStrike(m, range))
                    continue;
                living++;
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
            if (card != null && card.GetRawStat(CardKeys.RandomTarget, keys) > 0)
                return NthStrikable(row, range, random.GetUniform(living));
            if (card != null && selected == null && card.GetRawStat(CardKeys.KillerSense, keys) > 0)
                return weakestFoe;
            foreach (var m in row)
                if (CanStrike(m, range) && m.GetStat(Monster.KeyTaunt) > 0)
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

        private static bool CanStrike(Monster m, bool range) => !m.Dead && (range || !m.Fly);

        private static Monster NthStrikable(List<Monster> row, bool range, int n)
        {
            foreach (var m in row)
                if (CanStrike(m, range) && n-- == 0)
                    return m;
            throw new ArgumentOutOfRangeException(nameof(n));
        }
    }
}
