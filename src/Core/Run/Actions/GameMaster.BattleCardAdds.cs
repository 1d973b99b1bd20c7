/*
 * Actions that bring back, vanish, copy or create battle cards, and one that asks the views for a
 * particle effect. The card actions derive from BattleEventAction, whose Execute chooses between
 * InBattle and OutsideBattle; AddParticle derives from EventAction directly, so it answers the
 * same event in every scene. Each card action gathers the battle's messages in one answer in the
 * order the steps ran, which is the order a reader of the answer finds them in. Cards that return
 * or are created are collected first and put into the deck afterwards.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>Vanished cards come back into the deck at random depths; 0 brings them all.</summary>
    public class UnvanishCards : BattleEventAction
    {
        public int Amount;

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            var back = new List<Card>();
            // The battle fills the list with the cards it released; the loop below relies on it to
            // know which ones need a place in the deck.
            msg.AddChild(battle.UnvanishCard(back, Amount));
            foreach (var card in back)
                msg.AddChild(battle.ToDeckRandomIndex(card));
            return msg;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && scene is BattleScene battle && battle.VanishedCards.Count > 0;
    }

    /// <summary>The target cards vanish for the rest of the battle.</summary>
    public class VanishCards : BattleEventAction
    {
        public string Anim = "Sealed";
        public string Target = "Fields";

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            // PresentTargets returns a list of its own, so cards leaving the field while they
            // vanish do not disturb this loop.
            foreach (var card in PresentTargets(battle, Target))
                msg.AddChild(battle.VanishCard(card, Anim));
            return msg;
        }
    }

    /// <summary>Copies of the target cards join the deck as hallucinations that vanish instead of being used.</summary>
    public class CopyCards : BattleEventAction
    {
        public string Target = "Fields";

        /// <summary>
        /// The same event as in a battle, so the skill's activation is announced even when there is
        /// nothing to copy.
        /// </summary>
        protected override GameMessage OutsideBattle() => new GameMessage(GMEvent.SkillActivate);

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage(GMEvent.SkillActivate);
            // The targets are resolved to a list before the call, so the new copies are not
            // themselves copied. The battle is given the message to report into.
            battle.AddIllusionCopies(msg, MasterOf(battle), user, battle, PresentTargets(battle, Target), false, true);
            return msg;
        }
    }

    /// <summary>New cards join the run and the deck for this battle's use; a wild one gets a basic element.</summary>
    public class AddBattleCards : BattleEventAction
    {
        public List<string> CardIds = new();

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            // Both sources are read once before the loop, so all the new cards are marked with the
            // same source even if adding one changes what is active.
            var artifact = user.ActiveArtifact;
            var potion = user.ActivePotion;
            var created = new List<Card>();
            for (int i = 0; i < CardIds.Count; i++)
            {
                var card = MasterOf(battle).CreateCard(CardIds[i]);
                // The draw is scaled to three and cut to a whole number: 0.5 gives 1.5 and so
                // element 1. It happens before AddCard, so the card joins the run with its final
                // element.
                if (card.Element == (int)EElement.Wild)
                    card.Element = (int)(battle.random.GetUniform() * 3);
                var added = user.AddCard(battle, card, true, false);
                if (artifact != null)
                    MarkSource(added, MsgKey.FromArtifact, artifact.Id, i);
                if (potion != null)
                    MarkSource(added, MsgKey.FromPotion, potion.Id, i);
                msg.AddChild(added);
                created.Add(card);
            }
            // A second pass, so the answer lists all the cards joining the run before the first
            // one enters the deck.
            foreach (var card in created)
                msg.AddChild(battle.ToDeckRandomIndex(card));
            return msg;
        }

        /// <summary>
        /// Tells readers of the message where a card stands in its batch: three ids give Index 0, 1
        /// and 2, each with a TotalCount of 3. With both an artifact and a potion active, the
        /// second call adds its own key and writes the same two numbers again.
        /// </summary>
        private void MarkSource(GameMessage added, string key, object id, int index)
        {
            added[key] = id;
            added[MsgKey.Index] = index;
            added[MsgKey.TotalCount] = CardIds.Count;
        }

        public override List<object> GetValues() => [CardIds.Count];
    }

    /// <summary>A particle effect for the views, over the chosen cards when in a battle.</summary>
    public class AddParticle : EventAction
    {
        public string? Target;
        public string? TargetCard;
        public float Delay;
        public string? Particle;
        public string Depth = "Front";

        public override GameMessage Execute(User user, Scene scene)
        {
            var msg = new GameMessage(GMEvent.AddParticle)
            {
                [MsgKey.Delay] = Delay, [MsgKey.Particle] = Particle, [MsgKey.Target] = Target, [MsgKey.Depth] = Depth,
            };
            // Without a card word or outside a battle the TargetCards entry is left out
            // altogether. Ids are sent, not the cards themselves.
            if (!string.IsNullOrEmpty(TargetCard) && scene is BattleScene battle)
                msg[MsgKey.TargetCards] = PresentTargets(battle, TargetCard).Select(c => c.Id).ToArray();
            return msg;
        }
    }
}
