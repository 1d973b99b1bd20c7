using Engine.Audio;
using Util;

namespace View;

public partial class Root
{
    /// <summary>One entry of the music registry: the clip a node asked for, where to resume it, and whether it loops.</summary>
    public sealed class PlayingBGMData(string clip, bool loop = true)
    {
        public string clip = clip;
        public float time;
        public bool loop = loop;
    }

    /// <summary>Who asked for which music, in the order they first asked; the newest entry is the one to resume.</summary>
    public readonly OrderedDictionary<Foundation.Node, PlayingBGMData> bgmStack = [];

    private MusicPlayer Player => Services.Audio.Music;

    /// <summary>Starts the clip of the newest registry entry from where it was left.</summary>
    public void ResumeBgm()
    {
        if (bgmStack.Count == 0)
            return;
        var last = bgmStack.GetAt(bgmStack.Count - 1).Value;
        Start(() => Player.Play(last.clip, last.loop, last.time), last.clip);
    }

    private void PlayMusic(Foundation.Node origin, string clip, bool loop)
    {
        Player.KillFades();
        if (Player.Clip is { } current && LastEntryOf(current) is { } interrupted)
            interrupted.time = Player.Time;
        bgmStack[origin] = new PlayingBGMData(clip, loop);
        Player.Volume = 1f;
        Start(() => Player.Play(clip, loop), clip);
    }

    private void StopMusic(Foundation.Node origin) => _ = Host.Loop.Run(() => StopAfterFade(origin));

    private async Task StopAfterFade(Foundation.Node origin)
    {
        if (!await Player.FadeTo(0f, 0.2f))
            return;
        bgmStack.Remove(origin);
        Player.ClearClip();
    }

    // A closed scene's music gives way to the newest music still asked for, faded in from where it stopped.
    private void SceneMusicClosed(Foundation.Node origin)
    {
        bgmStack.Remove(origin);
        if (bgmStack.Count == 0 || Player.Clip == bgmStack.GetAt(bgmStack.Count - 1).Value.clip)
            return;
        Player.Volume = 0f;
        Player.Stop();
        Player.KillFades();
        _ = Player.FadeTo(1f, 1f, 0.1f, ResumeBgm);
    }

    private PlayingBGMData? LastEntryOf(string clip)
    {
        for (int i = bgmStack.Count - 1; i >= 0; i--)
        {
            var entry = bgmStack.GetAt(i).Value;
            if (entry.clip == clip)
                return entry;
        }
        return null;
    }

    private void Start(Action play, string clip)
    {
        try
        {
            play();
        }
        catch (KeyNotFoundException) when (Player.Library is not null)
        {
            Foundation.Log.Warning($"no music named \"{clip}\" is loaded");
        }
        catch (KeyNotFoundException)
        {
            // A silent platform has no songs at all.
        }
    }
}
