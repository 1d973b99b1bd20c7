using System.Runtime.CompilerServices;

namespace Core;

public partial class Monster
{
    // Read from each master entry once, kept apart from every monster and never run; monsters get copies.
    private static readonly ConditionalWeakTable<JsonData, MonsterAction> ActionPrototypes = new();
    private static readonly ConditionalWeakTable<JsonData, MonsterPassive> PassivePrototypes = new();

    private static MonsterAction ActionOf(JsonData master) =>
        MonsterAction.CopyOf(ActionPrototypes.GetValue(master, ReadPrototype));

    /// <summary>The prototype is written out once, so its copies compare without writing themselves.</summary>
    private static MonsterAction ReadPrototype(JsonData master)
    {
        var prototype = Util.ToObject<MonsterAction>(master);
        prototype.Signature();
        return prototype;
    }

    private static MonsterPassive PassiveOf(JsonData master) =>
        PassivePrototypes.GetValue(master, Util.ToObject<MonsterPassive>).Copy();
}
