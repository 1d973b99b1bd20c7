using System.Numerics;
using View;

namespace Game.Tests.Places;

internal sealed partial class ViewDriver
{
    private const int MaxEndingClicks = 40;

    /// <summary>
    /// Lets the answer of an input play out. An ending holds the playback until it closes, so the player
    /// clicks through it: each click jumps to its next skip point, the click after the last closes it.
    /// </summary>
    public void Settle()
    {
        var host = f.App.Host;
        for (int clicks = 0; clicks <= MaxEndingClicks; clicks++)
        {
            Assert.True(host.StepUntil(() => Settled || Ending() is not null, 5000), "the playback did not settle");
            if (Ending() is null)
            {
                f.Settle();
                return;
            }
            host.StepSeconds(0.5);
            var centre = new Vector2(640, 360);
            Pointer(centre, centre, settle: false);
        }
        Assert.Fail($"the ending was still shown after {MaxEndingClicks} clicks");
    }

    private bool Settled => f.Root.Game is not { } g || (!g.IsPlaying && g.QueuedMessages == 0);

    private EndingScene? Ending() =>
        f.App.Host.Scene.Root.GetComponentsInChildren<EndingScene>().FirstOrDefault(e => e.Node.State != Engine.Host.LifeState.Destroyed);
}
