/*
 * Runs event actions parsed from JSON against a battle and checks how they end it, pass its turn,
 * deal cards and recalculate combinations. Fight builds a run with the fixture and opens dungeon
 * D1; Read turns JSON into an action, whose Do takes the user and a scene. That scene is the
 * battle itself in some tests and the place above it in others, so the action must then find the
 * battle below. Assertions look at the returned message tree and at the battle's state. The
 * combination tests first call FireField, which sets the baseline multiplier.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

/// <summary>The event actions that act on the battle of the chain.</summary>
public class BattleEventActionTests
{
    private static GameMaster.EventAction Read(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        return (run, battle);
    }

    [Fact]
    public void Skipping_the_battle_ends_it_with_the_blocking_flag_as_delay()
    {
        var (run, battle) = Fight();

        var msg = Read("{\"Type\": \"SkipBattle\", \"Blocking\": true}").Do(run.User, run.Place);

        Assert.Equal(GMEvent.ChangeState, (GMEvent)msg.Type);
        Assert.Equal(true, msg[MsgKey.Delay]);
        Assert.Equal(GameState.GameOver, battle.state);
        Assert.True(battle.Expired);
    }

    [Theory]
    [InlineData("SkipBattle", 0)]
    [InlineData("PassTurn", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("GiveFieldHand", (int)GMEvent.SceneNotMatchedButOkay)]
    public void Battle_actions_without_a_battle_answer_quietly(string type, int answer)
    {
        // No battle is opened here, so the place has no child for the action to work on; the
        // answer's Type alone tells the outcome.
        var run = NewRun();
        Assert.Equal(answer, Read($"{{\"Type\": \"{type}\"}}").Do(run.User, run.Place).Type);
    }

    [Fact]
    public void Passing_the_turn_ends_it_without_an_attack_and_forces_the_combination()
    {
        var (run, battle) = Fight();
        // Copied with ToList, because comparing the live list with itself later would pass
        // whatever the turn change did.
        var field = battle.fields.ToList();

        var msg = Read("{\"Type\": \"PassTurn\"}").Do(run.User, battle);

        Assert.Equal(GMEvent.EndTurn, (GMEvent)msg.Type);
        Assert.Equal(GMEvent.CalcCombination, (GMEvent)msg.GetLastChild().Type);
        Assert.Equal(true, msg.GetLastChild()[MsgKey.Changed]);
        Assert.Equal(field, battle.fields);
        Assert.Equal(2, battle.battleTurn);
    }

    [Fact]
    public void Dealing_field_and_hand_fills_their_empty_slots()
    {
        var (run, battle) = Fight();
        // ToUsed leaves null in the field or hand slot instead of shortening the list, so the
        // NotNull checks below prove a refill.
        battle.ToUsed(battle.fields[1]!, false);
        battle.ToUsed(battle.Hands[0]!, false);

        var msg = Read("{\"Type\": \"GiveFieldHand\"}").Do(run.User, run.Place);

        Assert.Equal(3, msg.GetChildren().Count);
        Assert.All(battle.fields, Assert.NotNull);
        Assert.All(battle.Hands, Assert.NotNull);
    }

    /// <summary>
    /// Swaps the three field cards for new Fire cards. The old card goes to the used pile before
    /// its slot is overwritten, otherwise it would be in no pile.
    /// </summary>
    private static void FireField(GameMaster.BattleScene battle, BattleRun run)
    {
        for (int i = 0; i < 3; i++)
        {
            var card = new Card(run.Master.NextObjectId(), Card("F", EElement.Fire));
            run.User.Cards.Add(card);
            battle.ToUsed(battle.fields[i]!, false);
            battle.fields[i] = card;
        }
        // The slots were written directly, so CurrentCombos must be refreshed here to give the
        // later checks their 1.0 multiplier.
        battle.CalcCombination(false);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Combination_ability_gained_while_swapping_recalculates_unless_told_not_to(bool noCalc, bool recalculated)
    {
        var (run, battle) = Fight();
        FireField(battle, run);

        var msg = Read("{\"Type\": \"AddUserAbility\", \"NoCalc\": " + (noCalc ? "true" : "false")
            + ", \"Ability\": {\"Stat\": \"Fire\", \"Value\": 1}}").Do(run.User, battle);

        Assert.Equal(recalculated, msg.GetEventTypeMsg(GMEvent.CalcCombination) != null);
        // Value 1 lifts the Fire combination from 1.0 to 2.0; with NoCalc the stored combination
        // keeps 1.0.
        Assert.Equal(recalculated ? 2.0 : 1.0, battle.CurrentCombos[0].Multiplier);
    }

    /// <summary>
    /// Each row breaks one condition: the first has a combination ability in the wrong state, the
    /// second the right state with a stat that is no combination.
    /// </summary>
    [Theory]
    [InlineData("{\"Stat\": \"Fire\", \"Value\": 1}", GameState.Attack)]
    [InlineData("{\"Stat\": \"Holder\", \"Value\": 1}", GameState.Swapping)]
    public void Only_combination_abilities_while_swapping_recalculate(string ability, GameState state)
    {
        var (run, battle) = Fight();
        FireField(battle, run);
        battle.state = state;

        var msg = Read("{\"Type\": \"AddUserAbility\", \"Ability\": " + ability + "}").Do(run.User, battle);

        Assert.Null(msg.GetEventTypeMsg(GMEvent.CalcCombination));
    }

    [Fact]
    public void Artifact_combination_ability_recalculates_while_swapping()
    {
        var (run, battle) = Fight();
        FireField(battle, run);
        var artifact = new Artifact { Id = 5 };
        run.User.Artifacts.Add(artifact);
        run.User.ActiveArtifact = artifact;

        var msg = Read("{\"Type\": \"AddArtifactAbility\", \"MaxAccum\": 2, \"Ability\": {\"Stat\": \"Triple\", \"Value\": 0.5}}")
            .Do(run.User, battle);

        Assert.Equal(GMEvent.ArtifactAbilityAdded, (GMEvent)msg.Type);
        // The baseline of 1.0 plus the ability's 0.5 gives 1.5 for three Fire cards.
        Assert.Equal(1.5, msg.GetEventTypeMsg(GMEvent.CalcCombination)![MsgKey.Multiplier]);
    }
}
