/*
 * Checks the four ways a card comes into being: from a master, as a copy of another card, from
 * JSON and from a plain map. The tests pin down which entries are stored and with which number
 * type, since a card is itself a map whose values keep their runtime kind. They also pin down what
 * is shared and what is owned: cards of one master must not see each other's skill edits, while a
 * copied card deliberately shares runes, skills and records but not buffs. SkilledMaster supplies
 * the master for most of them, with skills in three different places.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class CardConstructionTests
{
    static CardConstructionTests() => Util.InitJsonMapper();

    /// <summary>
    /// Gives one skill per destination to follow: the leader and passive skills end up in the
    /// card's Skills, the life skill in LifeSkills, where its trigger is read as a
    /// User.UserGameEvent instead of a CardEvent. The tags become entries of the card.
    /// </summary>
    private static MasterCard SkilledMaster()
    {
        var master = Master(tags: "{\"HitCount\": 3, \"MissChance\": 0.25, \"Job\": \"Mage\"}");
        master.PromoteTo = "C2";
        master.AttackMotion = "";
        master.LeaderSkill = JsonData.Parse("{\"Trigger\": \"Attack\", \"Cndts\": [{\"Type\": \"CheckLeader\"}]}");
        master.PassiveSkill2 = JsonData.Parse("{\"Trigger\": \"TurnPassed\", \"Effects\": [{\"Value\": 2}]}");
        master.LifeSkill = JsonData.Parse("{\"Trigger\": \"CardAdded\", \"EventActions\": [{\"Type\": \"Heal\"}]}");
        return master;
    }

    [Fact]
    public void Constructor_stores_the_standard_keys_with_their_kinds()
    {
        var card = new Card(42, SkilledMaster());
        Assert.Equal("42", card["Id"]);
        Assert.Equal("C1", card["MasterId"]);
        Assert.IsType<double>(card["Atk"]);
        Assert.IsType<double>(card["Rcv"]);
        Assert.IsType<int>(card["Grade"]);
        Assert.Equal(2.0, card["CriticalDamageRatio"]);
        Assert.Equal((int)EElement.Water, card["Element"]);
        Assert.Equal("C2", card.PromoteTo);
        Assert.False(card.ContainsKey("AttackMotion"));
        Assert.False(card.ContainsKey("AttackParticle"));
        Assert.Equal(3, card["HitCount"]);
        Assert.Equal(0.25, card.MissChance);
        Assert.Equal(3, card.GetMaxRuneCount());
        // Three slots exist from the start, all null, matching GetMaxRuneCount; tests may
        // therefore write to a slot by index without adding it first.
        Assert.Equal(new Rune?[3], card.RuneSlots);
        Assert.False(card.ContainsKey("Random"));
        // One is also what the property answers when the card has no such entry, so a rune's
        // skills run once unless a tag raises the count.
        Assert.Equal(1, card.RuneEffectCount);
    }

    [Fact]
    public void Skills_come_leader_first_and_keep_their_json()
    {
        var master = SkilledMaster();
        var card = new Card(1, master);
        var skills = card.Skills!;
        // The leader skill is on Attack and the passive on TurnPassed, so this order of triggers
        // proves that the leader skill comes first.
        Assert.Equal(new[] { GameMaster.CardEvent.Attack, GameMaster.CardEvent.TurnPassed }, skills.Select(s => s.Trigger));
        Assert.Single(skills[0].Cndts);
        Assert.Equal(2, skills[1].Effects[0]["Value"].GetInt());
        Assert.True(card.HasLeaderSkill());
        var life = Assert.Single(card.LifeSkills!);
        Assert.Equal(User.UserGameEvent.CardAdded, life.Trigger);
        Assert.Single(life.EventActions);

        // The card's conditions must be a list of its own: if this addition reached the master's
        // JSON, cards built later would inherit it.
        skills[0].Cndts.Add(JsonData.NewObject());
        Assert.Single(master.LeaderSkill!["Cndts"].Items);
    }

    [Fact]
    public void Cards_of_one_master_get_skill_lists_of_their_own()
    {
        var master = SkilledMaster();
        var marked = new Card(1, master);
        // Setting the card up again adds a condition to its leader skill, which goes from one to
        // two. The count of 2 below belongs to this card, and a card built later from the same
        // master must still start with one.
        marked.SetupFromMaster(master, [], -1);
        var first = new Card(2, master);
        // Emptying one list and growing another covers both directions in which a shared list
        // would leak into the next card.
        first.Skills![0].Cndts.Clear();
        first.Skills[1].Effects.Add(JsonData.NewObject());

        var second = new Card(3, master);
        Assert.Equal(2, marked.Skills![0].Cndts.Count);
        Assert.Single(second.Skills![0].Cndts);
        Assert.Single(second.Skills[1].Effects);
        Assert.True(second.HasLeaderSkill());
    }

    [Fact]
    public void Copy_shares_runes_and_skills_but_deep_copies_buffs()
    {
        var card = Card();
        var rune = Rune("{\"Atk\": 1}");
        card.RuneSlots![0] = rune;
        card.AddBuff(Buff("{\"Atk\": 2}"));
        card.AddBaseBuff(Buff("{\"Rcv\": 1}"));
        card.Removed = true;
        card.ChinKillInThisTurn = 3;

        var copy = new Card(card);
        Assert.NotSame(card.RuneSlots, copy.RuneSlots);
        Assert.Same(rune, copy.RuneSlots![0]);
        // Skills and records are the same objects in both cards, so a change made through the copy
        // shows on the source. The slot list is new but holds the same rune, and buffs are cloned.
        Assert.Same(card.Skills, copy.Skills);
        Assert.Same(card.RecordData, copy.RecordData);
        Assert.NotSame(card.Buffs![0], copy.Buffs![0]);
        Assert.NotSame(card.BaseBuffs![0], copy.BaseBuffs![0]);
        Assert.Equal(2, copy.Buffs[0].Stat["Atk"]);
        // Per-turn and removal state starts afresh: the source has Removed set and a count of 3,
        // the copy has false and 0.
        Assert.Equal((false, 0), (copy.Removed, copy.ChinKillInThisTurn));
        Assert.Equal(card.Attack, copy.Attack);

        copy.Buffs[0].Stat["Atk"] = 5;
        Assert.Equal(2, card.Buffs[0].Stat["Atk"]);
    }

    [Fact]
    public void Json_round_trip_keeps_number_kinds_and_typed_members()
    {
        var master = SkilledMaster();
        // A whole number held as a double is the hard case for JSON: written carelessly it would
        // come back as the int 2, and the type check on Thorns below would fail.
        master.Tags!["Thorns"] = 2.0;
        var card = new Card(42, master);
        card.SetupFromMaster(master, [], -1);
        // Slot 0 stays null, so the round trip also has to keep empty slots and the position of
        // the rune behind them.
        card.RuneSlots![1] = Rune("{\"Atk\": 1, \"AtkRatio\": 0.5}", 3, Skill(GameMaster.CardEvent.Kill, 1));
        var buff = Buff("{\"Atk\": 2}", life: 3);
        buff.Skill = Skill(GameMaster.CardEvent.Draw);
        card.AddBuff(buff);
        card.AddBaseBuff(Buff("{\"Rcv\": 1}"));
        card.AddRecord("KILL", 2);

        var back = Util.DeepCopy(card);

        Assert.IsType<double>(back["Atk"]);
        Assert.IsType<double>(back["Thorns"]);
        Assert.IsType<int>(back["Grade"]);
        Assert.IsType<int>(back["HitCount"]);
        Assert.Equal(3, back.Buffs![0].Life);
        Assert.Equal(GameMaster.CardEvent.Draw, back.Buffs[0].Skill!.Trigger);
        Assert.Single(back.BaseBuffs!);
        Assert.Equal(new[] { GameMaster.CardEvent.Attack, GameMaster.CardEvent.TurnPassed }, back.Skills!.Select(s => s.Trigger));
        Assert.Equal(User.UserGameEvent.CardAdded, back.LifeSkills![0].Trigger);
        Assert.Null(back.RuneSlots![0]);
        Assert.Equal(3, back.RuneSlots[1]!.Tier);
        // A rune's stats keep the kind they had in their JSON, so Atk 1 is an int here although
        // the card's own Atk is a double.
        Assert.IsType<int>(back.RuneSlots[1]!.RuneStat["Atk"]);
        Assert.IsType<double>(back.RuneSlots[1]!.RuneStat["AtkRatio"]);
        Assert.Equal(GameMaster.CardEvent.Kill, back.RuneSlots[1]!.RuneSkills[0].Trigger);
        Assert.Equal(2, back.GetRecord("KILL"));
        var rng = Assert.IsType<SimpleRNG>(back["Random"]);
        // The generator's m_z equals the card's id, 42, and has to survive the trip with its type.
        Assert.Equal(42u, rng.m_z);
        Assert.Equal(card.Attack, back.Attack);
        Assert.Equal(card.Recover, back.Recover);
        // Writing both cards again catches differences in entries that the checks above do not
        // name.
        Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(back));
    }

    [Fact]
    public void Card_from_a_map_copies_the_entries()
    {
        var map = new Dictionary<string, object?> { ["Id"] = "7", ["Atk"] = 3.0 };
        var card = new Card(map);
        // Changing the source map afterwards must not show: the card still calculates 3, not 5.
        map["Atk"] = 5.0;
        Assert.Equal(("7", 3.0), (card.Id, card.CalcStat("Atk")));
    }
}
