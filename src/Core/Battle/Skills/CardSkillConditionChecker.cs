namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Base of the conditions a card skill tests before it fires.</summary>
        public abstract class CardSkillConditionChecker
        {
            public abstract bool Check(Card card, BattleScene scene);

            /// <summary>The values this condition adds to the skill's description.</summary>
            public virtual List<double> GetValueString() => [];
        }
    }
}
