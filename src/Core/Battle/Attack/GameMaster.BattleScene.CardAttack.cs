namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        private static readonly string[] AttackViewKeys = ["BodyParticle", "AttackMotion", "AttackParticle", "FieldAttackParticle"];

        /// <summary>
        /// A card's whole attack: passes while the pass count (re-read after each pass) allows, each choosing a
        /// target and striking it with every hit of the pass. A destroyed, vanished, paralysed, removed or
        /// powerless card stops before its next pass.
        /// </summary>
        public virtual GameMessage CardAttack(Card card, double multiplier)
        {
            ArgumentNullException.ThrowIfNull(card);
            if (IsOutOfBattle(card))
                return new GameMessage();
            if (card.Paralyzed)
                return CardNote(GMEvent.CardNoAttackByParalysis, card);
            var answer = CardNote(GMEvent.CardAttackReady, card);
            card.OnBattleEvent(answer, this, CardEvent.BeforeAttack);
            LastAttackCard = card;
            card.ContinuousAttack = 0;
            bool attacked = false;
            for (int i = 0; i < card.AtkCnt; i++)
            {
                ulong keys = card.KeysNow;
                if (card.AttackOf(keys) <= 0 || card.IsParalyzed(keys) || card.Removed || IsOutOfBattle(card))
                    break;
                attacked |= AttackPass(answer, card, multiplier);
            }
            card.OnBattleEvent(answer, this, CardEvent.AfterAttack);
            card.ContinuousAttack = 0;
            if (!attacked)
                FireUserEvent(answer, User.UserGameEvent.CardNoAttackOnTurn);
            return answer;
        }

        private bool IsOutOfBattle(Card card) => DestroyedCards.Holds(card) || VanishedCards.Holds(card);

        /// <summary>One pass; true when it struck a living target.</summary>
        private bool AttackPass(GameMessage answer, Card card, double multiplier)
        {
            // The choice changes nothing on the card: one summary serves it and the element tag.
            ulong keys = card.KeysNow;
            var target = AttackTargetOf(card, keys);
            if (target != null && card.HasTag(CardKeys.ToSuperElement, keys))
            {
                int element = (target.Element + 1) % 3;
                if (element != card.Element)
                {
                    var buff = new Buff { Life = 1, LifeTrigger = CardEvent.EndAttack };
                    buff.Stat[Card.PN_Element] = element;
                    answer.AddChild(card.AddBuff(buff));
                }
            }
            card.OnBattleEvent(answer, this, CardEvent.BeginAttack);
            if (card.GetStat(CardKeys.NoAttack) > 0)
                return false;
            if (target == null || target.Dead)
            {
                card.OnBattleEvent(answer, this, CardEvent.OnNothingToAttack);
                FireUserEvent(answer, User.UserGameEvent.CardNothingToAttack);
                return false;
            }
            card.ContinuousAttack++;
            FireUserEvent(answer, User.UserGameEvent.CardAttack);
            var pass = ViewAnswers.Muted ? CardNote(GMEvent.CardAttack, card) : PassAnswer(card, multiplier);
            answer.AddChild(pass);
            StrikeHits(pass, card, target, multiplier);
            FireUserEvent(answer, User.UserGameEvent.CardAttackEnd);
            card.OnBattleEvent(answer, this, CardEvent.EndAttack);
            return true;
        }

        /// <summary>What the view shows of a pass: the element, the damage and the card's attack looks.</summary>
        private static GameMessage PassAnswer(Card card, double multiplier)
        {
            var pass = new GameMessage(GMEvent.CardAttack)
            {
                [MsgKey.CardId] = card.Id,
                [MsgKey.MonsterId] = Boxed.Int(0),
                [MsgKey.AttackElement] = Boxed.Int(card.HasTag(CardKeys.Poison) ? (int)EElement.Dark : card.Element),
                [MsgKey.Damage] = Boxed.Int(Util.DoubleToInt(card.Attack * multiplier)),
                [MsgKey.BaseAtk] = Boxed.Double(card.CalcStat(Card.PN_Attack)),
            };
            foreach (var key in AttackViewKeys)
                if (card.GetProperty(key) is { Length: > 0 } text)
                    pass[key] = text;
            return pass;
        }

        /// <summary>The hits of one pass on the target (or on every grounded monster), each followed by its splash.</summary>
        private void StrikeHits(GameMessage pass, Card card, Monster target, double multiplier)
        {
            int hits = card.HitCount;
            // The monsters struck and the target are for the view alone.
            var damaged = ViewAnswers.Muted ? null : new List<int>();
            ulong keys = card.KeysNow;
            bool all = card.HasTag(CardKeys.AttackAll, keys) || card.HasTag(CardKeys.MassAttack, keys);
            object targetId = Boxed.Int(target.Id);
            for (int h = 0; h < hits; h++)
            {
                // Only a view groups a hit's answers; muted, they go to the pass in the same order.
                var hit = pass;
                if (damaged != null)
                    pass.AddChild(hit = Note(GMEvent.CardAttackHit));
                if (all)
                {
                    using var row = new Snapshot<Monster>(StageMonsters);
                    foreach (var monster in row.Items)
                    {
                        if (monster.Dead || monster.Fly)
                            continue;
                        hit.AddChild(HitMonster(monster, card, multiplier));
                        if (damaged != null)
                            AddOnce(damaged, monster.Id);
                    }
                }
                else
                {
                    // The hits before may have changed the card: its summary is taken again after the first.
                    if (h > 0)
                        keys = card.KeysNow;
                    if (card.GetStat(CardKeys.MissChance, keys) <= random.GetUniform())
                        hit.AddChild(HitMonster(target, card, multiplier));
                    else
                        hit.AddChild(new GameMessage(GMEvent.CardAttackMissed) { [MsgKey.CardId] = card.Id, [MsgKey.MonsterId] = targetId });
                    if (damaged != null)
                        AddOnce(damaged, target.Id);
                }
                if (damaged != null)
                {
                    // The last hit hands over the list itself: nothing adds to it after.
                    pass[MsgKey.DamagedMonsters] = h == hits - 1 ? damaged : new List<int>(damaged);
                    pass[MsgKey.TargetMonId] = targetId;
                    hit[MsgKey.TargetMonId] = targetId;
                }
                Splash(hit, card, target, multiplier);
            }
        }

        private static void AddOnce(List<int> ids, int id)
        {
            if (!ids.Contains(id))
                ids.Add(id);
        }

        /// <summary>Neighbours of the target take a weaker hit; a living flyer on the left shields both sides.</summary>
        private void Splash(GameMessage hit, Card card, Monster target, double multiplier)
        {
            double splash = card.GetStat(CardKeys.Splash, card.KeysNow);
            if (splash <= 0)
                return;
            // Both neighbours are those of the row before the first splash hit lands.
            var row = StageMonsters;
            int k = row.IndexOf(target);
            var left = k > 0 ? row[k - 1] : null;
            var right = k < row.Count - 1 ? row[k + 1] : null;
            if (left is { Dead: false })
            {
                if (left.Fly)
                    return;
                hit.AddChild(HitMonster(left, card, splash * multiplier));
            }
            if (right is { Dead: false, Fly: false })
                hit.AddChild(HitMonster(right, card, splash * multiplier));
        }
    }
}
