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
/// Finds the Parse Server tests as usual when a server answers or one is required; otherwise a class of them
/// shows as one skipped test that says why.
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
        var first = method.TestClass.Class.GetMethods(false)
            .Where(m => m.GetCustomAttributes(typeof(ParseFactAttribute)).Any() || m.GetCustomAttributes(typeof(ParseTheoryAttribute)).Any())
            .Min(m => m.Name);
        return method.Method.Name == first
            ? [new SkippedParseTests(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)]
            : [];
    }
}

/// <summary>The one skipped test that stands for a class of Parse Server tests, named with the reason.</summary>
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
