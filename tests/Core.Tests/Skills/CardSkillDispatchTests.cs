/*
 * Pins when a card skill may fire and what happens when it does. Skills are parsed from JSON and
 * then either asked directly through CheckCondition, activated by hand, or added to a card that
 * receives an event through Raise or a real attack. Fired walks the answer tree and collects the
 * skill messages, with nested ones following their parent, so tests can count them and see which
 * skill ran inside which. The JSON mapper has to be set up before the first parse, which the
 * static constructor ensures.
 */
using Core.Tests.Monsters;
using CardEvent = Core.GameMaster.CardEvent;
using CardSkill = Core.GameMaster.BattleScene.CardSkill;

namespace Core.Tests.Skills;

public class CardSkillDispatchTests
{
    static CardSkillDispatchTests() => Util.InitJsonMapper();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so mana, gold, records and
    /// monsters do not carry over.
    /// </summary>
    private readonly Arena _arena = Arena.Create();

    private static CardSkill Skill(string json) => Util.ToObject<CardSkill>(JsonData.Parse(json));

    /// <summary>Every skill answer below the message, depth first.</summary>
    private static List<GameMessage> Fired(GameMessage msg) =>
        msg.GetChildren().SelectMany(c => c.Type == (int)GMEvent.CardSkillActivated ? [c, .. Fired(c)] : Fired(c)).ToList();

    /// <summary>
    /// Calls the card directly with a fresh message, so the answer holds only what this one event
    /// caused.
    /// </summary>
    private GameMessage Raise(Card card, CardEvent ev)
    {
        var msg = new GameMessage();
        card.OnBattleEvent(msg, _arena.Battle, ev);
        return msg;
    }

    /// <summary>
    /// Only "Effects" is searched for a cost; the same entry under "Pre" or "Post" does not block.
    /// The cost is not rounded down: 2 mana cannot pay 2.5. The search passes over an effect
    /// without a type and stops at the first mana cost, so with costs 1 and 9 a user with 1 mana
    /// may still fire.
    /// </summary>
    [Theory]
    [InlineData("\"Pre\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 3}]", 2, true)]
    [InlineData("\"Post\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 3}]", 2, true)]
    [InlineData("\"Effects\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 3}]", 2, false)]
    [InlineData("\"Effects\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 3}]", 3, true)]
    [InlineData("\"Effects\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 2.5}]", 2, false)]
    [InlineData("\"Effects\": [{}, {\"Type\": \"Skill_SpendMana\", \"Value\": 1}, {\"Type\": \"Skill_SpendMana\", \"Value\": 9}]", 1, true)]
    public void A_mana_cost_among_the_effects_blocks_the_skill_while_the_user_cannot_pay(string effects, int mp, bool fires)
    {
        _arena.User.MP = mp;
        var skill = Skill($"{{\"Trigger\": \"Kill\", {effects}}}");
        Assert.Equal(fires, skill.CheckCondition(_arena.NewCard(), _arena.Battle));
    }

    /// <summary>
    /// The check asks only whether there is gold at all: 0 gold blocks even at ratio 0, and 1 gold
    /// is enough there.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, false)]
    [InlineData(0, 1.0, false)]
    [InlineData(1, 0.0, true)]
    public void A_gold_cost_among_the_effects_blocks_the_skill_while_the_user_has_no_gold(int gold, double ratio, bool fires)
    {
        _arena.User.Gold = gold;
        var skill = Skill($"{{\"Trigger\": \"Kill\", \"Effects\": [{{\"Type\": \"Skill_SpendGold\", \"Ratio\": {ratio}}}]}}");
        Assert.Equal(fires, skill.CheckCondition(_arena.NewCard(), _arena.Battle));
    }

    [Fact]
    public void Conditions_run_and_draw_before_the_mana_check_fails()
    {
        _arena.User.MP = 0;
        var card = _arena.Field(0, tags: "{\"RandomTarget\": 1}");
        _arena.Add(hp: 10);
        _arena.Add(hp: 500);
        var skill = Skill("{\"Trigger\": \"Kill\", \"Cndts\": [{\"Type\": \"CheckTargetBigger\"}], " +
                          "\"Effects\": [{\"Type\": \"Skill_SpendMana\", \"Value\": 1}]}");
        var before = _arena.Peek();

        Assert.False(skill.CheckCondition(card, _arena.Battle));
        // The draw comes from CheckTargetBigger, whichever monster it picks. Testing mana first
        // would make this 0 and shift the random numbers of the battle that follow.
        Assert.Equal(1, _arena.DrawsSince(before));
    }

