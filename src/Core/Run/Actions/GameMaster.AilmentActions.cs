/*
 * Event actions that lower or lift the user's ailments, and one that ends the user's death. The
 * clearing of poison and bleed is left to the user's own methods, while the reducing actions
 * compute the new amount themselves and send it in their message. No Execute here reads the scene,
 * so they act alike inside and outside a battle.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Makes no test for poison itself; the user's ClearPoison does the work and its message is the
    /// whole answer.
    /// </summary>
    public class ClearPoison : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) => user.ClearPoison(false);
    }

    /// <summary>Lowers the poison, not below 0; nothing when there is none.</summary>
    public class ReducePoison : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene)
        {
            if (user.Poison == 0)
                return new GameMessage();
            // A poison of 3 with an Amount of 5 ends at 0, not -2; the message carries the new
            // total, not the loss.
            user.Poison = Math.Max(0, user.Poison - Amount);
            return new GameMessage(GMEvent.UserPoisoned) { [MsgKey.Poison] = Boxed.Int(user.Poison) };
        }

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.Poison > 0;

        public override List<object> GetValues() => [Amount];
    }

    /// <summary>Stops the bleed, telling the player when there was one.</summary>
    public class ClearBleed : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) => user.ClearBleed(false);

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.Bleed > 0;
    }

    /// <summary>Lowers the bleed, not below 0.</summary>
    public class ReduceBleed : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene)
        {
            // There is no early exit as in ReducePoison: a bleed of 0 with a positive Amount stays
            // 0 and the change event is still sent.
            user.Bleed = Math.Max(0, user.Bleed - Amount);
            return new GameMessage(GMEvent.UserBleedChanged) { [MsgKey.Bleed] = user.Bleed };
        }

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.Bleed > 0;

        public override List<object> GetValues() => [Amount];
    }

    /// <summary>Takes every paralysing buff off every paralysed card of the run.</summary>
    public class ClearParalysis : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            var answer = new GameMessage();
            foreach (var card in user.AllCards)
            {
                if (card == null || !card.Paralyzed)
                    continue;
                // Walks a copy of the list, because removing a buff may change the card's own list
                // during the loop. A card with no list counts as having no buffs.
                foreach (var buff in (card.Buffs ?? []).ToList())
                    if (buff.Stat.ContainsKey(Card.PN_Paralyzed))
                        answer.AddChild(card.RemoveBuff(buff));
            }
            return answer;
        }
    }

    /// <summary>Brings the user back from death at 0 HP.</summary>
    public class Resurrect : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            // Drops whatever HP was left, even a negative amount, so later healing counts from 0.
            // This action itself gives no HP.
            user.HP = 0;
            user.Dead = false;
            return new GameMessage(GMEvent.UserResurrected);
        }
    }
}
