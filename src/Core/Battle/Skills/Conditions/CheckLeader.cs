namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Holds while the card leads the attack, or always for a card with "AlwaysLeader".</summary>
        public class CheckLeader : CardSkillConditionChecker
        {
            public override bool Check(Card card, BattleScene scene) =>
                scene.LeaderCards.Contains(card) || card.ContainsKey("AlwaysLeader");
        }
    }
}
