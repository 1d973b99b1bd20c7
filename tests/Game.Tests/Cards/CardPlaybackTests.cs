/*
 * Sends game messages to a single card widget and checks what it plays: clips, indicator, buff
 * particles, paralysis, fading and previews. Msg builds a message addressed to a card, and Run
 * plays a handler on the host's loop and steps frames until it ends. Tests that call
 * _HandleMessage without Run check that the returned task is complete before a frame passes. For
 * buff messages the test changes card.Buffs first and then sends the card as Info, because the
 * widget takes its buffs from there.
 */
using Core;
using View.Battle;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardPlaybackTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The card id goes in first and the given values after it, so a value under the CardId key
    /// would replace it.
    /// </summary>
    private static GameMessage Msg(GMEvent type, string cardId, params (string Key, object? Value)[] values)
    {
        var m = new GameMessage(type) { [MsgKey.CardId] = cardId };
        foreach (var (k, v) in values)
            m[k] = v;
        return m;
    }

    // Played on the frame loop, as the game screen plays messages, so every wait resumes on the frame thread.
    private bool Run(Func<Task> play, double seconds = 5)
    {
        var task = f.Host.Loop.Run(play);
        // False covers a timeout as well as a task that failed or was cancelled, so asserting true
        // means the handler ran to its end without an exception.
        return f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(seconds)) && task.IsCompletedSuccessfully;
    }

    /// <summary>
    /// Damage comes as a negative number and is weighed against the block: with -5, a block of 3
    /// leaves 2 to get through and plays Block, while 5 and 9 cover it all and play BlockNoDamage.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, "Block")]
    [InlineData(-5, 5, "BlockNoDamage")]
    [InlineData(-5, 9, "BlockNoDamage")]
    public void ADefencePlaysBlockOnlyWhenTheBlockFellShort(int damage, int blockSum, string clip)
    {
        var view = f.Widget(f.Card());
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardDefence, view.CardId, (MsgKey.Damage, damage), (MsgKey.BlockSum, blockSum)))));
        Assert.Equal(clip, view.animator!.currentClip);
    }

    // The acting card's glow goes with its body when the attack clip flies it at a monster: nothing stays at its place.
    [Fact]
    public void AnActingCardsIndicatorFollowsItsBodyAndGoesWhenTheActionEnds()
    {
        var view = f.Widget(f.Card());
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardAction, view.CardId))));
        var indicator = view.actionIndicator!;
        Assert.True(indicator.ActiveInHierarchy);
        // The body is moved by hand in place of a clip, and the indicator's centre has to move
        // with it.
        view.body!.WorldPosition += new System.Numerics.Vector2(300, -200);
        Assert.Equal(view.body.WorldBounds.Center, indicator.WorldBounds.Center);
        // The indicator outlives _HandleMessage and is taken down by the post step of the same
        // message.
        Assert.True(Run(() => view._PostHandleMessage(Msg(GMEvent.CardAction, view.CardId))));
        Assert.False(indicator.ActiveInHierarchy);
    }

    [Fact]
    public void MessagesAboutAnotherCardOrWithoutAnEventAreIgnoredWithTheirChildren()
    {
        var view = f.Widget(f.Card());
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardRecordChanged, "other", (MsgKey.Key, "Kills"), (MsgKey.Value, 3)))));
        // The id is right here but the message has no event type, so the match on the card alone
        // must not be enough.
        Assert.True(Run(() => view._HandleMessage(new GameMessage { [MsgKey.CardId] = view.CardId, [MsgKey.Key] = "Kills", [MsgKey.Value] = 3 })));
        // recordData may still be null when nothing was recorded, which counts as not having the
        // key.
        Assert.False(view.recordData?.ContainsKey("Kills") ?? false);
        // The same key and value in a complete message do arrive, which shows that the two before
        // were dropped for their id and their missing event.
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardRecordChanged, view.CardId, (MsgKey.Key, "Kills"), (MsgKey.Value, 3)))));
        Assert.Equal(3, view.recordData!["Kills"]);
    }

    [Fact]
    public void AnElementChangeWithoutEffectIsAtOnce()
    {
        var view = f.Widget(f.Card(m => m.Element == EElement.Fire));
        // Called directly, without stepping a frame: with NoEff the handler must have changed the
        // element and returned by the next line.
        var task = view._HandleMessage(Msg(GMEvent.CardElementChanged, view.CardId, (MsgKey.Element, (int)EElement.Water), (MsgKey.NoEff, true)));
        Assert.True(task.IsCompleted);
        Assert.Equal(EElement.Water, view.Element);
        Assert.Empty(view.EffFront!.Children);
    }

    [Fact]
    public void BuffsSharingAParticleShareOneObjectAndItStopsWithTheLast()
    {
        var card = f.Card();
        var view = f.Widget(card);
        // Both buffs name the same particle but differ in their stats. The count in buffParticles
        // goes 1, 1, 1, 0 as the first is added, the second added, the first removed and the
        // second removed.
        var first = new Buff { Particle = "FX/SkillParticle/Glow_Loop", Stat = { ["Atk"] = 1 } };
        var second = new Buff { Particle = "FX/SkillParticle/Glow_Loop", Stat = { ["Rcv"] = 1 } };
        card.Buffs = [first];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffAdded, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, first)))));
        card.Buffs = [first, second];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffAdded, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, second)))));
        Assert.Single(view.buffParticles);
        card.Buffs = [second];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffRemoved, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, first)))));
        Assert.Single(view.buffParticles);
        card.Buffs = [];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffRemoved, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, second)))));
        Assert.Empty(view.buffParticles);
    }

    [Fact]
    public void RemovingOneParalysisKeepsTheCardParalysedWhileAnotherRemains()
    {
        var card = f.Card();
        var view = f.Widget(card);
        var a = new Buff { Stat = { ["Paralyzed"] = 1 } };
        var b = new Buff { Stat = { ["Paralyzed"] = 1 } };
        card.Buffs = [a, b];
        // The flag is set by hand because no message added these buffs. Removing a leaves b with
        // its Paralyzed stat, so the flag stays, and it falls only when the list is empty.
        view.paralyzed = true;
        card.Buffs = [b];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffRemoved, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, a)))));
        Assert.True(view.paralyzed);
        card.Buffs = [];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffRemoved, view.CardId, (MsgKey.Info, card), (MsgKey.Buff, b)))));
        Assert.False(view.paralyzed);
    }

    [Fact]
    public void TheBuffListIsCopiedSoLaterChangesOfTheModelDoNotReachTheWidget()
    {
        var card = f.Card();
        var view = f.Widget(card);
        card.Buffs = [new Buff { Life = 2 }];
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffLifeDecreased, view.CardId, (MsgKey.Info, card)))));
        // The model's list now holds two buffs, while the widget must still have the one it took
        // when the message was handled.
        card.Buffs!.Add(new Buff());
        Assert.Single(view.Buffs);
    }

    /// <summary>
    /// The word is matched without regard to case, and an empty name counts as no animation too.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("NONE")]
    [InlineData("")]
    public void ADestroyWithoutAnimationFadesOutAtOnce(string animation)
    {
        var view = f.Widget(f.Card());
        var task = view._HandleMessage(Msg(GMEvent.CardDestroyed, view.CardId, (MsgKey.Animation, animation)));
        // The task ends before the fade does: playback isn't held up, and the alpha reaches zero
        // in the frames that follow.
        Assert.True(task.IsCompleted);
        f.Host.StepSeconds(0.25);
        Assert.Equal(0f, view.Node.Alpha, 0.01f);
    }

    [Fact]
    public void ADestroyWaitsAtMostOneSecondForALoopingClipThenPlaysItsOwn()
    {
        var view = f.Widget(f.Card());
        // The task is dropped because the clip loops, so waiting for its end would hang.
        _ = view.animator!.Play("Paralysis", false);
        double start = f.Host.Time.Time;
        var task = f.Host.Loop.Run(() => view._HandleMessage(Msg(GMEvent.CardDestroyed, view.CardId, (MsgKey.Animation, "Burn"))));
        f.Host.StepUntil(() => view.animator.currentClip == "Burn", TimeSpan.FromSeconds(5));
        // The wait runs up to its limit of one second, and the extra tenth allows for the frames
        // needed to notice the change of clip.
        Assert.InRange(f.Host.Time.Time - start, 1.0, 1.1);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, TimeSpan.FromSeconds(5)) && task.IsCompletedSuccessfully);
    }

    [Fact]
    public void AddedWithoutEffectPlaysNothing()
    {
        var view = f.Widget(f.Card());
        var task = view._HandleMessage(Msg(GMEvent.AddCard, view.CardId, (MsgKey.NoEffect, true)));
        Assert.True(task.IsCompleted);
        Assert.DoesNotContain(view.Node.Children, c => c.Name.StartsWith("FX/", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndSkippedSoPlaybackGoesOn()
    {
        var view = f.Widget(f.Card());
        var lines = new List<string>();
        void Keep(Foundation.LogLine line) => lines.Add(line.Text);
        // The log event is static and would keep calling this handler after the test, so it is
        // removed in the finally block even when the assertion fails.
        Foundation.Log.Written += Keep;
        try
        {
            // The message lacks the Info and Buff values the handler needs, so it fails inside.
            // Run still returns true because the exception is caught there and written to the log
            // with the event's name.
            Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.CardBuffAdded, view.CardId))));
        }
        finally
        {
            Foundation.Log.Written -= Keep;
        }
        Assert.Contains(lines, l => l.Contains("CardBuffAdded", StringComparison.Ordinal));
    }

    [Fact]
    public void ARunePreviewOfARuneNotInTheSlotsSkipsTheSocketPreview()
    {
        var card = f.Card();
        var view = f.Widget(card);
        // This rune is in none of the card's slots, so there is no socket to preview it on, yet
        // the info popup must still open.
        var stranger = new Core.Rune { MasterID = CardFixture.Table.MasterRunes![0].Id };
        Assert.True(Run(() => view._HandleMessage(Msg(GMEvent.MyCardsPreviewRune, view.CardId, (MsgKey.NewCardInfo, card), (MsgKey.OldCardInfo, card), (MsgKey.NewRune, stranger)))));
        Assert.False(view.runeSlotPreview!.Node.Active);
        Assert.NotNull(view.cardInfoPopup);
    }
}
