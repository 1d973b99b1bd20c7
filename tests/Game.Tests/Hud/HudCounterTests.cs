/*
 * Checks the run HUD's counters, bars, rune display, potion slots and status icons. The
 * constructor plays UserCreated with the fixture's hero, so each test starts from the same
 * numbers; it then plays further messages and steps the clock to catch values during and after
 * their animation. Play returns when the handler ends, which may be before a bar or number has
 * stopped moving. Clicks are checked through the messages that climb to the fixture's screen.
 */
using Core;
using Foundation;
using View.Game;
using static Game.Tests.Hud.HudFixture;

namespace Game.Tests.Hud;

[Collection(SharedState.Name)]
public sealed class HudCounterTests : IDisposable
{
    private readonly HudFixture f = new();

    /// <summary>
    /// The starting hero has HP 50, maximum 70, original 80 and gold 120; the expected numbers
    /// below count from these.
    /// </summary>
    public HudCounterTests() => f.Play(f.Hud, Message(GMEvent.UserCreated, (MsgKey.User, User())));

    public void Dispose() => f.Dispose();

    private UserInfoViewer Hud => f.Hud;

    [Fact]
    public void The_rebuild_sets_every_counter_at_once_on_the_hero_scale()
    {
        Assert.Equal(("120", "7/12", "50", "70", "2/5"), (Hud.gold!.Text, Hud.food!.Text, Hud.HpText!.Text, Hud.MaxHpText!.Text, Hud.ManaText!.Text));
        // Both HP bars run to the original 80 and not to the current maximum, so a lowered maximum
        // shows as 70 of 80.
        Assert.Equal((80f, 70f), (Hud.maxHpSlider!.MaxValue, Hud.maxHpSlider.Value));
        Assert.Equal((80f, 50f), (Hud.hpSlider!.MaxValue, Hud.hpSlider.Value));
        Assert.Equal((5f, 2f), (Hud.manaSlider!.MaxValue, Hud.manaSlider.Value));
        Assert.Equal("Knight", Hud.charName!.Text);
    }

    [Fact]
    public void Damage_moves_the_maximum_at_once_and_the_HP_bar_over_a_quarter_second()
    {
        f.Play(Hud, Message(GMEvent.UserDamaged, (MsgKey.HP, 30), (MsgKey.MaxHP, 60)));
        Assert.Equal(60f, Hud.maxHpSlider!.Value);
        // The handler has ended, but the bar is still on its way from 50 to 30; 0.26 seconds then
        // outlast the quarter second.
        Assert.True(Hud.hpSlider!.Value > 30f);
        f.Host.StepSeconds(0.26);
        Assert.Equal(30f, Hud.hpSlider.Value);
        Assert.Equal(("30", "60"), (Hud.HpText!.Text, Hud.MaxHpText!.Text));
    }

    /// <summary>
    /// The bar must be short of 70 at 0.05 seconds before the given time and full 0.05 after it:
    /// between 0.30 and 0.40 normally, between 1.40 and 1.50 in a rest.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35)]
    [InlineData(true, 1.45)]
    public void A_recovery_fills_the_bar_slowly_only_inside_a_rest(bool rest, double fill)
    {
        var inn = Message(GMEvent.InnAction);
        inn.AddChild(Message(GMEvent.UserHPRecovered));
        // Only the rest case plays the inn message first. It slows the recovery that follows in a
        // message of its own.
        if (rest)
            f.Play(Hud, inn);
        f.Play(Hud, Message(GMEvent.UserHPRecovered, (MsgKey.HP, 70), (MsgKey.MaxHP, 70)));
        f.Host.StepSeconds(fill - 0.05);
        Assert.True(Hud.hpSlider!.Value < 70f);
        Assert.True(Hud.hpBarGlow!.Color.A > 0);
        f.Host.StepSeconds(0.1);
        Assert.Equal(70f, Hud.hpSlider.Value);
        f.Host.StepSeconds(0.2);
        Assert.Equal(0, Hud.hpBarGlow.Color.A);
        // The closing handler is called by name, as the message itself would lead to the opening
        // one. It must leave the duration at 0.4, also when no rest was begun.
        f.Play(Hud, inn, "InnAction_Post");
        Assert.Equal(0.4f, Hud.RecoverDuration);
    }

