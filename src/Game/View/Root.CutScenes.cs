using Foundation;
using View.CutScene;
using View.Menu;

namespace View;

public partial class Root
{
    /// <summary>The intro's template, made when the root starts and on <c>PlayIntro</c>.</summary>
    public string introPrefab = "";

    public string EndingPrefab = "";
    public string TrueEndingPrefab = "";
    public string BadEndingPrefab = "";
    public string DefeatRudiviPrefab = "";

    private MainMenu? MainMenu => Menu?.GetComponent<MainMenu>();

    /// <summary>Makes the intro over the hidden menu; without an intro the opening follows at once.</summary>
    private void PlayIntro()
    {
        HideMenu();
        if (introPrefab.Length > 0)
            Host.Templates.Instantiate(introPrefab, Node);
        else
            _ = Host.Loop.Run(() => PlayOpening(null));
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

    /// <summary>After the intro: screen and music fade out, the menu comes back with its music, and the screen fades in.</summary>
    private async Task PlayOpening(IntroScene? intro)
    {
        if (intro is not null)
            bgmStack.Remove(intro);
        HideMenu();
        // The intro's music fades with the screen; the menu asks for its own.
        _ = Player.FadeTo(0f, screenEffector?.DefaultFadeOut.Duration ?? 0.3f);
        if (screenEffector is not null)
            await screenEffector.SceneFadeOut();
        ShowMenu();
        if (screenEffector is not null)
            await screenEffector.SceneFadeIn();
    }

    private void HideMenu()
    {
        if (MainMenu is { } menu)
            menu.Ready();
        else if (Menu is not null)
            Menu.Active = false;
    }

    // The menu plays its reveal; the root does not wait for it.
    private void ShowMenu()
    {
        EnsureMenu();
        if (MainMenu is { } menu)
            _ = Host.Loop.Run(menu.Play);
        else if (Menu is not null)
            Menu.Active = true;
    }
}
