namespace Foundation;

/// <summary>A request climbing the view tree until a node handles it: text-keyed values, its kind and its sender.</summary>
public class Request : Dictionary<string, object?>
{
    public Request()
        : base(StringComparer.Ordinal)
    {
    }

    public RequestAction Type { get; set; }

    public Node? Origin { get; set; }

    public override string ToString() => $"{Type} request from {Origin?.ToString() ?? "nobody"}";
}
