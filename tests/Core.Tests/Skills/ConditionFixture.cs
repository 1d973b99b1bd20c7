using Core.Tests.Monsters;
using Checker = Core.GameMaster.BattleScene.CardSkillConditionChecker;

namespace Core.Tests.Skills;

/// <summary>An arena battle in which conditions are made from JSON and tested for a card.</summary>
public abstract class ConditionFixture
{
    static ConditionFixture() => Util.InitJsonMapper();

    private protected readonly Arena _arena = Arena.Create();

    private protected GameMaster.BattleScene Battle => _arena.Battle;

    private protected bool Check(string json, Card card) => Util.ToObject<Checker>(JsonData.Parse(json)).Check(card, Battle);
}
