namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Each card of the pile, as it stood when the walk began, hears the event; the cards may move
        /// themselves and others meanwhile.
        /// </summary>
        private void TellEach(List<Card?> pile, GameMessage msg, CardEvent ev)
        {
            using var cards = new Snapshot<Card?>(pile);
            foreach (var card in cards.Items)
                card?.OnBattleEvent(msg, this, ev);
        }

        /// <summary>True while a monster of the current stage is alive.</summary>
        private bool AnyLiving()
        {
            foreach (var monster in StageMonsters)
                if (!monster.Dead)
                    return true;
            return false;
        }
    }
}
