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

    /// <summary>The prototypes of a master list's entries, in order, found at once for every monster of the record.</summary>
    private sealed class PrototypeList(List<JsonData> entries)
    {
        public readonly JsonData[] Entries = [.. entries];
        public readonly MonsterAction[] Actions = entries.ConvertAll(PrototypeOf).ToArray();

        /// <summary>True while the list still holds the entries the prototypes were read from.</summary>
        public bool Matches(List<JsonData> list)
        {
            if (list.Count != Entries.Length)
                return false;
            for (int i = 0; i < Entries.Length; i++)
                if (!ReferenceEquals(list[i], Entries[i]))
                    return false;
            return true;
        }
    }

    private static readonly ConditionalWeakTable<List<JsonData>, PrototypeList> ListPrototypes = new();

    /// <summary>A copy of the action of each entry, as <see cref="ActionOf"/> makes one; a list changed since is read anew.</summary>
    internal static List<MonsterAction> CopiesOf(List<JsonData> entries)
    {
        var prototypes = ListPrototypes.GetValue(entries, list => new PrototypeList(list));
        if (!prototypes.Matches(entries))
            return entries.ConvertAll(ActionOf);
        var copies = new List<MonsterAction>(prototypes.Actions.Length);
        foreach (var prototype in prototypes.Actions)
            copies.Add(MonsterAction.CopyOf(prototype));
        return copies;
    }

    internal static MonsterPassive PassiveOf(JsonData master) =>
        PassivePrototypes.GetValue(master, Util.ToObject<MonsterPassive>).Copy();
}
