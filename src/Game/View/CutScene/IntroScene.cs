using Engine.Timing;
using Raylib_cs;
using Util;
using View.Util;

namespace View.CutScene;

/// <summary>The intro: skippable by clicks, closed at once by Escape; closing notes "IntroPassed".</summary>
public sealed class IntroScene : SkippableCutScene
{
    public const string IntroPassedPref = "IntroPassed";

    /// <summary>The skip caption's binding.</summary>
    public LocalizedLabel? skipText;

    /// <summary>The skip button; a press of it counts as a click.</summary>
    public Button? skipButton;

    protected override void OnStart()
    {
        base.OnStart();
        if (skipText is not null)
            LocalizeStringUtil.SetLocaleEntry(skipText, "LABEL_SKIP");
        skipButton?.AddListener(() =>
        {
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
            OnClick();
        });
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (Services.Input.State.WasKeyPressed(KeyboardKey.Escape))
            Close();
    }

    public override void Close()
    {
        if (Node.IsDestroyPending)
            return;
        Services.Prefs.SetInt(IntroPassedPref, 1);
        base.Close();
    }
}
