using Foundation;
using View.CutScene;

namespace View;

public partial class Root
{
    /// <summary>The intro's template, made when the root starts and on <c>PlayIntro</c>.</summary>
    public string introPrefab = "";

    public string EndingPrefab = "";
    public string TrueEndingPrefab = "";
    public string BadEndingPrefab = "";
    public string DefeatRudiviPrefab = "";

    /// <summary>Makes the intro over the hidden menu.</summary>
    private void PlayIntro()
    {
        if (introPrefab.Length == 0)
            return;
        if (Menu is not null)
            Menu.Active = false;
        Host.Templates.Instantiate(introPrefab, Node);
    }

    /// <summary>Makes the cut-scene of a <c>Play…</c> message under the root and fades the music out.</summary>
    private void PlayCutScene(MessageEvent type)
    {
        var prefab = type switch
        {
            MessageEvent.PlayIntro => introPrefab,
            MessageEvent.PlayEnding => EndingPrefab,
            MessageEvent.PlayDefeatRudivi => DefeatRudiviPrefab,
            MessageEvent.PlayTrueEnding => TrueEndingPrefab,
            MessageEvent.PlayBadEnding => BadEndingPrefab,
            _ => null,
        };
        if (prefab is null)
            return;
        _ = Player.FadeTo(0f, 0.2f);
        if (type == MessageEvent.PlayIntro)
            PlayIntro();
        else if (prefab.Length > 0)
            Host.Templates.Instantiate(prefab, Node);
    }

    /// <summary>After the intro: the screen fades out, the menu comes back with its music, and the screen fades in.</summary>
    private async Task PlayOpening(IntroScene intro)
    {
        SceneMusicClosed(intro);
        if (screenEffector is not null)
            await screenEffector.SceneFadeOut();
        if (Menu is not null)
            Menu.Active = true;
        if (screenEffector is not null)
            await screenEffector.SceneFadeIn();
    }
}
