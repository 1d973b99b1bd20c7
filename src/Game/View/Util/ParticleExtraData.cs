using Engine.Host;

namespace View.Util;

/// <summary>The card events on which a card's effect is stopped.</summary>
public enum ParticleDestroyTiming
{
    Invalid = 0,
    LeaveField = 1,
    Return = 2,
}

/// <summary>Timing and placement data of an effect template, and a soft stop.</summary>
public sealed class ParticleExtraData : Component
{
    /// <summary>Seconds a caller waits after starting the effect before it goes on: the moment the effect lands.</summary>
    public new float Delay;

    /// <summary>The card events on which the card widget stops this effect.</summary>
    public ParticleDestroyTiming[] DestroyTiming = [];

    /// <summary>"Atk" or "Rcv" puts an effect on a card at its attack or recovery glow instead of its front.</summary>
    public string Pivot = "";

    /// <summary>Stops every emitter of the effect, the inactive ones too, and makes none of them loop again; what is out lives out its time.</summary>
    public void Stop()
    {
        Node.GetComponent<ParticleSystem>()?.Stop(withChildren: true);
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.looping = false;
            system.Stop(withChildren: true);
        }
    }
}
