using System.Numerics;
using Core;
using Engine.Host;
using Engine.Text;
using Foundation;
using Raylib_cs;
using Util;
using View.Battle;
using View.CardMenu;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Camp;

/// <summary>
/// What the card screens share: a title, an instruction, the card grid, the spots cards move to, the check and
/// result panels, the key hints, and a click on a card sent to the rules as "PressCard".
/// </summary>
public abstract partial class CardScreen : SceneView
{
    public Label? Title, Desc, Check, ResultDesc;
    public CardGrid? CardGrid;
    public EngineNode? Checker, Result;
    public EngineNode? SelectPos;
    public Label? Hints;

    /// <summary>The card views this screen shows, by card id.</summary>
    public CardView? ViewOf(string cardId) => CardViews.TryGetValue(cardId, out var v) ? v as CardView : null;

    /// <summary>Sends a card the player clicked to the rules, then lets the click climb on.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.CardClicked && message.Origin is CardView view)
            SendAction("PressCard", (MsgKey.CardId, view.Node.Name));
        base.NotifyUp(message);
    }

    public void SendAction(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }

    /// <summary>Keys and the pad start on the first card of the grid.</summary>
    public override void Focus()
    {
        if (CardGrid?.cardPlaces.FirstOrDefault(p => p.cardView is { Node.ActiveInHierarchy: true })?.cardView is { } first)
            Services.EventSystem.SetSelected(first.Node);
        else
            base.Focus();
    }

    protected override void OnAwake()
    {
        Build();
        base.OnAwake();
    }

    /// <summary>The ids under a key of a message: a list of texts, one text, or none.</summary>
    protected static List<string> Ids(GameMessage message, string key) => message.GetValueOrDefault(key) switch
    {
        IEnumerable<string> list => [.. list],
        string one => [one],
        _ => [],
    };

    protected static IReadOnlyList<Core.Card?> Cards(GameMessage message) =>
        message.GetValueOrDefault(MsgKey.UserCards) is IEnumerable<Core.Card> cards ? [.. cards] : [];

    protected static string Key(GameMessage message, string key, string fallbackPrefix) =>
        message.GetValueOrDefault(key) is string { Length: > 0 } given ? given
        : fallbackPrefix + (message.GetValueOrDefault(MsgKey.Type) is { } type ? Convert.ToString(type, System.Globalization.CultureInfo.InvariantCulture) : "");

    protected static void Bind(Label? label, string key)
    {
        if (label is not null)
            LocalizeStringUtil.SetLocaleEntry(label, key);
    }

    protected static void Show(EngineNode? node, bool on)
    {
        if (node is not null)
            node.Active = on;
    }

    protected static void Show(Label? label, bool on) => Show(label?.Node, on);

    /// <summary>Puts a card view on a spot at once: centred, unturned, full size, input on.</summary>
    protected static void PlaceAt(CardView view, EngineNode spot)
    {
        view.Node.Scene?.Host.Tweens.Kill(view.Node);
        view.Node.SetParent(spot);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Node.Depth = 0;
        view.Node.Rotation3D = Quaternion.Identity;
        view.Node.Scale = Vector2.One;
        view.SetInput(true);
    }

    /// <summary>Moves a card view to a spot keeping its place, then glides it there.</summary>
    protected static void MoveTo(CardView view, EngineNode spot, float seconds)
    {
        view.Node.Scene?.Host.Tweens.Kill(view.Node);
        view.Node.SetParentKeepingPose(spot);
        Engine.Tweening.NodeTweens.MoveTo(view.Node, Vector2.Zero, seconds);
        Engine.Tweening.NodeTweens.ScaleTo(view.Node, 1f, seconds);
        Engine.Tweening.DepthTweens.DepthTo(view.Node, 0f, seconds);
        Engine.Tweening.DepthTweens.RotateTo(view.Node, Quaternion.Identity, seconds);
    }

    protected void SetHints(string key) => Bind(Hints, key);
}
