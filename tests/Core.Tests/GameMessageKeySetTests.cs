/*
 * Checks that messages filled with the same keys in the same order stay independent of one
 * another. The usual pattern is to build neighbours with Filled, change one message, and then see
 * that the neighbours' keys, order and values are as they were. Neighbours are built before the
 * change, after it, or both, since a leak could harm a message already holding the keys or one
 * that picks them up later. Further tests cover many diverging key orders, several threads filling
 * messages at once, construction from a Shape, and a change of Type on a filled message.
 */
namespace Core.Tests;

/// <summary>Messages whose keys come in the same order share them; no change to one reaches another.</summary>
public class GameMessageKeySetTests
{
    /// <summary>
    /// The order is part of the test: Filled takes the first n of these, so two calls with the same
    /// n produce the same key sequence.
    /// </summary>
    private static readonly string[] Keys = [MsgKey.CardId, MsgKey.Key, MsgKey.Value, MsgKey.Amount, MsgKey.Info];

    /// <summary>
    /// Values carry the tag, so a stray one can be traced to its message: Filled(3, 2) holds 20, 21
    /// and 22. n can be at most 5, the number of keys.
    /// </summary>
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
        // The key checked at the end. The overwrite and clear cases replace it with a key from the
        // shared sequence.
        var written = MsgKey.Damage;
        switch (change)
        {
            case "remove":
                // The removal frees the second place and the next write fills it. Were the keys
                // changed in place, the neighbours would show Damage where Key belongs.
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
                // Same text as the constant but a different string object, so a match by reference
                // alone cannot recognise it.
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
        // Interned, so that these built strings behave like constants, one object for each text.
        var many = Enumerable.Range(0, 40).Select(i => string.Intern("KeySetTestKey" + i)).ToArray();
        var messages = new List<(GameMessage, string[])>();
        for (var first = 0; first < many.Length; first++)
        {
            // Rotates the keys: first = 2 gives 2 to 39, then 0 and 1. The 40 orders hold the same
            // keys but already differ at the first one.
            var order = many.Skip(first).Concat(many.Take(first)).ToArray();
            var message = new GameMessage(GMEvent.Talk);
            foreach (var key in order)
                message[key] = key.Length + first;
            messages.Add((message, order));
        }

        // Checked only after the last message is built, so that damage done by a later order to an
        // earlier message is seen.
        foreach (var (message, order) in messages)
        {
            Assert.Equal(order, message.Keys);
            // The position of order[0] gives back the rotation. For first = 12, KeySetTestKey3 has
            // 14 letters and must hold 26.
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
            // A fixed seed for each worker keeps its sequence of keys the same from run to run,
            // however the threads are scheduled.
            var rng = new SimpleRNG((uint)worker + 1);
            for (var n = 0; n < 2000; n++)
            {
                var message = new GameMessage((GMEvent)(n % 3));
                var model = new Dictionary<string, object?>();
                // Makes one to eight writes. Keys may repeat, in which case the later write
                // overwrites and the entry keeps its first place.
                for (var k = (int)(rng.GetUint() % 8); k >= 0; k--)
                {
                    var key = keys[rng.GetUint() % 8];
                    message[key] = n;
                    model[key] = n;
                }
                // Compares pairs in order. The model never has a removal, so it enumerates in the
                // order the keys were first written.
                if (!model.SequenceEqual(message))
                    Interlocked.Increment(ref failures);
            }
        });

        Assert.Equal(0, failures);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("add", false)]
    [InlineData("remove", false)]
    [InlineData("overwrite", false)]
    [InlineData("add", true)]
    [InlineData("remove", true)]
    public void A_message_made_with_three_entries_acts_like_one_filled_by_key(string change, bool runtimeKey)
    {
        // The runtime variant has the text of MsgKey.Value but is another object, so the Shape is
        // given a key that is not the constant.
        var last = runtimeKey ? new string(MsgKey.Value.AsSpan()) : MsgKey.Value;
        var made = new GameMessage(new GameMessage.Shape(GMEvent.CardRecordChanged, MsgKey.CardId, MsgKey.Key, last), "7", "TURNPASSED", 3);
        var filled = new GameMessage(GMEvent.CardRecordChanged) { [MsgKey.CardId] = "7", [MsgKey.Key] = "TURNPASSED", [last] = 3 };
        // Built from the same kind and the same three keys before the changes below, to show that
        // they do not reach it.
        var sharing = Filled(3, 1);
        foreach (var message in new[] { made, filled })
        {
            switch (change)
            {
                case "add": message[MsgKey.Amount] = 9; break;
                // Info takes the place freed by Key, giving CardId, Info, Value; both messages
                // must agree on that order.
                case "remove": message.Remove(MsgKey.Key); message[MsgKey.Info] = 9; break;
                case "overwrite": message[MsgKey.Value] = 9; break;
            }
        }

        Assert.Equal((int)GMEvent.CardRecordChanged, made.Type);
        Assert.Equal(filled.ToList(), made.ToList());
        Assert.Equal(filled.Count, made.Count);
        Assert.Equal(Keys.Take(3), sharing.Keys);
        Assert.Equal([10, 11, 12], sharing.Values.Cast<int>());
    }

    [Theory]
    [InlineData((int)GMEvent.CardRecordChanged, (int)GMEvent.Talk, false)]
    [InlineData((int)GMEvent.CardRecordChanged, (int)GMEvent.Talk, true)]
    [InlineData((int)GMEvent.CardRecordChanged, 100_000, false)]
    [InlineData((int)GMEvent.CardRecordChanged, -3, true)]
    [InlineData(70_000, (int)GMEvent.Talk, false)]
    [InlineData(70_000, 70_001, true)]
    public void A_message_changing_kind_keeps_its_entries_and_leaves_either_kind_alone(int from, int to, bool removed)
    {
        // Type accepts numbers that GMEvent does not name: 70,000, 100,000 and -3 lie outside its
        // range of 0 to 368.
        var message = new GameMessage { Type = from };
        var model = new Dictionary<string, object?>();
        for (var i = 0; i < 4; i++)
            message[Keys[i]] = model[Keys[i]] = i;
        if (removed)
            Assert.Equal(model.Remove(Keys[1]), message.Remove(Keys[1]));

        message.Type = to;
        message[MsgKey.Damage] = model[MsgKey.Damage] = 9;
        // Filled after the change, one of the old kind and one of the new, to show that neither
        // picked up Damage or lost the removed key.
        var sameFrom = new GameMessage { Type = from };
        var sameTo = new GameMessage { Type = to };
        foreach (var other in new[] { sameFrom, sameTo })
            for (var i = 0; i < 4; i++)
                other[Keys[i]] = i;

        Assert.Equal(to, message.Type);
        Assert.Equal(model, message);
        Assert.Equal(from, sameFrom.Type);
        Assert.Equal(to, sameTo.Type);
        Assert.All([sameFrom, sameTo], other => Assert.Equal(Keys.Take(4), other.Keys));
        Assert.All([sameFrom, sameTo], other => Assert.False(other.ContainsKey(MsgKey.Damage)));
    }
}
