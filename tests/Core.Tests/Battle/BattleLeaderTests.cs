/*
 * Checks which cards lead an attack, how a used combination changes the user's run counters and
 * statistics, and how CombinationInfo records compare. The leader tests attach a battle without
 * entering it and fill the three field slots by hand before calling Confirm. The counter test
 * opens a battle and replaces its computed combinations before attacking. The record tests need no
 * battle at all.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>Leaders of an attack, the combo counters and the combination record.</summary>
public class BattleLeaderTests
{
    [Fact]
    public void Leaders_are_the_chosen_card_then_always_leaders_each_held_once()
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        // The tagged card is also the one chosen below, so it qualifies twice: it is announced two
        // times but stands once in LeaderCards.
        battle.fields[0] = Plain(run, EElement.Fire, "AlwaysLeader");
        battle.fields[1] = Plain(run, EElement.Fire);
        battle.fields[2] = Plain(run, EElement.Water);

        var answer = battle.Confirm(battle.fields[0]!);

        var announced = answer.GetChildren().Where(c => c.Type == (int)GMEvent.SetLeaderCard).Select(c => (string)c[MsgKey.CardId]!);
        Assert.Equal([battle.fields[0]!.Id, battle.fields[0]!.Id], announced);
        Assert.Equal([battle.fields[0]!], battle.LeaderCards);
    }

    [Fact]
    public void All_leader_ability_makes_every_field_card_lead()
    {
        var run = NewRun();
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.AllLeader, Value = 1 });
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        for (int i = 0; i < 3; i++)
            battle.fields[i] = Plain(run, EElement.Fire);

        battle.Confirm(battle.fields[2]!);

        // The chosen card leads the list and the others follow in field order, hence slots 2, 0,
        // 1.
        Assert.Equal([battle.fields[2]!, battle.fields[0]!, battle.fields[1]!], battle.LeaderCards);
    }

    /// <summary>
    /// From counters 1 and 2, Fire raises the triple run to 2 and resets the other to 0, while
    /// Three does the reverse and reaches 3. Fire also raises the general triple event beside its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(Combination.Fire, 2, 0, new[] { User.UserGameEvent.ComboUsedFire, User.UserGameEvent.ComboUsedTriple })]
    [InlineData(Combination.Three, 0, 3, new[] { User.UserGameEvent.ComboUsedThree })]
    public void Used_combinations_count_runs_and_raise_their_events(Combination type, int triple, int three, User.UserGameEvent[] events)
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        run.User.ContinuousTriple = 1;
        run.User.ContinuousThree = 2;
        // Set after opening, so the result does not hang on which cards were dealt.
        battle.CurrentCombos = [new CombinationInfo { Type = type, Multiplier = 1, cardIds = [] }];

        Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 0));

        Assert.Equal((triple, three), (run.User.ContinuousTriple, run.User.ContinuousThree));
        foreach (var ev in events)
            Assert.Equal(1, run.User.GameStat.GetValueOrDefault(ev.ToString()));
        Assert.Equal(1, run.User.GameStat.GetValueOrDefault(nameof(User.UserGameEvent.ComboUsed)));
    }

    /// <summary>
    /// In the second row Three ranks above Fire although its multiplier is 1.0 against 3.0; the
    /// multiplier decides when the types are equal.
    /// </summary>
    [Theory]
    [InlineData(Combination.Fire, 1.0, Combination.Fire, 2.0, -1)]
    [InlineData(Combination.Three, 1.0, Combination.Fire, 3.0, 1)]
    [InlineData(Combination.Water, 1.5, Combination.Water, 1.5, 0)]
    public void Combinations_compare_by_type_then_multiplier(Combination a, double ma, Combination b, double mb, int expected)
    {
        var x = new CombinationInfo { Type = a, Multiplier = ma };
        var y = new CombinationInfo { Type = b, Multiplier = mb };
        Assert.Equal(expected, CombinationInfo.Compare(x, y));
    }

    [Fact]
    public void Combinations_are_equal_whatever_the_order_of_their_cards()
    {
        var x = new CombinationInfo { Type = Combination.Three, Multiplier = 1, cardIds = ["3", "1", "2"] };
        var y = new CombinationInfo { Type = Combination.Three, Multiplier = 1, cardIds = ["1", "2", "3"] };
        Assert.True(x.Equals(y));
        // The copy made by with keeps type and cards, so the multiplier alone makes the two
        // differ.
        Assert.False(x.Equals(y with { Multiplier = 2 }));
        Assert.False(x.Equals(y with { cardIds = ["1", "2", "4"] }));
    }
}
