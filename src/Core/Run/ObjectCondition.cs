namespace Core;

/// <summary>Member tests on one object: member name to expected value.</summary>
public class ObjectCondition
{
    public Dictionary<string, object> eq = new();
    public Dictionary<string, object> gte = new();
    public Dictionary<string, object> lte = new();

    /// <summary>The expected values of <c>eq</c>, then <c>gte</c>, then <c>lte</c>, each in map order.</summary>
    public List<object> GetValues()
    {
        var values = new List<object>(eq.Count + gte.Count + lte.Count);
        values.AddRange(eq.Values);
        values.AddRange(gte.Values);
        values.AddRange(lte.Values);
        return values;
    }
}
