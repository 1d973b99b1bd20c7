/*
 * Checks Util.Copy, which matches public fields by name and assigns the source's values, sharing
 * references instead of cloning. Properties, private fields and unmatched fields keep the
 * destination's values.
 */
using Core;

namespace Core.Tests;

public class UtilCopyTests
{
    private class Source
    {
        public int Limit = 50;
        public int Hp = 12;
        public List<string> Tags = new() { "Cursed" };
        public string Name = "slime";
        public int Level { get; set; } = 4;
        private int secret = 1;

        public int Secret => secret;
    }

    private class Destination
    {
        /// <summary>
        /// A constant cannot be assigned, so the copy must pass over it even though Source has a
        /// field of the same name.
        /// </summary>
        public const int Limit = 9;
        public int Hp = -1;
        public List<string> Tags = new();
        public string Untouched = "kept";
        public int Level { get; set; }
        private int secret = 2;

        public int Secret => secret;
    }

    /// <summary>
    /// Source.Hp is an int, so matching by name alone leads to a failed assignment.
    /// </summary>
    private class Mismatched
    {
        public string Hp = "";
    }

    [Fact]
    public void Copies_same_named_public_fields_sharing_references_and_skips_constants()
    {
        var source = new Source();
        var destination = new Destination();

        Util.Copy(source, destination);

        Assert.Equal(12, destination.Hp);
        Assert.Same(source.Tags, destination.Tags);
        Assert.Equal("kept", destination.Untouched);
        Assert.Equal(0, destination.Level);
        Assert.Equal(2, destination.Secret);
    }

    [Fact]
    public void Field_of_unfitting_type_fails()
    {
        Assert.Throws<ArgumentException>(() => Util.Copy(new Source(), new Mismatched()));
    }
}