    [Fact]
    public void Gold_counts_from_the_number_shown_and_ends_at_the_last_total()
    {
        f.Play(Hud, Message(GMEvent.GoldAdded, (MsgKey.Total, 200)));
        f.Host.StepSeconds(0.2);
        int shown = int.Parse(Hud.gold!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Caught between 120 and 200, still counting. The next total, 150, arrives during that
        // count and must win over the unfinished 200.
        Assert.InRange(shown, 121, 199);
        f.Play(Hud, Message(GMEvent.GoldSpent, (MsgKey.Total, 150)));
        f.Host.StepSeconds(0.5);
        Assert.Equal("150", Hud.gold.Text);
    }

    [Theory]
    [InlineData(0, 3, false, false, UserInfoViewer.DeckTooltipKey)]
    [InlineData(2, 3, true, false, UserInfoViewer.DeckTooltipRuneKey)]
    [InlineData(3, 3, false, true, null)]
    public void The_rune_counter_shows_the_normal_or_the_full_display(int filled, int slots, bool normal, bool full, string? tooltip)
    {
        // A null entry is an empty rune slot: filled 2 of 3 gives two runes and one null.
        var runes = Enumerable.Range(0, slots).Select(i => i < filled ? new Rune() : null).ToList();
        f.Play(Hud, Message(GMEvent.MyCardsRuneEquipped, (MsgKey.CandidateRunes, runes)));
        Assert.Equal((normal, full), (Hud.RuneIndicator!.Active, Hud.RuneFullIndicator!.Active));
        // A null tooltip means that this case makes no claim about the key.
        if (tooltip is not null)
            Assert.Equal(tooltip, Hud.myCardTooltip!.Node.GetComponent<View.Util.LocalizedLabel>()!.Key);
        // The sale message carries no rune list, so the view has to lower its own count. From 3 or
        // 2 filled, the normal display shows the 2 or 1 left; from 0 it stays hidden.
        f.Play(Hud, Message(GMEvent.MyCardsRuneSold));
        Assert.False(Hud.RuneFullIndicator.Active);
        Assert.Equal(Math.Max(filled - 1, 0) > 0 || filled - 1 > 0, Hud.RuneIndicator.Active);
    }

    [Fact]
    public void A_battle_only_potion_in_the_hud_blinks_and_toasts_instead_of_asking_and_can_still_be_discarded()
    {
        var slot = Hud.potions[0];
        // A potion that is only for battle goes into a slot of the HUD, where it cannot be used.
        slot.Apply(new Potion { Id = 300, MasterID = HudFixture.Table.MasterPotions!.First(p => p.Enabled && p.ForBattle).Id, RemainUseCount = 1, MaxUseCount = 1 });
        // Earlier messages are dropped, so what is checked below comes from the clicks on this
        // slot.
        f.Screen.Climbed.Clear();
        Assert.False(slot.CanUse);
        slot.Use();
        Assert.DoesNotContain(f.Screen.Climbed, m => m.Type == MessageEvent.PotionUseClicked || m.Type == MessageEvent.CustomSceneAction);
        // The blink is caught in its faded part at 0.15 seconds; half a second later the picture
        // must be fully opaque again.
        f.Host.StepSeconds(0.15);
        Assert.True(slot.Img!.Color.A < 200);
        Assert.Contains(f.Root.GetComponentsInChildren<View.ToastMessage>(), t => t.Node.GetComponentsInChildren<View.Util.Label>()
            .Any(l => l.Text == global::Util.LocalizeStringUtil.GetLocalization(PotionView.NotInBattleToast)));
        f.Host.StepSeconds(0.5);
        Assert.Equal(255, slot.Img.Color.A);
        slot.Discard();
        Assert.Contains(f.Screen.Climbed, m => m.Type == MessageEvent.PotionDiscardClicked);
    }

    [Fact]
    public void A_discard_click_on_the_second_slot_becomes_the_root_scene_action_and_the_click_goes_on_up()
    {
        f.Screen.Climbed.Clear();
        Hud.potions[1].Discard();
        var climbed = f.Screen.Climbed;
        // The action comes first and the click follows it up. Index counts from zero, so the
        // second slot sends 1.
        Assert.Equal(MessageEvent.CustomSceneAction, climbed[0].Type);
        Assert.Equal(("DiscardPotion", 1), ((string)climbed[0]["Action"]!, (int)climbed[0]["Index"]!));
        Assert.Equal(MessageEvent.PotionDiscardClicked, climbed[1].Type);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_north_button_discards_only_the_selected_slot(bool selectFirst, int discards)
    {
        var services = Foundation.ViewServices.Of(f.Host);
        var before = services.InputMap;
        // The replacement input is in place for one step only and is put back before the assert,
        // so a failed check cannot leave it behind.
        services.InputMap = new NorthPressed();
        services.EventSystem.SetSelected(selectFirst ? Hud.potions[0].Node : null);
        f.Screen.Climbed.Clear();
        f.Host.Step(1);
        services.InputMap = before;
        services.EventSystem.SetSelected(null);

        Assert.Equal(discards, f.Screen.Climbed.Count(m => m.Type == MessageEvent.PotionDiscardClicked));
    }

    private sealed class NorthPressed : IInputActions
    {
        /// <summary>
        /// It answers true on every frame, unlike a real press, so the test takes a single step to
        /// get a single discard.
        /// </summary>
        public bool WasPressedThisFrame(string action) => action == "NorthButton";

        public bool IsPressed(string action) => action == "NorthButton";

        public System.Numerics.Vector2 ReadVector2(string action) => default;
    }

    [Fact]
    public void Statuses_show_their_count_and_hide_at_zero()
    {
        f.Play(Hud, Message(GMEvent.UserPoisoned, (MsgKey.Poison, 3)));
        Assert.True(Hud.poisonIcon!.Node.Active);
        Assert.Equal(3, Hud.poisonIcon.Value);
        // The clearing message has no count; the type alone has to hide the icon.
        f.Play(Hud, Message(GMEvent.UserPoisonCleared));
        Assert.False(Hud.poisonIcon.Node.Active);
    }
}
