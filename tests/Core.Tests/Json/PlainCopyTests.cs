/*
 * Checks that copying a value, a card or a monster directly gives the same result as writing it to
 * JSON and reading it back. The written form is the yardstick: each test builds both results and
 * compares them, and no expected value is spelled out. Equal text can't tell an int from a long,
 * so Shape turns a value into a string that also names the class of its scalars, such as Int32:5
 * against Int64:5. The card and monster tests then check that the copy holds objects of its own.
 */
using System.Collections;
using System.Globalization;
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Json;

/// <summary>Copies made without JSON equal, kind for kind, what the JSON form reads back as.</summary>
public class PlainCopyTests
{
    /// <summary>
    /// Runs before the first test instance is built, so the mapper is set up whichever test comes
    /// first.
    /// </summary>
    static PlainCopyTests() => Util.InitJsonMapper();

    /// <summary>The value with the class of every part, so an int and a long of the same number differ.</summary>
    private static string Shape(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IDictionary d => "{" + string.Join(",", d.Keys.Cast<object>().Select(k => k + ":" + Shape(d[k]))) + "}",
        IEnumerable e => "[" + string.Join(",", e.Cast<object?>().Select(Shape)) + "]",
        IFormattable f => value.GetType().Name + ":" + f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name + ":" + JsonMapper.Write(value),
    };

    /// <summary>
    /// 7 and 5L are both written as bare digits, so the class the reader picks from the text is the
    /// one PlainCopy must give, whatever class went in.
    /// </summary>
    public static TheoryData<object?> Values() => new()
    {
        null, "text", true, 'c', 2.5, -0.0, 0.1f, 7, 5L, 5_000_000_000L, (EElement)2, Theme.None, 1.5m, (byte)3,
        new List<Theme> { Theme.None }, new List<int> { 1, 2 }, new Dictionary<string, int> { ["a"] = 1 },
        new Dictionary<int, object?> { [1] = null, [2] = new List<object> { 1L, "x" } }, JsonData.Parse("{\"n\": 1, \"l\": [2.0]}"),
        Buff("{\"Atk\": 1}"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Plain_copy_is_the_plain_value_of_the_written_form(object? value) =>
        Assert.Equal(Shape(JsonMapper.ToPlain(JsonData.Parse(JsonMapper.Write(value)))), Shape(JsonMapper.PlainCopy(value)));

    [Fact]
    public void Card_copy_is_the_card_its_written_form_reads_back_as()
    {
        var card = Card(tags: "{\"Immune\": 0}");
        var buff = Buff("{\"Atk\": 2.5}");
        buff.Skill = Skill(GameMaster.CardEvent.Kill, 1, "[{\"Type\": \"CheckLeader\"}]");
        card.AddBuff(buff);
        card.AddBaseBuff(Buff("{\"Rcv\": 1}"));
        // A float, a long and an enum list have no class of their own in JSON text, so these
        // entries show whether the copy converts them as a read would.
        card["Floaty"] = 0.1f;
        card["Big"] = 5L;
        card["Themes"] = new List<Theme> { Theme.None };
        card.Skills!.Add(Skill(GameMaster.CardEvent.Attack, 2));

        var copy = Card.CopyOf(card);
        var read = JsonMapper.Read<Card>(JsonData.Parse(JsonMapper.Write(card)));

        Assert.Equal(JsonMapper.Write(read), JsonMapper.Write(copy));
        // Lists that start with a Buff or a CardSkill are left out here, since the text comparison
        // above covers them; empty lists and the Themes list stay in. Shape joins keys in
        // enumeration order, so a different entry order fails too.
        Assert.Equal(Shape(read.Where(kv => kv.Value is not IList { Count: > 0 } l || l[0] is not (Buff or GameMaster.BattleScene.CardSkill))
                .ToDictionary(kv => kv.Key, kv => kv.Value)),
            Shape(copy.Where(kv => kv.Value is not IList { Count: > 0 } l || l[0] is not (Buff or GameMaster.BattleScene.CardSkill))
                .ToDictionary(kv => kv.Key, kv => kv.Value)));
        // A shared list would pass the comparisons above, so identity is checked separately.
        Assert.NotSame(card.Buffs, copy.Buffs);
        Assert.NotSame(card.Skills, copy.Skills);
        Assert.NotSame(card.Skills[0], copy.Skills![0]);
    }

    [Fact]
    public void Monster_copy_is_the_monster_its_written_form_reads_back_as()
    {
        var live = Monster.Create(Core.Tests.Monsters.Arena.Mon("M", atk: 7, hp: 45, def: 10), 2, 1.5, 9, 0.05, 0.1);
        live.Action = MonsterAction.FromJsonText("{\"TTA\": 2, \"Events\": [{\"Type\": \"MonsterAttack\"}]}");
        live.AddBuff(new MonsterBuff { Stat = "Atk", Value = 2, Ratio = 0.5 });
        live["Big"] = 5L;

        var copy = Monster.CopyOf(live);
        var read = JsonMapper.Read<Monster>(JsonData.Parse(JsonMapper.Write(live)));

        Assert.Equal(JsonMapper.Write(read), JsonMapper.Write(copy));
        Assert.Equal(Shape(read["Big"]), Shape(copy["Big"]));
        Assert.NotSame(live.Action, copy.Action);
        Assert.NotSame(live.Action!.Events, copy.Action!.Events);
        // Changes the copy and then reads the source: a shared action would show 9 instead of the
        // 2 from its JSON.
        copy.Action.TTA = 9;
        Assert.Equal(2, live.Action.TTA);
    }
}
