/*
 * Feeds game messages straight to a UserInfoViewer and checks its gauges, texts, skill buttons,
 * combination lights, status icons and potion slots. Panel adds the view, steps one frame and
 * sends the InitBattleUser message that the later calls build on. Messages the panel sends upward
 * are collected in the provider's Sent list, which tests clear before the action they examine.
 * Handlers that hold playback are run on the frame loop, and time passes by stepping the host.
 */
using Core;
using Foundation;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class BattlePanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own fixture, released
    /// by Dispose.
    /// </summary>
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each cost becomes one skill, and blocked lists skills by their zero-based index; null means
    /// none is blocked. Potions are not sent, so the panel has no potion slots.
    /// </summary>
    private UserInfoViewer Panel(int hp = 30, int shield = 0, int mp = 3, List<int>? blocked = null, params int[] costs)
    {
        var panel = f.Cards.View.Add<UserInfoViewer>("Panel", f.Cards.Provider);
        f.Host.Step();
        panel.InitBattleUser(Msg(GMEvent.InitBattleUser, ("MP", mp), ("MaxMP", 5), ("HP", hp), ("MaxHP", 40), ("OriginalHP", 40),
            ("Shield", shield), ("Poison", 0), ("Bleed", 0), ("BlockedSkills", blocked ?? []),
            ("UserSkills", costs.Select(c => new UserSkill { ReqMP = c, Name = "Skill" }).ToList())));
        return panel;
    }

    /// <summary>
    /// The maximum is the larger of the original HP and HP plus shield: 30 + 8 = 38 stays at 40,
    /// while 36 + 10 = 46 raises it.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 40)]
    [InlineData(30, 8, 40)]
    [InlineData(36, 10, 46)]
    public void HpAndShieldShareOneMaximumNeverBelowTheOriginalHp(int hp, int shield, float max)
    {
        var panel = Panel(hp, shield);
        Assert.Equal(max, panel.hpGauge!.MaxValue);
        Assert.Equal(max, panel.shieldGauge!.MaxValue);
        Assert.Equal(shield > 0 ? $"({shield})" : "", panel.DefText!.Text);
    }

    [Fact]
    public void ABrokenShieldReturnsTheMaximumToTheOriginalHp()
    {
        var panel = Panel(36, 10);
        panel.UserShieldDamaged(Msg(GMEvent.UserShieldDamaged, ("Shield", 0)));
        Assert.Equal(40, panel.hpGauge!.MaxValue);
        Assert.Equal(0, panel.shieldGauge!.Value);
        Assert.Equal("", panel.DefText!.Text);
    }

    [Fact]
    public void ADamageHoldsOnlyWithoutChildMessagesAndForTheDelayLastSent()
    {
        var panel = Panel();
        panel.BroadcastDown(new Message { Type = MessageEvent.UserDamageDelayChanged, ["Delay"] = 0.4f });
        Assert.Equal(0.4f, panel.UserDamageDelay);
        var parent = Msg(GMEvent.UserDamaged, ("HP", 25), ("Damage", 5));
        parent.AddChild(Msg(GMEvent.UserShieldDamaged, ("Shield", 0)));
        // With a child message the handler is done at once, without a frame being stepped.
        Assert.True(f.Host.Loop.Run(() => panel.UserDamaged(parent)).IsCompleted);
        // Played on the frame loop, as the game screen plays it, so the wait resumes within a frame.
        var alone = f.Host.Loop.Run(() => panel.UserDamaged(Msg(GMEvent.UserDamaged, ("HP", 20), ("Damage", 0))));
        Assert.False(alone.IsCompleted);
        // 0.3 seconds fall short of the 0.4 set above and 0.5 in total exceed it; a Damage of 0
        // holds just the same.
        f.Host.StepSeconds(0.3);
        Assert.False(alone.IsCompleted);
        f.Host.StepSeconds(0.2);
        Assert.True(alone.IsCompleted);
        Assert.Equal("20", panel.HpText!.Text);
    }

    /// <summary>
    /// Usable means MP at least equal to the cost and an index that is not blocked. In the second
    /// row 5 MP would cover the cost of 4, but index 1 is blocked.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 4 }, new int[0], new[] { true, false })]
    [InlineData(5, new[] { 2, 4 }, new[] { 1 }, new[] { true, false })]
    [InlineData(1, new[] { 2 }, new int[0], new[] { false })]
    public void ASkillIsUsableWithEnoughMpUnlessBlocked(int mp, int[] costs, int[] blocked, bool[] usable)
    {
        var panel = Panel(mp: mp, blocked: [.. blocked], costs: costs);
        Assert.Equal(usable, panel.userSkillButtons.Select(b => b.Usable));
    }

    [Fact]
    public void SpendingManaNeverEnablesABlockedSkillAndASecondSetUpReplacesTheButtons()
    {
        var panel = Panel(mp: 5, blocked: [0], costs: [2, 2]);
        // 4 MP still cover the cost of 2, so the block alone keeps the button disabled.
        Assert.True(f.Run(() => panel.SpendMana(Msg(GMEvent.SpendMana, ("MP", 4), ("MaxMP", 5)))));
        Assert.False(panel.userSkillButtons[0].Usable);
        Assert.Equal("4/5", panel.ManaText!.Text);
        panel.InitBattleUser(Msg(GMEvent.InitBattleUser, ("MP", 1), ("MaxMP", 5), ("HP", 10), ("MaxHP", 40), ("OriginalHP", 40),
            ("UserSkills", new List<UserSkill> { new() { ReqMP = 1 } })));
        // Two buttons existed, so appending instead of replacing would leave three.
        Assert.Single(panel.userSkillButtons);
    }

    [Fact]
    public void TheSecondSkillButtonAsksForSkillOneAndTheClickStillClimbs()
    {
        var panel = Panel(mp: 5, costs: [1, 1]);
        f.Cards.Provider.Sent.Clear();
        // One submit sends two messages: the click, and the scene action with the button's
        // zero-based index.
        panel.userSkillButtons[1].OnSubmit();
        Assert.Contains(f.Cards.Provider.Sent, m => m.Type == MessageEvent.UserSkillClicked);
        var action = Assert.Single(f.Cards.Provider.Sent, m => m.Type == MessageEvent.CustomSceneAction);
        Assert.Equal("UseUserSkill", action["Action"]);
        Assert.Equal(1, action["Index"]);
    }

    [Fact]
    public void OnlyTheLastCombinationsMultiplierShowsAndCountsUpAndTheTurnsEndHidesThemAll()
    {
        var panel = Panel();
        Assert.True(panel.combiTextNone!.Node.Active);
        var fire = new CombinationInfo { Type = Combination.Fire, Multiplier = 1.5 };
        var three = new CombinationInfo { Type = Combination.Three, Multiplier = 2 };
        panel.OnCombination(Msg(GMEvent.OnCombination, (MsgKey.Combination, fire), (MsgKey.CurrentMultiplier, 1.5)));
        panel.OnCombination(Msg(GMEvent.OnCombination, (MsgKey.Combination, three), (MsgKey.CurrentMultiplier, 2.0)));
        var texts = panel.combinationTexts;
        // The texts are indexed by combination, with Three at 3. Fire's text gives way to it, yet
        // Fire's indicator at 0 stays lit, as lights add up over the turn.
        Assert.Equal([false, false, false, true], texts.Select(t => t.Node.Active));
        Assert.False(panel.combiTextNone.Node.Active);
        Assert.True(panel.ComboInfoViews[0].IsLit && panel.ComboInfoViews[3].IsLit);
        // The number counts up to 2.0 over a second, so it reads 1.0 halfway.
        f.Host.StepSeconds(0.5);
        Assert.Equal("1.0", texts[3].Text);
        f.Host.StepSeconds(0.5);
        Assert.Equal("2.0", texts[3].Text);
        panel.EndTurn(Msg(GMEvent.EndTurn));
        Assert.All(texts, t => Assert.False(t.Node.Active));
        Assert.False(panel.combiTextNone.Node.Active);
        Assert.False(panel.ComboInfoViews[3].IsLit);
    }

    [Fact]
    public void APotionAfterTheBattleIsOverChangesNothingAndDoesNotHold()
    {
        var panel = Panel();
        // After GameOver the handler must finish without a frame, or a late potion would hold the
        // playback.
        panel.ChangeState(Msg(GMEvent.ChangeState, (MsgKey.State, GameMaster.BattleScene.GameState.GameOver)));
        var added = f.Host.Loop.Run(() => panel.PotionAdded(Msg(GMEvent.PotionAdded, ("Index", 0), ("Potion", new Potion()))));
        Assert.True(added.IsCompleted);
    }

    [Fact]
    public void AnUnaffordableSkillStillAsksTheRulesAndARunningOneKeepsItsLookUntilItEnds()
    {
        var panel = Panel(mp: 1, costs: [0, 4]);
        var free = panel.userSkillButtons[0];
        var dear = panel.userSkillButtons[1];
        Assert.Equal("", free.costText!.Text);
        Assert.Equal("MP: 4", dear.costText!.Text);
        Assert.False(dear.Usable);
        f.Cards.Provider.Sent.Clear();
        // The button sends its request although 1 MP cannot pay 4; its look does not gate the
        // message.
        dear.OnSubmit();
        Assert.Contains(f.Cards.Provider.Sent, m => m.Type == MessageEvent.CustomSceneAction && (int)m["Index"]! == 1);
        free.SetRunning(true);
        // SetUsable during a run must not restore full opacity; that waits for SetRunning(false).
        free.SetUsable(true);
        Assert.True(free.Node.Alpha < 1);
        free.SetRunning(false);
        Assert.Equal(1f, free.Node.Alpha);
    }

    [Fact]
    public void ALongPressDoesNotUseASkill()
    {
        var button = Panel(mp: 5, costs: [1]).userSkillButtons[0];
        f.Cards.Provider.Sent.Clear();
        button.OnPointerDown(new Engine.Host.PointerEvent(default));
        // Held for 0.3 seconds, the press no longer counts as a click; the second press is
        // released in the same frame and does.
        f.Host.StepSeconds(0.3);
        button.OnPointerClick(new Engine.Host.PointerEvent(default));
        Assert.DoesNotContain(f.Cards.Provider.Sent, m => m.Type == MessageEvent.UserSkillClicked);
        button.OnPointerDown(new Engine.Host.PointerEvent(default));
        button.OnPointerClick(new Engine.Host.PointerEvent(default));
        Assert.Contains(f.Cards.Provider.Sent, m => m.Type == MessageEvent.UserSkillClicked);
    }

    [Fact]
    public void AStatusIconTellsItsNumberOnHoverAndKeepsItsTextsWhenHidden()
    {
        var panel = Panel();
        panel.UserPoisoned(Msg(GMEvent.UserPoisoned, ("Poison", 3)));
        var icon = panel.poisonIcon!;
        Assert.True(icon.Node.Active);
        icon.OnPointerEnter(new Engine.Host.PointerEvent(default));
        Assert.True(icon.InfoPopup!.Active);
        Assert.Contains("3", icon.desc!.Text);
        // A text key left untranslated would show up here by its prefix.
        Assert.DoesNotContain("BATTLE_STATUS", icon.desc.Text);
        panel.UserPoisonCleared(Msg(GMEvent.UserPoisonCleared));
        Assert.False(icon.Node.Active);
        Assert.Equal("3", icon.countText!.Text);
    }

    [Fact]
    public void TheSkillCircleGlowsOnlyWhileASkillCanBeUsed()
    {
        var none = Panel(costs: []);
        Assert.Empty(none.userSkillButtons);
        Assert.True(none.skillCircleDisabled!.Active);
        Assert.False(none.skillCircle!.Active);
        var panel = Panel(mp: 1, costs: [2]);
        // MP moves from 1 to 2 and back to 1 around a cost of 2, so the circle switches both ways.
        panel.UserMPRecovered(Msg(GMEvent.UserMPRecovered, ("MP", 2), ("MaxMP", 5)));
        Assert.True(panel.skillCircle!.Active);
        Assert.True(f.Run(() => panel.SpendMana(Msg(GMEvent.SpendMana, ("MP", 1), ("MaxMP", 5)))));
        Assert.False(panel.skillCircle.Active);
        Assert.True(panel.skillCircleDisabled!.Active);
    }

    [Fact]
    public void APotionIndexBeyondTheSlotsIsSkipped()
    {
        var panel = Panel();
        // No slot exists, so index 7 must be ignored instead of failing the lookup.
        panel.PotionUsed(Msg(GMEvent.PotionUsed, ("Index", 7), ("RemainUseCount", 1), ("MaxUseCount", 2)));
        Assert.Empty(panel.potionViews);
    }
}
