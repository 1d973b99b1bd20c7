using Engine.Host;
using View;
using EngineNode = Engine.Host.Node;

namespace Foundation;

/// <summary>
/// The base of every view object: a selectable control that knows the view node above it and the view nodes
/// registered below it, and talks to the rest of the tree only through messages, requests and resource
/// queries. Subclasses that override the lifecycle callbacks call the base.
/// </summary>
public partial class Node : Selectable
{
    /// <summary>Whether the node acts on player input; set for a whole subtree by <see cref="SetInteractable"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When set, pointer enter and exit are ignored (no highlight).</summary>
    protected bool NoInput { get; set; }

    /// <summary>The game-speed factor of the host's views.</summary>
    public float GameSpeed
    {
        get => Services.GameSpeed;
        set => Services.GameSpeed = value;
    }

    /// <summary>The input action map every view reads; set by the application root.</summary>
    public IInputActions? InputMap
    {
        get => Services.InputMap;
        set => Services.InputMap = value;
    }

    /// <summary>The input device in use; kept by the input-device detector.</summary>
    public DetectDevice.DeviceType CurrentDevice => Services.CurrentDevice;

    /// <summary>Set once the application quits; from then on destroyed nodes send no message.</summary>
    public bool IsQuitting => Services.IsQuitting;

    /// <summary>The view node above; may be preset on the template, else found when the node wakes.</summary>
    public Node? ParentNode { get; set; }

    /// <summary>The view nodes registered below, in registration order.</summary>
    public List<Node> Children { get; } = [];

    /// <summary>
    /// True once the node is destroyed and its object has left the scene. A node that is being destroyed along
    /// with its subtree still passes its children's messages on.
    /// </summary>
    public bool IsGone => State == LifeState.Destroyed && Node.Scene is null;

    /// <summary>Destroys the node's object; its subtree goes with it.</summary>
    public virtual void Close() => Node.Destroy();

    /// <summary>Shows a model object in an item view; only item views implement it.</summary>
    public virtual void Apply(object item) => Log.Info("Not Implemented APPLY");

    /// <summary>Sets <see cref="Interactable"/> here and then on every registered child, in order.</summary>
    public virtual void SetInteractable(bool value)
    {
        Interactable = value;
        foreach (var child in Children)
            child.SetInteractable(value);
    }

    protected override void OnAwake()
    {
        Navigation = default;
        if (ParentNode is not null)
            return;
        ParentNode = Node.Parent?.GetComponentInParent<Node>();
        if (ParentNode is { } parent && !parent.Children.Contains(this))
            parent.Children.Add(this);
    }

    protected override void OnStart() => NotifyUp(new Message { Type = MessageEvent.Created, Origin = this });

    protected override void OnDestroy()
    {
        if (!IsQuitting)
            NotifyUp(new Message { Type = MessageEvent.Destroyed, Origin = this });
    }

    /// <summary>The parent node, unless it is gone.</summary>
    private Node? LiveParent => ParentNode is { IsGone: false } parent ? parent : null;
}
