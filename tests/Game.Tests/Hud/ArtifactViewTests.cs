/*
 * Checks the artifact widget on its own, built from its template by HudFixture under a host that
 * supplies the table and tier colours. The tests hand it ability messages or table rows and read
 * back its counter, looping effect, tint and popups; timed handlers run on the host's loop while
 * the test steps the clock. xUnit makes a new instance of the class per test, so each one starts
 * with a fresh widget.
 */
using Core;
using Engine.Host;
using Foundation;
using View.Battle;
using static Game.Tests.Hud.HudFixture;

namespace Game.Tests.Hud;

[Collection(SharedState.Name)]
public sealed class ArtifactViewTests : IDisposable
{
    private readonly HudFixture f = new("ArtifactView");

    public void Dispose() => f.Dispose();

    private ArtifactView Widget => f.Root.GetComponent<ArtifactView>()!;

    private static MasterArtifact Master(string id) => Table.MasterArtifacts!.First(a => a.Id == id);

    private static GameMaster.AddArtifactAbility.ArtifactAbilityMessage Ability(int count, int max, double value = 1.5, int life = 99) =>
        new(GMEvent.ArtifactAbilityAdded) { ArtifactId = 1, Life = life, Stat = Core.User.UserAbilityType.Fire, Value = value, AccumCount = count, MaxAccum = max };

    /// <summary>
    /// The text is count times 1.5: 2 gives 3 and 3 gives 4.5. A maximum of 1 shows no counter,
    /// even at count 2. Yellow is recognised by a low blue channel.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "", false)]
    [InlineData(2, 3, "3", false)]
    [InlineData(3, 3, "4.5", true)]
    public void The_counter_shows_count_times_value_and_turns_yellow_when_full(int count, int max, string text, bool yellow)
    {
        Widget.ArtifactAbilityAdded_(Ability(count, max));
        Assert.Equal(text, Widget.countText!.Text);
        if (text.Length > 0)
            Assert.Equal(yellow, Widget.countText.Color.B < 100);
    }

    [Fact]
    public void A_removal_to_zero_empties_the_counter_and_forgets_the_loop_while_one_that_leaves_two_shows_them()
    {
        Widget.activateLoopEff = "InfoLine";
        // The count is full both times, yet the loop starts only with the second message: life 100
        // leaves it off, life 99 turns it on.
        Widget.ArtifactAbilityAdded_(Ability(3, 3, life: 100));
        Assert.Null(Widget.loopEff);
        Widget.ArtifactAbilityAdded_(Ability(3, 3, life: 99));
        Assert.NotNull(Widget.loopEff);
        Widget.ArtifactAbilityRemoved_(Ability(2, 3));
        Assert.Equal("3", Widget.countText!.Text);
        Widget.ArtifactAbilityRemoved_(Ability(0, 3));
        Assert.Equal("", Widget.countText.Text);
        Assert.Null(Widget.loopEff);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(40, 2)]
    public void A_tier_outside_the_colour_list_takes_its_nearest_end(int tier, int colour)
    {
        var master = Master("GoldTicket");
        // The row belongs to the table shared by the fixtures, so the tier is put back even when
        // applying it throws; otherwise later tests would see the changed value.
        int kept = master.Tier;
        master.Tier = tier;
        try
        {
            Widget.ApplyMasterArtifact(master);
        }
        finally
        {
            master.Tier = kept;
        }
        var tint = f.Screen.Node.GetComponent<View.ColorPalette>()!.TierColors[colour];
        // The picture carries a third of the tier colour, by integer division: tier 40 takes the
        // last entry, red 240, and shows 80.
        Assert.Equal(tint.R / 3, Widget.Node.GetComponent<Picture>()!.Color.R);
    }

    [Fact]
    public void The_tooltip_holds_the_description_and_a_line_per_keyword_and_shows_while_selected()
    {
        Widget.ApplyMasterArtifact(Master("GoldTicket"));
        f.Host.Step();
        Assert.Single(Widget.KeywordLines);
        Assert.False(Widget.infoPopup!.Node.Active);
        // Selection alone opens the popup, and clearing it closes the popup again.
        f.Widgets.Services.EventSystem.SetSelected(Widget.Node);
        Assert.True(Widget.infoPopup.Node.Active);
        Assert.DoesNotContain("ARTIFACT", Widget.infoPopup.infoTexts[1].Text, StringComparison.Ordinal);
        f.Widgets.Services.EventSystem.SetSelected(null);
        Assert.False(Widget.infoPopup.Node.Active);
    }

    [Fact]
    public void A_granted_skill_shows_its_popup_with_its_mana_cost_and_an_artifact_without_one_hides_it()
    {
        Widget.ApplyMasterArtifact(Master("Grimoire"));
        Assert.True(Widget.skillInfoPopup!.Node.Active);
        Assert.Matches(@"^MP:\d+$", Widget.skillMP!.Text);
        // The same widget is reused, so the popup left by Grimoire has to be hidden for an
        // artifact without a skill.
        Widget.ApplyMasterArtifact(Master("GoldTicket"));
        Assert.False(Widget.skillInfoPopup.Node.Active);
    }

    [Fact]
    public void Activation_and_destruction_hold_their_caller_and_leave_the_destroyed_colour()
    {
        // Time is read from the host's clock, which moves with the steps. The activation must hold
        // its caller for 0.6 seconds; the extra 0.02 allows for the step that notices the end.
        var start = f.Host.Clock.Elapsed;
        var activation = f.Host.Loop.Run(Widget.Activate);
        f.Host.StepUntil(() => activation.IsCompleted);
        Assert.InRange((f.Host.Clock.Elapsed - start).TotalSeconds, 0.6, 0.62);
        var destroyed = f.Host.Loop.Run(Widget.Destroyed);
        f.Host.StepUntil(() => destroyed.IsCompleted);
        Assert.Equal(Widget.colorDestroyed, Widget.Img!.Color);
    }
}
