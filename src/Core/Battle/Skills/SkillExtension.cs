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

            /// <summary>The field cards that <see cref="Target"/> selects, seen from the card.</summary>
            protected List<Card> FieldTargets(Card card, BattleScene scene) =>
                CardSkillUtil.GetTargetCards(scene.fields, card, Target);

            /// <summary>An empty container of type <see cref="GMEvent.SkillActivate"/> for the answers of an effect.</summary>
            protected static GameMessage SkillActivateMessage() => new() { Type = (int)GMEvent.SkillActivate };
        }
    }
}
