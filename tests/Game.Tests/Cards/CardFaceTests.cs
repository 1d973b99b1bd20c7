/*
 * Checks what a CardView shows and how it answers the pointer: attack number, colours, name, rune
 * slots, portrait, side and tilt. Each test takes a widget from CardFixture, which applies a card
 * from the master table, then changes the view directly and reads its public parts. Values set
 * directly can be read at once; counted numbers, the side shown and eased rotation need the host
 * stepped first.
 */
using System.Numerics;
using Core;
using Raylib_cs;
using View.Battle;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardFaceTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, "0", false)]
    [InlineData(-3, "-3", false)]
    [InlineData(1, "1", true)]
    public void AnAttackOfZeroOrLessIsShownInTheDisabledColour(int value, string text, bool lit)
    {
        var view = f.Widget(f.Card());
        view.SetAttackValue(value, false, 0);
        Assert.Equal(text, view.atk!.Text);
        Assert.Equal(lit ? Color.White : view.disabledIcon, view.atk.Color);
        Assert.Equal(lit, !view.atkIcon!.Color.Equals(view.disabledIcon));
        // The view keeps the raw value, negatives included; only the colours treat zero and below
        // alike.
        Assert.Equal(value, view.atkValue);
    }

    [Fact]
    public void ACountedNumberStepsFromTheShownValueAfterItsDelayAgainstTheFakeClock()
    {
        var view = f.Widget(f.Card());
        view.SetAttackValue(3, false, 0);
        // Counts from the shown 3 after a 0.1 s delay. The loop notes a text only when it changes,
        // so "3" coming first shows that the delay was kept.
        view.SetAttackValue(7, true, 0.1f);
        var seen = new List<string>();
        double end = f.Host.Time.Time + 0.5;
        while (f.Host.Time.Time < end)
        {
            f.Host.Step();
            if (seen.Count == 0 || seen[^1] != view.atk!.Text)
                seen.Add(view.atk!.Text);
        }
        Assert.Equal(["3", "4", "5", "6", "7"], seen);
        view.SetAttackValue(9, true, 0);
        // A plain set must end the count toward 9 still running; otherwise a later step of that
        // count would overwrite the 2.
        view.SetAttackValue(2, false, 0);
        f.Host.StepSeconds(0.3);
        Assert.Equal("2", view.atk!.Text);
    }

    [Fact]
    public void DimmingTwiceThenLightingGivesBackTheFirstColours()
    {
        var view = f.Widget(f.Card());
        var before = view.elementFrame!.Color;
        view.SetHide(true);
        // The second call must neither halve the colours again nor keep the dimmed ones as those
        // to restore.
        view.SetHide(true);
        // Channels are halved as whole numbers, so 255 becomes 127; alpha stays as it was.
        Assert.Equal(new Color((byte)(before.R / 2), (byte)(before.G / 2), (byte)(before.B / 2), before.A), view.elementFrame.Color);
        view.SetHide(false);
        Assert.Equal(before, view.elementFrame.Color);
        Assert.False(view.isHidden);
    }

    /// <summary>
    /// The transparent plus signs take up as much width before the name as the visible ones do
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(2, "<color=#00000000>++</color>{0}++")]
    [InlineData(0, "{0}")]
    public void TheGradeIsWrittenAsPlusSignsWithAnInvisibleCopyInFront(int grade, string form)
    {
        var view = f.Widget(f.Card(m => m.Grade == grade));
        Assert.Equal(string.Format(form, view.CardName), view.cardName!.Text);
    }

    [Fact]
    public void SixRunesOnFourSocketsMakeTwoCopiesAndAShorterCardHidesTheRest()
    {
        var view = f.Widget(f.Card());
        var rune = new Core.Rune { MasterID = CardFixture.Table.MasterRunes![0].Id };
        // A null entry still takes up a slot: it stays active with an empty runeId, so later runes
        // keep their index.
        view.ApplyRuneSlots([rune, null, rune, rune, null, rune]);
        Assert.Equal(6, view.cardRuneSlots.Count);
        Assert.Equal(6, view.cardRuneSlots.Count(s => s.Node.Active));
        Assert.Equal("", view.cardRuneSlots[1].runeId);
        Assert.Equal(rune.MasterID, view.cardRuneSlots[5].runeId);
        // Slots beyond the new count are switched off, so the check counts active nodes and not
        // the list's length.
        view.ApplyRuneSlots([rune, rune, rune]);
        Assert.Equal(3, view.cardRuneSlots.Count(s => s.Node.Active));
    }

    [Fact]
    public void APortraitIsLookedForUnderItsFourPathsAndNoneSwitchesItOff()
    {
        // Order matters: the numbered picture comes before the plain one, and both card folders
        // before the monster ones.
        Assert.Equal(["CardCharImg/knight_1", "CardCharImg/knight", "MonsterCharImg/knight_1", "MonsterCharImg/knight"], CardArt.PortraitPaths("knight", 1));
        var view = f.Widget(f.Card());
        Assert.False(view.mainImage!.Enabled);
        Assert.True(view.front!.Find("Emblem")!.Active);
    }

    /// <summary>
    /// With three rows the index is the height fraction times three, rounded down: 0.4 gives 1.2,
    /// so row 1, and 0.999 gives 2.997, so row 2. The tilted row shows that the screen point is
    /// taken back through the card's rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.4f, 0, 1)]
    [InlineData(0.7f, 25, 2)]
    [InlineData(0.999f, 0, 2)]
    public void InputIndexCountsSocketRowsFromTheBottomEdge(float fromBottom, float tiltY, int expected)
    {
        var view = f.Widget(f.Card());
        view.Node.EulerAngles = new Vector3(0, tiltY, 0);
        var rune = new Core.Rune { MasterID = CardFixture.Table.MasterRunes![0].Id };
        view.ApplyRuneSlots([rune, rune, rune]);
        var rect = view.Node.LocalRect;
        // Local Y runs down from the rect's top edge, so a fraction measured from the bottom has
        // to be turned round.
        var screen = view.Node.LocalToScreen(new Vector2(0, rect.Y + rect.Height * (1 - fromBottom)));
        Assert.Equal(expected, view.InputIndex(screen));
    }

    [Fact]
    public void TheFaceShownFollowsWhichSideIsTowardTheCamera()
    {
        var view = f.Widget(f.Card());
        f.Host.Step();
        Assert.True(view.front!.Active);
        view.Node.EulerAngles = new Vector3(0, 180, 0);
        // The side is chosen during a step, so turning the node alone does not yet swap the faces.
        f.Host.Step();
        Assert.False(view.front.Active);
        Assert.True(view.back!.Active);
    }

    [Fact]
    public void TheCardLeansAwayUnderThePointerWithinItsLimits()
    {
        var view = f.Widget(f.Card());
        var p = view.Node.WorldPosition;
        // An offset of 1000 is far past the range, so both angles stop at their limits, 30 about Y
        // and 18 about X.
        var lean = Engine.Host.Spatial.ToEuler(view.TiltToward(p + new Vector2(1000, -1000)));
        Assert.Equal(-30f, lean.Y, 0.01f);
        Assert.Equal(-18f, lean.X, 0.01f);
        view.FixRotateTo(p + new Vector2(60, -60), null);
        f.Host.StepSeconds(0.15);
        var rect = view.Node.LocalRect;
        // Corners are taken to world space because the lean shows in their depth; positive Z
        // points away from the viewer.
        var topRight = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0), view.Node.WorldMatrix4);
        var bottomLeft = Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0), view.Node.WorldMatrix4);
        Assert.True(topRight.Z > 0 && bottomLeft.Z < 0, "the corner under the pointer goes away from the viewer");
    }

    [Fact]
    public void ApplyFollowsTheCardsParalysisAndGivesThePortraitItsPlainMaterialBack()
    {
        var card = f.Card();
        var view = f.Widget(card);
        // These three states are set by hand and do not come from the card, so Apply has to clear
        // each one.
        view.paralyzed = true;
        view.mainImage!.Node.Material = view.hallusionMat;
        view.atkPreviewGreen!.Active = true;
        view.Apply(card);
        Assert.False(view.paralyzed);
        Assert.Null(view.mainImage.Node.Material);
        Assert.False(view.atkPreviewGreen.Active);
    }
}
