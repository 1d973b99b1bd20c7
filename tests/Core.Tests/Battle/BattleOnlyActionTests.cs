/*
 * Checks how battle actions behave when they are run on the map, where no battle is open.
 * Depending on the action, the answer is an empty message with a set type or an exception with a
 * fixed text. Both kinds are listed by action name, so a changed answer shows up as one failing
 * row. The last two tests cover actions that still do something away from a battle: a chained
 * action, and a particle without cards.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>What the battle's event actions answer away from a battle, and with nothing to act on.</summary>
public class BattleOnlyActionTests
{
    private static GameMaster.EventAction Read(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    /// <summary>
    /// Three answers occur: the "okay" mismatch, type 0, and SkillActivate for the actions that set
    /// their message type regardless of the scene.
    /// </summary>
    [Theory]
    [InlineData("PoisonAll", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("StunAll", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("AddShield", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("BonusAttack", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("AddMonsterBuff", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("DeckToUsed", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("PassTurn", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("GiveFieldHand", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("CardToUsed", 0)]
    [InlineData("CardToDeck", 0)]
    [InlineData("AddExtraHand", 0)]
    [InlineData("SneakPeek", 0)]
    [InlineData("UnvanishCards", 0)]
    [InlineData("VanishCards", 0)]
    [InlineData("AddBattleCards", 0)]
    [InlineData("CardBuff", 0)]
    [InlineData("ChangeCardElement", 0)]
    [InlineData("CopyCards", (int)GMEvent.SkillActivate)]
    [InlineData("ChangeElement", (int)GMEvent.SkillActivate)]
    [InlineData("CopyElement", (int)GMEvent.SkillActivate)]
    public void Outside_a_battle_the_action_answers_an_empty_message_of_its_kind(string type, int answer)
    {
        var run = NewRun();

        // Only the type is given, so the action must cope with missing targets, amounts and card
        // lists before it notices the scene.
        var msg = Read($"{{\"Type\": \"{type}\"}}").Execute(run.User, run.Place);

        Assert.Equal(answer, msg.Type);
        Assert.Empty(msg.GetChildren());
        // The message is itself a dictionary, so this checks its keys, whereas the line above
        // checks its children.
        Assert.Empty(msg);
    }

    /// <summary>
    /// The texts differ in wording and spacing and are compared exactly.
    /// </summary>
    [Theory]
    [InlineData("Shuffle", "SceneNotMatched")]
    [InlineData("AllLeaderAllLeader", "Scene Not Matched")]
    [InlineData("RemoveAllMonsters", "Wrong Scene")]
    [InlineData("SetAllMonsterAction", "Wrong Scene")]
    [InlineData("BuffAllMonsters", "Wrong Scene")]
    public void Outside_a_battle_the_action_fails_with_its_text(string type, string text)
    {
        var run = NewRun();

        var error = Assert.Throws<InvalidOperationException>(() => Read($"{{\"Type\": \"{type}\"}}").Do(run.User, run.Place));

        Assert.Equal(text, error.Message);
    }

    [Fact]
    public void An_okay_answer_outside_a_battle_still_runs_the_chain()
    {
        var run = NewRun();

        var msg = Read("{\"Type\": \"PoisonAll\", \"Value\": 3, \"Chain\": {\"Type\": \"AddPotionSlot\", \"Amount\": 1}}")
            .Do(run.User, run.Place);

        Assert.Equal(GMEvent.SceneNotMatchedButOkay, (GMEvent)msg.Type);
        // The one child comes from the chained potion slot, since the poison found nothing to act
        // on. An exception in place of the okay answer would have lost the chain.
        Assert.Single(msg.GetChildren());
    }

    [Fact]
    public void A_particle_on_the_map_names_no_cards()
    {
        var run = NewRun();

        var msg = Read("{\"Type\": \"AddParticle\", \"TargetCard\": \"Fields\", \"Particle\": \"Glow\", \"Delay\": 0.5}")
            .Do(run.User, run.Place);

        Assert.Equal(GMEvent.AddParticle, (GMEvent)msg.Type);
        Assert.Equal("Glow", msg[MsgKey.Particle]);
        Assert.Equal(0.5f, msg[MsgKey.Delay]);
        // No depth is given in the JSON, so this is the default.
        Assert.Equal("Front", msg[MsgKey.Depth]);
        // Fields were asked for, but there are none on the map. The key must be absent and not
        // hold an empty list.
        Assert.False(msg.ContainsKey(MsgKey.TargetCards));
    }
}
