using System.Numerics;
using Engine.Host;

namespace View;

/// <summary>Plays one-shot sounds at a place on screen, or at its own starting place.</summary>
public sealed class SfxPlayer : Component
{
    /// <summary>The source it plays on; the one on its own object unless set, else the game's mixer.</summary>
    public IAudioSource? Source { get; set; }

    /// <summary>Where the player was when it woke.</summary>
    public Vector2 DefaultPosition { get; private set; }

    /// <summary>Plays the clip, then moves the player to the position (its starting place for the zero vector).</summary>
    public void Play(string clip, Vector3 position)
    {
        if (Source is { } source)
        {
            source.Clip = clip;
            source.Play();
        }
        Node.WorldPosition = position.LengthSquared() < 1e-10f ? DefaultPosition : new Vector2(position.X, position.Y);
    }

    protected override void OnAwake()
    {
        DefaultPosition = Node.WorldPosition;
        Source ??= Node.GetComponent<IAudioSource>() ?? Node.AddComponent<View.Util.MixerAudioSource>();
    }
}
