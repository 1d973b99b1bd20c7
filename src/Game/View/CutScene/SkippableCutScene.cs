using Engine.CutScene;
using Engine.Host;
using Engine.Input;
using Foundation;

namespace View.CutScene;

/// <summary>
/// A view that plays a cut-scene and lets the player skip ahead: a click jumps to the next skip point (a marker of
/// the marker track) and closes the view once the last one has been passed. The markers' own signals move the
/// skip index on; a click never does.
/// </summary>
public abstract class SkippableCutScene : Foundation.Node, IPointerClickHandler
{
    public const string PassSkipPointSignal = "PassSkipPoint";

    /// <summary>The sequencer player on the template.</summary>
    public CutScenePlayer? pd;

    protected CutSceneAsset? cutSceneAsset;
    protected List<MarkerData> skipMarkers = [];
    protected int nextSkipIndex;

    public int NextSkipIndex => nextSkipIndex;

    protected override void OnStart()
    {
        base.OnStart();
        if (pd?.Sequencer is not { } sequencer)
            return;
        cutSceneAsset = sequencer.Asset;
        skipMarkers = [.. cutSceneAsset.Markers];
        sequencer.Signal += (name, _) => Guarded(() => OnSignal(name));
        sequencer.AudioCue += (clip, _) => Guarded(() => OnAudioCue(clip));
    }

    /// <summary>Jumps to the next skip point, or closes after the last.</summary>
    public void OnClick()
    {
        if (nextSkipIndex >= skipMarkers.Count)
            Close();
        else if (pd is not null)
            pd.Time = skipMarkers[nextSkipIndex].Time;
    }

    public void PassSkipPoint() => nextSkipIndex += 1;

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>Gamepad takes over: the skip button becomes the selection.</summary>
    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && Node.GetComponentsInChildren<DefaultButton>().FirstOrDefault() is { } button)
            Services.EventSystem.SetSelected(button.Node);
    }

    protected virtual void OnSignal(string name)
    {
        if (name == PassSkipPointSignal)
            PassSkipPoint();
    }

    // Music clips go to the root's music player; anything else is a one-shot sound.
    private void OnAudioCue(string clip)
    {
        if (clip.StartsWith(Engine.Audio.Synth.MusicLibrary.ClipPrefix, StringComparison.Ordinal))
            Request(new Request { Type = RequestAction.PlayMusic, Origin = this, ["Clip"] = clip });
        else
            Services.Audio.PlaySfx(clip);
    }

    // A signal handler that fails is logged; the cut-scene plays on.
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
