using Core;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The base of every scene view. Scene views form a chain that mirrors the model's chain of scenes: each has
/// at most one child, the view of its model scene's child. A scene view opens and closes its child behind
/// screen fades, asks for its music, passes game messages to its own handlers and then to its children, keeps
/// the card views it borrows from the scenes above, and offers focus and button-input hooks to the run root.
/// </summary>
public partial class SceneView : Foundation.Node, IGameMessageHandler
{
    /// <summary>The model scene's id; −1 until <see cref="Init"/>.</summary>
    public int SceneId { get; set; } = -1;

    /// <summary>A sub-scene opens and closes without full-screen fades and without hiding its parent's objects.</summary>
    public bool SubScene { get; set; }

    /// <summary>The fade-out used when this scene opens a child.</summary>
    public FadeSetting? FadeOut_OpeningChild { get; set; }

    /// <summary>The fade-in used after a child of this scene has closed.</summary>
    public FadeSetting? FadeIn_ChildClosed { get; set; }

    /// <summary>The fade-out used when this scene closes.</summary>
    public FadeSetting? FadeOut_Closing { get; set; }

    /// <summary>The fade-in used when this scene has been opened.</summary>
    public FadeSetting? FadeIn_Opened { get; set; }

    /// <summary>The scene's music, by resource path; none asks for no music.</summary>
    public string? Bgm { get; set; }

    public bool BgmLoop { get; set; } = true;

    /// <summary>Where a child scene view is created; the scene's own object unless set.</summary>
    public EngineNode? ChildPivot { get; set; }

    /// <summary>The scene view that opened this one; none for a scene opened by the game screen.</summary>
    public SceneView? Parent { get; internal set; }

    /// <summary>The scene view this one opened, while it is open.</summary>
    public SceneView? Child { get; internal set; }

    /// <summary>The objects this scene hid while its child is open.</summary>
    public List<EngineNode> Hided { get; } = [];

    /// <summary>The run root scene view fades every child in, sub-scenes too, and fades nothing in after a child closes.</summary>
    protected virtual bool IsRunRoot => false;

    /// <summary>Takes the scene id, announces the scene and asks for its music. Overrides do their set-up and call the base.</summary>
    public virtual Task Init(GameMessage message)
    {
        SceneId = IntValue(message, MsgKey.SceneId) ?? throw new ArgumentException("an opening message names its scene under \"SceneId\"", nameof(message));
        NotifyUp(new Message { Type = MessageEvent.SceneAdded, Origin = this, ["SceneType"] = Node.Name, ["SceneId"] = SceneId });
        if (Bgm is not null)
            Request(new Request { Type = RequestAction.PlayMusic, Origin = this, ["Clip"] = Bgm, ["Loop"] = BgmLoop });
        return Task.CompletedTask;
    }

    /// <summary>Stamps a scene action that names no scene with this scene's id on its way up.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.CustomSceneAction && !message.ContainsKey("SceneId"))
            message[MsgKey.SceneId] = SceneId;
        base.NotifyUp(message);
    }

    /// <summary>Handles the message with this view's own handler of its name, then passes it to the children in order.</summary>
    public virtual async Task _HandleMessage(GameMessage message)
    {
        await GameMessageHandlers.Call(this, GameMessageHandlers.HandlerName(message), message);
        await GameMessageHandlers.PassToChildren(Children, message, post: false);
    }

    /// <summary>The same as <see cref="_HandleMessage"/> with the "_Post" handlers.</summary>
    public virtual async Task _PostHandleMessage(GameMessage message)
    {
        await GameMessageHandlers.Call(this, GameMessageHandlers.PostName(message), message);
        await GameMessageHandlers.PassToChildren(Children, message, post: true);
    }

    /// <summary>Gives the gamepad focus to the scene; scene views select their first control here.</summary>
    public virtual void Focus() => Log.Info("SceneView Focus: " + Node.Name);

    /// <summary>Handles this frame's button input; true when handled.</summary>
    public virtual bool ProcessButtonInput() => false;

    protected override void OnAwake()
    {
        base.OnAwake();
        NoInput = true;
        ChildPivot ??= Node;
    }

    /// <summary>The whole number under the key, or null when the key is missing or holds no number.</summary>
    protected static int? IntValue(GameMessage message, string key) => message.TryGetValue(key, out var value) ? value switch
    {
        int i => i,
        long l => (int)l,
        short s => s,
        byte b => b,
        _ => null,
    } : null;
}
