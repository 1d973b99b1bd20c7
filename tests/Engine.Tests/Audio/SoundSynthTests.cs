/*
 * Checks the generated sound effects as wav bytes, as cached files and as sounds registered with a
 * backend. The byte test covers the UI and card sounds by name, with Make finding the generator in
 * either table. The cache count also takes in the actor sounds.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundSynthTests
{
    public static TheoryData<string> Names => new(SoundSynth.UiSounds.Keys.Concat(SoundSynth.CardSounds.Keys));

    private static byte[] Make(string name) => (SoundSynth.UiSounds.TryGetValue(name, out var ui) ? ui : SoundSynth.CardSounds[name])();

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_ui_sound_is_a_short_mono_16_bit_wav_that_starts_and_ends_quiet(string name)
    {
        var wav = Make(name);
        // The offsets are those of a plain 44-byte wav header: the size at 4 leaves out the first
        // 8 bytes, channels are at 22, rate at 24, bits at 34 and data size at 40. An extra chunk
        // before the data would break these reads.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(SoundSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        Assert.Equal(wav.Length - 44, dataBytes);
        var samples = Enumerable.Range(0, dataBytes / 2).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        Assert.InRange(samples.Length / (double)SoundSynth.SampleRate, 0.02, 0.5);
        // The cast to int matters: Math.Abs on a short throws for -32768.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 5000, "the sound is too quiet");
        // A start or end far from zero would be heard as a click; 300 is about 1% of full scale.
        Assert.InRange((int)samples[0], -300, 300);
        Assert.InRange((int)samples[^1], -300, 300);
        // Making the sound again must give identical bytes, so a generator may not use unseeded
        // randomness.
        Assert.Equal(wav, Make(name));
    }

    [Fact]
    public void The_cache_holds_one_wav_per_sound_and_keeps_existing_files()
    {
        using var dir = new TempDir();
        // This text is not a valid wav, so finding it unchanged shows that an existing file is
        // kept by name, without a check of its content.
        File.WriteAllText(dir.File("click.wav"), "kept");
        var paths = SoundSynth.WriteCache(dir.Path);
        Assert.Equal(SoundSynth.UiSounds.Count + SoundSynth.CardSounds.Count + SoundSynth.ActorSounds.Count, paths.Count);
        Assert.All(paths, p => Assert.True(File.Exists(p)));
        Assert.Equal("kept", File.ReadAllText(dir.File("click.wav")));
        Assert.Equal(SoundSynth.UiSounds["coin"](), File.ReadAllBytes(dir.File("coin.wav")));
    }

    [Fact]
    public void Loading_registers_every_ui_sound()
    {
        var backend = new NullAudioBackend();
        SoundSynth.LoadUiSounds(backend);
        Assert.All(new[] { "click", "confirm", "cancel", "coin", "hit", SoundSynth.CardHover, SoundSynth.CardPromote }, n => Assert.True(backend.HasSound(n)));
    }
}
