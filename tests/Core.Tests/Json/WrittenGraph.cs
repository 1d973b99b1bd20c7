using System.Collections;
using Core;

namespace Core.Tests.Json;

/// <summary>The objects reached from a root through what the JSON mapper writes: members, list items, map values.</summary>
internal static class WrittenGraph
{
    /// <summary>Values never changed in place, which copies may share.</summary>
    private static bool Immutable(object value) =>
        value is string or JsonData || value.GetType().IsPrimitive || value.GetType().IsEnum || value.GetType().IsValueType;

    /// <summary>Every mutable object reached, each once.</summary>
    public static HashSet<object> Objects(object root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Walk(root, seen, (_, _, _) => { });
        return seen;
    }

    /// <summary>
    /// Gives every plain member (number, flag, text, enumeration) of every object reached a value of its own,
    /// so a member a copy forgets shows in the written form; "Type" keys, which pick classes, are kept.
    /// </summary>
    public static void FillPlainMembers(params object[] roots)
    {
        int next = 3;
        Walk(roots, new HashSet<object>(ReferenceEqualityComparer.Instance), (owner, member, value) =>
        {
            if (member.Name == "Type")
                return;
            var type = Nullable.GetUnderlyingType(member.Type) ?? member.Type;
            object? filled = type switch
            {
                _ when type == typeof(string) => "s" + next,
                _ when type == typeof(bool) => !(value as bool? ?? false),
                _ when type.IsEnum => Enum.GetValues(type).Cast<object>().Skip(1).FirstOrDefault(),
                _ when type.IsPrimitive => Convert.ChangeType(next % 100, type),
                _ => null,
            };
            if (filled != null)
                member.Set(owner, filled);
            next++;
        });
    }

    /// <summary>
    /// One line per value reached, in written order: its path and class, "null" for none, the kind of a JSON
    /// node. Two objects that read the same way describe the same, down to an int against a long.
    /// </summary>
    public static List<string> Describe(object? root, params string[] leftOut)
    {
        var lines = new List<string>();
        Describe(root, "", lines, leftOut, 0);
        return lines;
    }

    private static void Describe(object? value, string path, List<string> lines, string[] leftOut, int depth)
    {
        if (leftOut.Contains(path))
            return;
        lines.Add(path + ": " + value switch { null => "null", JsonData json => "JsonData " + json.Kind, _ => value.GetType().Name });
        if (value == null || Immutable(value) || depth > 40)
            return;
        switch (value)
        {
            case IDictionary map:
                foreach (DictionaryEntry e in map)
                    Describe(e.Value, path + "[" + e.Key + "]", lines, leftOut, depth + 1);
                return;
            case IEnumerable items:
                int i = 0;
                foreach (var item in items)
                    Describe(item, path + "[" + i++ + "]", lines, leftOut, depth + 1);
                return;
        }
        foreach (var member in JsonMapper.MemberTable.For(value.GetType()).Written)
            Describe(member.Get(value), path + "." + member.Name, lines, leftOut, depth + 1);
    }

    private static void Walk(object? value, HashSet<object> seen, Action<object, JsonMapper.Member, object?> onMember)
    {
        if (value == null || Immutable(value) || !seen.Add(value))
            return;
        switch (value)
        {
            case IDictionary map:
                foreach (var item in map.Values)
                    Walk(item, seen, onMember);
                return;
            case IEnumerable items:
                foreach (var item in items)
                    Walk(item, seen, onMember);
                return;
        }
        foreach (var member in JsonMapper.MemberTable.For(value.GetType()).Written)
        {
            var held = member.Get(value);
            onMember(value, member, held);
            Walk(held, seen, onMember);
        }
    }
}
