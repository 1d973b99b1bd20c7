namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Forecasts whether the attacks due next turn would leave the user at 0 HP or less.</summary>
        public GameMessage CheckCrisis(bool countBlock) => CrisisNote(InCrisis(countBlock));

        private static GameMessage CrisisNote(bool crisis) =>
            new(GMEvent.CrisisChecked) { [MsgKey.Crisis] = Boxed.Bool(crisis) };

        private bool InCrisis(bool countBlock)
        {
            var u = BattleUser;
            // The field's block is summed when the first attack is met: without one it changes nothing.
            int block = -1;
            int shield = u.Shield;
            int hp = u.HP;
            foreach (var monster in StageMonsters)
            {
                if (monster.Dead || monster.StunCount > 0 || monster.Sleep > 0 || monster.Action is not { TTA: <= 1 } intent)
                    continue;
                for (int i = 0; i < (intent.Events?.Count ?? 0); i++)
                {
                    if (intent.EventAt(i) is not MonsterAttack hit)
                        continue;
                    if (block < 0)
                        block = countBlock ? FieldBlock() : 0;
                    int d = Math.Max(0, (int)(hit.DmgRatio * monster.Atk));
                    for (int r = 0; r < hit.Repeat; r++)
                    {
                        int left = Math.Max(0, d - block);
                        if (shield > 0)
                        {
                            int m = Math.Min(shield, left);
                            shield -= m;
                            left -= m;
                        }
                        hp -= left;
                    }
                }
            }
            return hp - u.Poison <= 0;
        }

        private int FieldBlock()
        {
            int block = 0;
            foreach (var c in fields)
                if (c != null && !c.Paralyzed && c.Block is > 0 and var b)
                    block += (int)b;
            return block;
        }

        /// <summary>Plays the confirmation and the field's recover steps on a copy so the screen can show the outcome.</summary>
        public void PreviewHard(Card leader)
        {
            Confirm(leader);
            foreach (var card in fields.ToList())
            {
                if (card == null)
                    continue;
                var msg = new GameMessage();
                card.OnBattleEvent(msg, this, CardEvent.MyTurnStart);
                CardRecover(card, 1.0, "Rcv");
            }
        }
    }
}
