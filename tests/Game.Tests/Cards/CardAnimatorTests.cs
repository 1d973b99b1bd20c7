/*
 * Checks when CardAnimator starts, cuts short and finishes clips, measured on the host's stepped
 * clock. The constructor takes the animator from a real card widget; most tests then add small
 * JSON clips with known lengths and events, so the expected times can be worked out from the clip.
 * Play and PlayAttack return tasks, which the tests wait on by stepping the host or drop when only
 * the animator's state matters.
 */
using System.Numerics;
using Engine.Animation;
using View.Battle;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardAnimatorTests : IDisposable
{
    private readonly CardFixture f = new();
    private readonly CardAnimator animator;

    public CardAnimatorTests()
    {
        animator = f.Widget(f.Card()).animator!;
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    private void Add(string json) => animator.ani!.Add(ClipJson.Parse(json));

    private double Time => f.Host.Time.Time;

    /// <summary>
    /// The rows fit floor((ratio - 1) * count), held within 0 and count - 1: 1.5 with three
    /// variants gives 1.5, so 1, while 4.0 gives 9 and is held at 2. NaN falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 3, 0)]
    [InlineData(0.5, 3, 0)]
    [InlineData(1.5, 3, 1)]
    [InlineData(1.9999, 3, 2)]
    [InlineData(4.0, 3, 2)]
    [InlineData(double.NaN, 3, 0)]
    [InlineData(1.5, 1, 0)]
    public void TheStrengthRatioPicksTheVariantByName(double ratio, int count, int index) =>
        Assert.Equal(index, CardAnimator.VariantIndex(ratio, count));

    [Fact]
    public void AnAttackEndsAtItsHitEventNotAtTheClipsEnd()
    {
        Add("""{"name": "Strike", "length": 1, "events": [{"time": 0.25, "function": "Hit", "float": 0.05}]}""");
        double start = Time;
        var task = animator.PlayAttack("Strike", 1, new Vector3(900, 100, 0));
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        // The task must end near the Hit at 0.25 s, long before the clip's full second.
        Assert.InRange(Time - start, 0.25, 0.3);
        Assert.True(animator.hardCode);
    }

    [Fact]
    public void AClipWithoutAHitEndsAfterItsLength()
    {
        Add("""{"name": "Shrug", "length": 0.4}""");
        double start = Time;
        var task = animator.Play("Shrug", false);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        // The clock moves in whole steps, so the end may fall slightly after 0.4 s but not before
        // it.
        Assert.InRange(Time - start, 0.4, 0.45);
    }

    [Fact]
    public void AnAttackCutsInAtItsReadyMarkWhileAnotherClipPlays()
    {
        Add("""{"name": "Long", "length": 2}""");
        Add("""{"name": "Lunge", "length": 0.8, "events": [{"time": 0.3, "function": "Ready"}]}""");
        _ = animator.Play("Long", false);
        f.Host.StepSeconds(0.1);
        double start = Time;
        var task = animator.PlayAttack("Lunge", 1, Vector3.Zero);
        f.Host.Step();
        Assert.Equal("Lunge", animator.currentClip);
        // The clip starts at its Ready mark, not at zero, so one step in it stands just past 0.3
        // s.
        Assert.InRange(animator.ani!.Time, 0.3f, 0.35f);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        // Only the part after the mark is played: 0.8 - 0.3 = 0.5 s.
        Assert.InRange(Time - start, 0.5, 0.56);
    }

    [Fact]
    public void WithoutAReadyMarkAnAttackWaitsForTheClipPlaying()
    {
        Add("""{"name": "Long", "length": 0.6}""");
        Add("""{"name": "Poke", "length": 0.2}""");
        _ = animator.Play("Long", false);
        var task = animator.PlayAttack("Poke", 1, Vector3.Zero);
        // Long lasts 0.6 s, so halfway through it the attack must still be waiting.
        f.Host.StepSeconds(0.3);
        Assert.Equal("Long", animator.currentClip);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal("Poke", animator.currentClip);
    }

    [Fact]
    public void WithoutAReadyMarkAnAttackCutsALoopingClipAtOnce()
    {
        Add("""{"name": "Poke", "length": 0.2}""");
        // Paralysis loops and has no end to wait for, so an attack that waited as in the test
        // above would never start.
        _ = animator.Play("Paralysis", false);
        f.Host.Step();
        var task = animator.PlayAttack("Poke", 1, Vector3.Zero);
        f.Host.Step();
        Assert.Equal("Poke", animator.currentClip);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void ALoopingClipIsNotCountedAsPlayingWhenLoopsAreIgnored()
    {
        _ = animator.Play("Paralysis", false);
        f.Host.Step();
        // The argument says whether loops are ignored: the same running clip counts with false and
        // not with true.
        Assert.True(animator.IsPlaying(false));
        Assert.False(animator.IsPlaying(true));
    }

    [Fact]
    public void GoodToGoFreesTheNextAttackerWhileTheClipStillPlays()
    {
        _ = animator.PlayAttack("Attack", 1, new Vector3(640, 80, 0));
        Assert.False(animator.IsGoodToGo());
        // At 0.7 s both must hold: the clip is still running, yet the next attacker may already
        // start.
        f.Host.StepSeconds(0.7);
        Assert.True(animator.IsPlaying(false));
        Assert.True(animator.IsGoodToGo());
    }

    [Fact]
    public void AMissingClipIsLoadedOnDemandOnceAndAnUnknownOneCompletesAtOnce()
    {
        // Burn must be absent at first, or the test would not show that Play loads it.
        Assert.DoesNotContain("Burn", animator.clipNames);
        _ = animator.Play("Burn", true);
        Assert.Contains("Burn", animator.clipNames);
        _ = animator.Play("Burn", true);
        Assert.Single(animator.clipNames, n => n == "Burn");
        // An unknown clip gives a finished task, so a caller awaiting it is not held up.
        Assert.True(animator.Play("NoSuchClip", false).IsCompleted);
    }

    [Fact]
    public void TheAttackClipDrivesTheCardTowardTheMonsterAndBack()
    {
        var origin = animator.Node.WorldPosition3;
        // Negative Y is up the screen. The card must cover over 200 of these 300 units by 0.45 s
        // and be back within 1 unit at 1.05 s.
        var monster = origin + new Vector3(0, -300, 0);
        _ = animator.PlayAttack("Attack", 1, monster);
        f.Host.StepSeconds(0.45);
        Assert.True(animator.Node.WorldPosition3.Y < origin.Y - 200, "at the hit the card is near the monster");
        f.Host.StepSeconds(0.6);
        Assert.Equal(origin.Y, animator.Node.WorldPosition3.Y, 1f);
    }
}
