namespace Foundation;

/// <summary>
/// A message of the view tree: text-keyed values, the kind of message and the node that sent it.
/// Integers are stored as <see cref="int"/>, volumes and delays as <see cref="float"/>, flags as <see cref="bool"/>.
/// </summary>
public class Message : Dictionary<string, object?>
{
    public Message()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>A message with the entries and kind of <paramref name="other"/>; the origin is not copied.</summary>
    public Message(Message other)
        : base(other, StringComparer.Ordinal) => Type = other.Type;

    public MessageEvent Type { get; set; }

    /// <summary>The sending node; null when the sender set none.</summary>
    public Node? Origin { get; set; }

    public override string ToString() => $"{Type} message from {Origin?.ToString() ?? "nobody"}";
}
