/*
 * Connects the map view with the game in both directions. NotifyUp turns a node's pick into a
 * scene action, and the other public methods take game messages and change the nodes in created,
 * the connections in paths and the hero token to match. Own drops messages meant for another scene
 * where a method uses it, and NodeOf turns ids into nodes. Nodes must be added before they can be
 * linked, and linked before a path between them can open.
 */
using Core;
using Foundation;
using global::Util;
using MapToken = Core.GameMaster.MapScene.MapToken;

namespace View.Map;

public sealed partial class MapScene
{
    /// <summary>Turns a node's pick into the map's "OnSelect" action and asks for the map button while a place is open.</summary>
    public override void NotifyUp(Message message)
    {
        // The pick is replaced, not passed on: only the new action goes up. A pick from a node
        // without a token falls through and travels up unchanged.
        if (message.Type == MessageEvent.MapTokenSelected && message.Origin is MapNode { data: { } token })
        {
            base.NotifyUp(new Message
            {
                Type = MessageEvent.CustomSceneAction, Origin = this,
                ["Action"] = "OnSelect", ["IdNumber"] = token.Id, ["Force"] = message.GetValueOrDefault("Force") is true,
            });
            return;
        }
        // The button is hidden once no child scene is left and shown only when the added scene is
        // this map's own direct child and not a sub-scene; the id comparison keeps out other
        // scenes. Both messages still go up afterwards.
        if (message.Type == MessageEvent.SceneClosed && Child is null)
            Request(new Request { Type = RequestAction.ReqHideMapBtn, Origin = this });
        else if (message.Type == MessageEvent.SceneAdded && Child is { SubScene: false } child
            && message.GetValueOrDefault("SceneId") is int id && id == child.SceneId)
            Request(new Request { Type = RequestAction.ReqShowMapBtn, Origin = this });
        base.NotifyUp(message);
    }

    /// <summary>The hero walks to the chosen node along its open path; the other open paths close.</summary>
    public async Task MapNodeSelected(GameMessage message)
    {
        if (!Own(message) || NodeOf(message, MsgKey.IdNumber) is not { } destination)
            return;
        // Stops further picks at once while the glow and tint stay; the nodes not chosen fade
        // later, together with their paths.
        foreach (var node in created.Values.Where(n => n.Reachable))
            node.SetReachableFlagOnly(false);
        // Cleared everywhere first, so that one node at most holds the hero. The flag keeps that
        // node's popup from opening and keeps it a stop for the arrow keys.
        foreach (var node in created.Values)
            node.PlayerExists = false;
        destination.PlayerExists = true;
        await Delay(200);
        // Must be a finished list: Close resets IsOpened, so a lazy query would count zero
        // afterwards and the wait below would be skipped.
        var closing = paths.Where(p => p.IsOpened && p.to != destination).ToList();
        foreach (var path in closing)
        {
            // pathOpenDelay is in milliseconds and Close takes seconds; the float divisor keeps
            // the fraction, so 300 would become 0.3.
            path.Close(pathOpenDelay / 1000f);
            path.to?.SetReachable(false);
        }
        if (closing.Count > 0)
            await Delay(pathOpenDelay);
        await Delay(100);
        // Without an open path to the destination the walk is skipped and the hero is simply
        // placed. PassPlayer closes the path itself.
        if (paths.FirstOrDefault(p => p.IsOpened && p.to == destination) is { } way && playerIcon is not null)
        {
            // Started before the walk so both run together, ending 0.4 seconds later than the
            // walk's nominal time. By default that walk is four hops of 0.2 seconds with the first
            // and last doubled: 0.4 + 0.2 + 0.2 + 0.4 = 1.2.
            ScrollTo(destination.Node, way.passPlayerDelay + 0.4f, FollowOffset());
            await way.PassPlayer(playerIcon, playerBounce, () => Services.Audio.PlaySfx(mapDeco?.footstepSfx ?? "", 0.35f));
        }
        // Settles the hero exactly on the node after the walk, and is the whole move when there
        // was none.
        PutHero(destination);
    }

    /// <summary>A place over the map has closed: back to the hero, once the screen fade is done.</summary>
    public async Task SceneChildClosed(GameMessage message)
    {
        if (!Own(message) || message.GetValueOrDefault(MsgKey.ExpiredSelf) is true)
            return;
        // Closing the card view leaves the scroll position alone.
        if (message.GetValueOrDefault(MsgKey.ChildSceneType) as string != nameof(GameMaster.MyCards))
            ScrollToPlayer(0.8f);
        // Polls until the fade ends, so whoever awaits this handler continues only then; with no
        // effector it returns at once.
        var effector = RequestResource<ScreenEffector>("");
        while (effector is { IsFade: true })
            await Delay(1);
    }

