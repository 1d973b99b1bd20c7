namespace Core;

public partial class GameMaster
{
    /// <summary>The target word's cards of the battle, empty slots left out.</summary>
    private static List<Card> PresentTargets(BattleScene battle, string? word) =>
        Util.GetTargetCards(battle, word).OfType<Card>().ToList();

    /// <summary>The target cards go to the used pile with their event.</summary>
    public class CardToUsed : BattleEventAction
    {
        public string? Target;

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            foreach (var card in PresentTargets(battle, Target))
                msg.AddChild(battle.ToUsed(card, true));
            return msg;
        }
    }

    /// <summary>The target cards go back into the deck at random depths, the last of the list first.</summary>
    public class CardToDeck : BattleEventAction
    {
        public string? Target;

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            var targets = PresentTargets(battle, Target);
            targets.Reverse();
            foreach (var card in targets)
                msg.AddChild(battle.ToDeckRandomIndex(card));
            return msg;
        }
    }

    /// <summary>The whole deck is drawn into the used pile; the hand hears each discard.</summary>
    public class DeckToUsed : BattleEventAction
    {
        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            int n = battle.deck.Count;
            for (int i = 0; i < n && battle.deck.Count > 0; i++)
            {
                var drawn = battle.DrawCard(msg, false);
                if (battle.VanishedCards.Contains(drawn) || battle.DestroyedCards.Contains(drawn) || battle.used.Contains(drawn))
                    continue;
                foreach (var hand in battle.Hands.ToList())
                    hand?.OnBattleEvent(msg, battle, CardEvent.OtherCardDiscarded);
                msg.AddChild(battle.ToUsed(drawn, true));
            }
            return msg;
        }
    }

    /// <summary>One more hand slot, dealt at once, up to a number of slots.</summary>
    public class AddExtraHand : EventAction
    {
        public int MaxCount = 5;

        public override GameMessage Execute(User user, Scene scene)
        {
            var msg = new GameMessage();
            if (scene is BattleScene battle && battle.Hands.Count < MaxCount)
                msg.AddChild(battle.AddExtraHand());
            return msg;
        }

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && scene is BattleScene battle && battle.Hands.Count < MaxCount;
    }

    /// <summary>Reveals the deck's top cards.</summary>
    public class SneakPeek : EventAction
    {
        public int Amount = 3;

        public override GameMessage Execute(User user, Scene scene) =>
            scene is BattleScene battle ? battle.SneakPeek(Amount) : new GameMessage();
    }

    /// <summary>The used pile is shuffled back into the deck.</summary>
    public class Shuffle : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) =>
            scene is BattleScene battle ? battle.Shuffle() : throw new InvalidOperationException("SceneNotMatched");
    }
}