    [Fact]
    public void A_skill_without_conditions_or_costs_fires_on_every_raise_of_its_trigger_only()
    {
        var card = _arena.NewCard();
        card.Skills!.Add(Skill("{\"Trigger\": \"Draw\", \"Effects\": [{}]}"));

        Assert.Single(Fired(Raise(card, CardEvent.Draw)));
        Assert.Single(Fired(Raise(card, CardEvent.Draw)));
        Assert.Empty(Fired(Raise(card, CardEvent.HiddenDraw)));
    }

    [Fact]
    public void A_passive_skill_answers_Leader_false_and_a_loaded_leader_skill_true()
    {
        // Both skills share one trigger, so a single raise must answer for both.
        var loaded = MasterTable.Load("""
            {"MasterCards1": [{"Id": "L", "Enabled": true, "LeaderSkill": {"Trigger": "Attack"}, "PassiveSkill1": {"Trigger": "Attack"}}]}
            """, "T");
        var card = new Card(1, loaded.MasterCards![0]);
        _arena.Battle.LeaderCards.Add(card);

        var fired = Fired(Raise(card, CardEvent.Attack));

        // The order counts as well: the leader skill answers before the passive one.
        Assert.Equal([true, false], fired.Select(m => m[MsgKey.Leader]));
        Assert.True(card.HasLeaderSkill());
    }

    [Fact]
    public void An_unknown_effect_type_fails_the_skill_and_a_missing_one_does_nothing()
    {
        var card = _arena.NewCard();
        // Parsing stays outside the Throws check, so an unknown type must be accepted here and
        // fail only on activation.
        var unknown = Skill("{\"Trigger\": \"Kill\", \"Effects\": [{\"Type\": \"Skill_Nowhere\"}]}");
        Assert.Throws<JsonMapperException>(() => unknown.Activate(card, _arena.Battle));

        var plain = Skill("{\"Trigger\": \"Kill\", \"Effects\": [{\"Value\": 3, \"Target\": \"All\"}]}").Activate(card, _arena.Battle);
        var child = Assert.Single(plain.GetChildren());
        // An effect without a type still leaves one child in the answer, an empty message of type
        // 0.
        Assert.Equal((0, 0), (child.Type, child.GetChildren().Count));
    }

    /// <summary>A field card whose every hit makes it attack again, at a monster that does not die.</summary>
    private (Card Card, Monster Monster) SelfAttacker(string extraEffects = "")
    {
        var card = _arena.Field(0, atk: 1);
        // The extra effects come before the attack, so a cost is paid before the nested hit checks
        // it again. The text passed in must end with a comma.
        card.Skills!.Add(Skill($"{{\"Trigger\": \"AfterHit\", \"Effects\": [{extraEffects}{{\"Type\": \"Skill_Attack\", \"Value\": 1}}]}}"));
        var monster = _arena.Add(hp: 1_000_000);
        return (card, monster);
    }

    [Fact]
    public void An_effect_that_raises_the_skill_trigger_fires_the_skill_again_inside_itself()
    {
        var (card, _) = SelfAttacker("{\"Type\": \"Skill_SpendMana\", \"Value\": 1}, ");
        // With 2 mana, hit 1 fires the skill and leaves 1, the nested hit 2 fires it again and
        // leaves 0, and hit 3 is recorded but cannot pay. That gives 2 skills, 3 records and no
        // mana.
        _arena.User.MP = 2;

        var answer = _arena.Battle.CardAttack(card, 1);

        var fired = Fired(answer);
        Assert.Equal(2, fired.Count);
        Assert.Equal([fired[1]], Fired(fired[0]));
        Assert.Equal(3, card.GetRecord("AFTERHIT"));
        Assert.Equal(0, _arena.User.MP);
    }

    [Fact]
    public void A_skill_that_triggers_itself_without_end_is_cut_with_a_logged_error_and_the_battle_goes_on()
    {
        var (card, monster) = SelfAttacker();
        using var log = new RuleLogCapture();

        var answer = _arena.Battle.CardAttack(card, 1);

        var error = Assert.Single(log.Errors);
        // The trailing space ends the id, so card 1 is not confused with card 12.
        Assert.Contains($"on card {card.Id} ", error);
        int fired = Fired(answer).Count;
        // The exact depth is left open: the chain must really nest, yet stay within the event
        // depth limit.
        Assert.InRange(fired, 10, GameMaster.BattleScene.MaxCardEventDepth);
        // Each hit takes 1 HP, so the HP lost is the number of hits. It is one above the record,
        // because the last hit lands but its event is cut off.
        Assert.Equal(1_000_000 - monster.HP, card.GetRecord("AFTERHIT") + 1);

        var again = _arena.Battle.CardAttack(card, 1);
        Assert.Equal(2, log.Errors.Count);
        // The same number as before shows that the depth count went back to its start after the
        // cut; a leftover would cut the second attack sooner.
        Assert.Equal(fired, Fired(again).Count);
    }
}