    public async Task MapNodeCleared(GameMessage message)
    {
        if (!Own(message) || NodeOf(message, MsgKey.IdNumber) is not { } node)
            return;
        // The next nodes can be picked right away, but look unchanged until MapNodeReachable opens
        // their path.
        foreach (var path in paths.Where(p => p.from == node))
            path.to?.SetReachableFlagOnly(true);
        await node.Clear(0.2f);
    }

    public void MapNodeReachable(GameMessage message)
    {
        if (!Own(message) || NodeOf(message, MsgKey.IdNumber) is not { } to || NodeOf(message, MsgKey.From) is not { } from)
            return;
        // Opening the path also makes its target reachable, with tint and glow, so both ends must
        // match an existing path in this direction.
        if (paths.FirstOrDefault(p => p.from == from && p.to == to) is { } path)
            path.Open(pathOpenDelay / 1000f);
        else
            Log.Warning($"no path from map node {from.data?.Id} to {to.data?.Id}; nothing opens");
    }

    /// <summary>A node added to a row; the row now holds Column + 1 nodes.</summary>
    public void MapNodeAdded(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Info) is not MapToken token)
            return;
        // A missing row or column counts as 0. Columns start at 0, so column 2 is placed as the
        // third of three.
        int row = IntValue(message, MsgKey.Row) ?? 0, column = IntValue(message, MsgKey.Column) ?? 0;
        var node = CreateMapNode(token);
        node.Node.AnchoredPosition = NodePosition(column + 1, column, row);
        // From here on the other handlers can find the node by its token's id; an earlier node
        // under the same id would be replaced in the lookup.
        created[token.Id] = node;
        // Keeps the parent and only moves the node to the back of its siblings.
        node.Node.SetParent(node.Node.Parent, 0);
    }

    public Task MapNodeLinked(GameMessage message)
    {
        // Both ends must already be in created; otherwise no path is added.
        if (NodeOf(message, MsgKey.From) is { } from && NodeOf(message, MsgKey.To) is { } to)
            paths.Add(NewPath(from, to, false));
        return Task.CompletedTask;
    }

    public void MapNodeChanged(GameMessage message)
    {
        // A missing image becomes an empty name, which hides the icon. The token's own picture
        // name stays, so Reveal can still bring it back.
        if (Own(message) && NodeOf(message, MsgKey.IdNumber) is { } node)
            node.ShowIcon(message.GetValueOrDefault(MsgKey.Image) as string ?? "");
    }

    /// <summary>The hero jumps to the last row of a block.</summary>
    public async Task MapBlockSkipped(GameMessage message)
    {
        if (!Own(message))
            return;
        // The full change, unlike in MapNodeSelected: glows go now and the tints fade over 0.2
        // seconds, which the following wait covers.
        foreach (var node in created.Values.Where(n => n.Reachable))
            node.SetReachable(false);
        await Delay(200);
        // With zero duration the cleared look appears at once, without animation or waiting.
        // Origin and destination are handled independently, so either may be absent.
        if (NodeOf(message, MsgKey.OriginNode) is { } origin)
            await origin.Clear(0);
        if (NodeOf(message, MsgKey.MovedNode) is { } moved)
        {
            PutHero(moved);
            ScrollToPlayer(1f);
        }
    }

    public async Task OverlayWorldTitle(GameMessage message)
    {
        if (mapTitle is null)
            return;
        mapName!.Text = "- " + LocalizeStringUtil.GetLocalization(message.GetValueOrDefault(MsgKey.Name) as string ?? "") + " -";
        // The index counts from 0 and is shown from 1; a missing one shows as 1.
        mapIndex!.Text = LocalizeStringUtil.GetLocalization("LABEL_WORLD", [(IntValue(message, MsgKey.Index) ?? 0) + 1]);
        await PlayTitle();
    }

    /// <summary>
    /// A message without a scene id counts as this map's; one with an id must match.
    /// </summary>
    private bool Own(GameMessage message) => IntValue(message, MsgKey.SceneId) is not { } id || id == SceneId;

    /// <summary>The node of the id under the key; an id that names no node is logged and skipped.</summary>
    private MapNode? NodeOf(GameMessage message, string key)
    {
        // A missing key gives null without a log entry, so optional keys can be left out; only an
        // id that is not in created is reported.
        if (IntValue(message, key) is not { } id)
            return null;
        if (created.TryGetValue(id, out var node))
            return node;
        Log.Warning($"{GameMessageHandlers.HandlerName(message)}: map node {id} is not on the map");
        return null;
    }
}
