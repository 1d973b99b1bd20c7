using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Reports;

/// <summary>A test against the fixture's Parse Server.</summary>
[XunitTestCaseDiscoverer("Game.Tests.Reports.ParseDiscoverer", "Game.Tests")]
public sealed class ParseFactAttribute : FactAttribute;

/// <summary>A table of cases against the fixture's Parse Server.</summary>
[XunitTestCaseDiscoverer("Game.Tests.Reports.ParseDiscoverer", "Game.Tests")]
public sealed class ParseTheoryAttribute : TheoryAttribute;

/// <summary>
/// Finds the Parse Server tests as usual when a server answers or one is required; otherwise they all show as
/// one skipped test that says why.
/// </summary>
public sealed class ParseDiscoverer(IMessageSink sink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute)
    {
        if (ParseBackend.SkipReason is null)
        {
            IXunitTestCaseDiscoverer inner = attribute is IReflectionAttributeInfo { Attribute: TheoryAttribute }
                ? new TheoryDiscoverer(sink)
                : new FactDiscoverer(sink);
            return inner.Discover(options, method, attribute);
        }
        var first = method.TestClass.TestCollection.TestAssembly.Assembly.GetTypes(false)
            .SelectMany(type => type.GetMethods(false).Select(m => (Type: type.Name, Method: m)))
            .Where(t => t.Method.GetCustomAttributes(typeof(ParseFactAttribute)).Any() || t.Method.GetCustomAttributes(typeof(ParseTheoryAttribute)).Any())
            .Select(t => t.Type + "." + t.Method.Name)
            .Min(StringComparer.Ordinal);
        return method.TestClass.Class.Name + "." + method.Method.Name == first
            ? [new SkippedParseTests(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)]
            : [];
    }
}

/// <summary>The one skipped test that stands for all the Parse Server tests, named with the reason.</summary>
public sealed class SkippedParseTests : XunitTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public SkippedParseTests()
    {
    }

    public SkippedParseTests(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method)
        : base(sink, display, displayOptions, method)
    {
    }

    protected override string GetDisplayName(IAttributeInfo factAttribute, string displayName) => Reason;

    protected override string GetSkipReason(IAttributeInfo factAttribute) => Reason;

    private static string Reason => ParseBackend.SkipReason ?? "Parse Server tests skipped";
}
