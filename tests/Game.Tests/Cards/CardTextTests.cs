/*
 * Checks the text that cards, runes and speech balloons put on screen: buff suffixes, typing time,
 * rune descriptions, filled skill tokens and the card info popup. Some tests call static text
 * builders directly and compare strings; the others hang a view on a card widget made by the
 * shared fixture and step its host, so timed notices and typing run on the host's clock. Expected
 * texts such as "+2 attack" come from the localization tables, so a change of wording there
 * changes these results too. The fixture is created per test and disposed after it.
 */
using Core;
using View.Battle;
using View.Cards;
using View.Rune;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardTextTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The stat key picks the format and the value fills it. Chances are shown as whole percents
    /// with a leading blank, and both half cases round to the even number: 0.125 is 12.5 and gives
    /// 12, while 0.375 is 37.5 and gives 38. Atk keeps a plus sign even at zero, CurAtkCnt shows a
    /// bare plus and Heavy shows nothing.
    /// </summary>
    [Theory]
    [InlineData("CriticalChance", 0.125, " 12%")]
    [InlineData("CriticalChance", 0.375, " 38%")]
    [InlineData("Atk", -2, "-2")]
    [InlineData("Atk", 0, "+0")]
    [InlineData("Rcv", 1.5, "+1.5")]
    [InlineData("CurAtkCnt", 1, "+")]
    [InlineData("Heavy", 1, "")]
    public void BuffSuffixesFollowTheirStat(string key, double value, string suffix) =>
        Assert.Equal(suffix, BuffTextView.Suffix(key, value));

    [Fact]
    public void ABuffWithTwoStatsShowsOnlyTheSecondAndTheNoticeRemovesItself()
    {
        var view = f.Widget(f.Card());
        var text = BuffTextView.Create(view.Node);
        text.ShowBuffStat(new Buff { Stat = { ["Atk"] = 2, ["Rcv"] = -1 } });
        Assert.Equal(global::Util.LocalizeStringUtil.GetLocalization("Rcv") + "-1", text.textUGUI!.Text);
        // Nothing dismisses the notice here; stepping 1.3 seconds must outlast its whole life, so
        // its node is already destroyed.
        f.Host.StepSeconds(1.3);
        Assert.Equal(Engine.Host.LifeState.Destroyed, text.Node.State);
    }

    /// <summary>
    /// Only non-blank characters count: "Hello world" has 10 of them, and 10 times 0.05 is 0.5
    /// seconds. An empty line takes no time.
    /// </summary>
    [Theory]
    [InlineData("Hello world", 0.05f, 0.5f)]
    [InlineData("", 0.05f, 0f)]
    public void TypingTimeCountsCharactersWithoutBlanks(string line, float perChar, float seconds) =>
        Assert.Equal(seconds, SpeechBalloon.TypingTime(line, perChar), 0.0001f);

    [Fact]
    public void ABalloonTypesItsLineThenGoesAfterTheDelay()
    {
        var view = f.Widget(f.Card());
        var balloon = SpeechBalloon.Create(view.Node);
        balloon.delay = 0.5f;
        double start = f.Host.Time.Time;
        var task = balloon.Speech("Hello world");
        // At 0.6 seconds the line is fully typed but the 0.5 second delay is still running, so the
        // balloon can be read before it goes. Typing plus delay come to about 1.0 second, and the
        // range below leaves 0.06 for whole frames.
        f.Host.StepSeconds(0.6);
        Assert.Equal("Hello world", balloon.text!.Text);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.InRange(f.Host.Time.Time - start, 1.0, 1.06);
    }

    [Fact]
    public void ARuneWithItsOwnDescriptionFillsItWithItsStats()
    {
        // The requirement and SkillDesc are filled in as well, to show that neither reaches the
        // text once Desc is set.
        var rune = new MasterRune { Desc = "RUNE_STAT_Atk", Stats = { ["Atk"] = 3 }, SkillDesc = "X", Req = { ["Grade"] = new JsonData(1) } };
        Assert.Equal("+3 attack", MasterRuneDesc.GetDesc(rune));
    }

    [Fact]
    public void ARuneWithoutOneComposesARequirementAStatAndASkillLine()
    {
        var req = JsonData.NewObject();
        req["gte"] = new JsonData(3);
        var skill = JsonData.Parse("""{"Desc": "", "Effects": [], "Cndts": []}""");
        // NoSuchStat has no localized entry and must add no line of its own, so the result goes
        // straight from the attack line to the skill line.
        var rune = new MasterRune { Req = { ["Grade"] = req }, Stats = { ["Atk"] = 2, ["NoSuchStat"] = 1 }, SkillDesc = "CARD_PROPERTY_Fire", Skill = skill };
        Assert.Equal("Grade 3 or higher\n+2 attack\nFire\n", MasterRuneDesc.GetDesc(rune, out _));
    }

    [Fact]
    public void AnElementRequirementNamesItsElementInTheKey()
    {
        var req = new Dictionary<string, JsonData> { ["Element"] = new JsonData("Water") };
        Assert.Equal("Water cards only", MasterRuneDesc.GetReqDesc(req));
    }

    [Fact]
    public void AStatWithNoEntryIsLeftOutWithoutALeadingSeparator()
    {
        // The unknown stat comes first on purpose: a separator added per stat, rather than per
        // written line, would show up in front of "+2 attack".
        var lines = new List<string>();
        Assert.Equal("+2 attack", MasterRuneDesc.GetStatsDesc(new Dictionary<string, object> { ["Nothing"] = 1, ["Atk"] = 2 }, lines));
    }

    [Fact]
    public void SkillTokensReadCardPropertiesThenRecordCounters()
    {
        var view = f.Widget(f.Card(m => m.Element == EElement.Water));
        // Element comes from the card and Kills from the counters. A token found in neither
        // becomes 0, and so does Kills when the counters are null.
        Assert.Equal("Water 3 0", CardInfoPopup.FillTokens("[Element] [Kills] [Missing]", view, new Dictionary<string, int> { ["Kills"] = 3 }));
        Assert.Equal("Water 0 0", CardInfoPopup.FillTokens("[Element] [Kills] [Missing]", view, null));
    }

    [Fact]
    public void ALeaderSkillGetsTheLabelAndItsHelpLineOnce()
    {
        var view = f.Widget(f.Card(m => m.LeaderSkill is not null));
        var master = CardFixture.Table.MasterCards!.First(m => m.Id == view.MasterCardId);
        var keywords = new List<string>();
        var text = CardInfoPopup.SkillText(master.LeaderSkill!, view, null, keywords, true)!;
        var label = global::Util.LocalizeStringUtil.GetLocalization("[LEADER]");
        Assert.StartsWith(label + " ", text);
        Assert.Equal(global::Util.LocalizeStringUtil.GetLocalization("[LEADER]_DESC"), keywords[0]);
    }

    [Fact]
    public void ThePopupDescribesOnlyActiveSocketsAndShowsEachKeywordOnce()
    {
        var card = f.Card(m => m.LeaderSkill is not null && m.PassiveSkill1 is not null);
        var view = f.Widget(card);
        var rune = new Core.Rune { MasterID = CardFixture.Table.MasterRunes![0].Id };
        // Five runes are applied first and then two slots, the second empty, so the popup must
        // follow the latest slots: two entries, with the empty one inactive.
        view.ApplyRuneSlots([rune, rune, rune, rune, rune]);
        view.ApplyRuneSlots([rune, null]);
        view.ShowInfo();
        var popup = view.cardInfoPopup!;
        Assert.Equal(2, popup.runeInfos.Count);
        Assert.False(popup.runeInfos[1].Node.Active);
        Assert.Equal(popup.keywordLines.Distinct().Count(), popup.keywordLines.Count);
        view.HideInfo();
        Assert.Null(view.cardInfoPopup);
    }
}
