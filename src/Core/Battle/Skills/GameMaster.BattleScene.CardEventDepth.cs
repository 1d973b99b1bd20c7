namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Card events nested inside one another before a chain of skills that keeps raising itself is cut.</summary>
        public const int MaxCardEventDepth = 64;

        private int cardEventDepth;
        private bool cardEventChainCut;

        /// <summary>
        /// Counts one more nested card event. Past <see cref="MaxCardEventDepth"/> the chain is cut: the error is
        /// logged once and every nested event is dropped until the outermost one has finished.
        /// </summary>
        internal bool EnterCardEvent(Card card, CardEvent ev)
        {
            if (cardEventChainCut)
                return false;
            if (cardEventDepth >= MaxCardEventDepth)
            {
                cardEventChainCut = true;
                RuleLog.Error($"Card event {ev} on card {card.Id} nested more than {MaxCardEventDepth} deep; the chain of card skills is cut");
                return false;
            }
            cardEventDepth++;
            return true;
        }

        /// <summary>True when <see cref="EnterCardEvent"/> would let a card event run now.</summary>
        internal bool NestedEventRuns => !cardEventChainCut && cardEventDepth < MaxCardEventDepth;

        internal void LeaveCardEvent()
        {
            if (--cardEventDepth == 0)
                cardEventChainCut = false;
        }
    }
}
