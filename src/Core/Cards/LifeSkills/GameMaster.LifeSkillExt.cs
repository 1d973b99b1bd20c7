namespace Core;

public partial class GameMaster
{
    /// <summary>Base of the life-skill extensions that act on the card itself.</summary>
    public class LifeSkillExt
    {
        public virtual GameMessage Activate(Card card, Scene scene) =>
            throw new NotImplementedException($"{GetType().Name} has no Activate");
    }

    /// <summary>The scene's user removes the card; the answer is marked as a flight.</summary>
    public class RemoveSelf : LifeSkillExt
    {
        public override GameMessage Activate(Card card, Scene scene)
        {
            var answer = scene.user!.RemoveCard(card, scene, false);
            answer[MsgKey.Flee] = true;
            return answer;
        }
    }

    /// <summary>The scene's user removes each of its cards that the target selects.</summary>
    public class RemoveCards : LifeSkillExt
    {
        public string? Target;

        public override GameMessage Activate(Card card, Scene scene)
        {
            var user = scene.user!;
            var answer = new GameMessage();
            foreach (var target in user.GetCards(Target!))
                answer.AddChild(user.RemoveCard(target, scene, false));
            return answer;
        }
    }

    /// <summary>The card receives a buff.</summary>
    public class LifeSkillCardBuff : LifeSkillExt
    {
        [IntendTo(typeof(Core.Buff))]
        public JsonData? Buff;

        public override GameMessage Activate(Card card, Scene scene) => card.AddBuff(Core.Buff.FromJson(Buff!));
    }
}
