/*
 * Opens the real audio device and puts sound through it so that a person can listen and read the
 * printed report. It decodes and describes each UI sound, plays them one by one, then plays a
 * generated tone as music while a fade runs over simulated frames. Nothing is asserted, and Run
 * returns 0 whatever was heard.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.Tests.Audio;

/// <summary>Device check, run by hand: <c>dotnet Engine.Tests.dll audio-check</c> opens the audio device and plays the UI sounds.</summary>
public static class AudioChild
{
    public static int Run()
    {
        using var audio = new AudioSystem(RaylibAudioBackend.Open());
        Console.WriteLine($"audio device available: {audio.Backend.IsAvailable}");
        foreach (var (name, make) in SoundSynth.UiSounds)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", make());
            Console.WriteLine($"{name}.wav: {wave.SampleCount} samples, {wave.SampleRate} Hz, {wave.Channels} channel(s)");
            Raylib.UnloadWave(wave);
        }
        SoundSynth.LoadUiSounds(audio.Backend);
        foreach (var name in SoundSynth.UiSounds.Keys)
        {
            Console.WriteLine($"{name}: {audio.PlaySfx(name)}");
            // PlaySfx does not wait for the sound to end, so the pause keeps the sounds from
            // running together.
            Thread.Sleep(250);
        }
        var tune = new float[SoundSynth.SampleRate * 2];
        for (int i = 0; i < tune.Length; i++)
            tune[i] = 0.2f * MathF.Sin(2 * MathF.PI * 220 * i / SoundSynth.SampleRate);
        audio.Backend.LoadMusic("tune", WavFile.FromSamples(tune, SoundSynth.SampleRate), ".wav");
        audio.Music.Play("tune");
        var fade = audio.Music.FadeTo(0.2f, 0.3f);
        // Thirty steps of 1/60 s make 0.5 s, longer than the 0.3 s fade, so the report should show
        // volume 0.20 and the fade done.
        for (int frame = 0; frame < 30; frame++)
        {
            audio.Update(1 / 60f);
            Thread.Sleep(16);
        }
        Console.WriteLine($"music: playing {audio.Music.IsPlaying}, at {audio.Music.Time:0.00} s, volume {audio.Music.Volume:0.00}, fade done {fade.IsCompleted}");
        return 0;
    }
}
