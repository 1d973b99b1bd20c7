namespace Core;

public partial class GameMaster
{
    /// <summary>A basic element other than the card's own, from one uniform draw.</summary>
    private static int OtherBasicElement(int element, double u) => (element + 1 + (int)(2 * u)) % 3;

    /// <summary>The element an element name (or a number in text) means, exact case.</summary>
    private static EElement? ElementNamed(string? name) =>
        Enum.TryParse<EElement>(name, false, out var e) ? e : null;

    /// <summary>Whether any of the cards lies on the battle's field.</summary>
    private static bool AnyOnField(BattleScene battle, List<Card> cards) => cards.Any(battle.fields.Contains);

    /// <summary>A card buff on each target card.</summary>
    public class CardBuff : BattleEventAction
    {
        public string? Target;
        public JsonData? Buff;

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            var targets = PresentTargets(battle, Target);
            foreach (var card in targets)
                msg.AddChild(card.AddBuff(NewBuff()));
            if (AnyOnField(battle, targets))
                msg.AddChild(battle.CalcCombination(true));
            return msg;
        }

        private Buff NewBuff() => Core.Buff.FromJson(Buff ?? throw new InvalidOperationException("CardBuff needs a Buff"));

        public override List<object> GetValues()
        {
            var values = base.GetValues();
            if (Buff != null)
                values.AddRange(NewBuff().GetTextValue());
            return values;
        }
    }

    /// <summary>A timed buff that gives the target cards an element; wild picks one basic element for them all.</summary>
    public class ChangeCardElement : BattleEventAction
    {
        public string? Target;
        public EElement Element = EElement.Wild;
        public int Life = 1;
        public CardEvent LifeTrigger = CardEvent.BattleEnd;
        public string? Particle;
        public string? Desc;

        protected override GameMessage OutsideBattle() => new GameMessage();

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage();
            int element = (int)Element;
            var targets = PresentTargets(battle, Target);
            foreach (var card in targets)
            {
                var buff = new Buff { Id = -1, Life = Life, LifeTrigger = LifeTrigger };
                if (element == (int)EElement.Wild)
                    element = OtherBasicElement(card.Element, battle.random.GetUniform());
                buff.Stat[Card.PN_Element] = element;
                if (!string.IsNullOrEmpty(Particle))
                    buff.Particle = Particle;
                if (!string.IsNullOrEmpty(Desc))
                    buff.Desc = Desc;
                msg.AddChild(card.AddBuff(buff));
            }
            if (AnyOnField(battle, targets))
                msg.AddChild(battle.CalcCombination(false));
            return msg;
        }

        public override List<object> GetValues() => [Life];
    }

    /// <summary>Sets the target cards' element; no element name gives each card its own random basic element.</summary>
    public class ChangeElement : BattleEventAction
    {
        public string To = "Random";
        public string Target = "Fields";

        protected override GameMessage OutsideBattle() => new GameMessage(GMEvent.SkillActivate);

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage(GMEvent.SkillActivate);
            int e = (int)(ElementNamed(To) ?? EElement.Wild);
            foreach (var card in PresentTargets(battle, Target))
            {
                int element = e == (int)EElement.Wild ? OtherBasicElement(card.Element, battle.random.GetUniform()) : e;
                msg.AddChild(card.ChangeElement(element, false));
                msg.AddChild(battle.CalcCombination(true));
            }
            return msg;
        }
    }

    /// <summary>
    /// Gives the target cards an element by name, or the element of the card another word chooses; with no card
    /// to copy from it does nothing.
    /// </summary>
    public class CopyElement : BattleEventAction
    {
        public string To = "Field0";
        public string Target = "Field2";

        protected override GameMessage OutsideBattle() => new GameMessage(GMEvent.SkillActivate);

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            var msg = new GameMessage(GMEvent.SkillActivate);
            if (ElementOf(battle) is not { } e)
                return msg;
            foreach (var card in PresentTargets(battle, Target))
            {
                msg.AddChild(card.ChangeElement(e, true));
                msg.AddChild(battle.CalcCombination(true));
            }
            return msg;
        }

        /// <summary>The element to give; none when the word chooses no card to copy from.</summary>
        private int? ElementOf(BattleScene battle) =>
            ElementNamed(To) is { } named ? (int)named : PresentTargets(battle, To).FirstOrDefault()?.Element;

        public override bool IsMeaningful(User user, Scene scene) =>
            scene is BattleScene battle && ElementOf(battle) is { } e && PresentTargets(battle, Target).Any(c => c.Element != e);
    }

    /// <summary>Every field card leads until the turn passes, when all three have a leader skill.</summary>
    public class AllLeaderAllLeader : BattleEventAction
    {
        protected override GameMessage OutsideBattle() => throw new InvalidOperationException("Scene Not Matched");

        protected override GameMessage InBattle(User user, BattleScene battle)
        {
            if (!AllLead(battle))
                return new GameMessage();
            return user.AddAbility(new Ability
            {
                Stat = User.UserAbilityType.AllLeader, Value = 1, Life = 1, LifeTrigger = User.UserGameEvent.TurnPassed,
            });
        }

        private static bool AllLead(BattleScene battle) => battle.fields.All(c => c != null && c.HasLeaderSkill());

        public override bool IsMeaningful(User user, Scene scene) =>
            base.IsMeaningful(user, scene) && scene is BattleScene battle && AllLead(battle);
    }
}
