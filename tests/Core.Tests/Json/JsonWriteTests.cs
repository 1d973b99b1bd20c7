/*
 * Pins the exact text JsonMapper writes for a wide range of values, from plain numbers to nested
 * objects, dictionaries and game messages. Shapes pairs each value with its text, and one theory
 * writes each pair repeatedly through Util.SerializeJson. Message builds a GameMessage that has
 * had an entry removed, and is used both there and for the tree and plain copy. As the text must
 * match character for character, member order and number form count as much as the values.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>The exact text the writer makes for each shape of value, which saved runs and state digests depend on.</summary>
public class JsonWriteTests
{
    public struct Point
    {
        public int X;
        public double Y;
        public Theme Theme;
    }

    /// <summary>
    /// Derives from Dictionary without adding members, and must still be written as a map of its
    /// entries.
    /// </summary>
    public class Bag : Dictionary<string, object?>;

    /// <summary>
    /// The value is above int.MaxValue, so writing it through an int would give a negative number.
    /// </summary>
    public enum Wide : uint { Top = 4000000000 }

    public enum Small : byte { One = 1 }

    /// <summary>
    /// Its own Tag is written before the members inherited from Node. The samples hold it in places
    /// typed as Node, so Tag appears only if the writer goes by the object's actual class.
    /// </summary>
    public sealed class Tagged : Node
    {
        public int Tag;
    }

    /// <summary>
    /// Holds enums both as members and as list elements, since both places must follow the same
    /// rule: Theme by name, the others by number.
    /// </summary>
    public sealed class Enums
    {
        public EElement Element = EElement.Dark;
        public Wide Wide = Wide.Top;
        public Small Small = Small.One;
        public List<EElement> Elements = [EElement.Dark];
        public List<Wide> Wides = [Wide.Top];
        public List<Theme> Themes = [Theme.Tomb];
    }

    public class Node
    {
        public string? Name;
        public Node? Next;
        /// <summary>
        /// A delegate has no JSON form and is written as null even when set, but its key stays in
        /// the text.
        /// </summary>
        public Action? Callback;
        public Point At;
        public long Big { get; set; }
    }

    static JsonWriteTests() => Util.InitJsonMapper();

    /// <summary>
    /// Whole doubles keep ".0" so that they can't be taken for ints, while a decimal or uint is
    /// written as its digits. Enum keys are written by name even where the same enum as a value is
    /// a number: Dark is "Dark" as a key and 4 as a value.
    /// </summary>
    public static TheoryData<object?, string> Shapes => new()
    {
        { 0, "0" },
        { -12, "-12" },
        { 3000000000L, "3000000000" },
        { 2.0, "2.0" },
        { -0.0, "-0.0" },
        { 0.1, "0.1" },
        { 1e20, "1E+20" },
        { 123456789012345.0, "123456789012345.0" },
        { 2.5e-7, "2.5E-07" },
        { double.NaN, "NaN" },
        { 1.5f, "1.5" },
        { true, "true" },
        { 'q', "\"q\"" },
        { (byte)7, "7" },
        { 4000000000u, "4000000000" },
        { 1.25m, "1.25" },
        { "a\"b\n", "\"a\\\"b\\n\"" },
        { EElement.Dark, "4" },
        { Theme.Lava, "\"Lava\"" },
        { new List<int> { 1, -2 }, "[1,-2]" },
        { new[] { 0.5, 3.0 }, "[0.5,3.0]" },
        { new List<Theme> { Theme.Tomb }, "[\"Tomb\"]" },
        { new List<object?> { 1, "x", null, 2.0 }, "[1,\"x\",null,2.0]" },
        { new HashSet<int> { 5 }, "[5]" },
        { new Dictionary<EElement, int> { [EElement.Dark] = 2 }, "{\"Dark\":2}" },
        { new Dictionary<int, bool> { [-3] = false }, "{\"-3\":false}" },
        { new Dictionary<string, double> { ["a"] = 1.0, ["b"] = 0.25 }, "{\"a\":1.0,\"b\":0.25}" },
        { new Bag { ["k"] = new List<string> { "v" }, ["n"] = null }, "{\"k\":[\"v\"],\"n\":null}" },
        { new SortedList<string, int> { ["z"] = 1 }, "{\"z\":1}" },
        { Message(), MessageText },
        { new User.AchievementMessage { AchievementId = "a", Progress = 2 }, "{\"AchievementId\":\"a\",\"Progress\":2}" },
        { new Point { X = 3, Y = 0.5, Theme = Theme.Oasis }, "{\"X\":3,\"Y\":0.5,\"Theme\":\"Oasis\"}" },
        {
            new Node { Name = "a", Next = new Node(), Callback = () => { }, Big = 5 },
            "{\"Name\":\"a\",\"Next\":{\"Name\":null,\"Next\":null,\"Callback\":null,\"At\":{\"X\":0,\"Y\":0.0,\"Theme\":\"None\"},\"Big\":0},"
                + "\"Callback\":null,\"At\":{\"X\":0,\"Y\":0.0,\"Theme\":\"None\"},\"Big\":5}"
        },
        {
            new Enums(),
            "{\"Element\":4,\"Wide\":4000000000,\"Small\":1,\"Elements\":[4],\"Wides\":[4000000000],\"Themes\":[\"Tomb\"]}"
        },
        { new List<Node> { new Tagged { Tag = 1 } }, "[" + TaggedText + "]" },
        { new Node { Next = new Tagged { Tag = 1 } }, "{\"Name\":null,\"Next\":" + TaggedText + ",\"Callback\":null,\"At\":" + PointText + ",\"Big\":0}" },
    };

    private const string PointText = "{\"X\":0,\"Y\":0.0,\"Theme\":\"None\"}";
    private const string TaggedText = "{\"Tag\":1,\"Name\":null,\"Next\":null,\"Callback\":null,\"At\":" + PointText + ",\"Big\":0}";

    /// <summary>
    /// Info stands before Amount although it was set later, because it took the slot freed by Key.
    /// Neither the event nor the child added to the message appears.
    /// </summary>
    private const string MessageText = "{\"CardId\":\"c1\",\"Info\":null,\"Amount\":3,\"Next\":{\"Value\":1}}";

    /// <summary>Only the entries are written, in order: a refilled slot keeps the place of the entry removed from it.</summary>
    private static GameMessage Message()
    {
        var message = new GameMessage(GMEvent.AddGold) { [MsgKey.CardId] = "c1", [MsgKey.Key] = "k", [MsgKey.Amount] = 3 };
        message.Remove(MsgKey.Key);
        message[MsgKey.Info] = null;
        message["Next"] = new GameMessage { [MsgKey.Value] = 1 };
        // Children are kept apart from the entries, so this one must leave no trace in the text;
        // the message stored under Next is an entry and is written.
        message.AddChild(new GameMessage(GMEvent.Win) { [MsgKey.Value] = 2 });
        return message;
    }

    [Fact]
    public void A_message_reads_into_a_tree_and_a_plain_copy_as_it_writes()
    {
        // The tree and the plain copy are made by other paths than the writer, and must give the
        // same entries in the same order.
        Assert.Equal(MessageText, JsonMapper.ToTree(Message()).ToJson());
        Assert.Equal(MessageText, Util.SerializeJson(JsonMapper.PlainCopy(Message())));
    }

    // Written often enough that the writer moves from reflection to its compiled member writers on the way.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Writes_each_shape_exactly(object? value, string expected)
    {
        for (int i = 0; i < 40; i++)
            Assert.Equal(expected, Util.SerializeJson(value));
    }

    [Fact]
    public void A_chain_too_deep_is_refused()
    {
        // This builds a chain of 301 nodes. The writer must stop with a mapper error before the
        // nesting can exhaust the stack.
        var head = new Node();
        for (int i = 0; i < 300; i++)
            head = new Node { Next = head };
        Assert.Throws<JsonMapperException>(() => Util.SerializeJson(head));
    }
}
