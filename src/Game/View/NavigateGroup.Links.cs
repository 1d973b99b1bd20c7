using System.Numerics;
using Engine.Rendering;
using Foundation;

namespace View;

public partial class NavigateGroup
{
    private static readonly Vector2[] Directions = [new(0, 1), new(-1, 0), new(1, 0), new(0, -1)];

    /// <summary>
    /// Writes an explicit navigation record on every member: for up, left, right and down, the best member in
    /// that direction, or with <paramref name="wrap"/> the one furthest the other way when there is none.
    /// </summary>
    public virtual void BuildLinks(bool wrap, float threshold)
    {
        foreach (var member in Selectables)
        {
            if (!Exists(member))
                continue;
            var targets = new Selectable?[4];
            for (int d = 0; d < 4; d++)
            {
                targets[d] = FindInDirection(member, Directions[d], Selectables, wrapPass: false, threshold);
                if (targets[d] is null && wrap)
                    targets[d] = FindInDirection(member, Directions[d], Selectables, wrapPass: true, threshold);
            }
            member.Navigation = new Navigation(NavigationMode.Explicit, false, Up: targets[0], Left: targets[1], Right: targets[2], Down: targets[3]);
        }
    }

    /// <summary>
    /// Links the nodes of a world map laid out in rows (row 0 at the bottom): left and right within a row, up to
    /// the best node of the next row and down to the best of the previous one, each leaning a little toward the
    /// side of the row the node is on; then adds every node to the group in the dictionary's order.
    /// </summary>
    public void BuildMapLinks<TKey>(IReadOnlyList<IReadOnlyList<TKey>> rows, IReadOnlyDictionary<TKey, Selectable> nodes)
        where TKey : notnull
    {
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            int n = row.Count;
            for (int i = 0; i < n; i++)
            {
                var control = Control(nodes, row[i]);
                float lean = i > n / 2 ? 0.3f : -0.3f;
                var right = i + 1 < n ? Control(nodes, row[i + 1]) : null;
                var left = i > 0 ? Control(nodes, row[i - 1]) : null;
                var up = r + 1 < rows.Count
                    ? FindInDirection(control, new Vector2(lean, 1), Controls(nodes, rows[r + 1]), false, float.NegativeInfinity)
                    : null;
                var down = r > 0
                    ? FindInDirection(control, new Vector2(lean, -1), Controls(nodes, rows[r - 1]), false, float.NegativeInfinity)
                    : null;
                control.Navigation = new Navigation(NavigationMode.Explicit, false, up, down, left, right);
            }
        }
        foreach (var node in nodes.Values)
            Add(node);
    }

    /// <summary>
    /// A point on the rectangle's edge toward the direction (y up), in the rectangle's own coordinates (y down):
    /// the middle of the matching edge for the four axis directions, the centre for the zero direction.
    /// </summary>
    public static Vector2 EdgePoint(RectF rect, Vector2 direction)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        if (direction.LengthSquared() < 1e-10f)
            return centre;
        direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return centre + new Vector2(direction.X * rect.Width / 2, -direction.Y * rect.Height / 2);
    }

    /// <summary>
    /// The candidate that best lies toward the direction (y up) from the edge of <paramref name="from"/>: in the
    /// normal pass the highest cosine over distance among those ahead by more than the threshold, in the wrap
    /// pass the one furthest behind. Ties go to the earliest in the list; absent entries and the start are skipped.
    /// </summary>
    public Selectable? FindInDirection(Selectable from, Vector2 direction, IReadOnlyList<Selectable?> candidates, bool wrapPass, float threshold)
    {
        var origin = Place(from, EdgePoint(from.Node.LocalRect, direction));
        float best = float.NegativeInfinity;
        Selectable? chosen = null;
        foreach (var candidate in candidates)
        {
            if (!Exists(candidate) || candidate == from)
                continue;
            var rect = candidate.Node.LocalRect;
            var v = Place(candidate, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2)) - origin;
            float dot = Vector2.Dot(direction, v);
            float length2 = v.LengthSquared();
            float score;
            if (!wrapPass && dot > threshold)
                score = dot / length2;
            else if (wrapPass && dot <= threshold)
                score = -dot * length2;
            else
                continue;
            if (score > best)
            {
                best = score;
                chosen = candidate;
            }
        }
        return chosen;
    }

    /// <summary>A point of the control's own space in navigation space: screen (or camera) pixels with y up.</summary>
    private Vector2 Place(Selectable control, Vector2 local)
    {
        var world = control.Node.LocalToWorld(local);
        var screen = Cam?.WorldToScreen(world) ?? world;
        return new Vector2(screen.X, -screen.Y);
    }

    private static Selectable Control<TKey>(IReadOnlyDictionary<TKey, Selectable> nodes, TKey id) where TKey : notnull =>
        nodes.TryGetValue(id, out var control) ? control : throw new KeyNotFoundException($"no map node view for token {id}");

    private static List<Selectable?> Controls<TKey>(IReadOnlyDictionary<TKey, Selectable> nodes, IReadOnlyList<TKey> row) where TKey : notnull =>
        [.. row.Select(id => (Selectable?)Control(nodes, id))];
}
