/*
 * Plays the map's answers to three game messages: a node inserted, a hidden node given its true
 * token, and a series of nodes shown one by one. Each handler checks its message, calls Flicker to
 * light the spotlight, then glides it with SpotlightTo. The glides are not awaited, so the
 * DelaySec after each must last at least as long as the glide. Inserting a node also changes the
 * created and paths collections that the rest of the map reads.
 */
using System.Collections;
using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using MapToken = Core.GameMaster.MapScene.MapToken;

namespace View.Map;

public sealed partial class MapScene
{
    /// <summary>A node inserted into the map: the spotlight leaves the hero, finds the new node and its paths appear.</summary>
    public async Task DungeonGenerated(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Info) is not MapToken token || message.GetValueOrDefault(MsgKey.Content) is not List<List<MapToken>> content)
            return;
        var row = content.Find(r => r.Any(t => t.Id == token.Id));
        // The new node is placed beside the middle of its row. A row of three gives index 1; a row
        // of one gives the new token itself, which has no neighbour to be placed by and is refused
        // below.
        var middle = row?[row.Count / 2];
        if (middle is null || middle.Id == token.Id || !created.TryGetValue(middle.Id, out var beside))
        {
            Log.Warning($"DungeonGenerated: map token {token.Id} has no other node in the middle of its row; it is not placed");
            return;
        }
        var node = CreateMapNode(token);
        int jx = Random.Shared.Next(-randPosValue, randPosValue), jy = Random.Shared.Next(-randPosValue, randPosValue);
        // Half a column to the left of the neighbour, with jitter. At a width of 250 and a jitter
        // of 35, x lies 108 to 142.5 to the left and y within 35 either way.
        node.Node.AnchoredPosition = beside.Node.AnchoredPosition + new Vector2(-width * 0.5f + jx * 0.5f, -jy);
        created[token.Id] = node;
        node.Node.SetParent(node.Node.Parent, 0);
        node.SetReachable(false);
        var added = new List<MapPath>();
        foreach (var id in token.LinkTo)
            if (created.TryGetValue(id, out var to))
                added.Add(NewPath(node, to, false));
        // The links into the new node are read from the rows the message brings, which are newer than the map's copies.
        var tokens = content.SelectMany(r => r).GroupBy(t => t.Id).ToDictionary(g => g.Key, g => g.First());
        // A token missing from the message falls back to the copy its node holds. The new node is
        // excluded because its outgoing paths were added above.
        foreach (var from in created.Values.Where(n => n != node && n.data is { } t && Links(tokens.GetValueOrDefault(t.Id) ?? t, token.Id)).ToList())
            added.Add(NewPath(from, node, false));
        paths.AddRange(added);
        // Node and paths are fully built and registered first, then hidden until the spotlight
        // arrives.
        node.Node.Active = false;
        added.ForEach(p => p.Node.Active = false);
        await Flicker(mapDeco?.tokenPivot, HeroSpot());
        ScrollTo(node.Node, 1.5f, nodeFocusOffset);
        // The light hangs under tokenPivot but aims at a position in the node layer, so both
        // layers must share an origin.
        SpotlightTo(node.Node.AnchoredPosition, 1.5f, Ease.OutQuad);
        await DelaySec(2f);
        node.Node.Active = true;
        added.ForEach(p => p.Node.Active = true);
        await DelaySec(0.5f);
        await SpotlightOff();
    }

    /// <summary>A hidden node gets its true kind under the spotlight.</summary>
    public async Task HiddenMapNodeRevealed(GameMessage message)
    {
        if (NodeOf(message, MsgKey.MapNodeId) is not { } node || message.GetValueOrDefault(MsgKey.Info) is not MapToken token)
            return;
        await Flicker(mapDeco?.tokenPivot, HeroSpot());
        ScrollTo(node.Node, 1.5f, nodeFocusOffset);
        SpotlightTo(node.Node.AnchoredPosition, 1.5f, Ease.OutQuad);
        await DelaySec(1.8f);
        bool reachable = node.Reachable;
        node.Apply(token);
        // The true kind brings its own glow: a reachable node's effects are made anew.
        if (reachable)
        {
            node.SetReachable(false);
            node.SetReachable(true);
        }
        await DelaySec(0.5f);
        await SpotlightOff();
    }

    /// <summary>The spotlight starts on one node and visits each of the others in turn, showing their icons.</summary>
    public async Task MapNodesRevealed(GameMessage message)
    {
        // Without a spotlight the whole sequence is skipped, and no icon is revealed.
        if (!Own(message) || NodeOf(message, MsgKey.MapNodeId) is not { } start || searchLight is null)
            return;
        await Flicker(start.Node, Vector2.Zero);
        foreach (int id in Ids(message.GetValueOrDefault(MsgKey.MapNodeIds)))
        {
            if (!created.TryGetValue(id, out var node))
            {
                Log.Warning($"MapNodesRevealed: map node {id} is not on the map");
                continue;
            }
            // The world position is carried across the change of parent so the light does not
            // jump; zero then means the node's own place as the glide's goal.
            var at = searchLight.WorldPosition;
            searchLight.SetParent(node.Node);
            searchLight.WorldPosition = at;
            SpotlightTo(Vector2.Zero, 0.75f, Ease.InOutQuart);
            await DelaySec(0.75f);
            await node.Reveal();
        }
        await DelaySec(0.5f);
        searchLight.Active = false;
    }

    private static bool Links(MapToken from, int id) => from.LinkTo.Contains(id);

    private Vector2 HeroSpot() => playerIcon?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>The spotlight under the parent at the place: on, a blink off, on again.</summary>
    private async Task Flicker(Engine.Host.Node? parent, Vector2 at)
    {
        // Returns at once, without the 0.85 seconds of blinking. Otherwise the light is left on,
        // and the caller must turn it off.
        if (searchLight is null || parent is null)
            return;
        searchLight.SetParent(parent);
        searchLight.AnchoredPosition = at;
        searchLight.Active = true;
        await DelaySec(0.3f);
        searchLight.Active = false;
        await DelaySec(0.05f);
        searchLight.Active = true;
        await DelaySec(0.5f);
    }

    private void SpotlightTo(Vector2 at, float duration, Ease ease)
    {
        if (searchLight is null)
            return;
        // Outside a scene the light jumps straight to its goal instead of tweening.
        if (Node.Scene is null)
            searchLight.AnchoredPosition = at;
        else
            searchLight.MoveTo(at, duration).SetEase(ease);
    }

    private async Task SpotlightOff()
    {
        if (searchLight is not null)
            searchLight.Active = false;
        // Runs even without a spotlight, and the wait matches the one-second scroll back to the
        // hero.
        ScrollToPlayer(1f);
        await DelaySec(1f);
    }

    private static IEnumerable<int> Ids(object? list)
    {
        // A string is also a sequence: "12" would yield the character codes 49 and 50. Null or
        // non-convertible items are skipped, while a number beyond the int range throws.
        if (list is not IEnumerable items || list is string)
            yield break;
        foreach (var item in items)
            if (item is IConvertible number)
                yield return number.ToInt32(System.Globalization.CultureInfo.InvariantCulture);
    }
}
