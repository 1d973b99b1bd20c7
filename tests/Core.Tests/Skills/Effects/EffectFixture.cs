using Core.Tests.Monsters;

namespace Core.Tests.Skills.Effects;

/// <summary>Builds card skill effects from their JSON and runs them on an arena's cards.</summary>
internal static class EffectFixture
{
    public static GameMaster.BattleScene.SkillExtension Make(string json)
    {
        Util.InitJsonMapper();
        return Util.ToObject<GameMaster.BattleScene.SkillExtension>(JsonData.Parse(json));
    }

    public static GameMessage Apply(Arena arena, Card card, string json) => Make(json).Activate(card, arena.Battle);

    /// <summary>Three field cards of the given elements, left to right.</summary>
    public static (Card A, Card B, Card C) Row(Arena arena, EElement a = EElement.Fire, EElement b = EElement.Fire, EElement c = EElement.Fire) =>
        (arena.Field(0, a), arena.Field(1, b), arena.Field(2, c));

    public static List<GMEvent> Types(GameMessage msg) => msg.GetChildren().Select(c => (GMEvent)c.Type).ToList();

    /// <summary>Raises the event on the card into a fresh message.</summary>
    public static GameMessage Raise(Arena arena, Card card, GameMaster.CardEvent ev)
    {
        var msg = new GameMessage();
        card.OnBattleEvent(msg, arena.Battle, ev);
        return msg;
    }
}
