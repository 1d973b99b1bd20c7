namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Base of the effects a card skill runs; its own instances do nothing.</summary>
        public class SkillExtension
        {
            public string Target = "Me";
            public double Value;

            public virtual GameMessage Activate(Card card, BattleScene scene) => new();

            public virtual double GetValue(BattleScene scene) => Value;

            /// <summary>The values that fill the placeholders of the skill's description.</summary>
            public virtual List<object> GetValueString() => [Value];
        }
    }
}
