namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Forecasts whether the attacks due next turn would leave the user at 0 HP or less; only a view reads it, so
        /// muted answers leave the forecast out.
        /// </summary>
        public GameMessage CheckCrisis(bool countBlock) => CrisisNote(ViewAnswers.Muted ? null : InCrisis(countBlock));

        /// <summary>Adds the forecast's note; a muted answer, whose note would carry nothing, gets none.</summary>
        private void AddCrisisNote(GameMessage answer, bool countBlock)
        {
            if (!ViewAnswers.Muted)
                answer.AddChild(CrisisNote(InCrisis(countBlock)));
        }

        /// <summary>The forecast's note; an unknown forecast (muted answers) leaves the value out.</summary>
        private static GameMessage CrisisNote(bool? crisis)
        {
            var note = new GameMessage(GMEvent.CrisisChecked);
            if (crisis is { } known)
                note[MsgKey.Crisis] = Boxed.Bool(known);
            return note;
        }

        /// <summary>
        /// Block only softens hits, so a forecast without it that leaves HP is never worse with it: the field's block
        /// is summed only when the forecast without it ends in a crisis and some hit is due.
        /// </summary>
        private bool InCrisis(bool countBlock)
        {
            int poison = BattleUser.Poison;
            if (HPAfterDueHits(0, out bool anyHit) - poison > 0)
                return false;
            return !countBlock || !anyHit || HPAfterDueHits(FieldBlock(), out _) - poison <= 0;
        }

        /// <summary>The user's HP after the attacks due next turn, each hit softened by the block, then by the shield.</summary>
        private int HPAfterDueHits(int block, out bool anyHit)
        {
            var u = BattleUser;
            int shield = u.Shield;
            int hp = u.HP;
            anyHit = false;
            foreach (var monster in StageMonsters)
            {
                if (monster.Dead || monster.StunCount > 0 || monster.Sleep > 0 || monster.Action is not { TTA: <= 1 } intent)
                    continue;
                for (int i = 0; i < (intent.Events?.Count ?? 0); i++)
                {
                    if (intent.EventAt(i) is not MonsterAttack hit)
                        continue;
                    anyHit = true;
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
            return hp;
        }

        /// <summary>The field's block; a paralysed card's counts for nothing.</summary>
        private int FieldBlock()
        {
            int block = 0;
            foreach (var c in fields)
                if (c != null && c.Block is > 0 and var b && !c.Paralyzed)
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
