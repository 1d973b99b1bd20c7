using System.Runtime.CompilerServices;

namespace Core;

public partial class Monster
{
    // Read from each master entry once, kept apart from every monster and never run; monsters get copies.
    private static readonly ConditionalWeakTable<JsonData, MonsterAction> ActionPrototypes = new();
    private static readonly ConditionalWeakTable<JsonData, MonsterPassive> PassivePrototypes = new();

    private static MonsterAction ActionOf(JsonData master) =>
        MonsterAction.CopyOf(ActionPrototypes.GetValue(master, Util.ToObject<MonsterAction>));

    private static MonsterPassive PassiveOf(JsonData master) =>
        PassivePrototypes.GetValue(master, Util.ToObject<MonsterPassive>).Copy();
}
