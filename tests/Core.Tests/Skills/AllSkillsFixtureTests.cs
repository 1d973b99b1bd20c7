/*
 * Plays whole battles with random but seeded moves over a table built from shipped and fixture
 * content. One test compares the class names in the fixture document with the concrete effect and
 * condition classes found by reflection. The theory builds a run, opens a battle and lets Choices
 * offer moves until the game is over. The run and the move picker both start from the same seed,
 * so a failing case can be repeated. The table is static and shared by the cases.
 */
using System.Text.RegularExpressions;
using Core.Tests.Battle;
using Core.Tests.Run;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Skills;

/// <summary>A battle whose cards, runes and monsters name every card skill class plays headlessly to its end.</summary>
public partial class AllSkillsFixtureTests
{
    private static readonly MasterTable Shipped;
    private static readonly MasterTable Table;

    static AllSkillsFixtureTests()
    {
        Shipped = ShippedContent.Load();
        Table = AllSkillsFixture.Table(Shipped);
    }

    private static readonly CardEvent[] NeverRaised =
        [CardEvent.Invalid, CardEvent.DetectUsed, CardEvent.BeforeBlock, CardEvent.LeftCardAttacked, CardEvent.RightCardAttacked];

    /// <summary>
    /// Group 1 holds the bare name. Only letters and underscores match, so a class name with a
    /// digit would count as not named.
    /// </summary>
    [GeneratedRegex("\"Type\":\\s*\"([A-Za-z_]+)\"")]
    private static partial Regex TypeName();

    [Fact]
    public void The_fixture_names_every_effect_and_condition_class()
    {
        var named = TypeName().Matches(AllSkillsFixture.Document()).Select(m => m.Groups[1].Value).ToHashSet();
        var classes = typeof(GameMaster.BattleScene.SkillExtension).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(GameMaster.BattleScene.SkillExtension))
                || t.IsSubclassOf(typeof(GameMaster.BattleScene.CardSkillConditionChecker))))
            .Select(t => t.Name)
            .ToList();
        // The pinned count makes a newly added class fail here, and keeps the next check from
        // passing on an empty class list.
        Assert.Equal(66, classes.Count);
        Assert.Equal([], classes.Where(name => !named.Contains(name)).ToList());
    }

    /// <summary>Every card with a skill, fixture and shipped, once; the first cards of each kind carry a fixture rune.</summary>
    private static BattleFixture.BattleRun NewRun(uint seed)
    {
        var skilled = Table.MasterCards!.Where(c => c.LeaderSkill != null || c.PassiveSkill1 != null).Select(c => c.Id!).ToArray();
        var run = BattleFixture.NewRun(Table, seed, skilled);
        (run.User.HP, run.User.MaxHP, run.User.OriginalHP, run.User.MP, run.User.HandCount) = (150, 150, 160, 3, 4);
        var runes = new[] { "AS_Rune1", "AS_Rune1", "AS_Rune1", "AS_Rune3", "용 잡는 대검1", "SwiftRune" };
        // At least six cards need a rune slot, or the loop below runs past this list and throws.
        // Cards are filled in run order, so the first three get AS_Rune1.
        var slotted = run.User.Cards.Where(c => c.RuneSlots is { Count: > 0 }).ToList();
        for (int i = 0; i < runes.Length; i++)
            slotted[i].RuneSlots![0] = run.Master.CreateRune(runes[i]);
        return run;
    }

    private static List<Dictionary<string, object?>> Choices(GameMaster.BattleScene battle, SimpleRNG rng)
    {
        var actions = new List<Dictionary<string, object?>>();
        var filled = Enumerable.Range(0, battle.fields.Count).Where(i => battle.fields[i] != null).ToList();
        Dictionary<string, object?> Act(string name, string key, object value) =>
            new() { ["SceneId"] = battle.SceneId, ["Action"] = name, [key] = value };
        foreach (var i in filled)
        {
            // Adding the attack twice doubles its weight: two filled slots, both discardable, plus
            // a card in hand give 4 attacks, 2 discards and 1 swap, so an attack has 4 chances in
            // 7.
            actions.Add(Act("AutoAttack", "LeaderIndex", i));
            actions.Add(Act("AutoAttack", "LeaderIndex", i));
            if (battle.IsDiscardable(battle.fields[i]!.Id))
                actions.Add(Act("Discard", "Index", i));
        }
        var hand = Enumerable.Range(0, battle.Hands.Count).Where(i => battle.Hands[i] != null).ToList();
        if (filled.Count > 0 && hand.Count > 0)
        {
            // The field slot is drawn first and the hand slot second, even when the swap is not
            // picked afterwards; changing these draws shifts the later moves of a seed.
            var swap = Act("CardSwap", "From", "Field" + filled[rng.GetUniform(filled.Count)]);
            swap["To"] = "Hand" + hand[rng.GetUniform(hand.Count)];
            actions.Add(swap);
        }
        return actions;
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    [InlineData(5u)]
    [InlineData(6u)]
    [InlineData(7u)]
    [InlineData(8u)]
    public void The_fixture_battle_plays_to_its_end_without_errors(uint seed)
    {
        // Opened before the run is built, so errors logged while building it or opening the battle
        // count too.
        using var log = new RuleLogCapture();
        var run = NewRun(seed);
        var (battle, opening) = BattleFixture.Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"AS_Dungeon\"}");
        var answers = new List<GameMessage> { opening };
        var rng = new SimpleRNG(seed);
        // The cap turns a battle that never ends into a failed state check instead of a hang.
        for (int n = 0; n < 400 && battle.state != GameMaster.BattleScene.GameState.GameOver; n++)
        {
            var choices = Choices(battle, rng);
            Assert.NotEmpty(choices);
            answers.Add(run.Master.CustomSceneAction(choices[rng.GetUniform(choices.Count)], true)!);
        }

        Assert.Equal(GameMaster.BattleScene.GameState.GameOver, battle.state);
        Assert.Empty(log.Errors);
        var fired = answers.SelectMany(RunStart.All).Where(m => m.Type == (int)GMEvent.CardSkillActivated).ToList();
        // Guards against a battle that ends without errors only because hardly any skill ran.
        Assert.True(fired.Count > 50, $"only {fired.Count} skills fired");
        Assert.Contains(fired, m => Equals(m[MsgKey.Leader], true));
        Assert.DoesNotContain(fired, m => NeverRaised.Contains((CardEvent)m[MsgKey.Trigger]!));
        // Records are keyed by the upper-case event name, so BeforeBlock is read as BEFOREBLOCK.
        // This also covers events raised on a card with no skill listening, which the message
        // check above cannot see.
        Assert.All(run.User.Cards, c => Assert.All(NeverRaised, e => Assert.Equal(0, c.GetRecord(e.ToString().ToUpperInvariant()))));
    }
}
