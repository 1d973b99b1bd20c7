/*
 * Finds which classes of a family a JSON table mentions and reports those a run never reached:
 * Named gathers the set, and Unseen filters such names through the caller's test into one line.
 */
using Core;

namespace Sim;

/// <summary>The classes of a family that the table names by "Type" anywhere in its tree.</summary>
public static class ContentNames
{
    public static SortedSet<string> Named<TBase>(JsonData table)
    {
        // IsSubclassOf is false for TBase itself, so only concrete descendants from its own
        // assembly count, matched by case-sensitive simple name.
        var classes = typeof(TBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(TBase)) && !t.IsAbstract)
            .Select(t => t.Name)
            .ToHashSet(StringComparer.Ordinal);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<JsonData>();
        pending.Push(table);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node.IsObject)
            {
                // A "Type" outside the family is skipped, but the walk still goes on into that
                // object's values.
                if (node.TryGetValue("Type", out var type) && type.IsString && classes.Contains(type.GetString()))
                    found.Add(type.GetString());
                foreach (var (_, value) in node.Properties)
                    pending.Push(value);
            }
            else if (node.IsArray)
            {
                foreach (var item in node.Items)
                    pending.Push(item);
            }
        }
        return found;
    }

    /// <summary>"label A B ..." for the named ones never seen, or "label none".</summary>
    public static string Unseen(string label, IEnumerable<string> named, Func<string, bool> seen)
    {
        var missing = named.Where(n => !seen(n)).ToList();
        return label + " " + (missing.Count == 0 ? "none" : string.Join(' ', missing));
    }
}
