namespace Core.Tests;

/// <summary>Messages whose keys come in the same order share them; no change to one reaches another.</summary>
public class GameMessageKeySetTests
{
    private static readonly string[] Keys = [MsgKey.CardId, MsgKey.Key, MsgKey.Value, MsgKey.Amount, MsgKey.Info];

    private static GameMessage Filled(int n, int tag)
    {
        var message = new GameMessage(GMEvent.CardRecordChanged);
        for (var i = 0; i < n; i++)
            message[Keys[i]] = tag * 10 + i;
        return message;
    }

    [Theory]
    [InlineData("remove", 3)]
    [InlineData("remove", 5)]
    [InlineData("add", 3)]
    [InlineData("add", 5)]
    [InlineData("overwrite", 5)]
    [InlineData("clear", 4)]
    [InlineData("runtime key", 2)]
    public void A_change_to_one_message_leaves_those_sharing_its_keys_alone(string change, int n)
    {
        var before = Filled(n, 1);
        var changed = Filled(n, 2);
        var written = MsgKey.Damage;
        switch (change)
        {
            case "remove":
                changed.Remove(Keys[1]);
                changed[written] = 7;
                break;
            case "add":
                changed[written] = 7;
                break;
            case "overwrite":
                changed[written = Keys[0]] = 7;
                break;
            case "clear":
                changed.Clear();
                changed[written = Keys[1]] = 7;
                break;
            default:
                changed[new string(written.AsSpan())] = 7;
                break;
        }
        var after = Filled(n, 3);

        foreach (var (message, tag) in new[] { (before, 1), (after, 3) })
        {
            Assert.Equal(Keys.Take(n), message.Keys);
            Assert.Equal(Enumerable.Range(0, n).Select(i => (object?)(tag * 10 + i)), message.Values);
            Assert.False(message.ContainsKey(MsgKey.Damage));
        }
        Assert.Equal(7, changed[written]);
    }

    [Fact]
    public void Long_and_branching_key_orders_keep_every_entry()
    {
        var many = Enumerable.Range(0, 40).Select(i => string.Intern("KeySetTestKey" + i)).ToArray();
        var messages = new List<(GameMessage, string[])>();
        for (var first = 0; first < many.Length; first++)
        {
            var order = many.Skip(first).Concat(many.Take(first)).ToArray();
            var message = new GameMessage(GMEvent.Talk);
            foreach (var key in order)
                message[key] = key.Length + first;
            messages.Add((message, order));
        }

        foreach (var (message, order) in messages)
        {
            Assert.Equal(order, message.Keys);
            Assert.All(order, key => Assert.Equal(key.Length + Array.IndexOf(many, order[0]), message[key]));
        }
    }

    [Fact]
    public void Threads_building_messages_at_once_each_get_their_own_entries()
    {
        var keys = Enumerable.Range(0, 8).Select(i => string.Intern("KeySetThreadKey" + i)).ToArray();
        var failures = 0;

        Parallel.For(0, 16, new ParallelOptions { MaxDegreeOfParallelism = 8 }, worker =>
        {
            var rng = new SimpleRNG((uint)worker + 1);
            for (var n = 0; n < 2000; n++)
            {
                var message = new GameMessage((GMEvent)(n % 3));
                var model = new Dictionary<string, object?>();
                for (var k = (int)(rng.GetUint() % 8); k >= 0; k--)
                {
                    var key = keys[rng.GetUint() % 8];
                    message[key] = n;
                    model[key] = n;
                }
                if (!model.SequenceEqual(message))
                    Interlocked.Increment(ref failures);
            }
        });

        Assert.Equal(0, failures);
    }
}

/// <summary>
/// Changes made while the entries are walked fail the walk just when they would fail a dictionary's, except a
/// clear, which fails it too.
/// </summary>
public class GameMessageWalkTests
{
    [Theory]
    [InlineData("remove", false)]
    [InlineData("remove", true)]
    [InlineData("add", false)]
    [InlineData("add", true)]
    [InlineData("clear", false)]
    [InlineData("clear", true)]
    [InlineData("overwrite", true)]
    [InlineData("remove then add", true)]
    [InlineData("remove then add", false)]
    public void A_change_while_walking_fails_as_a_dictionary_fails(string change, bool interned)
    {
        string K(string text) => interned ? string.Intern(text) : new string(text.AsSpan());
        var message = new GameMessage(GMEvent.Talk) { [K("w1")] = 1, [K("w2")] = 2, [K("w3")] = 3, [K("w4")] = 4 };
        var model = new Dictionary<string, object?>(message);

        var expected = Record.Exception(() => Walk(model, change, K));
        var actual = Record.Exception(() => Walk(message, change, K));

        Assert.Equal(change == "clear" ? typeof(InvalidOperationException) : expected?.GetType(), actual?.GetType());
        Assert.Equal(model, message);
    }

    private static void Walk(IDictionary<string, object?> map, string change, Func<string, string> key)
    {
        var step = 0;
        foreach (var _ in map)
        {
            if (step++ != 1)
                continue;
            if (change.StartsWith("remove"))
                map.Remove(key("w1"));
            if (change.EndsWith("add"))
                map[key("w9")] = 9;
            if (change == "clear")
                map.Clear();
            if (change == "overwrite")
                map[key("w3")] = 30;
        }
    }

    [Fact]
    public void More_children_than_the_count_holds_go_on_in_a_list()
    {
        var message = new GameMessage();
        var children = Enumerable.Range(0, ushort.MaxValue + 10).Select(_ => new GameMessage()).ToList();

        children.ForEach(message.AddChild);

        Assert.Equal(children.Count, message.ChildCount);
        Assert.Same(children[ushort.MaxValue - 1], message.ChildAt(ushort.MaxValue - 1));
        Assert.Same(children[^1], message.GetLastChild());
        Assert.Equal(children, message.Children, ReferenceEqualityComparer.Instance);
    }
}
