/*
 * Lays one set of stats on a card from one source at a time and checks that a read given a key
 * summary answers the same as the plain read of that stat. The summary comes from KeysNow, or from
 * KeysNowWith, which also gives out a second value that some reads take. CardFixtures.Place puts
 * the stats on the card, and the summary must be taken after that. A second test passes AnyKeys in
 * place of a summary and expects the stat to be found all the same.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

/// <summary>Reads given a key summary taken beforehand answer as the full reads do, wherever the keys sit.</summary>
public class CardKeyScanTests
{
    /// <summary>
    /// Static field initialisers run before this body, so the StatKey fields are built before the
    /// JSON mapper is set up; the parsing in Place and Buff comes after it.
    /// </summary>
    static CardKeyScanTests() => Util.InitJsonMapper();

    private static readonly StatKey Splash = new("Splash");
    private static readonly StatKey Block = new(Core.Card.PN_Block);
    private static readonly StatKey Shield = new(Core.Card.PN_Shield);
    private static readonly StatKey Heal = new(Core.Card.PN_Heal);

    /// <summary>
    /// Crosses 5 sources with 19 stat sets, giving 95 rows. The source "none" matches no case in
    /// Place, so those rows read a card without the stat.
    /// </summary>
    public static TheoryData<string, string> Placements()
    {
        var data = new TheoryData<string, string>();
        foreach (var source in new[] { "none", "entry", "base buff", "buff", "rune" })
            foreach (var stat in new[] { "{\"Splash\": 0.5}", "{\"SplashRatio\": 1}", "{\"SplashRatioLast\": 3}", "{\"Shield\": 4}",
                         "{\"HealRatio\": 1}", "{\"BlockRatioLast\": 2}", "{\"Splash\": 2, \"SplashRatioLast\": -1}",
                         "{\"CriticalChanceToAttackRatio\": 1, \"CriticalChance\": 0.5}", "{\"RecoverIsAttack\": 1}", "{\"Idiot\": -1}", "{\"RcvRatio\": 1}",
                         "{\"Paralyzed\": 1}", "{\"Element\": 2}", "{\"DefenceType\": 2}", "{\"Rcv\": 3}", "{\"AtkRatioLast\": 2}", "{\"AtkCnt\": 1}", "{\"HitCountRatio\": 1}", "{\"RcvCntRatioLast\": 2}" })
                data.Add(source, stat);
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Summary_reads_agree_with_full_reads(string source, string stat)
    {
        foreach (var defence in new[] { EDefenceType.Block, EDefenceType.Shield, EDefenceType.Heal })
        foreach (bool attackBuff in new[] { true, false })
        {
            // One rune slot is needed because the "rune" source writes to slot 0.
            var card = Card(runeCount: 1, defence: defence);
            card[Core.Card.PN_Attack] = 7.5;
            if (attackBuff)
                card.AddBuff(Buff("{\"Atk\": 1}"));
            Place(card, source, stat);
            // No statement below writes to the card, so the summary stays true for the reads that
            // use it. A write added after this point would need a new summary.
            ulong keys = card.KeysNow;
            int type = card.DefenceType;
            Assert.Equal(keys, card.KeysNowWith(out ulong lent));

            Assert.Equal(card.HasTag(Splash), card.HasTag(Splash, keys));
            Assert.Equal(card.GetStat(Splash), card.GetStat(Splash, keys));
            Assert.Equal(card.GetRawStat(Splash), card.GetRawStat(Splash, keys));
            Assert.Equal(card.Attack, card.AttackOf(keys));
            Assert.Equal(card.Recover, card.StatOf(Core.Card.PN_Recover, keys, Core.Card.AnyKeys));
            Assert.Equal(card.GetStat("Splash"), card.StatOf("Splash", keys, Core.Card.AnyKeys));
            Assert.Equal(card.Paralyzed, card.IsParalyzed(keys));
            Assert.Equal(card.Block, card.DefenceStat(Block, EDefenceType.Block, type, keys));
            Assert.Equal(card.Shield, card.DefenceStat(Shield, EDefenceType.Shield, type, keys));
            Assert.Equal(card.Heal, card.DefenceStat(Heal, EDefenceType.Heal, type, keys));
            Assert.Equal((card.AtkCnt, card.HitCount, card.RcvCnt), (card.AtkCntOf(lent), card.HitCountOf(lent), card.RcvCntOf(lent)));
            Assert.Equal((card.Attack, card.Element), (card.AttackOf(keys, lent), card.ElementOf(lent)));
            Assert.Equal((card.Recover, card.DefenceType), (card.RecoverOf(keys, lent), card.DefenceTypeOf(lent)));
            Assert.Equal(card.GetStat("Splash"), card.StatOf("Splash", keys, lent));
            // The last argument is null in one call and the recovery already read in the other;
            // both must give the full read's value, so passing it in may not change the answer.
            foreach (var (key, kind, full) in new[] { (Block, EDefenceType.Block, card.Block), (Shield, EDefenceType.Shield, card.Shield), (Heal, EDefenceType.Heal, card.Heal) })
                Assert.Equal((full, full), (card.DefenceStat(key, kind, type, keys, lent, null), card.DefenceStat(key, kind, type, keys, lent, card.Recover)));
        }
    }

    [Fact]
    public void Reads_given_any_keys_look_at_the_card_in_full()
    {
        var card = Card();
        card.AddBuff(Buff("{\"Splash\": 0.5}"));

        // The card's own entries hold no Splash, so the 0.5 can come only from the buff.
        Assert.Equal((true, 0.5), (card.HasTag(Splash, Core.Card.AnyKeys), card.GetStat(Splash, Core.Card.AnyKeys)));
    }
}
