/*
 * Calls the drop handlers of a real battle board and checks what falls, where it ends up and when
 * it is gone. Play runs a handler on the frame loop for a fixed time and requires it to end within
 * that time; the tests then step further for the animations that go on after it. Potions stay in
 * the board's DroppedItems until a sweep or a taken potion removes them. The last test steps a
 * falling body alone, without a board.
 */
using System.Numerics;
using Core;
using Game.Tests.GameScreen;
using View.Battle;

namespace Game.Tests.Board;

/// <summary>Gold and potions that beaten monsters drop: coins, the rising amount, and potions that land, blink and go.</summary>
[Collection(SharedState.Name)]
public sealed class BoardDropTests
{
    private static void Play(BoardFixture f, Func<Task> handler, double seconds)
    {
        var task = f.Run.App.Host.Loop.Run(handler);
        // The whole time is stepped even if the handler ends early, so the tests know how far the
        // animations have come.
        f.Run.App.Host.StepSeconds(seconds);
        Assert.True(task.IsCompleted, "the handler did not end");
    }

    private static GameMessage Drop(BoardFixture f, string potionId) =>
        new(GMEvent.MonsterPotionDropped) { [MsgKey.MonsterId] = f.Board.MonsterViews.Keys.First(), [BattleScene.MasterPotionIdKey] = potionId };

    /// <summary>
    /// Takes an enabled potion from the master table, and throws if there is none.
    /// </summary>
    private static string PotionId(BoardFixture f) => f.Run.Master.MasterTable.MasterPotions!.First(p => p.Enabled).Id!;

    /// <summary>
    /// The count is the gold divided by five, rounded down, but at least one: 4 would give 0 and is
    /// raised to 1, and 12 gives 2.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    public void Gold_throws_a_coin_per_five_at_least_one_and_shows_the_whole_amount(int gold, int coins)
    {
        using var f = new BoardFixture();
        var monster = f.Board.MonsterViews.Values.First();
        var message = new GameMessage(GMEvent.MonsterGoldDropped) { [MsgKey.MonsterId] = f.Board.MonsterViews.Keys.First(), [MsgKey.Gold] = gold };

        Play(f, () => { f.Board.MonsterGoldDropped(message); return Task.CompletedTask; }, 0.1);

        // The coins hang beside the monster under its parent, while the amount hangs under the
        // monster's own node, so the two are searched in different places.
        Assert.Equal(coins, monster.Node.Parent!.GetComponentsInChildren<GoldDrop>().Count());
        var count = Assert.Single(monster.Node.GetComponentsInChildren<GoldDropCount>());
        Assert.Equal("+" + gold, count.text!.Text);
        f.Run.App.Host.StepSeconds(4);
        Assert.Empty(monster.Node.Parent!.GetComponentsInChildren<GoldDrop>());
        Assert.Empty(monster.Node.GetComponentsInChildren<GoldDropCount>());
    }

    [Fact]
    public void A_dropped_potion_lands_on_the_ground_line_blinks_once_still_and_fades_when_swept()
    {
        using var f = new BoardFixture();
        var host = f.Run.App.Host;

        Play(f, () => { f.Board.MonsterPotionDropped(Drop(f, PotionId(f))); return Task.CompletedTask; }, 0.05);
        var item = Assert.Single(f.Board.DroppedItems);
        // After 0.05 seconds the potion is still falling, and the blink may start only once it
        // rests.
        Assert.False(host.Tweens.IsTweening(item.Node));
        host.StepSeconds(4);

        Assert.Equal(item.groundY, item.Body.Position.Y, 3);
        Assert.Equal(0f, item.Body.Speed);
        Assert.True(host.Tweens.IsTweening(item.Node), "a potion at rest blinks");

        Play(f, () => f.Board.SweepDroppedItem(new GameMessage(GMEvent.SweepDroppedItem)), 0.5);
        Assert.Empty(f.Board.DroppedItems);
        // The list is already empty; the extra time is for the node to fade before it must have
        // left the scene.
        host.StepSeconds(1.5);
        Assert.Null(item.Node.Scene);
    }

    [Fact]
    public void A_taken_potion_waits_for_its_item_to_rest_but_never_more_than_two_seconds()
    {
        using var f = new BoardFixture();
        var host = f.Run.App.Host;
        string id = PotionId(f);
        Play(f, () => { f.Board.MonsterPotionDropped(Drop(f, id)); return Task.CompletedTask; }, 0.05);
        var item = f.Board.DroppedItems[0];
        // Moves the ground out of reach, so the potion never comes to rest and only the time limit
        // can end the wait.
        item.groundY = 1e9f;

        var taken = host.Loop.Run(() => f.Board.PotionAdded(new GameMessage(GMEvent.PotionAdded) { [MsgKey.Potion] = new Potion { MasterID = id } }));
        host.StepSeconds(1.5);
        Assert.False(taken.IsCompleted);
        // Together with the 1.5 seconds before, this makes 2.1, just past the limit of two.
        host.StepSeconds(0.6);

        Assert.True(taken.IsCompleted);
        Assert.Empty(f.Board.DroppedItems);
    }

    [Fact]
    public void A_falling_body_bounces_lower_each_time_and_comes_to_rest_on_the_ground()
    {
        // The body starts 200 above the ground at 0 and moves up first, since y points down.
        var body = new DropBody { Position = new Vector2(0f, -200f), Velocity = new Vector2(120f, -300f) };
        var impacts = new List<float>();
        // 600 steps of 1/120 second are five seconds, enough for the body to bounce out.
        for (int i = 0; i < 600; i++)
        {
            body.Step(1f / 120f, 0f);
            // LastImpact is above 0 only in a step that hits the ground. A value kept for a second
            // step would fail the strict comparison below.
            if (body.LastImpact > 0f)
                impacts.Add(body.LastImpact);
        }

        Assert.True(impacts.Count >= 2);
        Assert.True(impacts.Zip(impacts.Skip(1)).All(p => p.Second < p.First), "each bounce is lower");
        // Both values are compared exactly: the body must end on the ground line itself, with its
        // sideways speed gone too.
        Assert.Equal(0f, body.Position.Y);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
