/*
 * Checks how a monster widget plays out damage, attacks, passives and death over time. The choice
 * of effect, clip and number offset is tested by direct calls; the other tests send messages or
 * play clips on the frame loop, mostly through Run, which is true only if the work ended without
 * an exception. A handler may end while its clip or slowdown is still going, so tests step the
 * host further before they read the later state.
 */
using System.Numerics;
using Core;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class MonsterPlaybackTests : IDisposable
{
    private readonly MonsterFixture f = new();

    /// <summary>
    /// The random source is static on MonsterView and outlives the widget, so it is set back here
    /// and cannot carry over into another test.
    /// </summary>
    public void Dispose()
    {
        f.Dispose();
        MonsterView.Random = Random.Shared;
    }

    /// <summary>
    /// A hit counts as large only above the limit of 50: for element 0, 51 gives 5 and exactly 50
    /// stays at 0. Element 1 goes to 6 in the same way, while elements 3 and 4 keep their own index
    /// even at 200.
    /// </summary>
    [Theory]
    [InlineData(0, 51, 5)]
    [InlineData(0, 50, 0)]
    [InlineData(1, 80, 6)]
    [InlineData(2, 10, 2)]
    [InlineData(3, 200, 3)]
    [InlineData(4, 200, 4)]
    [InlineData(9, 1, 9)]
    public void TheHitEffectFollowsTheElementAndTheSize(int element, int damage, int index) =>
        Assert.Equal(index, MonsterView.HitEffectIndex(element, damage, 50));

    /// <summary>
    /// Here the limit is inclusive: 30 of 100 is already a big hit. Element 4 gets its own clip
    /// even at 90.
    /// </summary>
    [Theory]
    [InlineData(0, 29, "Damaged")]
    [InlineData(0, 30, "BigDamaged")]
    [InlineData(4, 90, "Poisoned")]
    public void TheDamageClipFollowsTheShareOfTheMaximum(int element, int damage, string clip) =>
        Assert.Equal(clip, MonsterView.DamageClip(element, damage, 100));

    /// <summary>
    /// MaxHP is fixed at 100, so a damage value reads as a percentage of it.
    /// </summary>
    private static GameMessage Damage(int damage, int element, int hp, bool critical = false, bool dead = false)
    {
        var m = Msg(GMEvent.MonsterDamaged, ("Damage", damage), ("MaxHP", 100), ("Element", element), ("HP", hp), ("Dead", dead));
        // The key is left out for a normal hit, so the handler also has to cope with a message
        // that lacks it.
        if (critical)
            m["Critical"] = true;
        return m;
    }

    [Fact]
    public void The_numbers_of_hits_in_quick_succession_each_get_their_own_place_and_a_later_hit_starts_over()
    {
        var view = f.Widget(f.Monster());
        for (int hit = 0; hit < 3; hit++)
        {
            Assert.True(f.Run(() => view._HandleMessage(Damage(10 + hit, 0, 80 - hit))));
            // The short gap keeps the earlier numbers on the scene and the stack running, so all
            // three can be compared afterwards.
            f.Host.StepSeconds(0.15);
        }
        var numbers = f.Host.Scene.Root.GetComponentsInChildren<MonsterDamageViewer>().Select(n => n.Node.WorldPosition).ToList();
        Assert.Equal(3, numbers.Count);
        Assert.Equal(3, numbers.Distinct().Count());
        // For comparison, the NumberStack offsets (32, -22) and (-32, -44) are about 39 and 54
        // long, both above the limit of 30.
        Assert.All(numbers.Skip(1), p => Assert.True(Vector2.Distance(p, numbers[0]) >= 30, "a number sits on the first"));

        // Two seconds let the old numbers disappear, which Single below depends on, and let the
        // stack start again at its first place.
        f.Host.StepSeconds(2);
        Assert.True(f.Run(() => view._HandleMessage(Damage(5, 0, 70))));
        Assert.Equal(numbers[0], f.Host.Scene.Root.GetComponentsInChildren<MonsterDamageViewer>().Single().Node.WorldPosition);
    }

    [Fact]
    public void A_stack_alternates_sides_as_it_rises_and_a_pause_resets_it()
    {
        var stack = new NumberStack();
        // The stack remembers earlier calls, so the times must be passed in rising order. The
        // fourth call, at 0.6, is back at zero although its gap was only 0.2; the last comes after
        // a gap of 1.4.
        var offsets = new[] { 0.0, 0.2, 0.4, 0.6, 2.0 }.Select(stack.Next).ToList();
        Assert.Equal([Vector2.Zero, new(32, -22), new(-32, -44), Vector2.Zero, Vector2.Zero], offsets);
    }

    /// <summary>
    /// At 30 damage a grounded monster plays the big clip and a flying one plays none, yet the HP
    /// text still changes to 70.
    /// </summary>
    [Theory]
    [InlineData(false, 29, "Damaged")]
    [InlineData(false, 30, "BigDamaged")]
    [InlineData(true, 30, null)]
    public void AHitPlaysItsClipUnlessTheMonsterFlies(bool flying, int damage, string? clip)
    {
        var view = f.Widget(f.Monster());
        view.flying = flying;
        Assert.True(f.Run(() => view._HandleMessage(Damage(damage, 0, 70))));
        if (clip is null)
            Assert.False(view.animator!.IsPlaying);
        else
            Assert.StartsWith(clip, view.animator!.Current!.Name);
        Assert.Equal("70", view.HpText!.Text);
    }

    [Fact]
    public void AHitDuringAnAttackPlaysNoDamageClip()
    {
        var view = f.Widget(f.Monster());
        // Run returns when the attack's task completes, which happens before the clip is over, so
        // the hit below arrives in the middle of the attack.
        Assert.True(f.Run(() => view.PlayAnimation("Attack", true)));
        Assert.True(f.Run(() => view._HandleMessage(Damage(40, 0, 60))));
        Assert.True(view.animator!.IsPlaying);
        Assert.StartsWith("Attack", view.animator.Current!.Name);
    }

    [Fact]
    public void ACriticalSlowsTimeBrieflyAndABossKillLongerWithoutBeingCutShort()
    {
        var view = f.Widget(f.Monster());
        view.isBoss = true;
        Assert.True(f.Run(() => view._HandleMessage(Damage(10, 0, 90, critical: true))));
        Assert.Equal(0.4f, f.Host.Time.TimeScale, 3);
        // The kill comes while the critical's slowdown to 0.4 is still running, and must replace
        // it with 0.3.
        Assert.True(f.Run(() => view._HandleMessage(Damage(90, 0, 0, critical: true, dead: true))));
        Assert.Equal(0.3f, f.Host.Time.TimeScale, 3);
        // If the end of the first slowdown restored the time scale, it would no longer be 0.3
        // here. After 1.2 more seconds the longer one must be over too.
        f.Host.StepSeconds(1.0);
        Assert.Equal(0.3f, f.Host.Time.TimeScale, 3);
        f.Host.StepSeconds(1.2);
        Assert.Equal(1f, f.Host.Time.TimeScale, 3);
    }

    [Fact]
    public void AnAttackClipCompletesAtItsHitAndAsksForTheDamageDelay()
    {
        var view = f.Widget(f.Monster());
        var requests = new List<float>();
        // The provider hands each request to this callback, so the list shows both the delay and
        // that it was asked for only once.
        f.Cards.Provider.RequestSeen = r => requests.Add(Convert.ToSingle(r["Delay"]));
        Assert.True(f.Run(() => view.PlayAnimation("Attack", true)));
        Assert.True(view.animator!.IsPlaying);
        Assert.Equal([0.4f], requests);
        // An unknown clip name must complete too; a wait for it would use up the frames and make
        // Run return false.
        Assert.True(f.Run(() => view.PlayAnimation("Missing", true)));
    }

    [Fact]
    public void ActPostIgnoresALoopingClipAndThenPacesThePlayer()
    {
        var view = f.Widget(f.Monster());
        view.animator!.Add(new Engine.Animation.AnimationClip("Loop", 1, Engine.Animation.ClipWrap.Loop, [], []));
        view.animator.Play("Loop");
        var requests = new List<float>();
        f.Cards.Provider.RequestSeen = r => requests.Add(Convert.ToSingle(r["Delay"]));
        // A looping clip never ends by itself, so the limit of five frames fails the test if the
        // handler waits for it.
        Assert.True(f.Run(() => view._PostHandleMessage(Msg(GMEvent.MonsterAct)), frames: 5));
        Assert.Equal([0.15f], requests);
    }

    [Fact]
    public void APoisonDeathDissolvesAndAnyOtherDeathHidesTheSpriteAtOnce()
    {
        var poisoned = f.Widget(f.Monster());
        // The element of the last hit decides the kind of death. It is set directly, so no damage
        // message has to be played first.
        poisoned.lastDamageElement = 4;
        Assert.True(f.Run(() => poisoned._HandleMessage(Msg(GMEvent.MonsterDie))));
        Assert.True(poisoned.dissolve && poisoned.died);
        var struck = f.Widget(f.Monster());
        Assert.True(f.Run(() => struck._HandleMessage(Msg(GMEvent.MonsterDie))));
        Assert.False(struck.dissolve);
        Assert.Equal(0, struck.Image!.Color.A);
    }

    // A killing blow past 0 shows 0, and the HP number fades away with the rest of the dead monster.
    [Fact]
    public void AKilledMonstersHpNumberStopsAtZeroAndFadesWithIt()
    {
        var view = f.Widget(f.Monster());
        Assert.True(f.Run(() => view._HandleMessage(Damage(40, 0, -19, dead: true))));
        Assert.Equal("0", view.HpText!.Text);
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterDie))));
        f.Host.StepSeconds(1);
        Assert.Equal(0f, view.HpText.Node.Alpha, 3);
    }

    [Fact]
    public void AFastPassiveTakesNoTime()
    {
        var view = f.Widget(f.Monster());
        view.RebuildPassiveIcons([new MonsterPassive { Icon = "Poison" }]);
        // Played on the frame loop, as the game screen plays them; neither waits a frame.
        var fast = f.Host.Loop.Run(() => view._HandleMessage(Msg(GMEvent.MonsterPassiveActivated, ("Index", 0), ("Fast", true))));
        Assert.True(fast.IsCompletedSuccessfully);
        // With one icon in the list, index 5 has nothing to play, so the handler ends at once even
        // though Fast is false.
        var missing = f.Host.Loop.Run(() => view._HandleMessage(Msg(GMEvent.MonsterPassiveActivated, ("Index", 5), ("Fast", false))));
        Assert.True(missing.IsCompletedSuccessfully);
    }
}
