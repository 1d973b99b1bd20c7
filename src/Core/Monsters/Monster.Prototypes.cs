using System.Runtime.CompilerServices;

namespace Core;

public partial class Monster
{
    // Read from each master entry once, kept apart from every monster and never run; monsters get copies.
    private static readonly ConditionalWeakTable<JsonData, MonsterAction> ActionPrototypes = new();
    private static readonly ConditionalWeakTable<JsonData, MonsterPassive> PassivePrototypes = new();

    internal static MonsterAction ActionOf(JsonData master) => MonsterAction.CopyOf(PrototypeOf(master));

    /// <summary>The action read from the entry, shared: only read it (testing it is a read), never run or change it.</summary>
    private static MonsterAction PrototypeOf(JsonData master) => ActionPrototypes.GetValue(master, ReadPrototype);

    private static MonsterAction ReadPrototype(JsonData master)
    {
        var prototype = Util.ToObject<MonsterAction>(master);
        prototype.Prepare();
        return prototype;
    }

    internal static MonsterPassive PassiveOf(JsonData master) =>
        PassivePrototypes.GetValue(master, Util.ToObject<MonsterPassive>).Copy();
}
