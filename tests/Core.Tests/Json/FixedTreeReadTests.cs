/*
 * Reads one parsed tree repeatedly through JsonMapper.ReadFixedTree and compares the results with
 * a plain JsonMapper.Read. One test edits one of the results to show that the others don't share
 * its objects, and another alternates two target types over the same tree. The tree is shared by
 * the tests and must stay unchanged.
 */
using Core;

namespace Core.Tests.Json;

/// <summary>Objects read again and again from one unchanged tree read as a plain read does, sharing nothing that changes.</summary>
public class FixedTreeReadTests
{
    public class Inner
    {
        public int N;
    }

    public class Holder
    {
        public string? Name;
        public int Count;
        public double Ratio;
        public EElement Element;
        public Inner Nested = new();
        public List<Inner> Items = new();
        public JsonData? Raw;
        public Dictionary<string, int> Map = new();
    }

    public class Other
    {
        public string? Name;
    }

    static FixedTreeReadTests() => Util.InitJsonMapper();

    /// <summary>
    /// Field initializers run before the static constructor's body, so this is parsed before
    /// InitJsonMapper is called. Count appears twice and the later 9 wins; Unknown has no member to
    /// go to.
    /// </summary>
    private static readonly JsonData Tree = JsonData.Parse("""
        {"Name": "a", "Count": 1, "Unknown": [1], "Ratio": 0.5, "Element": 2, "Nested": {"N": 4},
         "Items": [{"N": 1}, {"N": 2}], "Raw": {"x": [1]}, "Map": {"k": 3}, "Count": 9}
        """);

    [Fact]
    public void Each_read_matches_a_plain_read_with_objects_and_lists_of_its_own()
    {
        string plain = JsonMapper.Write(JsonMapper.Read<Holder>(Tree));
        var reads = Enumerable.Range(0, 4).Select(_ => (Holder)JsonMapper.ReadFixedTree(Tree, typeof(Holder))!).ToList();
        // The second result is edited before the comparison, so a list, map or nested object
        // shared with another read would spoil that one's text.
        reads[1].Items.Clear();
        reads[1].Nested.N = 40;
        reads[1].Map["k"] = 30;

        foreach (var read in reads.Where((_, i) => i != 1))
            Assert.Equal(plain, JsonMapper.Write(read));
        Assert.Equal(9, reads[3].Count);
        // Inner and List compare by reference here, so Distinct counts instances: four reads must
        // give four.
        Assert.Equal(4, reads.Select(r => r.Nested).Distinct().Count());
        Assert.Equal(4, reads.Select(r => r.Items).Distinct().Count());
        // Raw is the tree's own node, not a copy, so changing it through a result would change the
        // tree.
        Assert.Same(Tree["Raw"], reads[3].Raw);
    }

    [Fact]
    public void One_tree_read_as_two_types_gives_each_type()
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("a", Assert.IsType<Holder>(JsonMapper.ReadFixedTree(Tree, typeof(Holder))).Name);
            Assert.Equal("a", Assert.IsType<Other>(JsonMapper.ReadFixedTree(Tree, typeof(Other))).Name);
        }
    }
}
