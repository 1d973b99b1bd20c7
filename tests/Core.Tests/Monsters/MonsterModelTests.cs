/*
 * Pins down the rules of the Monster model: creation from a master record, stats under buffs, the
 * life of buffs, sleep, stun, healing, muted answers and JSON copying. Most tests call
 * Monster.Create with a record from Arena.Mon, whose arguments after the record are the attack
 * ratio, the HP ratio, the id, and extra poison and stun resistance. Stats are then read through
 * properties or GetStat, which combine the stored value with the current buffs. Methods that
 * change a monster return a GameMessage, and its children are checked alongside the state.
 */
namespace Core.Tests.Monsters;

public class MonsterModelTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the mapper is ready before any of them
    /// parses or writes JSON.
    /// </summary>
    public MonsterModelTests() => Util.InitJsonMapper();

    /// <summary>
    /// The ties are 7.5 (between 5 and 10), 15 (10 and 20), 37.5 (25 and 50) and 75 (50 and 100),
    /// and each goes down. 16 is past its midpoint and goes up to 20. Values outside the range end
    /// at 0 or 100.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(7.5, 5)]
    [InlineData(15, 10)]
    [InlineData(16, 20)]
    [InlineData(37.5, 25)]
    [InlineData(75, 50)]
    [InlineData(250, 100)]
    [InlineData(-3, 0)]
    public void Defence_snaps_to_the_nearest_allowed_value_the_smaller_on_a_tie(double def, int expected) =>
        Assert.Equal(expected, Monster.SnapDefence(new MasterMonster { Def = def }, 1));

    [Fact]
    public void Creation_scales_hp_and_defence_by_the_hp_ratio_and_attack_by_the_attack_ratio()
    {
        var record = Arena.Mon("M", atk: 7, hp: 45, def: 10);
        record.PoisonResist = 0.1;
        record.StunResist = 0.2;

        var m = Monster.Create(record, 2, 1.5, 9, 0.05, 0.1);

        // HP is 45 * 1.5 = 67.5, cut to 67. Attack is 7 * 2 = 14. Defence is 10 * 1.5 = 15, a tie
        // between 10 and 20 that snaps to 10.
        Assert.Equal((67, 67, 14, 10), (m.HP, m.MaxHP, m.Atk, m.Def));
        // The expected values are written as sums so that they carry the same floating-point
        // rounding as the code under test.
        Assert.Equal(0.1 + 0.05, m.PoisonResist);
        Assert.Equal(0.2 + 0.1, m.StunResist);
        Assert.Equal(9, m.Id);
        Assert.Equal(0, m.LifeTime);
        Assert.False(m.Boss);
        Assert.Empty(m.MyVanishedCards!);
        Assert.Null(m.Action);
    }

    [Fact]
    public void Monsters_of_one_record_get_intents_and_passives_of_their_own()
    {
        var record = Arena.Mon("M", actions: "[{\"TTA\": 2, \"Cndts\": [{\"Type\": \"A\"}]}]",
            passives: "[{\"Icon\": \"p\", \"Actions\": [{\"TTA\": 3}]}]");
        var first = Monster.Create(record, 1, 1, 1, 0, 0);
        // Edits the first monster at several depths: a field, a nested list, and the same inside a
        // passive. If any of these objects were shared through the record, the second monster
        // would show the edit.
        first.Actions![0].TTA = 0;
        first.Actions[0].Cndts.Clear();
        first.Passives![0].Actions.Clear();
        first.Passives[0].Icon = "changed";

        var second = Monster.Create(record, 1, 1, 2, 0, 0);
        Assert.Equal(2, second.Actions![0].TTA);
        Assert.Single(second.Actions[0].Cndts);
        Assert.Single(second.Passives![0].Actions);
        Assert.Equal("p", second.Passives[0].Icon);
        // The record's own JSON must be untouched as well, because later monsters are built from
        // it.
        Assert.Single(record.Actions![0]["Cndts"].Items);
    }

    /// <summary>A record's action list changed after monsters were made from it gives the next monster the list as it is now.</summary>
    [Theory]
    [InlineData("add")]
    [InlineData("replace")]
    [InlineData("remove")]
    public void A_monster_takes_the_record_actions_as_they_are_when_it_is_made(string change)
    {
        var record = Arena.Mon("M", actions: "[{\"TTA\": 2}, {\"TTA\": 3}]");
        // This monster is made before the change so that anything kept from the first build would
        // be in place and could wrongly serve the second.
        Monster.Create(record, 1, 1, 1, 0, 0);
        var other = JsonData.Parse("{\"TTA\": 7}");
        // The expected turn counts are 2, 3, 7 after the add, 7, 3 after the replacement and 3
        // after the removal.
        switch (change)
        {
            case "add": record.Actions!.Add(other); break;
            case "replace": record.Actions![0] = other; break;
            case "remove": record.Actions!.RemoveAt(0); break;
        }

        var later = Monster.Create(record, 1, 1, 2, 0, 0);

        Assert.Equal(record.Actions!.Select(a => a["TTA"].GetInt()), later.Actions!.Select(a => a.TTA));
    }

    [Fact]
    public void A_boss_tag_replaces_the_flag_from_the_type()
    {
        // The type alone would make this a boss, as the last assert shows; the explicit false in
        // the tags wins over it.
        var m = Monster.Create(Arena.Mon("B", "Boss", tags: "{\"Boss\": false}"), 1, 1, 1, 0, 0);
        Assert.False(m.Boss);
        Assert.True(Monster.Create(Arena.Mon("B", "Boss"), 1, 1, 1, 0, 0).Boss);
    }

    /// <summary>
    /// Id 7 takes the second variant and falls to the third when the second is absent. Id 6 takes
    /// the first although all three exist. Id 5 is tried with the third alone, and with no variant
    /// at all, where Passives stays null.
    /// </summary>
    [Theory]
    [InlineData(7, true, true, true, "p2")]
    [InlineData(7, true, false, true, "p3")]
    [InlineData(6, true, true, true, "p1")]
    [InlineData(5, false, false, true, "p3")]
    [InlineData(5, false, false, false, null)]
    public void The_passive_variant_follows_the_id(int id, bool first, bool second, bool third, string? expected)
    {
        // An absent variant is null, not an empty list.
        static List<JsonData>? Variant(bool present, string icon) => present ? [JsonData.Parse($"{{\"Icon\": \"{icon}\"}}")] : null;
        var record = Arena.Mon("M");
        record.Passives = Variant(first, "p1");
        record.Passives2 = Variant(second, "p2");
        record.Passives3 = Variant(third, "p3");

        var m = Monster.Create(record, 1, 1, id, 0, 0);

        Assert.Equal(expected, m.Passives == null ? null : Assert.Single(m.Passives).Icon);
    }

    [Fact]
    public void Stats_add_buff_values_then_multiply_by_their_ratios()
    {
        var m = Monster.Create(Arena.Mon("M", atk: 5), 1, 1, 1, 0, 0);
        m.AddBuff(new MonsterBuff { Stat = "Atk", Value = 2 });
        m.AddBuff(new MonsterBuff { Stat = "Atk", Ratio = 0.5 });
        // (5 + 2) * 1.5 = 10.5, which reads as 10.
        Assert.Equal(10, m.Atk);

        m.AddBuff(new MonsterBuff { Stat = "Def", Ratio = 0.5 });
        m.AddBuff(new MonsterBuff { Stat = "Def", Ratio = -0.5 });
        // Ratios multiply: 1.5 * 0.5 = 0.75. Adding them up would have cancelled to 1.
        Assert.Equal(0.75, m.GetStatRatio("Def"));
        Assert.True(m.GetTag("Def"));
        Assert.False(m.GetTag("Thorn"));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Booleans count as 1 and
    /// 0, and a missing entry as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"X\": 7}", 7)]
    [InlineData("{\"X\": 2.5}", 2)]
    [InlineData("{\"X\": 3.5}", 4)]
    [InlineData("{\"X\": true}", 1)]
    [InlineData("{\"X\": false}", 0)]
    [InlineData("{}", 0)]
    public void A_stored_stat_reads_as_an_integer_before_its_buffs(string tags, int stored)
    {
        var m = Monster.Create(Arena.Mon("M", tags: tags), 1, 1, 1, 0, 0);
        Assert.Equal(stored, m.GetStat("X"));

        m.AddBuff(new MonsterBuff { Stat = "X", Value = 3, Ratio = 1 });
        m.AddBuff(new MonsterBuff { Stat = "Y", Value = 100, Ratio = 5 });

        // Rounding comes before the buffs: a stored 2.5 becomes 2, then (2 + 3) * 2 = 10. The
        // large buff on "Y" must not leak into "X".
        Assert.Equal((stored + 3) * 2, m.GetStat("X"));
    }

    [Fact]
    public void A_stored_fly_flag_outlasts_a_negative_buff_which_alone_does_nothing()
    {
        var flyer = Monster.Create(Arena.Mon("F", tags: "{\"Fly\": true}"), 1, 1, 1, 0, 0);
        var walker = Monster.Create(Arena.Mon("W"), 1, 1, 2, 0, 0);
        foreach (var m in new[] { flyer, walker })
            m.AddBuff(new MonsterBuff { Stat = "Fly", Value = -1 });

        Assert.True(flyer.Fly);
        Assert.False(walker.Fly);
        // The walker's buffs now sum to -1 + 2 = 1, and a positive sum is enough to fly without a
        // stored flag.
        walker.AddBuff(new MonsterBuff { Stat = "Fly", Value = 2 });
        Assert.True(walker.Fly);
    }

    [Fact]
    public void Buffs_count_down_on_their_trigger_and_go_at_zero_but_not_on_a_dead_monster()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var brief = new MonsterBuff { Stat = "Def", Value = 1, Life = 1 };
        var lasting = new MonsterBuff { Stat = "Def", Value = 1, LifeTrigger = MonsterEvent.EndTurn };
        m.AddBuff(brief);
        m.AddBuff(lasting);

        var msg = new GameMessage();
        m.OnEvent(arena.Battle, msg, MonsterEvent.ActionStart);
        m.OnEvent(arena.Battle, msg, MonsterEvent.EndTurn);

        Assert.Equal([lasting], m.Buffs);
        // Two events were raised but this buff lost a single count, since ActionStart is not its
        // trigger.
        Assert.Equal(int.MaxValue - 1, lasting.Life);
        Assert.Equal(GMEvent.MonsterBuffRemoved, (GMEvent)Assert.Single(msg.GetChildren()).Type);

        // Death stops the countdown: the same event as before now leaves Life unchanged.
        m.Dead = true;
        m.OnEvent(arena.Battle, msg, MonsterEvent.EndTurn);
        Assert.Equal(int.MaxValue - 1, lasting.Life);
    }

    [Fact]
    public void A_sleep_buff_clears_the_intent_and_waking_removes_every_sleep_buff()
    {
        var m = Monster.Create(Arena.Mon("M"), 1, 1, 1, 0, 0);
        m.Action = new MonsterAction();
        var added = m.AddBuff(new MonsterBuff { Stat = "Sleep", Life = 2 });
        m.AddBuff(new MonsterBuff { Stat = "Sleep", Life = 3 });

        Assert.Null(m.Action);
        Assert.Equal(GMEvent.MonsterActionClear, (GMEvent)Assert.Single(added.GetChildren()).Type);
        // Sleep reads 3, not 5, so the lives of two sleep buffs are not added together.
        Assert.Equal(3, m.Sleep);
        var woke = m.WakeUp();
        // The answer carries the sleep value from before the removal, with one child for each of
        // the two buffs removed.
        Assert.Equal(3, woke["Sleep"]);
        Assert.Equal(2, woke.GetChildren().Count);
        Assert.Equal(0, m.Sleep);
        Assert.Empty(m.WakeUp().GetChildren());
    }

    [Fact]
    public void An_attack_buff_on_a_monster_with_an_intent_reports_the_new_attack()
    {
        var m = Monster.Create(Arena.Mon("M", atk: 4), 1, 1, 1, 0, 0);
        // The attack report is tested with an intent in place, so an empty action is enough here.
        m.Action = new MonsterAction();

        var added = m.AddBuff(new MonsterBuff { Stat = "Atk", Value = 3 });

        Assert.Equal(7, added[MsgKey.Atk]);
        Assert.Equal(true, added[MsgKey.Changed]);
        Assert.Equal(7, added.GetEventTypeMsg(GMEvent.MonsterAtkChanged)![MsgKey.Atk]);
    }

    [Theory]
    [InlineData("Sleep", 2)]
    [InlineData("Atk", 3)]
    [InlineData("Def", 5)]
    public void A_muted_buff_changes_the_monster_as_a_heard_one_and_answers_its_kind_and_id(string stat, int value)
    {
        // Builds two equal monsters so that one can be changed with answers on and the other
        // muted, and the results compared.
        Monster Make()
        {
            var m = Monster.Create(Arena.Mon("M", atk: 4), 1, 1, 1, 0, 0);
            m.Action = new MonsterAction();
            return m;
        }
        var (heard, unheard) = (Make(), Make());
        var heardBuff = new MonsterBuff { Stat = stat, Value = value };
        var unheardBuff = new MonsterBuff { Stat = stat, Value = value };

        var shown = heard.AddBuff(heardBuff);
        GameMessage added, removed;
        // The scope covers just this call; the other monster's answer was built before it, in
        // full.
        using (ViewAnswers.Mute())
            added = unheard.AddBuff(unheardBuff);

        Assert.Equal((heard.Action == null, heard.GetStat(stat)), (unheard.Action == null, unheard.GetStat(stat)));
        // Muting trims the message, not the effect: the monster's id is left as the only entry,
        // while an intent cleared by a Sleep buff is still reported as a child.
        Assert.Equal([MsgKey.MonsterId], added.Keys);
        Assert.Equal(shown.GetChildren().Where(c => c.Type == (int)GMEvent.MonsterActionClear).Count(),
            added.GetChildren().Count(c => c.Type == (int)GMEvent.MonsterActionClear));
        heard.RemoveBuff(heardBuff);
        using (ViewAnswers.Mute())
            removed = unheard.RemoveBuff(unheardBuff);
        Assert.Equal(heard.GetStat(stat), unheard.GetStat(stat));
        Assert.Empty(unheard.Buffs);
        Assert.Equal((GMEvent.MonsterBuffRemoved, 1), ((GMEvent)removed.Type, removed.Count));
    }

    [Fact]
    public void Healing_is_capped_but_reports_the_amount_asked()
    {
        var m = Monster.Create(Arena.Mon("M", hp: 60), 1, 1, 1, 0, 0);
        m.HP = 50;
        var answer = m.HPRecover(50);
        Assert.Equal(60, m.HP);
        // Ten points were enough to fill the monster up, but the answer gives the 50 requested, so
        // it cannot be used as the HP actually gained.
        Assert.Equal(50, answer[MsgKey.Amount]);
    }

    [Fact]
    public void Each_stun_makes_the_next_harder()
    {
        var m = Monster.Create(Arena.Mon("M"), 1, 1, 1, 0, 0);
        m.AddStun(1);
        var answer = m.AddStun(2);
        Assert.Equal(3, m.StunCount);
        // The resistance is compared to ten decimal places because it is built up by
        // floating-point addition.
        Assert.Equal(0.2, m.StunResist, 10);
        Assert.Equal(3, answer[MsgKey.Count]);
    }

    [Fact]
    public void Extra_delta_multiplies_hp_and_attack_with_buffs_into_the_base()
    {
        var m = Monster.Create(Arena.Mon("M", atk: 5, hp: 45), 1, 1, 1, 0, 0);
        m.AddBuff(new MonsterBuff { Stat = "Atk", Value = 1 });
        m.ApplyExtraDelta(0.5);
        Assert.Equal((67, 67), (m.HP, m.MaxHP));
        // The buffed attack is 5 + 1 = 6, times 1.5 is 9, which becomes the new base. The buff
        // still applies on top, giving 10. HP is 45 * 1.5 = 67.5, cut to 67.
        Assert.Equal(10, m.Atk);
    }

    [Fact]
    public void Missing_required_keys_fail_and_optional_ones_read_their_default()
    {
        // A monster made without Create has no entries, so this shows what each typed read does on
        // a bare map.
        var m = new Monster();
        Assert.Throws<KeyNotFoundException>(() => m.HP);
        Assert.Throws<KeyNotFoundException>(() => m.Buffs);
        Assert.Null(m.Actions);
        Assert.False(m.Dead);
        Assert.Equal(0, m.Poison);
    }

    [Fact]
    public void A_monster_survives_a_json_round_trip_with_its_typed_entries()
    {
        var m = Monster.Create(Arena.Mon("M", actions: """[{"TTA": 2, "Events": [{"Type": "MonsterAttack"}]}]""",
            passives: """[{"Trigger": "Die", "Actions": []}]"""), 1, 1, 3, 0, 0);
        m.AddBuff(new MonsterBuff { Stat = "Atk", Value = 1, LifeTrigger = MonsterEvent.EndTurn });
        m.Action = m.Actions![0];

        var copy = Util.DeepCopy(m);

        Assert.Equal(m.Atk, copy.Atk);
        Assert.Equal(MonsterEvent.EndTurn, copy.Buffs[0].LifeTrigger);
        // The copy's action is a separate object, so this compares content. Reading TTA afterwards
        // shows that it came back as a typed action and not as raw JSON.
        Assert.Equal(m.Action, copy.Action);
        Assert.Equal(2, copy.Action!.TTA);
        Assert.True(copy.Revenge);
        Assert.Equal(0.0, copy.StunResistExtra);
    }
}
