/*
 * Checks how JSON templates become nodes and components, and how errors in them are reported.
 * `NodeTemplate.Parse` reads the text, and `Instantiate` builds the tree, sets component members
 * from JSON values and resolves references to nodes, components and resources. The `Settings`
 * component covers the kinds of member and records what it held on waking, which shows that values
 * are set first. Each test has its own content folder and host, and the folder must hold the
 * needed files before a template is instantiated.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Resources;
using Engine.Templates;
using Engine.Tests.Resources;
using Engine.Tweening;
using Raylib_cs;

namespace Engine.Tests.Templates;

/// <summary>
/// Has no converter of its own: a nested JSON object fills its public fields by name.
/// </summary>
public sealed class FadeValues
{
    public bool Enabled;
    public float Duration;
}

/// <summary>A component with one member of each kind a template can set; remembers what it held when it woke.</summary>
public sealed class Settings : Component
{
    /// <summary>
    /// JSON names start in lower case, so "duration" in a template sets this property.
    /// </summary>
    public float Duration { get; set; }
    public Color Tint { get; set; }
    public Vector2 Offset { get; set; }
    public Ease Ease { get; set; }
    public AnimationCurve? Curve { get; set; }
    public List<int> Steps { get; set; } = [];
    /// <summary>
    /// A field, not a property, so that both forms of member are covered.
    /// </summary>
    public FadeValues Fade = new();
    public Node? ChildPivot { get; set; }
    public Picture? Backdrop { get; set; }
    public Sprite? Icon { get; set; }
    public TextAsset? Notes { get; set; }
    /// <summary>
    /// The private setter keeps this out of reach of templates; only `OnAwake` writes it.
    /// </summary>
    public string? SeenOnAwake { get; private set; }

    /// <summary>
    /// Takes a snapshot at waking. A reference not yet resolved would leave its part empty, giving
    /// "0.35||" instead of "0.35|Slot|Body".
    /// </summary>
    protected override void OnAwake() => SeenOnAwake = $"{Duration}|{ChildPivot?.Name}|{Backdrop?.Node.Name}";
}

public sealed class TemplateValueTests : IDisposable
{
    private readonly TempContent content = new();
    private readonly HeadlessHost host;

    public TemplateValueTests()
    {
        host = new HeadlessHost(contentRoot: content.Root);
        // Templates name component classes by their registered name; without this, "Settings"
        // would be refused as unknown.
        host.Templates.Types.Register<Settings>();
        // These files back the "icon" and "notes" paths used in the template below.
        content.Png("Icons/Star.png", 32, 16).Text("Notes/Readme.txt", "hello");
    }

    public void Dispose()
    {
        // The host is closed before its content folder is deleted.
        host.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The component refers to Body and Body/Slot, which are described only further down, so
    /// references can be resolved only once the children exist. Colours appear both as hex text
    /// with alpha and as a list of three numbers.
    /// </summary>
    private const string Template = """
        {
          "name": "Screen",
          "components": [{
            "type": "Settings",
            "duration": 0.35, "tint": "#10203080", "offset": [3, -4], "ease": "OutBack",
            "curve": [[0, 0], [1, 2, 0.5, 0.5]], "steps": [1, 2, 3],
            "fade": { "enabled": true, "duration": 0.5 },
            "childPivot": "Body/Slot", "backdrop": "Body",
            "icon": "Icons/Star", "notes": "Notes/Readme"
          }],
          "children": [{
            "name": "Body",
            "components": [{ "type": "Picture", "color": [255, 0, 0] }],
            "children": [{ "name": "Slot" }]
          }]
        }
        """;

    [Fact]
    public void Every_kind_of_member_is_set_before_the_component_wakes()
    {
        var node = host.Templates.Instantiate(NodeTemplate.Parse("Screen", Template), host.Scene.Root);
        var s = node.GetComponent<Settings>()!;
        Assert.Equal("0.35|Slot|Body", s.SeenOnAwake);
        Assert.Equal(new Color(0x10, 0x20, 0x30, 0x80), s.Tint);
        Assert.Equal(new Vector2(3, -4), s.Offset);
        Assert.Equal(Ease.OutBack, s.Ease);
        // The last curve key is at time 1 with value 2, so evaluating there returns that value
        // exactly.
        Assert.Equal(2f, s.Curve!.Evaluate(1));
        Assert.Equal([1, 2, 3], s.Steps);
        Assert.True(s.Fade.Enabled);
        Assert.Equal(0.5f, s.Fade.Duration);
        Assert.Same(node.Find("Body/Slot"), s.ChildPivot);
        Assert.Same(node.Find("Body")!.GetComponent<Picture>(), s.Backdrop);
        Assert.Equal(32, s.Icon!.Texture.Width);
        Assert.Equal("hello", s.Notes!.Text);
    }

    [Fact]
    public void Templates_from_files_are_found_by_name()
    {
        content.Text("Templates/Screen.json", Template);
        var node = host.Templates.Instantiate("Screen");
        // Without a parent the node is in no scene, so its components are built but do not wake.
        Assert.Null(node.Parent);
        Assert.Null(node.GetComponent<Settings>()!.SeenOnAwake);
        // A template file is parsed once and the result is shared by later requests.
        Assert.Same(host.Templates.Get("Screen"), host.Templates.Get("Screen"));
    }

    /// <summary>
    /// Pairs a broken template with a part of the message it must cause. An empty reference, as in
    /// the "backdrop" case, means the component's own node, which exists here but carries no
    /// Picture.
    /// </summary>
    public static TheoryData<string, string> BrokenTemplates => new()
    {
        { """{ "components": [{ "type": "Nope" }] }""", "no component class is registered as 'Nope'" },
        { """{ "components": [{ "type": "Picture", "colr": "#fff" }] }""", "no public settable member 'colr'" },
        { """{ "components": [{ "type": "Picture", "color": "blue" }] }""", "bad value for Picture.color" },
        { """{ "components": [{ "color": "#fff" }] }""", "needs a \"type\"" },
        { """{ "sise": [1, 2] }""", "unknown node setting 'sise'" },
        { """{ "size": [1] }""", "bad value for 'size'" },
        { """{ "children": [{ "template": "Missing" }] }""", "no template file Templates/Missing.json" },
        { """{ "components": [{ "type": "Settings", "childPivot": "Nowhere" }] }""", "refers to 'Nowhere', which is not in the template" },
        { """{ "components": [{ "type": "Settings", "backdrop": "" }] }""", "which has no Picture" },
        { """{ "components": [{ "type": "Settings", "icon": "Icons/Moon" }] }""", "no Sprite resource at 'Icons/Moon'" },
        { """{ "children": { "name": "x" } }""", "must be arrays" },
        { """{ "name": """, "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void Broken_templates_say_what_is_wrong_and_where(string json, string problem)
    {
        // Parsing happens inside the checked call as well, since broken JSON fails there while a
        // missing resource or template shows up only when building.
        var error = Assert.Throws<TemplateException>(() => host.Templates.Instantiate(NodeTemplate.Parse("Broken", json)));
        Assert.Contains(problem, error.Message);
        Assert.StartsWith("template '", error.Message);
    }

    [Fact]
    public void Templates_that_include_each_other_are_refused()
    {
        // Each file is valid alone; only following the includes reveals the loop, which would
        // otherwise never end. The message lists the chain up to the repeated name.
        content.Text("Templates/A.json", """{ "children": [{ "template": "B" }] }""")
            .Text("Templates/B.json", """{ "children": [{ "template": "A" }] }""");
        var error = Assert.Throws<TemplateException>(() => host.Templates.Instantiate("A"));
        Assert.Contains("A > B > A", error.Message);
    }

    [Fact]
    public void Errors_name_the_node_path_inside_the_template()
    {
        var json = """{ "name": "Top", "children": [{ "name": "Mid", "children": [{ "name": "Leaf", "drawOrder": "high" }] }] }""";
        var error = Assert.Throws<TemplateException>(() => host.Templates.Instantiate(NodeTemplate.Parse("Deep", json)));
        // The path is made of node names starting at the template's root node; the name "Deep"
        // given to `Parse` is not part of it.
        Assert.Equal("Top/Mid/Leaf", error.NodePath);
    }
}
