/*
 * Checks that an SfxPlayer on a node without a sound source plays through the shared AudioSystem,
 * using a NullAudioBackend that records what was played.
 */
using System.Numerics;
using Engine.Audio;
using Util;
using EngineNode = Engine.Host.Node;

namespace Game.Tests;

public class SfxMixerTests
{
    [Fact]
    public void Without_a_source_of_its_own_it_plays_through_the_mixer_at_the_effect_volume()
    {
        using var fixture = new ViewFixture();
        var backend = new NullAudioBackend();
        var previous = fixture.Services.Audio;
        fixture.Services.Audio = new AudioSystem(backend) { SfxVolume = 0.5f };
        try
        {
            SoundSynth.LoadUiSounds(backend);
            var click = SoundSynth.UiSounds.Keys.First();
            var node = new EngineNode("Sfx");
            fixture.SceneRoot.AddChild(node);
            var player = node.AddComponent<global::View.SfxPlayer>();
            fixture.Host.Step(1);
            player.Play(click, Vector3.Zero);
            player.Play("Missing", Vector3.Zero);
            // The volume is the SfxVolume of 0.5 set above. The unknown name "Missing" must
            // neither throw nor leave an entry, so the click stands alone.
            Assert.Equal(new[] { (click, 0.5f) }, backend.PlayedSounds);
        }
        finally
        {
            fixture.Services.Audio = previous;
        }
    }
}
